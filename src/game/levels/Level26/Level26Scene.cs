/*
 * Builds the juice bar's node tree and fills the fields of Level26, which runs the play. The
 * helpers called by Build lean on one another: Cup needs the jug that Juicer made, and Hints reads
 * what Juicer, Cup, Cats and Shelf left behind. Pieces are tied together by plain strings, so a
 * draggable's key, the keys a drop zone accepts, the keys in an order and the moves from
 * Level26.NextMove must be spelled alike. Several lists are also tied by position, so the order of
 * adding carries meaning.
 */
namespace Game.Levels;

/// <summary>
/// A juice bar: cats queue at the counter under a striped awning and an order board; on the counter stand the juicer with
/// its cord and the socket, the cup and the straw jar; the fruits, the extras and the toppings wait on the shelf in front.
/// </summary>
internal static class Level26Scene
{
    /// <summary>
    /// CatGap repeats Level26.CatGap and has to stay equal to it: here it spaces the cats, there it
    /// sets how far the queue moves for the next one.
    /// </summary>
    private const float Edge = 2.2f, CatGap = 11, Hesitation = 2;
    /// <summary>
    /// The jug's contents count up from InJug: juice 4, blades 5, swirl 6, fruits 7 to 9, below the
    /// jug's own picture at 12. A new layer has to fit between these numbers.
    /// </summary>
    private const int OnWall = PlaceWords.WallOrder + 2, OnCounter = -30, InJug = 4, JugGlass = 12, CupFront = 14;
    /// <summary>
    /// JugKey and CupKey do double duty: drop zones accept them, and Hints compares them with
    /// NextMove, so they must equal Level26.JugMove and Level26.CupMove.
    /// </summary>
    private const string JugKey = "Jug", CupKey = "Cup", MilkKey = "Milk", MintKey = "Mint", SugarKey = "Sugar";
    private const string IceKey = "Ice", LemonSliceKey = "LemonSlice", BerryHalfKey = "StrawberryHalf", StrawKey = "Straw";

    private static readonly string[] Fruits = ["Strawberry", "Mango", "Lemon", "Avocado", "Cucumber"];
    /// <summary>How many of each order's keys go into the juicer; the rest go on the cup.</summary>
    private static readonly int[] JuicerKeys = [3, 4, 5];

    /// <summary>
    /// Runs parallel to Fruits: Shelf adds hue i together with fruit i, so a new or moved fruit
    /// needs its hue at the same place.
    /// </summary>
    private static readonly float[] FruitHues = [0, 0.09f, 0.15f, 0.3f, 0.33f];
    private static readonly Vec2 JuicerAt = (-2.5f, -1.2f), CupAt = (1.3f, -2.2f), BoardRest = (-3.1f, 5.2f);

    /// <summary>
    /// Hints has to stay last, because it looks up shelf items by node name and reads drop zones by
    /// index; Juicer has to precede Cup, whose JugStream takes the jug from level.juicerObj.
    /// </summary>
    [Scene("Level26")]
    private static void Build(Node root)
    {
        var level = root.Level<Level26>();
        var stage = level.currentStage = level.Stage("JuiceBar");
        Room(stage);
        Cats(level, stage);
        Board(level, stage);
        Juicer(level, stage);
        Cup(level, stage);
        Shelf(level, stage);
        Hints(level, stage);
    }

    private static void Room(Node stage)
    {
        stage.Counter(Edge, wall: "Place_Wallpaper", top: "Place_Birch");
        stage.Sprite("Awning", at: (0, 7.6f), order: OnWall + 4);
        stage.Sprite("Place_Plant", at: (4.4f, Edge + 1.1f), order: OnWall + 2, scale: 0.8f);
        stage.Sprite("JuiceSign", at: (2.9f, 5.6f), order: OnWall + 1);
        // The mat reaches from y -9.6 up to -4.4, which puts both shelf rows, the fruits at -7.7
        // and the extras around -5.5, on it.
        stage.Cover("Place_Mat", new Rect(-5.4f, -9.6f, 10.8f, 5.2f), OnCounter - 5);
    }

