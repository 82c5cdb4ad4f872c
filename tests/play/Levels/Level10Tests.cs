/*
 * Plays level 10 in the free mode up to a point of interest, using the walkthrough's steps, then
 * departs from the usual order. One test leaves the tap and the cooker unfinished to see what
 * holds the second stage; the other spoils each roll before making it properly.
 */
using Game.Levels;
using static Playtest.Walkthroughs.Level10Walkthrough;

namespace Play.Tests.Levels;

public sealed class Level10Tests : LevelTests<Level10>
{
    [Fact]
    public Task A_running_tap_and_a_closed_cooker_each_hold_the_kitchen() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level10>(PlayMode.FreeMode), game.Player);
        Fish(player, level);
        StartRice(player, level);
        GrateWasabi(player, level);
        CutFillings(player, level);
        BinPeels(player, level);
        // The tap has not been touched since the rice was started, so the stage must still be
        // there after the wait.
        player.Wait(3);
        Assert.True(level.stage2.Active);

        var lid = Thing(level, "CookerLid");
        player.Drag(lid, level.lidContainer);
        player.Tap(level.waterSwitch);
        player.Wait(8);
        Assert.True(level.stage2.Active);

        // The lid is now the only thing left, and one tap on it lets the third stage come.
        player.Tap(lid);
        player.WaitUntil(() => level.stage3.Active);
    });

    [Fact]
    public Task Layers_out_of_order_go_back_and_a_wasted_scoop_returns_to_the_tub() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level10>(PlayMode.FreeMode), game.Player);
        Fish(player, level);
        StartRice(player, level);
        player.Tap(level.waterSwitch);
        GrateWasabi(player, level);
        CutFillings(player, level);
        BinPeels(player, level);
        player.WaitUntil(() => level.stage3.Active);

        for (var roll = 0; roll < level.suShi.Count; roll++)
        {
            player.Wait(1);
            // Read anew for each roll, so that only this round's wasted scoop is measured and not
            // what earlier rolls changed.
            var rice = level.ricePot003.LocalXY.Y;
            player.DragTo(level.riceSpoonObj, level.nori002);
            player.DragTo(level.wasabiPaste003Obj, level.nori002);
            player.DragTo(level.nori002Obj, new Vec2(4, 3));
            Assert.Equal(Level10.NeedsNori, level.makeStep);
            Assert.True(level.ricePot003.Active);
            Assert.Equal(rice, level.ricePot003.LocalXY.Y, 0.001f);
            MakeRoll(player, level, roll);
        }

        player.WaitUntil(() => level.step5.Active);
        Assert.False(level.ricePot003.Active);
    });
}
