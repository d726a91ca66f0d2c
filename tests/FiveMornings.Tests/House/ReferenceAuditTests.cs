using System.Collections;
using System.Reflection;
using FiveMornings.Engine;

namespace FiveMornings.Tests.House;

/// <summary>
/// Every reference a component of the built house holds to another part of the scene (an object, a transform,
/// a component, a material, or a list of them) must be assigned: a missing one is a scene error.
/// </summary>
public sealed class ReferenceAuditTests(HouseFixture house) : IClassFixture<HouseFixture>
{
    private static bool IsSceneReference(Type t) =>
        typeof(SceneObject).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t)
        || typeof(Component).IsAssignableFrom(t) || typeof(Material).IsAssignableFrom(t);

    private static Type? ElementType(Type t) => t.IsArray ? t.GetElementType() : t.IsGenericType ? t.GetGenericArguments()[0] : null;

    /// <summary>Fields left empty in the built house on purpose, and why.</summary>
    private static readonly Dictionary<string, string> LeftEmpty = new()
    {
        ["EnemyAIMorvah.target"] = "she picks her first target when she starts",
        // Given by the morning's rig, which puts the on-screen controls on top of the house.
        ["EnemyAIMorvah.allBedButtons"] = "on-screen controls", ["EnemyAIMorvah.optionButton"] = "on-screen controls",
        ["EnemyAIMorvah.playerHukaKnapp"] = "on-screen controls", ["EnemyAIMorvah.playerHukaKnappParent"] = "on-screen controls",
    };

    /// <summary>Her references to the hiding places, stuns, creatures and the car, which their own parts of the game bring.</summary>
    private static readonly string[] ArriveWithLaterParts =
    [
        "morvahLock", "bedtargetTemp1", "bedtargetTemp2", "bedtargetTemp3", "coffintargetTemp4", "coffintargetTempBY", "cartargetTemp",
        "teddyMusicHolder", "MorvahHuntMusicHolder", "morvahRagdoll", "morvahForceRagdoll", "morvahFreezedoll", "morvahDisaper",
        "morvahCloseTrigger", "morvahGoneNormalText1", "morvahGoneEasyText1", "morvahGoneHardText1", "morvahGoneExtremeText1",
        "morvahGoneEasyShotText", "morvahGoneNormalShotText", "morvahGoneHardShotText", "morvahGoneExtremeShotText",
        "PlayerCoffinPos", "PlayerCoffinBYPos", "PlayerCarPos", "coffinHead1", "coffinHead2", "carHead", "coffinLock", "coffinLockBY",
        "Spider", "playerSounds", "engineOnSound", "engineOffSound", "engineStartSound", "ObjectHolder", "bastuDoor", "bastuDoorCarv",
    ];

    private static bool MayBeEmpty(Component component, string field) =>
        LeftEmpty.ContainsKey($"{component.GetType().Name}.{field}")
        || (component is Game.EnemyAIMorvah && ArriveWithLaterParts.Contains(field));

    [Fact]
    public void EveryComponentsSceneReferencesAreAssigned()
    {
        var unassigned = new List<string>();
        foreach (var obj in house.World.Objects)
            foreach (var component in obj.Components)
                foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    var value = field.GetValue(component);
                    if (MayBeEmpty(component, field.Name)) continue;
                    if (IsSceneReference(field.FieldType) && value == null)
                        unassigned.Add($"{obj.Name}.{component.GetType().Name}.{field.Name}");
                    else if (value is IEnumerable list and not string && ElementType(field.FieldType) is { } element && IsSceneReference(element))
                        foreach (var item in list)
                            if (item == null) unassigned.Add($"{obj.Name}.{component.GetType().Name}.{field.Name}[]");
                }
        Assert.Empty(unassigned);
    }

    [Fact]
    public void EveryRendererHasAMaterialAndEveryMaterialAName()
    {
        var renderers = house.World.FindComponents<MeshRenderer>(includeInactive: true);
        Assert.All(renderers, r => Assert.False(string.IsNullOrEmpty(r.Material.Name), r.SceneObject.Name));
        // The procedural textures are what make it a house and not grey boxes.
        Assert.True(renderers.Count(r => r.Material.Texture != SurfaceTexture.None) > renderers.Count / 2);
    }
}
