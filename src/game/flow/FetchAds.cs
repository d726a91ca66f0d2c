using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The way back to the menu from the house: every ending and the in-game menu's button end here.</summary>
public class FetchAds : Component
{
    public SceneObject? blackScreen, optionMenu, morvah;

    /// <summary>Black over everything, the menu and her put away, and the menu scene asked for.</summary>
    public virtual void toMainMenu()
    {
        World.Time.TimeScale = 1f;
        blackScreen?.SetActive(true);
        optionMenu?.SetActive(false);
        morvah?.SetActive(false);
        World.LoadScene(GameScenes.Menu);
    }

    public virtual void readyToMainMenu()
    {
        World.Time.TimeScale = 1f;
        World.LoadScene(GameScenes.Menu);
    }
}
