/*
 * Tests Level5 from the wrapped meat to the seasoned bowl: litter, whisk, shakers, hint hands and
 * the start of the clock. Most tests call Trim first, which does the work on the meat, and then
 * act on the bowl by hand. They read the level's nodes and counters directly, so the order of
 * moves matters: each assert describes the state just after the move above it. The hint test does
 * without Trim, because it has to stop between the steps that Trim would run together.
 */
using Engine.Input;
using Game.Levels;
using static Playtest.Walkthroughs.Level5Walkthrough;

namespace Play.Tests.Levels;

public sealed class Level5Tests : LevelTests<Level5>
{
    [Fact]
    public Task Each_piece_of_litter_counts_once_and_the_last_one_binned_ends_the_seasoning() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level5>(PlayMode.FreeMode), game.Player);
        Trim(player, level, binTissues: true);
        // The tissue is dropped on an empty spot and not in the bin, so that one piece of litter
        // outlasts the trimming.
        player.DragTo(level.stage1.GetAllBelow<TissueController>()[0], (-2, 2));
        Mix(player, level);
        player.Drain(level.sinkController);
        player.Wait(2);
        // Mixing and draining are done by now, so litter alone holds the stage back. The count
        // goes from 2 to 1 when the tissue is binned, and the last piece, garbage[0], brings on
        // stage 2.
        Assert.Equal(2, level.tissueUsedCount);

        player.ThrowAwayTissues(level.trashCan);
        Assert.Equal((1, false), (level.tissueUsedCount, level.stage2Parent.Active));
        player.Drag(level.cutStep.garbage[0], level.trashCan);

        player.WaitUntil(() => level.stage2Parent.Active);
    });

    /// <summary>
    /// The whisk stands in the bowl once it is seasoned: the first press on it stirs, from side to side as the hand shows,
    /// and the meat is mixed without the finger lifting once.
    /// </summary>
    [Fact]
    public Task The_whisk_in_the_bowl_stirs_from_the_first_press_until_the_meat_is_mixed() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level5>(PlayMode.FreeMode), game.Player);
        Trim(player, level, binTissues: true);
        player.Drag(level.meatCutoff, level.meatBowl.Require<InteractContainer>());
        player.Drag(level.blackPepperBottle, level.blackPepperContainer);
        player.Drag(level.saltBottle, level.saltContainer);
        // The whisk shows only once both shakers have done their work, so pressing it sooner would
        // miss it.
        player.WaitUntil(() => level.foodMixer.Node.Active);

        player.Press(level.foodMixer);
        var bowl = level.meatBowl.XY;
        // Even strokes go to the left of the bowl and odd ones to the right. The loop ends when
        // the whisk disappears, and the cap of 40 keeps a whisk that never finishes from hanging
        // the test.
        for (var stroke = 0; stroke < 40 && level.foodMixer.Node.Active; stroke++)
            player.MoveTo(bowl + (stroke % 2 == 0 ? (-1.3f, 0.4f) : (1.3f, -0.2f)));
        // The pointer must still be down here, which proves that the mixing was completed within a
        // single press.
        Assert.True(Pointer.IsHeld);
        Assert.False(level.foodMixer.Node.Active, $"the whisk turned {level.foodMixer.TotalRotation} degrees");
        player.Release();
        player.WaitUntil(() => level.MixComplete, seconds: 3);
    });

    [Fact]
    public Task Seasoning_an_empty_bowl_breaks_a_heart_and_costs_nothing() => OwnProcess.Run(game =>
    {
        var level = game.Enter<Level5>(PlayMode.FreeMode);
        Trim(game.Player, level, binTissues: true);
        // Recording starts after Trim, so the one broken heart can only come from the salt.
        var (hearts, penalties) = (game.Record<ShowHeartEvent>(), game.Record<IncreaseHeartEvent>());

        game.Player.DragTo(level.saltBottle, level.saltContainer);

        Assert.True(Assert.Single(hearts).IsBroken);
        Assert.Empty(penalties);
    });

    [Fact]
    public Task A_hand_shows_soon_at_every_step_of_the_meat_and_the_seasoning() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level5>(PlayMode.FreeMode), game.Player);
        // Hidden nodes are included because the chopping board may not be on show yet at this
        // early point.
        var (sink, board) = (level.sinkController, level.Node.GetAllBelow<ChoppingBoardController>(includeHidden: true)[0]);
        var bowl = level.meatBowl.Require<InteractContainer>();

        // Each check compares the node where the hand starts with the thing to be moved next. The
        // move that follows then takes the level to its next step, so a check and its move have to
        // stay in this order.
        Assert.Same(level.fingerTips[0].defStartPos, HandStart());
        player.PeelOff(level.meatBoxFilm);
        Assert.Same(level.meatDirty.Node, HandStart());
        player.Drag(level.meatDirty, sink.Containers[0], until: () => level.meatDirty.Container is not null);
        Assert.Same(sink.stopper!.Node, HandStart());
        player.Drag(sink.stopper!, sink.plugContainer!, until: () => sink.plugContainer!.IsDone);
        Assert.Same(sink.sinkSwitch.Node, HandStart());
        player.Tap(sink.sinkSwitch, until: () => sink.IsFull);
        player.WaitUntil(() => level.washStep.IsClean);
        Assert.Same(level.washStep.CleanInteractObj.Node, HandStart());
        player.Drag(level.washStep.CleanInteractObj, level.choppingBoardContainer);
        player.Dry(level.dryStep);
        // Single also demands that exactly one used tissue is lying about, since none or two would
        // throw.
        Assert.Same(level.Node.GetAllBelow<TissueController>().Single(tissue => tissue.State == TissueState.Used).Node,
            HandStart());
        player.ThrowAwayTissues(level.trashCan);
        Assert.Same(board.knifeController.Node, HandStart());
        player.Chop(board, level.cutStep);
        Assert.Same(level.meatCutoff.Node, HandStart());
        player.Drag(level.meatCutoff, bowl);
        Assert.Same(level.blackPepperBottle.Node, HandStart());
        player.Drag(level.blackPepperBottle, level.blackPepperContainer);
        // This guards the next check: the hand must point at the salt while the pepper is still
        // busy, not only after it has finished.
        Assert.True(level.blackPepperContainer.Node.Active, "the pepper is still shaking");
        Assert.Same(level.saltBottle.Node, HandStart());

        // Where the hand that shows after a couple of idle seconds starts.
        Node HandStart()
        {
            // A hint counts as showing only when it is more than half opaque, so one that is
            // fading in or out is passed over.
            FingerTip? Showing() => level.Node.GetAllBelow<FingerTip>(includeHidden: true)
                .FirstOrDefault(hint => hint.Node.IsShown && hint.sp.Alpha > 0.5f);
            // The limit of 3.5 seconds is what makes "soon" a requirement: a hand that comes later
            // fails the wait.
            player.WaitUntil(() => Showing() is not null, seconds: 3.5f);
            return Showing()!.defStartPos;
        }
    });

    [Fact]
    public Task A_shaker_let_go_above_the_rim_shakes_into_the_bowl() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level5>(PlayMode.FreeMode), game.Player);
        Trim(player, level, binTissues: true);
        var bowl = level.meatBowl.Require<InteractContainer>();
        player.Drag(level.meatCutoff, bowl);

        // The point lies 3 units above the bowl's centre, not on the pepper's container, and the
        // shaker must still find its way in.
        player.DragTo(level.blackPepperBottle, level.meatBowl.XY + (0, 3));

        // The container turns inactive when the shaking is over, so reaching this state proves
        // that the pepper went in.
        player.WaitUntil(() => !level.blackPepperContainer.Node.Active);
    });

    [Fact]
    public Task The_first_pull_at_the_film_starts_the_clock() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level5>(PlayMode.TimedMode), game.Player);
        player.Wait(1);
        // A second of idling must not start the clock, otherwise the check after the pull would
        // prove nothing.
        Assert.False(Global.IsStartPlaying);

        player.PeelOff(level.meatBoxFilm);

        Assert.True(Global.IsStartPlaying);
    });
}
