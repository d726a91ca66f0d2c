using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The brightness calibration: a row of near-black squares shown as the chosen brightness would show them in the
/// house, so the player can set it until the darkest is just seen.
/// </summary>
public class brightnessPicture : Component
{
    public UiImage[] squares = [];
    private float shown = float.NaN;

    /// <summary>The grey of the squares before the brightness acts, darkest first.</summary>
    public static float Grey(int index) => 0.015f + 0.03f * index;

    protected override void Update()
    {
        var brightness = Brightness.Stored(World.Settings);
        if (brightness == shown) return;
        shown = brightness;
        for (var i = 0; i < squares.Length; i++)
        {
            var g = Brightness.Apply(Grey(i), brightness);
            squares[i].Color = new Color(g, g, g);
        }
    }
}
