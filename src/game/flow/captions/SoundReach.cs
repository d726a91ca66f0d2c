namespace FiveMornings.Game;

/// <summary>How far (world units) each captioned sound carries before a caption stops being worth showing.</summary>
public static class SoundReach
{
    /// <summary>Her steps are told only when she is close enough to matter (about eight metres).</summary>
    public const float Near = 12f;
    public const float Voice = 30f;
    public const float Door = 22f;
    public const float Trap = 30f;
}
