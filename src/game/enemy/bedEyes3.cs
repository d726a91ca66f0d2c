using System.Numerics;

namespace FiveMornings.Game;

/// <summary>The view from under bed 3.</summary>
public class bedEyes3 : bedEyes
{
    protected override Vector3 StartAngles => new(0f, 270f, 0f);
    protected override string ViewName => SceneNames.BedCam3;
}
