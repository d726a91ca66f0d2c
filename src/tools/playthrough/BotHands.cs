using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tools.Playthrough;

/// <summary>
/// What the bot does with its hand: finds a thing where it lies, walks up to it, turns the view onto a part of
/// it that nothing hides, and presses the shown button — opening the drawer or the cabinet it lies in first.
/// </summary>
public sealed class BotHands(BotBody body, Log log)
{
    public const string PickUpButton = "PickUpButton", DoorButton = "openDoorButton";
    // Far enough that he looks at a thing on the floor, not straight down past it; near enough for the hand's ray.
    private static readonly float[] Standoffs = [1.3f, 0.7f, 1.9f];
    private const float RayLength = PickUp.RayLength - 0.3f;
    // The hand's and the door's rays see through the player's own layer.
    private const int SeenLayers = ~256;

    private Transform Eye => body.One(SceneNames.MainCamera).Transform;
    private Transform Player => body.One(SceneNames.Player).Transform;

    /// <summary>The nearest item of that tag lying in the house and there to be taken, not the one in his hand.</summary>
    public SceneObject? Lying(string tag)
    {
        var player = Player;
        SceneObject? best = null;
        var bestLength = float.PositiveInfinity;
        foreach (var item in body.World.FindAllWithTag(tag))
        {
            if (!item.ActiveInHierarchy || item.Transform.IsChildOf(player) || item.GetComponent<Collider>() is not { Enabled: true }) continue;
            if (FloorUnder(Centre(item)) is not { } floor) continue;
            // Behind a shut door the mesh has no way yet: the walk opens the door when it gets there.
            var length = body.PathLength(body.Feet, floor);
            if (float.IsInfinity(length)) length = BehindShutDoor + Vector3.Distance(body.Feet, floor);
            if (length < bestLength) (best, bestLength) = (item, length);
        }
        return best;
    }

    /// <summary>Takes the item into the hand; false when he could not.</summary>
    public bool Take(SceneObject item)
    {
        log.Info($"bot: taking the '{item.Tag}' at {item.Transform.Position}");
        bool Taken() => item.IsDestroyed || !item.ActiveInHierarchy;
        // Not to be seen, it lies in a shut drawer or behind a cabinet's door: that is opened, each of a pair in turn.
        for (var shut = 0; shut < 3; shut++)
        {
            if (Press(item, PickUpButton, Taken)) return true;
            if (ShutIn(item) is not { } box) return false;
            log.Info($"bot: opening '{box.SceneObject.Name}' over the '{item.Tag}'");
            if (!Press(box.SceneObject, DoorButton, () => box.DoorOpen)) return false;
            body.Run(1);
        }
        return Press(item, PickUpButton, Taken);
    }

    private const float ShutReach = 1.2f, BehindShutDoor = 1000f;
    private const string HouseHand = HouseInventoryRig.HandHolder;

    /// <summary>Where the ray starts that offers the button: the hand's for taking and using, his door ray's for opening.</summary>
    private Transform RayOf(string button)
    {
        if (button == DoorButton)
            return body.World.FindComponents<openDoors>().FirstOrDefault(d => d.doorRay != null && d.Transform.IsChildOf(Player))?.doorRay!.Transform ?? Eye;
        return body.Find(HouseHand)?.GetComponent<PickUp>()?.SeeRay?.Transform ?? Eye;
    }

    /// <summary>The shut drawer or cabinet door the item lies in or behind, if any: the one it is held by, else the nearest.</summary>
    private OpenCloseDoorBase? ShutIn(SceneObject item)
    {
        for (var up = item.Transform.Parent; up != null; up = up.Parent)
            if (up.SceneObject.GetComponent<OpenCloseDoorBase>() is { DoorOpen: false, DoorMoving: false } holder) return holder;
        var at = Centre(item);
        return body.World.FindComponents<OpenCloseDoorBase>()
            .Where(d => d is { DoorOpen: false, DoorMoving: false } && d.SceneObject.ActiveInHierarchy && Vector3.Distance(Centre(d.SceneObject), at) < ShutReach)
            .OrderBy(d => Vector3.Distance(Centre(d.SceneObject), at)).FirstOrDefault();
    }

    /// <summary>
    /// Walks up to a thing and presses the button once it shows on it, until the thing is done; a closed drawer
    /// or cabinet door in front of it is opened on the way. False when it never got done.
    /// </summary>
    public bool Press(SceneObject thing, string button, Func<bool> done, Vector3? standAt = null, bool pressOnce = false)
    {
        foreach (var standoff in Standoffs)
        {
            if (done()) return true;
            if (!(standAt is { } stand ? WalkNear(stand, 0.5f) : Approach(thing, standoff))) continue;
            for (var look = 0; look < 3 && !done(); look++)
            {
                var ray = RayOf(button);
                if (AimPoint(thing, ray) is not { } aim) break;
                // The hand's ray starts a little ahead of and below the eye: the view is turned so that it meets the point.
                for (var turn = 0; turn < 2; turn++) body.LookAt(aim + (Eye.Position - ray.Position), 1.5);
                if (body.RunUntil(() => body.Shows(button), 0.3))
                {
                    body.Press(button);
                    if (pressOnce) return true;
                    body.RunUntil(done, 0.6);
                }
                else if (OpensInTheWay()) body.Run(1.2);
                else break;
            }
        }
        return done();
    }

