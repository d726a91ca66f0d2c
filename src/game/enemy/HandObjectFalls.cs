using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// Something the player carries and may drop: each knock on the floor is heard; dropped out of reach of the
/// house it comes back, silently, to the reset point.
/// </summary>
public class HandObjectFalls : NoiseSource
{
    public SceneObject? ParentObject;
    public AudioClip? ObjectLjud;
    public Transform? objectResetPos;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void Start() => objectResetPos = World.Find(SceneNames.ObjectResetPoint)?.Transform ?? objectResetPos;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Is(other, PlayerTag)) return;
        if (Is(other, ResetFloorTag)) resetObject();
        else if (Is(other, FloorTag)) objectLanded(other);
    }

    public virtual void objectLanded(Collider other)
    {
        alertMorvah(true, true);
        Play(source, ObjectLjud);
        handOverMarker(NoiseHandOver.B);
    }

    public virtual void resetObject()
    {
        if (ParentObject == null || objectResetPos == null) return;
        ParentObject.Transform.Position = objectResetPos.Position;
        if (ParentObject.GetComponent<Rigidbody>() is { } body) (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
    }
}
