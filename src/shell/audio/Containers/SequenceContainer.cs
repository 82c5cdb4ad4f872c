using ZRLibraryEngineSound.Framework;

namespace ZRLibraryEngineSound;

/// <summary>Whether a sequence starts over at its end, or walks back.</summary>
public enum SequenceMode { Restart, Reverse }

/// <summary>Plays its children in the order of a list.</summary>
public sealed class SequenceContainer : ContainerBase
{
    public SequenceMode mSequenceMode;
    public PlayModeType mPlayModeType;
    public readonly LoopModeBox mLoopModeBox = new();
    public readonly SequencePlayListBox SequencePlayListBox = new();
}

/// <summary>The ids of a sequence's children in play order, and where step mode stands among them.</summary>
public sealed class SequencePlayListBox
{
    public readonly List<string> playList = [];
    public SequencePlayIndexInfo playStepIndex;

    public bool HasPlayList => playList.Count > 0;

    /// <summary>The entry that step mode plays next; -1 for an empty list.</summary>
    public int PlayStepIndex => HasPlayList ? playStepIndex.Index : -1;

    public void ResetPlayStepIndex()
    {
        playStepIndex = default;
        ZRSoundArchitecture.Interface.SendEvent(new ResetPlayStepIndexEvent());
    }

    public ContainerTreeElement? GetItemByIndex(int index) =>
        playList.ElementAtOrDefault(index) is { } id ? ZRSoundResources.instance.treeAsset.GetElementByUniqueID(id) : null;
}

/// <summary>A position in a play list.</summary>
public struct SequencePlayIndexInfo
{
    private int index;
    private bool isRevering;

    public readonly int Index => index;

    /// <summary>Whether the position handed out last ended a cycle.</summary>
    public bool isPlayRound { get; private set; }

    /// <summary>Hands out the position and steps on; -1 for an empty list.</summary>
    public int Take(SequenceMode mode, int count)
    {
        if (count == 0)
            return -1;
        var taken = index;
        if (mode == SequenceMode.Reverse && count > 1)
            NextIndexReserveMode(count);
        else
            NextIndexRestartMode(count);
        return taken;
    }

    private void NextIndexRestartMode(int count)
    {
        index = (index + 1) % count;
        isPlayRound = index == 0;
    }

    private void NextIndexReserveMode(int count)
    {
        isPlayRound = isRevering && index == 0;
        isRevering = index == count - 1 || isRevering && index > 0;
        index += isRevering ? -1 : 1;
    }
}
