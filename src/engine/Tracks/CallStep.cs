using System.Reflection;

namespace Engine.Tracks;

/// <summary>Calls a component's method by name, with no argument or one: a number, a text, a node or a component.</summary>
public sealed class CallStep : InstantStep
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Component receiver;
    private readonly MethodInfo method;
    private readonly object? argument;

    /// <summary>Fails at once if no method fits, so that a slip shows when the scene is built.</summary>
    public CallStep(Component receiver, string method, object? argument = null)
    {
        (this.receiver, this.argument) = (receiver, argument);
        this.method = receiver.GetType().GetMethod(method, Declared, argument is null ? [] : [argument.GetType()])
            ?? throw new MissingMethodException($"{receiver} has no method {method}({argument?.GetType().Name}).");
    }

    protected override void Act()
    {
        // A faulty handler must not take the rest of the track, and the level waiting for it, along.
        try
        {
            if (receiver.Exists())
                method.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, argument is null ? [] : [argument], null);
        }
        catch (Exception error)
        {
            Log.Exception(error, receiver.Node.Path);
        }
    }
}
