using System.Diagnostics;
using Playtest.Playing;

namespace Play.Tests.RealWindow;

/// <summary>The built program in a real window. It is moved by the real mouse, and watched through <c>StartupHook</c>.</summary>
internal sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly VirtualScreen? _screen;
    private readonly Process _process;
    private readonly Task<string> _complaints;
    private Vec2 _mouse;

    public RunningGame(VirtualScreen? screen, string dataHome)
    {
        var own = new DirectoryInfo(AppContext.BaseDirectory);
        var program = Path.Combine(own.Parent!.Parent!.FullName, "Desktop", own.Name, "Panlore.dll");
        _screen = screen;
        _process = Process.Start(new ProcessStartInfo("dotnet", [program])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = screen?.Name,
                ["WAYLAND_DISPLAY"] = "none",
                ["XDG_DATA_HOME"] = dataHome,
                ["LANG"] = "en_US.UTF-8",
                ["SDL_AUDIO_DRIVER"] = "none",
                ["DOTNET_STARTUP_HOOKS"] = typeof(Player).Assembly.Location,
            },
        })!;
        _complaints = _process.StandardError.ReadToEndAsync();
    }

    private string Window => field ??= _screen!.Xdotool($"search --sync --onlyvisible --name ^Panlore$");

    public string Ask(string question)
    {
        _process.StandardInput.WriteLine(question);
        return _process.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult()
            ?? throw new PlayFailedException($"The game ended: {_complaints.Result}");
    }

    public bool Shows(string path) => Ask($"see {path}") != "";

    /// <summary>The virtual pixel of a node, once it shows.</summary>
    public Vec2 Where(string path) => AwaitSteady($"see {path}");

    public void AwaitGone(string path) => Assert.True(SpinWait.SpinUntil(() => !Shows(path), Patience), $"{path} stayed.");

    public void Press(string path)
    {
        MoveTo(AwaitSteady($"press {path}"), steps: 1);
        _screen!.Xdotool($"mousedown 1");
        LetFramesPass(2);
    }

    public void MoveTo(Vec2 pixel, int steps = 12)
    {
        var size = _screen!.Xdotool($"getwindowgeometry --shell {Window}").Split('\n')
            .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => float.Parse(pair[1]));
        var (view, from) = (Display.FitInto((size["WIDTH"], size["HEIGHT"])), _mouse);
        for (var step = 1f; step <= steps; step++)
        {
            var (x, y) = view.Min + (_mouse = Vec2.Lerp(from, pixel, step / steps)) / Display.Size * view.Size;
            _screen.Xdotool($"mousemove --window {Window} {x:0} {size["HEIGHT"] - y:0}");
            LetFramesPass(1);
        }
    }

    public void Release()
    {
        _screen!.Xdotool($"mouseup 1");
        LetFramesPass(2);
    }

    public void Click(string path)
    {
        Press(path);
        Release();
    }

    /// <summary>Presses a thing, takes it to each place in turn with a little shake there, and lets go.</summary>
    public void Drag(string path, params string[] places)
    {
        Press(path);
        foreach (var place in places.Select(Where))
        {
            MoveTo(place);
            MoveTo(place + (0, 24));
        }

        Release();
    }

    public void Resize(int width, int height) => _screen!.Xdotool($"windowsize --sync {Window} {width} {height}");

    /// <summary>Closes the window, if there is one, and gives the exit code and the lines of standard error.</summary>
    public (int ExitCode, string[] Lines) Close()
    {
        _screen?.AskToClose(nint.Parse(Window));
        Assert.True(_process.WaitForExit(Patience), "The game did not end.");
        return (_process.ExitCode, _complaints.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    public void Dispose()
    {
        _process.Kill();
        _process.Dispose();
    }

    // Each answer comes at the start of a step.
    private void LetFramesPass(int frames)
    {
        for (var i = 0; i < frames; i++)
            Ask("");
    }

    private Vec2 AwaitSteady(string question)
    {
        var (waited, last) = (Stopwatch.StartNew(), (Vec2?)null);
        while (waited.Elapsed < Patience)
        {
            Vec2? pixel = Ask(question).Split(' ') is [var x, var y] ? (float.Parse(x), float.Parse(y)) : null;
            if (pixel is { } now && last is { } before && Vec2.Distance(now, before) < 4)
                return now;
            last = pixel;
            LetFramesPass(5);
        }

        throw new PlayFailedException($"Waited in vain to {question}.");
    }
}
