using Game.Levels;
using static Playtest.Walkthroughs.Level14Walkthrough;

namespace Play.Tests.Levels;

public sealed class Level14Tests : LevelTests<Level14>
{
    [Fact]
    public Task A_dry_towel_leaves_the_basket_dusty_and_sugar_before_the_butter_goes_back_to_its_heap() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level14>(PlayMode.FreeMode), game.Player);
            Harvest(player, level);
            var basket = level.basket.XY;
            player.Use(level.towel, "the dry towel over the basket", null, () =>
            {
                foreach (var side in new[] { -1.5f, 1.5f, -1.5f, 1.5f })
                    player.MoveTo((basket.X + side, basket.Y));
            });
            Assert.Equal((0f, 0), (level.sps[0].Color.A, level.towel.StateIndex));
            Clean(player, level);
            OpenPod(player, level);
            Ferment(player, level);

            var (hammer, bean, spoon) = (level.hammer, level.bean001, level.spoon);
            player.Drag(hammer, level.hammerContainer);
            player.WaitUntil(() => hammer.Interactable);
            player.Tap(hammer, until: () => bean.StateIndex == 1);
            player.WaitUntil(() => !level.sequencer.IsPlaying);
            player.Tap(hammer, until: () => bean.StateIndex == 2);
            player.Tap(level.juicerLid, until: () => level.bean001Container.Interactable);
            player.Drag(bean, level.bean001Container);
            player.WaitUntil(() => spoon.Interactable);
            var loaded = false;
            player.Use(spoon, "sugar into the press before the butter", null, () =>
            {
                player.MoveTo(level.sugar);
                player.Linger();
                loaded = spoon.StateIndex == 1;
                player.MoveTo((bean.Node.XY.X + 0.5f, bean.Node.XY.Y + 0.5f));
                player.Linger();
            });
            Assert.True(loaded);
            Assert.Equal((true, 0), (level.sugar.Active, spoon.StateIndex));
            Assert.False(level.sugar002.Active || level.juicerLid.Interactable);
        });

    [Fact]
    public Task A_mould_left_half_full_keeps_its_chocolate_and_finishes_in_the_time_that_is_left() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level14>(PlayMode.FreeMode), game.Player);
        Harvest(player, level);
        Clean(player, level);
        OpenPod(player, level);
        Ferment(player, level);
        Press(player, level);
        var mould = level.step5.GetAllBelow<MoldObject>().Single(found => found.Node.Name == "M1");
        var (bottle, fill) = (level.bottle, mould.mold002);
        player.Drag(mould, level.tray001Containers[0]);

        var pourer = bottle.TriggerCollider.Node;
        player.Use(bottle, "pour half a mould and move away", null, () =>
        {
            player.MoveTo(mould, pourer);
            player.Linger(() => fill.Scale.X >= 0.5f, steps: 240);
            player.MoveTo((3.5f, -2.5f), pourer);
        });
        var half = fill.Scale.X;
        Assert.InRange(half, 0.5f, 0.8f);
        player.Wait(0.5f);
        Assert.Equal(half, fill.Scale.X);
        Assert.Equal(("Mould", false), (mould.Key, mould.Interactable));

        var started = Clock.Time;
        player.HoldOver(bottle, mould, until: () => mould.isFilled, tip: bottle.TriggerCollider.Node);
        Assert.InRange(Clock.Time - started, (1 - half) * level.fillTime, (1 - half) * level.fillTime + 1.2f);
        Assert.Equal(("M1" + MoldObject.Filled, true, true), (mould.Key, mould.Interactable, mould.NutContainer.Interactable));
    });
}
