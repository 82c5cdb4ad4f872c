using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Desktop.Phone;
using Desktop.Windowing;

namespace Desktop;

/// <summary>Opens the window and runs the game in it until it is closed.</summary>
internal static class Program
{
    /// <summary>The file in the data folder that keeps the errors of the last run; the one before is "log.old.txt".</summary>
    public const string LogFileName = "log.txt";

    private static readonly TimeSpan MinimisedNap = TimeSpan.FromMilliseconds(50);

    private static int Main()
    {
        // The terminal stays quiet unless the settings switch the log on; the errors are always kept in the data folder.
        Log.Enabled = false;
        try
        {
            using var folder = new DataFolder(DataFolder.Default);
            Log.KeepIn(Path.Combine(Device.DataFolder, LogFileName));
            using var window = new GameWindow();
            Device.Language = GameWindow.PreferredLanguage();
            using var sound = new SoundDevice();
            DesktopPhone.Install(PhoneSettings.FromEnvironment());
            Boot.Start();
            Play(window, sound);
            return 0;
        }
        catch (CannotStartException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
        finally
        {
            Log.StopKeeping();
        }
    }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "The window's loop waits in real time for the next step.")]
    private static void Play(GameWindow window, SoundDevice sound)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        var pacer = new StepPacer();
        while (!window.IsClosed && !FrameLoop.IsQuitRequested)
        {
            Thread.Sleep(window.IsMinimised ? MinimisedNap : pacer.UntilNextStep(Clock.RealTime));
            window.PumpEvents();
            sound.Pause(window.IsMinimised);
            var steps = window.IsMinimised ? 0 : pacer.StepsAt(Clock.RealTime);
            for (var i = 0; i < steps; i++)
                FrameLoop.Step();
            if (steps > 0)
                window.Present(FrameRenderer.Draw);
        }

        FrameLoop.Quit();
    }

    // Ctrl+C and a log-out save the game, as closing the window does.
    private static void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = true;
        FrameLoop.RequestQuit();
    }
}
