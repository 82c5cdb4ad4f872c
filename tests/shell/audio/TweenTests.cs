/*
 * Drives a SoundTween by hand on a manual clock and records the values it passes to its callback.
 * The constructor installs the clock before it starts the shared fade from 1 to 0 over 2 s, and
 * the tests then advance time through Step. The clock is global, so it is reset after each test.
 */
using ZRLibraryEngineSound;

namespace Shell.Tests.Audio;

public sealed class TweenTests : IDisposable
{
    private readonly ManualTime _time = new();
    private readonly List<float> _values = [];
    private readonly SoundTween _tween = SoundTween.GetSoundTween(null, 1, 0, 2, CurveEase.Linear);
    private int _completions;

    public TweenTests()
    {
        Clock.Reset(_time);
        _tween.Start(_values.Add, () => _completions++);
    }

    public void Dispose() => Clock.Reset(_time);

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void A_fade_hands_out_the_value_of_the_step_before_and_stands_still_while_the_game_is_frozen(int frozenSteps)
    {
        Step(0.5, 2);
        Clock.Scale = 0;
        Step(0.5, frozenSteps);
        Clock.Scale = 1;
        Step(0.5, 3);

        // Five updates cover the four half-second steps, because the first hands out the start
        // value. Frozen updates add nothing to the list.
        Assert.Equal([1, 0.75f, 0.5f, 0.25f, 0], _values);
        Assert.Equal((1, false), (_completions, _tween.IsUpdate));
        Assert.Equal(1, _tween.GetTweenPercent());
    }

    [Fact]
    public void A_paused_fade_ends_as_much_later_as_it_was_paused()
    {
        Step(1 / 60.0, 30);
        _tween.PauseTween();
        Step(1 / 60.0, 60);
        _tween.ResumeTween();
        // Counts until the tween ends by itself; the total is 121 + 60 and about one more for the
        // resume.
        var steps = 0;
        for (; _tween.IsUpdate; steps++)
            Step(1 / 60.0, 1);

        // 121 steps without the pause; the step after the resume is left out with the pause.
        Assert.InRange(30 + 60 + steps, 181, 183);
        Assert.Equal(0, _values[^1]);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void A_fade_without_time_or_distance_only_completes_with_its_end_value()
    {
        var values = new List<float>();
        // No update follows, so the end value must come out of Start itself.
        SoundTween.GetSoundTween(null, 1, 0, 0, CurveEase.Linear).Start(values.Add);
        new SoundTween().Start("Same", 0.5f, 0.5f, new SubEventDataArg(CurveEase.Linear, 1, 0, default), values.Add);
        Assert.Equal([0, 0.5f], values);
    }

    private void Step(double seconds, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Time moves first, so the update sees the new moment.
            _time.Advance(TimeSpan.FromSeconds(seconds));
            _tween.OnUpdate();
        }
    }
}
