using ZRLibraryEngineSound.Framework;

namespace ZRLibraryEngineSound;

/// <summary>The ids of a sequence's children in play order, and where step mode stands among them.</summary>
public sealed class SequencePlayListBox
{
    public SequencePlayIndexInfo playStepIndex;
    public List<string> playList = [];
    private List<int>? cloneChildIndexList;

    public List<string> PlayList => playList;
    public int Count => playList.Count;
    public bool HasPlayList => playList.Count > 0;

    /// <summary>The entry that step mode plays next; -1 for an empty list.</summary>
    public int PlayStepIndex => HasPlayList ? playStepIndex.Index : -1;

    /// <summary>The positions among the old parent's children, kept while a copy of the sequence is made.</summary>
    public List<int>? CloneChildIndexList => cloneChildIndexList;

    public void ResetPlayStepIndex()
    {
        playStepIndex = default;
        ZRSoundArchitecture.Interface.SendEvent(new ResetPlayStepIndexEvent());
    }

    public ContainerTreeElement? GetItemByIndex(int index) =>
        playList.ElementAtOrDefault(index) is { } id ? ZRSoundResources.instance.treeAsset.GetElementByUniqueID(id) : null;

    /// <summary>Steps forwards, from the last entry back to the first.</summary>
    public int NextIndexRestartMode()
    {
        playStepIndex.Take(SequenceMode.Restart, Count);
        return playStepIndex.Index;
    }

    /// <summary>Steps to and fro; a list of one entry stays where it is, and an empty one does not step.</summary>
    public int NextIndexReserveMode()
    {
        playStepIndex.Take(SequenceMode.Reverse, Count);
        return playStepIndex.Index;
    }

    /// <summary>The step that the editor shows: forwards, wrapping to the start.</summary>
    public int GetIndexRestartMode(int index) => index + 1 >= Count || index < 0 ? 0 : index + 1;

    /// <summary>The step that the editor shows: backwards, wrapping to the end.</summary>
    public int ReverseIndex(int index) => index - 1 < 0 ? Math.Max(Count - 1, 0) : index - 1;

    public int GetIndexReserveMode(int index, bool backwards) => backwards ? ReverseIndex(index) : GetIndexRestartMode(index);

    public void Add(string id)
    {
        playStepIndex = default;
        playList.Add(id);
    }

    public void InsertRange(IEnumerable<string> ids, int position)
    {
        playStepIndex = default;
        if (position == -1 || position > Count)
            playList.AddRange(ids);
        else
            playList.InsertRange(position, ids);
    }

    /// <summary>Removes every entry of the id.</summary>
    public void Remove(string id)
    {
        for (var i = playList.Count - 1; i >= 0; i--)
            if (playList[i] == id)
                playList.RemoveAt(i);
    }

    public void Remove(int index)
    {
        if (index < 0 || index >= Count)
            return;
        playList.RemoveAt(index);
        playStepIndex = SequencePlayIndexInfo.At(HasPlayList ? 0 : -1);
    }

    public void Remove(IEnumerable<int> indexes)
    {
        foreach (var index in indexes)
            Remove(index);
    }

    public void TryChangePlayIndex(int index)
    {
        if (index >= 0 && index < Count)
            playStepIndex = SequencePlayIndexInfo.At(index);
    }

    public void ZeroPlayListIndex()
    {
        if (playStepIndex.Index != -1)
            playStepIndex = default;
    }

    /// <summary>Moves one entry to a position; moving forwards, the position counts before the entry is taken out.</summary>
    public void Move(int from, int to)
    {
        if (from < 0 || from >= Count || to < 0 || to > Count)
            return;
        var id = playList[from];
        playList.RemoveAt(from);
        playList.Insert(from < to ? to - 1 : to, id);
    }

    /// <summary>Moves a set of entries, in their order, as a block to a position.</summary>
    public void Move(IEnumerable<int> indexes, int to)
    {
        var moved = indexes.Where(index => index >= 0 && index < Count).Distinct().Order().ToList();
        var ids = moved.Select(index => playList[index]).ToList();
        var before = moved.Count(index => index < to);
        for (var i = moved.Count - 1; i >= 0; i--)
            playList.RemoveAt(moved[i]);
        playList.InsertRange(Math.Clamp(to - before, 0, playList.Count), ids);
    }

    /// <summary>The containers of the list, in order; false at the first id that is not found.</summary>
    public bool TryGetPlayListToTreeElement(out List<ContainerTreeElement> elements)
    {
        elements = [];
        foreach (var id in playList)
        {
            if (RuntimeReferenceContainerMgr.Instance.GetElementByUniqueID(id) is not { } element)
                return false;
            elements.Add(element);
        }
        return true;
    }

    /// <summary>A copy that remembers where its entries stood among the children of the copied container.</summary>
    public SequencePlayListBox Clone(ContainerTreeElement owner)
    {
        var ids = owner.Children.Select(child => child.UniqueID).ToList();
        return new SequencePlayListBox
        {
            playList = [.. playList],
            cloneChildIndexList = [.. playList.Select(id => ids.IndexOf(id))],
        };
    }

    /// <summary>Rebuilds the list of a copy from the children of the new container; empties it when they do not fit.</summary>
    public bool TryParseCloneIndexToPlayList(ContainerTreeElement copy)
    {
        var children = copy.Children.ToList();
        var positions = cloneChildIndexList ?? [];
        cloneChildIndexList = null;
        if (positions.Count != playList.Count || positions.Exists(index => index < 0 || index >= children.Count))
        {
            playList.Clear();
            return false;
        }
        playList = [.. positions.Select(index => children[index].UniqueID)];
        return true;
    }
}
