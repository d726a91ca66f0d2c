using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>The game's scenes by the names the game loads them under.</summary>
public static class GameScenes
{
    public const string Splash = "Splash";
    public const string Menu = "Menu";
    public const string House = "Scene";
    public const string End = "EndScene";

    public static SceneRegistry CreateRegistry() => new SceneRegistry()
        .Register(Splash, WithPlayerOptions(SplashScene.Build))
        .Register(Menu, WithPlayerOptions(MenuScene.Build))
        .Register(House, WithPlayerOptions(FiveMornings.Game.House.HouseScene.Build))
        .Register(End, WithPlayerOptions(EndScene.Build))
        .Register(InterfaceShowcase.Name, InterfaceShowcase.Build);

    /// <summary>Every scene the player plays answers to his volumes, whoever builds it.</summary>
    private static Action<World> WithPlayerOptions(Action<World> build) => world =>
    {
        build(world);
        world.CreateObject("PlayerVolumes").AddComponent<playerVolumes>();
    };
}
