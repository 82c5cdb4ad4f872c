/*
 * Turns the text of an event into a SoundEvent with one SubSoundEvent per action, and lists the
 * ids that such an event depends on. ProjectWriter calls Read and then References while it checks
 * a project, and stores the text itself and not the object.
 */
namespace ZRLibraryEngineSound.Storage;

/// <summary>Reads the actions of an event, which stand apart by semicolons.</summary>
internal static class EventReader
{
    public static SoundEvent Read(string name, string actions)
    {
        // Empty pieces are dropped, so a trailing semicolon or a doubled one adds no action.
        var soundEvent = new SoundEvent { Name = name };
        soundEvent.elementList.AddRange(actions
            .Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(action => ReadAction(new Words(action))));
        return soundEvent;
    }

    /// <summary>The ids of the containers and game syncs that an event refers to.</summary>
    public static IEnumerable<string> References(SoundEvent soundEvent) => soundEvent.elementList.SelectMany(action =>
        action.IgnoreList.Concat(action.MutexList.Select(mutex => mutex.referenceContainerBox))
            .Append(action.referenceContainerBox).Select(box => box?.containerTreeElementUniqueID)
            .Append(SyncId(action.selectGameSyncsElementBox)).OfType<string>());

    /// <summary>
    /// A parameter has no value name, and NoState is no defined element, so in both cases the group
    /// alone is the reference. A box that is null gives null, which References filters out.
    /// </summary>
    private static string? SyncId(GameSyncsElementBox box) => box.IsNull ? null
        : box.MinUnitName is "" or StateElement.NoState ? box.GroupName
        : GameSyncsTreeElement.IdOf(box.GroupName, box.MinUnitName);

    // A container is named by its name, which is also its id.
    private static ReferenceContainerBox Reference(string name) => new(name, name);

    private static SubSoundEvent ReadAction(Words words)
    {
        // The type comes first because it decides, further down, which words must follow.
        var type = Words.ToEnum<ExecuteSoundType>(words.Next("an action"));
        var action = new SubSoundEvent(type)
        {
            enableSelf = !words.Flag("off"),
            mSubEventDelay = words.Number("delay"),
            delayAdd = ContainerReader.Addition(words, "addDelay"),
            mFade = words.Number("fade"),
            fadeAdd = ContainerReader.Addition(words, "addFade"),
            mProbability = (int)words.Number("chance", 100),
        };
        (action.valueType, action.mSetData) = words.Text("to") is { } value
            ? (SetValueType.Absolute, Words.ToNumber(value))
            : (SetValueType.Relative, words.Number("by"));
        // Containers named by spare go to the ignore list; an unless option pairs a container with
        // a number, taken from its first value.
        action.IgnoreList.AddRange(words.List("spare").Select(Reference));
        action.MutexList.AddRange(words.Family("unless").Select(option =>
            new MutexContainerElement(Reference(option.Key), Words.ToNumber(option.Values[0]))));

        // The target depends on the type: a state or switch takes a group and a value, a parameter
        // one name, and other types a container, except those that control everything, which take
        // no target.
        if (type is ExecuteSoundType.SetState or ExecuteSoundType.SetSwitch)
            action.selectGameSyncsElementBox = new(words.Next("a group"), words.Next("one of its values"));
        else if (type is ExecuteSoundType.SetGameParameter or ExecuteSoundType.ResetGameParameter)
            action.selectGameSyncsElementBox = new(words.Next("a parameter"), "");
        else if (!RuntimeUtils.IsControlAll(type))
            action.referenceContainerBox = Reference(words.Next("a container"));
        words.EnsureAllRead();
        return action;
    }
}
