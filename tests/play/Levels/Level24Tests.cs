using Game.Levels;
using Playtest.Walkthroughs;

namespace Play.Tests.Levels;

public sealed class Level24Tests : LevelTests<Level24>
{
    [Fact]
    public Task The_pestle_grinds_only_while_held_and_a_spice_dropped_beside_the_pot_goes_home_uncounted() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            var penalties = game.Record<IncreaseHeartEvent>();

            // A short hold grinds a little; letting go stops the grinding and the shaking.
            player.Drag(level.turmeric, level.turmericContainer);
            var pestle = level.turmericSkeletonCtrl;
            player.WaitUntil(() => pestle.Interactable);
            player.Use(pestle, "hold briefly", null, () => player.Wait(0.5f));
            Assert.False(level.Vibrating);
            Assert.Equal(0, level.turmericSkeleton.Speed);
            Assert.Equal("Turmeric", level.turmeric.Key);

            Level24Walkthrough.Grind(player, level);
            Assert.Equal("TurmericCutOff", level.turmeric.Key);
            Assert.False(pestle.Interactable);

            Level24Walkthrough.LayOut(player, level);
            Level24Walkthrough.Fry(player, level);
            var spice = level.spices[0];
            var home = spice.Position;
            player.DragTo(spice, level.potCheckPoint.Position.XY + (2.5f, 0));
            player.Wait(0.5f);
            Assert.True(spice.Interactable);
            Assert.Equal(home, spice.Position);
            Assert.False(level.onion.Interactable);
            Assert.Empty(penalties);
        });
}
