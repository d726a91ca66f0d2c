using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>A doll's part heard as it hits the floor.</summary>
public class ragdollFallSound : Component
{
    public AudioClip? fallSound;
    public AudioSource? source;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsTrigger && other.SceneObject.CompareTag(SceneNames.Tags.Floor)) source?.PlayOneShot(fallSound, 1f);
    }
}
