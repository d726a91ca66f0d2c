using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>While the main panel shows, the play texture is told to light itself up again.</summary>
public class checkIfEnabled : Component
{
    public SceneObject? Menu;
    public SceneObject? playButton;

    protected override void Update()
    {
        if (Menu is { ActiveInHierarchy: true } && playButton?.GetComponent<fadeText>() is { } play) play.scriptReady = true;
    }
}
