/*
 * Compiles the source lines of an audio project into bundle entries. Write passes the lines in
 * order to Add, which sorts them by kind into containers, events and game syncs, and uses a stack
 * of open lines to find what each is indented under. References are merely collected on the way,
 * because a line may name something defined further down; CheckReferences resolves them after the
 * last line. Entries then walks the container tree and produces the root list, the mixer, the game
 * syncs and one entry per event and per non-folder container.
 */
using System.Text;
using System.Text.RegularExpressions;
using static ZRLibraryEngineSound.Storage.SoundProjectDecoder;

namespace ZRLibraryEngineSound.Storage;

/// <summary>
/// Checks the lines of an audio project and splits them into its assets. A container belongs to the one that it is
/// indented under, or to the one that its <c>in=</c> names.
/// </summary>
public sealed partial class ProjectWriter
{
    private const string Folder = "Audio/";

    /// <summary>
    /// Keeps the order of writing, which becomes the order of children in the tree. Names that
    /// differ only in case collide here, yet a reference has to match the case exactly.
    /// </summary>
    private readonly OrderedDictionary<string, Declared> _containers = new(StringComparer.OrdinalIgnoreCase);
    private readonly OrderedDictionary<string, string> _events = new(StringComparer.OrdinalIgnoreCase);

    // The event tree in pre-order: events and their folders, each with its depth below the tree's root.
    private readonly List<(string Kind, string Name, int Depth)> _eventTree = [];
    /// <summary>
    /// Folders and events share one set of names, so each of the two methods that add them checks
    /// both collections.
    /// </summary>
    private readonly HashSet<string> _eventFolders = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<(SourceLine Line, string Id)> _references = [];
    /// <summary>
    /// The innermost open line is on top. Containers and folders are pushed; events and game syncs
    /// are not, so nothing can stand under them.
    /// </summary>
    private readonly Stack<Declared> _open = [];
    /// <summary>
    /// Holds the parsed elements for name checks and references; what gets stored is the text in
    /// _syncLines.
    /// </summary>
    private readonly GameSyncsAsset _syncs = new();
    private readonly HashSet<string> _syncFolders = new(StringComparer.Ordinal);

    // The lines of the game syncs, each after the folders that it stands in and that its list has not had yet.
    private readonly List<string> _syncLines = [];
    /// <summary>
    /// Keyed by list as well, since a folder with both states and switches in it has to appear in
    /// each list.
    /// </summary>
    private readonly HashSet<(string List, string Folder)> _syncFoldersWritten = [];

    /// <exception cref="SourceException">A line is wrong, or refers to something that no line defines.</exception>
    public static List<BundleEntry> Write(IEnumerable<SourceLine> lines)
    {
        var writer = new ProjectWriter();
        foreach (var line in lines)
            line.Read(() => writer.Add(line));
        writer.CheckReferences();
        return writer.Entries();
    }

    /// <summary>
    /// The first line given becomes the entry's header word, and the lines are joined without a
    /// trailing line break.
    /// </summary>
    private static BundleEntry Entry(string path, params IEnumerable<string> lines) =>
        new(Folder + path, EntryKind, Encoding.UTF8.GetBytes(string.Join('\n', lines)));

    /// <summary>Whether a line of this kind defines a container, under which others may stand.</summary>
    public static bool IsContainerKind(string kind) => ContainerReader.Kinds.ContainsKey(kind);

    /// <summary>
    /// Names end up in entry paths, space-separated lines and comma lists, so only letters, digits
    /// and underscores pass.
    /// </summary>
    [GeneratedRegex(@"^\w+$")]
    private static partial Regex PlainName();

    private void Add(SourceLine line)
    {
        var words = new Words(line.Text);
        var (kind, name) = (words.Next("a kind"), words.Next("a name"));
        if (!PlainName().IsMatch(name))
            throw new FormatException($"\"{name}\" is not a name.");
        // Closes what this line does not stand under: anything indented as deep or deeper, or from
        // another path. With lines open at 0, 2 and 4, a line at 2 leaves just the one at 0.
        while (_open.TryPeek(out var above) && (above.Line.Indent >= line.Indent || above.Line.Path != line.Path))
            _open.Pop();

        if (kind == Event)
            AddEvent(line, name, words.ToString());
        else if (kind == EventFolderKind)
            AddEventFolder(line, name, words);
        else if (kind == SyncFolderKind)
            AddSyncFolder(line, name, words);
        else if (ContainerReader.Kinds.ContainsKey(kind))
            AddContainer(line, kind, name, words);
        else if (GameSyncsReader.Takes(kind))
            AddSync(line, kind, name);
        else
            throw new FormatException($"A line cannot begin with \"{kind}\". Is the colon before a recipe missing?");
    }

