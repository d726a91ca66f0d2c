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
        .Register(Splash, SplashScene.Build)
        .Register(Menu, MenuScene.Build)
        .Register(House, FiveMornings.Game.House.HouseScene.Build)
        .Register(End, PlaceholderRoom.Build)
        .Register(InterfaceShowcase.Name, InterfaceShowcase.Build);
}
