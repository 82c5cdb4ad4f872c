using Desktop.Phone;
using Desktop.Windowing;

namespace Desktop;

/// <summary>Opens the window and runs the game in it until it is closed.</summary>
internal static class Program
{
    private static readonly TimeSpan MinimisedNap = TimeSpan.FromMilliseconds(50);

    private static int Main()
    {
        try
        {
            using var folder = new DataFolder(DataFolder.Default);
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
    }

    private static void Play(GameWindow window, SoundDevice sound)
    {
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
}
