using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The pressure plate: while he stands on it (or the iron weight lies on it) the sliding door runs open.
/// </summary>
public class tryckplatta : Component
{
    public SceneObject? slideDoor;
    public bool ironKlumpOnPlace;
    public SceneObject? standOnPlatta;
    public AudioClip? tryckplattaLjud;
    public SceneObject? soundHolder;

    private doorSlide? Door => slideDoor?.GetComponent<doorSlide>();

    protected override void Update()
    {
        if (ironKlumpOnPlace && Door is { } door) door.plattaTryck = true;
    }

    protected override void OnTriggerEnter(Collider other) => Step(other, on: true);

    protected override void OnTriggerExit(Collider other) => Step(other, on: false);

    private void Step(Collider other, bool on)
    {
        if (ironKlumpOnPlace || !other.SceneObject.CompareTag(SceneNames.Tags.Player) || Door is not { } door) return;
        door.plattaTryck = on;
        if (standOnPlatta?.GetComponent<haveObjects>() is { } progress) progress.playerStandOnPlatta = on;
        if (on) World.Audio.PlayClipAtPoint(tryckplattaLjud, Transform.Position);
        door.StartSound();
    }
}
