namespace KORVEL;

/// <summary>The pictures that one slot of a skin can show.</summary>
[KorvelBinarySerialize]
public sealed class SlotInfo
{
    public int slotIndex;
    public Dictionary<string, AttachmentInfo> attachments = [];
}

/// <summary>The saved form of <see cref="SlotInfo"/>.</summary>
public sealed class SlotInfo_Wrapper : RecordWrapper<SlotInfo>;
