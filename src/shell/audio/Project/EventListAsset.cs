namespace ZRLibraryEngineSound;

/// <summary>The event tree in pre-order, and the built-in events, which shadow it.</summary>
public sealed record EventListAsset(List<EventElement> soundEventList, List<SoundEvent> noEnterTreeList)
{
    public SoundEvent? GetDefaultSoundEventByName(string name) => noEnterTreeList.Find(builtIn => builtIn.Name == name);

    public SoundEvent? GetSoundEventByName(string name) => soundEventList.Find(element => element.name == name)?.referenceEvent;
}

/// <summary>The kinds of node in the event tree.</summary>
public enum SoundEventAssetType { Root, EventFolder, SoundEvent }

/// <summary>A node of the event tree.</summary>
public sealed class EventElement(string name, int depth, SoundEventAssetType soundEventAssetType) : TreeElement(name, depth)
{
    /// <summary>The event, loaded on first use.</summary>
    public SoundEvent? referenceEvent => soundEventAssetType != SoundEventAssetType.SoundEvent || field.Exists()
        ? field
        : field = SoundManager.LoadAsset<SoundEvent>(SoundFileUtil.EventPath(name));
}
