using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Near the outer walls the night outside is heard louder.</summary>
public class TriggerNightSoundHigh : Component
{
    public SceneObject? nightSoundHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerTriggers.IsPlayer(other)) nightSoundHolder?.GetComponent<FadeNightSound>()?.fadeUp();
    }
}
