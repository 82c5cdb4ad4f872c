/*
 * Gives the record types typed entry points to one generic binary serializer. The methods only
 * forward, so the layout of the bytes is decided by SerializeFastGeneric and
 * DeserializeFastGeneric. Records that are stored whole, such as UserEntry, go to and from a byte
 * array. Those met inside other data, such as the IapPackageData in a UserEntry or the SlotInfo in
 * a SkinInfo, use the caller's BinaryWriter and BinaryReader.
 */
namespace Game.Data;

/// <summary>Turns saved records into bytes and back.</summary>
public static class WrapperExtension
{
    public static byte[] SerializeFast(this UserEntry ins) => ins.SerializeFastGeneric();

    /// <summary>
    /// The type is part of the name because C# cannot overload on the return type alone, while
    /// SerializeFast can share one name as its first parameter differs.
    /// </summary>
    public static UserEntry DeserializeToUserEntry(this byte[] bytes) => bytes.DeserializeFastGeneric<UserEntry>();

    public static byte[] SerializeFast(this SettingsEntry ins) => ins.SerializeFastGeneric();

    public static SettingsEntry DeserializeToSettingsEntry(this byte[] bytes) => bytes.DeserializeFastGeneric<SettingsEntry>();

    public static byte[] SerializeFast(this Recipes ins) => ins.SerializeFastGeneric();

    public static Recipes DeserializeToRecipes(this byte[] bytes) => bytes.DeserializeFastGeneric<Recipes>();

    public static byte[] SerializeFast(this DailyTaskData ins) => ins.SerializeFastGeneric();

    public static DailyTaskData DeserializeToDailyTaskData(this byte[] bytes) => bytes.DeserializeFastGeneric<DailyTaskData>();

    public static byte[] SerializeFast(this DailyRewardsData ins) => ins.SerializeFastGeneric();

    public static DailyRewardsData DeserializeToDailyRewardsData(this byte[] bytes) =>
        bytes.DeserializeFastGeneric<DailyRewardsData>();

    /// <summary>
    /// Writes at the writer's current position, so the reader must come to the value in the same
    /// order.
    /// </summary>
    public static void SerializeFast(this DailyTask ins, BinaryWriter bw) => ins.SerializeFastGeneric(bw);

    public static DailyTask DeserializeToDailyTask(this BinaryReader br) => br.DeserializeFastGeneric<DailyTask>();

    public static void SerializeFast(this IapPackageData ins, BinaryWriter bw) => ins.SerializeFastGeneric(bw);

    public static IapPackageData DeserializeToIapPackageData(this BinaryReader br) => br.DeserializeFastGeneric<IapPackageData>();

    public static void SerializeFast(this LockItemData ins, BinaryWriter bw) => ins.SerializeFastGeneric(bw);

    public static LockItemData DeserializeToLockItemData(this BinaryReader br) => br.DeserializeFastGeneric<LockItemData>();

    public static void SerializeFast(this SlotInfo ins, BinaryWriter bw) => ins.SerializeFastGeneric(bw);

    public static SlotInfo DeserializeToSlotInfo(this BinaryReader br) => br.DeserializeFastGeneric<SlotInfo>();

    public static void SerializeFast(this AtlasInfo ins, BinaryWriter bw) => ins.SerializeFastGeneric(bw);

    public static AtlasInfo DeserializeToAtlasInfo(this BinaryReader br) => br.DeserializeFastGeneric<AtlasInfo>();

    public static void SerializeFast(this AttachmentInfo ins, BinaryWriter bw) => ins.SerializeFastGeneric(bw);

    public static AttachmentInfo DeserializeToAttachmentInfo(this BinaryReader br) => br.DeserializeFastGeneric<AttachmentInfo>();
}
