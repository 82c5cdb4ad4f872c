using Engine.Sound;
using static ZRLibraryEngineSound.ExecuteSoundEventResult;

namespace ZRLibraryEngineSound;

/// <summary>
/// The running players, by the name of their container. A player may end in the middle of any walk over them, so
/// walks go over a copy and records are removed by identity.
/// </summary>
public sealed class PlayRecords
{
    private readonly IndexList<string, List<ContainerPlayerBase>> _playContainerList = new();

    // The same lists, for the leaves alone: the voices that limits count.
    private readonly IndexList<string, List<ContainerPlayerBase>> _actualPlayContainer = new();
    private readonly IndexList<string, List<ContainerPlayerBase>> _switchContainerList = new();
    private readonly List<PlayKey> limitStopContainers = [];

    // The copies that walks go over, kept for the next walk. A stop can set off another stop, so there may be several.
    private readonly Stack<List<ContainerPlayerBase>> _spareFinds = [];
    private readonly List<ContainerPlayerBase> _updating = [];

    // The lists of names whose last record has gone, for the next names that get one.
    private readonly Stack<List<ContainerPlayerBase>> _spareGroups = [];

    // What a limit check works in.
    private readonly List<ContainerTreeElement> _limitNodes = [];
    private readonly List<ContainerPlayerBase> _counted = [];
    private Func<ContainerTreeElement, List<ContainerPlayerBase>>? _counting;

    public int Count => _playContainerList.Values.Sum(group => group.Count);

    /// <summary>Notes of plays stopped by a limit that no parent has read yet.</summary>
    public int LimitStopCount => limitStopContainers.Count;

    /// <summary>Whether any leaf has been recorded, even one that has been stopped since.</summary>
    public bool HasAudioPlay => _actualPlayContainer.Count > 0;

    /// <summary>Newest first.</summary>
    private List<ContainerPlayerBase> All => [.. _playContainerList.Values.SelectMany(group => group).Reverse()];

    public Dictionary<string, int> CountsByName() => All.CountBy(player => player.ContainerName).ToDictionary();

    public void AddContainerCache(ContainerPlayerBase player)
    {
        player.StartPlayTime = Mixer.Now;
        var name = player.ContainerName;
        if (!_playContainerList.TryGetValue(name, out var group))
        {
            _playContainerList.Add(name, group = _spareGroups.TryPop(out var spare) ? spare : []);
            if (!player.mElement.hasChildren_MainTree)
                _actualPlayContainer.Add(name, group);
        }
        group.Add(player);
        if (player is SwitchContainerPlayer)
            (_switchContainerList.GetValueOrDefault(name) ?? (_switchContainerList[name] = [])).Add(player);
    }

    /// <summary>Takes a player's record away; a name whose last record goes leaves the maps.</summary>
    public void Remove(ContainerPlayerBase player)
    {
        var name = player.ContainerName;
        if (_playContainerList.TryGetValue(name, out var group) && group.Remove(player) && group.Count == 0)
        {
            _playContainerList.Remove(name);
            _actualPlayContainer.Remove(name);
            _spareGroups.Push(group);
        }
        if (_switchContainerList.TryGetValue(name, out var switches) && switches.Remove(player) && switches.Count == 0)
            _switchContainerList.Remove(name);
    }

    public bool Holds(ContainerPlayerBase player) =>
        _playContainerList.TryGetValue(player.ContainerName, out var group) && group.Contains(player);

    public ContainerPlayerBase? GetContainer(string name, int playId) =>
        _playContainerList.GetValueOrDefault(name)?.Find(player => player.ContainerCacheID == playId);

    public List<ContainerPlayerBase>? TryGetPlayContainerCacheDataList(string name) => _playContainerList.GetValueOrDefault(name);

    /// <summary>None when the container has nothing recorded.</summary>
    public List<ContainerPlayerBase>? GetContainerCache(string name) =>
        _playContainerList.GetValueOrDefault(name) is { Count: > 0 } group ? group : null;

    public int GetPlayContainerCacheDataCount(string name) => _playContainerList.GetValueOrDefault(name)?.Count ?? 0;

    public void AddToContainerLimitStopList(PlayKey key)
    {
        if (!limitStopContainers.Contains(key))
            limitStopContainers.Add(key);
    }

    /// <summary>Whether a play was stopped by a voice limit, or gave up on all its children. Each answer is given once.</summary>
    public bool IsLimitStop(PlayKey key) => limitStopContainers.Remove(key);

    public void Clear_PlayContainerData()
    {
        _playContainerList.Clear();
        _actualPlayContainer.Clear();
        _switchContainerList.Clear();
        limitStopContainers.Clear();
    }

    public void OnUpdate()
    {
        _updating.Clear();
        foreach (var group in _playContainerList.Values)
            _updating.AddRange(group);
        for (var i = _updating.Count - 1; i >= 0; i--)
            if (!_updating[i].IsIdle)
                _updating[i].OnUpdate();
    }

    /// <summary>A stop that takes no time takes the record at once; the name stays, with nothing under it.</summary>
    public void Stop(string name, SubEventDataArg arg, int playId, SubSoundEvent? action)
    {
        var found = Find(name, playId);
        foreach (var player in found)
        {
            player.StopContainer(arg, action);
            if (arg.timeLength <= 0)
                _playContainerList.GetValueOrDefault(name)?.Remove(player);
        }

        HandBack(found);
    }

