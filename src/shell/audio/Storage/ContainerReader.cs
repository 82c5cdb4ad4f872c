/*
 * Turns the one line that defines a container into a ContainerBase. Read picks a reader by kind,
 * which builds the object and takes the options special to that kind; ReadSource and ReadOffsets
 * then take the options that the kinds share. All of them draw on the same Words instance, so one
 * reader serves one line. Ids that must exist elsewhere pass through Refer, and once Read has
 * returned, ProjectWriter compares the References list with what the project defines.
 */
namespace ZRLibraryEngineSound.Storage;

/// <summary>Reads the line that defines a container: its kind, its name, then its options.</summary>
/// <param name="root">The folder that clip paths start from.</param>
internal sealed class ContainerReader(Words words, string root)
{
    /// <summary>
    /// The lookup is case-sensitive. ProjectWriter also uses these keys to decide whether a line
    /// defines a container, so a kind added here is accepted there at once, and without an arm of
    /// its own in Read it becomes a MixerContainer.
    /// </summary>
    public static IReadOnlyDictionary<string, ContainerType> Kinds { get; } = new Dictionary<string, ContainerType>
    {
        ["folder"] = ContainerType.VirtualFolder,
        ["mixer"] = ContainerType.ActorMixer,
        ["switch"] = ContainerType.SwitchContainer,
        ["random"] = ContainerType.RandomContainer,
        ["sequence"] = ContainerType.SequenceContainer,
        ["blend"] = ContainerType.BlendContainer,
        ["sfx"] = ContainerType.SoundSFX,
        ["voice"] = ContainerType.SoundVoice,
        ["silence"] = ContainerType.SoundEmpty,
        ["music"] = ContainerType.BGM,
    };

    /// <summary>The ids of the containers and game syncs that the line refers to.</summary>
    public List<string> References { get; } = [];

    public ContainerBase Read()
    {
        // An unknown kind throws KeyNotFoundException here, not FormatException, so the kind is
        // checked against Kinds beforehand, as ProjectWriter.Add does.
        var (kind, name) = (Kinds[words.Next("a kind")], words.Next("a name"));
        // Both folder and mixer fall through to MixerContainer; afterwards mContainerType is what
        // tells them apart.
        ContainerBase container = kind switch
        {
            ContainerType.SwitchContainer => ReadSwitch(),
            ContainerType.RandomContainer => ReadRandom(),
            ContainerType.SequenceContainer => ReadSequence(),
            ContainerType.BlendContainer => new BlendContainer(),
            ContainerType.SoundSFX => ReadEffect(new SoundSfxContainer(), "SFX"),
            ContainerType.BGM => ReadEffect(new BGMContainer(), "BGM"),
            ContainerType.SoundVoice => ReadVoice(),
            ContainerType.SoundEmpty => new SoundEmptyContainer { mEmptyLength = words.Number("length") },
            _ => new MixerContainer(),
        };
        (container.Name, container.mContainerType) = (name, kind);
        // Has to follow the kind's own reader: ReadLeaf sets a default mixer group, which a group=
        // option then replaces.
        ReadSource(container.mSoundSourceConfig);
        ReadOffsets(container);
        // Stays last, because an option counts as read only after one of the readers above has
        // asked for it.
        words.EnsureAllRead();
        return container;
    }

    /// <summary>
    /// A missing option gives a null range, which the positional pattern does not match, so the
    /// result is the default value. EventReader uses this for its delays and fades too.
    /// </summary>
    public static AdditionBasicData Addition(Words words, string option) =>
        words.Range(option) is var (from, to) ? new(from, to) : default;

