using System.Diagnostics;
using System.Runtime.CompilerServices;
using Playtest.Playing;

namespace Play.Tests.RealWindow;

/// <summary>The built program in a real window. It is moved by the real mouse, and watched through <c>StartupHook</c>.</summary>
internal sealed class RunningGame : IDisposable
{
    private const int Tries = 8;

    // An answer comes within this, however loaded the machine.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    // Waits count the game's steps, not the clock on the wall: a loaded machine draws few frames a second, and a
    // patty takes as many steps to cook however long they take.
    private static readonly TimeSpan GamePatience = TimeSpan.FromSeconds(90), TimeToSettle = TimeSpan.FromSeconds(3);

    private readonly VirtualScreen? _screen;
    private readonly Process _process;
    private readonly Task<string> _complaints;
    private Vec2 _mouse;

    // How many steps the game has made while it was watched: each answer comes at the start of a step of its own.
    private long _steps;

    // While a move is made again and again, what makes it needless.
    private Func<bool>? _moot;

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
        _steps++;
        return _process.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult()
            ?? throw new PlayFailedException($"The game ended: {_complaints.Result}");
    }

    public bool Shows(string path) => Ask($"see {path}") != "";

    /// <summary>The value of a script's member, as text: "Script.member", going on to members and list indices.</summary>
    public string Read(string path) => Ask($"read {path}");

    /// <summary>Lets the game run until it shows what is awaited.</summary>
    public void Await(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var deadline = StepsFrom(GamePatience);
        while (!condition())
        {
            if (_steps > deadline)
                throw new PlayFailedException($"Waited in vain for {what.Replace("() => ", "")}.");
            LetFramesPass(1);
        }
    }

    public void Await(string path, string value) => Await(() => Read(path) == value, $"{path} to be {value}");

    /// <summary>The virtual pixel of a node, once it shows.</summary>
    public Vec2 Where(string path) => AwaitSteady($"see {path}", moot: null)!.Value;

    public void AwaitGone(string path)
    {
        var deadline = StepsFrom(GamePatience);
        while (Shows(path))
            Assert.True(_steps <= deadline, $"{path} stayed.");
    }

    /// <summary>Puts the finger down on a thing once it is at rest; or not, when a repeated move has done its work.</summary>
    public bool Press(string path)
    {
        if (AwaitSteady($"press {path}", _moot) is not { } pixel)
            return false;
        MoveTo(pixel, steps: 1);
        _screen!.Xdotool($"mousedown 1");
        LetFramesPass(2);
        return true;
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
        if (Press(path))
            Release();
    }

    /// <summary>Keeps a thing in hand at a node, wherever that goes, until the game shows what it should; then lets go.</summary>
    public void Follow(string path, string spot, Func<bool> until)
    {
        Press(path);
        var grip = _mouse - Where(path);
        var deadline = StepsFrom(GamePatience);
        while (!until())
        {
            if (_steps > deadline)
                throw new PlayFailedException($"Followed {spot} in vain.");
            MoveTo(Seen(spot) + grip, steps: 3);
        }

        Release();
    }

    /// <summary>Makes a move until the game shows what it should, giving it a little time after each try.</summary>
    public void Repeat(Func<bool> until, Action move)
    {
        for (var tries = 0; !until(); tries++)
        {
            if (tries == Tries)
                throw new PlayFailedException($"Tried {Tries} times in vain.");
            (_moot, var before) = (until, _moot);
            move();
            _moot = before;
            var settled = StepsFrom(TimeToSettle);
            while (!until() && _steps < settled)
                LetFramesPass(3);
        }
    }

    /// <summary>
    /// Clicks a thing again and again, each time after a moment to see, until the game shows what it should. The finger
    /// may wait on the thing for a moment to come, <paramref name="hold"/>, before it lifts.
    /// </summary>
    public void Tap(string path, Func<bool> until, Action? hold = null) => Repeat(until, () =>
    {
        if (!Press(path))
            return;
        hold?.Invoke();
        Release();
    });

    /// <summary>Presses a thing, takes it to each place in turn with a little shake there, and lets go.</summary>
    public void Drag(string path, params string[] places) => Carry(path, path, places);

    /// <summary>Drags as often as it takes for the game to show what it should.</summary>
    public void Drag(string path, string place, Func<bool> until) => Repeat(until, () => Drag(path, place));

    /// <summary>
    /// Presses a tool and brings the point of it that works, its <paramref name="tip"/>, to each place in turn with a
    /// little shake there, as in scooping something from here to there; then lets go. Every question costs the game a
    /// picture, and a loaded machine draws few, so this asks only what it must.
    /// </summary>
    public void Carry(string tool, string tip, params string[] places)
    {
        if (!Press(tool))
            return;
        foreach (var place in places)
        {
            MoveTo(Seen(place) + (_mouse - Seen(tip)), steps: 6);
            // Once more, as what is held may lag behind the finger, or turn as it comes: once it has caught up, so that
            // the finger is not sent past the place by the way that the thing still had to go.
            MoveTo(Seen(place) + (_mouse - Where(tip)), steps: 2);
            MoveTo(_mouse + (0, 24), steps: 2);
        }

        Release();
    }

    /// <summary>Opens a recipe's card in the book by its arrows, and starts to cook it.</summary>
    public void Cook(int number)
    {
        var (page, slot) = Math.DivRem(number - 1, RecipeSystem.RecipesPerPage);
        Where("P001Main.nextPageBtn");
        for (int open; (open = int.Parse(Read("P001Main.currentPageIndex"))) != page + 1;)
        {
            Click(open < page + 1 ? "P001Main.nextPageBtn" : "P001Main.lastPageBtn");
            Await("P001Main.IsAtRest", "True");
        }

        Click($"P001Main.currentPage.items.{slot}");
        Click("UIPopupRecipeDetails.playBtn");
    }

    /// <summary>From the result popup back to the book, with the rewards taken.</summary>
    public void GoHome()
    {
        Click("UIPopupComplete.homeBtn");
        Click("UIPopupGetRewards.closeBtn");
        Where("P001Main.nextPageBtn");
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

    private long StepsFrom(TimeSpan gameTime) => _steps + (long)(gameTime.TotalSeconds * Clock.StepsPerSecond);

    // Each answer comes at the start of a step.
    private void LetFramesPass(int frames)
    {
        for (var i = 0; i < frames; i++)
            Ask("");
    }

    /// <summary>Where a node is now, once it shows, moving or not.</summary>
    private Vec2 Seen(string path)
    {
        var deadline = StepsFrom(GamePatience);
        while (_steps < deadline)
        {
            if (Ask($"see {path}").Split(' ') is [var x, var y])
                return (float.Parse(x), float.Parse(y));
        }

        throw new PlayFailedException($"Waited in vain to see {path}.");
    }

    /// <summary>Where a node is, once it keeps still; or nothing, as soon as <paramref name="moot"/> holds.</summary>
    private Vec2? AwaitSteady(string question, Func<bool>? moot)
    {
        var (deadline, last) = (StepsFrom(GamePatience), (Vec2?)null);
        while (_steps < deadline)
        {
            if (moot?.Invoke() == true)
                return null;
            Vec2? pixel = Ask(question).Split(' ') is [var x, var y] ? (float.Parse(x), float.Parse(y)) : null;
            if (pixel is { } now && last is { } before && Vec2.Distance(now, before) < 4)
                return now;
            last = pixel;
            LetFramesPass(5);
        }

        throw new PlayFailedException($"Waited in vain to {question}.");
    }
}
