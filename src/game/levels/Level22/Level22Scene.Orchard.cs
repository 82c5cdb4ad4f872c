/*
 * Builds the fruit-slicing stage and hands its objects to a FruitManager, which Step1Start later
 * initialises with the callback that ends the stage. The manager is created first because the
 * fruit pool, the counter panel and the melon all fill its fields and lists. The hints come last,
 * since they read the finished fruit list and the melon. While the stage runs, FollowsFruit moves
 * the two ends of the swipe hint each late update, and the manager's cutState and IsRubbing decide
 * which hint may show.
 */
using Engine.Input;

namespace Game.Levels;

internal static partial class Level22Scene
{
    /// <summary>Two of each kind: the pool that the game throws from.</summary>
    private const int EachKind = 2;

    /// <summary>
    /// The trail is drawn above the fruit and also above the melon (60) and its pieces (58), so the
    /// finger's streak is not covered.
    /// </summary>
    private const int FruitOrder = 40, TrailOrder = 300;
    /// <summary>
    /// The melon waits below the sky area, which is 19.2 high and so ends at y = -9.6.
    /// </summary>
    private static readonly Vec2 MelonRest = (0, -13.5f);

    private static void Orchard(Level22 level, Node stage)
    {
        var manager = level.fruitManager = stage.Add<FruitManager>();
        var bg = manager.bg = stage.Child("Background");
        bg.Sprite("OrchardSky", order: -120);
        bg.Sprite("OrchardHills", at: (0, -1.2f), order: -110);
        bg.Sprite("OrchardTree", at: (-3.6f, 2.6f), order: -100);
        bg.Sprite("OrchardTree", at: (3.8f, 3.4f), order: -101, scale: 0.8f).Flipped();
        bg.Sprite("FruitCrate", at: (-3.4f, -6.6f), order: -90);
        bg.Sprite("FruitCrate", at: (3.5f, -7.1f), order: -90, scale: 0.9f).Flipped();
        bg.Sprite("PicnicCloth", at: (0, -8.2f), order: -95);

        // Wherever the finger goes down, it presses this: the swipe's hint starts on it.
        var sky = stage.Area("Sky", at: default, size: (10.8f, 19.2f)).Node;
        (sky.LocalPosition, sky.Layer) = ((0, 0, 0.5f), Layers.Default);
        // Without a press handler on the area there would be nothing here for the press to land
        // on.
        sky.Add<SwipeSurface>();

        // The outer loop runs over copies, so a fruit's place in the list is copy * Kinds.Length +
        // kind, and neighbours in the list differ in kind.
        var pool = stage.Child("Fruits");
        for (var copy = 0; copy < EachKind; copy++)
            for (var kind = 0; kind < Kinds.Length; kind++)
                manager.fruits.Add(MakeFruit(pool, kind, $"Fruit{kind}_{copy}"));

        var trail = manager.trailRenderer = stage.Trail(Color.Hex("#FFFFFFDD"), width: 0.32f, lifetime: 0.18f,
            order: TrailOrder, name: "FingerTrail");
        // Starts off, so no streak is drawn before a swipe.
        trail.Emitting = false;

        Counter(level, manager);
        Melon(manager, stage);

        // The hand swipes across the fruit that is going to be highest next, where it slows at the top of its flight.
        var (from, to) = (sky.Child("SwipeFrom"), sky.Child("SwipeTo"));
        // The array is a snapshot of the pool, so this must stay after the loop that fills it; a
        // fruit added to the manager later would not be followed.
        var follows = stage.Add(new FollowsFruit { fruits = [.. manager.fruits], from = from, to = to });
        // Needs both the slicing state 0 and a fruit worth pointing at, otherwise the hand would
        // swipe over the place where the last one peaked.
        var swipe = stage.DragHint(from, to).Prompting(() => manager.cutState == 0 && follows.Target is not null, after: 1);
        swipe.dragTime = 0.35f;
        var melon = manager.melon.Node;
        // These points are children of the melon, so the rubbing hint travels with it from its
        // rest place.
        var (rubFrom, rubTo) = (melon.Child("RubFrom", (-1.4f, -0.4f)), melon.Child("RubTo", (1.4f, 0.4f)));
        var rub = stage.DragHint(rubFrom, rubTo).Prompting(() => manager.IsRubbing, after: 1);
        rub.dragTime = 0.3f;
    }

