/*
 * Moves two stored values, the heart count and the negated seconds of infinite hearts, up to their
 * maximum through one shared set of steps, with a ResourceParameter for each that holds its limits
 * and callbacks. OnInit has CatchUp settle the time since each saved stamp and set the running
 * flag. After that SecondRefreshEvent drives Tick for whichever value is running. The stamps live
 * in the user entry and mark where the interval under way began, so a value and its stamp have to
 * move together.
 */
namespace Game.Rules;

/// <summary>
/// Brings hearts back over time and counts infinite hearts down, also for the time the game was closed. Infinite hearts
/// are stored as negative seconds, so both grow by the same rule until they reach their maximum.
/// </summary>
public sealed class ResourcesSystem : AbstractSystem
{
    private const int MaxHearts = 5;
    private const int SecondsPerHeart = 30 * 60;

    private readonly ResourceParameter _heartPropParameter;
    private UserEntry _userEntry = null!;
    private UserViewModel _userViewModel = null!;

    public ResourcesSystem()
    {
        HeartParameter =
            new(MaxHearts, 1, SecondsPerHeart, SaveHeartValue, AddHeart, SendStartHeartsCountEvent, BindableHeartUIEvent);
        // The stored seconds climb by one each second towards a maximum of 0, so -600 means that
        // 600 are missing.
        _heartPropParameter = new(0, 1, 1, SetHeartProp, AddHeartProp, SendStartHeartsPropEvent, BindableHeartPropUIEvent);
    }

    public ResourceParameter HeartParameter { get; }

    /// <summary>Whether hearts are coming back.</summary>
    public bool IsUpdateHearts { get; private set; }

    /// <summary>Whether infinite hearts are running.</summary>
    public bool IsUpdateHeartsProp { get; private set; }

    /// <summary>The seconds until the next heart, as last announced.</summary>
    public int InitHeartTime { get; private set; }

    /// <summary>The seconds until infinite hearts are next counted down, as of the last tick.</summary>
    public int InitPropHeartTime { get; private set; }

    private static int Now => TimeUtil.GetTimeStamp();

    private int Hearts
    {
        get => _userViewModel.Hearts.Value;
        set => _userViewModel.Hearts.Value = value;
    }

    protected override void OnInit()
    {
        _userEntry = this.GetModel<UserModel>().Repository;
        _userViewModel = this.GetSystem<UserSystem>().GetDefaultUserViewModel();
        // Each call sets its running flag as its last step, so both flags are settled before the
        // handlers below can read them.
        CatchUp(HeartParameter, Hearts, ref _userEntry.HeartsDataTime);
        CatchUp(_heartPropParameter, _userEntry.InfiniteHeartNum, ref _userEntry.HeartsPropDataTime);

        this.RegisterEvent<ChangeHeartEvent>(OnHeartsChanged);
        this.RegisterEvent<ChangeInfiniteHeartNumEvent>(OnInfiniteHeartsGranted);
        this.RegisterEvent<SecondRefreshEvent>(OnSecond);

        // Zero means that no heart clock has been set yet. CatchUp leaves the stamp alone when it
        // finds the value full, so the zero survives until this test.
        if (_userEntry.HeartsDataTime != 0)
            return;
        _userEntry.HeartsDataTime = Now;
        ReportHearts(MaxHearts, MaxHearts, GetSource.Init);
    }

    private static void CatchUp(ResourceParameter resource, int value, ref int stamp)
    {
        var missing = resource.MaxNum - value;
        // Full when nothing is missing, or when enough time has passed for all of it: 3 of 5
        // hearts need 2 * 1800 = 3600 seconds. The product is taken as a long so that it cannot
        // overflow an int.
        var isFull = missing <= 0 || Now - stamp >= (long)resource.NumBetweenTime * (missing / resource.PerAddNum);
        if (!isFull)
            AddWholeIntervals(resource, value, ref stamp);
        else if (missing > 0)
            resource.SaveValueEvent(resource.MaxNum);
        // The argument says whether the countdown runs, despite the callback's name: true starts
        // it and false ends it.
        resource.SendStopTimeEvent(!isFull);
    }

    private static void Tick(ResourceParameter resource, int value, ref int stamp)
    {
        if (AddWholeIntervals(resource, value, ref stamp) >= resource.MaxNum)
            resource.SendStopTimeEvent(false);
        // Needs the stamp as AddWholeIntervals left it; read earlier, it would give a time that
        // has already run out.
        resource.ShowUIValueEvent(stamp + resource.NumBetweenTime - Now);
    }

