using Playtest.Playing;

namespace Playtest;

/// <summary>Launches the game and plays levels by their walkthroughs.</summary>
internal sealed class PlayVerb : IVerb
{
    public string Usage => "play N|all [--seed S] [--clumsy [--until SECONDS]] [--shots DIR]";

    public bool Run(Arguments arguments)
    {
        int[] numbers = arguments.Subject == "all" ? [.. Walkthrough.All.Keys]
            : int.TryParse(arguments.Subject, out var one) && Walkthrough.All.ContainsKey(one) ? [one]
            : throw new UsageException($"These levels can be played: {string.Join(' ', Walkthrough.All.Keys)}");
        return numbers.Count(number => Play(number, arguments)) == numbers.Length;
    }

    private static bool Play(int number, Arguments arguments)
    {
        using var session = new GameSession(arguments.Number("--seed", 1));
        using var album = arguments.Value("--shots") is { } folder ? new Album(folder, $"level{number}") : null;
        session.Player.Acted += caption => album?.Add(caption);
        try
        {
            // A clumsy player has all the time in the world.
            session.Launch().Enter(number, arguments.Has("--clumsy") ? PlayMode.FreeMode : PlayMode.TimedMode);
            session.Player.Clumsy = arguments.Has("--clumsy");
            // The plain walkthrough takes over a clumsy run at this moment of it.
            if (arguments.Value("--until") is not null)
                session.Player.SteadyFrom = Clock.Time + arguments.Number("--until", 0);
            Console.WriteLine($"level {number}: {LevelRun.Play(session, number)}");
            return true;
        }
        catch (PlayFailedException failure)
        {
            album?.Add("where it failed");
            Console.WriteLine($"level {number}: FAILED, {failure.Message}");
            return false;
        }
    }

    /// <summary>Numbered pictures in a folder, and their contact sheet when it is closed.</summary>
    private sealed class Album(string folder, string name) : IDisposable
    {
        private readonly ContactSheet _sheet = new();
        private int _count;

        public void Add(string caption)
        {
            _count++;
            _sheet.AddScreen($"{_count}: {caption}", Path.Combine(folder, $"{name}-{_count:D2}.png"));
        }

        public void Dispose() => _sheet.Save(Path.Combine(folder, $"{name}.png"));
    }
}