    private void ReadSource(SoundSourceConfig config)
    {
        (config.mVolume, config.mPitch, config.mDelay) =
            (words.Number("volume"), words.Number("pitch", 1), words.Number("delay"));
        (config.volumeAdd, config.pitchAdd, config.delayAdd) =
            (Addition(words, "addVolume"), Addition(words, "addPitch"), Addition(words, "addDelay"));
        // Naming a priority is also what makes it override the parent's; without the option both
        // fields keep their values.
        if (words.Text("priority") is { } priority)
            (config.priorityOverrideParent, config.priority) = (true, (int)Words.ToNumber(priority));
        if (words.Text("group") is { } group)
            config.mAudioMixerGroupBox.audioGroupName = Refer(group);

        var (filter, limit) = (config.mAudioPassFilter, config.mAudioLimitBox);
        (filter.lpfPercent, filter.lpfAdd) = (words.Number("lowpass"), Addition(words, "addLowpass"));
        (filter.hpfPercent, filter.hpfAdd) = (words.Number("highpass"), Addition(words, "addHighpass"));
        // The number itself switches the limit on: limit=3 sets limitSound and a count of 3. The
        // cast cuts off any fraction.
        if (words.Text("limit") is { } count)
            (limit.limitSound, limit.limitCount) = (true, (int)Words.ToNumber(count));
        limit.ignoreParent = words.Flag("ownLimit");
        limit.discardType = words.Text("discard") switch
        {
            null => limit.discardType,
            "oldest" => DiscardType.DiscardOldest,
            "newest" => DiscardType.DiscardNewest,
            _ => throw new FormatException("discard is oldest or newest."),
        };
    }

    private void ReadOffsets(ContainerBase container)
    {
        foreach (var (key, values) in words.Family("curve"))
        {
            // The key holds the parameter and then the property, as in Heat.Volume, so the
            // property is matched as a suffix that includes the dot.
            var target = CurveYAxisType.All.FirstOrDefault(type => key.EndsWith('.' + type.Name), CurveYAxisType.None);
            // A single value is refused because the x step below divides by the length minus one.
            if (target == CurveYAxisType.None || values.Length < 2)
                throw new FormatException("A curve looks like curve.Heat.Volume=-12,-3,0.");
            // Points are spread evenly over x from 0 to 1, so three values land at 0, 0.5 and 1.
            // Each y is scaled to the target's range: for a range of -10 to 10, a value of 5
            // becomes 0.75. Values outside the range are not clamped here.
            var points = values.Select((value, i) => new Vec2((float)i / (values.Length - 1),
                (Words.ToNumber(value) - target.minValue) / (target.maxValue - target.minValue)));
            container.rtpcBox.curveDataList.Add(new RTPCItem(Refer(key.Split('.')[0]), target, Curve.Lines([.. points])));
        }

        // State options are gathered by the part of the key before the first dot, so that each
        // group gets one entry holding its states.
        foreach (var group in words.Family("state").GroupBy(option => option.Key.Split('.')[0]))
            container.targetStates.groupData.Add(
                new(group.Key, [.. group.Select(option => ReadState(option.Key, option.Values))]));
    }

    /// <summary>
    /// Three zeros pad the list so that only the volume is required: -6 alone reads as -6, 0, 0, 0.
    /// With no value at all just the three zeros remain, the pattern needs four, and the line is
    /// refused. Values after the fourth are ignored.
    /// </summary>
    private ContainerStateData ReadState(string id, string[] values) =>
        values.Select(Words.ToNumber).Concat([0, 0, 0]).ToArray() is [var volume, var pitch, var lpf, var hpf, ..]
            ? new(Refer(id), volume, pitch, lpf, hpf)
            : throw new FormatException("A state needs a volume.");

    private SoundSfxContainer ReadEffect(SoundSfxContainer leaf, string group)
    {
        var timing = ReadLeaf(leaf, group);
        // The root is joined without a separator, so it has to bring its own. A line without a
        // clip adds nothing to the box.
        if (words.Text("clip") is { } clip)
            leaf.mReferenceAudioClipBox.clipInfoList.Add(new(root + clip, timing));
        return leaf;
    }

    private SoundVoiceContainer ReadVoice()
    {
        var leaf = new SoundVoiceContainer();
        var timing = ReadLeaf(leaf, "VO");
        // One option per language, of which the first path counts. The copy made by "with" gives
        // each language its own timing.
        foreach (var (language, clips) in words.Family("clip"))
            leaf.mReferenceMultiAudioClipBox.AddAudioClip(
                Words.ToEnum<ZRLanguage>(language), new(root + clips[0], timing with { }));
        return leaf;
    }

