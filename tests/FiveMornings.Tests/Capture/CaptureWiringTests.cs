using System.Reflection;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.Capture;

/// <summary>
/// The captures', day ends' and the hand's references in the built house: every one is assigned except those whose
/// objects come with later parts of the game (weapons, traps).
/// </summary>
public class CaptureWiringTests
{
    private static readonly Dictionary<Type, string[]> ComeLater = new()
    {
        [typeof(endDay)] = ["bastuSteamHolder"],
        [typeof(playerCaughtUnderBed)] = ["bastuSteamHolder"],
        [typeof(playerCaught)] = [],
        [typeof(HideButton)] = [],
        [typeof(bedEyes)] = [], [typeof(bedTrigger)] = [], [typeof(morvahStandCarTrigger)] = [],
        [typeof(resetDay)] = [], [typeof(furnitureControlls)] = [],
        [typeof(PickUp)] = [],
    };

    private static bool IsReference(Type t) =>
        typeof(SceneObject).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t);

    [Fact]
    public void Every_reference_is_assigned_but_those_of_later_parts()
    {
        var world = new World();
        HouseScene.Build(world);
        var unassigned = new List<string>();
        // A reference listed as coming later that is assigned now has arrived: the list must say so.
        var stale = new List<string>();
        var seen = new HashSet<Type>();
        foreach (var obj in world.Objects)
            foreach (var component in obj.Components)
            {
                var kind = ComeLater.Keys.FirstOrDefault(k => k.IsInstanceOfType(component));
                if (kind == null) continue;
                seen.Add(kind);
                foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    if (!IsReference(field.FieldType)) continue;
                    var later = ComeLater[kind].Contains(field.Name);
                    if (field.GetValue(component) == null && !later) unassigned.Add($"{obj.Name}.{component.GetType().Name}.{field.Name}");
                    if (field.GetValue(component) != null && later) stale.Add($"{component.GetType().Name}.{field.Name}");
                }
            }
        Assert.Empty(unassigned);
        Assert.Empty(stale.Distinct());
        Assert.Equal(ComeLater.Count, seen.Count);
        // Three beds, two coffins and the car.
        Assert.Equal(6, world.FindComponents<HideButton>(includeInactive: true).Count);
        Assert.Equal(3, world.FindComponents<bedEyes>(includeInactive: true).Count);
    }
}
