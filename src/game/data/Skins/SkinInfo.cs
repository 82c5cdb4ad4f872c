namespace KORVEL;

/// <summary>A skeleton's skin: its atlases and what each slot shows.</summary>
[KorvelBinarySerialize]
public sealed class SkinInfo
{
    public Dictionary<string, AtlasInfo> atlases = [];
    public Dictionary<int, SlotInfo> slots = [];
}

/// <summary>The saved form of <see cref="SkinInfo"/>.</summary>
public sealed class SkinInfo_Wrapper : RecordWrapper<SkinInfo>;
