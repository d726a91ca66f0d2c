namespace FiveMornings.Engine;

/// <summary>
/// Plays sounds from its object: its own clip (play, stop, pause, loop, time) and one-shots layered over it.
/// Spatial sources fade with distance from the listener and pan; flat ones play the same everywhere.
/// Like the engine the game was made for, a source with <see cref="PlayOnAwake"/> plays its clip each time
/// it becomes enabled on an active object, and stops (one-shots too) when disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private AudioVoice? main;
    private bool warnedInactive;

    public bool Loop;
    public bool PlayOnAwake = true;
    public bool Spatial;
    public bool Mute;
    /// <summary>Keeps playing while the global audio pause is on (menu sounds).</summary>
    public bool IgnorePause;
    public float MinDistance = 1f;
    public float MaxDistance = 25f;
    public AudioRolloff Rolloff = AudioRolloff.Inverse;
    /// <summary>The volume control it answers to; point clips are effects.</summary>
    public AudioGroup Group = AudioGroup.Effects;

    /// <summary>Assigning another clip stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip) return;
            if (main != null) StopMain();
            clip = value;
        }
    }

    /// <summary>0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate: 1 is normal, 2 an octave up; clamped to 0..4 (0 holds the sound still).</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 4f);
    }

    /// <summary>Whether the source's own clip is sounding (not paused, not finished).</summary>
    public bool IsPlaying => main is { Finished: false, Paused: false };

    public bool IsPaused => main is { Finished: false, Paused: true };

    /// <summary>Seconds into the own clip while it plays or is paused, else 0.</summary>
    public float PlaybackTime
    {
        get => main is { Finished: false } ? (float)(main.Position / main.Clip.SampleRate) : 0f;
        set
        {
            if (main is not { Finished: false } || !float.IsFinite(value)) return;
            main.Position = Math.Clamp(value * (double)main.Clip.SampleRate, 0, main.Clip.SampleCount - 1);
        }
    }

    /// <summary>Starts the own clip from its start, replacing what it played; one-shots carry on.</summary>
    public void Play()
    {
        if (!CanSound()) return;
        if (main != null) StopMain();
        if (clip == null) return;
        main = World.Audio.StartVoice(clip, this, isMain: true, 1f);
    }

    /// <summary>Plays the clip once over whatever the source plays, at a share of its volume.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !CanSound()) return;
        World.Audio.StartVoice(oneShot, this, isMain: false, float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f));
    }

    /// <summary>Stops the own clip and every one-shot of this source.</summary>
    public void Stop()
    {
        main = null;
        if (SceneObjectOrNull != null) World.Audio.StopVoicesOf(this);
    }

    public void Pause()
    {
        if (main != null) main.Paused = true;
    }

    public void UnPause()
    {
        if (main != null) main.Paused = false;
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && clip != null) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    protected override void OnCopied(Component original)
    {
        main = null;
        warnedInactive = false;
    }

    private void StopMain()
    {
        if (main != null) main.Finished = true;
        main = null;
    }

    private bool CanSound()
    {
        if (IsActiveAndEnabled) return true;
        if (!warnedInactive && SceneObjectOrNull != null)
        {
            warnedInactive = true;
            World.Log.Warning($"The audio source on '{SceneObject.Name}' cannot play while it is disabled or its object inactive.");
        }
        return false;
    }
}
