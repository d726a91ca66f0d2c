using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>An object that sounds when it meets the floor but, unlike a noise source, draws nobody.</summary>
public class onlySound : Component
{
    public const string FloorTag = "golv";

    public AudioClip? ObjectLjud;
    public AudioSource? source;

    protected override void Awake() => source ??= GetComponent<AudioSource>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(FloorTag)) source?.PlayOneShot(ObjectLjud);
    }
}
