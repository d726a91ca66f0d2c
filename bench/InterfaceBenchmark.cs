/*
 * Measures the time and the allocation of a whole interface frame. Run registers a scene, loads it
 * into a simulation and hands the local Step to Measure twice, once for the clock and once for
 * bytes. Step places the fingers before it calls Frame, so the frame runs with them in place.
 * SliderUser draws the immediate slider from its own update.
 */
using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Bench;

/// <summary>
/// A frame of a busy interface: 240 controls and texts on two canvases, three fingers down (one dragging
/// the look pad, one holding a button, one resting), shortcut keys checked, one immediate slider.
/// </summary>
public sealed class InterfaceBenchmark : IBenchmark
{
    public IReadOnlyList<string> Figures => ["ui.frame", "ui.alloc"];

    public void Run(Reporter report)
    {
        var scenes = new SceneRegistry().Register("Bench", world =>
        {
            var ui = new UiBuilder(world);
            var canvas = ui.Canvas("Canvas");
            var overlay = ui.Canvas("Overlay", sortOrder: 1);
            for (var i = 0; i < 60; i++)
            {
                var parent = i % 2 == 0 ? canvas : overlay;
                // Ten columns 180 apart, rows 120 apart: i = 43 is column 3, row 4, so (560, 500).
                var position = new Vector2(20 + i % 10 * 180, 20 + i / 10 * 120);
                // The shortcut wraps after 26 buttons, so buttons 0, 26 and 52 share Key.A.
                ui.Button($"Button{i}", parent, UiBuilder.TopLeft, position, new Vector2(160, 50), $"Button {i}", Key.A + i % 26);
                ui.Toggle($"Toggle{i}", parent, UiBuilder.TopLeft, position + new Vector2(0, 55), new Vector2(160, 50), $"Toggle {i}", i % 3 == 0);
            }
            ui.TouchPad("LookPad", canvas, UiBuilder.BottomRight, new Vector2(-20, -20), new Vector2(600, 300));
            world.CreateObject("Slider").AddComponent<SliderUser>();
        });
        var simulation = new Simulation(scenes, seed: 1).Load("Bench");
        var input = simulation.Input;
        var frame = 0;
        void Step()
        {
            frame++;
            // x runs from 1500 to 1539 and then jumps back, so this finger moves on every frame.
            input.SetFinger(0, new Vector2(1500 + frame % 40, 900));
            input.SetFinger(1, new Vector2(100, 40));
            input.SetFinger(2, new Vector2(700, 600));
            simulation.Frame();
        }
        report.Figure("ui.frame", Measure.MedianMicroseconds(Step, warmup: 60, samples: 301), "us");
        report.Figure("ui.alloc", Measure.BytesPerCall(Step, warmup: 60, calls: 600), "bytes/frame");
    }

    private sealed class SliderUser : Component
    {
        private float value = 150f;
        protected override void Update() => value = World.Interface.HorizontalSlider(new UiRectangle(100, 900, 800, 60), value, 10f, 600f, 40f);
    }
}
