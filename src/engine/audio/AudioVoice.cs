using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// One sound being played: a source's own clip, a one-shot over a source, or a clip at a world point.
/// Voices of a source read its volume, pitch, loop and placement each mix, so changes apply at once.
/// </summary>
internal sealed class AudioVoice
{
    public AudioVoice(AudioClip clip, AudioSource? source, bool isMain, float volumeScale) => Start(clip, source, isMain, volumeScale);

    /// <summary>Begins this voice afresh; a finished one-shot's voice is started again rather than a new one made.</summary>
    [MemberNotNull(nameof(Clip))]
    public void Start(AudioClip clip, AudioSource? source, bool isMain, float volumeScale)
    {
        Clip = clip;
        Source = source;
        IsMain = isMain;
        VolumeScale = volumeScale;
        Position = 0;
        Paused = false;
        Finished = false;
        Point = Vector3.Zero;
        MinDistance = 1f;
        MaxDistance = 30f;
        GainLeft = GainRight = 0f;
        HasGains = false;
    }

    public AudioClip Clip { get; private set; }
    public AudioSource? Source { get; private set; }
    /// <summary>The source's own clip, as opposed to a one-shot layered over it.</summary>
    public bool IsMain { get; private set; }
    public float VolumeScale { get; private set; }

    /// <summary>In samples of the clip.</summary>
    public double Position;
    public bool Paused;
    public bool Finished;

    // For clips at a point, which outlive whatever started them.
    public Vector3 Point;
    public float MinDistance = 1f;
    public float MaxDistance = 30f;

    // The gains the last mix ended on; the next one ramps from them so changes do not click.
    public float GainLeft;
    public float GainRight;
    public bool HasGains;

    public bool Loops => IsMain && Source is { Loop: true };
    public float Pitch => Source?.Pitch ?? 1f;
    public float Volume => Source == null ? VolumeScale : (Source.Mute ? 0f : Source.Volume * VolumeScale);
    public bool Spatial => Source?.Spatial ?? true;
    public AudioGroup Group => Source?.Group ?? AudioGroup.Effects;
    public bool IgnoresPause => Source is { IgnorePause: true };
    public Vector3 WorldPosition => Source?.Transform.Position ?? Point;
    public float Min => Source?.MinDistance ?? MinDistance;
    public float Max => Source?.MaxDistance ?? MaxDistance;
    public AudioRolloff Rolloff => Source?.Rolloff ?? AudioRolloff.Inverse;
}
