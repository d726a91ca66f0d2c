using FiveMornings.Engine;

namespace FiveMornings.Tests.Interface;

public class ImmediateSliderTests
{
    /// <summary>Calls the slider every frame, as an options screen does, and keeps its value.</summary>
    private sealed class SensitivityProbe : Component
    {
        public float Value = 150f;
        public UiRectangle Pixels = new(100, 500, 810, 60);

        protected override void Update() => Value = World.Interface.HorizontalSlider(Pixels, Value, 10f, 600f, 10f);
    }

    [Fact]
    public void A_finger_on_the_slider_moves_the_value_and_dragging_follows_until_lifted()
    {
        var f = new InterfaceFixture();
        var probe = f.World.CreateObject("Probe").AddComponent(new SensitivityProbe());
        f.Sim.Frame();
        Assert.Equal(150f, probe.Value);
        Assert.Single(f.World.Interface.Sliders);

        // The thumb's centre travels from x 105 to 905: 505 is half way.
        f.Sim.Input.SetFinger(0, new System.Numerics.Vector2(505, 530));
        f.Sim.Frame();
        Assert.Equal(305f, probe.Value, 3);
        Assert.True(f.World.Interface.Sliders[0].Held);

        f.Sim.Input.SetFinger(0, new System.Numerics.Vector2(2000, 100)); // dragged far past the end
        f.Sim.Frame();
        Assert.Equal(600f, probe.Value);
        f.Up();

        f.Sim.Input.SetFinger(0, new System.Numerics.Vector2(505, 300)); // a touch above it leaves it alone
        f.Sim.Frame();
        Assert.Equal(600f, probe.Value);
    }

    [Fact]
    public void A_stored_value_outside_the_range_is_clamped()
    {
        var f = new InterfaceFixture();
        var probe = f.World.CreateObject("Probe").AddComponent(new SensitivityProbe { Value = 4000f });

        f.Sim.Frame();

        Assert.Equal(600f, probe.Value);
        Assert.Equal(1f, f.World.Interface.Sliders[0].Fraction);
    }
}
