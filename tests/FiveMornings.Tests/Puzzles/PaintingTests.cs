using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Tests.Scenario;
using Xunit;

namespace FiveMornings.Tests.Puzzles;

/// <summary>The big painting: the pieces go into it as he stands before it, and the whole picture earns the bonus day.</summary>
public class PaintingTests
{
    private static SceneObject Frame(HouseScenario play) => play.One(HousePuzzlesRig.PaintingTrigger);

    /// <summary>Walks to the floor before the sofa under the painting, inside the frame's reach.</summary>
    private static void BeforeThePainting(HouseScenario play)
    {
        var painting = play.One("Tavla").Transform;
        var inFront = Frame(play).Transform.Position + painting.Forward * 0.9f;
        PuzzleScenario.StandAt(play, inFront + painting.Forward * 2f, painting.Position);
        play.World.Navigation.SamplePosition(inFront, 2f, out var floor);
        play.WalkTo(floor.Position);
    }

    private static UiText ExtraDayMessage(HouseScenario play) => play.One("ExtraDayText").GetComponent<UiText>()!;

    /// <summary>Once he is up, lets her catch him, and waits for the morning after.</summary>
    private static void CaughtAndNextMorning(HouseScenario play)
    {
        play.WaitUntil(() => play.PlayerIsUp, 40, "him up for the day");
        var day = play.Day.daysCounter;
        PuzzleScenario.CaughtByHer(play);
        play.WaitUntil(() => play.Day.daysCounter > day, 40, "the next morning to begin");
    }

    [Fact]
    public void Standing_at_the_painting_puts_each_held_piece_in_its_square_and_the_fourth_gives_the_bonus_day()
    {
        var play = PuzzleScenario.Morning();
        Assert.True(play.One("Tavla").ActiveInHierarchy, "the first morning hangs the painting on Normal");
        PuzzleScenario.KeepHerAwayFrom(play, play.One("Tavla").Transform.Position);

        // The fourth piece lies at the place the morning drew; he takes it there by hand.
        var place = Enumerable.Range(1, 3).Select(i => play.One("TavelBitPlace" + i)).Single(p => p.ActiveSelf);
        var piece = place.Transform.Children.Single(c => c.SceneObject.Tag == "tb4").SceneObject;
        PuzzleScenario.StandAt(play, piece.Transform.Position, piece.Transform.Position);
        play.LookAt(HouseScenario.Centre(piece));
        play.Press("PickUpButton");
        Assert.True(play.Inventory.havetb4);

        BeforeThePainting(play);
        play.WaitUntil(() => !play.Inventory.havetb4, 1, "the piece to go into the painting");
        Assert.True(play.One("tb4Ram").ActiveSelf, "the piece shows in its square");
        Assert.False(play.Inventory.tb4!.ActiveSelf, "and no longer in his hand");
        Assert.False(play.Inventory.dropObjectButton!.ActiveSelf);
        Assert.True(play.Day.tavelbit4);

        // Standing there with nothing in hand does nothing; the others go in as soon as he holds them.
        play.Run(0.5);
        Assert.Equal([false, false, false], new[] { "tb1Ram", "tb2Ram", "tb3Ram" }.Select(n => play.One(n).ActiveSelf));
        foreach (var (item, shown) in new[] { ("tb2", "tb2Ram"), ("tb1", "tb1Ram") })
        {
            InventoryItems.Named(item).TakeInto(play.Inventory);
            play.WaitUntil(() => play.One(shown).ActiveSelf, 1, $"{item} to go into the painting");
            Assert.False(ExtraDayMessage(play).Enabled, "three pieces or fewer earn nothing");
        }
        Assert.False(play.Day.allaTavelbitarOnPlace);
        InventoryItems.Named("tb3").TakeInto(play.Inventory);
        play.WaitUntil(() => play.Day.allaTavelbitarOnPlace, 1, "the picture to be whole");
        Assert.True(play.One("tb3Ram").ActiveSelf);
        play.WaitUntil(() => ExtraDayMessage(play).Enabled, 0.1, "the bonus day's message to show");

        // The whole painting offers nothing more to the hand.
        play.LookAt(HouseScenario.Centre(play.One("TavlaFrame")));
        Assert.False(play.Inventory.pickUpButton!.ActiveSelf);
        play.Run(5.5);
        Assert.False(ExtraDayMessage(play).Enabled, "the message goes after five seconds");

        // The fifth morning is no longer the last, and after it comes a sixth.
        while (play.Day.daysCounter < 5f) CaughtAndNextMorning(play);
        play.WaitUntil(() => play.Day.day5!.Color.A > 0.9f, 10, "day five's own title, not the last day's");
        Assert.Equal(0f, play.Day.day5LastDay!.Color.A);
        CaughtAndNextMorning(play);
        Assert.Equal(6f, play.Day.daysCounter);
        play.WaitUntil(() => play.Day.day6!.Color.A > 0.9f, 10, "the bonus day's title");
        play.WaitUntil(() => play.PlayerIsUp, 40, "him up on the bonus day");
    }
}
