namespace ZRLibraryEngineSound;

/// <summary>The groups of the mixer as a tree, in pre-order: its root, then "Master" with the groups below it.</summary>
public sealed record MixerListAsset(List<MixerTreeElement> mixerList)
{
    public MixerTreeElement? RootItem => mixerList.FirstOrDefault();

    public MixerTreeElement? GetElementByID(int id) => mixerList.Find(element => element.TreeTempID == id);

    public bool IsRepeatName(string name) =>
        mixerList.Exists(element => element.name.ToLowerInvariant() == name.ToLowerInvariant());

    /// <summary>The temporary id of the master group when it stands where it should; -1 otherwise.</summary>
    public int GetMasterID() =>
        mixerList is [_, { depth: 1, name: SoundFileUtil.masterGroupName } master, ..] ? master.TreeTempID : -1;
}
