/*
 * Builds the wrapping stage, where a leaf is rolled, filled with rice and a filling, folded and
 * tied, three times over. Wrapping lays out the board, the bowls and the hints, WrappingRig
 * supplies the leaf's animations, and StringBar makes the timing bar for the tying. The rice and
 * filling pictures are children of the rig's node, so they show and hide with it. StringBar has to
 * run before the last hint is made, because that hint takes the bar from level.tying.
 */
namespace Game.Levels;

internal static partial class Level30Scene
{
    /// <summary>
    /// The arrow travels from -300 to 300 and the green window spans -100 to 100, a third of the
    /// way.
    /// </summary>
    private const float BarHalf = 300, GreenWidth = 200;
    /// <summary>
    /// The gaps leave room for layers: rice is drawn at 12, the extra rice at 13 and the filling at
    /// 14, all between the cone at 10 and its front parts at 16.
    /// </summary>
    private const int ConeOrder = 10, InConeOrder = 12, WrapOrder = 16;
    private static readonly Vec2 BoardAt = (0, -0.4f), ConeAt = (0, 0), WaitingAt = (0, -7.9f);

    private static void Wrapping(Level30 level, Node stage)
    {
        stage.Counter(TableEdge, wall: "Place_BlueTiles", top: "Place_Wood");
        stage.Sprite("Place_Window", at: (0, 6.6f), order: PlaceWords.WallOrder + 2);
        var board = stage.Child("Board", BoardAt);
        board.Sprite("WrappingBoard", order: -10);
        stage.Sprite("BoiledLeafPile", at: (-3.8f, 1.4f), order: -5);

        // The flat leaf lies one order below the cone that takes its place, and the rig hangs from
        // it, so both keep the same position.
        var leaf = level.ripeLeafObj = board.Draggable("FlatLeaf", at: ConeAt, order: ConeOrder - 1)
            .TapOnly("SFX_Cooking_LV030_Tap");
        var wrapping = level.zZiAnim = leaf.Node.Skeleton("Wrapping", WrappingRig(), order: ConeOrder).FrontAt(WrapOrder);
        // Hidden at first, so that only the flat leaf is seen before the rolling starts.
        wrapping.Node.Active = false;
        foreach (var rice in (ReadOnlySpan<string>)["GlutinousRiceIn", "RedBeanRiceIn", "SoySauceRiceIn"])
            level.riceInLeaf.Add(wrapping.Node.Sprite(rice, at: (0, 0.1f), order: InConeOrder).Hidden());
        foreach (var filling in (ReadOnlySpan<string>)["RedBeanFillingIn", "PorkFillingIn", "EggYolkFillingIn"])
            level.stuffInLeaf.Add(wrapping.Node.Sprite(filling, at: (0, Level30.FillingRest), order: InConeOrder + 2).Hidden());
        // A second, smaller helping drawn over the first rice. It is built with the glutinous
        // picture whichever rice is used later.
        level.upRise = wrapping.Node.Sprite("GlutinousRiceIn", at: (0, 0.3f), order: InConeOrder + 1, scale: 0.6f).Hidden();
        // The rice zone and the filling zone cover the same spot. They are told apart by key, and
        // both start closed so that neither accepts anything before its step.
        level.riseLeafCont = board.DropZone("ForRice", ConeAt, (3, 2.6f), "Rice").Closed().Sounding("SFX_Cooking_LV030_RiceIn");
        level.ripeLeafCont = board.DropZone("ForFilling", ConeAt, (3, 2.6f), "Filling").Closed()
            .Sounding("SFX_Cooking_LV030_FillingIn");
        level.zongziParticle = board.Sparkles(at: (0, 0.4f)).Node.Hidden();

        // The tray where the tied zongzi wait for the pot, one more on it after each tie.
        var waiting = stage.Child("WaitingTray", WaitingAt);
        waiting.Sprite("Kit_WoodenTray", order: -5, scale: 0.55f);
        // Three pictures side by side at x = -1, 0 and 1, hidden until a zongzi has been tied.
        // These are plain sprites; the draggable ones are built in the serving stage.
        for (var i = 0; i < 3; i++)
        {
            level.tiedOnTray.Add(waiting.Sprite("ZongziRaw", at: (-1 + i, 0.1f), order: 20 + i, scale: Level30.TiedScale)
                .Node.Hidden());
        }

        level.glutinousRice = RiceBowl(stage, "GlutinousRiceBowl", (-3.3f, 3.0f));
        level.redRise = RiceBowl(stage, "RedBeanRiceBowl", (0, 3.3f));
        level.yellowRise = RiceBowl(stage, "SoySauceRiceBowl", (3.3f, 3.0f));
        level.redBean = stage.Draggable("RedBeanFilling", at: (-3.3f, -5.4f), key: "Filling");
        level.pork = stage.Draggable("PorkFilling", at: (0, -5.8f), key: "Filling");
        level.eggYolk = stage.Draggable("EggYolkFilling", at: (3.3f, -5.4f), key: "Filling");

        // A handle over nearly the whole screen lets the player tap anywhere while tying. It sits
        // at order -9999, beneath everything else, and is off until needed.
        level.gameEventObj = stage.Handle("TapAnywhere", (0, -1), (10.8f, 16), order: -9999).TapOnly("SFX_Cooking_LV030_Tap");
        level.gameEventObj.beginDragSound = null;
        level.gameEventObj.Interactable = false;
        level.uiPos = stage.Child("BarAt", (0, 5.7f));
        StringBar(level);

        // The spread collects these nodes at this moment, so the board, rices and fillings must be
        // built before it. Something added later would not be in the list.
        level.stage3Step1ScaleTrs = [board, .. level.Rices.Select(rice => rice.Node), .. level.Fillings.Select(f => f.Node)];

        bool Playing() => level.StageIndex == 3 && level.stage3.Active;
        // Steps 0 and 3 are the ones where the leaf itself is tapped: before the rice goes in, and
        // after the filling.
        Poke(stage, leaf, () => Playing() && level.WrapStep is 0 or 3 && leaf.Interactable);
        // The rices and fillings are taken in turn from the left, so that the three zongzi differ.
        for (var k = 0; k < 3; k++)
        {
            // The lambdas need their own copy. A for loop has a single k, which would be 3 in all
            // of them by the time they run.
            var zongzi = k;
            // One zongzi takes six steps, so the division gives its number: steps 0 to 5 are
            // zongzi 0, and step 7 gives 7 / 6 = 1, which points at the second rice.
            Drop(stage, level.Rices[k], level.riseLeafCont, () => Playing() && level.riseLeafCont.Interactable
                && level.WrapStep == 1 && level.StepIndex / 6 == zongzi);
            Drop(stage, level.Fillings[k], level.ripeLeafCont, () => Playing() && level.ripeLeafCont.Interactable
                && level.WrapStep == 2 && level.StepIndex / 6 == zongzi);
        }

        // Shares its condition with the bar, as the tap has to be timed to the arrow rather than
        // shown at any moment.
        stage.TapHint(level.gameEventObj).PromptingOnTime(level.tying, () => Playing() && level.IsTying, Hesitation);
    }

