namespace ZRLibraryEngineSound;

/// <summary>The event tree in pre-order, and the built-in events, which shadow it.</summary>
public sealed record EventListAsset(List<EventElement> soundEventList, List<SoundEvent> noEnterTreeList)
{
    public EventElement? RootItem => soundEventList.FirstOrDefault();

    public SoundEvent? GetDefaultSoundEventByName(string name)
    {
        var count = noEnterTreeList.Count;
        for (var i = 0; i < count; i++)
            if (noEnterTreeList[i] is { } builtIn && builtIn.Name == name)
                return builtIn;
        return null;
    }

    /// <summary>The event of the first node of that name; a folder of that name hides a later event.</summary>
    public SoundEvent? GetSoundEventByName(string name) => GetEventElementByName(name)?.referenceEvent;

    // Asked at every fire of an event, so it takes no closure.
    public EventElement? GetEventElementByName(string name)
    {
        foreach (var element in soundEventList)
        {
            if (element.name == name)
                return element;
        }

        return null;
    }

    /// <summary>The node of an event, loading the events on the way.</summary>
    public EventElement? GetElementBySoundEvent(SoundEvent soundEvent) =>
        soundEventList.Find(element => element.referenceEvent == soundEvent);

    public EventElement? GetElementByID(int id) => soundEventList.Find(element => element.TreeTempID == id);

    public bool IsRepeatName(string name) =>
        soundEventList.Exists(element => element.name.ToLowerInvariant() == name.ToLowerInvariant());

    public void AddEventToNoEnterTree(SoundEvent soundEvent)
    {
        if (!noEnterTreeList.Contains(soundEvent))
            noEnterTreeList.Add(soundEvent);
    }
}
