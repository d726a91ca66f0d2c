using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The house applies the stored graphics quality when it starts.</summary>
public class setGameQuality : Component
{
    protected override void Start()
    {
        var stored = World.Settings.GetInt(SettingsKeys.GraphSettings, 0);
        if (stored is >= 0 and <= 2) World.Rendering.QualityLevel = GraphicsQuality.Position(stored);
    }
}
