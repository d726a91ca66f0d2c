using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The sauna room: a player inside is under cover, and she inside is where the heat and the bar can hold her.</summary>
public class BastuTrigger : HidingVolume
{
    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (IsMorvah(other)) Enemy?.EnteredSauna();
    }

    protected override void OnTriggerExit(Collider other)
    {
        base.OnTriggerExit(other);
        if (IsMorvah(other)) Enemy?.LeftSauna();
    }

    private static bool IsMorvah(Collider other) => other.SceneObject.CompareTag(SceneNames.Tags.Morvah);
}
