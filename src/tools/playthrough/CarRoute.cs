using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tools.Playthrough;

/// <summary>
/// The way out by car: each part fetched from wherever it lies in the house and fitted by hand (he carries one
/// thing at a time), the tank filled from the can, the garage door's padlock taken off and the door lifted, the
/// key taken, then in, started, and driven back and forth into the bricked-up doorway until it gives.
/// What is still needed is read from the car as it stands each time, so a capture only costs the trip under way.
/// </summary>
public sealed class CarRoute(Playthrough game) : IBotRoute
{
    private const string PickUpButton = "PickUpButton", DoorButton = "openDoorButton";
    private const float Reach = 2.2f;
    private const float ChaseDistance = 14f, WaryDistance = 9f;
    private const float RefugeSpacing = 3f;
    private static readonly float[] Storeys = [-4.9f, 0f, 4.9f];
    private List<Vector3>? refuges;
    // The garage's door from the house answers only to the remote, pressed from beside its lock.
    private const string RemoteDoor = "RemoteDoor", RemoteDoorLocked = "smalldoorLocked", RemoteButton = "UseRemoteButton";

    private BotBody Body => game.Body;
    private checkTheCar Check => Body.One(SceneNames.GameController).GetComponent<checkTheCar>()!;
    private InventoryController Hand => Body.One(SceneNames.GameController).GetComponent<InventoryController>()!;

    public string WhyNot { get; private set; } = "the car never got out";

    public void Act()
    {
        Body.Danger = Chased;
        if ((Chased() || Near()) && Evade()) return;
        var check = Check;
        if (Body.Shows(HouseCarRig.InOutButton) && !Body.One(SceneNames.Player).ActiveSelf)
        {
            Drive();
            return;
        }
        var hand = Hand;
        if (Body.One(RemoteDoor).Tag == RemoteDoorLocked) Deliver("remotecontrol", hand.haveremote, UnlockRemoteDoor);
        else if (!IsOpen(Body.One(SceneNames.CarBonnet))) OpenBonnet();
        else if (!check.batteryOK) Deliver("carbattery", hand.havecarbattery, () => Fit("CarbatteryPlace"));
        else if (!check.topplockOK) Deliver("topplock", hand.havetopplock, () => Fit("topplockPlace"));
        else if (check.topplocksskruvar < checkTheCar.HeadBoltsNeeded) Deliver("wrench", hand.havewrench, TightenBolts);
        else if (!check.sparkplugOK) Deliver("sparkplug", hand.havesparkplug, () => Fit("SparkplugPlace"));
        else if (!check.fuelOK) Deliver("gascan", hand.havegascan, Fill);
        else if (Body.World.FindAllWithTag("hanglockgarage").Any(o => o.ActiveInHierarchy)) Deliver("hanglockkey", hand.havehanglockKey, Unpadlock);
        else if (!check.playerHaveCarKey) Deliver("carkey", hand.havecarKey, () => { });
        else if (Body.Find("GarageportPanel") != null) OpenGarageDoor();
        else GetIn();
    }

    // ---- keeping away from her -----------------------------------------------------------------------

    /// <summary>She is after him and not far behind.</summary>
    private bool Chased() => game.Enemy.morvahIsFollow && Apart() < ChaseDistance;

    /// <summary>She is not after him but so close she would soon see him.</summary>
    private bool Near() => Apart() < WaryDistance;

    private float Apart() => game.Enemy.OutOfAction ? float.PositiveInfinity : Body.PathLength(game.Enemy.Transform.Position, Body.Feet);

    /// <summary>Runs to the place he reaches well before her, farthest from her; false when there is none.</summary>
    private bool Evade()
    {
        var her = game.Enemy.Transform.Position;
        var feet = Body.Feet;
        Vector3? best = null;
        var bestLead = 0f;
        // The mesh runs through shut doors; a locked one on the way is a dead end.
        var locked = Body.World.Objects.Where(o => o.ActiveInHierarchy && o.Tag.EndsWith("Locked", StringComparison.Ordinal))
            .Select(o => o.Transform.Position).ToList();
        foreach (var place in Refuges())
        {
            var mine = Body.PathLength(feet, place);
            var lead = Body.PathLength(her, place) - mine;
            if (float.IsInfinity(mine) || mine < 8f || lead <= bestLead || Body.PathPassesNear(feet, place, locked, 1.5f)) continue;
            (best, bestLead) = (place, lead);
        }
        if (best is not { } refuge) return false;
        game.Log.Info($"bot: running from her to {refuge}");
        Body.Danger = null;
        try { Body.Walk(refuge, 1f, 6); }
        finally { Body.Danger = Chased; }
        return true;
    }

