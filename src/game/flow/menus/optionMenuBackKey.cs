using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// In the house the back key (Esc, a pad's Start) opens the option menu while the option button shows, and
/// closes it again (the settings first, when they are open over it); a pad's B also goes back inside it.
/// </summary>
public class optionMenuBackKey : Component
{
    public clickOptionButtonIG? open;
    public closeOptionMenuIG? close;
    public SceneObject? optionMenu;
    public settingsScreen? settings;

    protected override void Update()
    {
        var input = World.Input;
        if (World.Interface.Focus.BackTaken) return;
        if (settings is { IsOpen: true })
        {
            if (MenuInput.TakeBack(World)) settings.Close();
            return;
        }
        if (optionMenu is { ActiveSelf: true })
        {
            if (MenuInput.TakeBack(World)) close?.TaskOnClick();
            return;
        }
        if (input.BackPressed && open is { IsActiveAndEnabled: true }) open.TaskOnClick();
    }
}
