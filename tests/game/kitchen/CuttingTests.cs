/*
 * Plays the chopping board from laying the food down to carrying the result off, for each way of
 * cutting and for hasty, wrong and clumsy play. Station sets _board and _plate, so it must run
 * before either of them or Knife is used. Its handlers write the stages into Heard, which the
 * tests compare as one string, checking order and number together. Player performs whole gestures,
 * while Press, Release and Drag control the finger itself.
 */
namespace Game.Tests.Kitchen;

public sealed class CuttingTests : KitchenTest
{
    private static readonly Vec2 Middle = (0, 0);
    private static readonly Color Orange = Color.Hex("#FFA648");

    private ChoppingBoardController _board = null!;
    private InteractContainer _plate = null!;

    private KnifeController Knife => _board.knifeController;

    [Theory]
    [InlineData("slices", "start 2 3 4 5 finish")]
    [InlineData("chops", "start 2 3 finish")]
    [InlineData("carves", "start 2 3 finish")]
    [InlineData("crushes", "start state1 2 state2 3 finish")]
    [InlineData("at once", "start finish")]
    public void Each_way_of_cutting_ends_with_food_that_can_be_carried_off_and_frees_the_board(string way, string heard)
    {
        var step = Station(food => way switch
        {
            "slices" => food.Slices("Food_CarrotSlice", "Cut", Orange),
            "chops" => food.Chops("Food_CarrotPeeled", "Cut", Orange, taps: 2),
            "carves" => food.Carves("Food_CarrotPeeled", "Cut", Orange, "Food_CarrotSlice", "Food_CarrotPeel", "Food_Tomato"),
            "crushes" => food.Crushes("Food_CarrotPeel", "Cut", Orange, "Food_CarrotPeeled"),
            _ => food.CutsAtOnce("Food_CarrotPeeled", "Cut", Orange),
        });
        step.CutObj.OnSwitch += state => Heard.Add($"state{state}");

        Player.Drag(Player.Chop(_board, step), _plate);

        // Cutting callbacks are heard from 2 upwards, so a food that takes two taps gives "2 3".
        Assert.Equal(heard, string.Join(' ', Heard));
        Assert.Equal((false, true, true), (_board.container.IsDone, Knife.Interactable, Knife.intact!.Active));
        // The knife must be back at its saved place and usable, or the next food could not be cut.
        AssertNear(Knife.SavePos.XY, Knife.Node.XY);
        var shown = step.CutFinishObj.Node.GetAllBelow<SpriteRenderer>().FindAll(look => look.IsLive);
        // Four cuts leave five slices; the other ways end in a single picture.
        Assert.Equal(way == "slices" ? 5 : 1, shown.Count);
        // A mask left on the food could hide it once it is away from the board.
        Assert.All(shown, look => Assert.Equal(Masking.None, look.Masking));
    }

    [Theory]
    [InlineData(CutType.Click)]
    [InlineData(CutType.ClickAni)]
    public void Hasty_taps_cut_in_order_across_the_food_and_those_too_early_or_too_many_are_ignored(CutType type)
    {
        var step = Station(food => food.Chops("Food_CarrotPeeled", "Cut", Orange, taps: 3).With(it => it.type = type));
        // Stage and camera move together, so the view is the same but world positions are shifted
        // by 30. Code that mixes local and world positions would fail here.
        Level.CurrentStage.XY = Camera.Main.Node.XY = (0, 30);
        Player.Drag(step.CutObj, _board.container);
        Host.Run(1);
        var (food, spot) = (step.CutObj.Bounds, _board.Node.XY);
        _board.CuttingCallBack += index =>
        {
            // Three cuts divide the width into four parts, so the last one stands at 0.75 of it.
            if (index == step.cutLimit)
                AssertNear((food.Min.X + 0.75f * food.Size.X, spot.Y), Knife.Node.XY);
        };

        Drag(Knife.Node.XY, spot);
        Tap();
        Host.Run(0.3f);
        // The first tap came too early to count. Five more follow, yet the callbacks stop at 4 and
        // finish is heard once.
        Assert.Equal(1, step.CutIndex);
        for (var taps = 0; taps < 5; taps++)
            Tap();
        Host.Run(1);

        Assert.Equal("start 2 3 4 finish", string.Join(' ', Heard));

        void Tap()
        {
            Press(spot);
            Release();
            Host.Step(2);
        }
    }

