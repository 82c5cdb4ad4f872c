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

    public EventElement? GetEventElementByName(string name) => soundEventList.Find(element => element.name == name);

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

/// <summary>The kinds of node in the event tree.</summary>
public enum SoundEventAssetType { Root, EventFolder, SoundEvent }

/// <summary>A node of the event tree: an event, or a folder of them.</summary>
public sealed class EventElement(string name, int depth, SoundEventAssetType soundEventAssetType) : TreeElement(name, depth)
{
    private SoundEvent? _referenceEvent;
    private string _referenceName = "";

    public SoundEventAssetType soundEventAssetType { get; } = soundEventAssetType;
    public string fullPath { get; private set; } = "";

    /// <summary>Never missing for a node of the list.</summary>
    public bool EventElementIsNull => false;

    /// <summary>The event, loaded on first use and again after the node was renamed.</summary>
    public SoundEvent? referenceEvent => _referenceEvent.Exists() && _referenceName == name ? _referenceEvent : LoadReferenceEvent();

    public SoundEvent? LoadReferenceEvent()
    {
        if (soundEventAssetType != SoundEventAssetType.SoundEvent)
            return null;
        RefreshFullPath();
        _referenceEvent = SoundManager.LoadAsset<SoundEvent>(fullPath);
        if (!_referenceEvent.Exists())
            return _referenceEvent;
        _referenceName = name;
        // The references learn the name and kind of the containers they find.
        foreach (var reference in _referenceEvent.elementList.SelectMany(action => action.References))
            if (reference.GetContainerTreeElement() is { } container)
                reference.RefreshReferenceContainerBox(container);
        return _referenceEvent;
    }

    public void RefreshFullPath() =>
        fullPath = soundEventAssetType == SoundEventAssetType.SoundEvent ? SoundFileUtil.EventPath(name) : "";
}
