/*
 * Checks the hamburger level: what wrong moves cost, and how the shovel carries the patty between
 * grill and plate. Level1Walkthrough supplies the right moves in three parts, Prepare, Grill and
 * Stack, and the tests step in between them. The shovel is contactToCatchObj, whose checkPoint is
 * the part that has to reach the target. A patty on the shovel is a child of its container.
 */
using Game.Levels;
using Playtest.Playing;
using Playtest.Walkthroughs;

namespace Play.Tests.Levels;

public sealed class Level1Tests : LevelTests<Level1>
{
    [Fact]
    public Task Wrong_moves_cost_life_and_leave_the_level_playable() => OwnProcess.Run(game =>
    {
        var (level, player, penalties) = (game.Enter<Level1>(PlayMode.FreeMode), game.Player, game.Record<IncreaseHeartEvent>());

        player.DragTo(level.oilBrush.InteractObj, level.meatUnPress);
        player.DragTo(level.saltBottle.Obj, level.saltContainer);
        Level1Walkthrough.Prepare(player, level);
        player.Carry(level.contactToCatchObj, [level.meatPressed, level.grill],
            until: () => level.meatPressed.IsWithin(level.grill));
        // The tap on the patty is meant as a wrong move, so it waits until the patty lies on the
        // grill and the shovel's hint is showing.
        player.WaitUntil(() => level.shovelTips.Active);
        player.Tap(level.meatPressed);
        Level1Walkthrough.Grill(player, level);
        player.DragTo(level.mezzanines[^1], level.hamburgerBottom);
        // Uses an order other than by index. The penalties are compared as a whole below, so they
        // leave no room for a cost from this order.
        foreach (var index in new[] { 3, 1, 2, 0, 4 })
            Level1Walkthrough.Stack(player, level, level.mezzanines[index]);

        player.WaitUntil(() => player.CanPress(level.hamburgerBottom));
        // Four wrong moves stand against four costs: brush, early salt, tap on the patty, early
        // topping.
        Assert.Equal([-2, -2, -1, -1], penalties.Select(penalty => penalty.Heart));
    });

    [Fact]
    public Task Snatching_at_the_shovel_on_its_last_way_home_does_not_strand_the_level() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level1>(), game.Player);
        Level1Walkthrough.Prepare(player, level);
        // Subscribed before grilling, so that it watches each step between the patty's landing on
        // the plate and the start of stage 3. Steps with input blocked are left out.
        game.Host.Stepped += () =>
        {
            if (level.meatPressed.IsWithin(level.plate001) && !Global.BlockInteract && !level.stage3.Active)
                Assert.False(player.CanPress(level.contactToCatchObj));
        };

        Level1Walkthrough.Grill(player, level);

        player.WaitUntil(() => level.stage3.Active);
    });

    [Fact]
    public Task The_shovel_let_go_over_the_patty_lifts_it_and_let_go_over_the_grill_puts_it_there() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level1>(), game.Player);
        var (shovel, patty) = (level.contactToCatchObj, level.meatPressed);
        Level1Walkthrough.Prepare(player, level);

        // Runs the same quick gesture twice: first to the patty, which must end up on the shovel,
        // then to the grill, which must receive it. The second pass depends on the first having
        // loaded the shovel.
        foreach (var (spot, done) in new (Node, Func<bool>)[]
            { (patty, () => patty.Parent == shovel.container), (level.grill, () => patty.IsWithin(level.grill)) })
        {
            player.Press(shovel);
            player.MoveTo(spot, shovel.checkPoint, speed: 3); // a quick hand, which the shovel trails
            player.Release();
            player.WaitUntil(done, seconds: 1);
        }
    });

    /// <summary>
    /// Once the shovel has gone home laden, its hand presses on the patty that it carries: a press there takes the shovel,
    /// not the patty, which would stay put and leave the player nothing to move.
    /// </summary>
    [Fact]
    public Task A_press_on_the_patty_that_the_shovel_carries_takes_the_shovel() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level1>(), game.Player);
        var (shovel, patty) = (level.contactToCatchObj, level.meatPressed);
        Level1Walkthrough.Prepare(player, level);
        player.Press(shovel);
        player.MoveTo(patty, shovel.checkPoint);
        player.Release();
        player.WaitUntil(() => patty.Parent == shovel.container && player.CanPress(shovel), seconds: 3);
        // Gives the shovel time to come to rest, so that the patty's position read next is where
        // it stays.
        player.Wait(1);

        // Presses a bare position instead of naming the patty, which leaves it to the game to
        // decide what the hand picks up there.
        player.PressAt((Spot)patty.XY);
        player.MoveTo(level.grill, shovel.checkPoint);
        player.Release();
        player.WaitUntil(() => patty.IsWithin(level.grill), seconds: 2);
    });
}
