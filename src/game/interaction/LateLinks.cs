using System.Reflection;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// Writes a bool field of a component known only by its class name: the hand's ray and the car's repair state are
/// built apart from the inventory, and the inventory reaches them through the objects that carry them.
/// </summary>
public static class LateLinks
{
    /// <summary>Sets the flag and returns true when the object carries such a component with such a field.</summary>
    public static bool SetFlag(SceneObject? holder, string componentName, string field, bool value)
    {
        if (holder == null) return false;
        foreach (var component in holder.Components)
        {
            var type = component.GetType();
            if (type.Name != componentName) continue;
            if (type.GetField(field, BindingFlags.Public | BindingFlags.Instance) is not { } info || info.FieldType != typeof(bool)) return false;
            info.SetValue(component, value);
            return true;
        }
        return false;
    }
}
