/*
 * Offers a fixed list of window sizes and stores the chosen one as two separate settings. The
 * drop-down's index is the position in Sizes, so Entries keeps that order.
 */
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The window size drop-down: each entry stores a width and a height.</summary>
public class resolutionChoice : Component
{
    public static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440)];

    public UiDropdown? dropdown;

    public static IEnumerable<string> Entries => Sizes.Select(s => $"{s.Width} × {s.Height}");

    protected override void Start()
    {
        dropdown ??= GetComponent<UiDropdown>();
        if (dropdown == null) return;
        var stored = (World.Settings.GetInt(PcSettingKeys.WindowWidth, 1280), World.Settings.GetInt(PcSettingKeys.WindowHeight, 720));
        // A stored pair that isn't listed gives -1, which Max turns into 0: 1280 × 720 is shown,
        // but the settings stay as they are.
        dropdown.SetValueWithoutNotify(Math.Max(0, Array.IndexOf(Sizes, stored)));
        dropdown.OnValueChanged.AddListener(i =>
        {
            if (i < 0 || i >= Sizes.Length) return;
            World.Settings.SetInt(PcSettingKeys.WindowWidth, Sizes[i].Width);
            World.Settings.SetInt(PcSettingKeys.WindowHeight, Sizes[i].Height);
        });
    }
}
