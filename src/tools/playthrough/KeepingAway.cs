using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tools.Playthrough;

/// <summary>
/// The bot's care about her: it lets her pass when she is close, runs to where it gets well before her when she
/// chases, hides under a bed or in a coffin when one is nearer to him than to her and she cannot see him go in,
/// and turns a weapon in his hand on her when she comes at him.
/// </summary>
public sealed class KeepingAway(Playthrough game)
{
    private const float ChaseDistance = 16f, WaryDistance = 8f, PassingDistance = 11f;
    private const float WeaponRange = 6f;
    private const float RefugeSpacing = 3f;
    private const double HideSecondsLimit = 60;
    private static readonly string[] WeaponButtons = ["ShootButton", "ArrowButton", "SprayButton"];
    private const int WaitsLimit = 20;
    // Nearer than this on her way to him, he steps aside rather than stand and wait.
    private const float ComingDistance = 16f;
    private List<Vector3>? refuges;
    private int waits;
    private bool wasChased;
    // Hiding places whose button never showed where the bot stood: not tried again.
    private readonly HashSet<string> failedPlaces = [];

    private BotBody Body => game.Body;
    private EnemyAIMorvah Her => game.Enemy;
    private Vector3 HerFeet => Her.Transform.Position;

    /// <summary>She can end his day: on her feet (in Practice too, unseen as she is).</summary>
    public bool Dangerous => !Her.OutOfAction;

    /// <summary>How far she has to walk to him.</summary>
    public float Apart() => Dangerous ? HerWay(Body.Feet) : float.PositiveInfinity;

    // On the stairs her feet snap to the mesh of a storey she is leaving, and the mesh's way from there is far
    // longer than hers: she is never taken for further than a little over the straight line.
    private const float StraightLineSlack = 1.4f;

    /// <summary>How far she has to walk to a place.</summary>
    private float HerWay(Vector3 to) => Math.Min(Body.PathLength(HerFeet, to), Vector3.Distance(HerFeet, to) * StraightLineSlack);

    /// <summary>She is after him and not far behind.</summary>
    public bool Chased() => Her.morvahIsFollow && Apart() < ChaseDistance;

    /// <summary>What breaks off a walk: she chases, she has come close, or he is about to walk into her view.</summary>
    public bool Danger()
    {
        if (!Dangerous) return false;
        var why = Chased() ? "chased" : Apart() < WaryDistance ? "near" : InHerView(Body.Feet, SightMargin) ? "in view" : null;
        if (why != null) game.Log.Info($"bot: breaking off, {why}: she at {HerFeet}, he at {Body.Feet}, {Apart():0} apart");
        return why != null;
    }

    /// <summary>Deals with her if she needs it; true when it did something (then the route's step waits).</summary>
    public bool Act()
    {
        if (!Dangerous) return false;
        if (Her.morvahIsFollow != wasChased)
        {
            wasChased = Her.morvahIsFollow;
            game.Log.Info(wasChased ? $"bot: she is after him, {Apart():0} away" : "bot: she gave up the chase");
        }
        if (Chased()) return Fight() || Hide() || Flee(10, chased: true);
        if (Apart() < WaryDistance || InHerView(Body.Feet, SightMargin)) return Flee(4, chased: false);
        return false;
    }

    // ---- her sight -------------------------------------------------------------------------------------

    private const float SightMargin = 5f, HalfViewDegrees = 70f;

    private Transform HerEyes => eyes is { SceneObject.IsDestroyed: false } ? eyes.Transform : (eyes = Body.World.FindComponents<EnemyEye>().First()).Transform;
    private EnemyEye? eyes;

    /// <summary>How far she sees a standing man on the chosen difficulty.</summary>
    private float SightRange => MathF.Sqrt(EnemyEye.SightRange(Body.World.Settings.GetInt(SettingsKeys.DiffData, 0), false, false));

