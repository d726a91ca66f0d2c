using System.Reflection;
using FiveMornings.Engine;
using FiveMornings.Game;
using FiveMornings.Game.House;

namespace FiveMornings.Tests.Capture;

/// <summary>
/// The captures' and day ends' references in the built house: every one is assigned except those whose
/// objects come with later parts of the game (inventory, weapons, traps, the car, the prison, the musics).
/// </summary>
public class CaptureWiringTests
{
    private static readonly Dictionary<Type, string[]> ComeLater = new()
    {
        [typeof(endDay)] =
        [
            "PickUpHolder", "dropButtonHolder", "shootButtonHolder", "carButton", "trapButtonUI", "trapButton", "trapBar",
            "Sound1", "Sound2", "Sound3", "cameraSee", "prisonDoorTrigger", "prisonGaller", "prisonGallerColliders",
            "teddyMusicHolder", "morvahHuntMusicHolder", "brunnsvevButton", "bastuSteamHolder", "Spider", "MorvahEyeLock",
            "MorvahBlindSensor", "spraySoundHolder", "sprayButton", "remoteButton", "remoteAndSprayButtonParent",
        ],
        [typeof(playerCaughtUnderBed)] =
        [
            "PickUpHolder", "dropButtonHolder", "shootButtonHolder", "teddyMusicHolder", "morvahHuntMusicHolder",
            "bastuSteamHolder", "remoteAndSprayButtonParent", "spraySoundholder",
        ],
        [typeof(playerCaught)] = ["spiderPos", "removeBar", "trapButton", "trapBar", "CarButton"],
        [typeof(HideButton)] =
        [
            "dropButtonHolder", "shootButtonHolder", "shootGunButtonHolder", "sprayButtonHolder", "spraySoundholder",
            "sprayButton", "sprayParticle", "mittenRing",
        ],
        [typeof(bedEyes)] = [], [typeof(bedTrigger)] = [], [typeof(morvahStandCarTrigger)] = [],
        [typeof(resetDay)] = [], [typeof(furnitureControlls)] = [],
    };

    private static bool IsReference(Type t) =>
        typeof(SceneObject).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t);

    [Fact]
    public void Every_reference_is_assigned_but_those_of_later_parts()
    {
        var world = new World();
        HouseScene.Build(world);
        var unassigned = new List<string>();
        var seen = new HashSet<Type>();
        foreach (var obj in world.Objects)
            foreach (var component in obj.Components)
            {
                var kind = ComeLater.Keys.FirstOrDefault(k => k.IsInstanceOfType(component));
                if (kind == null) continue;
                seen.Add(kind);
                foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                    if (IsReference(field.FieldType) && field.GetValue(component) == null && !ComeLater[kind].Contains(field.Name))
                        unassigned.Add($"{obj.Name}.{component.GetType().Name}.{field.Name}");
            }
        Assert.Empty(unassigned);
        Assert.Equal(ComeLater.Count, seen.Count);
        Assert.Equal(5, world.FindComponents<HideButton>(includeInactive: true).Count);
        Assert.Equal(3, world.FindComponents<bedEyes>(includeInactive: true).Count);
    }
}
