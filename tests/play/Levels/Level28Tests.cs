using Game.Levels;
using Playtest.Walkthroughs;

namespace Play.Tests.Levels;

public sealed class Level28Tests : LevelTests<Level28>
{
    [Fact]
    public Task Four_leaves_grow_at_most_and_a_tap_outside_the_green_costs_a_heart_and_holds_the_arrow() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level28>(PlayMode.FreeMode), game.Player);
            var penalties = game.Record<IncreaseHeartEvent>();
            var most = 0;
            game.Host.Stepped += () => most = Math.Max(most, level.teaCont.Children.Count(leaf => leaf.Exists()));
            Level28Walkthrough.Pick(player, level);
            Assert.InRange(most, 1, 4);

            Level28Walkthrough.Steam(player, level);
            Level28Walkthrough.RubInPan(player, level);
            Level28Walkthrough.Grind(player, level);
            player.Drag(level.bowlMatCha, level.sieveCont1, until: () => level.StepIndex > 0);
            player.WaitUntil(() => level.sifting.IsSweeping && level.gameEventObj.Interactable);

            player.TapInZone(level.sifting, level.gameEventObj, hit: false);
            Assert.Equal([-2], penalties.Select(penalty => penalty.Heart));
            Assert.Equal(1, level.StepIndex);
            // The bar punches for a second, and taps in that time are not taken.
            Assert.False(level.sifting.IsSweeping || level.gameEventObj.Interactable);
            player.Wait(1.1f);
            Assert.True(level.sifting.IsSweeping && level.gameEventObj.Interactable);
            player.TapInZone(level.sifting, level.gameEventObj);
            player.WaitUntil(() => level.StepIndex == 2);
            Assert.Single(penalties);
        });

    [Fact]
    public Task The_whisk_goes_home_untouched_a_liquid_not_ordered_is_refused_and_the_second_order_differs() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level28>(PlayMode.FreeMode), game.Player);
            var hearts = game.Record<ShowHeartEvent>();
            Level28Walkthrough.Pick(player, level);
            Level28Walkthrough.Steam(player, level);
            Level28Walkthrough.RubInPan(player, level);
            Level28Walkthrough.Grind(player, level);
            Level28Walkthrough.Sift(player, level);
            var (liquid, solid) = (level.CurrentLiquid, level.CurrentSolid);

            // The stage goes on when the whisk is home, so nothing may take hold of it on its way.
            var (whisked, lockedOnItsWay) = (false, false);
            game.Host.Stepped += () =>
            {
                if (whisked || level.whiskObj.StateIndex != 1)
                    return;
                (whisked, lockedOnItsWay) = (true, level.whiskObj.IsSpringingBack && !level.whiskObj.Interactable);
            };
            Level28Walkthrough.Whisk(player, level);
            Assert.True(lockedOnItsWay);
            player.WaitUntil(() => level.StepIndex == 4, seconds: 2);

            player.Carry(level.shortSpoon, [level.matChaBowl[2].Node, level.liquidCont], until: () => level.StepIndex >= 6,
                tip: level.shortSpoon.checkPoint);
            var brokenHearts = hearts.Count(heart => heart.IsBroken);
            var other = level.liquids[0];
            player.DragTo(other, level.liquidCont.Node);
            player.WaitUntil(() => !other.IsSpringingBack);
            Assert.False(level.liquidCont.Interactable);
            Assert.Equal(6, level.StepIndex);
            Assert.Equal(brokenHearts + 1, hearts.Count(heart => heart.IsBroken));

            Level28Walkthrough.Fill(player, level, first: true);
            player.WaitUntil(() => level.StepIndex >= 10 && level.OrderPicture.Exists(), what: "the second order");
            Assert.NotEqual(liquid, level.CurrentLiquid);
            Assert.NotEqual(solid, level.CurrentSolid);
        });
}
