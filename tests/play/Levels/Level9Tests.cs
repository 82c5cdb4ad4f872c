/*
 * Tests Level9 for moves out of turn, pairs taken in reverse and the cutting of the pizza. The
 * first test also hooks a check into the host's Stepped event, so it runs during the walkthrough's
 * own waits. The second plays through to the baked pizza, then makes bad cuts and good ones and
 * examines the meshes that result.
 */
using Game.Levels;
using Playtest.Playing;
using Playtest.Walkthroughs;

namespace Play.Tests.Levels;

public sealed class Level9Tests : LevelTests<Level9>
{
    [Fact]
    public Task Moves_out_of_turn_do_nothing_and_pairs_go_in_either_order() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level9>(PlayMode.FreeMode), game.Player);
        var oil = Walkthrough.Find<InteractObject>(Level9.OilKey);
        game.Host.Stepped += () =>
        {
            // The stage ends when the oil is home, so it must not be snatched on the way.
            if (!level.flourBasin.ContainsKey(Level9.OilKey) && oil.Node.IsShown && level.StepIndex == 7)
                Assert.False(player.CanPress(oil));
        };

        player.DragTo(oil, level.flourBasin);
        player.DragTo(level.spoon2, level.sugarPlate);
        // Both early moves must leave no trace: the sugar is still on its plate and the oil is in
        // no container.
        Assert.True(level.sugarPlate.Active && oil.Container is null);
        Level9Walkthrough.Measure(player, level, reversed: true);
        player.DragTo(level.sheet, level.flourTopCon);
        Assert.Null(level.sheet.Container);
        Level9Walkthrough.Knead(player, level);
        player.DragTo(level.tomatoSauce, level.pizzaBoard);
        player.DragTo(level.ingredients[0], level.pizzaBoard);

        Assert.Equal(0, level.tomatoPainter.GetCurrentProgress());
        // Sauce and topping were both offered too soon, so nothing may be painted and nothing may
        // lie on the pizza.
        Assert.Empty(level.ingredientTrs.Children);
    });

    [Fact]
    public Task Bad_cuts_are_free_and_good_ones_fall_where_they_were_aimed() => OwnProcess.Run(game =>
    {
        var (level, player, penalties) = (game.Enter<Level9>(PlayMode.FreeMode), game.Player, game.Record<IncreaseHeartEvent>());
        Level9Walkthrough.Measure(player, level);
        Level9Walkthrough.Knead(player, level);
        Level9Walkthrough.Spread(player, level);
        Level9Walkthrough.Top(player, level);
        Level9Walkthrough.Bake(player, level);
        player.DragTo(level.pizza, level.ovenPlate);
        player.Drag(level.pizza, onto: level.pizzaBoard);
        // Recording starts only now, which keeps hearts from the cooking out of the count.
        var hearts = game.Record<ShowHeartEvent>();

        player.DragTo(level.cuttingMove[0], (-3, 4));
        // This drag does not count as a cut, so no heart is shown; the next one does count and
        // breaks a heart.
        Assert.Empty(hearts);
        player.DragTo(level.cuttingMove[0], (0, 1));
        player.Wait(1);
        Assert.True(Assert.Single(hearts).IsBroken);
        Assert.Empty(penalties);

        for (var cut = 0; cut < 3; cut++)
        {
            // The line from the cut's handle to the centre is turned by 90 degrees, giving a
            // direction across the cut. The sign of a point's dot product with it then tells on
            // which side the point lies.
            var way = (level.lineMask.XY - level.lines[cut].XY).Rotated(90);
            Level9Walkthrough.Cut(player, level, cut);
            player.Wait(1);
            var pieces = level.lineMask.GetAllBelow<MeshView>();
            // Each cut through the centre adds two pieces: 2, 4, then 6.
            Assert.Equal(2 * (cut + 1), pieces.Count);
            foreach (var sides in pieces.Select(piece => piece.Mesh!.Points.Select(point => Vec2.Dot(point.XY, way))))
                Assert.True(sides.Min() > -0.01f || sides.Max() < 0.01f, $"a piece lies across cut {cut}");
        }
    });
}