    private static void Cats(Level26 level, Node stage)
    {
        // The queue starts one gap to the left, so the first cat also has a way to walk: MoveCat
        // takes the queue from x -11 to 0 for it.
        var queue = level.catMoveTrs = stage.Child("Cats", (-CatGap, 0));
        Coat[] coats = [Coat.Ginger, Coat.Mochi, Coat.Smokey];
        for (var k = 0; k < coats.Length; k++)
        {
            // Cat k stands k gaps behind the first, which cancels the queue's own move. For the
            // third cat MoveCat brings the queue to 11 * 2 = 22, and its spot at -22 ends up at x
            // 0, in front of the counter.
            var spot = queue.Child($"Cat{k + 1}", (-CatGap * k, 0));
            var cat = spot.CatAtCounter(coats[k], edge: (0.4f, Edge), counterOrder: PlaceWords.CounterOrder, scale: 0.75f);
            level.catAnims.Add(cat);
            // Hangs on the cat's spot rather than on the stage, so that it travels with that cat.
            // It enters catFollow at the same index as the cat in catAnims.
            var served = spot.Child("ServedCup", (1.5f, Edge + 0.6f)).Hidden();
            served.Sprite($"ServedCup00{k + 1}", order: PlaceWords.CounterOrder + 3, scale: 0.55f);
            level.catFollow.Add(served);
        }

        // Belongs to the stage, not to the queue, so the place for handing over the cup stays put
        // while the cats move past.
        level.catCont = stage.DropZone("ForCat", (0.4f, Edge + 2), (4, 4.4f), CupKey).Landing((1.5f, -1.2f));
        level.catHappyPos = stage.Child("HappyAt", (0.4f, Edge + 3.4f));
    }

    private static void Board(Level26 level, Node stage)
    {
        level.boardRefPos = stage.Child("BoardRest", BoardRest);
        // Starts 6 above its resting place. MoveCat slides it to the local position of
        // boardRefPos, which works because both nodes have the same parent.
        var board = level.board = stage.Child("Board", BoardRest + (0, 6));
        // Within an order the juicer's keys come first and the cup's toppings after them, because
        // JuicerKeys cuts the array at one point: after 3, 4 and 5 keys. A key moved across the
        // cut changes which list NextMove looks for it in.
        string[][] orders =
        [
            ["Strawberry", "Strawberry", "Mango", BerryHalfKey, StrawKey],
            ["Mango", "Mango", "Lemon", MilkKey, IceKey, LemonSliceKey, StrawKey],
            ["Avocado", "Cucumber", "Lemon", MintKey, SugarKey, IceKey, StrawKey],
        ];
        for (var k = 0; k < orders.Length; k++)
        {
            // MoveCat shows and hides the cards by their index among the board's children, so card
            // k has to be child k; another child added before them would shift the orders.
            var card = board.Child($"Order{k + 1}");
            card.Sprite("OrderBoard", order: OnWall + 6);
            card.Sprite($"LV26_Juice00{k + 1}", at: (-1.45f, 0), order: OnWall + 7, scale: 0.4f);
            for (var i = 0; i < orders[k].Length; i++)
            {
                // The top row shows what goes into the juicer, the lower row what goes on the cup.
                // In the second order, with 4 juicer keys, item 5 (the lemon slice) gets row 1,
                // column 1, and so lies at (-0.15, -0.55).
                var (row, column) = i < JuicerKeys[k] ? (0, i) : (1, i - JuicerKeys[k]);
                // Each cat has a straw of its own colour, the one it is handed.
                var icon = orders[k][i] == StrawKey ? $"LV26_Straw00{k + 2}" : $"Icon{orders[k][i]}";
                card.Sprite(icon, at: (-0.75f + 0.6f * column, 0.5f - 1.05f * row), order: OnWall + 7,
                    scale: orders[k][i] == StrawKey ? 0.4f : 1);
            }
            // Only the first card starts visible, since MoveCat switches cards from the second cat
            // on.
            if (k > 0)
                card.Hidden();
        }

        (level.needCupObj1, level.needCupOther1) = ([.. orders[0][..JuicerKeys[0]]], [.. orders[0][JuicerKeys[0]..]]);
        (level.needCupObj2, level.needCupOther2) = ([.. orders[1][..JuicerKeys[1]]], [.. orders[1][JuicerKeys[1]..]]);
        (level.needCupObj3, level.needCupOther3) = ([.. orders[2][..JuicerKeys[2]]], [.. orders[2][JuicerKeys[2]..]]);
    }

