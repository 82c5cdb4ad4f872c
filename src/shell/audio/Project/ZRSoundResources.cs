namespace ZRLibraryEngineSound;

/// <summary>The root of the audio project. Definitions, events and clips are loaded one by one as they are needed.</summary>
public sealed class ZRSoundResources : Asset, INeedInitSerialize
{
    private const string HiddenRoot = "Root";

    private static ZRSoundResources? _loaded;

    private TreeAsset? _treeAsset;
    private EventListAsset? _eventListAsset;
    private MixerListAsset? _mixerListAsset;
    private bool _isNeedSerialize = true;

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
            return _treeAsset ?? throw new InvalidOperationException("treeAsset is null");
        }
    }

    /// <summary>The event tree, linked up on first use.</summary>
    public EventListAsset eventListAsset
    {
        get
        {
            if (_eventListAsset is null)
                throw new InvalidOperationException("EventListAsset is null");
            UpdateSerialize();
            return _eventListAsset;
        }
    }

    public MixerListAsset mixerListAsset => _mixerListAsset ?? throw new InvalidOperationException("MixerListAsset is null");

    public void Init()
    {
    }

    public void InitDefault(TreeAsset? tree, EventListAsset? events, MixerListAsset? mixers) =>
        (_treeAsset, _eventListAsset, _mixerListAsset, _isNeedSerialize) = (tree, events, mixers, true);

    public void OnUpdate() => UpdateSerialize();

    /// <summary>Links both trees, once for this root. A list that makes no tree throws, and is not tried again.</summary>
    public void UpdateSerialize()
    {
        if (!_isNeedSerialize)
            return;
        _isNeedSerialize = false;
        TreeElementUtility.ListToTree(GetAudioFullTreeData());
        TreeElementUtility.ListToTree(GetEventFullData());
    }

    /// <summary>A hidden root, the mixer groups and then the containers.</summary>
    public List<AudioTreeElement> GetAudioFullTreeData() =>
        [
            new(HiddenRoot, -1), .. mixerListAsset.mixerList,
            .. _treeAsset?.treeElements ?? throw new InvalidOperationException("treeAsset is null"),
        ];

    /// <summary>A hidden root and then the event tree.</summary>
    public List<EventElement> GetEventFullData() =>
        [new(HiddenRoot, -1, SoundEventAssetType.Root), .. _eventListAsset?.soundEventList ?? []];

    /// <summary>A built-in event first, else the first node of that name in the event tree.</summary>
    public SoundEvent? GetSoundEventByName(string name) => _eventListAsset is not { } events
        ? null
        : events.GetDefaultSoundEventByName(name) ?? events.GetSoundEventByName(name);

    internal static void Forget() => _loaded = null;
}
