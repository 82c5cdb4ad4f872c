/*
 * Follows the recipe's stages as numbered steps and sends their starts, ends and totals to
 * analytics. StartSteps subscribes to the events and creates a zero counter per step; it must run
 * after SetLevel has sized RecipeStageData. Events then raise the counters of currentStep, and a
 * finished stage goes through FinishStep, which reports it and moves currentStep on. SendLevelEnd
 * closes the step still open and sums the counters for the whole level. Stages count from 0 and
 * steps from 1.
 */
namespace Game.Rules;

// What the referee counts for each step of the recipe, and reports.
public sealed partial class PlayingTool
{
    private const int StageOpen = 0, StageFinished = 1;

    private readonly List<int> stageData = [];

    // By step number, from 1: hints shown, times that time was added, videos watched, and life lost (negative).
    private readonly Dictionary<int, int> HintDic = [], ExtraDic = [], RvDic = [], HeartDic = [];

    // The number of the first unfinished stage, from 1.
    private int currentStep = 1;

    // What the clock showed when the step began.
    private int _lastTime;

    private int _extraTime;

    public void SendLevelAct(LevelAct actType) => this.Report(new BrasslogLevelActEvent(currentStep, (int)actType));

    public void SendLevelEnd(LevelEnd endType)
    {
        // Without stages there are no counters to look up, and ReportStepEnd would fail on the
        // missing key.
        if (stageData.Count == 0)
            return;
        // On a win FinishStep has already reported the end of the last step.
        if (endType != LevelEnd.Completed)
            ReportStepEnd(currentStep, endType);
        // The clock counts down, so with a limit of 300, 60 added and 45 left, 315 seconds were
        // played.
        var played = _recipeSystem.GetLimitTime() + _extraTime - _limitTime;
        var props = PropsUsed(HintDic.Values.Sum(), ExtraDic.Values.Sum());
        this.Report(new BrasslogLevelEndEvent(
            WithLife(HeartDic.Values.Sum(), played, (int)_playMode, (int)endType, currentStep, props, RvDic.Values.Sum())));
    }

    private static string PropsUsed(int hints, int extraTimes) => $"{hints},0,{extraTimes}";

    private void StartSteps()
    {
        Listen<RecipeStageEvent>(OnStage);
        Listen<RewardedVideoCloseEvent>(OnVideoClosed);
        for (var step = 1; step <= _recipeSystem.RecipeStageData.Count; step++)
        {
            stageData.Add(StageOpen);
            HintDic[step] = ExtraDic[step] = RvDic[step] = HeartDic[step] = 0;
        }
    }

    private void Count(Dictionary<int, int> byStep, int amount = 1)
    {
        // A level without stages has no key for step 1, and the count is dropped.
        if (byStep.ContainsKey(currentStep))
            byStep[currentStep] += amount;
    }

    private void OnVideoClosed(RewardedVideoCloseEvent e)
    {
        if (e.IsFullyPlayed && Global.IsStartPlaying)
            Count(RvDic);
    }

    private void OnStage(RecipeStageEvent e)
    {
        // The cast turns a negative index into a huge number, so one comparison rejects both ends.
        if ((uint)e.StageIndex >= stageData.Count)
            return;
        // A repeated Finished for the same stage is ignored, because stageData no longer has it
        // open.
        if (e.State == RecipeStageEvent.HintShown)
            Count(HintDic);
        else if (e.State == RecipeStageEvent.Finished && stageData[e.StageIndex] == StageOpen)
            FinishStep(e.StageIndex + 1);
    }

    /// <summary>
    /// With three steps open, finishing step 3 first keeps currentStep at 1 and reports the start
    /// and end of 3. Finishing 1 then moves currentStep to 2, reports the end of 1 and the start of
    /// 2. Finishing 2 leaves none open, so currentStep stays at 2 and only its end is sent.
    /// </summary>
    private void FinishStep(int step)
    {
        stageData[step - 1] = StageFinished;
        if (stageData.IndexOf(StageOpen) is >= 0 and var open)
            currentStep = open + 1;

        // A stage that is finished ahead of its turn was never reported as started.
        if (currentStep < step)
            this.Report(new BrasslogStepStartEvent(step, (int)_playMode));
        ReportStepEnd(step, LevelEnd.Completed);
        if (currentStep <= step)
            return;
        this.Report(new BrasslogStepStartEvent(currentStep, (int)_playMode));
        // Restarted only when currentStep moves past the finished step; a stage finished early
        // leaves the running step's time untouched.
        _lastTime = _limitTime;
    }

    private void ReportStepEnd(int step, LevelEnd end) => this.Report(new BrasslogStepEndEvent(WithLife(
        _heart, step, (int)_playMode, _lastTime - _limitTime, (int)end, PropsUsed(HintDic[step], ExtraDic[step]), RvDic[step])));

    /// <summary>
    /// Life goes last, and only in task mode; other modes send the values without it.
    /// </summary>
    private object?[] WithLife(int life, params object?[] values) => _playMode == PlayMode.TaskMode ? [.. values, life] : values;
}
