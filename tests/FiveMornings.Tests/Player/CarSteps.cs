using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;
using FiveMornings.Tests.Scenario;

namespace FiveMornings.Tests.Player;

/// <summary>
/// Steps of the car's repair and drive, played by input on the house: he stands by a part of the car, looks
/// at it and presses what is shown. Where a step starts is read from the car's own objects, as it stands.
/// </summary>
public sealed class CarSteps(HouseScenario play)
{
    public checkTheCar Check => play.One(SceneNames.GameController).GetComponent<checkTheCar>()!;

    private Transform CarTransform => play.One(Car.Name).Transform;

    /// <summary>A point beside the car in its own space, on the garage floor.</summary>
    private Vector3 Beside(Vector3 local)
    {
        var at = Vector3.Transform(Metres.ToWorld(local), CarTransform.LocalToWorld);
        return at with { Y = play.One("GarageFloor").Transform.Position.Y + 0.05f };
    }

    /// <summary>Set-up: once the morning has woken her, she stops where she is; the claim is the car's, not hers.</summary>
    public void KeepHerAway()
    {
        play.WaitUntil(() => play.Enemy.Enabled, 30, "the morning to wake her");
        play.Enemy.Enabled = false;
    }

    /// <summary>The item is laid at his feet (set-up: where it lies is not the claim); he looks at it and takes it.</summary>
    public void TakeItem(string tag)
    {
        var item = play.World.FindAllWithTag(tag).FirstOrDefault(o => o.ActiveInHierarchy)
            ?? throw new ScenarioFailure($"no '{tag}' lies anywhere in the house");
        // On the side of him that faces into the garage, clear of its walls.
        var feet = play.Player.Transform.Position;
        var inward = (play.One("GarageFloor").Transform.Position - feet) with { Y = 0f };
        item.Transform.Position = feet + Vector3.Normalize(inward) * Plan.M(0.9f) + Plan.At(0, 0.1f, 0);
        if (item.GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
        play.Run(0.6);
        play.LookAt(item.Transform.Position);
        play.Press("PickUpButton");
        play.Run(0.1);
    }

    /// <summary>With the item in hand he looks at the named part of the car and presses the take button on it.</summary>
    private void Fit(string socket)
    {
        play.LookAt(HouseScenario.Centre(play.One(socket)));
        play.Press("PickUpButton");
        play.Run(0.3);
    }

    /// <summary>In front of the nose with the bonnet up: the battery, the engine's head, its six bolts, the plug.</summary>
    public void Repair()
    {
        play.PlacePlayer(Beside(new Vector3(0f, 0f, 3.3f)), CarTransform.LocalEulerAngles.Y + 180f);
        play.Run(0.3);
        play.LookAt(HouseScenario.Centre(play.One(SceneNames.CarBonnet)));
        play.Press("openDoorButton");
        play.Run(1.5);
        TakeItem("carbattery");
        Fit("CarbatteryPlace");
        TakeItem("topplock");
        Fit("topplockPlace");
        TakeItem("wrench");
        // One bolt may stand in the line of sight of another: he fastens whichever is left, one at a time.
        for (var i = 1; i <= GarageTargets.HeadBolts; i++)
            if (play.World.FindAllWithTag("topplocksskruv").FirstOrDefault(o => o.ActiveInHierarchy) is { } bolt) Fit(bolt.Name);
        TakeItem("sparkplug");
        Fit("SparkplugPlace");
    }

    /// <summary>At the filler with the can: he holds the fill button until the tank is full.</summary>
    public void Fuel()
    {
        play.PlacePlayer(Beside(new Vector3(-1.9f, 0f, -1.5f)));
        play.Run(0.3);
        TakeItem("gascan");
        play.LookAt(HouseScenario.Centre(play.One("FueltankPlace")));
        play.Hold(Key.F, 5.2);
        // Let go halfway: what is in the tank stays in it.
        var bar = play.One("FillFuelBar").GetComponent<UiImage>()!;
        if (bar.FillAmount is < 0.4f or > 0.6f) throw new ScenarioFailure($"half a tank after five seconds, not {bar.FillAmount:0.00}");
        play.Press(HouseCarRig.FillButton);
        play.Hold(Key.F, 5.2);
    }

    /// <summary>By the right-hand door, wherever the car stands now, and in.</summary>
    public void GetIn()
    {
        play.PlacePlayer(play.One("CarButtonOut").Transform.Position);
        play.Run(0.4);
        play.Press(HouseCarRig.InOutButton);
        play.Run(0.2);
        if (play.Player.ActiveSelf) throw new ScenarioFailure("he is still outside the car; " + play.Describe());
    }

    /// <summary>One run by its button, until the car stands at the stop it was meant for.</summary>
    public void Drive(string button, Func<bool> atStop)
    {
        play.Press(button);
        play.WaitUntil(() => atStop() && !Check.carMoving, 6, $"the run of {button} to reach its stop");
        play.Run(1.2);
    }

    /// <summary>The garage door's padlock off with its key; the door itself stays down.</summary>
    public void Unpadlock()
    {
        var padlock = HouseScenario.Centre(play.One("hanglockgarage"));
        // Far enough back that the can he lets go of for the key lands clear of the door, not wedged under it.
        play.PlacePlayer(new Vector3(padlock.X - Plan.M(0.1f), play.Player.Transform.Position.Y, padlock.Z + Plan.M(1.3f)));
        play.Run(0.3);
        TakeItem("hanglockkey");
        play.LookAt(padlock);
        play.Press("PickUpButton");
        play.Run(1);
    }

    /// <summary>Beside the car's nose he looks at the door and lifts it.</summary>
    public void OpenGarageDoor()
    {
        var leaf = play.One("GarageportLeaf");
        play.PlacePlayer(new Vector3(HouseScenario.Centre(leaf).X + Plan.M(1.6f), play.Player.Transform.Position.Y, HouseScenario.Centre(leaf).Z + Plan.M(0.9f)));
        play.Run(0.3);
        play.LookAt(HouseScenario.Centre(leaf));
        play.Press("openDoorButton");
        play.Run(2);
        if (play.World.Find("GarageportPanel") != null) throw new ScenarioFailure("the garage door did not go up; " + play.Describe());
    }
}
