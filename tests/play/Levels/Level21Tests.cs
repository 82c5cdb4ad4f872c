/*
 * Checks the tea level for moves made too early or in the wrong place, some of which are passed
 * over in silence and some scolded with a broken heart. The walkthrough's static steps (Tidy,
 * Syrup, Dough, Cut, Boil, Brew, Serve) lead up to the moment in question and must run in that
 * order. Wrong moves go through Once, which expects no outcome, whereas right ones use Carry or
 * Drag with a condition to wait for.
 */
using Game.Levels;
using Playtest.Playing;
using static Playtest.Walkthroughs.Level21Walkthrough;

namespace Play.Tests.Levels;

public sealed class Level21Tests : LevelTests<Level21>
{
    [Fact]
    public Task Sugar_before_the_boil_and_syrup_off_the_bowl_change_nothing_and_cost_nothing() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level21>(PlayMode.FreeMode), game.Player);
        var (penalties, hearts) = (game.Record<IncreaseHeartEvent>(), game.Record<ShowHeartEvent>());
        Tidy(player, level);
        player.WaitUntil(() => level.step2.Active && !Global.BlockInteract);
        var ladle = level.ladleObj;

        // Makes the very move that succeeds further down, only before the kettle and the switch,
        // so the missing boil is the one thing that can hold it back.
        Once(player, ladle, level.powder002, level.powder004.Node);
        player.Wait(0.5f);
        Assert.Equal(0, ladle.StateIndex);
        Assert.False(level.blackSyrupAni.Node.Active);
        Assert.Equal(0, level.powder004.Alpha);

        player.Drag(Walkthrough.Find<InteractObject>("Kettle"), level.kettleContainer, until: () => level.switchObj.Interactable);
        player.Tap(level.switchObj, until: () => level.switchObj.StateIndex == 1);
        player.Carry(ladle, [level.powder002, level.powder004.Node], until: () => level.blackSyrupAni.Node.Active);
        player.WaitUntil(() => !level.water002.Node.Active);
        // Dips the ladle at water002, which is hidden by now and serves only as a position, then
        // carries it to a point away from the bowl.
        Once(player, ladle, level.water002.Node, (3.5f, 2));
        player.Wait(0.5f);
        // The ladle must have given up its syrup without any reaching the bowl, and the syrup in
        // the pan is still at full size.
        Assert.False(level.ladleBlackSyrup.Active);
        Assert.False(level.blackSyrup002.Active);
        Assert.Equal(Vec3.One, level.blackSyrupAni.Node.Scale);

        Assert.Empty(penalties);
        Assert.Empty(hearts);
    });

    [Fact]
    public Task Leaves_before_the_strainer_break_a_heart_and_the_cup_takes_only_the_topping_that_is_due() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level21>(PlayMode.FreeMode), game.Player);
            var (penalties, hearts) = (game.Record<IncreaseHeartEvent>(), game.Record<ShowHeartEvent>());
            Tidy(player, level);
            Syrup(player, level);
            Dough(player, level);
            Cut(player, level);
            Boil(player, level);

            player.WaitUntil(() => level.step4.Active && !Global.BlockInteract);
            // Clears the hearts from the earlier stages; from here on the list runs to the end of
            // the test.
            hearts.Clear();
            Once(player, level.spatula, level.teaTrans001, level.teaTrans002);
            player.Wait(0.5f);
            Assert.Equal([true], hearts.Select(heart => heart.IsBroken));
            Assert.False(level.tea.Node.Active);
            Assert.Equal(0, level.spatula.StateIndex);
            Brew(player, level);

            player.WaitUntil(() => level.step5.Active && !Global.BlockInteract);
            player.Carry(level.teaPotObj, [level.teaPotContainer], until: () => level.teaSp.Node.Active);
            player.WaitUntil(() => level.drinkHolder.Node.Active);
            // Scoops pearls and lets go of them away from the cup, so the pearls are still due
            // when the jelly is tried.
            Once(player, level.spoon, level.pearlsBowl, (3.5f, 5));
            player.Wait(0.5f);
            var jelly = level.objs[3];
            player.DragTo(jelly, level.objContainer);
            player.Wait(1);
            Assert.Null(jelly.Container);
            // The cup still shows its first picture, so neither the spilled pearls nor the jelly
            // was counted as a topping.
            Assert.Equal("LV21_Drink001", level.drinkHolder.spriteName);
            Serve(player, level);

            player.WaitUntil(() => Global.BlockInteract);
            Assert.Empty(penalties);
            // The one broken heart is that of the tea leaves. The refused jelly, and the rest of
            // the serving, must not add another.
            Assert.Single(hearts, heart => heart.IsBroken);
        });

    /// <summary>Takes a tool through some spots in one drag and lets go, whatever comes of it.</summary>
    private static void Once(Player player, InteractObject tool, params Spot[] through) =>
        player.Use(tool, $"{tool.Node.Name} through {through.Length} spots", null, () =>
        {
            // Lingers at each spot so that the tool, and not just the finger, has time to get
            // there before moving on.
            foreach (var spot in through)
            {
                player.MoveTo(spot);
                player.Linger();
            }
        });
}
