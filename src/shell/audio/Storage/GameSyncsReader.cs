/*
 * Parses one game sync line and appends the result to the matching list of a GameSyncsAsset. Each
 * list is flat and in pre-order: a folder comes before its groups, a group before its values, and
 * the depth alone tells what belongs to what. Lines must therefore arrive in tree order, with the
 * folders first.
 */
namespace ZRLibraryEngineSound.Storage;

/// <summary>Reads the lines that define state groups, switch groups and game parameters.</summary>
internal static class GameSyncsReader
{
    /// <summary>
    /// Folder lines are not included: ProjectWriter handles those itself and passes ReadInto a line
    /// that also names the list.
    /// </summary>
    public static bool Takes(string kind) => kind is "states" or "switches" or "parameter";

    /// <param name="depth">That of the group: the number of folders that it stands in.</param>
    public static void ReadInto(GameSyncsAsset syncs, Words words, int depth = 0)
    {
        // In a folder line the second word is the list and the third is the folder's name, so
        // "name" holds states, switches or parameter there.
        var (kind, name) = (words.Next("a kind"), words.Next("a name"));
        // The last branch takes whatever is left as a parameter, so callers check the kind with
        // Takes first. In the other two, the group is read before Rest, so that its options are
        // gone when the remaining words become values.
        if (kind == SoundProjectDecoder.SyncFolderKind)
            ReadFolder(syncs, name, words.Next("a folder's name"), depth);
        else if (kind == "states")
            syncs.stateElements.AddRange([ReadStateGroup(name, words, depth), .. words.Rest().Select(unit =>
                new StateElement(unit, depth + 1, GameSyncsElementType.MinUnit, GameSyncsTreeElement.IdOf(name, unit)))]);
        else if (kind == "switches")
            syncs.switchElements.AddRange([ReadSwitchGroup(name, words, depth), .. words.Rest().Select(unit =>
                new SwitchElement(unit, depth + 1, GameSyncsElementType.MinUnit, GameSyncsTreeElement.IdOf(name, unit)))]);
        else
            syncs.gameParameterElements.Add(
                new GameParameterElement(name, depth, GameSyncsElementType.Group, name, ReadAxis(words)));
        words.EnsureAllRead();
    }

    /// <summary>A folder in one of the three lists, which the list kind names.</summary>
    private static void ReadFolder(GameSyncsAsset syncs, string list, string name, int depth)
    {
        // A folder uses its bare name as its id, and a parameter folder gets a default axis
        // because the constructor needs one.
        const GameSyncsElementType folder = GameSyncsElementType.VirtualFolder;
        if (list == "states")
            syncs.stateElements.Add(new StateElement(name, depth, folder, name));
        else if (list == "switches")
            syncs.switchElements.Add(new SwitchElement(name, depth, folder, name));
        else
            syncs.gameParameterElements.Add(new GameParameterElement(name, depth, folder, name, new RTPCXAxis()));
    }

    private static StateElement ReadStateGroup(string name, Words words, int depth)
    {
        var group = new StateElement(name, depth, GameSyncsElementType.Group, name);
        // Both families share one syntax: from.Calm.Busy=2 gives a transition from Calm to Busy,
        // and between.Calm.Busy=2 the same with bothWays set. A key without exactly two parts is
        // refused.
        foreach (var (family, bothWays) in ((string, bool)[])[("from", false), ("between", true)])
            foreach (var (pair, seconds) in words.Family(family))
                group.transitionList.Add(pair.Split('.') is [var from, var to]
                    ? new TransitionData(from, Words.ToNumber(seconds[0]), to, bothWays)
                    : throw new FormatException($"A transition looks like {family}.Calm.Busy=2."));
        return group;
    }

    private static SwitchElement ReadSwitchGroup(string name, Words words, int depth)
    {
        var group =
            new SwitchElement(name, depth, GameSyncsElementType.Group, name) { selectGameParameter = words.Text("follow") };
        // Each when option links one value of the group to one or more ranges, using the same id
        // that the value's own element gets.
        foreach (var (unit, ranges) in words.Family("when"))
            group.useGameParameterData.Add(new(GameSyncsTreeElement.IdOf(name, unit), [.. ranges.Select(Words.ToRange)]));
        return group;
    }

    private static RTPCXAxis ReadAxis(Words words)
    {
        var axis = new RTPCXAxis();
        (axis.minValue, axis.maxValue) = words.Range("range") ?? (axis.minValue, axis.maxValue);
        axis.defaultValue = words.Number("default", axis.defaultValue);
        // Must be set before the rates, which are stored according to it. With attack=5 and
        // release=2, SlewRate gives 5, 2, 0, 0, and other modes give 0, 0, 5, 2, so the unused
        // pair is zero.
        axis.interpolationMode = Words.ToEnum<InterpolationMode>(words.Text("smooth") ?? nameof(InterpolationMode.None));
        (axis.SlewRateAttack, axis.SlewRateRelease, axis.FilteringAttack, axis.FilteringRelease) =
            axis.interpolationMode == InterpolationMode.SlewRate
                ? (words.Number("attack"), words.Number("release"), 0f, 0f)
                : (0f, 0f, words.Number("attack"), words.Number("release"));
        return axis;
    }
}
