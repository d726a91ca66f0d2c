using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>Back from the difficulty menu to the main one.</summary>
public class ClickBackButton : TouchTextureControl
{
    public SceneObject? difficultyMenu, Menu;

    protected override void Act()
    {
        difficultyMenu?.SetActive(false);
        Menu?.SetActive(true);
    }
}
