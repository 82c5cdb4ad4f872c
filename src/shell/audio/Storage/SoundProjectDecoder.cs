/*
 * Turns the text of a bundle entry into audio assets. Decode splits the text on line feeds,
 * matches the first line against the kind constants and hands the remaining lines to the reader
 * for that kind. Root, mixer and game-sync text is read here, while containers and events go to
 * ContainerReader and EventReader. Text whose first line or line count fits no form ends in
 * InvalidDataException.
 */
using System.Globalization;
using System.Text;
using Engine.Sound;

namespace ZRLibraryEngineSound.Storage;

/// <summary>Reads the assets that <see cref="ProjectWriter"/> makes. The first line of each says what it is.</summary>
public sealed class SoundProjectDecoder : IAssetDecoder
{
    public const string EntryKind = "sound project";

    internal const string Root = "root", Definition = "container", Event = "event", Mixer = "mixer", Syncs = "syncs";

    // The folders of the event tree and of the game-sync trees.
    internal const string EventFolderKind = "events", SyncFolderKind = "syncs";

    public string Kind => EntryKind;

    /// <summary>
    /// A container or an event must be exactly two lines, so a trailing line feed would add a
    /// third, empty element and lead to the exception. The other kinds accept a first line with
    /// nothing after it.
    /// </summary>
    public IReadOnlyList<Asset> Decode(BundleEntry entry) => Encoding.UTF8.GetString(entry.Read()).Split('\n') switch
    {
        [Root, .. var lines] => [ReadRoot(lines)],
        [Definition, var line] => [new ContainerReader(new Words(line), SoundFileUtil.Root).Read()],
        [Event, var actions] => [EventReader.Read(entry.Name, actions)],
        [Mixer, .. var groups] => ReadMixer(entry.Name, groups),
        [Syncs, .. var lines] => [ReadSyncs(lines)],
        _ => throw new InvalidDataException($"{entry.Path} is not part of an audio project."),
    };

    /// <summary>
    /// Each line is kind, name and depth with single spaces between, so a name cannot hold a space:
    /// "event Hit 2" adds a SoundEvent element named Hit at depth 2. Each list opens with its root
    /// at depth 0 and then keeps the order of the lines.
    /// </summary>
    private static ZRSoundResources ReadRoot(string[] lines)
    {
        List<ContainerTreeElement> containers = [new("Audio_Mixer", 0, ContainerType.Root)];
        List<EventElement> events = [new("Event", 0, SoundEventAssetType.Root)];
        List<MixerTreeElement> mixers = [new("SoundMixer", 0, AudioMixerType.Root)];
        foreach (var fields in lines.Select(line => line.Split(' ')))
        {
            var (kind, name, depth) = (fields[0], fields[1], int.Parse(fields[2], CultureInfo.InvariantCulture));
            if (kind == Event)
                events.Add(new(name, depth, SoundEventAssetType.SoundEvent));
            else if (kind == EventFolderKind)
                events.Add(new(name, depth, SoundEventAssetType.EventFolder));
            else if (kind == "group")
                mixers.Add(
                    new(name, depth, name == SoundFileUtil.masterGroupName ? AudioMixerType.GroupMaster : AudioMixerType.Group));
            else
                containers.Add(new(name, depth, ContainerReader.Kinds[kind]));
        }

        // The built-in events are not in the text; one is made per default type, with a single
        // action of that type.
        var builtIn = SoundFileUtil.defaultEventAssetArray
            .Select(data =>
                new SoundEvent { Name = data.defaultType.ToString(), elementList = { new SubSoundEvent(data.defaultType) } });
        return new ZRSoundResources(new(containers), new(events, [.. builtIn]), new(mixers));
    }

    private static List<Asset> ReadMixer(string name, string[] groups)
    {
        var output = new SoundGroup(null) { Name = name };
        var master = new SoundGroup(output) { Name = SoundFileUtil.masterGroupName };
        return [output, master, .. groups.Select(group => new SoundGroup(master) { Name = group })];
    }

    private static GameSyncsAsset ReadSyncs(string[] lines)
    {
        var syncs = new GameSyncsAsset();
        foreach (var line in lines)
        {
            // Each line begins with the number of folders that it stands in.
            var (first, rest) = line.Split(' ', 2) is [var word, var text] ? (word, text) : (line, "");
            // NumberStyles.None takes digits alone. "2 a b" gives depth 2 and the rest "a b",
            // while a line with no leading number goes whole to the overload without a depth.
            if (int.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out var depth))
                GameSyncsReader.ReadInto(syncs, new Words(rest), depth);
            else
                GameSyncsReader.ReadInto(syncs, new Words(line));
        }
        return syncs;
    }
}
