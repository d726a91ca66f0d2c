using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Deeper inside the house the night outside is heard quieter.</summary>
public class TriggerNightSoundLow : Component
{
    public SceneObject? nightSoundHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerTriggers.IsPlayer(other)) nightSoundHolder?.GetComponent<FadeNightSound>()?.fadeDown();
    }
}
