/*
 * Steps a headless host by hand to check frame, delay and repeat tasks, sliced routines and pause
 * events. Tasks write into the shared list ran, and since time moves only through host.Step,
 * host.Run or Spend, the tests can name the exact frame or second at which something must have
 * run.
 */
namespace Shell.Tests.App;

public sealed class TimerSystemTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Container container = new();
    private readonly List<string> ran = [];

    private TimerSystem Timers => container.GetSystem<TimerSystem>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_busy_frame_leaves_the_rest_of_the_queue_for_the_next()
    {
        // These 33 ms use up the frame, so "patient" waits for the next step while busyRun lets
        // "urgent" through in this one.
        Timers.AddFrameTask(() => Spend(milliseconds: 33));
        Timers.AddFrameTask(() => ran.Add("urgent"), busyRun: true);
        Timers.AddFrameTask(() => ran.Add("patient"));

        host.Step();
        Assert.Equal(["urgent"], ran);
        host.Step();
        Assert.Equal(["urgent", "patient"], ran);
    }

    [Fact]
    public void A_delay_counts_only_game_time()
    {
        Clock.Scale = 0;
        Timers.AddDelayTask(2, () => ran.Add("late"));
        Timers.AddDelayTask(1, () => ran.Add("cancelled")).UnRegister();
        host.Run(5);
        Clock.Scale = 1;
        // The five seconds at scale 0 count for nothing, so 1.9 s is still short of 2. An
        // uncancelled 1 s task would have shown up by now.
        host.Run(1.9f);
        Assert.Empty(ran);
        host.Run(1);
        Assert.Equal(["late"], ran);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(0, 10)]
    public void A_repeat_task_runs_as_often_as_its_limit_says(int limit, int runs)
    {
        Timers.AddRepeatTask(1, () => ran.Add("tick"), maxTimes: limit);
        // Stopping half a second after the tenth tick avoids an edge case; limit 0 means no limit,
        // hence ten runs.
        host.Run(10.5f);
        Assert.Equal(runs, ran.Count);
    }

    [Fact]
    public void A_task_that_throws_is_not_run_again_and_holds_nobody_up()
    {
        Timers.AddFrameTask(() => throw new InvalidOperationException());
        Timers.AddRepeatTask(1, () => throw new InvalidOperationException());
        var updates = 0;
        container.RegisterEvent<UpdateEvent>(_ => updates++);

        host.Step(90);

        // Two errors in 90 frames mean one per task, although the second was due to repeat.
        Assert.Equal(2, host.Errors.Count);
        Assert.InRange(updates, 88, 90);
    }

    [Fact]
    public void Sliced_work_is_spread_over_frames_by_its_budget()
    {
        List<int> frames = [];
        var work = Timers.ExecuteBySlice(Enumerable.Range(0, 10), _ =>
        {
            frames.Add(Clock.Frame);
            Spend(milliseconds: 40);
        }, sliceTime: 0.1f);

        container.GetSystem<BehaviourSystem>().StartRoutine(work);
        host.Step(5);

        // Items cost 40 ms against a 100 ms budget: the third passes it at 120 ms and ends the
        // frame's slice, which leaves one item for the fourth frame.
        Assert.Equal([3, 3, 3, 1], frames.CountBy(frame => frame).Select(pair => pair.Value));
    }

    [Fact]
    public void A_pause_in_the_very_first_frame_is_not_passed_on()
    {
        container.GetSystem<BehaviourSystem>();
        container.RegisterEvent<ApplicationPauseEvent>(e => ran.Add($"{e.pauseStatus}"));
        FrameLoop.Pause(false);
        host.Step();
        FrameLoop.Pause(true);
        Assert.Equal(["True"], ran);
    }

    private void Spend(int milliseconds) => host.Time.Advance(TimeSpan.FromMilliseconds(milliseconds));
}
