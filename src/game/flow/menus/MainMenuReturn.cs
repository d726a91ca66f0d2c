using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// The one way the house's buttons go back to the menu. The game controller's ending flow owns the return (it
/// asks for its advertisement on the way); until that flow is on the controller the menu is loaded directly.
/// </summary>
public static class MainMenuReturn
{
    public static void Go(World world, SceneObject? gameController)
    {
        world.LoadScene(GameScenes.Menu);
    }
}
