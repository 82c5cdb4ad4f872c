namespace ZRLibraryEngineSound;

public static partial class RuntimeUtils
{
    private const ExecuteSoundType GameSyncActions = ExecuteSoundType.SetGameParameter | ExecuteSoundType.ResetGameParameter
        | ExecuteSoundType.EnableState | ExecuteSoundType.DisableState | ExecuteSoundType.SetState | ExecuteSoundType.SetSwitch;

    /// <summary>The take in use of a node's leaf; none for other nodes and for silence.</summary>
    public static ReferenceAudioClipItemInfo? GetAudioClipItemInfo(ContainerTreeElement node) => node.referenceContainer switch
    {
        SoundSfxContainer effect => effect.GetAudioClipItemInfo(-1),
        SoundVoiceContainer voice => voice.GetAudioClipItemInfo(-1),
        _ => null,
    };

    /// <summary>Calls the action on every node below, depth first.</summary>
    public static void GetAllChild(TreeElement node, Action<TreeElement> action)
    {
        foreach (var child in node.children)
        {
            action(child);
            GetAllChild(child, action);
        }
    }

    /// <summary>The nodes from this one upwards whose voice limit applies to it.</summary>
    public static List<ContainerTreeElement> GetLimitNodes(ContainerTreeElement node, List<ContainerTreeElement>? list = null)
    {
        list ??= [];
        for (var current = node; current is not null;)
        {
            var limit = current.GetAudioLimitBox();
            if (limit is { limitSound: true })
                list.Add(current);
            if (limit is { ignoreParent: true })
                break;
            current = current.Above;
        }
        return list;
    }

    /// <summary>Whether a voice of the playing node counts towards the limit of the other, which nodes compare by name.</summary>
    public static bool CheckMatch(ContainerTreeElement limiting, ContainerTreeElement playing)
    {
        for (var node = playing; ;)
        {
            if (node.name == limiting.name)
                return true;
            if (node.depth < limiting.depth || node.GetAudioLimitBox() is { ignoreParent: true })
                return false;
            if (node.parent is not ContainerTreeElement { containerType: not ContainerType.Root } above)
                return false;
            node = above;
        }
    }

    /// <summary>The records, of the leaves that play, that count for a node.</summary>
    /// <param name="playing">Each leaf that plays with its records, in the order of the play model.</param>
    public static List<T> GetCacheData<T>(
        IEnumerable<(ContainerTreeElement Leaf, List<T> Records)> playing, ContainerTreeElement node)
    {
        List<T> counted = [];
        foreach (var (leaf, records) in playing)
            if (records.Count > 0 && CheckMatch(node, leaf))
                counted.AddRange(records);
        return counted;
    }

    /// <summary>The first node after the index that has no room for the new voices, with its records and its limit.</summary>
    /// <param name="counted">The records that count for a node, in the order in which they give way.</param>
    public static (List<T>? Records, AudioLimitBox? Limit) GetNodeCacheData<T>(
        IReadOnlyList<ContainerTreeElement> limitNodes, Func<ContainerTreeElement, List<T>> counted, int newVoices = 1,
        int index = -1)
    {
        for (var i = index + 1; i < limitNodes.Count; i++)
        {
            var limit = limitNodes[i].GetAudioLimitBox() ?? new AudioLimitBox();
            var records = counted(limitNodes[i]);
            var free = limit.limitCount - records.Count;
            if (free >= 1 && limit.discardType == DiscardType.DiscardNewest || records.Count == 0 || free >= newVoices)
                continue;
            return (records, limit);
        }
        return (null, null);
    }

    /// <summary>Whether the flags hold nothing beyond the actions on every container.</summary>
    public static bool IsExecuteAllSound(ExecuteSoundType type) => (type & ~ExecuteSoundType.ExecuteAll) == 0;

    /// <summary>Whether the flags hold nothing beyond the bus switches.</summary>
    public static bool IsNoEnterEvent(ExecuteSoundType type) => (type & ~ExecuteSoundType.NoEnter) == 0;

    public static bool IsControlAll(ExecuteSoundType type) => (type & ~ExecuteSoundType.ControlAll) == 0;

    public static bool IsControlGameParameter(ExecuteSoundType type) =>
        (type & (ExecuteSoundType.SetGameParameter | ExecuteSoundType.ResetGameParameter)) != 0;

    public static bool IsControlStateOrSwitch(ExecuteSoundType type) =>
        (type & (ExecuteSoundType.SetState | ExecuteSoundType.SetSwitch)) != 0;

    public static bool IsControlContainerState(ExecuteSoundType type) =>
        (type & (ExecuteSoundType.EnableState | ExecuteSoundType.DisableState)) != 0;

    /// <summary>Whether the flags touch the game syncs or the state switches of containers.</summary>
    public static bool IsNoAffectedBySpecialEventType(ExecuteSoundType type) => (type & GameSyncActions) != 0;

    /// <summary>Whether the flags set or reset a game parameter, a state or a switch.</summary>
    public static bool IsGameSyncsType(ExecuteSoundType type) =>
        (type & (GameSyncActions & ~(ExecuteSoundType.EnableState | ExecuteSoundType.DisableState))) != 0;

    public static ExecuteSoundType CreateEventByContainerTypeToExecuteSoundType(CreateEventType type) =>
        Enum.TryParse<ExecuteSoundType>(type.ToString(), out var action) && long.IsPow2((long)action)
            ? action
            : ExecuteSoundType.Play;

    /// <summary>The path of an editor's asset of the project; empty without a root.</summary>
    public static string GetAssetPath(string name) =>
        SoundFileUtil.Root is { Length: > 0 } root ? root + "ZRSound/Editor" + "/" + name + SoundFileUtil.Extension : "";
}
