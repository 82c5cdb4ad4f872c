/*
 * Copies a subtree in two passes. CopyNode first makes the nodes and unfilled components and
 * records each pair in _copies; CopyFields then fills the components by reflection, so a reference
 * to something later in the tree already finds its twin. Copy decides for each value whether to
 * reuse a known copy, share it, leave it out or copy it deeply. The map of copies serves one Clone
 * call, while the field lists are cached by type.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Scenes;

/// <summary>
/// Copies a live subtree. References into it point into the copy; handlers, waits and native handles stay behind.
/// </summary>
internal sealed class Cloner
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [KeptAcrossRuns]
    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];

    /// <summary>
    /// Compares by reference, so two equal but separate objects get separate copies.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component From, Component To)> _components = [];

    public static Node Clone(Node source, Node? parent)
    {
        var (cloner, nodes) = (new Cloner(), source.Subtree());
        Lifecycle.Hold(() =>
        {
            // A parent must come before its children here, because its copy is looked up to attach
            // them.
            foreach (var node in nodes)
                cloner.CopyNode(node, node == source ? parent : (Node)cloner._copies[node.Parent!]);
            foreach (var (from, to) in cloner._components)
                cloner.CopyFields(from, to);
        });
        return (Node)cloner._copies[source];
    }

    private static FieldInfo[] FieldsOf(Type? type)
    {
        // Stopping at Component keeps Node, IsCreated and the other lifecycle state out of the
        // copy; CopyNode carries Enabled over itself.
        if (type is null || type == typeof(Component))
            return [];
        if (FieldsByType.TryGetValue(type, out var fields))
            return fields;
        var own = type.GetFields(Declared).Where(field => !field.IsDefined(typeof(TransientAttribute)));
        return FieldsByType[type] = [.. FieldsOf(type.BaseType), .. own];
    }

    /// <summary>
    /// The exception for EngineObject limits only IDisposable, as "and" binds tighter than "or".
    /// </summary>
    private static bool StaysBehind(object? value) => value is Delegate or IWaitable or IDisposable and not EngineObject;

    private static object NewOf(Type type) =>
        type.GetConstructor(Declared, Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);

    private void CopyNode(Node source, Node? parent)
    {
        var copy = new Node(source.Name, parent) { Active = source.Active, Layer = source.Layer };
        _copies[source] = copy;
        foreach (var component in source.Components)
        {
            var twin = copy.AddCopy((Component)NewOf(component.GetType()));
            twin.Enabled = component.Enabled;
            _copies[component] = twin;
            _components.Add((component, twin));
        }

        (copy.LocalPosition, copy.LocalEuler, copy.Scale) = (source.LocalPosition, source.LocalEuler, source.Scale);
    }

    private void CopyFields(object from, object to)
    {
        foreach (var field in FieldsOf(from.GetType()))
        {
            // A value that stays behind leaves the twin's field as its constructor set it, whereas
            // a plain null is copied over.
            if (field.GetValue(from) is var value && !StaysBehind(value))
                field.SetValue(to, Copy(value));
        }
    }

    private object? Copy(object? value)
    {
        if (value is null || StaysBehind(value))
            return null;
        // This lookup must precede the sharing test below: nodes and components inside the subtree
        // turn into their twins, and those outside it stay shared.
        if (_copies.TryGetValue(value, out var known))
            return known;
        var type = value.GetType();
        if (value is EngineObject or string or Enum or MemberInfo || type.IsPrimitive || type.IsDefined(typeof(SharedAttribute)))
            return value;
        if (value is Array array)
            return CopyArray(array);

        // Recorded before it is filled, so that a cycle leads back to this copy instead of
        // recursing without end, and two fields that share a list still share one.
        var copy = _copies[value] = NewOf(type);
        // Hashed collections are refilled, because the copies of their keys hash differently.
        if (value is IDictionary entries)
        {
            foreach (DictionaryEntry entry in entries)
                ((IDictionary)copy)[Copy(entry.Key)!] = Copy(entry.Value);
        }
        else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(HashSet<>))
        {
            foreach (var item in (IEnumerable)value)
                type.GetMethod("Add")!.Invoke(copy, [Copy(item)]);
        }
        else
        {
            CopyFields(value, copy);
        }

        return copy;
    }

    private Array CopyArray(Array array)
    {
        // The shallow clone is enough for primitives; other elements of a one-dimensional array
        // are then replaced by their own copies.
        var copy = (Array)(_copies[array] = array.Clone());
        var element = array.GetType().GetElementType()!;
        if (array.Rank == 1 && !element.IsPrimitive)
        {
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(Copy(array.GetValue(i)), i);
        }

        return copy;
    }
}
