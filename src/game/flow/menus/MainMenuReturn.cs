using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The one way the house's buttons go back to the menu: through the game controller's way out of the house (time
/// runs again, the black comes up, the option menu and she are put away); without one the menu is loaded directly.
/// </summary>
public static class MainMenuReturn
{
    public static void Go(World world, SceneObject? gameController)
    {
        if (gameController?.GetComponent<FetchAds>() is { } ads) ads.toMainMenu();
        else world.LoadScene(GameScenes.Menu);
    }
}