    /// <summary>
    /// Makes one inactive pool fruit. The index must equal its place in Kinds, since the counter
    /// labels are added in that same order.
    /// </summary>
    private static Fruit MakeFruit(Node pool, int kind, string name)
    {
        var look = Kinds[kind];
        var fruit = pool.Draggable<Fruit>(look.Whole, key: null, order: FruitOrder, scale: 0.95f, name: name);
        // The fruit is a draggable only for its look and collider; it flies by its FreeFlight body
        // and must not be carried by the finger.
        fruit.canDrag = false;
        fruit.beginDragSound = null;
        fruit.index = kind;
        fruit.gradient = look.Combo;
        fruit.renderer = fruit.Look();
        fruit.cutSprite = Sprites.Get(look.Cut);
        fruit.collider2D = fruit.polygonCollider;
        fruit.rigidbody = fruit.Node.Add<FreeFlight>();
        fruit.maskTrans = fruit.Node.Child("Cut");
        // Two units high and set one unit up, the mask has its lower edge on the origin of Cut, so
        // turning Cut turns the edge about the fruit's middle.
        fruit.maskTrans.Mask((4, 2), at: (0, 1));
        fruit.splash = fruit.Node.Sprite("Juice", order: -1).Tinted(Color.Hex(look.Juice));
        // Zero scale lets the juice grow from nothing when it is shown.
        fruit.splash.Node.Scale = Vec3.Zero;
        fruit.splash.Node.Active = false;
        fruit.Node.Active = false;
        return fruit;
    }

    /// <summary>A panel under the clock: one cell for each kind, with what is left of it to cut.</summary>
    private static void Counter(Level22 level, FruitManager manager)
    {
        const float Cell = 160, Gap = 20;
        // n cells have only n - 1 gaps between them, so one gap is taken off: four kinds would
        // give 4 * 180 - 20 = 700.
        var panel = manager.uiTrans = level.gameUITrans.Picture("Ui_Pill", (0, 730), (Kinds.Length * (Cell + Gap) - Gap, 130))
            .Untouchable().Node.Get<UiRect>()!;
        var row = panel.Row(gap: Gap);
        foreach (var look in Kinds)
        {
            var cell = row.Box(look.Whole, size: (Cell, 120));
            cell.Icon(look.Whole, (-34, 2), 92);
            // Labels are added in the order of Kinds, so texts[i] belongs to the fruits whose
            // index is i.
            manager.texts.Add(cell.Label("x0", (40, -4), size: 52, width: 84).Outlined());
        }

        var popup = level.gameUITrans.Box("Combo", size: (460, 260));
        // The popup starts inactive, at half size and with transparent text, which leaves Combo to
        // grow it and fade it in.
        var text = popup.Label("COMBO\nx2", size: 110, width: 460, lines: 2).Outlined(Color.Hex("#5B3423"));
        (text.Color, text.LineSpacing) = (Color.White.WithAlpha(0), 0.85f);
        popup.Node.Scale = Vec3.All(0.5f);
        manager.combo = popup.Node.Add(new Combo { trans = popup, text = text });
        popup.Node.Active = false;
    }

