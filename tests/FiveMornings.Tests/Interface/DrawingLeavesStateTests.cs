/*
 * Builds a canvas with a button and a dropdown, runs one frame, and checks that reading the
 * interface the way a drawing window does leaves the simulation's state hash unchanged.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Interface;

public class DrawingLeavesStateTests
{
    [Fact]
    public void Reading_what_the_desktop_draws_leaves_the_state_hash_as_it_was()
    {
        var f = new InterfaceFixture();
        var button = f.Ui.Button("Crouch", f.Canvas, UiBuilder.TopLeft, new Vector2(100, 100), new Vector2(300, 100), "Crouch", Key.C);
        var dropdown = f.Ui.Dropdown("Graphics", f.Canvas, UiBuilder.TopLeft, new Vector2(100, 300), new Vector2(300, 80), new[] { "Low", "High" });
        f.Sim.Frame();
        // No frame runs between the two hashes, so a difference at the end can only come from the
        // reads in between.
        var before = f.Sim.StateHash();

        // What a window does each frame after the world's frame: the draw list, rectangles, hints, hover.
        foreach (var rect in f.World.Interface.DrawOrder) rect.ResolvePixels(f.World.Interface.Space);
        _ = button.ShownKeyHint;
        _ = dropdown.Caption;
        _ = f.World.Interface.TopmostAt(new Vector2(150, 150));
        _ = f.World.Interface.TouchPadShown;

        Assert.Equal(before, f.Sim.StateHash());
    }
}
