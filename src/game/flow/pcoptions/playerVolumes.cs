using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The player's master, music and effects volumes, read from the settings each frame and handed to the mixer's
/// groups; the game's own master volume (its fades and pauses) stays its own.
/// </summary>
public class playerVolumes : Component
{
    private float master = -1f, music = -1f, effects = -1f;

    protected override void Awake() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        var nowMaster = Stored(PcSettingKeys.MasterVolume);
        var nowMusic = Stored(PcSettingKeys.MusicVolume);
        var nowEffects = Stored(PcSettingKeys.EffectsVolume);
        if (nowMaster == master && nowMusic == music && nowEffects == effects) return;
        (master, music, effects) = (nowMaster, nowMusic, nowEffects);
        World.Audio.SetGroupVolume(AudioGroup.Music, master * music);
        World.Audio.SetGroupVolume(AudioGroup.Effects, master * effects);
    }

    private float Stored(string key)
    {
        var value = World.Settings.GetFloat(key, 1f);
        return float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }
}
