namespace FiveMornings.Game;

/// <summary>The old quit texture: leaves at once.</summary>
public class QuitApp : TouchTextureControl
{
    protected override void Act() => World.Application.Quit();
}
