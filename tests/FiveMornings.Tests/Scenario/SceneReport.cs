/*
 * Builds the one-line description of the house that failure messages carry. Describe collects
 * time, player, camera, held item, buttons and enemy, and joins them with semicolons. It only
 * reads the world and runs no frame, so the text shows the moment of failure. Parts that depend on
 * named objects go through Try, so a missing one costs only its own entry.
 */
using System.Globalization;
using System.Numerics;
using FiveMornings.Engine;
using FiveMornings.Game;

namespace FiveMornings.Tests.Scenario;

/// <summary>How the house looks at a moment, in one line, for the message of a step that failed.</summary>
internal static class SceneReport
{
    /// <summary>
    /// Keeps the line readable: with 15 buttons shown, 12 are named and "and 3 more" follows.
    /// </summary>
    private const int MostButtons = 12;

    public static string Describe(HouseScenario s)
    {
        var w = s.World;
        var parts = new List<string>
        {
            Invariant($"time {w.Time.TimeSinceStart:0.00} s, day {Try(() => s.Day.daysCounter.ToString(CultureInfo.InvariantCulture))}"),
            "he " + Try(() => Body(w, s.Player, s.Player.ActiveSelf ? "is up" : "is away (hidden or in bed)")),
            "view " + (Camera.Live(w)?.SceneObject.Name ?? "none"),
            "holds " + Try(() => s.Inventory.HeldItem?.Name ?? "nothing"),
            "buttons shown " + Buttons(w),
            "she " + Try(() => Body(w, s.Morvah, Her(s.Enemy))),
        };
        return string.Join("; ", parts);
    }

    public static string Format(Vector3 v) => Invariant($"({v.X:0.00}, {v.Y:0.00}, {v.Z:0.00})");

    /// <summary>
    /// Heading is measured from +z toward +x: facing +z gives 0°, +x gives 90° and -x gives -90°.
    /// </summary>
    private static string Body(World w, SceneObject body, string state)
    {
        var at = body.Transform.Position;
        var forward = body.Transform.Forward;
        var heading = MathUtil.RadToDeg(MathF.Atan2(forward.X, forward.Z));
        return Invariant($"{state} at {Format(at)} {NearestWaypoint(w, at)}, heading {heading:0}°");
    }

    /// <summary>
    /// Several flags may be set at once and the first match wins, so the order is the priority:
    /// caught and hunting together reads "has caught him".
    /// </summary>
    private static string Her(EnemyAIMorvah her)
    {
        if (!her.Enabled) return "is asleep";
        var doing = her.playerGetCaught ? "has caught him"
            : her.morvahLookUnderBed ? "looks under a bed"
            : her.huntPlayer ? "chases him"
            : her.MorvahSearching ? "searches"
            : her.morvahHearObject ? "goes to a noise"
            : "walks her round";
        return $"{doing} (target {her.target?.SceneObject.Name ?? "none"})";
    }

    /// <summary>
    /// Straight-line distance, height included, not the way along the mesh. Waypoints that are not
    /// found are skipped; with none left, the default tuple has a null name and the result is
    /// empty.
    /// </summary>
    private static string NearestWaypoint(World w, Vector3 at)
    {
        var nearest = Enumerable.Range(1, SceneNames.WaypointCount)
            .Select(i => w.FindAllNamedIncludingInactive(SceneNames.Waypoint(i)).FirstOrDefault())
            .Where(o => o != null)
            .Select(o => (o!.Name, Distance: Vector3.Distance(o.Transform.Position, at)))
            .OrderBy(p => p.Distance)
            .FirstOrDefault();
        return nearest.Name == null ? "" : Invariant($"({nearest.Distance:0.0} from {nearest.Name})");
    }

    /// <summary>
    /// Uses the same shown-and-interactable test as HouseScenario.Press, so the list names what
    /// Press would accept.
    /// </summary>
    private static string Buttons(World w)
    {
        var shown = w.FindComponents<UiSelectable>()
            .Where(b => b.IsActiveAndEnabled && b.Interactable)
            .Select(b => b.EffectiveShortcut == Key.None ? b.SceneObject.Name : $"{b.SceneObject.Name} [{b.EffectiveShortcut}]")
            .ToList();
        if (shown.Count == 0) return "none";
        return string.Join(", ", shown.Take(MostButtons)) + (shown.Count > MostButtons ? $" and {shown.Count - MostButtons} more" : "");
    }

    /// <summary>A part of the report that cannot be read (a missing object) says so instead of hiding the rest.</summary>
    private static string Try(Func<string> read)
    {
        // Only these two exceptions become text; any other would replace the failure being
        // reported.
        try { return read(); }
        catch (Exception e) when (e is ScenarioFailure or NullReferenceException) { return "(unknown: " + e.Message + ")"; }
    }

    /// <summary>
    /// Taking a FormattableString delays formatting until the culture is set, so 1.5 never prints
    /// as 1,5 on a machine with another locale.
    /// </summary>
    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
