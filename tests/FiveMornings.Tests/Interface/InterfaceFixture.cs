using System.Numerics;
using FiveMornings.Engine;

namespace FiveMornings.Tests.Interface;

/// <summary>A world with a 1920×1080 window and helpers to tap and drag in reference units.</summary>
internal sealed class InterfaceFixture
{
    public Simulation Sim { get; }
    public World World => Sim.World;
    public UiBuilder Ui { get; }
    public SceneObject Canvas { get; }

    public InterfaceFixture(Action<InterfaceFixture>? build = null, int width = 1920, int height = 1080)
    {
        InterfaceFixture? self = null;
        var scenes = new SceneRegistry().Register("Ui", _ => build?.Invoke(self!));
        Sim = new Simulation(scenes);
        Sim.Input.ScreenWidth = width;
        Sim.Input.ScreenHeight = height;
        Ui = new UiBuilder(Sim.World);
        self = this;
        Canvas = null!;
        Sim.Load("Ui");
        Canvas = World.Find("Canvas") ?? Ui.Canvas("Canvas");
    }

    /// <summary>A window pixel for a point given in reference units of a 16:9 window.</summary>
    public Vector2 Pixel(float x, float y) => World.Interface.Space.ToPixels(new Vector2(x, y));

    public void Down(float x, float y, int finger = 0)
    {
        Sim.Input.SetFinger(finger, Pixel(x, y));
        Sim.Frame();
    }

    public void Up(int finger = 0)
    {
        Sim.Input.ReleaseFinger(finger);
        Sim.Frame();
    }

    public void Tap(float x, float y, int finger = 0)
    {
        Down(x, y, finger);
        Up(finger);
    }

    /// <summary>Counts a button's events as text: "down", "up", "click".</summary>
    public static List<string> Watch(UiButton button)
    {
        var seen = new List<string>();
        button.OnPointerDown.AddListener(() => seen.Add("down"));
        button.OnPointerUp.AddListener(() => seen.Add("up"));
        button.OnClick.AddListener(() => seen.Add("click"));
        return seen;
    }
}
