/*
 * Builds the catching stage: the backdrop, the falling templates, the basket with its hidden
 * catch, the countdown and the hint. Level18.StartCatching clones the templates and shows the
 * countdown; when the countdown hides itself, its onDisable lets the level unlock the basket and
 * drop the first item. The level moves and catches the items itself, while the sounds and the hint
 * here only read its state.
 */
namespace Game.Levels;

internal static partial class Level18Scene
{
    private const float BasketY = -4.6f, DropHeight = 5.1f, Reach = 4.2f;

    /// <summary>
    /// Both the templates and the pictures in the basket are built from this list, because the
    /// level uses one index for both. InBasket needs a place for each entry, or the build runs out
    /// of range.
    /// </summary>
    private static readonly (string Sprite, float Angle)[] Harvest =
        [("Food_Carrot", -35), ("Food_Mushroom", 0), ("BokChoy", 10), ("Corn", -25), ("Scallion", -40)];

    private static readonly Vec2[] InBasket = [(-0.75f, 0.55f), (0.7f, 0.6f), (0, 0.8f), (-0.35f, 0.35f), (0.45f, 0.3f)];

    // The vegetables drop from the greengrocer's awning into the basket, which slides from side to side.
    private static void Garden(Level18 level, Node stage)
    {
        stage.Fill(Color.Hex("#BFE6F5"), (10.8f, 19.2f), order: -120, name: "Sky");
        stage.Sprite("Hills", at: (0, -0.6f), order: -110);
        stage.Cover("Meadow", new Rect(-5.4f, -9.6f, 10.8f, 7.8f), order: -100);
        stage.Cover("Fence", new Rect(-5.4f, -2.1f, 10.8f, 1.5f), order: -96);
        stage.Sprite("Sign", at: (3.7f, 1.6f), order: -91, scale: 0.8f);
        stage.Sprite("Crates", at: (-3.6f, -0.4f), order: -90);
        stage.Sprite("Crates", at: (3.7f, -0.6f), order: -90).Flipped();
        stage.Sprite("Awning", at: (0, 6.4f), order: -80);
        foreach (var x in new[] { -4.7f, -3.9f, 3.9f, 4.7f })
            stage.Sprite("Hanging", at: (x, 4.55f + MathF.Abs(x) % 1 * 0.3f), order: -81);
        foreach (var (at, scale) in new[] { ((-4.3f, -8.5f), 0.85f), ((4.4f, -8.8f), 0.8f), ((-4.5f, -2.9f), 0.55f) })
            stage.Sprite("Flowers", at: at, order: -60, scale: scale);

        // This node must stay unmoved and unscaled in the stage: the level compares an item's
        // local position here with the basket's local position in the stage.
        level.fallVegetables = stage.Child("Falling");
        foreach (var (sprite, angle) in Harvest)
            level.fallVegetables.Sprite(sprite, at: (0, DropHeight), order: 30, scale: 0.8f, angle: angle).Node.Hidden();

        var basket = level.basket = stage.Draggable("BasketBack", at: (0, BasketY), order: 20);
        // The back at 0, the caught vegetables at 1 to 5 and the front at 10 make the catch look
        // as if it lies inside the basket.
        basket.Look().Order = 0;
        (basket.dragType, basket.posLimitX, basket.goBack) = (DragType.FollowFingerXAxis, (-Reach, Reach), false);
        basket.dragSmoothStep = 0.35f;
        basket.Node.Sprite("Kit_Shadow", at: (0, -1.05f), order: -1, scale: 1.7f);
        level.vegetablesInBasket = basket.Node.Child("InBasket");
        foreach (var ((sprite, angle), i) in Harvest.Select((item, i) => (item, i)))
            level.vegetablesInBasket.Sprite(sprite, at: InBasket[i], order: 1 + i, scale: 0.55f, angle: angle / 2).Node.Hidden();
        basket.Node.Sprite("BasketFront", order: 10);
        foreach (var caught in level.vegetablesInBasket.Children)
            stage.Cue("SFX_Cooking_LV018_Catch", () => caught.Active);
        // Drops also rises after a miss, so the value changes even when the same item falls again.
        stage.Cue("SFX_Cooking_LV018_Fall", () => level.Drops);
        level.checkDistance = 1.25f;

        CountDown(level, stage.Child("CountDown", at: (0, 1.2f)));

        // The hand shows where the basket must go for the item that is falling.
        var under = stage.Child("UnderTheFall", at: (0, BasketY));
        stage.Add(new FollowFall { level = level, spot = under });
        Nudge(stage, basket, under, () => level.IsCatching, after: 0.4f);
    }

    private static void CountDown(Level18 level, Node node)
    {
        level.countDown = node.Add(new UIPopupMGCountDown());
        node.Sprite("CountBadge", order: 200);
        var numbers = new[] { "Count3", "Count2", "Count1", "CountGo" }
            .Select(sprite => node.Sprite(sprite, order: 201).Node.Hidden()).ToArray();
        // The sequencer does not play by itself when shown: one that did would put its object back on when it hides it.
        var tracks = node.Tracks();
        node.Add(new PlaysWhenShown { tracks = tracks, track = "Count" });
        var track = tracks.Add("Count");
        for (var i = 0; i < numbers.Length; i++)
        {
            track = track.Show(numbers[i]).PopIn(numbers[i], 0.25f)
                .Sound(i < 3 ? "SFX_Tips_LV018_Count" : "SFX_Tips_LV018_Go").Wait(0.55f).Hide(numbers[i]);
        }

        // Hiding the node is what starts the game, through the popup's onDisable, so it must come
        // last, after four waits of 0.55 (2.2 in all).
        track.Hide(node);
        // Hidden before StartCatching subscribes to onDisable, so this first hiding drops nothing.
        node.Hidden();
    }

    private sealed class PlaysWhenShown : Component
    {
        public MotionSequencerController tracks = null!;
        public string track = "";

        protected override void OnEnable() => tracks.PlayTrack(track, null);
    }

    /// <summary>Keeps a point under whatever is falling, at the basket's height, for the hint to aim at.</summary>
    private sealed class FollowFall : Component
    {
        public Level18 level = null!;
        public Node spot = null!;

        protected override void OnLateUpdate()
        {
            // Between drops the point keeps its last place, which does not show because the hint
            // also asks for IsCatching.
            if (level.FallingItem is { } fall)
                spot.LocalXY = (fall.LocalXY.X, level.basket.Node.LocalXY.Y);
        }
    }
}
