using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The rays and the enemy play a door by names its own script does not watch ("InnerdoorLocked" where the
/// script knows "InnerdoorLocked_d2"). This plays the watched clip in its place, so the script sees the move.
/// </summary>
public class DoorClipAlias : Component
{
    public List<(string Played, string Watched)> aliases = new();

    private Engine.Animation? clips;

    protected override void Awake() => clips = GetComponent<Engine.Animation>();

    protected override void Update()
    {
        if (clips == null || !clips.IsPlayingAny) return;
        foreach (var (played, watched) in aliases)
            if (clips.IsPlaying(played) && !clips.IsPlaying(watched)) clips.Play(watched);
    }

    protected override void OnCopied(Component original) => aliases = new(((DoorClipAlias)original).aliases);
}