    /// <summary>The folders of one kind that the line stands in, outermost first.</summary>
    private List<Declared> FoldersAbove(string kind) => [.. _open.Reverse().Where(entry => entry.Kind == kind)];

    private void AddEvent(SourceLine line, string name, string actions)
    {
        if (_eventFolders.Contains(name))
            throw new FormatException($"There already is an event or a folder of events called {name}.");
        if (!_events.TryAdd(name, actions))
            throw new FormatException($"There already is an event {name}.");
        // Depth counts from 1, so an event outside any folder gets 1 and one inside two folders
        // gets 3.
        _eventTree.Add((Event, name, FoldersAbove(EventFolderKind).Count + 1));
        // The event is parsed here to validate it and to collect its ids; the parsed object is
        // then dropped.
        _references.AddRange(EventReader.References(EventReader.Read(name, actions)).Select(id => (line, id)));
    }

    private void AddEventFolder(SourceLine line, string name, Words words)
    {
        words.EnsureAllRead();
        if (_events.ContainsKey(name) || !_eventFolders.Add(name))
            throw new FormatException($"There already is an event or a folder of events called {name}.");
        _eventTree.Add((EventFolderKind, name, FoldersAbove(EventFolderKind).Count + 1));
        _open.Push(new Declared(line, EventFolderKind, name, null, ""));
    }

    private void AddSyncFolder(SourceLine line, string name, Words words)
    {
        words.EnsureAllRead();
        // Values count as well as groups, so a folder cannot share its name with a single state
        // either.
        IEnumerable<GameSyncsTreeElement> values =
            [.. _syncs.stateElements, .. _syncs.switchElements, .. _syncs.gameParameterElements];
        if (values.Any(value => value.name == name) || !_syncFolders.Add(name))
            throw new FormatException($"There already is a folder of game syncs or a game sync called {name}.");
        // Nothing is written yet. The folder reaches the output when AddSync meets a group inside
        // it, so an empty folder leaves no trace.
        _open.Push(new Declared(line, SyncFolderKind, name, null, ""));
    }

    private void AddSync(SourceLine line, string kind, string name)
    {
        // A folder of the group's name would come first, and hide the group from those who set it by name.
        if (_syncFolders.Contains(name))
            throw new FormatException($"There already is a folder of game syncs or a game sync called {name}.");
        var folders = FoldersAbove(SyncFolderKind);
        // Writes the missing folders, outermost first, before the group. A states group in Town
        // inside World adds World at depth 0, Town at 1 and itself at 2; a second states group in
        // Town adds only its own line.
        for (var depth = 0; depth < folders.Count; depth++)
            if (_syncFoldersWritten.Add((kind, folders[depth].Name)))
            {
                _syncLines.Add($"{depth} {SyncFolderKind} {kind} {folders[depth].Name}");
                GameSyncsReader.ReadInto(_syncs, new Words($"{SyncFolderKind} {kind} {folders[depth].Name}"), depth);
            }
        GameSyncsReader.ReadInto(_syncs, new Words(line.Text), folders.Count);
        _syncLines.Add($"{folders.Count} {line.Text}");
    }