    private AudioClipInfo ReadLeaf(ZRSoundConfig leaf, string group)
    {
        // Set directly and not through Refer, since this name is a built-in default and not
        // something the line wrote.
        leaf.mSoundSourceConfig.mAudioMixerGroupBox.audioGroupName = group;
        ReadLoop(leaf.mLoopModeBox);
        var space = leaf.mSoundSourceConfig3D;
        // Giving a distance is what makes the sound 3D; otherwise the config's distances stay as
        // they are.
        if (words.Range("distance") is var (near, far))
            (space.mIsSound3D, space.mMinDistance, space.mMaxDistance) = (true, near, far);
        space.mSpread = words.Number("spread", space.mSpread);
        var loopPoints = words.Range("loopPoints");
        return new AudioClipInfo
        {
            startTime = words.Number("start"),
            endTime = words.Number("end"),
            endBlankLength = words.Number("blank"),
            fadeInTime = words.Number("fadeIn"),
            fadeOutTime = words.Number("fadeOut"),
            fadeInEase = Words.ToEnum<CurveEase>(words.Text("fadeInEase") ?? nameof(CurveEase.Linear)),
            fadeOutEase = Words.ToEnum<CurveEase>(words.Text("fadeOutEase") ?? nameof(CurveEase.Linear)),
            overrideWavLoopPoints = loopPoints is not null,
            loopStart = loopPoints?.From ?? 0,
            loopEnd = loopPoints?.To ?? 0,
        };
    }

    private void ReadLoop(LoopModeBox loop)
    {
        // Or-assignment keeps a loop that the container had switched on already. A bare loop sets
        // no count, whereas loop=3 also sets the type to NoOfLoops and the count to 3.
        loop.mIsLoop |= words.Flag("loop");
        if (words.Text("loop") is { } count)
            (loop.mIsLoop, loop.mLoopsType, loop.mLoopsCount) = (true, LoopsType.NoOfLoops, (int)Words.ToNumber(count));
    }

    private PlayModeType ReadPlayMode() => words.Flag("continuous") ? PlayModeType.Continue : PlayModeType.Step;

    private RandomContainer ReadRandom()
    {
        var random = new RandomContainer
        {
            mPlayModeType = ReadPlayMode(),
            mRandomMode = words.Flag("shuffle") ? RandomMode.Shuffle : RandomMode.Standard,
            lastCount = (int)words.Number("avoid"),
        };
        // Derived from the count: avoid=2 turns it on, while 0, a negative number or a fraction
        // below 1 leaves it off.
        random.avoidRepeatingLast = random.lastCount > 0;
        ReadLoop(random.mLoopModeBox);
        return random;
    }

    private SequenceContainer ReadSequence()
    {
        var sequence = new SequenceContainer
        {
            mPlayModeType = ReadPlayMode(),
            mSequenceMode = words.Flag("pingpong") ? SequenceMode.Reverse : SequenceMode.Restart,
        };
        // Without order= the list stays empty here; ProjectWriter writes the children's order into
        // the stored definition for that case.
        sequence.SequencePlayListBox.playList.AddRange(words.List("order").Select(Refer));
        ReadLoop(sequence.mLoopModeBox);
        return sequence;
    }

    private SwitchContainer ReadSwitch()
    {
        // Which of the two options is present decides whether the container follows a state or a
        // switch; states= is asked for first.
        var stateGroup = words.Text("states");
        var group = stateGroup ?? words.Text("switches") ?? throw new FormatException("Expected states= or switches=.");
        var container = new SwitchContainer
        {
            mPlayModeType = ReadPlayMode(),
            selectElementType = stateGroup is null ? SwitchContainer.FollowsSwitch : SwitchContainer.FollowsState,
            selectGroupGuid = Refer(group),
            selectMinUnitGuid = words.Text("default") is { } usual ? Refer(GameSyncsTreeElement.IdOf(group, usual)) : "",
        };
        // The case names a value of the group, so the group is joined to it before it is recorded
        // as a reference.
        foreach (var (unit, children) in words.Family("case"))
            container.assignedObjectsBox.assignedObjectsBoxData.Add(
                new(Refer(GameSyncsTreeElement.IdOf(group, unit)), children.Select(Refer)));
        var (firstOnly, kept) = (words.List("firstOnly"), words.List("keep"));
        // The union gives a child in both lists a single entry with both flags: firstOnly=A,B with
        // keep=B,C yields A first only, B both, and C kept.
        foreach (var child in firstOnly.Union(kept))
            container.switchContainerChildStateBox.childStateBox.Add(
                new(Refer(child)) { playFirstOnly = firstOnly.Contains(child), continuePlay = kept.Contains(child) });
        return container;
    }

    /// <summary>
    /// Hands the id back so that a call can wrap it in place, in the middle of an initializer.
    /// </summary>
    private string Refer(string id)
    {
        References.Add(id);
        return id;
    }
}
