namespace Platform;

/// <summary>The rules that turn activation, enabling and destruction into component callbacks.</summary>
internal static class Lifecycle
{
    /// <summary>A component became live on an active object: Awake once, then OnEnable when enabled.</summary>
    public static void Activate(Component component)
    {
        if (component.IsDestroyed) return;
        if (!component.awoken)
        {
            component.awoken = true;
            Guard(component, static c => c.OnAwake());
            if (component.IsDestroyed || !component.GameObject.ActiveInHierarchy) return;
        }
        if (component is Behaviour behaviour)
        {
            if (behaviour.Enabled) Enable(behaviour);
        }
        else if (!component.activated)
        {
            component.activated = true;
            Guard(component, static c => c.OnActivated());
        }
    }

    public static void Deactivate(Component component)
    {
        if (component is Behaviour behaviour)
        {
            Disable(behaviour);
            behaviour.Runtime.Routines.StopAll(behaviour);
        }
        else if (component.activated)
        {
            component.activated = false;
            Guard(component, static c => c.OnDeactivated());
        }
    }

    /// <summary>OnEnable, once per enabling: a behaviour reached again by the same activation walk is skipped.</summary>
    public static void Enable(Behaviour behaviour)
    {
        if (behaviour.activated) return;
        behaviour.activated = true;
        var loop = behaviour.Runtime.Loop;
        loop.Register(behaviour);
        Guard(behaviour, static b => ((Behaviour)b).InvokeOnEnable());
        if (!behaviour.activated || behaviour.IsDestroyed) return;
        Guard(behaviour, static b => b.OnActivated());
        if (!behaviour.started && !behaviour.startQueued) loop.QueueStart(behaviour);
    }

    /// <summary>OnDisable, only for a behaviour whose OnEnable ran.</summary>
    public static void Disable(Behaviour behaviour)
    {
        if (!behaviour.activated) return;
        behaviour.activated = false;
        behaviour.Runtime.Loop.Unregister(behaviour);
        Guard(behaviour, static b => b.OnDeactivated());
        Guard(behaviour, static b => ((Behaviour)b).InvokeOnDisable());
    }

    public static void Destroyed(Component component)
    {
        if (component.IsDestroyed) return;
        if (component is Behaviour behaviour)
        {
            behaviour.Runtime.Loop.Unregister(behaviour);
            behaviour.Runtime.Routines.StopAll(behaviour);
        }
        if (component.awoken) Guard(component, static c => c.OnDestroyed());
        component.IsDestroyed = true;
    }

    /// <summary>Walks a subtree whose active-in-hierarchy state changed, visiting only the objects that follow it.</summary>
    public static void OnHierarchyActiveChanged(GameObject root, bool nowActive)
    {
        var comps = root.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (nowActive && !root.ActiveInHierarchy) return;
            if (nowActive) Activate(comps[i]); else Deactivate(comps[i]);
        }
        var children = root.Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf) OnHierarchyActiveChanged(child, nowActive);
        }
    }

    /// <summary>Runs a callback; an exception is logged with its source and does not stop the frame.</summary>
    public static void Guard(Component component, Action<Component> callback)
    {
        try { callback(component); }
        catch (Exception e) { Log.Error($"[{component.GetType().Name}] {component.Name}: {e}"); }
    }
}
