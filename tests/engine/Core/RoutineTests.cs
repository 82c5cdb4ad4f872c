/*
 * Checks when routines start, wait, resume and end. Marked builds routines that note their name
 * and the frame on starting, and again with a slash on finishing, so a test compares the list of
 * marks with the frames it expects. The host steps 60 frames to a second.
 */
using System.Collections;

namespace Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _marks = [];
    private readonly Probe _owner;

    public RoutineTests() => _owner = new Node().Add<Probe>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_first_step_runs_at_once_and_a_parent_resumes_in_the_frame_its_child_ends()
    {
        // Covers both ways to wait for a child: "outer" yields a started routine, "started" a bare
        // enumerator. Half a second is 30 frames, and all three end in that frame.
        _owner.Run(Marked("outer", () => _owner.Run(Marked("started", () => Marked("nested", () => Wait.Seconds(0.5f))))));
        _host.Run(1);

        Assert.Equal("outer@0 started@0 nested@0 /nested@30 /started@30 /outer@30", string.Join(' ', _marks));
    }

    [Fact]
    public void A_shared_wait_counts_scaled_time_for_each_routine_on_its_own()
    {
        var wait = Wait.Seconds(0.5f);
        _owner.Run(Marked("a", () => wait));
        _host.Step(10);
        _owner.Run(Marked("b", () => wait));
        Clock.Scale = 0;
        _host.Step(100);
        Clock.Scale = 1;
        _host.Step(100);

        // "a" counts 10 frames, stands still for 100 and needs 20 more: 130. "b" begins at 10 and
        // counts its 30 frames after the pause: 140.
        Assert.Equal("a@0 b@10 /a@130 /b@140", string.Join(' ', _marks));
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("hide")]
    [InlineData("destroy")]
    public void A_routine_and_its_child_end_for_good(string how)
    {
        var routine = _owner.Run(Marked("outer", () => _owner.Run(Marked("inner", () => Wait.Seconds(0.1f)))));
        // Hiding is undone at once, which must not bring the routines back.
        if (how == "stop")
            routine.Stop();
        else if (how == "destroy")
            _owner.Node.Destroy();
        else
            _owner.Node.Hidden().Active = true;
        // Well past the 0.1 seconds, so a surviving routine would have left its closing mark.
        _host.Run(1);

        Assert.Equal(["outer@0", "inner@0"], _marks);
    }

    [Fact]
    public void An_exception_ends_only_its_own_routine()
    {
        _owner.Run(Marked("bad", () => Wait.Until(() => throw new InvalidOperationException())));
        _owner.Run(Marked("good", () => null));
        _host.Step(3);

        Assert.Equal(["bad@0", "good@0", "/good@1"], _marks);
        Assert.Single(_host.Errors);
    }

    /// <summary>
    /// The wait comes as a function so that it is made after the opening mark; a child started in
    /// it therefore marks itself after its parent.
    /// </summary>
    private IEnumerator Marked(string name, Func<object?> wait)
    {
        _marks.Add($"{name}@{Clock.Frame}");
        yield return wait();
        _marks.Add($"/{name}@{Clock.Frame}");
    }
}