    /// <summary>
    /// The back of the bowl is a sprite on the stage, set 0.2 lower, and stays there while the
    /// returned draggable is carried off. The key must match that of the rice zone.
    /// </summary>
    private static InteractObject RiceBowl(Node stage, string sprite, Vec2 at)
    {
        stage.Sprite("RiceBowlBack", at: at + (0, -0.2f), order: -5);
        return stage.Draggable(sprite, at: at, key: "Rice");
    }

    /// <summary>
    /// The leaf rolls into a cone, folds over the filling, and the string goes round it twice. The cone's near side is
    /// drawn in front, so the rice and the filling lie inside it.
    /// </summary>
    private static Rig WrappingRig() => new Rig()
        .Part("Cone", sprite: "LeafCone")
        .Part("ConeFront", sprite: "LeafConeFront", front: true)
        .Part("Wrapped", sprite: "ZongziWrapped", hidden: true, front: true)
        .Part("String", sprite: "ZongziString", hidden: true, front: true)
        .Animation("aniPlay001", 0.6f).Stretch("Cone", (0, 1, 0.2f), (0.6f, 1, 1))
            .Stretch("ConeFront", (0, 1, 0.2f), (0.6f, 1, 1))
        .Animation("aniPlay002", 0.7f).Show("Wrapped", 0.3f).Stretch("Wrapped", (0.3f, 1, 0.2f), (0.7f, 1, 1))
            .Hide("Cone", 0.6f).Hide("ConeFront", 0.6f)
        .Animation("aniPlay003", 0.8f).Show("Wrapped").Hide("Cone").Hide("ConeFront").Show("String", 0.1f)
            .Stretch("String", (0.1f, 0.2f, 1), (0.5f, 1, 1)).Sway("Wrapped", 4, times: 2);

    /// <summary>The bar over the board: a green window on a string, and an arrow that runs to and fro over both.</summary>
    private static void StringBar(Level30 level)
    {
        var panel = level.gameUITrans.Box("StringBar", size: (720, 170));
        // Hidden until the tying begins.
        level.uiProgress = panel.Node.Hidden();
        panel.Picture("Ui_CardSmall", size: (720, 170)).Untouchable();
        var track = panel.Picture("Ui_Rounded", at: (0, -18), size: (2 * BarHalf, 56)).Tinted(Color.Hex("#8A5A36"))
            .Untouchable();
        // Centred on the track like the window given to the timing bar, so the green the player
        // sees is the range that counts.
        var zone = panel.Picture("Ui_Rounded", at: (0, -18), size: (GreenWidth, 56)).Tinted(Color.Hex("#86C653")).Untouchable();
        var arrow = panel.Picture("StringBarArrow", at: (-BarHalf, 40)).Untouchable();
        level.greenFrame = UiRect.Of(zone.Node);
        // Window and range are in the same units as the pictures, measured from the track's
        // middle. A change to BarHalf or GreenWidth therefore moves picture and rule together.
        level.tying = UiRect.Of(track.Node).AsTimingBar(level.greenFrame, UiRect.Of(arrow.Node),
            window: (-GreenWidth / 2, GreenWidth / 2), sweepTime: Level30.TieSweepTime, vertical: false,
            range: (-BarHalf, BarHalf));
        // Starts the value at the left end, where the arrow was drawn.
        level.tying.Value = -BarHalf;
    }
}
