namespace FiveMornings.Engine;

internal enum TriggerMessage { Enter, Stay, Exit }

/// <summary>
/// Sends physics messages to the components of an object. Handlers may add components, deactivate
/// objects or start further messages, so each send works on its own stretch of a shared buffer.
/// </summary>
internal static class PhysicsMessages
{
    [ThreadStatic] private static List<Component>? buffer;

    public static void SendTrigger(Collider receiver, Collider other, TriggerMessage message)
    {
        var target = receiver.SceneObject;
        Send(target, other, message);
        // Like the engine the game was made for: a body's object hears about its child colliders too.
        if (receiver.Body != null && receiver.Body.SceneObject != target) Send(receiver.Body.SceneObject, other, message);
    }

    /// <summary>Whether a trigger message sent to this collider would reach a handler (on its object or its body's).</summary>
    public static bool Hears(Collider receiver, TriggerMessage message)
    {
        var bit = 1 << (int)message;
        if ((receiver.SceneObject.TriggerHearing & bit) != 0) return true;
        return receiver.Body != null && (receiver.Body.SceneObject.TriggerHearing & bit) != 0;
    }

    public static void SendParticleCollision(SceneObject target, SceneObject other)
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed) return;
        var list = buffer ??= new List<Component>();
        var start = list.Count;
        list.AddRange(target.components);
        for (var i = start; i < list.Count; i++)
            if (!list[i].IsDestroyed) list[i].InvokeParticleCollision(other);
        list.RemoveRange(start, list.Count - start);
    }

    private static void Send(SceneObject target, Collider other, TriggerMessage message)
    {
        // Components whose handler is the empty default are left out: calling them would do nothing.
        if ((target.TriggerHearing & (1 << (int)message)) == 0) return;
        if (!target.ActiveInHierarchy || target.IsDestroyed) return;
        var components = target.components;
        Component? only = null;
        var hearers = 0;
        foreach (var c in components)
        {
            if (!Hears(c, message)) continue;
            only = c;
            hearers++;
        }
        if (hearers == 0) return;
        if (hearers == 1)
        {
            // The usual case: one listener, called straight away; nothing runs before it that could change the list.
            if (!only!.IsDestroyed) Deliver(only, other, message);
            return;
        }
        var list = buffer ??= new List<Component>();
        var start = list.Count;
        foreach (var c in components)
            if (Hears(c, message)) list.Add(c);
        for (var i = start; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsDestroyed) Deliver(c, other, message);
        }
        list.RemoveRange(start, list.Count - start);
    }

    private static void Deliver(Component c, Collider other, TriggerMessage message)
    {
        switch (message)
        {
            case TriggerMessage.Enter: c.InvokeTriggerEnter(other); break;
            case TriggerMessage.Stay: c.InvokeTriggerStay(other); break;
            default: c.InvokeTriggerExit(other); break;
        }
    }

    private static bool Hears(Component c, TriggerMessage message) => message switch
    {
        TriggerMessage.Enter => c.HasTriggerEnter,
        TriggerMessage.Stay => c.HasTriggerStay,
        _ => c.HasTriggerExit,
    };
}
