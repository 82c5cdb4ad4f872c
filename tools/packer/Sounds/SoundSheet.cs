using ZRLibraryEngineSound.Storage;

namespace Packer.Sounds;

/// <summary>A clip to synthesise.</summary>
/// <param name="Path">Below the audio folder.</param>
internal sealed record ClipOrder(SourceLine Line, string Path, string Recipe, bool Loops, int Variant);

/// <summary>One <c>.sounds</c> file, taken apart into the lines of the audio project and the clips that they play.</summary>
internal sealed class SoundSheet
{
    private const string UsualParent = "Kitchen";
    private const string UsualPitchSpread = "addPitch=-0.04..0.04";
    private const int MostVariants = 8;

    // The lines that the next ones may stand in, and whether each is a container.
    private readonly Stack<(int Indent, bool Container)> _open = [];

    public SoundSheet(SourceFile source)
    {
        foreach (var line in SourceLine.Split(source.Path, source.Text))
            line.Read(() => Add(line));
    }

    public List<SourceLine> Lines { get; } = [];
    public List<ClipOrder> Clips { get; } = [];

    public static bool Takes(string path) => path.EndsWith(".sounds", StringComparison.Ordinal);

    /// <summary>Runs something that reads sound sources, and reports its faults the packer's way.</summary>
    public static T Blaming<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (SourceException error)
        {
            throw new PackException(error.Line.Path, error.Line.Number, error.Message);
        }
    }

    private static bool HasLoop(string options) => options.Split(' ').Any(word => word.Split('=')[0] == "loop");

    private void Add(SourceLine line)
    {
        while (_open.TryPeek(out var above) && above.Indent >= line.Indent)
            _open.Pop();
        var inContainer = _open.Any(above => above.Container);
        var split = line.Text.Split(':', 2, StringSplitOptions.TrimEntries);
        _open.Push((line.Indent, split.Length == 2 || ProjectWriter.IsContainerKind(line.Text.Split(' ')[0])));
        if (split is not [var head, var recipe])
        {
            Lines.Add(line);
            return;
        }

        var words = new Words(head);
        var first = words.Next("a name");
        if (first == "sfx")
            AddLeaf(line, words.Next("a name"), words.ToString(), recipe);
        else
            AddShort(line, first, words, recipe, inContainer);
    }

    private void AddLeaf(SourceLine line, string name, string options, string recipe, int variant = 0)
    {
        var clip = new ClipOrder(line, $"Clips/{name}.clip", recipe, HasLoop(options), variant);
        Clips.Add(clip);
        Lines.Add(line with { Text = $"sfx {name} {options} clip={clip.Path}" });
    }

    /// <summary>The short form: an event, its container and its clips in one line.</summary>
    /// <param name="inContainer">Whether the line stands in a container; the others go in the kitchen.</param>
    private void AddShort(SourceLine line, string name, Words words, string recipe, bool inContainer)
    {
        var (single, steady, stoppable) = (words.Flag("single"), words.Flag("steady"), words.Flag("stop"));
        var variants = (int)words.Number("variants", 1);
        var given = words.ToString();
        var loops = HasLoop(given);
        if (variants is < 1 or > MostVariants || loops && variants > 1)
            throw new FormatException($"variants must be from 1 to {MostVariants}, and a loop has only one.");

        var options = string.Join(' ', given,
            !inContainer && !given.Contains("in=") ? $"in={UsualParent}" : "",
            given.Contains("limit=") ? "" : single ? "limit=1 discard=newest" : loops ? "limit=1" : "limit=4",
            steady || loops || given.Contains("addPitch=") ? "" : UsualPitchSpread);
        if (variants == 1)
            AddLeaf(line, name, options, recipe);
        else
        {
            Lines.Add(line with { Text = $"random {name} shuffle {options}" });
            for (var variant = 1; variant <= variants; variant++)
                AddLeaf(line with { Indent = line.Indent + 1 }, $"{name}_{variant}", "", recipe, variant);
        }

        Lines.Add(line with { Text = $"event {name} Play {name}{(loops ? " fade=0.12" : "")}" });
        // While a single voice fades out it would turn away the next play.
        if (loops || stoppable)
            Lines.Add(line with { Text = $"event {name}_Stop Stop {name}{(single ? "" : " fade=0.25")}" });
    }
}
