using System.Collections.Concurrent;
using Engine.Input;
using Engine.Sound;

namespace Engine.Core;

/// <summary>One step of the game, in order. A host calls <see cref="Step"/> sixty times a second and draws in between.</summary>
public static class FrameLoop
{
    private static readonly ConcurrentQueue<Action> Posted = new();

    /// <summary>Raised by <see cref="Reset"/>, for statics above the engine that belong to one run of the game.</summary>
    // Static constructors subscribe once in the process, so the list outlives runs.
    [field: KeptAcrossRuns]
    public static event Action? Resetting;

    public static bool IsQuitRequested { get; private set; }

    public static void Step()
    {
        Clock.Advance();
        RunPosted();
        Lifecycle.RunStarts();
        TweenRunner.Step(TweenPhase.Fixed);
        Pointer.Dispatch();
        Lifecycle.Run(Hook.Update);
        TweenRunner.Step(TweenPhase.Normal);
        Routine.StepAll(endOfFrame: false);
        Lifecycle.Run(Hook.LateUpdate);
        TweenRunner.Step(TweenPhase.Late);
        Lifecycle.Run(Hook.EndOfFrame);
        Routine.StepAll(endOfFrame: true);
        Lifecycle.DestroyDoomed();
        Canvas.Canvases.Arrange();
        Mixer.Advance(Clock.UnscaledDelta);
        Preferences.CatchUp();
    }

    /// <summary>Runs an action at the start of the next step. Any thread may call this.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>Asks the host to end the program after this step.</summary>
    public static void RequestQuit() => IsQuitRequested = true;

    /// <summary>The window was minimised or restored.</summary>
    public static void Pause(bool paused)
    {
        Lifecycle.Broadcast(component => component.OnPause(paused));
        Preferences.Flush();
    }

    public static void Focus(bool focused)
    {
        if (!focused)
            Pointer.Release();
        Lifecycle.Broadcast(component => component.OnFocus(focused));
        Preferences.Flush();
    }

    public static void Quit()
    {
        Lifecycle.Broadcast(component => component.OnQuit());
        Preferences.Flush();
    }

    /// <summary>Destroys every node and returns the engine to how it was before the first scene.</summary>
    public static void Reset()
    {
        World.Reset();
        Resetting?.Invoke();
        Lifecycle.Reset();
        Routine.Reset();
        TweenRunner.Reset();
        Pointer.Reset();
        CameraPass.Reset();
        Mixer.Reset();
        Content.Reset();
        Sprites.Reset();
        Shader.Globals.Clear();
        Preferences.Flush();
        Preferences.Forget();
        Posted.Clear();
        IsQuitRequested = false;
    }

    private static void RunPosted()
    {
        // What these actions post waits for the next step.
        for (var left = Posted.Count; left > 0 && Posted.TryDequeue(out var action); left--)
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
