namespace ZRLibraryEngineSound;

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
    public SoundEvent? referenceEvent =>
        _referenceEvent.Exists() && _referenceName == name ? _referenceEvent : LoadReferenceEvent();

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
