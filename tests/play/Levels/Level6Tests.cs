/*
 * Plays Level6 up to its third step and checks on the way that spills block the dough and that
 * film used too early is lost.
 */
using Game.Levels;
using static Playtest.Walkthroughs.Level6Walkthrough;

namespace Play.Tests.Levels;

public sealed class Level6Tests : LevelTests<Level6>
{
    [Fact]
    public Task The_spills_hold_up_the_dough_and_film_is_wasted_until_the_dough_rests() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level6>(PlayMode.FreeMode), game.Player);
        Whisk(player, level);
        // The whisking is done, so after this wait only the unwiped spills can be keeping step2
        // away.
        player.Wait(3);
        Assert.False(level.step2.Active);

        player.Wipe(level.FadeEraseController);
        Knead(player, level);
        var early = FreshFilm(level);
        player.DragTo(early, level.plasticWrapAdsorbPos);
        player.Wait(1);
        Assert.True(early.IsDestroyed);

        RestAndRoll(player, level);
        player.WaitUntil(() => level.step3.Active);
    });
}
