/*
 * Runs one sight check on the house reached in two ways: launched and walked through the menu by
 * keyboard, or loaded directly with seed 3. Both branches fill the same scenario variable and
 * share every step from the waking on, so a failure in only one row points at the route.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.Menus;

/// <summary>A game started from the menu is the same game as the house loaded on its own.</summary>
public class GameFromTheMenuTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void She_sees_him_standing_in_front_of_her_however_the_house_was_reached(bool fromTheMenu)
    {
        HouseScenario s;
        if (fromTheMenu)
        {
            s = HouseScenario.Launch();
            var menu = new MenuSteps(s, MenuDevice.Keyboard);
            menu.WaitForScene(GameScenes.Menu, 12);
            menu.Press("AcceptButton");
            menu.Press("PlayButton");
            menu.Press("ContinueButton");
            s.WaitUntil(() => s.One("Tipscreen").ActiveSelf, 2, "the tip screen");
            menu.Press("TipContinueButton");
            menu.WaitForScene(GameScenes.House, 1);
        }
        else s = HouseScenario.Load(seed: 3);
        s.WakeUp();
        s.WaitUntil(() => s.PlayerIsUp, 60, "him to be up and her awake");

        // Dropping Y before normalising keeps the distance at one player height and her on his
        // level, even if he looks up or down.
        var ahead = Vector3.Normalize(s.Player.Transform.Forward with { Y = 0f });
        s.PlaceMorvah(s.Player.Transform.Position + ahead * s.PlayerHeight, s.Player.Transform.Position);
        s.WaitUntil(() => s.Enemy.seePlayer, 2, "her to see him a body's length in front of her");
    }
}