    private static void Melon(FruitManager manager, Node stage)
    {
        var melon = manager.melon = stage.Sprite("LV22_BigMelon001", at: MelonRest, order: 60);
        manager.melonCollider = melon.Shape();
        melon.Node.Layer = Layers.Default;
        // The melon lies over the sky, so it needs its own press handler for rubs that start on
        // it.
        melon.Node.Add<SwipeSurface>();
        // Three rays a third of a turn apart, at 40, 160 and 280 degrees, each hidden until lit.
        for (var i = 0; i < 3; i++)
            manager.lights.Add(melon.Node.Sprite("MelonLight", at: (0, 0), order: 1, angle: 40 + 120 * i).Node.Hidden());
        manager.melonSplash = stage.Sprite("MelonSplash", at: (0, 1), order: 55);
        manager.melonSplash.Node.Scale = Vec3.Zero;
        manager.melonSplash.Node.Active = false;
        // Shares the point (0, 1) with the splash and the burst, so the melon seems to break up
        // from one place.
        var pieces = stage.Child("MelonPieces", (0, 1));
        for (var i = 0; i < 6; i++)
        {
            // Starts straight up and goes round in steps of 60 degrees: piece 0 is at (0, 1.6),
            // piece 3 at (0, -1.6).
            var at = Vec2.FromAngle(90 + 60 * i) * 1.6f;
            var piece = pieces.Draggable<Fruit>(i % 2 == 0 ? "MelonWedge" : "MelonChunk", at, order: 58, angle: 60 * i,
                name: $"Piece{i}");
            piece.canDrag = false;
            piece.renderer = piece.Look();
            piece.collider2D = piece.polygonCollider;
            // Off from the start, so the pieces do not take part in hit tests as the pool fruit
            // can.
            piece.collider2D.Enabled = false;
            piece.rigidbody = piece.Node.Add<FreeFlight>();
            // A reduced pull makes the pieces drift apart rather than drop like the thrown fruit.
            piece.rigidbody.GravityScale = 0.3f;
            // The pieces all use the combo gradient of kind 3, so Kinds must keep at least four
            // entries.
            piece.gradient = Kinds[3].Combo;
            piece.Node.Active = false;
            manager.melons.Add(piece);
        }

        manager.particle = stage.Child("Burst", (0, 1)).Hidden();
        manager.particle.Emits(100, Fx.Splash.Colored(Color.Hex("#F0455A")) with { Burst = 30, Speed = (4, 10) }, Fx.Sparkles,
            Fx.Confetti with { Burst = 30 });
    }

    /// <summary>What the finger presses when it swipes: the game reads the pointer itself.</summary>
    private sealed class SwipeSurface : Component, IHandlesPress
    {
        public void OnPress(PointerEvent pointer)
        {
        }
    }

    /// <summary>Keeps the swipe hint across the fruit that is going up and will peak soonest.</summary>
    private sealed class FollowsFruit : Component
    {
        public Fruit[] fruits = [];
        public Node from = null!, to = null!;

        /// <summary>The thrown fruit that is still rising and slowest, so highest soonest; none while none rises.</summary>
        public Fruit? Target
        {
            // Searches afresh on each read. The limit of 2 skips fruit that is nearly at its peak,
            // too late to point at. With rises of 9, 5 and 1, the one with 5 is chosen; on a tie
            // the earlier in the array stays.
            get
            {
                Fruit? slowest = null;
                foreach (var fruit in fruits)
                {
                    var rise = fruit.rigidbody.Velocity.Y;
                    if (fruit.Node.Active && fruit.recycleByPosY && fruit.onRecycle is not null && rise > 2
                        && rise < (slowest?.rigidbody.Velocity.Y ?? float.MaxValue))
                        slowest = fruit;
                }

                return slowest;
            }
        }

        protected override void OnLateUpdate()
        {
            // With nothing rising, the points stay where they were.
            if (Target is not { } fruit)
                return;
            var rise = fruit.rigidbody.Velocity.Y;
            // Height still to climb is v² / 2g: a rise of 6 under a gravity of 9 would add 36 / 18
            // = 2. No gravity scale enters here, so this holds for fruit that keeps the normal
            // pull.
            var peak = fruit.Node.XY + (0, rise * rise / (2 * FreeFlight.Gravity));
            (from.XY, to.XY) = (peak + (-1.8f, -0.9f), peak + (1.8f, 0.9f));
        }
    }
}
