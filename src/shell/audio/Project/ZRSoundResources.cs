namespace ZRLibraryEngineSound;

/// <summary>The root of the audio project. Definitions, events and clips are loaded one by one as they are needed.</summary>
public sealed class ZRSoundResources : Asset, INeedInitSerialize
{
    private const string HiddenRoot = "Root";

    private static ZRSoundResources? _loaded;

    private TreeAsset? mTreeAsset;
    private EventListAsset? mEventListAsset;
    private MixerListAsset? mMixerListAsset;
    private bool isNeedSerialize = true;

    public ZRSoundResources(TreeAsset? tree, EventListAsset? events, MixerListAsset? mixers) => InitDefault(tree, events, mixers);

    /// <exception cref="InvalidOperationException">The root cannot be loaded.</exception>
    public static ZRSoundResources instance => _loaded.Exists()
        ? _loaded
        : _loaded = SoundManager.LoadAsset<ZRSoundResources>(SoundFileUtil.ZRSoundResourcesPath)
            ?? throw new InvalidOperationException("ZRSoundResources is null");

    public int resetSoundID => 6;
    public int resetEventID => 0;

    /// <summary>The container tree, linked up on first use.</summary>
    public TreeAsset treeAsset
    {
        get
        {
            UpdateSerialize();
            return mTreeAsset ?? throw new InvalidOperationException("treeAsset is null");
        }
    }

    /// <summary>The event tree, linked up on first use.</summary>
    public EventListAsset eventListAsset
    {
        get
        {
            if (mEventListAsset is null)
                throw new InvalidOperationException("EventListAsset is null");
            UpdateSerialize();
            return mEventListAsset;
        }
    }

    public MixerListAsset mixerListAsset => mMixerListAsset ?? throw new InvalidOperationException("MixerListAsset is null");

    public void Init()
    {
    }

    public void InitDefault(TreeAsset? tree, EventListAsset? events, MixerListAsset? mixers) =>
        (mTreeAsset, mEventListAsset, mMixerListAsset, isNeedSerialize) = (tree, events, mixers, true);

    public void OnUpdate() => UpdateSerialize();

    /// <summary>Links both trees, once for this root. A list that makes no tree throws, and is not tried again.</summary>
    public void UpdateSerialize()
    {
        if (!isNeedSerialize)
            return;
        isNeedSerialize = false;
        TreeElementUtility.ListToTree(GetAudioFullTreeData());
        TreeElementUtility.ListToTree(GetEventFullData());
    }

    /// <summary>A hidden root, the mixer groups and then the containers.</summary>
    public List<AudioTreeElement> GetAudioFullTreeData() =>
        [
            new(HiddenRoot, -1), .. mixerListAsset.mixerList,
            .. mTreeAsset?.treeElements ?? throw new InvalidOperationException("treeAsset is null"),
        ];

    /// <summary>A hidden root and then the event tree.</summary>
    public List<EventElement> GetEventFullData() =>
        [new(HiddenRoot, -1, SoundEventAssetType.Root), .. mEventListAsset?.soundEventList ?? []];

    /// <summary>A built-in event first, else the first node of that name in the event tree.</summary>
    public SoundEvent? GetSoundEventByName(string name) => mEventListAsset is not { } events
        ? null
        : events.GetDefaultSoundEventByName(name) ?? events.GetSoundEventByName(name);

    internal static void Forget() => _loaded = null;
}
