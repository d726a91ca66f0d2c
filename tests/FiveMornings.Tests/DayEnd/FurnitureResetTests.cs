/*
 * Checks that the house is tidied between days: moved furniture returns to its marker and doors
 * and drawers play their closing clips. Disturb imitates a fall by swapping a piece for a
 * displaced copy, and AtHome compares the piece found under its plain name with the marker named
 * after it plus "Pos". The day is then ended by a capture in the corridor, and the waits that
 * follow time the return of each piece.
 */
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.DayEnd;

/// <summary>Furniture knocked over during the day is back at its place the next morning, under its plain name.</summary>
public class FurnitureResetTests
{
    /// <summary>As a fall leaves it: the piece lives on as a copy somewhere else and the original is gone.</summary>
    private static SceneObject Disturb(HouseDay h, string name, Vector3 by)
    {
        var original = h.World.Find(name)!;
        // The copy is tipped 1.2 radians, about 69 degrees, about the X axis and carries the
        // "(Clone)" suffix, so a search for the plain name does not find it.
        var fallen = h.World.Instantiate(original, original.Transform.Position + by, Quaternion.CreateFromYawPitchRoll(0f, 1.2f, 0f));
        h.World.Destroy(original);
        return fallen;
    }

    /// <summary>
    /// False as well while no piece has the plain name, so a copy standing at its marker but still
    /// called "(Clone)" does not count as home yet.
    /// </summary>
    private static bool AtHome(HouseDay h, string name) =>
        h.World.Find(name) is { } piece && Vector3.Distance(piece.Transform.Position, h.One(name + "Pos").Transform.Position) < 1e-3f;

    [Fact]
    public void Two_disturbed_pieces_come_back_half_a_second_apart_under_their_plain_names()
    {
        var h = new HouseDay();
        var lamp = Disturb(h, "LampaVR", new Vector3(0.6f, -0.6f, 0.3f));
        var painting = Disturb(h, "TavlaKitchen", new Vector3(0.5f, -1.6f, 0f));
        h.Play.Frame();
        Assert.Equal("LampaVR(Clone)", lamp.Name);

        EndDayTests.FaceHimInTheCorridor(h);
        h.Play.WaitUntil(() => h.Day.daysCounter == 2f, 12);
        // The reset frame: the lamp's new copy stands at home, the painting still lies where it fell.
        h.Play.Frame();
        Assert.True(lamp.IsDestroyed);
        Assert.False(painting.IsDestroyed);
        Assert.NotNull(h.World.Find("LampaVR(Clone)"));

        var lampBack = h.Play.WaitUntil(() => AtHome(h, "LampaVR"), 2);
        // Timed from the lamp's return, not from the reset, so the painting is home about one
        // second after the reset frame.
        var paintingBack = h.Play.WaitUntil(() => AtHome(h, "TavlaKitchen"), 2);
        Assert.Equal(0.5, lampBack, 0.05);
        Assert.Equal(0.5, paintingBack, 0.05);
        Assert.True(painting.IsDestroyed);
        Assert.Null(h.World.Find("LampaVR(Clone)"));
        Assert.Null(h.World.Find("TavlaKitchen(Clone)"));
        // Only active objects are counted, since a template bears the plain name too.
        Assert.Single(h.World.FindAllNamedIncludingInactive("LampaVR"), o => o.ActiveInHierarchy);
    }

    [Fact]
    public void With_nothing_disturbed_the_clean_up_is_over_in_the_frame_it_starts()
    {
        var h = new HouseDay();
        var furniture = h.One(SceneNames.FurnitureHolder).GetComponent<furnitureControlls>()!;
        var routine = furniture.StartRoutine(furniture.cleanUp());
        // Already finished when StartRoutine returns, so with nothing to replace the routine never
        // reaches a wait.
        Assert.False(routine.IsRunning);
        Assert.Equal(27, furniture.Rows().Count);
        Assert.All(furniture.Rows(), row => Assert.Equal(row.Name, row.Template!.Name));
    }

    [Fact]
    public void Between_days_every_door_and_drawer_swings_shut()
    {
        var h = new HouseDay();
        var reset = h.Controller.GetComponent<resetDay>()!;
        var clips = reset.ClosingClips();
        Assert.Equal(33, clips.Count);
        EndDayTests.FaceHimInTheCorridor(h);
        h.Play.WaitUntil(() => h.Day.daysCounter == 2f, 12);
        Assert.All(clips, row =>
        {
            // The clip may sit on the door itself or on a parent that moves it.
            var animation = row.Door!.GetComponent<FiveMornings.Engine.Animation>() ?? row.Door.GetComponentInParent<FiveMornings.Engine.Animation>();
            // A clip that is no longer playing still passes if its time has moved past zero.
            Assert.True(animation!.IsPlaying(row.Clip) || animation[row.Clip]!.Time > 0f, $"{row.Door.Name} plays {row.Clip}");
        });
    }
}
