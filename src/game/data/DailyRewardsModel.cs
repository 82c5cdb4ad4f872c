/*
 * Keeps the claimed rewards of a single day, by reward key. Nothing here notices a new day: it is
 * for the caller to compare with CheckDate and call ResetRewardsData, which drops the old claims.
 */
namespace Game.Data;

/// <summary>Which of the day's rewards have been claimed.</summary>
public sealed class DailyRewardsModel : AdvanceManagedModel<DailyRewardsData>
{
    public DailyRewardsData RewardsData { get => serializer!; set => serializer = value; }

    public bool CheckDate(int date) => RewardsData.Date == date;

    /// <summary>
    /// A reward that was never claimed has no entry and reads as false.
    /// </summary>
    public bool IsObtained(string rewardKey) => RewardsData.RewardsDict.GetValueOrDefault(rewardKey);

    public void SetObtained(string rewardKey) => RewardsData.RewardsDict[rewardKey] = true;

    public void ResetRewardsData(int date)
    {
        RewardsData.Date = date;
        RewardsData.RewardsDict.Clear();
    }

    public override byte[] ToBytes() => RewardsData.SerializeFast();

    public override void FromBytes(byte[] bytes) => RewardsData = bytes.DeserializeToDailyRewardsData();

    protected override void OnInit()
    {
        base.OnInit();
        RewardsData.Check(GetFileName());
    }
}
