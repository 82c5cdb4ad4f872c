namespace ZRLibraryEngineSound.Framework;

/// <summary>After a sequence was copied, rebuilds its play list from the copy's own children.</summary>
public sealed class CopyContainerPostProcessCommand(ContainerTreeElement copy) : AbstractCommand
{
    protected override void OnExecute()
    {
        if (copy.referenceContainer is SequenceContainer sequence
            && !sequence.SequencePlayListBox.TryParseCloneIndexToPlayList(copy))
            LogError($"The play list of {copy.name} does not fit its children and was emptied.");
    }
}
