namespace FiveMornings.Game;

/// <summary>The view from under bed 2.</summary>
public class bedEyes2 : bedEyes
{
    protected override string ViewName => SceneNames.BedCam2;
}