    private static void Juicer(Level26 level, Node stage)
    {
        var juicer = stage.Child("Juicer", JuicerAt);
        level.baseAnimation = juicer.Skeleton("Base", new Rig().Part("Motor", sprite: "JuicerBase")
            .Animation("aniStart", 0.16f).Bob("Motor", (0.03f, 0.02f)), at: (0, -1.4f), order: OnCounter + 10);
        level.sparkleP = juicer.Sparkles(at: (0, 1)).Node.Hidden();
        level.brokePos = juicer.Child("Refused", (0, 2.2f));
        level.juicerSwitch = juicer.Tappable("SwitchOff", at: (0, -1.75f), order: TouchWords.UsualOrder + 2).States("SwitchOn");

        // The pouring picture becomes state 1, the state that JugStream tests to see whether the
        // jug is pouring.
        var jug = level.juicerObj = juicer.Draggable("JuicerJug", at: (0, 0.4f), JugKey).States("JuicerJugPouring")
            .HeldAnywhere();
        jug.Look().Order = JugGlass;
        level.juicerLiq = jug.Node.Sprite("JugJuice001", order: InJug).Shaded("Liquid", ("_Progress", 0), ("_HueShift", 1));
        level.juicerLiq.Node.Active = false;
        level.liqSp = ["JugJuice001", "JugJuice002", "JugJuice003"];
        // Kinds count from 1 but list places from 0: entry 0 of liqSp, surSp and lineSp belongs to
        // kind 1, so the three lists must keep the same length and order.
        for (var kind = 1; kind <= 3; kind++)
        {
            level.surSp.Add(Sprites.Get($"JugSurface00{kind}").Texture);
            level.lineSp.Add(Sprites.Get($"JugLine00{kind}").Texture);
        }
        level.juicerAnimation = jug.Node.Skeleton("Blades", new Rig().Part("Blade", sprite: "JuicerBlade")
            .Animation("aniStart", 0.3f).Spin("Blade"), at: (0, -1.05f), order: InJug + 1);
        // Skin001 keeps the part's own picture, while the other two skins swap it for theirs.
        // Being a child of the jug, the swirl moves along when the jug is dragged.
        var swirl = level.liqAnimation = jug.Node.Skeleton("Swirl", new Rig().Part("Swirl", sprite: "JuiceSwirl001")
            .Skin("Skin001").Skin("Skin002", ("JuiceSwirl001", "JuiceSwirl002"))
            .Skin("Skin003", ("JuiceSwirl001", "JuiceSwirl003"))
            .Animation("aniIdle", 1).Spin("Swirl"), at: (0, -0.3f), order: InJug + 2).Hidden();
        swirl.Node.Get<RigRenderer>()!.Shaded("Liquid", ("_HueShift", 1));
        // The script dresses the whirl and puts it away; it turns in the juice while the juicer runs.
        level.juicerSwitch.OnSwitch += state =>
        {
            // Hidden on any switch, and brought back only for state 1, by way of a zero delay;
            // switching off therefore needs no case of its own.
            swirl.Node.Active = false;
            if (state == 1)
                InteractUtil.DelayToDo(0, () =>
                {
                    swirl.Node.Active = true;
                    swirl.PlayAni(0, "aniIdle", true);
                });
        };

        // One spot for each of the three fruits that make a juice. Their number also sets how many
        // fruit zones and fruit pictures there are, and zone i goes with picture i.
        Vec2[] inJug = [(-0.35f, -0.6f), (0.35f, -0.55f), (0, 0.1f)];
        for (var i = 0; i < inJug.Length; i++)
        {
            // The three zones lie on the same place and accept the same five fruits, so a juice
            // can hold one fruit twice. The accepted keys are joined with spaces, so a key must
            // not contain one.
            level.fruitCont.Add(juicer.DropZone($"Fruit{i + 1}", (0, 0.6f), (2.4f, 2.8f), string.Join(' ', Fruits)));
            level.fruitPictures.Add(jug.Node.Sprite(Fruits[0], at: inJug[i], order: InJug + 3 + i, scale: 0.5f).Hidden());
        }

        // Hints reads this list by index, milk at 0 and mint at 1. Sugar has its own field,
        // spoonCont, as it comes with the spoon.
        level.otherCont.Add(juicer.DropZone("ForMilk", (0, 0.6f), (2.4f, 2.8f), MilkKey).Landing((1.1f, 1.8f), angle: 40));
        level.otherCont.Add(juicer.DropZone("ForMint", (0, 0.6f), (2.4f, 2.8f), MintKey));
        level.spoonCont = juicer.DropZone("ForSpoon", (0, 0.6f), (2.4f, 2.8f), SugarKey).Landing((0.4f, 1.4f));
        var milk = jug.Node.Sprite("MilkLayer", at: (0, -0.9f), order: InJug + 7);
        // Flattened to no height, so the layer shows nothing until its vertical scale grows, even
        // once it is made active.
        milk.Node.Scale = (1, 0, 1);
        level.otherPictures.Add(milk.Hidden());
        level.otherPictures.Add(jug.Node.Sprite("MintInJug", at: (0.1f, 0.35f), order: InJug + 8, scale: 0.5f).Hidden());
        level.otherPictures.Add(jug.Node.Sprite("SugarInJug", at: (-0.2f, -0.2f), order: InJug + 9).Hidden());
        // The fourth entry of otherPictures and the only one not hidden at the start; code that
        // walks the whole list touches the shine too.
        level.otherPictures.Add(jug.Node.Sprite("JugShine", order: JugGlass + 1));

        level.startPos = juicer.Child("CordStart", (1.05f, -1.6f));
        // The accepted key, the plug's key below and Level26.PlugMove are the same word, and the
        // cord's hint depends on that.
        var socket = stage.DropTarget("Socket", at: (-4.3f, -2.9f), accepts: "Plug", order: OnCounter + 4)
            .Landing((0, 0.1f), angle: 0);
        var plug = level.cordObj = stage.Draggable("Kit_Plug", at: (-1.3f, -3.4f), key: "Plug", scale: 0.8f);
        level.lineRenderer = stage.Child("Cord").Add(new Line { Color = Color.Hex("#5B4636"), Order = 0 });
        level.socket = socket;
        _ = plug;
    }