    /// <summary>Whether a place of the floor lies in her view: in front of her, in range (with a margin) and in the clear.</summary>
    public bool InHerView(Vector3 feet, float margin)
    {
        var eye = HerEyes.Position;
        var head = feet + Vector3.UnitY * 2.4f;
        var to = head - eye;
        if (to.Length() > SightRange + margin) return false;
        var facing = HerEyes.Forward with { Y = 0 };
        var flat = to with { Y = 0 };
        if (flat.LengthSquared() > 1e-4f && facing.LengthSquared() > 1e-4f
            && Vector3.Dot(Vector3.Normalize(facing), Vector3.Normalize(flat)) < MathF.Cos(MathUtil.DegToRad(HalfViewDegrees))) return false;
        return Sees(eye, head);
    }

    /// <summary>Before a walk: true (after standing back a moment) while she stands near the way to the goal.</summary>
    public bool InTheWay(Vector3 goal)
    {
        // She may stand in the way for good: after a while he goes all the same, ready to run.
        if (!Dangerous || Apart() > PassingDistance * 2.5f || waits >= WaitsLimit
            || !Body.PathPassesNear(Body.Feet, goal, [HerFeet], PassingDistance))
        {
            waits = 0;
            return false;
        }
        waits++;
        game.Log.Info($"bot: waiting for her to pass, she is at {HerFeet}");
        if (Apart() <= ComingDistance && Hide()) return true;
        if ((Apart() > ComingDistance && !InHerView(Body.Feet, SightMargin)) || !Flee(3, chased: false)) Body.Run(1);
        return true;
    }

    // ---- a weapon in his hand --------------------------------------------------------------------------

    private bool Fight()
    {
        if (WeaponButtons.FirstOrDefault(Body.Shows) is not { } button) return false;
        var body = Her.GetComponent<CapsuleCollider>()!.WorldCenter;
        var eye = Body.One(SceneNames.MainCamera).Transform.Position;
        if (Vector3.Distance(body, eye) > WeaponRange || !Sees(eye, body)) return false;
        game.Log.Info($"bot: using the weapon on her ('{button}')");
        Body.LookAt(body, 0.6);
        return Body.Press(button);
    }

    // ---- hiding ------------------------------------------------------------------------------------------

    /// <summary>Into the nearest hiding place he reaches well before her, out of her sight, and out once she gave up.</summary>
    private bool Hide()
    {
        var feet = Body.Feet;
        bedTrigger? best = null;
        var bestMine = float.PositiveInfinity;
        var bestSpot = Vector3.Zero;
        foreach (var place in Body.World.FindComponents<bedTrigger>())
        {
            // The car hides him only from a woman who did not see him get in, and what he drops there is lost under it.
            if (!place.SceneObject.ActiveInHierarchy || place.button?.GetComponent<HideButton>() is null or insideCarButton || failedPlaces.Contains(place.button.Name)) continue;
            if (!Body.World.Navigation.SamplePosition(place.Transform.Position, 2f, out var hit)) continue;
            var mine = Body.PathLength(feet, hit.Position);
            if (mine > 60f || mine >= bestMine || HerWay(hit.Position) - mine < 3f) continue;
            if (Body.PathPassesNear(feet, hit.Position, [HerFeet], Math.Clamp(BotBody.Flat(HerFeet - feet) - 0.8f, 1f, 3f))
                || Body.PathPassesNear(feet, hit.Position, LockedDoors(), 1.5f)) continue;
            (best, bestMine, bestSpot) = (place, mine, hit.Position);
        }
        if (best?.button is not { } button) return false;
        game.Log.Info($"bot: hiding at '{button.Name}'");
        Body.Danger = null;
        if (!Body.Walk(bestSpot, 0.4f, 20) || !Body.RunUntil(() => Body.Shows(button.Name), 0.5))
        {
            game.Log.Info($"bot: '{button.Name}' did not show at {Body.Feet}");
            failedPlaces.Add(button.Name);
            return false;
        }
        // Seen going in, she pulls him out again: better to keep running.
        if (InHerView(Body.Feet, 0f)) return false;
        Body.Press(button.Name);
        var hidden = Body.Now;
        Body.RunUntil(() => !Her.morvahIsFollow && HerWay(bestSpot) > ComingDistance * 1.5f || Body.Now - hidden > HideSecondsLimit,
            HideSecondsLimit + 1);
        game.Log.Info("bot: coming out");
        Body.RunUntil(() => Body.Shows(button.Name), 2);
        Body.Press(button.Name);
        Body.Run(0.5);
        return true;
    }

