using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tools.Playthrough;

/// <summary>
/// The way out by the front door: every lock still on it, read from the hall as it stands (the lamps' cables, the
/// plank, the padlock on the bar, and whichever extra locks the difficulty put on), each cleared with the thing it
/// takes, fetched from wherever it lies, one at a time; then the house key from the safe, and out.
/// A capture only costs the trip under way: the next step is read from the house again.
/// </summary>
public sealed class FrontDoorRoute : IBotRoute
{
    /// <summary>A thing the hand works, by its tag, and the tag of the item it takes (none for a lever).</summary>
    private sealed record Lock(string Tag, string? Key);

    // The nearer of two that both need doing goes first; a lock the difficulty left off is not in the hall at all.
    private static readonly Lock[] DoorLocks =
    [
        new("hanglock", "hanglockkey"), new("planka", "hammer"), new("bluekabel", "avbitare"), new("bluekabelcellar", "avbitare"),
        new("dpadlock", "dpadlockCode"), new("batteryholder", "battery"), new("spak", null),
    ];
    private static readonly Lock Door = new("exitdoor", "exitkey");
    // What an item may lie shut in: it is opened with its own key before the item can be taken.
    private static readonly Lock[] Holders = [new("safedoor", "safekey")];
    private const float HolderReach = 1.5f;
    // In front of the door, on the hall's side (where its lamps hang).
    private const float DoorStandoff = 1.6f;
    private const string HallSide = "LampaDoor1Mount", FrontDoor = "ExitDoor", BlackScreen = "BlackScreen";
    private const float DoorReach = 3f;
    // Failures in a row: one that is taken or worked in between clears them.
    private const int FailuresLimit = 12;

    private readonly Playthrough game;
    private readonly BotHands hands;
    private readonly KeepingAway away;
    private int failures;

    public FrontDoorRoute(Playthrough game)
    {
        this.game = game;
        hands = new BotHands(game.Body, game.Log);
        away = new KeepingAway(game);
    }

    private BotBody Body => game.Body;
    private InventoryController Hand => Body.One(SceneNames.GameController).GetComponent<InventoryController>()!;

    public string WhyNot { get; private set; } = "the front door never let him out";

    public void Act()
    {
        Body.Danger = away.Danger;
        if (away.Act()) return;
        var pending = DoorLocks.Where(l => Target(l.Tag) != null).ToList();
        var held = HeldTag();
        // What is in the hand is used first, if anything still takes it.
        if (held != null && UsableWith(held, pending) is { } use)
        {
            Use(use);
            return;
        }
        if (pending.FirstOrDefault(l => l.Key == null) is { } lever && Cost(lever) < float.PositiveInfinity)
        {
            Use(lever);
            return;
        }
        var next = pending.Count == 0 ? Door : pending.OrderBy(Cost).First();
        Fetch(next.Key!);
    }

    /// <summary>A lock (or the door, or a holder) that the held item works, nearest first.</summary>
    private Lock? UsableWith(string held, List<Lock> pending)
    {
        if (pending.Where(l => l.Key == held).OrderBy(Cost).FirstOrDefault() is { } open) return open;
        if (held == Door.Key && pending.Count == 0) return Door;
        return Holders.FirstOrDefault(h => h.Key == held && Target(h.Tag) != null);
    }

    /// <summary>The way to the thing a lock takes and from there to the lock.</summary>
    private float Cost(Lock l)
    {
        if (Target(l.Tag) is not { } target || hands.FloorUnder(BotHands.Centre(target)) is not { } at) return float.PositiveInfinity;
        if (l.Key == null) return Body.PathLength(Body.Feet, at);
        if (hands.Lying(l.Key) is not { } item || hands.FloorUnder(BotHands.Centre(item)) is not { } lies) return float.PositiveInfinity;
        return Body.PathLength(Body.Feet, lies) + Body.PathLength(lies, at);
    }