    /// <summary>Where he may run: points of the mesh every few units over each storey of the house, found once.</summary>
    private List<Vector3> Refuges()
    {
        if (refuges != null) return refuges;
        refuges = [];
        foreach (var storey in Storeys)
        for (var x = -24f; x <= 24f; x += RefugeSpacing)
        for (var z = -4f; z <= 30f; z += RefugeSpacing)
            if (Body.World.Navigation.SamplePosition(new Vector3(x, storey, z), RefugeSpacing * 0.5f, out var hit)) refuges.Add(hit.Position);
        return refuges;
    }

    // ---- fetching and fitting ----------------------------------------------------------------------------

    /// <summary>Takes the item unless it is in hand already, then does with it what it is for.</summary>
    private void Deliver(string tag, bool inHand, Action use)
    {
        if (!inHand) Take(tag);
        use();
    }

    private void Take(string tag)
    {
        game.Log.Info($"bot: fetching the '{tag}'");
        var item = Lying(tag) ?? throw new BotStuck($"no '{tag}' lies anywhere he can see");
        if (!ReachAndPress(item, PickUpButton, 90)) throw new BotStuck($"could not take the '{tag}' at {item.Transform.Position}");
        Body.Run(0.2);
    }

    /// <summary>The item of that tag lying in the house, not the one in his hand.</summary>
    private SceneObject? Lying(string tag)
    {
        var player = Body.One(SceneNames.Player).Transform;
        return Body.World.FindAllWithTag(tag)
            .Where(o => o.ActiveInHierarchy && !o.Transform.IsChildOf(player))
            .OrderBy(o => Body.PathLength(Body.Feet, o.Transform.Position))
            .FirstOrDefault();
    }

    private void Fit(string socket)
    {
        if (!ReachAndPress(Body.One(socket), PickUpButton, 90)) throw new BotStuck($"could not fit anything at '{socket}'");
        Body.Run(0.3);
    }

    private void TightenBolts()
    {
        for (var i = 1; i <= GarageTargets.HeadBolts && Check.topplocksskruvar < checkTheCar.HeadBoltsNeeded; i++)
            Fit("Topplocksskruv" + i);
    }

    private void Fill()
    {
        var socket = Body.One("FueltankPlace");
        if (!Approach(socket, 90)) throw new BotStuck("could not get to the filler");
        var centre = Centre(socket);
        for (var tries = 0; tries < 4 && !Check.fuelOK; tries++)
        {
            Body.LookAt(centre);
            if (!Body.Shows(HouseCarRig.FillButton)) { Body.Run(0.3); continue; }
            var key = Body.One(HouseCarRig.FillButton).GetComponent<UiSelectable>()!.EffectiveShortcut;
            Body.Hold(key, 11);
        }
        if (!Check.fuelOK) throw new BotStuck("the tank did not fill");
    }

    private void UnlockRemoteDoor()
    {
        game.Log.Info("bot: unlocking the garage's door with the remote");
        var near = Body.One(DoorMechanisms.RemoteLockTrigger).Transform.Position;
        if (!Body.World.Navigation.SamplePosition(near, 3f, out var hit) || !Body.Walk(hit.Position, 0.4f, 90))
            throw new BotStuck("could not get to the garage door's remote lock");
        if (!Body.Press(RemoteButton)) throw new BotStuck("the remote's button is not shown");
        Body.Run(0.5);
        if (Body.One(RemoteDoor).Tag == RemoteDoorLocked) throw new BotStuck("the remote did not unlock the garage's door");
    }

