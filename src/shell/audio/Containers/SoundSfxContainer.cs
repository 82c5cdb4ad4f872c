/*
 * Keeps the takes of one leaf in a box and serves the base class's clip, name and length lookups
 * from it. Queries go straight to the box, while the public methods that edit takes or choose the
 * one in use go through Edited, which reports the change. Code that writes to the box directly
 * skips that report.
 */
using Engine.Sound;

namespace ZRLibraryEngineSound;

/// <summary>A sound effect.</summary>
public class SoundSfxContainer : ZRSoundConfig, ICanGetAllReferenceAudioClip, INeedFixAudioClipName
{
    public ReferenceAudioClipBox mReferenceAudioClipBox = new();

    public override void Init(ContainerType type)
    {
        base.Init(type);
        // Replaces the box, so takes added before Init are dropped.
        mReferenceAudioClipBox = new ReferenceAudioClipBox();
    }

    public override ReferenceAudioClipItemInfo? GetAudioClipItemInfo(int index) =>
        mReferenceAudioClipBox.GetAudioClipItemInfo(index);

    public List<string> GetAllReferenceAudioClipNameList() => mReferenceAudioClipBox.GetAllReferenceAudioClipNameList();

    public void AddEmptyAudioClip() => Edited(() => mReferenceAudioClipBox.AddEmpty());

    public void AddAudioClip(ReferenceAudioClipItemInfo item) => Edited(() => mReferenceAudioClipBox.AddAudioClip(item));

    public SoundClip? GetAudioClipByIndex(int index) => mReferenceAudioClipBox.GetAudioClipByIndex(index);

    public void SetAudioClipByIndex(int index, ReferenceAudioClipItemInfo item) =>
        Edited(() => mReferenceAudioClipBox.SetAudioClipByIndex(index, item));

    public string GetAudioClipName(int index) => mReferenceAudioClipBox.GetAudioClipName(index);

    public int GetUseIndex() => mReferenceAudioClipBox.useIndex;

    /// <summary>
    /// An index outside the list selects take 0: with three takes, 3 and -1 both give 0.
    /// </summary>
    public void SetUseIndex(int index) => Edited(() => mReferenceAudioClipBox.SetUseIndex(index));

    /// <summary>
    /// Removing take 1 while take 2 is in use keeps the same take in use, now at index 1.
    /// </summary>
    public void RemoveByIndex(int index) => Edited(() => mReferenceAudioClipBox.RemoveByIndex(index));

    public bool HasSetAudioClip() => mReferenceAudioClipBox.HasSetAudioClip();

    public bool HasThisAudioClip(string name) => mReferenceAudioClipBox.clipInfoList.Exists(item => item.nameStr == name);

    public void RefreshClipIfSame(ReferenceAudioClipItemInfo item) => mReferenceAudioClipBox.RefreshClipIfSame(item);

    public void FixAudioClipName()
    {
    }

    /// <summary>
    /// The notice follows the edit, and goes out even when an index out of range left the takes
    /// unchanged.
    /// </summary>
    private void Edited(Action edit)
    {
        edit();
        this.OnDataChange();
    }
}
