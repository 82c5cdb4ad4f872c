/*
 * Tests Level8 from the roasting of the beans to the served cup, with early, empty and missed
 * moves put in between. Walkthrough steps do the regular work, and recorded events show that
 * mistakes break hearts without costing life. Two shorter tests cover places where play could get
 * stuck: beans left in the pan and a bag opened by halves.
 */
using Game.Levels;
using Playtest.Walkthroughs;

namespace Play.Tests.Levels;

public sealed class Level8Tests : LevelTests<Level8>
{
    [Fact]
    public Task Beans_roasted_with_the_heat_off_can_still_leave_the_pan() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level8>(), game.Player);

        Level8Walkthrough.Roast(player, level);
        Level8Walkthrough.ClearUp(player, level);

        // The grinder's lid can be pressed only when the level has moved on, so this wait fails if
        // the beans are stuck in the pan.
        player.WaitUntil(() => player.CanPress(level.grinderRoof));
    });

    [Fact]
    public Task Early_and_missed_moves_cost_nothing_and_each_stage_is_reported_once() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level8>(PlayMode.FreeMode), game.Player);
        var (hearts, penalties) = (game.Record<ShowHeartEvent>(), game.Record<IncreaseHeartEvent>());
        var reports = game.Record<RecipeStageEvent>();
        player.Tap(level.burner);
        Level8Walkthrough.Roast(player, level);
        Level8Walkthrough.ClearUp(player, level);

        // An empty scoop and a lid shut on nothing bring the grinder no nearer to starting.
        player.Drag(level.portafilter, onto: level.portafilterContainer);
        player.Tap(level.grinderRoof);
        player.Drag(level.coffeeScoop, onto: level.scoopContainer);
        player.Tap(level.grinderRoof);
        player.Tap(level.grinderButton);
        player.Tap(level.espressoMachineButton);
        Assert.False(level.IsHopperFull);
        // A button that had started the grinder would be spent, so it must still accept a press
        // after these attempts.
        Assert.True(level.grinderButton.Interactable);

        Level8Walkthrough.FillHopper(player, level);
        Level8Walkthrough.GrindAndTamp(player, level);
        // These three moves come before their turn; Brew must still work after them.
        player.Tap(level.coffeeCupStateSwitcher);
        player.Tap(level.espressoMachineButton);
        player.Drag(level.portafilter, onto: level.portafilterContainer2);
        Level8Walkthrough.Brew(player, level);
        // A pour that misses leaves the first picture in place, and the one on target must change
        // it. The level therefore has to allow a second try.
        Level8Walkthrough.Pour(player, level, onTarget: false);
        Assert.Equal("LV8_LatteArt001", level.letterArtIcon.Sprite!.Name);
        Level8Walkthrough.Pour(player, level, onTarget: true);
        Assert.NotEqual("LV8_LatteArt001", level.letterArtIcon.Sprite!.Name);
        Level8Walkthrough.Serve(player, level);
        player.WaitUntil(() => level.completeParticle.Active);

        // Broken hearts are shown for mistakes, while the empty penalty list proves that no life
        // was taken.
        Assert.Equal(3, hearts.Count(heart => heart.IsBroken));
        Assert.Empty(penalties);
        // Reports in other states are filtered out first. The rest must be 0 to 6 in order, so a
        // stage finished twice or skipped fails.
        Assert.Equal(Enumerable.Range(0, 7),
            reports.Where(report => report.State == RecipeStageEvent.Finished).Select(report => report.StageIndex));
    });

    [Fact]
    public Task Short_pulls_add_up_to_open_the_bag() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level8>(), game.Player);
        // The target is worked out once, before the first pull. One pull covers 0.75 of the needed
        // distance and leaves the bag shut; two come to 1.5 and must open it.
        var shortPull = level.openBagCtrl.Position.XY + (0.75f * level.totalDis, 0);

        player.DragTo(level.openBagCtrl, shortPull);
        Assert.True(level.openBagCtrl.Node.Active);
        player.DragTo(level.openBagCtrl, shortPull);

        player.WaitUntil(() => player.CanPress(level.paperBag));
    });
}
