using System.Reflection;

namespace Engine.Scenes;

public sealed partial class Node
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    public T Add<T>() where T : Component, new() => Add(new T());

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Attaches a new component. On a shown node that is not being built, its create hook runs at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        _components.Add(component);
        component.OnAttach();
        Lifecycle.Attach(component);
        Lifecycle.Refresh([component]);
        return component;
    }

    /// <summary>The first component of a class or interface on this node.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T wanted)
                return wanted;
        }

        return null;
    }

    /// <summary>Like <see cref="Get{T}"/>, for a component that the scene is known to provide.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first such component on this node or the nearest ancestor that has one.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first such component on this node or below it.</summary>
    public T? GetBelow<T>(bool includeHidden = false) where T : class => GetAllBelow<T>(includeHidden).FirstOrDefault();

    /// <summary>All such components on this node and below it.</summary>
    public List<T> GetAllBelow<T>(bool includeHidden = false) where T : class =>
        [.. Subtree(includeHidden).SelectMany(node => node._components).OfType<T>()];

    /// <summary>
    /// Calls the method of a name, with no or one argument, on every component that has it. Says whether any did.
    /// </summary>
    public bool Call(string method, params object?[] arguments)
    {
        var called = false;
        foreach (var component in _components.ToArray())
        {
            if (FindMethod(component.GetType(), method, arguments) is not { } found)
                continue;
            called = true;
            Lifecycle.Guard(component, target => found.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null));
        }

        return called;
    }

    /// <summary>Attaches a clone, which skips the attach hook: what that hook set up is copied with the rest.</summary>
    internal Component AddCopy(Component component)
    {
        component.Node = this;
        _components.Add(component);
        Lifecycle.Attach(component);
        Lifecycle.Refresh([component]);
        return component;
    }

    internal void Detach(Component component) => _components.Remove(component);

    private static MethodInfo? FindMethod(Type? type, string name, object?[] arguments) =>
        type?.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .FirstOrDefault(method => method.Name == name && Accepts(method.GetParameters(), arguments))
        ?? (type is null ? null : FindMethod(type.BaseType, name, arguments));

    private static bool Accepts(ParameterInfo[] parameters, object?[] arguments) =>
        parameters.Length == arguments.Length
        && parameters.Zip(arguments).All(pair => pair.Second is null || pair.First.ParameterType.IsInstanceOfType(pair.Second));

    private void Notify(Action<Component> call)
    {
        for (var i = 0; i < _components.Count && !IsDying; i++)
            Lifecycle.Guard(_components[i], call);
    }

    private void NotifySubtree(Action<Component> call)
    {
        Notify(call);
        for (var i = 0; i < _children.Count; i++)
            _children[i].NotifySubtree(call);
    }
}
