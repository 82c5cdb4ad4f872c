using static ZRLibraryEngineSound.ExecuteSoundEventResult;

namespace ZRLibraryEngineSound;

/// <summary>
/// The running players, by the name of their container. A player may end in the middle of any walk over them, so
/// walks go over a copy and records are removed by identity.
/// </summary>
public sealed class PlayRecords
{
    private readonly IndexList<string, List<ContainerPlayerBase>> playContainerList = new();
    private readonly List<ContainerPlayerBase> updating = [];

    public int Count => playContainerList.Values.Sum(group => group.Count);

    /// <summary>Newest first.</summary>
    private List<ContainerPlayerBase> All => [.. playContainerList.Values.SelectMany(group => group).Reverse()];

    public Dictionary<string, int> CountsByName() => All.CountBy(player => player.ContainerName).ToDictionary();

    public void AddContainerCache(ContainerPlayerBase player)
    {
        if (!playContainerList.TryGetValue(player.ContainerName, out var group))
            playContainerList.Add(player.ContainerName, group = []);
        group.Add(player);
    }

    public void Remove(ContainerPlayerBase player)
    {
        if (playContainerList.TryGetValue(player.ContainerName, out var group) && group.Remove(player) && group.Count == 0)
            playContainerList.Remove(player.ContainerName);
    }

    public void Clear_PlayContainerData() => playContainerList.Clear();

    public void OnUpdate()
    {
        updating.Clear();
        foreach (var group in playContainerList.Values)
            updating.AddRange(group);
        for (var i = updating.Count - 1; i >= 0; i--)
            updating[i].OnUpdate();
    }

    public void Stop(string name, SubEventDataArg arg, int playId, SubSoundEvent action)
    {
        foreach (var player in Find(name, playId))
        {
            player.StopContainer(arg, action);
            if (arg.timeLength <= 0)
                Remove(player);
        }
    }

    // Parents go first: one that heard of a child's end before its own stop would start the next child.
    public void StopAll(SubEventDataArg arg)
    {
        foreach (var player in All.OrderBy(player => player.mElement.depth))
            player.StopContainer(arg, null);
    }

    public void Pause(string name, SubEventDataArg arg, int playId) =>
        Find(name, playId).ForEach(player => player.PauseContainer(arg));

    public void PauseAll(SubEventDataArg arg) => All.ForEach(player => player.PauseContainer(arg));

    public void Resume(string name, SubEventDataArg arg, int playId) =>
        Find(name, playId).ForEach(player => player.ResumeContainer(arg));

    public void ResumeAll(SubEventDataArg arg) => All.ForEach(player => player.ResumeContainer(arg));

    public void Break(string name, int playId) => Find(name, playId).ForEach(player => player.StopContainerLoop());

    public void UpdateWhenStateOrSwitchHasChanged(string groupId)
    {
        foreach (var player in All.OfType<SwitchContainerPlayer>())
            player.OnGroupChanged(groupId);
    }

    /// <summary>
    /// Applies the voice limits to a new play: says whether it may start, after stopping the oldest voice if need be.
    /// </summary>
    public bool MakeRoomFor(ContainerTreeElement element)
    {
        for (var node = element; node?.Config is { mAudioLimitBox: var limit }; node = limit.ignoreParent ? null : node.Above)
        {
            if (!limit.limitSound)
                continue;
            var voices = All.FindAll(player => !player.mElement.hasChildren_MainTree && CheckMatch(node, player.mElement));
            if (voices.Count == 0 || voices.Count < limit.limitCount)
                continue;
            if (limit.discardType == DiscardType.DiscardNewest)
                return false;
            voices.MinBy(player => (player.StartPlayTime, player.ContainerCacheID))!.StopForLimit();
            break;
        }
        return true;
    }

    public bool HasMutex(SubSoundEvent action) => action.MutexList.Exists(mutex =>
        mutex.referenceContainerBox.GetContainerTreeElement() is { } blocker && HasMutex(blocker, mutex.mutexLength));

    /// <summary>Whether a voice of the playing node counts towards the limit of the other.</summary>
    private static bool CheckMatch(ContainerTreeElement limiting, TreeElement? playing) => playing is ContainerTreeElement node
        && (node.name == limiting.name || node.Config?.mAudioLimitBox.ignoreParent != true && CheckMatch(limiting, node.parent));

    private bool HasMutex(ContainerTreeElement element, double length)
    {
        if (element.hasChildren_MainTree)
            return element.Children.Any(child => HasMutex(child, length));
        if (element.referenceContainer is ZRSoundConfig leaf && leaf.GetAudioClipInfo() is { } clip)
            length = Math.Min(clip.ClipLength, length) + clip.endBlankLength;
        return Find(element.name, AnyPlay).Exists(player => length <= 0 || player.ContainerPlayerTimeLength <= length);
    }

    private List<ContainerPlayerBase> Find(string name, int playId) => playContainerList.TryGetValue(name, out var group)
        ? [.. group.Where(player => playId == AnyPlay || player.ContainerCacheID == playId).Reverse()]
        : [];
}
