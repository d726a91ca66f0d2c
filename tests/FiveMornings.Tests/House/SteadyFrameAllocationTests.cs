using System.Numerics;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.House;

/// <summary>
/// Once he is up and walking, a frame of the whole house allocates nothing: her pose, the door ray, the sounds
/// and the carving doors all reuse their buffers, so a long night never stops for a collection.
/// </summary>
public class SteadyFrameAllocationTests
{
    [Fact]
    public void A_frame_of_the_house_while_he_walks_and_she_hunts_allocates_nothing()
    {
        var play = HouseScenario.Load(seed: 1);
        play.Run(23);
        var frame = 0;
        void Walk()
        {
            // Forward with a slow turn, so the body keeps meeting walls, doors and furniture.
            play.Stick(new Vector2(0f, 1f));
            play.Sim.Input.SetLookStick(new Vector2((frame++ / 90) % 2 == 0 ? 0.4f : -0.4f, 0f));
            play.Frame();
        }
        // Lists and pools grow to their size over the first half minute; after that nothing is new.
        for (var i = 0; i < 2500; i++) Walk();
        // Windows of frames, judged by the middle one: a thing that allocates every frame shows in all of them, while
        // a one-off (a routine an event starts, a cache another test's thread filled growing under this one) in one.
        const int windows = 5, frames = 120;
        var perFrame = new double[windows];
        for (var w = 0; w < windows; w++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++) Walk();
            perFrame[w] = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        }
        var middle = perFrame.Order().ElementAt(windows / 2);
        Assert.True(middle < 8, $"a steady frame of the house allocates {middle:0.#} bytes (windows: {string.Join(", ", perFrame.Select(b => b.ToString("0.#")))})");
    }
}