    [Fact]
    public void A_blunt_knife_and_an_unpeeled_food_are_refused_and_the_peeler_is_punished_on_peeled_food()
    {
        var step = Station(food => food.Slices("Food_CarrotSlice", "Cut", Orange).Peelable("Food_CarrotPeeled"), blunt: true);
        var (hearts, broken) = (Session.Record<IncreaseHeartEvent>(), Session.Record<ShowHeartEvent>());
        _board.reduceHeart = -1;
        step.PeelFinish += () => Heard.Add("peeled");
        Player.Drag(step.CutObj, _board.container);

        // The first try fails because the knife is blunt, the second because the food is unpeeled.
        // Each costs the 1 set in reduceHeart.
        Player.DragTo(Knife, Middle);
        Player.Sharpen(Knife);
        Player.DragTo(Knife, Middle);
        Player.Peel(_board, step);
        Assert.Equal([-1, -1], hearts.Select(change => change.Heart));
        Assert.Equal([true, true], broken.Select(heart => heart.IsBroken));

        Player.DragTo(_board.painterController!.InteractObj, (0, -1));
        Player.Chop(_board, step);

        // Using the peeler on peeled food costs 2, not the 1 in reduceHeart.
        Assert.Equal([-1, -1, -2], hearts.Select(change => change.Heart));
        // The refused tries leave nothing in Heard, so start comes once, after the peeling.
        Assert.Equal("peeled start 2 3 4 5 finish", string.Join(' ', Heard));
    }

    [Fact]
    public void A_clumsy_cook_gets_there_too_and_the_scraps_count_as_litter()
    {
        var step = Station(food => food.Slices("Food_CarrotSlice", "Cut", Orange).Peelable("Food_CarrotPeeled")
            .Leaves("Food_CarrotPeel", "Waste").Leaves("Food_CarrotPeel", "Waste", selfCounting: true), blunt: true);
        Player.Clumsy = true;

        Player.Chop(_board, step);
        Host.Run(1);

        Assert.Equal(2, Level.tissueUsedCount);
        // Both scraps lie on the same spot, so the next check makes sure that the second can still
        // be pressed there.
        Assert.All(step.garbage, scrap => AssertNear(_board.garbageTrans!.XY, scrap.SavePos.XY));
        Assert.True(Player.CanPress(step.garbage[1]));
        // Only one of the two scraps was made with selfCounting, and destroying both lowers the
        // count by one.
        step.garbage.ForEach(scrap => scrap.Node.DestroyNow());
        Assert.Equal(1, Level.tissueUsedCount);
    }

    /// <summary>
    /// The cut argument gets the raw carrot and gives it its way of cutting. The board accepts the
    /// key Carrot and the plate the key Cut, so the plate is only for food that has been cut. The
    /// handlers are attached before any gesture is made.
    /// </summary>
    private CutStep Station(Func<InteractObject, CutStep> cut, bool blunt = false) => Build(stage =>
    {
        _board = stage.ChoppingBoard(Middle, accepts: "Carrot", knifeAt: (4.4f, -5)).Peeler((-4, -6));
        _plate = stage.DropTarget("Kit_DinnerPlate", (0, -7), accepts: "Cut");
        if (blunt)
            _board.Whetstone((4.2f, 4.5f));
        _board.StartCuttingCallBack += () => Heard.Add("start");
        _board.CuttingCallBack += index => Heard.Add($"{index}");
        return cut(stage.Draggable("Food_Carrot", (-2, 4), key: "Carrot"))
            .With(step => step.CutFinish += _ => Heard.Add("finish"));
    });
}
