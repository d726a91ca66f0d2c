using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The privacy-options button: the menu buttons step aside for the consent prompt, to answer it again.</summary>
public class clickPrivacyOption : MenuButton
{
    public SceneObject? menuButtons;
    public SceneObject? GDPRmenu;

    public override void TaskOnClick()
    {
        menuButtons?.SetActive(false);
        GDPRmenu?.SetActive(true);
    }
}