    /// <summary>Stops a play to make room under a voice limit.</summary>
    public void Stop(ContainerPlayerBase oldest)
    {
        oldest.StopByLimit = true;
        AddToContainerLimitStopList(oldest.GetKey());
        Stop(oldest.ContainerName, default, oldest.ContainerCacheID, null);
    }

    // Parents go first: one that heard of a child's end before its own stop would start the next child.
    public void StopAll(SubEventDataArg arg)
    {
        foreach (var player in All.OrderBy(player => player.mElement.depth))
            if (!player.IsIdle)
                player.StopContainer(arg, null);
    }

    public void Pause(string name, SubEventDataArg arg, int playId)
    {
        var found = Find(name, playId);
        foreach (var player in found)
            player.PauseContainer(arg);
        HandBack(found);
    }

    public void PauseAll(SubEventDataArg arg) => Live(All).ForEach(player => player.PauseContainer(arg));

    public void Resume(string name, SubEventDataArg arg, int playId)
    {
        var found = Find(name, playId);
        foreach (var player in found)
            player.ResumeContainer(arg);
        HandBack(found);
    }

    public void ResumeAll(SubEventDataArg arg) => Live(All).ForEach(player => player.ResumeContainer(arg));

    public void Break(string name, int playId)
    {
        var found = Find(name, playId);
        foreach (var player in found)
            player.StopContainerLoop();
        HandBack(found);
    }

    /// <summary>The switches that follow the group choose again, newest first.</summary>
    public void UpdateWhenStateOrSwitchHasChanged(string groupId)
    {
        foreach (var player in Live([.. _switchContainerList.Values.SelectMany(group => Enumerable.Reverse(group))]))
            (player as SwitchContainerPlayer)?.OnGroupChanged(groupId);
    }

    /// <summary>
    /// Whether a voice limit refuses a new play of the node. When a limit makes room by stopping the oldest voice
    /// under it, that voice is handed back to be stopped once the play is sure to start.
    /// </summary>
    /// <remarks>Every cue asks this, so it works in buffers of its own and makes no garbage.</remarks>
    public bool HasLimit(ContainerTreeElement element, out ContainerPlayerBase? oldest)
    {
        oldest = null;
        if (!HasAudioPlay)
            return false;
        _limitNodes.Clear();
        var (voices, limit) =
            RuntimeUtils.GetNodeCacheData(RuntimeUtils.GetLimitNodes(element, _limitNodes), _counting ??= Counted);
        if (voices is null)
            return false;
        if (limit!.discardType == DiscardType.DiscardNewest)
            return true;
        oldest = Oldest(voices);
        return false;
    }

    /// <summary>
    /// The voices that count for a limit: those of every leaf that plays under the node. The list is reused by the
    /// next call.
    /// </summary>
    private List<ContainerPlayerBase> Counted(ContainerTreeElement node)
    {
        _counted.Clear();
        foreach (var group in _actualPlayContainer.Values)
        {
            var first = group.Find(IsLive);
            if (first is null || !RuntimeUtils.CheckMatch(node, first.mElement))
                continue;
            foreach (var player in group)
                if (IsLive(player))
                    _counted.Add(player);
        }
        return _counted;
    }

    /// <summary>Of plays that started together, the first to be given its id.</summary>
    private static ContainerPlayerBase Oldest(List<ContainerPlayerBase> plays)
    {
        var oldest = plays[0];
        foreach (var player in plays)
            if (player.StartPlayTime < oldest.StartPlayTime
                || player.StartPlayTime == oldest.StartPlayTime && player.ContainerCacheID < oldest.ContainerCacheID)
                oldest = player;
        return oldest;
    }

    private static bool IsLive(ContainerPlayerBase player) => !player.IsIdle;

    public bool HasMutex(SubSoundEvent action)
    {
        // Every play asks, so no closure is made for it.
        foreach (var mutex in action.MutexList)
            if (mutex.referenceContainerBox.GetContainerTreeElement() is { } blocker && HasMutex(blocker, mutex.mutexLength))
                return true;
        return false;
    }

    private static List<ContainerPlayerBase> Live(IEnumerable<ContainerPlayerBase> players) =>
        [.. players.Where(player => !player.IsIdle)];

    private bool HasMutex(ContainerTreeElement element, double length)
    {
        if (element.hasChildren_MainTree)
            return element.Children.Reverse().Any(child => HasMutex(child, length));
        if (element.referenceContainer is ZRSoundConfig leaf && leaf.GetAudioClipInfo() is { } clip)
            length = Math.Min(clip.ClipLength, length) + clip.endBlankLength;
        return Find(element.name, AnyPlay).Exists(player => length <= 0 || player.ContainerPlayerTimeLength <= length);
    }

    /// <summary>The live plays of a name, newest first, in a list to hand back once walked.</summary>
    private List<ContainerPlayerBase> Find(string name, int playId)
    {
        var found = _spareFinds.TryPop(out var spare) ? spare : [];
        if (_playContainerList.TryGetValue(name, out var group))
        {
            for (var i = group.Count - 1; i >= 0; i--)
            {
                if (!group[i].IsIdle && (playId == AnyPlay || group[i].ContainerCacheID == playId))
                    found.Add(group[i]);
            }
        }

        return found;
    }

    private void HandBack(List<ContainerPlayerBase> found)
    {
        found.Clear();
        _spareFinds.Push(found);
    }
}
