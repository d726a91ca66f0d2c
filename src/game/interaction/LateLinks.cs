using System.Collections;
using System.Reflection;
using FiveMornings.Engine;

namespace FiveMornings.Game;

/// <summary>
/// Reaches a component known only by its class name: the front door's and the car's checks, the puzzles and the
/// creatures are built apart from the hand and the inventory, which reach them through the objects that carry
/// them. Every call does nothing while the object carries no such component.
/// </summary>
public static class LateLinks
{
    /// <summary>Sets the flag and returns true when the object carries such a component with such a field.</summary>
    public static bool SetFlag(SceneObject? holder, string componentName, string field, bool value) =>
        Field(holder, componentName, field, typeof(bool)) is ({ } component, { } info) && Set(info, component, value);

    /// <summary>The flag's value, or null while the object carries no such component.</summary>
    public static bool? GetFlag(SceneObject? holder, string componentName, string field) =>
        Field(holder, componentName, field, typeof(bool)) is ({ } component, { } info) ? (bool)info.GetValue(component)! : null;

    /// <summary>Adds to a count (a whole or a float field) and returns true when the object carries such a component with such a field.</summary>
    public static bool Add(SceneObject? holder, string componentName, string field, int amount)
    {
        if (Field(holder, componentName, field, typeof(int)) is ({ } whole, { } wholeInfo))
            return Set(wholeInfo, whole, (int)wholeInfo.GetValue(whole)! + amount);
        if (Field(holder, componentName, field, typeof(float)) is ({ } part, { } partInfo))
            return Set(partInfo, part, (float)partInfo.GetValue(part)! + amount);
        return false;
    }

    /// <summary>
    /// Runs the component's operation of that name (one without arguments); an operation that yields its steps is
    /// started as a routine of that component.
    /// </summary>
    public static bool Call(SceneObject? holder, string componentName, string operation)
    {
        if (Find(holder, componentName) is not { } component) return false;
        var method = component.GetType().GetMethod(operation, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        if (method == null) return false;
        if (method.Invoke(component, null) is IEnumerator steps) component.StartRoutine(steps);
        return true;
    }

    private static Component? Find(SceneObject? holder, string componentName) =>
        holder?.Components.FirstOrDefault(c => c.GetType().Name == componentName);

    private static (Component, FieldInfo)? Field(SceneObject? holder, string componentName, string field, Type type)
    {
        if (Find(holder, componentName) is not { } component) return null;
        var info = component.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance);
        return info != null && info.FieldType == type ? (component, info) : null;
    }

    private static bool Set(FieldInfo info, Component component, object value)
    {
        info.SetValue(component, value);
        return true;
    }
}
