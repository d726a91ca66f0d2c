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

    [Fact]
    public void EveryComponentsSceneReferencesAreAssigned()
    {
        var unassigned = new List<string>();
        foreach (var obj in house.World.Objects)
            foreach (var component in obj.Components)
                foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    var value = field.GetValue(component);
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
