using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game.Sound.Synth;

namespace FiveMornings.Game;

/// <summary>
/// Short lines at the foot of the screen for the sounds that matter, each with the side it comes from, for a
/// player who cannot hear them; off unless the captions option is on. A sound told again while its line is
/// shown refreshes that line instead of stacking another.
/// </summary>
public class soundCaptions : Component
{
    public const float ShownSeconds = 3f;

    public UiText[] lines = [];
    /// <summary>The band behind each line, shown with it.</summary>
    public SceneObject[] bands = [];
    private string?[] shownWhat = [];
    private float[] left = [];

    private static soundCaptions? _instance;

    protected override void Awake()
    {
        if (_instance == null || _instance.IsDestroyed || _instance.World != World) _instance = this;
        World.Audio.ClipStarted += Heard;
        shownWhat = new string?[lines.Length];
        left = new float[lines.Length];
        for (var i = 0; i < lines.Length; i++) SetShown(i, false);
    }

    protected override void OnDestroy()
    {
        World.Audio.ClipStarted -= Heard;
        if (_instance == this) _instance = null;
    }

    // The traps' sounds come from many small parts; they are told by their clips.
    private void Heard(AudioClip clip, Vector3 from)
    {
        if (TrapCaption(clip.Name) is { } what) Show(what, from, SoundReach.Trap);
    }

    public static string? TrapCaption(string clip) => clip switch
    {
        MechanismSounds.BearTrap => "A trap snaps shut",
        TrapSounds.FreezeHiss => "A trap hisses",
        TrapSounds.Blast => "A blast",
        TrapSounds.Blade => "The blade falls",
        _ => null,
    };

    /// <summary>Captions a sound of this world heard from a point, when it is within reach of the ears.</summary>
    public static void Tell(World world, string what, Vector3 from, float reach = float.PositiveInfinity)
    {
        var captions = _instance;
        if (captions == null || captions.IsDestroyed || captions.World != world) captions = _instance = world.FindComponent<soundCaptions>();
        captions?.Show(what, from, reach);
    }

    public void Show(string what, Vector3 from, float reach)
    {
        if (!IsActiveAndEnabled || lines.Length == 0 || World.Settings.GetInt(PcSettingKeys.Captions, 0) == 0) return;
        var ears = Camera.Live(World)?.Transform;
        if (ears == null) return;
        var offset = from - ears.Position;
        if (offset.Length() > reach) return;
        var slot = Array.IndexOf(shownWhat, what);
        if (slot < 0) slot = FreeOrOldest();
        shownWhat[slot] = what;
        left[slot] = ShownSeconds;
        lines[slot].Text = $"{what} ({Side(offset, ears.Forward, ears.Right)})";
        SetShown(slot, true);
    }

    protected override void Update()
    {
        for (var i = 0; i < lines.Length; i++)
        {
            if (shownWhat[i] == null) continue;
            left[i] -= Time.DeltaTime;
            if (left[i] > 0f) continue;
            shownWhat[i] = null;
            SetShown(i, false);
        }
    }

    /// <summary>Where a sound is, seen from above: ahead, behind, left or right of the way he faces.</summary>
    public static string Side(Vector3 offset, Vector3 forward, Vector3 right)
    {
        var flat = new Vector2(offset.X, offset.Z);
        if (flat.LengthSquared() < 0.25f) return offset.Y > 1f ? "above" : offset.Y < -1f ? "below" : "close";
        var facing = new Vector2(forward.X, forward.Z);
        var across = new Vector2(right.X, right.Z);
        // Looking straight up or down leaves only the sideways axis to go by.
        var ahead = facing.LengthSquared() > 1e-6f ? Vector2.Dot(flat, Vector2.Normalize(facing)) : 0f;
        var side = across.LengthSquared() > 1e-6f ? Vector2.Dot(flat, Vector2.Normalize(across)) : 0f;
        if (MathF.Abs(side) < MathF.Abs(ahead) * 0.8f) return ahead > 0f ? "ahead" : "behind";
        return side > 0f ? "right" : "left";
    }

    private void SetShown(int line, bool shown)
    {
        lines[line].Enabled = shown;
        if (line < bands.Length) bands[line].SetActive(shown);
    }

    private int FreeOrOldest()
    {
        var oldest = 0;
        for (var i = 0; i < lines.Length; i++)
        {
            if (shownWhat[i] == null) return i;
            if (left[i] < left[oldest]) oldest = i;
        }
        return oldest;
    }
}
