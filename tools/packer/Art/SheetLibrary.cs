using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Packer.Art;

/// <summary>
/// The SVG files of a content folder, each parsed once, with the style and definitions that they share. Paths are relative
/// to the folder.
/// </summary>
public sealed class SheetLibrary
{
    private const string StylePath = "_style.css", DefinitionsPath = "_defs.svg";

    private readonly ConcurrentDictionary<string, SheetSource> _parsed = [];
    private readonly string _folder;
    private readonly Func<string, string> _read;
    private readonly Func<string, bool> _has;
    private readonly Func<string, IReadOnlyList<string>> _named;
    private StyleRules? _style;

    /// <summary>Reads the folder's files through <paramref name="read"/>.</summary>
    public SheetLibrary(string folder, Func<string, string> read)
    {
        (this._folder, this._read) = (folder, read);
        _has = path => File.Exists(Path.Combine(folder, path));
        _named = name => [.. Paths.Where(path => $"/{path}".EndsWith($"/{name}", StringComparison.Ordinal))];
    }

    /// <summary>
    /// Finds, reads and looks for every other file through <paramref name="sheet"/>, so that the packer learns everything
    /// that the sheet depends on: the files it uses and which files there are.
    /// </summary>
    public SheetLibrary(SourceFile sheet)
    {
        (_folder, _read, _has, _named) = (sheet.ContentFolder, path => (path == sheet.Path ? sheet : sheet.Include(path)).Text,
            sheet.Has, sheet.Ending);
    }

    public IReadOnlyList<string> Paths => field ??=
    [
        .. Directory.EnumerateFiles(_folder, "*.svg", SearchOption.AllDirectories).Select(Relative).Order(StringComparer.Ordinal),
    ];

    public SheetSource Open(string path) =>
        _parsed.GetOrAdd(path, _ => new SheetSource(path, _read(path), _style ??= ReadStyle()));

    /// <summary>The sheets whose path ends with <paramref name="name"/>, such as "Food.svg" or "Texture/Grill.svg".</summary>
    public IReadOnlyList<string> Named(string name) => _named(name);

    /// <summary>Follows "#id" (this sheet, then the shared definitions) or "Sheet.svg#id".</summary>
    public XElement Resolve(XElement from, string reference)
    {
        var own = SheetSource.Of(from);
        var found = reference.Split('#') switch
        {
            ["", var id] => own.Find(id) ?? (Has(DefinitionsPath) ? Open(DefinitionsPath).Find(id) : null),
            [var file, var id] => Locate(own.Path, file) is { } path
                ? Open(path).Find(id)
                : throw SheetSource.Error(from, $"\"{file}\" does not name exactly one sheet."),
            _ => null,
        };
        return found ?? throw SheetSource.Error(from, $"Nothing is called \"{reference}\".");
    }

    public string Relative(string path) => Path.GetRelativePath(_folder, path).Replace('\\', '/');

    private bool Has(string path) => _has(path);

    private StyleRules ReadStyle()
    {
        var rules = new StyleRules();
        if (Has(StylePath))
            rules.Add(_read(StylePath), StylePath, 1);
        return rules;
    }

    private string? Locate(string from, string file)
    {
        var beside = Relative(Path.Combine(_folder, from, "..", file));
        return Has(beside) ? beside : Named(file) is [var only] ? only : null;
    }
}