    /// <summary>Whether her eye has a clear line to a man standing at a place, wherever she looks.</summary>
    private bool SeesFromHer(Vector3 feet) => Sees(HerEyes.Position, feet + Vector3.UnitY * 2.4f);

    /// <summary>Nothing solid between two points but her.</summary>
    private bool Sees(Vector3 from, Vector3 to)
    {
        var line = to - from;
        var length = line.Length();
        if (length < 1f) return true;
        // From a step out of the one who looks, so neither's own body is in the way.
        var along = line / length;
        if (!Body.World.Physics.Raycast(from + along * 0.6f, along, out var hit, length - 0.9f)) return true;
        var struck = hit.Collider.SceneObject;
        return struck == Her.SceneObject || struck.Transform.IsChildOf(Body.One(SceneNames.Player).Transform);
    }

    // ---- running ------------------------------------------------------------------------------------------

    /// <summary>
    /// Runs to a place he reaches before her: chased, one she cannot see from where she is, with the longest
    /// lead (out of her sight for a while, she gives up); else the nearest one whose way stays out of her view,
    /// so he only steps aside. False when there is none.
    /// </summary>
    private bool Flee(double seconds, bool chased)
    {
        var her = HerFeet;
        var feet = Body.Feet;
        Vector3? best = null;
        var bestScore = float.NegativeInfinity;
        // Right beside her every way passes her; then only her own spot is kept clear.
        var clearance = Math.Clamp(BotBody.Flat(her - feet) - 0.8f, 1f, 3f);
        var locked = LockedDoors();
        foreach (var place in Refuges())
        {
            var mine = Body.PathLength(feet, place);
            if (float.IsInfinity(mine) || mine < 3f || mine > 40f) continue;
            var hers = HerWay(place);
            var lead = hers - mine;
            if (lead < (chased ? 3f : 0f)) continue;
            // Chased, the far side of the house from her: a corner near her with a lead now is a trap soon.
            var score = chased ? Math.Min(hers, 60f) + (SeesFromHer(place) ? -100f : 0f) : Math.Min(lead, 12f) - 0.5f * mine;
            if (score <= bestScore || Body.PathPassesNear(feet, place, [her], clearance) || Body.PathPassesNear(feet, place, locked, 1.5f)) continue;
            if (!chased && !WayOutOfView(feet, place)) continue;
            (best, bestScore) = (place, score);
        }
        if (best is not { } refuge) return false;
        game.Log.Info($"bot: keeping away from her, to {refuge}");
        Body.Danger = null;
        Body.Walk(refuge, 1f, seconds);
        return true;
    }

    /// <summary>The mesh runs through shut doors; a locked one on the way is a dead end.</summary>
    private List<Vector3> LockedDoors() =>
        [.. Body.World.Objects.Where(o => o.ActiveInHierarchy && o.Tag.EndsWith("Locked", StringComparison.Ordinal)).Select(o => o.Transform.Position)];

    private readonly NavMeshPath way = new();

    /// <summary>Whether every step of the mesh's way between two places stays out of her view as she looks now.</summary>
    private bool WayOutOfView(Vector3 from, Vector3 to)
    {
        if (!Body.World.Navigation.CalculatePath(from, to, way)) return false;
        var corners = way.Corners;
        for (var i = 1; i < corners.Length; i++)
        {
            var a = corners[i - 1];
            var b = corners[i];
            var steps = Math.Max(1, (int)(Vector3.Distance(a, b) / 1.5f));
            for (var s = 1; s <= steps; s++)
                if (InHerView(Vector3.Lerp(a, b, s / (float)steps), SightMargin)) return false;
        }
        return true;
    }

    /// <summary>Where he may run, found once.</summary>
    private List<Vector3> Refuges() => refuges ??= RefugeGrid.Sample(Body.World, RefugeSpacing, p => !PrisonCell.Holds(Body.World, p));
}
