/*
 * Addresses a leaf's audio clips by index, with one index as the one in use; GetAudioClipByIndex
 * and GetAudioClipItemInfo may answer null, so callers have to test what these two return.
 */
using Engine.Sound;

namespace ZRLibraryEngineSound;

/// <summary>A leaf whose takes can be listed and edited.</summary>
public interface ICanGetAllReferenceAudioClip
{
    List<string> GetAllReferenceAudioClipNameList();

    void AddEmptyAudioClip();

    void AddAudioClip(ReferenceAudioClipItemInfo item);

    SoundClip? GetAudioClipByIndex(int index);

    void SetAudioClipByIndex(int index, ReferenceAudioClipItemInfo item);

    string GetAudioClipName(int index);

    int GetUseIndex();

    void SetUseIndex(int index);

    void RemoveByIndex(int index);

    bool HasSetAudioClip();

    bool HasThisAudioClip(string name);

    void RefreshClipIfSame(ReferenceAudioClipItemInfo item);

    ReferenceAudioClipItemInfo? GetAudioClipItemInfo(int index);
}
