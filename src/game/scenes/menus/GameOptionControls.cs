using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The game's own options, in the menu's options screen and the house's option menu alike.</summary>
public static class GameOptionControls
{
    /// <summary>Difficulty entries from top to bottom, as the stored codes expect them.</summary>
    public static readonly string[] DifficultyEntries = ["Extreme", "Hard", "Normal", "Easy", "Practice"];
    public static readonly string[] QualityEntries = ["Low", "Medium", "High"];

    /// <summary>
    /// The rows onto a panel whose top-left corner sits at the canvas's; the look-speed slider draws itself at a
    /// fixed place of the screen (the middle row), so the rows are laid out around it.
    /// </summary>
    public static void Build(UiBuilder ui, SceneObject panel, SceneObject savedValue, SceneObject? musicHolder, bool withGameChoices)
    {
        var rows = new OptionRows(ui, panel, left: 250f, top: withGameChoices ? 170f : 330f, width: 1000f);
        if (withGameChoices)
        {
            var difficulty = rows.Dropdown("DifficultyDropdown", "Difficulty", DifficultyEntries, DifficultyModel.DropDownPosition(Difficulty.Normal));
            difficulty.SceneObject.AddComponent(new dropDownOptions { m_Dropdown = difficulty });
            var nightmare = rows.Toggle("NightmareToggle", "Nightmare");
            var scary = ui.Text("ExtraScaryText", panel, UiBuilder.TopLeft, new Vector2(1290, rows.Y - 64f), new Vector2(560, 56),
                "Her house at its worst. Not for the faint of heart.", 26f, style: FontStyle.Italic, color: OptionRows.Blood);
            nightmare.SceneObject.AddComponent(new nightmareOnOff { m_Toggle = nightmare, extraScaryText = scary });
            var fog = rows.Toggle("FogToggle", "Fog");
            fog.SceneObject.AddComponent(new FogOnOff { m_Toggle = fog });
            var locks = rows.Toggle("LocksToggle", "Extra locks on the front door");
            locks.SceneObject.AddComponent(new LocksOnOff { m_Toggle = locks });
            panel.AddComponent(new DiffEasyTextCheck { darkerToggle = fog, extraLockToggle = locks });
        }
        var music = rows.Toggle("MusicToggle", "Music", isOn: true);
        music.SceneObject.AddComponent(new ClickOnOffMusic { m_Toggle = music, musicHolder = musicHolder });
        // The touch look speed slider sits where it always drew itself: the screen's middle row, right of centre.
        rows.MoveTo(540f);
        rows.SliderArea("LookSpeedArea", "Touch look speed");
        panel.AddComponent(new SensitivitySlider { savedValue = savedValue });
        var quality = rows.Dropdown("GraphicsDropdown", "Graphics", QualityEntries, 1);
        quality.SceneObject.AddComponent(new graphicsSettings { dropdownOptions = quality });
    }
}
