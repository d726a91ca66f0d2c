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
    private const float ChaseDistance = 20f, WaryDistance = 10f, NoiseNear = 10f;
    // A step is not begun while she could walk to where it is done in less than this.
    private const float ClearOfHer = 16f;
    private const float EngineClearOfHer = 30f;
    private const double ThreatCheckSeconds = 0.2;
    private const int FailuresAllowed = 12;
    private double threatCheckedAt = double.NegativeInfinity;
    private bool threatened;
    private int failures;
    private const float RefugeSpacing = 4f, RefugeReach = 30f;
    private const double RunStretchSeconds = 3, MinimumStepSeconds = 0.25;
    private List<Vector3>? refuges;
    private const string CellCamera = "kameraSeeTrigger";
    // The garage's door from the house answers only to the remote, pressed from beside its lock.
    private const string RemoteDoor = "RemoteDoor", RemoteDoorLocked = "smalldoorLocked", RemoteButton = "UseRemoteButton";

    private BotBody Body => game.Body;
    private checkTheCar Check => Body.One(SceneNames.GameController).GetComponent<checkTheCar>()!;
    private InventoryController Hand => Body.One(SceneNames.GameController).GetComponent<InventoryController>()!;

    public string WhyNot { get; private set; } = "the car never got out";

    public void Act()
    {
        if (Body.Shows(HouseCarRig.InOutButton) && !Body.One(SceneNames.Player).ActiveSelf)
        {
            Body.Danger = null;
            Drive();
            return;
        }
        Body.Danger = Threatened;
        if (Threatened())
        {
            // With nowhere he gets to well before her, he keeps his place a moment and looks again.
            if (!Evade()) Body.Run(MinimumStepSeconds);
            return;
        }
        // After him but far off: he keeps still out of her sight till she gives up the chase.
        if (game.Enemy.morvahIsFollow && !game.Enemy.OutOfAction)
        {
            Body.RunUntil(() => Threatened() || !game.Enemy.morvahIsFollow, 1);
            return;
        }
        var (where, step) = NextStep();
        // Whatever is next, it waits while she stands about the place it is to be done.
        if (HerReach(where) < (Coming(where) ? 2f * ClearOfHer : ClearOfHer))
        {
            WaitAway(where);
            return;
        }
        try
        {
            step();
            failures = 0;
        }
        catch (BotStuck stuck) when (++failures < FailuresAllowed)
        {
            game.Log.Info($"bot: {stuck.Message}; trying again");
            WhyNot = stuck.Message;
        }
    }

    /// <summary>Where the next step of the repair is done and the step itself, read from the car as it stands.</summary>
    private (Vector3 Where, Action Step) NextStep()
    {
        var check = Check;
        var hand = Hand;
        var car = Body.One(SceneNames.CarBonnet).Transform.Position;
        if (Body.One(RemoteDoor).Tag == RemoteDoorLocked)
            return Fetch("remotecontrol", hand.haveremote, Body.One(DoorMechanisms.RemoteLockTrigger).Transform.Position, UnlockRemoteDoor);
        if (!IsOpen(Body.One(SceneNames.CarBonnet))) return (car, OpenBonnet);
        if (!check.batteryOK) return Fetch("carbattery", hand.havecarbattery, car, () => Fit("CarbatteryPlace"));
        if (!check.topplockOK) return Fetch("topplock", hand.havetopplock, car, () => Fit("topplockPlace"));
        if (check.topplocksskruvar < checkTheCar.HeadBoltsNeeded) return Fetch("wrench", hand.havewrench, car, TightenBolts);
        if (!check.sparkplugOK) return Fetch("sparkplug", hand.havesparkplug, car, () => Fit("SparkplugPlace"));
        if (!check.fuelOK) return Fetch("gascan", hand.havegascan, car, Fill);
        if (Body.World.FindAllWithTag("hanglockgarage").FirstOrDefault(o => o.ActiveInHierarchy) is { } padlock)
            return Fetch("hanglockkey", hand.havehanglockKey, padlock.Transform.Position, Unpadlock);
        if (!check.playerHaveCarKey) return Fetch("carkey", hand.havecarKey, car, () => { });
        if (Body.Find("GarageportPanel") != null) return (car, OpenGarageDoor);
        return (car, GetIn);
    }

    /// <summary>The item first, from where it lies, unless it is in hand; then its use where it is used.</summary>
    private (Vector3, Action) Fetch(string tag, bool inHand, Vector3 useAt, Action use)
    {
        if (inHand) return (useAt, use);
        // Only the taking: where it is used is looked at again before he goes there.
        return (Lying(tag)?.Transform.Position ?? useAt, () => Take(tag));
    }

    // ---- keeping away from her -----------------------------------------------------------------------

    /// <summary>She is after him and not far behind, or so close, chasing or not, that she would soon have him.</summary>
    private bool Threatened()
    {
        if (Body.Now - threatCheckedAt < ThreatCheckSeconds) return threatened;
        threatCheckedAt = Body.Now;
        var apart = Apart();
        return threatened = apart < WaryDistance || Coming(Body.Feet) && apart < ChaseDistance;
    }

    /// <summary>She is on her way to the point: after him, or to a noise he made there.</summary>
    private bool Coming(Vector3 point)
    {
        var her = game.Enemy;
        if (her.morvahIsFollow) return true;
        return her.morvahHearObject && her.target is { } noise && Vector3.Distance(noise.Position, point) < NoiseNear;
    }

    private float Apart() => HerReach(Body.Feet);

    /// <summary>How far she must walk to the point, as the mesh runs; far off while she lies knocked out.</summary>
    private float HerReach(Vector3 point) =>
        game.Enemy.OutOfAction || !game.Enemy.SceneObject.ActiveInHierarchy ? float.PositiveInfinity : Body.PathLength(game.Enemy.Transform.Position, point);

    /// <summary>Runs a stretch toward the place farthest from her that he reaches well before her; false when there is none.</summary>
    private bool Evade()
    {
        // With nowhere he gets to first, he still runs to where his lead is least bad: standing still she has him.
        if ((FarthestFromHer(minimumRun: 6f, lead: true) ?? FarthestFromHer(minimumRun: 3f, lead: false) ?? LeastBehind()) is not { } refuge) return false;
        game.Log.Info($"bot: running from her to {refuge}");
        Body.Danger = null;
        // A short stretch, then the choice is made again from where both stand.
        var start = Body.Now;
        try { Body.Walk(refuge, 1f, RunStretchSeconds); }
        finally { Body.Danger = Threatened; }
        // A stretch that came to nothing at once is not tried again in the same frame.
        if (Body.Now - start < MinimumStepSeconds) Body.Run(MinimumStepSeconds);
        return true;
    }

    /// <summary>Keeps well away from where she stands while she is about the place of the next step.</summary>
    private void WaitAway(Vector3 where)
    {
        var her = game.Enemy.Transform.Position;
        if (Apart() < 2f * ClearOfHer && FarthestFromHer(minimumRun: 0f, lead: true) is { } refuge && BotBody.Flat(refuge - Body.Feet) > 2f)
        {
            game.Log.Info($"bot: keeping away from her at {refuge} till she leaves {where}");
            Body.Walk(refuge, 1f, RunStretchSeconds * 2);
        }
        Body.RunUntil(() => Threatened() || BotBody.Flat(game.Enemy.Transform.Position - her) > 6f, 2);
    }

    /// <summary>
    /// Of the places he gets to well before her, without passing her or a locked door, the one she is farthest
    /// from that has a way on past her reach: running there again and again takes him round the house's loops
    /// away from her, not into a room whose only door she comes through.
    /// </summary>
    private Vector3? FarthestFromHer(float minimumRun, bool lead)
    {
        var her = game.Enemy.Transform.Position;
        var feet = Body.Feet;
        var locked = LockedDoors();
        // Where she is headed counts as where she is: a noise he made draws her there.
        var headed = game.Enemy.morvahHearObject && game.Enemy.target is { } noise ? noise.Position : her;
        var avoid = new[] { her };
        var found = new List<(Vector3 Place, float Hers)>();
        foreach (var place in Refuges())
        {
            if (Vector3.Distance(place, feet) > RefugeReach) continue;
            var hers = Body.PathLength(her, place);
            if (headed != her) hers = MathF.Min(hers, Body.PathLength(headed, place));
            var mine = Body.PathLength(feet, place);
            if (float.IsInfinity(mine) || mine < minimumRun || (lead ? mine * 1.2f + 4f : mine) > hers) continue;
            found.Add((place, hers));
        }
        found.Sort((a, b) => b.Hers.CompareTo(a.Hers));
        Vector3? first = null;
        foreach (var (place, _) in found)
        {
            if (Body.PathPassesNear(feet, place, avoid, 6f) || Body.PathPassesNear(feet, place, locked, 1.5f)) continue;
            first ??= place;
            if (HasWayOn(place, her, locked)) return place;
        }
        return first;
    }

    private const float WayOnNear = 10f, WayOnFar = 25f;

    /// <summary>From the place he could run on to somewhere farther, still ahead of her and not past her.</summary>
    private bool HasWayOn(Vector3 place, Vector3 her, List<Vector3> locked)
    {
        var avoid = new[] { her };
        foreach (var next in Refuges())
        {
            if (Vector3.Distance(next, place) > WayOnFar) continue;
            var on = Body.PathLength(place, next);
            if (on < WayOnNear || on > WayOnFar || Body.PathLength(her, next) <= on) continue;
            if (!Body.PathPassesNear(place, next, avoid, 6f) && !Body.PathPassesNear(place, next, locked, 1.5f)) return true;
        }
        return false;
    }

    /// <summary>The mesh runs through shut doors; a locked one on the way is a dead end.</summary>
    private List<Vector3> LockedDoors() =>
        Body.World.Objects.Where(o => o.ActiveInHierarchy && o.Tag.EndsWith("Locked", StringComparison.Ordinal))
            .Select(o => o.Transform.Position).ToList();

    /// <summary>Of the places off her way to him, the one where she comes least far behind him, or nowhere.</summary>
    private Vector3? LeastBehind()
    {
        var her = game.Enemy.Transform.Position;
        var feet = Body.Feet;
        Vector3? best = null;
        var bestLead = float.NegativeInfinity;
        var avoid = new[] { her };
        foreach (var place in Refuges())
        {
            if (Vector3.Distance(place, feet) > RefugeReach) continue;
            var mine = Body.PathLength(feet, place);
            if (float.IsInfinity(mine) || mine < 3f) continue;
            var lead = Body.PathLength(her, place) - mine;
            if (lead <= bestLead || Body.PathPassesNear(feet, place, avoid, 4f)) continue;
            (best, bestLead) = (place, lead);
        }
        return best;
    }

    /// <summary>Where he may run, found once.</summary>
    private List<Vector3> Refuges() => refuges ??= RefugeGrid.Sample(Body.World, RefugeSpacing, p => !UnderTheCellCamera(p));

    /// <summary>Inside the cell whose red-lit camera shuts its door behind whoever it sees: no place to run to.</summary>
    private bool UnderTheCellCamera(Vector3 point) =>
        Body.Find(CellCamera)?.GetComponent<BoxCollider>() is { } view
        && view.Bounds.Contains(point + Vector3.UnitY);

    // ---- fetching and fitting ----------------------------------------------------------------------------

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

    /// <summary>From in front of the car's nose, where the engine bay is in view, he looks at the place and fits the part.</summary>
    private void Fit(string socket)
    {
        var place = Body.One(socket);
        if (Body.Walk(NoseStand(), 0.5f, 60))
        {
            Body.LookAt(Centre(place));
            if (Body.RunUntil(() => Body.Shows(PickUpButton), 0.3) && Body.Press(PickUpButton))
            {
                Body.Run(0.3);
                return;
            }
        }
        if (!ReachAndPress(place, PickUpButton, 90)) throw new BotStuck($"could not fit anything at '{socket}'");
        Body.Run(0.3);
    }

    /// <summary>A step in front of the car's nose, on the garage floor.</summary>
    private Vector3 NoseStand()
    {
        var at = Vector3.Transform(Metres.ToWorld(new Vector3(0f, 0f, 3.3f)), Body.One(Car.Name).Transform.LocalToWorld);
        return at with { Y = Body.One("GarageFloor").Transform.Position.Y };
    }

    private void TightenBolts()
    {
        // One bolt may stand in the line of sight of another: whichever is left, one at a time.
        for (var i = 1; i <= GarageTargets.HeadBolts && Check.topplocksskruvar < checkTheCar.HeadBoltsNeeded; i++)
            if (Body.World.FindAllWithTag("topplocksskruv").FirstOrDefault(o => o.ActiveInHierarchy) is { } bolt) Fit(bolt.Name);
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
            // The engine calls her at once: it is started while she is far off, or when she has found him anyway.
            if (!game.Enemy.morvahIsFollow && HerReach(Body.One(SceneNames.CarBonnet).Transform.Position) < EngineClearOfHer)
            {
                Body.Run(1);
                return;
            }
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
