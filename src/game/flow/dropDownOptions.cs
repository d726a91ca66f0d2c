using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The menu's difficulty drop-down: shows the stored level and stores the level chosen.</summary>
public class dropDownOptions : Component
{
    public UiDropdown? m_Dropdown;

    // Which level was chosen last; nothing reads them, they show the choice in the inspector of old.
    public bool normalModeOn;
    public bool easyModeOn;
    public bool hardModeOn;
    public bool extremeModeOn;
    public bool practiseModeOn;

    protected override void Awake()
    {
        m_Dropdown ??= GetComponent<UiDropdown>();
        m_Dropdown?.OnValueChanged.AddListener(_ => diffOptions());
    }

    protected override void Start()
    {
        World.Time.TimeScale = 1f;
        var code = DifficultyModel.StoredCode(World.Settings);
        if (m_Dropdown != null && DifficultyModel.IsKnown(code))
            m_Dropdown.Value = DifficultyModel.DropDownPosition((Difficulty)code);
    }

    public void diffOptions()
    {
        if (m_Dropdown == null || DifficultyModel.FromDropDownPosition(m_Dropdown.Value) is not { } level) return;
        normalModeOn = level == Difficulty.Normal;
        easyModeOn = level == Difficulty.Easy;
        hardModeOn = level == Difficulty.Hard;
        extremeModeOn = level == Difficulty.Extreme;
        practiseModeOn = level == Difficulty.Practice;
        World.Settings.SetInt(SettingsKeys.DiffData, (int)level);
        World.Settings.SetInt(SettingsKeys.FogOnExtreme, level == Difficulty.Extreme ? 1 : 0);
    }
}