    private void Unpadlock()
    {
        var padlock = Body.World.FindAllWithTag("hanglockgarage").First(o => o.ActiveInHierarchy);
        if (!ReachAndPress(padlock, PickUpButton, 90)) throw new BotStuck("could not take the padlock off the garage door");
        Body.Run(1);
    }

    // ---- the car's doors ---------------------------------------------------------------------------------

    private void OpenBonnet()
    {
        var bonnet = Body.One(SceneNames.CarBonnet);
        if (!ReachAndPress(bonnet, DoorButton, 90, DoorPrompt.Open)) throw new BotStuck("could not open the bonnet");
        Body.Run(1.5);
    }

    private void OpenGarageDoor()
    {
        if (!ReachAndPress(Body.One("GarageportLeaf"), DoorButton, 90, DoorPrompt.Open)) throw new BotStuck("could not lift the garage door");
        Body.Run(2);
    }

    private void GetIn()
    {
        var door = Body.One("CarButtonOut").Transform.Position;
        if (!Body.Walk(door, 0.8f, 90)) throw new BotStuck("could not get to the car's door");
        if (!Body.RunUntil(() => Body.Shows(HouseCarRig.InOutButton), 1)) throw new BotStuck("the car's door button never showed");
        Body.Press(HouseCarRig.InOutButton);
        Body.Run(0.3);
    }

    /// <summary>Starts the engine, then back and forth until the wall gives and the escape is under way.</summary>
    private void Drive()
    {
        var check = Check;
        if (!check.engineOn)
        {
            if (!Body.Press(HouseCarRig.StartButton)) throw new BotStuck("the start button is not shown in the car");
            Body.Run(1);
            if (!check.engineOn) throw new BotStuck("the engine would not start");
        }
        for (var run = 0; run < 12 && !game.Escaped; run++)
        {
            var button = Body.Shows(HouseCarRig.ReverseButton) ? HouseCarRig.ReverseButton : HouseCarRig.ForwardButton;
            if (!Body.RunUntil(() => Body.Shows(button), 3)) throw new BotStuck($"'{button}' never showed in the car");
            Body.Press(button);
            Body.RunUntil(() => Check.carMoving || Escaping(), 1);
            Body.RunUntil(() => !Check.carMoving || Escaping(), 8);
            Body.Run(1.2);
            if (Escaping()) game.Escaped = true;
        }
        if (!game.Escaped) WhyNot = "the car ran into the wall again and again and never broke through";
    }

    private bool Escaping() =>
        Body.Find(HouseCarRig.EscapeCam) is { ActiveSelf: true } || Body.Find(HouseCarRig.EscapeCamNoMorvah) is { ActiveSelf: true };

    // ---- helpers -------------------------------------------------------------------------------------

    /// <summary>
    /// Walks up to a thing, looks at it and presses the button once it shows (with the words asked for, if
    /// any); steps closer and tries again a few times. True when pressed.
    /// </summary>
    private bool ReachAndPress(SceneObject thing, string button, double seconds, string? label = null)
    {
        game.Log.Info($"bot: going to press '{button}' at '{thing.Name}'");
        for (var tries = 0; tries < 4; tries++)
        {
            if (!Approach(thing, seconds, Reach - tries * 0.4f)) continue;
            Body.LookAt(Centre(thing));
            if (!Body.RunUntil(() => Body.Shows(button) && (label == null || Body.Label(button) == label), 0.3)) continue;
            return Body.Press(button);
        }
        return false;
    }

    private bool Approach(SceneObject thing, double seconds, float within = Reach)
    {
        var at = Centre(thing);
        if (Body.Walk(at, within, seconds)) return true;
        return BotBody.Flat(at - Body.Feet) < within + 1f;
    }

    private static bool IsOpen(SceneObject door) => door.Tag.EndsWith("open", StringComparison.OrdinalIgnoreCase);

    /// <summary>The middle of a thing's solid box, or its position without one.</summary>
    private static Vector3 Centre(SceneObject obj) =>
        obj.GetComponents<BoxCollider>().FirstOrDefault(c => !c.IsTrigger) is { } box
            ? Vector3.Transform(box.Center, obj.Transform.LocalToWorld)
            : obj.Transform.Position;
}
