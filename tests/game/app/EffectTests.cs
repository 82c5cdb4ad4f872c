/*
 * Checks effects that unfold over time by starting them, running the headless host for a chosen
 * number of seconds and comparing the state then. The waits run slightly past the durations, so
 * that frame steps do not decide the outcome. The countdown texts at the end need no time at all.
 */
namespace Game.Tests.App;

public sealed class EffectTests : RulesFixture
{
    [Fact]
    public void Fading_a_tree_reaches_hidden_children_and_hides_it_before_the_callback()
    {
        var tree = new Node().Hidden();
        var leaf = tree.Sprite("Ui_Star").Tinted(Color.Black).Hidden();
        tree.FadeInChildren(1);
        Assert.Equal((true, 0f), (tree.Active, leaf.Alpha));
        host.Run(1.1f);
        // The leaf was tinted black, so fading in ends at full white rather than at its former
        // colour.
        Assert.Equal(Color.White, leaf.Color);

        bool? wasActive = null;
        tree.FadeOutChildren(1, () => wasActive = tree.Active);
        host.Run(0.5f);
        Assert.Equal(0.5f, leaf.Alpha, precision: 1);
        host.Run(0.6f);
        // Starts as null, which also fails this assertion, so it proves that the callback ran as
        // well as what it saw.
        Assert.False(wasActive);
    }

    [Fact]
    public void A_played_effect_is_placed_sorted_and_gone_when_it_is_over()
    {
        var parent = new Node { Position = (5, 0, 0) };
        var effect =
            ParticleUtil.PlayParticle("Particles/NonUI/Complete01.template", parent, true, (1, 0, 0), sortingOrder: 500)!;
        host.Step(10);

        // The parent's 5 plus the offset of 1.
        Assert.Equal(6, effect.Position.X);
        Assert.All(effect.GetAllBelow<Renderer>(), renderer => Assert.True(renderer.Order >= 500));
        Assert.True(host.RunUntil(() => !effect.Exists(), seconds: 10));
    }

    [Fact]
    public void A_delay_outlasts_hiding_but_not_destruction()
    {
        List<string> called = [];
        Node[] nodes = [new("hidden"), new("destroyed"), new Node("never shown").Hidden()];
        foreach (var node in nodes)
            node.DelayAction(1, () => called.Add(node.Name));
        nodes[0].Active = false;
        nodes[1].Destroy();
        // This node was hidden from the start, so the test also shows that destruction cancels the
        // delay of a node that was never active.
        nodes[2].Destroy();

        host.Run(2);
        Assert.Equal(["hidden"], called);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void A_list_of_animations_calls_back_after_the_last_that_ends(bool loopLast, float seconds)
    {
        var rig = new Rig();
        string[] names = ["A", "B", "C"];
        foreach (var name in names)
            rig.Animation(name, 1);
        List<float> calls = [];
        var start = Clock.Time;

        new Node().Add(new Skeleton { Rig = rig }).PlayAnimation(0, loopLast, () => calls.Add(Clock.Time - start), names);
        host.Run(6);

        // Each animation lasts one second. Without looping the call comes after A, B and C, at 3;
        // a looping C never ends, so it comes after B, at 2. Running for 6 seconds shows that it
        // is not repeated.
        Assert.Equal(seconds, Assert.Single(calls), tolerance: 0.1f);
    }

    /// <summary>
    /// 3725 is 3600 + 2 * 60 + 5. The short form drops parts that are zero, so zero seconds gives
    /// an empty text. Hours do not roll over into days.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05", "1h2m5s")]
    [InlineData(60, "00:01:00", "1m")]
    [InlineData(0, "00:00:00", "")]
    [InlineData(360000, "100:00:00", "100h")]
    public void Countdowns_have_a_long_and_a_short_form(int seconds, string full, string brief) =>
        Assert.Equal((full, brief), (TimeUtil.ConvertSecondsToHMS(seconds), TimeUtil.ConvertSecondsToHMS(seconds, part: true)));
}
