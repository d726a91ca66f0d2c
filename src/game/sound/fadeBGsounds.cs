using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Passing this volume hands the background over from one loop to another.</summary>
public class fadeBGsounds : Component
{
    public SceneObject? Sound1;
    public SceneObject? Sound2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerTriggers.IsPlayer(other)) PlayerEntered();
    }

    protected virtual void PlayerEntered() => PlayerTriggers.CrossFade(Sound1, Sound2);
}
