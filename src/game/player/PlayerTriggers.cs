using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Small helpers the player's trigger volumes share.</summary>
internal static class PlayerTriggers
{
    public const string PlayerTag = "Player";

    public static bool IsPlayer(Collider other) => other.SceneObject.CompareTag(PlayerTag);

    /// <summary>Hands the ambience over from one background loop to another.</summary>
    public static void CrossFade(SceneObject? fadeDown, SceneObject? fadeUp)
    {
        if (fadeDown?.GetComponent<backgroundSound>() is { } down) down.fadeDown = true;
        if (fadeUp?.GetComponent<backgroundSound>() is { } up) up.fadeUp = true;
    }
}
