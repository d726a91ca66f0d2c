using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A volume the car's nose drives into: the bonnet flies off, once.</summary>
public class motorhuvLoss : Component
{
    public bool MotorhuvLoss;
    public SceneObject? motorhuv;

    protected override void OnTriggerEnter(Collider other)
    {
        if (MotorhuvLoss || !other.SceneObject.CompareTag(SceneNames.Tags.Car)) return;
        MotorhuvLoss = true;
        LooseCarPart.FallOff(World, motorhuv);
    }
}
