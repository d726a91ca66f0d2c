using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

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
            var length = body.PathLength(body.Feet, floor);
            if (length < bestLength) (best, bestLength) = (item, length);
        }
        return best;
    }

    /// <summary>Takes the item into the hand; false when he could not.</summary>
    public bool Take(SceneObject item)
    {
        log.Info($"bot: taking the '{item.Tag}' at {item.Transform.Position}");
        return Press(item, PickUpButton, () => item.IsDestroyed || !item.ActiveInHierarchy);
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
                if (AimPoint(thing) is not { } aim) break;
                body.LookAt(aim, 1.5);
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
        if (body.Walk(floor, standoff, 60)) return true;
        return BotBody.Flat(at - body.Feet) < standoff + 0.8f && MathF.Abs(floor.Y - body.Feet.Y) < 1f;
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
    public Vector3? AimPoint(SceneObject thing)
    {
        var eye = Eye.Position;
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
