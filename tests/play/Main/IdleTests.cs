using Engine.Sound;
using Game.Levels;
using Playtest.Playing;

namespace Play.Tests.Main;

/// <summary>
/// A level that waits for the player allocates nothing, for however long it waits, so no collection interrupts it.
/// </summary>
public sealed class IdleTests
{
    [Theory]
    [InlineData(1)] // a hand that drags, along a path chosen anew each time
    [InlineData(2)] // a hand that taps
    [InlineData(5)] // hints that wait for a used tissue to be binned
    [InlineData(10)] // fish that keep swimming past
    [InlineData(11)] // a hint that looks for a free spot in the sink, and a film of water that thins as it is wiped
    [InlineData(21)] // a stage that waits until everything is in its place
    [InlineData(22)] // fruit thrown up, one after another, each with its sound, and a hint that follows the one rising
    [InlineData(26)] // a hint that counts what the order still lacks
    [InlineData(29)] // a hint that looks for the next fly
    [InlineData(27)] // a pan that times both faces of each pancake
    public Task A_waiting_level_allocates_nothing_once_it_has_settled(int number) => OwnProcess.Run(game =>
    {
        game.Enter(number);
        game.Host.Run(6);
        Assert.Equal(0, BytesOverSixSeconds(game));
    });

    [Fact]
    public Task Vegetables_that_fall_past_the_basket_again_and_again_cost_nothing() => OwnProcess.Run(game =>
    {
        // Nothing is caught, so the same vegetable drops again every second, as it does for a player who never moves.
        var level = (Level18)game.Enter(18);
        level.checkDistance = 0;
        game.Host.Run(6);
        var drops = level.Drops;
        Assert.Equal(0, BytesOverSixSeconds(game));
        Assert.True(level.Drops >= drops + 5, $"{level.Drops - drops} drops");
    });

    [Fact]
    public Task Vibrating_again_and_again_costs_nothing() => OwnProcess.Run(game =>
    {
        // A catch, a chop or a tap vibrates for a moment, as often as the player makes one.
        var level = game.Enter(2);
        game.Host.Run(6);
        level.Vibrate(1, 0.1f, 0);
        game.Host.Run(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < 6 * Clock.StepsPerSecond; step++)
        {
            if (step % 20 == 0)
                level.Vibrate(1, 0.1f, 0);
            game.Host.Time.Advance(TimeSpan.FromSeconds(Clock.StepLength));
            FrameLoop.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });

    [Fact]
    public Task A_cue_has_every_take_of_its_sound_at_hand_before_it_first_sounds() => OwnProcess.Run(game =>
    {
        // A catch sounds one of three takes, chosen at random; none may be loaded in the middle of the catching.
        var level = (Level18)game.Enter(18);
        game.Player.WaitUntil(() => level.IsCatching);
        var loads = new ClipLoads(Content.Source!);
        Content.Source = loads;
        level.checkDistance = float.MaxValue;
        game.Player.WaitUntil(() => level.vegetablesInBasket.Children.Count(caught => caught.Active) == 4);
        // The last is let fall, so that the stage stays.
        level.checkDistance = -1;
        game.Player.Wait(0.2f);
        Assert.True(level.IsCatching);
        Assert.Empty(loads.Clips);
    });

    [Fact]
    public Task The_first_sounding_of_each_take_makes_nothing() => OwnProcess.Run(game =>
    {
        // A basket left where it is catches what falls on it. Each catch sounds one of three takes, and the first play of
        // each looks up its mixer group and the record of its values.
        var level = (Level18)game.Enter(18);
        var caught = level.vegetablesInBasket.Children;
        game.Player.WaitUntil(() => caught[0].Active);
        // The first catch sounds while the first fall still does, and what two sounds at once need is made then.
        game.Player.Wait(0.5f);
        var (sounding, before) = (0, GC.GetAllocatedBytesForCurrentThread());
        for (var step = 0; step < 5 * Clock.StepsPerSecond && !caught[2].Active; step++)
        {
            game.Host.Time.Advance(TimeSpan.FromSeconds(Clock.StepLength));
            FrameLoop.Step();
            sounding = Math.Max(sounding, Mixer.BusySources);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(caught[2].Active && sounding > 0, $"{sounding} sounding");
    });

    [Theory]
    [InlineData(10)]
    [InlineData(21)]
    [InlineData(29)]
    public Task A_hand_makes_nothing_the_first_time_it_comes(int number) => OwnProcess.Run(game =>
    {
        // A player who does nothing is shown the move after a while, by a hand never shown before. Here the hands are held
        // back while the level settles, and then let come: counted from then, through the hand's coming and its moves.
        var level = game.Enter(number);
        var prompts = level.Node.GetAllBelow<Prompt>(includeHidden: true);
        var patience = prompts.ConvertAll(prompt => prompt.patience);
        prompts.ForEach(prompt => prompt.patience = float.MaxValue);
        game.Host.Run(6);
        var hands = level.Node.GetAllBelow<FingerTip>(includeHidden: true);
        Assert.DoesNotContain(hands, hand => hand.Node.IsShown);
        for (var i = 0; i < prompts.Count; i++)
            prompts[i].patience = patience[i];

        Assert.Equal(0, BytesOverSixSeconds(game));
        Assert.Contains(hands, hand => hand.Node.IsShown);
    });

    // The game's own steps, without the checks that the session makes after each.
    private static long BytesOverSixSeconds(GameSession game)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < 6 * Clock.StepsPerSecond; step++)
        {
            game.Host.Time.Advance(TimeSpan.FromSeconds(Clock.StepLength));
            FrameLoop.Step();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private sealed class ClipLoads(IAssetSource source) : IAssetSource
    {
        public List<string> Clips { get; } = [];

        public T? Load<T>(string path, string? subAsset = null) where T : Asset
        {
            if (typeof(T) == typeof(SoundClip))
                Clips.Add(path);
            return source.Load<T>(path, subAsset);
        }
    }
}
