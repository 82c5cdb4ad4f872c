using System.Reflection;

namespace Engine.Scenes;

/// <summary>The hooks that run every frame, for the components that override them.</summary>
[Flags]
internal enum Hook
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    EndOfFrame = 4,
}

/// <summary>Calls the hooks of components, in order, and keeps one's exception from reaching the others.</summary>
internal static class Lifecycle
{
    private static readonly Dictionary<Hook, (List<Component> Members, Action<Component> Call)> PerFrame = new()
    {
        [Hook.Update] = ([], component => component.OnUpdate()),
        [Hook.LateUpdate] = ([], component => component.OnLateUpdate()),
        [Hook.EndOfFrame] = ([], component => component.OnEndOfFrame()),
    };

    [KeptAcrossRuns]
    private static readonly Dictionary<Type, Hook> HooksByType = [];
    private static readonly Queue<Component> Unstarted = new();

    // How many components on nodes, not yet destroyed, take each hook, and in all: the lists have room for all of them,
    // so that a component first shown in the middle of play joins them without growing them.
    private static readonly Dictionary<Hook, int> Attached = new()
    {
        [Hook.Update] = 0,
        [Hook.LateUpdate] = 0,
        [Hook.EndOfFrame] = 0,
    };
    private static int _attachedInAll;
    private static readonly Queue<EngineObject> Doomed = new();

    // Set while a subtree is being built: its components wait here until all of it is wired.
    private static List<Component>? _held;

    /// <summary>Runs building code, and only afterwards the hooks of the components it added.</summary>
    public static void Hold(Action build)
    {
        if (_held is not null)
        {
            build();
            return;
        }

        var held = _held = [];
        try
        {
            build();
        }
        finally
        {
            _held = null;
        }

        Refresh(held);
    }

    /// <summary>Brings components in line with whether their nodes are shown: all create hooks, then enable or disable.</summary>
    public static void Refresh(List<Component> components)
    {
        if (_held is not null)
        {
            _held.AddRange(components);
            return;
        }

        if (components.Exists(static component => !component.IsCreated))
            CreateInOrder(components);

        foreach (var component in components)
            UpdateLiveness(component);
    }

    public static void UpdateLiveness(Component component)
    {
        var present = component is { IsCreated: true, IsDying: false, Node.IsShown: true };
        if (!present)
            component.StopRoutines();
        if (component.IsLive == (present && component.Enabled))
            return;
        component.IsLive = !component.IsLive;
        if (component.IsLive)
            Enlist(component);
        Guard(component, component.IsLive ? static c => c.OnEnable() : static c => c.OnDisable());
    }

    /// <summary>Makes room, as a component is put on its node, for what it joins once it is shown.</summary>
    public static void Attach(Component component)
    {
        var hooks = HooksOf(component.GetType());
        foreach (var (hook, (members, _)) in PerFrame)
        {
            if ((hooks & hook) != 0)
                members.EnsureCapacity(Attached[hook] += 1);
        }
        Unstarted.EnsureCapacity(++_attachedInAll);
    }

    public static void End(Component component)
    {
        if (component.IsDying)
            return;
        component.IsDying = true;
        var hooks = HooksOf(component.GetType());
        foreach (var hook in PerFrame.Keys)
        {
            if ((hooks & hook) != 0)
                Attached[hook] -= 1;
        }
        _attachedInAll--;
        UpdateLiveness(component);
        if (component.IsCreated)
            Guard(component, static c => c.OnDestroy());
        component.StopRoutines();
    }

    public static void RunStarts()
    {
        while (Unstarted.TryDequeue(out var component))
        {
            if (component.IsStarted || !component.IsLive)
                continue;
            component.IsStarted = true;
            Guard(component, static c => c.OnStart());
        }
    }

    public static void Run(Hook hook)
    {
        RunStarts();
        var (members, call) = PerFrame[hook];
        var kept = 0;
        // Hooks enlist more components while this walks and compacts the list.
        for (var i = 0; i < members.Count; i++)
        {
            var component = members[i];
            if (!component.IsLive)
            {
                component.Listed &= ~hook;
                continue;
            }

            members[kept++] = component;
            if (component.IsStarted)
                Guard(component, call);
        }

        members.RemoveRange(kept, members.Count - kept);
    }

    public static void Broadcast(Action<Component> call)
    {
        foreach (var component in World.FindAll<Component>().Where(component => component.IsCreated && !component.IsDying))
            Guard(component, call);
    }

    public static void Doom(EngineObject thing) => Doomed.Enqueue(thing);

    public static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var thing))
        {
            (thing as Node)?.DestroyNow();
            (thing as Component)?.DestroyNow();
        }
    }

    public static void Guard(Component component, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception error)
        {
            Log.Exception(error, component.Node.Path);
        }
    }

    public static void Reset()
    {
        foreach (var hook in PerFrame.Keys)
            Attached[hook] = 0;
        _attachedInAll = 0;
        Unstarted.Clear();
        Doomed.Clear();
        foreach (var (members, _) in PerFrame.Values)
            members.Clear();
    }

    /// <summary>
    /// Creates those of the components that are shown and not yet created, in their create order and otherwise in the
    /// order given. Pooled things are first shown in the middle of play, so this makes no garbage: it goes through the
    /// list once for each order that its components have, and there are only a few.
    /// </summary>
    private static void CreateInOrder(List<Component> components)
    {
        for (long order = int.MinValue; NextOrder(components, order) is { } next; order = next + 1L)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i].CreateOrder == next)
                    CreateIfShown(components[i]);
            }
        }
    }

    /// <summary>The least create order, at <paramref name="least"/> or above, that a component of the list has.</summary>
    private static int? NextOrder(List<Component> components, long least)
    {
        int? next = null;
        foreach (var component in components)
        {
            var order = component.CreateOrder;
            if (order >= least && (next is null || order < next))
                next = order;
        }
        return next;
    }

    private static void CreateIfShown(Component component)
    {
        if (component is not { IsCreated: false, IsDying: false, Node.IsShown: true })
            return;
        component.IsCreated = true;
        Guard(component, static c => c.OnCreate());
    }

    private static void Enlist(Component component)
    {
        if (!component.IsStarted)
            Unstarted.Enqueue(component);
        var missing = HooksOf(component.GetType()) & ~component.Listed;
        component.Listed |= missing;
        foreach (var (hook, (members, _)) in PerFrame)
        {
            if ((missing & hook) != 0)
                members.Add(component);
        }
    }

    private static Hook HooksOf(Type type)
    {
        if (HooksByType.TryGetValue(type, out var hooks))
            return hooks;
        foreach (var hook in PerFrame.Keys)
        {
            var method = type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method?.DeclaringType != typeof(Component))
                hooks |= hook;
        }

        return HooksByType[type] = hooks;
    }
}