    /// <summary>Goes for the item (or for what holds it shut first) and takes it.</summary>
    private void Fetch(string key)
    {
        var item = hands.Lying(key);
        if (item == null)
        {
            Failed($"no '{key}' lies anywhere he can see");
            return;
        }
        var at = BotHands.Centre(item);
        if (Holders.Select(h => (Holder: h, Shut: Target(h.Tag))).FirstOrDefault(h => h.Shut != null && Vector3.Distance(BotHands.Centre(h.Shut), at) < HolderReach)
            is { Shut: not null } holder)
        {
            game.Log.Info($"bot: the '{key}' lies shut in '{holder.Shut.Name}'");
            Fetch(holder.Holder.Key!);
            return;
        }
        if (away.InTheWay(BotHands.Centre(item))) return;
        if (!hands.Take(item))
        {
            var way = hands.FloorUnder(at) is { } floor ? Body.PathLength(Body.Feet, floor) : float.NaN;
            Failed($"could not take the '{key}' at {item.Transform.Position}, he at {Body.Feet}, the mesh's way {way:0.0}");
        }
        else Taken();
    }

    /// <summary>A thing taken or a lock worked: the failures before it were passing ones.</summary>
    private void Taken()
    {
        failures = 0;
        Body.Run(0.2);
    }

    private void Use(Lock l)
    {
        var target = Target(l.Tag)!;
        if (away.InTheWay(BotHands.Centre(target))) return;
        game.Log.Info($"bot: working '{target.Name}'" + (l.Key == null ? "" : $" with the '{l.Key}'"));
        var before = (target.Tag, Held: HeldTag());
        // The door itself changes nothing he can see on it: the screen going black says the key turned.
        bool Done() => target.IsDestroyed || !target.ActiveInHierarchy || target.Tag != before.Tag || HeldTag() != before.Held
            || l == Door && Body.Find(BlackScreen)?.GetComponent<UiImage>() is { FadeAlpha: > 0.5f };
        var standing = HallSideOf(target);
        if (!hands.Press(target, BotHands.PickUpButton, Done, standing, pressOnce: l.Tag == "planka"))
        {
            Failed($"could not work '{target.Name}'");
            return;
        }
        if (l == Door) AwaitEscape();
        else
        {
            failures = 0;
            Body.Run(0.8);
        }
    }

    /// <summary>The house key turned and the screen went black: he is out; a refusal means a lock was missed.</summary>
    private void AwaitEscape()
    {
        if (Body.RunUntil(() => Body.World.CurrentScene == GameScenes.End, CheckExitDoor.SecondsToEndScene + 2))
        {
            game.Escaped = true;
            return;
        }
        Failed("the house key was refused");
    }

    /// <summary>
    /// Where he stands to work the door or a lock on it: in front of it on the hall's side (the mesh's nearest
    /// floor to a thing on the door may be the porch outside). Null for a thing away from the door.
    /// </summary>
    private Vector3? HallSideOf(SceneObject thing)
    {
        var door = Body.One(FrontDoor);
        var centre = BotHands.Centre(door);
        var at = BotHands.Centre(thing);
        if (BotBody.Flat(at - centre) > DoorReach) return null;
        var normal = Vector3.Normalize(door.Transform.Forward with { Y = 0 });
        if (Vector3.Dot(Body.One(HallSide).Transform.Position - centre, normal) < 0) normal = -normal;
        // Level with the thing across the door, a step into the hall.
        return at - normal * Vector3.Dot(at - centre, normal) + normal * DoorStandoff;
    }

    /// <summary>The thing of that tag still to be worked in the house, or null when there is none.</summary>
    private SceneObject? Target(string tag) => Body.World.FindAllWithTag(tag).FirstOrDefault(o => o.ActiveInHierarchy);

    /// <summary>The tag of the item in his hand, as it lay before he took it.</summary>
    private string? HeldTag() =>
        Hand.HeldItem is { } held ? PickUpItems.All.FirstOrDefault(i => i.Held == held)?.Tag : null;

    private void Failed(string why)
    {
        WhyNot = why;
        game.Log.Info($"bot: {why}");
        if (++failures >= FailuresLimit) throw new BotStuck(why);
        Body.Run(1);
    }
}
