namespace ZRLibraryEngineSound;

/// <summary>The root of the audio project. Definitions, events and clips are loaded one by one as they are needed.</summary>
public sealed class ZRSoundResources : Asset
{
    private const string HiddenRoot = "Root";

    private static ZRSoundResources? loaded;

    public ZRSoundResources(TreeAsset tree, EventListAsset events, MixerListAsset mixers)
    {
        (treeAsset, eventListAsset, mixerListAsset) = (tree, events, mixers);
        TreeElementUtility.ListToTree<AudioTreeElement>([new(HiddenRoot, -1), .. mixers.mixerList, .. tree.treeElements]);
        TreeElementUtility.ListToTree<EventElement>([new(HiddenRoot, -1, SoundEventAssetType.Root), .. events.soundEventList]);
    }

    public static ZRSoundResources instance => loaded.Exists()
        ? loaded
        : loaded = SoundManager.LoadAsset<ZRSoundResources>(SoundFileUtil.ZRSoundResourcesPath)
            ?? throw new InvalidOperationException("ZRSoundResources is null");

    public TreeAsset treeAsset { get; }
    public EventListAsset eventListAsset { get; }
    public MixerListAsset mixerListAsset { get; }

    public SoundEvent? GetSoundEventByName(string name) =>
        eventListAsset.GetDefaultSoundEventByName(name) ?? eventListAsset.GetSoundEventByName(name);

    internal static void Forget() => loaded = null;
}
