using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A thrown or dropped thing that lands indoors or on the gravel: she hears it, and it is gone soon after.</summary>
public class noiceObjectFalls : NoiseSource
{
    public const float GoneSeconds = 5f;

    protected override void OnTriggerEnter(Collider other) => objectLanded(other);

    public virtual void objectLanded(Collider other)
    {
        if (!Is(other, FloorTag) && !Is(other, GravelTag)) return;
        alertMorvah(false, true);
        handOverMarker(NoiseHandOver.A);
        var body = GetComponent<Rigidbody>() ?? GetComponentInParent<Rigidbody>();
        if (body != null) body.IsKinematic = true;
        World.Destroy(SceneObject, GoneSeconds);
    }
}
