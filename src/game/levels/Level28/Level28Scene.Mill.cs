/*
 * Builds two tables of the level, the stone mill and the three sieves, and hands their parts to
 * Level28 through its fields, which the play code then drives. Mill has to run before Sieves,
 * because it makes the powder heap that Sieves passes to its first hint. Sieves gets its bowls and
 * carried heaps from Bowl and Heap, and calls SiftBar before it ties the tapping hand to the
 * timing bar made there. Parts for later steps start hidden, shrunk to nothing or not
 * interactable. The hint conditions are read during play, so they follow the level's state at that
 * moment.
 */
namespace Game.Levels;

internal static partial class Level28Scene
{
    /// <summary>
    /// BarHalf has to match ArrowEnd in Level28, which puts the arrow back at -300 after each
    /// sieve. GreenWidth is only the first sieve's width: Sieving reads it from the green frame and
    /// takes off 50 per sieve, so the green is 240, 190, then 140 of the track's 600.
    /// </summary>
    private const float GrindTime = 3, BarHalf = 300, GreenWidth = 240;
    /// <summary>
    /// With a GrindTime of 3 seconds the peg goes round once a second, while the stone pulses six
    /// times, twice a round.
    /// </summary>
    private const int Turns = 3;
    private static readonly Vec2 MillAt = (0.6f, 0.6f), SieveAt = (0.8f, 1.2f), BelowSieve = (0, -2.7f);

    // The stone mill: the tea goes in at the top, the mill turns while it is held, and the brush sweeps the powder off its
    // base into the bowl.
    private static void Mill(Level28 level, Node stage)
    {
        Room(stage, Edge);
        stage.Sprite("TeaShelf", at: (0.55f, 5.3f), order: OnWall + 1, scale: 0.75f);
        stage.Sprite("TeaSack", at: (-3.7f, Edge - 0.9f), order: AtEdge, scale: 0.8f);
        stage.Sprite("Place_Plant", at: (4.4f, Edge - 0.8f), order: AtEdge, scale: 0.7f);
        stage.Sprite("Place_RoundMat", at: MillAt + (0, -1.3f), order: UnderThings - 1, scale: 0.75f);
        stage.Sprite("TeaSet", at: (3.3f, -7.9f), order: UnderThings, scale: 0.7f);
        stage.Sprite("Kit_Shadow", at: MillAt + (0, -1.6f), order: UnderThings, scale: 1.6f);
        level.stoneMatCha001 = stage.Sprite("MillAtRest", at: MillAt, order: -4);
        // The resting picture, this second one and the turning rig share one place and order, so
        // swapping them makes no jump; only the first starts visible.
        level.stoneMill = stage.Sprite("MillAtRest", at: MillAt, order: -4, name: "Ground").Node.Hidden();
        level.stoneAnim = stage.Skeleton("TurningMill", MillRig(), at: MillAt, order: -4);
        level.stoneAnim.Node.Active = false;
        level.stoneMatCha = stage.Sprite("MillPowder", at: MillAt + (0, -1.05f), order: 2).Faded();
        level.stoneMatCha.Shape();
        level.stoneTea = stage.Sprite("HopperTea", at: MillAt + (0, 1.05f), order: 3).Node.Hidden();
        level.stoneTeaCont = stage.DropZone("Hopper", MillAt + (0, 1.1f), (3, 2.4f), "RubbedTea", order: 4)
            .Landing((0, 0.3f), scale: 0.5f).Sounding("SFX_Cooking_LV028_Hopper");
        level.stoneAnimSeq = stage.Tracks();
        level.stoneAnimSeq.Add("Grind").Scale(level.stoneTea, 0.3f, 1);
        level.par1 = stage.Dust(at: MillAt + (0, -0.9f), MatchaGreen).Node.Hidden();
        level.par2 = stage.Dust(at: MillAt + (0, -1.1f), MatchaGreen).Node.Hidden();
        level.stoneHeartPos = stage.Child("Heart", MillAt + (0, 3.2f));

        level.pressAnimObj2 = stage.Handle("MillGrip", MillAt + (0, 0.4f), (4.2f, 3.4f), order: 8).TapOnly();
        level.pressAnimObj2.beginDragSound = null;
        level.pressAnimObj2.Interactable = false;
        var canvas = stage.WorldCanvas("GrindBar", at: MillAt + (0, 3.6f), size: (620, 90), order: Effects);
        level.progressUI = canvas.Node.Hidden();
        level.progressBar = canvas.Bar(default, (600, 70));
        level.progressBar.FillAmount = 0;

        // The brush leans well above the mat at the table's end, so that the hand that takes it is not read as a tap there.
        level.brush = stage.Draggable("TeaBrush", at: (4.1f, -0.5f), key: "Brush", order: 30, angle: -20).Held(1.05f, 10);
        level.brushing = level.brush.Rubs(level.stoneMatCha.Node, goal: 10000, StrokeUnit.Distance, slowest: 5);
        var bowl = level.bowlDrag = stage.Draggable("PowderBowl", at: (0.9f, -4.9f), key: "Bowl", order: 16);
        // The heap is a child of the bowl, so it travels with it to the next table. Its key,
        // Powder1, is the one that the first sieve takes.
        level.bowlMatCha = bowl.Node.Draggable("PowderHeap", at: (0, 0.3f), key: "Powder1", order: 2);
        level.bowlMatCha.Node.Scale = Vec3.Zero;
        bowl.Node.Sprite("PowderBowlFront", order: 4);
        var onward = CarryOn(stage, CarryMatAt, "Bowl", ArrivalSpot);
        onward.Sounding("SFX_Cooking_LV028_Carry");

        Nudge(stage, level.teaPotFinObj, level.stoneTeaCont,
            () => level.StageIndex == 4 && level.stoneTeaCont.Interactable && level.teaPotFinObj.Interactable);
        // The mill turns only while it is held, so the hand presses and stays down.
        stage.DragHint(level.pressAnimObj2, level.pressAnimObj2).HoldingThere(GrindTime)
            .Prompting(() => level.IsGrinding && level.pressAnimObj2.Interactable, Hesitation);
        stage.DragHint(level.brush, level.stoneMatCha.Node).Carrying(level.brush)
            .Prompting(() => level.brush.Interactable && level.brushing.Enabled, Hesitation)
            .RubbingThrough([stage.Child("BrushLeft", MillAt + (-1.6f, -1.1f)),
                stage.Child("BrushRight", MillAt + (1.6f, -0.9f))]);
        // The bowl goes on with the powder swept into it.
        CarryOnHint(stage, bowl, onward, () => level.StageIndex == 4 && bowl.Interactable && bowl.Container is null)
            .Carrying("PowderHeap", (0, 0.3f));
    }

