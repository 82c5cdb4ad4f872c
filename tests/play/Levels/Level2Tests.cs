/*
 * Plays the level through simulated taps and drags and checks its state after each stretch. Each
 * test enters the level anew inside its own OwnProcess.Run, so none relies on another's progress.
 * The walkthrough helpers carry the play up to the point under test and go in stage order: Gather,
 * Wash, FillBowls and the sink's drain in either order, then Chop, Fry and the rest.
 */
using Game.Levels;
using Playtest.Playing;
using static Game.Levels.Level2;
using static Playtest.Walkthroughs.Level2Walkthrough;

namespace Play.Tests.Levels;

public sealed class Level2Tests : LevelTests<Level2>
{
    [Fact]
    public Task Catches_in_quick_succession_all_count_and_fill_the_bar() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level2>(), game.Player);
        // The clams cannot be pressed at the start, yet are tapped below straight after the sand,
        // with no wait between.
        Assert.DoesNotContain(level.clamClickList, clam => player.CanPress(clam));

        foreach (var thing in level.sandClickList.Concat(level.clamClickList).Concat(level.shrimpClickList))
            player.TapNow(thing);
        player.WaitUntil(() => level.stage2.Active);

        Assert.Equal(1, level.bgUI.Node.Scale.X, 0.001f);
        Assert.Equal(level.bgUI.Width / 2, level.shrimpUI.AnchoredPosition.X, 0.1f);
        // The last characters of the praise sprite names, joined, show eight praises running 1 to
        // 4 twice.
        Assert.Equal("12341234", string.Concat(level.praiseUIs.Select(praise => praise.spriteName[^1])));
    });

    [Fact]
    public Task A_sink_drained_early_ends_with_the_bowls_and_a_vegetable_counts_only_in_its_own_bowl() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level2>(), game.Player);
        Gather(player, level);
        Wash(player, level);
        // Draining before the bowls are filled must not start stage 3, even after two seconds;
        // FillBowls is still needed.
        player.Drain(level.sinkController);
        player.Wait(2);
        Assert.False(level.stage3.Active);
        FillBowls(player, level);

        // The same pepper is dragged twice: the onion bowl leaves StepIndex at 0, its own bowl
        // raises it to 1.
        var pepper = Chop(player, level.pepperObj);
        player.Drag(pepper, onto: level.onionBowl);
        Assert.Equal(0, level.StepIndex);
        player.Drag(pepper, onto: level.pepperBowl);
        Assert.Equal(1, level.StepIndex);
    });

    [Fact]
    public Task What_comes_too_soon_costs_life_and_every_pair_can_go_in_the_other_way_round() => OwnProcess.Run(game =>
    {
        // Recording starts before any play, so the list compared at the end holds every penalty in
        // order.
        var (level, player, penalties) = (game.Enter<Level2>(PlayMode.FreeMode), game.Player, game.Record<IncreaseHeartEvent>());
        Spot pan = level.Spot(PanSpot.Middle).Node;
        Gather(player, level);
        Wash(player, level);
        FillBowls(player, level);
        player.Drain(level.sinkController);
        Chop(player, level);

        player.Tap(level.stoveSwitch);
        player.Tap(level.stoveSwitch);
        player.DragTo(level.oilBottle, pan);
        player.DragTo(level.saltBottle, pan);
        player.DragTo(level.Ingredient(Food.Onion), pan);
        Fry(player, level);
        Assert.False(player.CanPress(level.stoveSwitch));
        player.DragTo(level.fishBlow, pan);
        player.DragTo(level.riceBlow, pan);
        Add(player, level, Food.Saffron, Food.Paste);
        Pour(player, level);
        player.DragTo(level.Ingredient(Food.FoilSheet), pan);
        Add(player, level, Food.Clams, Food.Shrimps);
        Cover(player, level);
        // Tried while the foil is still on; the lemon must stay usable, as Add brings it again
        // after the peeling.
        player.DragTo(level.Ingredient(Food.Lemon), pan);
        player.PeelOff(level.tinfoilPaper);
        Add(player, level, Food.Cilantro, Food.Lemon);
        player.WaitUntil(() => player.CanPress(level.stoveSwitch));

        Assert.Equal([-2, -2, -1, -2, -1], penalties.Select(penalty => penalty.Heart));
        Assert.All([Stew.Clams, Stew.Seafood, Stew.Garnished], stew => Assert.True(level.Layer(stew).Active));
        Assert.DoesNotContain([level.oilBottle, level.saltBottle, level.fishBlow, level.riceBlow], thing => thing.Node.IsShown);
    });
}