    // The part of an interval that has been waited already counts towards the next one.
    private static int AddWholeIntervals(ResourceParameter resource, int value, ref int stamp)
    {
        // After the clock is set back this is zero or negative, so the check below adds nothing
        // and keeps the stamp.
        var intervals = (Now - stamp) / resource.NumBetweenTime;
        if (intervals < 1 || value >= resource.MaxNum)
            return value;
        // After 3700 seconds the stamp moves on by 3600, so 100 seconds stay counted and the next
        // heart is 1700 away.
        stamp += intervals * resource.NumBetweenTime;
        // The gain is capped at what is missing: 4 intervals with one heart missing add 1. The
        // callback returns the new total, which Tick compares with the maximum.
        return resource.AddValueEvent(Math.Min(intervals * resource.PerAddNum, resource.MaxNum - value));
    }

    private void OnSecond(SecondRefreshEvent e)
    {
        if (IsUpdateHearts)
            Tick(HeartParameter, Hearts, ref _userEntry.HeartsDataTime);
        if (IsUpdateHeartsProp)
            Tick(_heartPropParameter, _userEntry.InfiniteHeartNum, ref _userEntry.HeartsPropDataTime);
    }

    private void OnHeartsChanged(ChangeHeartEvent e)
    {
        // Only crossing the full mark matters. Going from 5 to 4 starts the clock now, while going
        // from 4 to 3 leaves it running, so that spending another heart does not lose the time
        // already waited.
        var isShort = e.HeartNum < MaxHearts;
        if (isShort == IsUpdateHearts)
            return;
        if (isShort)
            _userEntry.HeartsDataTime = Now;
        SendStartHeartsCountEvent(isShort);
    }

    private void OnInfiniteHeartsGranted(ChangeInfiniteHeartNumEvent e)
    {
        // A grant extends what is still running: 300 seconds left plus 1800 stores -2100. If
        // nothing runs, any stored rest is dropped.
        _userEntry.InfiniteHeartNum = (IsUpdateHeartsProp ? _userEntry.InfiniteHeartNum : 0) - e.InfiniteTime;
        var (kind, id) = ResourceCode.InfiniteHearts;
        this.Report(new BrasslogUseResourceEvent(kind, id, e.InfiniteTime, -_userEntry.InfiniteHeartNum));
        _userEntry.HeartsPropDataTime = Now;
        SendStartHeartsPropEvent(true);
    }

    private void SaveHeartValue(int value)
    {
        ReportHearts(value, Hearts, Global.GetSource = GetSource.AutoRestore);
        Hearts = value;
    }

    private int AddHeart(int count)
    {
        Hearts += count;
        // Reported after the addition, so the total includes the new hearts. The assignment in the
        // argument also leaves the source in Global.GetSource.
        ReportHearts(count, Hearts, Global.GetSource = GetSource.AutoRestore);
        return Hearts;
    }

    private void ReportHearts(int amount, int total, GetSource source) =>
        this.Report(new BrasslogGetResourceEvent(
            ResourceCode.Hearts.Kind, ResourceCode.Hearts.Id, amount, total, source.ToString()));

    /// <summary>
    /// The flag is assigned while the event is being built, so listeners already see its new value.
    /// </summary>
    private void SendStartHeartsCountEvent(bool isRunning) =>
        this.SendEvent(new StartHeartTimeCountdownEvent(IsUpdateHearts = isRunning));

    private void BindableHeartUIEvent(int seconds) =>
        this.SendEvent(new ShowTimeCountdownHeartValueEvent(InitHeartTime = seconds));

    private void SetHeartProp(int value) => _userEntry.InfiniteHeartNum = value;

    private int AddHeartProp(int seconds) => _userEntry.InfiniteHeartNum += seconds;

    private void SendStartHeartsPropEvent(bool isRunning) =>
        this.SendEvent(new StartHeartPropCountEvent(IsUpdateHeartsProp = isRunning));

    private void BindableHeartPropUIEvent(int untilNextSecond)
    {
        // Normally 1 at most, as each tick brings the stamp up to now. With the stamp at 100 and
        // the clock back at 40 it is 61.
        InitPropHeartTime = untilNextSecond;
        // The clock was set back. That neither gives time nor takes any: go on counting from now.
        if (untilNextSecond > _heartPropParameter.NumBetweenTime)
            _userEntry.HeartsPropDataTime = Now;
        this.SendEvent(new ShowTimeHeartPropValueEvent(-_userEntry.InfiniteHeartNum));
    }

    /// <summary>A resource that gains <c>PerAddNum</c> every <c>NumBetweenTime</c> seconds, up to <c>MaxNum</c>.</summary>
    public sealed record ResourceParameter(
        int MaxNum,
        int PerAddNum,
        int NumBetweenTime,
        Action<int> SaveValueEvent,
        Func<int, int> AddValueEvent,
        Action<bool> SendStopTimeEvent,
        Action<int> ShowUIValueEvent);
}