    /// <summary>How high above the cup's origin its mouth is, and the jug's rim above the jug's.</summary>
    private const float CupMouth = 1.1f, JugRim = 1.5f;

    /// <summary>How far out from the jug's middle the corners of its rim are.</summary>
    private const float JugRimHalf = 0.96f;

    /// <summary>
    /// While the jug pours into the cup, a stream of the juice runs from the lower corner of its tipped rim straight down
    /// into the cup's mouth.
    /// </summary>
    private static void JugStream(Level26 level, Node stage, Node mouth)
    {
        var jug = level.juicerObj;
        var stream = level.jugStream = stage.Sprite("JuiceStream001", order: TouchWords.UsualOrder + 5)
            .Shaded("Liquid", ("_Progress", 1), ("_HueShift", 1));
        stream.Node.Active = false;
        // The rim corners are children of the jug, so they turn with it. Tipped by 60 degrees, the
        // left one lies about (-1.78, -0.08) from the jug's middle. With the jug landing at (1.75,
        // 2.8) from the cup's origin, that corner is at (-0.03, 2.72), over the mouth at height
        // 1.1.
        var (left, right) = (jug.Node.Child("Rim", (-JugRimHalf, JugRim)), jug.Node.Child("Rim", (JugRimHalf, JugRim)));
        // Added to the stage and not to the stream, so that it goes on updating while the stream
        // is inactive. The pouring test reads level.cupCont when it is called, which is why Cup
        // may assign that field after calling JugStream.
        stage.Add(new StreamFollowing
        {
            stream = stream.Node,
            pouring = () => jug.StateIndex == 1 && jug.Container == level.cupCont,
            spout = () => left.XY.Y < right.XY.Y ? left.XY : right.XY,
            mouth = mouth,
        });
    }

