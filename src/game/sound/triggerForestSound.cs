using System.Collections;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Walking out among the trees wakes the forest's sound for half a minute.</summary>
public class triggerForestSound : Component
{
    public const float Seconds = 30f;

    public SceneObject? soundHolder;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerTriggers.IsPlayer(other) || soundHolder == null) return;
        soundHolder.SetActive(true);
        // Each entry has its own timer; the first to run out silences the holder.
        StartRoutine(SilenceLater());
    }

    private IEnumerator SilenceLater()
    {
        yield return new WaitSeconds(Seconds);
        soundHolder?.SetActive(false);
    }
}
