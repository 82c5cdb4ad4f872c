namespace ZRLibraryEngineSound.Storage;

/// <summary>Reads the lines that define state groups, switch groups and game parameters.</summary>
internal static class GameSyncsReader
{
    public static bool Takes(string kind) => kind is "states" or "switches" or "parameter";

    public static void ReadInto(GameSyncsAsset syncs, Words words)
    {
        var (kind, name) = (words.Next("a kind"), words.Next("a name"));
        if (kind == "states")
            syncs.stateElements.AddRange(
                [ReadStateGroup(name, words), .. words.Rest().Select(unit => new StateElement(unit, name))]);
        else if (kind == "switches")
            syncs.switchElements.AddRange(
                [ReadSwitchGroup(name, words), .. words.Rest().Select(unit => new SwitchElement(unit, name))]);
        else
            syncs.gameParameterElements.Add(new GameParameterElement(name, ReadAxis(words)));
        words.EnsureAllRead();
    }

    private static StateElement ReadStateGroup(string name, Words words)
    {
        var group = new StateElement(name);
        foreach (var (family, bothWays) in ((string, bool)[])[("from", false), ("between", true)])
            foreach (var (pair, seconds) in words.Family(family))
                group.transitionList.Add(pair.Split('.') is [var from, var to]
                    ? new TransitionData(from, Words.ToNumber(seconds[0]), to, bothWays)
                    : throw new FormatException($"A transition looks like {family}.Calm.Busy=2."));
        return group;
    }

    private static SwitchElement ReadSwitchGroup(string name, Words words)
    {
        var group = new SwitchElement(name) { selectGameParameter = words.Text("follow") };
        foreach (var (unit, ranges) in words.Family("when"))
            group.useGameParameterData.Add(new(GameSyncsTreeElement.IdOf(name, unit), [.. ranges.Select(Words.ToRange)]));
        return group;
    }

    private static RTPCXAxis ReadAxis(Words words)
    {
        var axis = new RTPCXAxis { Attack = words.Number("attack"), Release = words.Number("release") };
        (axis.minValue, axis.maxValue) = words.Range("range") ?? (axis.minValue, axis.maxValue);
        axis.defaultValue = words.Number("default", axis.defaultValue);
        axis.interpolationMode = Words.ToEnum<InterpolationMode>(words.Text("smooth") ?? nameof(InterpolationMode.None));
        return axis;
    }
}