    /// <summary>Hangs a stream from a spout down to a mouth below it, for as long as the pouring lasts.</summary>
    private sealed class StreamFollowing : Component
    {
        public Node stream = null!, mouth = null!;
        public Func<bool> pouring = () => false;
        public Func<Vec2> spout = () => Vec2.Zero;

        protected override void OnLateUpdate()
        {
            // Looked at only while pouring: a waiting level allocates nothing and does no work here.
            var from = pouring() ? spout() : mouth.XY;
            // When nothing pours, the start is the mouth itself, so this comparison is false and
            // the stream goes away. It also hides a stream whose spout is level with the mouth or
            // below it, which would otherwise get a zero or negative length.
            stream.Active = from.Y > mouth.XY.Y;
            if (!stream.Active)
                return;
            // The picture hangs down from its origin, so its bottom is negative and the minus sign
            // makes the length positive. With a bottom at -2 and a drop of 1.6, the vertical scale
            // is 0.8.
            var length = Sprites.Get("JuiceStream001").Rect.Bottom;
            (stream.XY, stream.Scale) = (from, (1, (from.Y - mouth.XY.Y) / -length, 1));
        }
    }

    private static void Cup(Level26 level, Node stage)
    {
        var cup = level.cupObj = stage.Draggable("Cup", at: CupAt, CupKey);
        cup.Look().Order = 0;
        var juice = level.cupLiq = cup.Node.Sprite("LV26_Juice001", order: 2).Shaded("Liquid", ("_Progress", 0.8f), ("_Alpha", 0),
            ("_HueShift", 1));
        // cupDyn and cupLiq are one and the same renderer, so a change through either field shows
        // in the other.
        level.cupDyn = juice;
        cup.Node.Sprite("CupFront", order: CupFront);
        // The three arrays go together by index, and that index lives on in cupAllCont and
        // cupPictures: 0 ice, 1 lemon, 2 berry, 3 straw. Hints and cupStrawDyn use these numbers
        // directly.
        string[] toppings = [IceKey, LemonSliceKey, BerryHalfKey, StrawKey];
        string[] pictures = ["IceCubes", "CupLemon", "CupBerry", "LV26_Straw005"];
        Vec2[] at = [(0, 0.3f), (0.55f, 0.95f), (-0.55f, 0.95f), (0.25f, 1.4f)];
        for (var i = 0; i < toppings.Length; i++)
        {
            level.cupAllCont.Add(stage.DropZone($"For{toppings[i]}", CupAt + (0, 0.4f), (2.4f, 3), toppings[i]));
            // The ice gets order 3, just over the juice at 2 and behind the cup's front at 14; the
            // other toppings get 16 to 18 and sit before the glass.
            var picture = cup.Node.Sprite(pictures[i], at: at[i], order: i == 0 ? 3 : CupFront + 1 + i).Hidden();
            if (i == 0)
                picture.Shaded("Liquid", ("_Progress", 1), ("_HueShift", 1));
            level.cupPictures.Add(picture);
        }

        // SwitchStage gives this picture a new straw for the second and third cats, so it has to
        // be the straw's entry and not another topping's.
        level.cupStrawDyn = level.cupPictures[3];
        JugStream(level, stage, cup.Node.Child("Mouth", (0, CupMouth)));
        // The jug tips over the cup away from its handle, the low end of its rim right above the cup's mouth.
        level.cupCont = stage.DropZone("ForJug", CupAt + (0, 0.4f), (2.4f, 3), JugKey).Landing((1.75f, 2.4f), angle: 60);

        var bin = stage.Child("BinSlot", (4.2f, 0));
        level.dustbinCont = bin.Bin(at: (0, -17), accepts: CupKey);
        level.discard02Pos = level.dustbinCont.Node.Child("Discard", (0, 0.8f));
    }