    /// <summary>The door button offers to open whatever stands in front: a drawer, a cabinet's door.</summary>
    private bool OpensInTheWay()
    {
        if (!body.Shows(DoorButton) || body.Label(DoorButton) != DoorPrompt.Open) return false;
        body.Press(DoorButton);
        return true;
    }

    /// <summary>Walks to the floor a standoff from a thing, on the storey it stands on.</summary>
    public bool Approach(SceneObject thing, float standoff)
    {
        var at = Centre(thing);
        if (FloorUnder(at) is not { } floor) return false;
        if (float.IsInfinity(body.PathLength(body.Feet, floor)) && !OpenWayTo(floor)) return false;
        if (body.Walk(floor, standoff, 60)) return true;
        return BotBody.Flat(at - body.Feet) < standoff + 0.8f && MathF.Abs(floor.Y - body.Feet.Y) < 1f;
    }

    private const float DoorSearch = 18f, DoorSide = 1.2f;

    /// <summary>
    /// The mesh has no way while a door stands shut: the shut door nearest the place that he can get to is
    /// opened from his side. False when none opened.
    /// </summary>
    private bool OpenWayTo(Vector3 place)
    {
        // Shut behind him or shut before the place: whichever is nearer him is tried first.
        var feet = body.Feet;
        float Nearness(OpenCloseDoorBase d) => MathF.Min(Vector3.Distance(Centre(d.SceneObject), place), Vector3.Distance(Centre(d.SceneObject), feet));
        var doors = body.World.FindComponents<OpenCloseDoorBase>()
            .Where(d => d is { DoorOpen: false } && d.SceneObject.ActiveInHierarchy && Nearness(d) < DoorSearch)
            .OrderBy(d => Vector3.Distance(Centre(d.SceneObject), feet)).ToList();
        foreach (var door in doors)
        {
            var centre = Centre(door.SceneObject);
            var normal = door.Transform.Forward with { Y = 0 };
            if (normal.LengthSquared() < 1e-4f) continue;
            normal = Vector3.Normalize(normal);
            foreach (var side in new[] { 1f, -1f })
            {
                if (FloorUnder(centre + normal * (side * DoorSide)) is not { } stand || float.IsInfinity(body.PathLength(body.Feet, stand))) continue;
                log.Info($"bot: opening '{door.SceneObject.Name}' on the way");
                if (Press(door.SceneObject, DoorButton, () => door.DoorOpen, stand) && !float.IsInfinity(body.PathLength(body.Feet, place))) return true;
                break;
            }
        }
        return false;
    }

    /// <summary>Walks to the floor under a point, to within the distance.</summary>
    private bool WalkNear(Vector3 point, float within) => FloorUnder(point) is { } floor && body.Walk(floor, within, 60);

    /// <summary>The floor of the mesh below a point: not the storey above it, however near.</summary>
    public Vector3? FloorUnder(Vector3 at)
    {
        foreach (var drop in new[] { 1.2f, 0.3f, 2.4f })
        {
            if (!body.World.Navigation.SamplePosition(at - Vector3.UnitY * drop, 2.5f, out var hit)) continue;
            if (hit.Position.Y <= at.Y + 0.3f && at.Y - hit.Position.Y < 4.5f) return hit.Position;
        }
        return null;
    }

    /// <summary>
    /// A point of the thing that the eye sees without anything in between: its middle if it can, else a point
    /// farther out in its box (the end of a plank that swung behind a bar). Null when none is in reach.
    /// </summary>
    public Vector3? AimPoint(SceneObject thing, Transform ray)
    {
        var eye = ray.Position;
        foreach (var point in PointsOf(thing))
        {
            var to = point - eye;
            var distance = to.Length();
            if (distance < 1e-3f || distance > RayLength) continue;
            if (body.World.Physics.Raycast(eye, to / distance, out var hit, RayLength, SeenLayers) && hit.Collider.SceneObject == thing)
                return point;
        }
        return null;
    }

    private static IEnumerable<Vector3> PointsOf(SceneObject thing)
    {
        yield return Centre(thing);
        if (thing.GetComponents<BoxCollider>().FirstOrDefault(c => !c.IsTrigger) is not { } box) yield break;
        var world = thing.Transform.LocalToWorld;
        foreach (var fraction in new[] { 0.3f, 0.42f })
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        foreach (var sign in new[] { 1f, -1f })
            yield return Vector3.Transform(box.Center + box.Size * axis * (sign * fraction), world);
    }

    /// <summary>The middle of a thing's solid box, or its position without one.</summary>
    public static Vector3 Centre(SceneObject obj) =>
        obj.GetComponents<BoxCollider>().FirstOrDefault(c => !c.IsTrigger) is { } box
            ? Vector3.Transform(box.Center, obj.Transform.LocalToWorld)
            : obj.Transform.Position;
}
