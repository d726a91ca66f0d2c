/*
 * Activates the plaskTrigger object whenever a collider tagged as the player enters; a missing
 * reference is skipped.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Arms the splash volume further on.</summary>
public class activatePlaskTrigger : Component
{
    public SceneObject? plaskTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerTriggers.IsPlayer(other)) plaskTrigger?.SetActive(true);
    }
}