    private static void Shelf(Level26 level, Node stage)
    {
        // The fruits stand 1.8 apart, from x -4.3 to 2.9. Node name and key are the same word, and
        // it has to be one that the fruit zones accept.
        for (var i = 0; i < Fruits.Length; i++)
        {
            var fruit = stage.Draggable($"Food_{Fruits[i]}", at: (-4.3f + 1.8f * i, -7.7f), Fruits[i], scale: 0.9f,
                name: Fruits[i]);
            level.fruitObj.Add(fruit);
            level.fruitHueValue.Add(FruitHues[i]);
        }

        // Hints finds the milk, mint, ice bucket, lemon slices and berry halves by node name, so a
        // renamed node or picture here may need the same change there.
        stage.Draggable("MilkBottle", at: (-4.3f, -5.4f), MilkKey).States("MilkBottlePouring");
        stage.Draggable("Food_Mint", at: (-2.8f, -5.6f), MintKey, name: "Mint");
        var sugar = stage.Sprite("SugarBowl", at: (-1.2f, -5.7f), order: OnCounter + 6);
        var spoon = level.spoonObj = stage.Scoop("Kit_Spoon", at: (-0.05f, -4.7f), tip: (0, -1.3f), reach: 1)
            .States("SpoonSugar");
        spoon.Key = SugarKey;
        // The bowl has to be the first contact object, since the sugar hint takes
        // contactObjects[0] as the place to lead the spoon through.
        spoon.AddContactObj(sugar.Node);

        var ice = stage.Draggable("LV26_IceBucket003", at: (1.2f, -5.5f), IceKey, name: "IceBucket");
        level.iceDyn = ice.Look();
        stage.Draggable("LemonSlices", at: (2.7f, -5.6f), LemonSliceKey);
        stage.Draggable("BerryHalves", at: (4.2f, -5.6f), BerryHalfKey);
        var straw = level.strawObj = stage.Draggable("LV26_Straw002", at: (3.9f, -2.4f), StrawKey, name: "StrawJar");
        level.strawDyn = straw.Look();
    }

    /// <summary>The hand shows the next thing that the cat's order wants, where it goes, when the player hesitates.</summary>
    private static void Hints(Level26 level, Node stage)
    {
        // The first fruit zone serves as the target for all fruits, because the three zones share
        // one place.
        var juicer = level.fruitCont[0];
        foreach (var fruit in level.fruitObj)
            Nudge(stage, level, fruit, juicer, fruit.Key!);
        Nudge(stage, level, Walkthrough("MilkBottle"), level.otherCont[0], MilkKey);
        Nudge(stage, level, Walkthrough("Mint"), level.otherCont[1], MintKey);
        // The spoon takes its sugar on the way: a spoon let go over the bowl goes home empty.
        stage.DragHint(level.spoonObj, level.spoonObj.contactObjects[0]).RubbingThrough([level.spoonCont.Node])
            .Prompting(() => level.NextMove == SugarKey, Hesitation);
        Nudge(stage, level, level.cordObj, level.socket, Level26.PlugMove);
        stage.TapHint(level.juicerSwitch).Prompting(() => level.NextMove == Level26.SwitchMove, Hesitation);
        Nudge(stage, level, level.juicerObj, level.cupCont, JugKey);
        Nudge(stage, level, Walkthrough("IceBucket"), level.cupAllCont[0], IceKey);
        Nudge(stage, level, Walkthrough("LemonSlices"), level.cupAllCont[1], LemonSliceKey);
        Nudge(stage, level, Walkthrough("BerryHalves"), level.cupAllCont[2], BerryHalfKey);
        Nudge(stage, level, level.strawObj, level.cupAllCont[3], StrawKey);
        Nudge(stage, level, level.cupObj, level.catCont, CupKey);
        // The bin itself is placed at y -17, far below the mat, so the hand points to a node of
        // its own at the same x but at y -7.6.
        Nudge(stage, level, level.cupObj, stage.Child("BinInView", (4.2f, -7.6f)), Level26.BinMove);

        InteractObject Walkthrough(string name) => stage.Find(name)!.Require<InteractObject>();
    }

    /// <summary>
    /// NextMove names one move at a time and the moves passed in differ, so at most one hint has
    /// its condition met. When NextMove is null, none has. A move that NextMove cannot return would
    /// leave its hint silent.
    /// </summary>
    private static void Nudge(Node stage, Level26 level, Actor from, Actor to, string move) =>
        stage.DragHint(from, to).Prompting(() => level.NextMove == move, Hesitation);
}