    private void AddContainer(SourceLine line, string kind, string name, Words words)
    {
        // An explicit in= wins over indentation; otherwise the nearest open container is the
        // parent. Asking for in= also takes it out of the words, which keeps it from the
        // definition below, where ContainerReader would not know it.
        var parent = words.Text("in") ?? _open.FirstOrDefault(entry => ContainerReader.Kinds.ContainsKey(entry.Kind))?.Name;
        // Reached with no container open: if something is still open, it is a folder of events or
        // game syncs, which cannot hold a container.
        if (parent is null && _open.TryPeek(out var folder))
            throw new FormatException($"A container cannot stand in the folder {folder.Name}; give it in= instead.");
        var container = new Declared(line, kind, name, parent, $"{kind} {name} {words}");
        if (!_containers.TryAdd(name, container))
            throw new FormatException($"There already is a container {name}.");
        // A trial read that validates the line and gathers its references. The container is
        // discarded, so an empty root for clip paths is enough.
        var reader = new ContainerReader(new Words(container.Definition), "");
        reader.Read();
        // The parent is checked like any other reference; a container at the top has none, and
        // OfType drops the null.
        _references.AddRange(reader.References.Append(parent).OfType<string>().Select(id => (line, id)));
        _open.Push(container);
    }

    private void CheckReferences()
    {
        IEnumerable<GameSyncsTreeElement> values =
            [.. _syncs.stateElements, .. _syncs.switchElements, .. _syncs.gameParameterElements];
        // Folders of game syncs cannot be referred to, whereas the built-in mixer groups can,
        // although no line defines them.
        HashSet<string> known =
        [
            .. _containers.Keys, .. values.Where(value => !value.IsFolder).Select(value => value.UniqueID),
            SoundFileUtil.masterGroupName, .. SoundFileUtil.AudioMixerGroupNameArray,
        ];
        // Find returns a default tuple when all ids are known; its null line fails the pattern, so
        // nothing is thrown. Otherwise the earliest unknown reference is reported.
        if (_references.Find(reference => !known.Contains(reference.Id)) is ({ } line, var id))
            throw new SourceException(line, $"Nothing is called {id}.");
    }

    private List<BundleEntry> Entries()
    {
        var children = _containers.Values.ToLookup(container => container.Parent);
        var tree = Below(null, 1).ToList();
        // Every parent is known by now, but the walk from the root can still miss containers: A
        // in=B with B in=A form a loop, and a parent may be a state or mixer group instead of a
        // container.
        if (_containers.Values.Except(tree.Select(node => node.Container)).FirstOrDefault() is { } lost)
            throw new SourceException(lost.Line, $"{lost.Name} does not hang from the root of the tree.");
        // Containers of kind folder appear in the root list but get no definition entry of their
        // own.
        return
        [
            Entry(SoundFileUtil.RootFile,
            [
                Root, $"group {SoundFileUtil.masterGroupName} 1",
                .. SoundFileUtil.AudioMixerGroupNameArray.Select(group => $"group {group} 2"),
                .. tree.Select(node => $"{node.Container.Kind} {node.Container.Name} {node.Depth}"),
                .. _eventTree.Select(node => $"{node.Kind} {node.Name} {node.Depth}"),
            ]),
            Entry(SoundFileUtil.MixerFile, [Mixer, .. SoundFileUtil.AudioMixerGroupNameArray]),
            Entry(SoundFileUtil.GameSyncsFile, [Syncs, .. _syncLines]),
            .. _events.Select(pair => Entry(SoundFileUtil.EventFolder + pair.Key + SoundFileUtil.Extension, Event, pair.Value)),
            .. _containers.Values.Where(container => container.Kind != "folder").Select(container =>
                Entry(SoundFileUtil.ContainerFolder + container.Name + SoundFileUtil.Extension, Definition, Stored(container))),
        ];

        // Pre-order: each child comes before its own subtree. A name without children yields an
        // empty group, which ends the recursion, and since a container has one parent, no loop can
        // be reached from the root.
        IEnumerable<(Declared Container, int Depth)> Below(string? parent, int depth) =>
            children[parent].SelectMany(child => Below(child.Name, depth + 1).Prepend((child, depth)));

        // A sequence without an order of its own plays its children as they are written.
        string Stored(Declared container) =>
            container.Kind == "sequence" && children.Contains(container.Name) && !container.Definition.Contains(" order=")
                ? $"{container.Definition} order={string.Join(',', children[container.Name].Select(child => child.Name))}"
                : container.Definition;
    }

    /// <summary>
    /// Folders of events and game syncs are kept on the stack with no parent and an empty
    /// definition; for a container, a null parent means the top of the tree.
    /// </summary>
    private sealed record Declared(SourceLine Line, string Kind, string Name, string? Parent, string Definition);
}
