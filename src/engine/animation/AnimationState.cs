namespace FiveMornings.Engine;

/// <summary>
/// The playback of one clip on one <see cref="Animation"/>: time, speed (changeable while it plays,
/// negative plays backwards), wrap mode and blend weight.
/// </summary>
public sealed class AnimationState
{
    private float speed = 1f;
    private float time;

    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Length => Clip.Length;
    public WrapMode WrapMode { get; set; }
    public bool IsPlaying { get; internal set; }

    /// <summary>Blend weight 0..1; cross-fades move it.</summary>
    public float Weight { get; internal set; }

    public float Speed
    {
        get => speed;
        set { if (float.IsFinite(value)) speed = value; }
    }

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => time;
        set { if (float.IsFinite(value)) time = value; }
    }

    public float NormalizedTime
    {
        get => Length > 0f ? time / Length : 0f;
        set { if (float.IsFinite(value)) time = value * Length; }
    }

    internal float FadeTarget;
    internal float FadeRate;
    internal bool EndedThisFrame;
    /// <summary>Index into the owning component's bindings for each curve of the clip.</summary>
    internal int[] Bindings = Array.Empty<int>();

    internal AnimationState CopyState()
    {
        var copy = (AnimationState)MemberwiseClone();
        copy.Bindings = (int[])Bindings.Clone();
        return copy;
    }

    /// <summary>Moves time and weight on; returns false once the state stopped of its own accord.</summary>
    internal void Advance(float delta)
    {
        EndedThisFrame = false;
        if (FadeRate > 0f)
        {
            Weight = MathUtil.MoveTowards(Weight, FadeTarget, FadeRate * delta);
            if (Weight == FadeTarget)
            {
                FadeRate = 0f;
                if (FadeTarget <= 0f) { IsPlaying = false; return; }
            }
        }
        time += delta * speed;
        var length = Length;
        switch (WrapMode)
        {
            case WrapMode.Loop:
                if (length <= 0f) time = 0f;
                else if (time >= length || time < 0f) time -= MathF.Floor(time / length) * length;
                break;
            case WrapMode.Clamp:
                time = Math.Clamp(time, 0f, length);
                break;
            default:
                if (time > length || time < 0f)
                {
                    time = Math.Clamp(time, 0f, length);
                    EndedThisFrame = true;
                }
                break;
        }
    }
}
