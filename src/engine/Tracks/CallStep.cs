using System.Reflection;

namespace Engine.Tracks;

/// <summary>Calls a component's method by name, with no argument or one: a number, a text, a node or a component.</summary>
public sealed class CallStep : InstantStep
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Component _receiver;
    private readonly MethodInfo _method;
    private readonly object? _argument;

    /// <summary>Fails at once if no method fits, so that a slip shows when the scene is built.</summary>
    public CallStep(Component receiver, string method, object? argument = null)
    {
        (this._receiver, this._argument) = (receiver, argument);
        this._method = receiver.GetType().GetMethod(method, Declared, argument is null ? [] : [argument.GetType()])
            ?? throw new MissingMethodException($"{receiver} has no method {method}({argument?.GetType().Name}).");
    }

    protected override void Act()
    {
        // A faulty handler must not take the rest of the track, and the level waiting for it, along.
        try
        {
            if (_receiver.Exists())
                _method.Invoke(_receiver, BindingFlags.DoNotWrapExceptions, null, _argument is null ? [] : [_argument], null);
        }
        catch (Exception error)
        {
            Log.Exception(error, _receiver.Node.Path);
        }
    }
}