    /// <summary>The mill as it turns: the top stone rocks and its wooden peg goes round and round.</summary>
    private static Rig MillRig() => new Rig().Part("StoneMill").Part("MillPeg", at: (1.2f, 0.75f))
        .Animation("aniPlay", GrindTime).Bob("MillPeg", (-2.4f, 0), times: Turns)
            .Bob("MillPeg", (0, 0.45f), times: Turns, phase: 0.25f)
        .Pulse("StoneMill", (0.015f, -0.015f), times: 2 * Turns);

    // Three sieves over three bowls. The powder goes through each with two taps in the green; a tap outside costs a heart.
    private static void Sieves(Level28 level, Node stage)
    {
        Room(stage, Edge);
        stage.Sprite("Place_Clock", at: (0.6f, 6.5f), order: OnWall + 1, scale: 0.7f);
        stage.Sprite("TeaTins", at: (-3.9f, Edge - 0.8f), order: AtEdge, scale: 0.7f);
        stage.Sprite("Place_Plant", at: (4.4f, Edge - 0.8f), order: AtEdge, scale: 0.7f);
        stage.Sprite("TeaSet", at: (3.3f, -7.9f), order: UnderThings, scale: 0.7f);
        // The bowls stand on one spot under a common parent, so SieveDone can move a full one
        // aside to local x 2.5, which is 3.3 on the table. Only the first bowl and the first sieve
        // start at full size; SieveDone grows the next pair.
        var bowls = stage.Child("Bowls", SieveAt + BelowSieve);
        (level.sieveBowl1, level.sieveBowl2, level.sieveBowl3) = (Bowl(bowls, 1), Bowl(bowls, 2), Bowl(bowls, 3));
        // The powder is handed down a chain: bowl 1 holds Powder2 for the second sieve and bowl 2
        // holds Powder3 for the third. The last heap is a plain sprite, since it goes into no
        // further sieve.
        level.bowlMatCha2 = Heap(level.sieveBowl1, "Powder2");
        level.bowlMatCha3 = Heap(level.sieveBowl2, "Powder3");
        level.finBowlMatCha = level.sieveBowl3.Sprite("PowderHeap", at: (0, 0.3f), order: 2).Node;
        level.finBowlMatCha.Scale = Vec3.Zero;
        level.sieveBowl2.Scale = level.sieveBowl3.Scale = Vec3.Zero;

        string[] keys = ["Powder1", "Powder2", "Powder3"];
        var places = new InteractContainer[3];
        for (var k = 0; k < 3; k++)
        {
            var sieve = stage.Child($"Sieve{k + 1}", SieveAt);
            sieve.Sprite("Sieve", order: 10);
            sieve.Sprite("SieveFront", order: 18);
            places[k] = sieve.DropZone("Mesh", (0, 0.1f), (3.8f, 2.4f), keys[k], order: 14).Landing((0, 0.25f), scale: 0.8f)
                .Sounding("SFX_Cooking_LV028_Powder");
            // Shake shows all three falls at once. As children of their sieves, those of sieves
            // still to come have no size, and those of spent ones have slid away.
            var falling = sieve.Child("Falling", (0, -0.9f)).Hidden();
            falling.Crumbling(color: MatchaGreen, order: 12);
            level.sieveAnims.Add(falling);
            if (k > 0)
                sieve.Scale = Vec3.Zero;
        }

        (level.sieve1, level.sieve2, level.sieve3) = (places[0].Node.Parent!, places[1].Node.Parent!, places[2].Node.Parent!);
        (level.sieveCont1, level.sieveCont2, level.sieveCont3) = (places[0], places[1], places[2]);

        // The tap area covers the width of the table, so it starts at the bottom and switched off,
        // leaving the powder free to be dragged. SetSliderEvent lifts it to 9999 for the timing
        // game, and the second good tap sends it back to -9999.
        level.gameEventObj = stage.Handle("TapAnywhere", (0, -1), (10.8f, 16), order: -9999).TapOnly("SFX_Cooking_LV028_Tap");
        level.gameEventObj.beginDragSound = null;
        level.gameEventObj.Interactable = false;
        // The bar belongs to the UI and not to the table, so Sieving converts this point to a UI
        // position once the table has slid into place.
        level.uiPos = stage.Child("BarAt", SieveAt + (0, 3.9f));
        SiftBar(level);

        // The first sieve is open from the start, so its hint also needs the stage check. The
        // other two wait for heaps that become interactable only when SieveDone has run.
        HeapHint(stage, level.bowlMatCha, places[0], () => level.StageIndex == 5 && places[0].Interactable
            && level.bowlMatCha.Interactable && level.bowlMatCha.Container is null);
        HeapHint(stage, level.bowlMatCha2, places[1], () => places[1].Interactable && level.bowlMatCha2.Interactable);
        HeapHint(stage, level.bowlMatCha3, places[2], () => places[2].Interactable && level.bowlMatCha3.Interactable);
        // The hand taps on the sieve that the taps shake, at once after a tap that missed.
        var siftHand = stage.TapHint(level.sieve1);
        siftHand.PromptingOnTime(level.sifting, () =>
        {
            // The condition also moves the hand: steps 0 to 2 put it on the first sieve, 3 to 5 on
            // the second and later ones on the third.
            siftHand.defStartPos = siftHand.defEndPos = level.CurrentSieve;
            return level.gameEventObj.Interactable;
        }, Hesitation, atOnce: () => level.SiftMissed);
    }

