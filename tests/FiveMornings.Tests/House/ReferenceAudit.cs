using System.Collections;
using System.Reflection;
using FiveMornings.Engine;

namespace FiveMornings.Tests.House;

/// <summary>
/// Every reference a component holds to another part of the scene (an object, a transform, a component, a
/// material, or a list of them) that is empty, as "object.component.field", leaving out those allowed.
/// </summary>
internal static class ReferenceAudit
{
    public static bool IsSceneReference(Type t) =>
        typeof(SceneObject).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t)
        || typeof(Component).IsAssignableFrom(t) || typeof(Material).IsAssignableFrom(t);

    private static Type? ElementType(Type t) => t.IsArray ? t.GetElementType() : t.IsGenericType ? t.GetGenericArguments()[0] : null;

    public static List<string> Unassigned(World world, Func<Component, string, bool> mayBeEmpty)
    {
        var unassigned = new List<string>();
        foreach (var obj in world.Objects)
            foreach (var component in obj.Components)
                foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    if (mayBeEmpty(component, field.Name)) continue;
                    var value = field.GetValue(component);
                    if (IsSceneReference(field.FieldType) && value == null)
                        unassigned.Add($"{obj.Name}.{component.GetType().Name}.{field.Name}");
                    else if (value is IEnumerable list and not string && ElementType(field.FieldType) is { } element && IsSceneReference(element))
                        foreach (var item in list)
                            if (item == null) unassigned.Add($"{obj.Name}.{component.GetType().Name}.{field.Name}[]");
                }
        return unassigned;
    }
}
