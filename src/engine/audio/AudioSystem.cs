using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// The world's sound: voices started by sources and at points, the listener, the global pause and master
/// volume. Each frame, after routines and animation, it mixes the frame's length of unscaled time and
/// hands the frames to the device, so what plays follows game frames exactly and runs the same headless.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    public const int SampleRate = 44100;
    public const int MaxVoices = 64;
    private const int BlockFrames = 1024;

    private readonly List<AudioVoice> voices = new();
    private readonly Stack<AudioVoice> spareVoices = new();
    private readonly List<AudioListener> listeners = new();
    private readonly float[] block = new float[BlockFrames * 2];
    private IAudioDevice device = new NullAudioDevice();
    private float masterVolume = 1f;
    private readonly float[] groupVolumes = [1f, 1f];
    private double owedFrames;

    /// <summary>Where the frames go; null puts back a device that discards them.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public IAudioDevice Device
    {
        get => device;
        set => device = value ?? new NullAudioDevice();
    }

    /// <summary>0..1 over everything.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The player's own volume for a group of sources (0..1), apart from the game's master volume.</summary>
    public float GroupVolume(AudioGroup group) => (uint)group < (uint)groupVolumes.Length ? groupVolumes[(int)group] : 1f;

    public void SetGroupVolume(AudioGroup group, float volume)
    {
        if ((uint)group >= (uint)groupVolumes.Length) throw new ArgumentOutOfRangeException(nameof(group), group, "No such sound group.");
        groupVolumes[(int)group] = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
    }

    /// <summary>Told of each sound as it starts, with where it sounds from (captions listen here).</summary>
    public event Action<AudioClip, Vector3>? ClipStarted;

    /// <summary>Silences and holds every voice except those of sources that ignore the pause.</summary>
    public bool Paused { get; set; }

    /// <summary>Distances for clips played at a point.</summary>
    public float PointMinDistance { get; set; } = 1.5f;
    public float PointMaxDistance { get; set; } = 30f;

    /// <summary>Voices sounding or paused.</summary>
    public int VoiceCount
    {
        get
        {
            var n = 0;
            foreach (var v in voices) if (!v.Finished) n++;
            return n;
        }
    }

    public NullAudioDevice? NullDevice => device as NullAudioDevice;

    /// <summary>Plays the clip once at a world position; it carries on whatever happens to the caller.</summary>
    public void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null) return;
        var voice = StartVoice(clip, null, isMain: false, float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f), position);
        if (voice == null) return;
        voice.Point = position;
        voice.MinDistance = PointMinDistance;
        voice.MaxDistance = PointMaxDistance;
    }

    /// <summary>The listener in use: the enabled one on the deepest live camera, else the latest enabled.</summary>
    public AudioListener? ActiveListener
    {
        get
        {
            AudioListener? best = null;
            var bestDepth = float.NegativeInfinity;
            foreach (var listener in listeners)
            {
                if (listener.GetComponent<Camera>() is { Enabled: true } camera && camera.Depth >= bestDepth)
                {
                    best = listener;
                    bestDepth = camera.Depth;
                }
            }
            return best ?? (listeners.Count > 0 ? listeners[^1] : null);
        }
    }

    /// <summary>Stops every voice, sources' and points' alike.</summary>
    public void StopAll()
    {
        foreach (var v in voices) v.Finished = true;
    }

    public override void OnSceneUnloading()
    {
        // Clips at points belong to the scene they were played in.
        foreach (var v in voices)
            if (v.Source == null) v.Finished = true;
    }

    public override void Evaluate(float scaledDelta, float unscaledDelta)
    {
        owedFrames += unscaledDelta * (double)SampleRate;
        var frames = (int)owedFrames;
        owedFrames -= frames;
        if (frames > 0) Mix(frames);
        // Finished one-shots are kept for the next sound; a source's own voice is not, since the source still
        // reads it to tell whether it plays.
        foreach (var v in voices)
            if (v.Finished && !v.IsMain && spareVoices.Count < MaxVoices) spareVoices.Push(v);
        voices.RemoveAll(static v => v.Finished);
    }

    /// <summary>Mixes the frames and hands them to the device in blocks.</summary>
    internal void Mix(int frames)
    {
        var pose = ListenerPose();
        var render = device.WantsFrames;
        while (frames > 0)
        {
            var n = Math.Min(frames, BlockFrames);
            var output = render ? block.AsSpan(0, n * 2) : Span<float>.Empty;
            AudioMixer.Mix(voices, pose, masterVolume, groupVolumes, Paused, n, output);
            if (render) device.Write(output);
            frames -= n;
        }
    }

    internal AudioVoice? StartVoice(AudioClip clip, AudioSource? source, bool isMain, float volumeScale, Vector3? point = null)
    {
        if (clip.SampleCount == 0) return null;
        if (VoiceCount >= MaxVoices) StealVoice();
        AudioVoice voice;
        if (spareVoices.Count > 0)
        {
            voice = spareVoices.Pop();
            voice.Start(clip, source, isMain, volumeScale);
        }
        else voice = new AudioVoice(clip, source, isMain, volumeScale);
        voices.Add(voice);
        var kind = source == null ? AudioStartKind.AtPoint : isMain ? AudioStartKind.Source : AudioStartKind.OneShot;
        device.VoiceStarted(new AudioStart(clip.Name, kind, source?.SceneObject.Name, source?.Transform.Position ?? point ?? Vector3.Zero,
            source == null ? volumeScale : source.Volume * volumeScale, World.Time.UnscaledTimeSinceStart));
        ClipStarted?.Invoke(clip, source?.Transform.Position ?? point ?? Vector3.Zero);
        return voice;
    }

    internal void StopVoicesOf(AudioSource source)
    {
        foreach (var v in voices)
            if (v.Source == source) v.Finished = true;
    }

    internal void AddListener(AudioListener listener)
    {
        if (listener.Registered) return;
        listener.Registered = true;
        listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener)
    {
        if (!listener.Registered) return;
        listener.Registered = false;
        listeners.Remove(listener);
    }

    // The oldest one-shot gives way first; a source's own clip only when nothing else can.
    private void StealVoice()
    {
        AudioVoice? victim = null;
        foreach (var v in voices)
        {
            if (v.Finished) continue;
            if (!v.IsMain) { victim = v; break; }
            victim ??= v;
        }
        if (victim != null) victim.Finished = true;
    }

    private ListenerPose ListenerPose()
    {
        var needed = false;
        foreach (var v in voices)
            if (!v.Finished && v.Spatial) { needed = true; break; }
        if (!needed) return Engine.ListenerPose.None;
        var transform = ActiveListener?.Transform ?? Camera.Live(World)?.Transform;
        return transform == null ? Engine.ListenerPose.None : new ListenerPose(true, transform.Position, transform.Right);
    }
}