    private static Node Bowl(Node bowls, int k)
    {
        var bowl = bowls.Child($"Bowl{k}");
        bowl.Sprite("PowderBowl", order: 4);
        bowl.Sprite("PowderBowlFront", order: 8);
        return bowl;
    }

    /// <summary>
    /// Makes a heap with no size that can't be taken yet. The two good taps grow it to 0.5 and then
    /// 1, and SieveDone frees it once its bowl has moved aside, saving its home there.
    /// </summary>
    private static InteractObject Heap(Node bowl, string key)
    {
        var heap = bowl.Draggable("PowderHeap", at: (0, 0.3f), key: key, order: 6);
        heap.Node.Scale = Vec3.Zero;
        heap.Interactable = false;
        return heap;
    }

    /// <summary>The bar over the sieves: a green window on a wooden track, and an arrow that runs to and fro over both.</summary>
    private static void SiftBar(Level28 level)
    {
        var panel = level.gameUITrans.Box("SiftBar", size: (720, 170));
        level.uiProgress = panel.Node.Hidden();
        panel.Picture("Ui_CardSmall", size: (720, 170)).Untouchable();
        var track = panel.Picture("Ui_Rounded", at: (0, -18), size: (2 * BarHalf, 56)).Tinted(Color.Hex("#8A5A36"))
            .Untouchable();
        var zone = panel.Picture("Ui_Rounded", at: (0, -18), size: (GreenWidth, 56)).Tinted(Color.Hex("#86C653")).Untouchable();
        zone.Picture("SiftLeaf").Untouchable();
        var arrow = panel.Picture("SiftArrow", at: (-BarHalf, 40)).Untouchable();
        level.greenFrame = UiRect.Of(zone.Node);
        // SetSliderEvent sets the window and sweep time again for each sieve, from the green's
        // current width and the level's speed, so the values given here don't decide the play.
        level.sifting = UiRect.Of(track.Node).AsTimingBar(level.greenFrame, UiRect.Of(arrow.Node),
            window: (-GreenWidth / 2, GreenWidth / 2), sweepTime: 1, vertical: false, range: (-BarHalf, BarHalf));
        level.sifting.Value = -BarHalf;
    }
}
