using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.House;

/// <summary>The real house's marks of the later mornings: which show on which morning, and what they are.</summary>
public class MorningMarkTests
{
    private static (Simulation Sim, startNewDay Day) AfterTheFirstMorning(bool nightmare)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.NightMareOnOff, nightmare ? 1 : 0);
        var sim = new Simulation(GameScenes.CreateRegistry(), seed: 3, settings) { FrameSeconds = 0.02f };
        sim.Load(GameScenes.House);
        sim.RunFor(23);
        return (sim, sim.World.Find(SceneNames.GameController)!.GetComponent<startNewDay>()!);
    }

    /// <summary>The next morning as the day end starts it; the pieces are all placed, so day 6 is the bonus day.</summary>
    private static void Morning(Simulation sim, startNewDay day, int number)
    {
        day.daysCounter = number - 1;
        (day.tavelbit1, day.tavelbit2, day.tavelbit3, day.tavelbit4) = (true, true, true, true);
        day.StartRoutine(day.newDay());
        sim.RunFor(8);
    }

    [Theory]
    // nightmare, morning, blood hanging, blood on the bed, blood over the view
    [InlineData(false, 1, false, false, false)]
    [InlineData(true, 1, true, false, false)]
    [InlineData(false, 3, false, false, false)]
    [InlineData(false, 4, false, true, false)]
    [InlineData(true, 4, true, true, false)]
    [InlineData(false, 5, false, false, false)]
    [InlineData(false, 6, false, true, true)]
    public void Each_morning_shows_its_marks(bool nightmare, int morning, bool hanging, bool onBed, bool overView)
    {
        var (sim, day) = AfterTheFirstMorning(nightmare);
        if (morning > 1) Morning(sim, day, morning);
        Assert.Equal(morning, day.daysCounter);
        Assert.True(day.Player!.ActiveSelf, "the player is up");
        Assert.Equal(hanging, day.bloodHanging!.ActiveInHierarchy);
        Assert.Equal(onBed, day.bloodOnBed!.ActiveInHierarchy);
        Assert.Equal(overView, day.bloodscreenDay4!.ActiveInHierarchy);
    }

    [Fact]
    public void The_marks_are_dark_red_lie_where_they_belong_and_stop_nothing()
    {
        var (sim, day) = AfterTheFirstMorning(nightmare: false);
        var world = sim.World;
        SceneObject[] marks = [day.bloodHanging!, day.bloodOnBed!];
        foreach (var mark in marks)
        {
            var renderers = mark.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            Assert.True(renderers.Count >= 5, $"{mark.Name} is made of {renderers.Count} parts");
            Assert.All(renderers, r => Assert.True(IsDarkRed(r.SharedMaterial.Color), $"{r.SceneObject.Name} is {r.SharedMaterial.Color}"));
            Assert.Empty(mark.GetComponentsInChildren<Collider>(includeInactive: true));
        }
        Assert.True(day.bloodOnBed!.Transform.IsChildOf(world.FindAllNamedIncludingInactive("Bed1")[0].Transform));

        // The hanging blood runs down from the bedroom's ceiling, over the floor he gets up on.
        var bedroom = HouseScene.Create(new World()).Room("Bedroom");
        var at = day.bloodHanging!.Transform.Position;
        Assert.True(bedroom.Area.Contains(at.X, at.Z) && Levels.At(at.Y) == bedroom.Level, $"the hanging blood is at {at}");

        // Over the view: images on the house canvas that let every touch through to the controls under them.
        var screen = day.bloodscreenDay4!;
        Assert.Same(world.FindAllNamedIncludingInactive("HouseCanvas")[0].Transform, screen.Transform.Parent);
        var images = screen.GetComponentsInChildren<UiImage>(includeInactive: true);
        Assert.True(images.Count >= 10);
        Assert.All(images, i => Assert.False(i.RaycastTarget, $"{i.SceneObject.Name} catches touches"));
        Assert.All(images, i => Assert.True(IsDarkRed(i.Color), $"{i.SceneObject.Name} is {i.Color}"));
    }

    private static bool IsDarkRed(Color c) => c.R < 0.7f && c.R > 3f * c.G && c.R > 3f * c.B;
}
