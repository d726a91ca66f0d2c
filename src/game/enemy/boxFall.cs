using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A box that thumps onto the ground outdoors: only a sound, nobody comes.</summary>
public class boxFall : Component
{
    public const string TerrainTag = "Terrain";

    public AudioClip? boxLjud;

    private AudioSource? source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(TerrainTag) && boxLjud != null) source?.PlayOneShot(boxLjud, 1f);
    }
}
