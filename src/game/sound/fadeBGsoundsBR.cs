using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The background hand-over at the top of the cellar shaft, which also arms the landing volume below.</summary>
public class fadeBGsoundsBR : fadeBGsounds
{
    public SceneObject? landSoundTrigger;

    protected override void PlayerEntered()
    {
        base.PlayerEntered();
        landSoundTrigger?.SetActive(true);
    }
}
