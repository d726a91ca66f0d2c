using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The launch scene: it hands over to the menu on its first frame.</summary>
public static class SplashScene
{
    public static void Build(World world) => world.CreateObject("Splash").AddComponent<LoadMenuOnStart>();

    private sealed class LoadMenuOnStart : Component
    {
        protected override void Start() => World.LoadScene(GameScenes.Menu);
    }
}
