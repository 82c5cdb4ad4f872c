/*
 * Sets out the table where a piping bag is hung, cut, fitted with its parts, filled, folded and
 * tied, and stores the pieces on the level. The bag carries its fitted parts as faded pictures,
 * while the loose ones lie below to be dragged. One recorded track plays the snip. The hints come
 * last and follow Stage3State from 0 to 5, with NextPart, ScraperState and FoldsMade choosing
 * within a step.
 */
namespace Game.Levels;

internal static partial class Level29Scene
{
    /// <summary>
    /// Shared by the tip's fall and its fade, so both end together before the tip is hidden.
    /// </summary>
    private const float SnipFall = 0.5f;

    private static readonly Vec2 RackAt = (-1.4f, 0.6f), SnipAt = (0, -1.52f);
    /// <summary>
    /// The order is the order of fitting: NextPart is compared with an index into this array.
    /// </summary>
    private static readonly string[] Parts = ["Coupler", "Nozzle", "CouplerRing"];

    private static void Piping(Level29 level, Node stage)
    {
        Room(stage, edge: 4.2f, wall: "Place_Wallpaper", top: "Place_Marble");
        stage.Sprite("Place_Shelf", at: (1.8f, 6.2f), order: OnWall);
        stage.Sprite("Place_Jars", at: (1.8f, 6.45f), order: OnWall + 1, scale: 0.8f);
        stage.Sprite("Place_Towel", at: (-3.4f, 5.8f), order: OnWall);
        // The bag's parts and tools wait on a mat, the cream on a round one.
        stage.Sprite("Place_Mat", at: (0, -6.3f), order: Under);
        stage.Sprite("Place_RoundMat", at: (2.6f, -3.3f), order: Under + 1, scale: 0.55f);
        var tracks = level.stage3SequencerController = stage.Tracks();

        level.rack = Fixed(stage, "Rack", RackAt, order: 2).States("RackOpen");
        var bag = level.bag = stage.Tappable("Bag", at: RackAt + (0, 0.6f), order: 22).TapOnly()
            .States("BagCut", "BagFilled", "BagFold1", "BagFold2", "BagClosed");
        // No bag hangs on the rack at first: its plain picture is off and -1 selects none of the
        // states. State 0 is that plain picture, so "BagCut" is 1 and "BagFold1" is 3.
        bag.Look().Node.Active = false;
        bag.StateIndex = -1;
        level.pointScissorsCut = stage.Child("CutAt", RackAt + (0.55f, -1.7f));
        // Matches Parts index by index. The ring sits between coupler and nozzle and, at order 4 +
        // 2 = 6, is drawn over both.
        Vec2[] fitted = [(0, -1.75f), (0, -2.15f), (0, -1.95f)];
        for (var i = 0; i < Parts.Length; i++)
        {
            // The three lists grow together, so one index means the same part in each. The loose
            // parts lie at x -3.6, -1.4 and 0.8.
            level.partsList.Add(stage.Draggable(Parts[i], at: (-3.6f + 2.2f * i, -6.2f), key: Parts[i], scale: 1.5f));
            level.partsRenderersList.Add(bag.Node.Sprite($"{Parts[i]}On", at: fitted[i], order: 4 + i).Faded());
            level.partsPointList.Add(bag.Node.Child($"{Parts[i]}Point", fitted[i] + (0, -0.9f)));
        }

        level.pointRubberBand = bag.Node.Child("BandAt", (0, 1.6f));
        level.pointFinishParticle3 = bag.Node.Child("Done", (0, 0.4f));
        level.pointHeartBag = stage.Child("BagHeart", RackAt + (0, 3));
        level.pointHeartBag2 = stage.Child("BagBroken", RackAt + (1.6f, 2.2f));

        level.newBag = stage.Draggable("BagRolled", at: (3.4f, 2.2f), key: "Bag");
        var scissors = level.scissors = stage.Draggable("Scissors", at: (3.6f, -0.6f), key: "Scissors");
        var bowl = level.mixBowl3 = Fixed(stage, "CreamBowl", (2.6f, -3.6f), order: 4);
        var scraper = level.creamScraper = stage.Draggable("Scraper", at: (3.9f, -6.4f), key: "Scraper")
            .States("ScraperCream");
        level.pointCreamScraper = scraper.Node.Child("Blade", (0, 0.55f));
        var band = level.rubberBand = stage.Draggable("RubberBand", at: (-3.9f, -3.4f), key: "Band");

        // The second of the three folds presses the first one further down before the third twists the top shut.
        level.bagFoldMore = bag.StateObjs[3].Sprite("BagFoldMore", order: 1).Node.Hidden();

        // The scissors snip the tip off the bag, and it drops away and is gone.
        var snip = stage.Child("Snip", RackAt + (0.55f, -1.8f));
        var crumbs = snip.Sparkles().Node.Hidden();
        var tip = bag.Node.Sprite("BagSnip", at: SnipAt, order: 3).Node.Hidden();
        // Two snips, then the whole bag is swapped for the cut one and the loose tip appears
        // exactly where it was joined.
        tracks.Add("Cut").Sound("SFX_Cooking_LV029_Snip").Wiggle(scissors, 15, 0.3f).Repeated(2)
            .Hide(bag.StateObjs[0]).Show(bag.StateObjs[1]).Show(tip).Show(crumbs)
            .MoveBy(tip, (0.35f, -1.1f), SnipFall, Ease.InQuad).With.Fade(tip, 0, SnipFall, Ease.InQuad).Hide(tip);

        Nudge(stage, level.newBag, bag, () => level.FlowState == 5 && level.Stage3State == 0);
        Nudge(stage, scissors, bag, () => level.Stage3State == 1 && scissors.Interactable);
        for (var i = 0; i < Parts.Length; i++)
        {
            // A lambda would share the loop variable, which is 3 by the time the hint asks, and no
            // part would match. The copy keeps this round's value.
            var index = i;
            Nudge(stage, level.partsList[i], bag, () => level.Stage3State == 2 && level.NextPart == index);
        }

        // State 3 needs two drags: the empty scraper goes to the cream, then the loaded one to the
        // bag.
        Nudge(stage, scraper, bowl, () => level.Stage3State == 3 && level.ScraperState == 0);
        Nudge(stage, scraper, bag, () => level.Stage3State == 3 && level.ScraperState == 1);
        // The hand taps as often as the bag still wants folding.
        for (var taps = Level29.FoldTaps; taps > 0; taps--)
        {
            var left = taps;
            stage.TapHint(bag, taps: left).Prompting(() => level.Stage3State == 4
                && Level29.FoldTaps - level.FoldsMade == left, Hesitation);
        }

        Nudge(stage, band, bag, () => level.Stage3State == 5 && band.CanDrag);
    }
}
