namespace Game.Levels;

internal static partial class Level14Scene
{
    private const float CounterEdge = 3.6f;
    private const float MalletRaised = -20, MalletSwing = 62;
    private static readonly Vec2 BoardAt = (-1.6f, 1.9f), TrayAt = (0, -6.7f), PressAt = (2.4f, 2.3f);
    private static readonly Vec2 GlassAt = (0, 1.05f);
    // Where the plate lies in the cat's paw: on the board beside the pod once the paw has come in.
    private static readonly Vec2 PlateInPaw = (-2.08f, -0.15f);
    // Where the mallet's hand raises the head over the bean between its blows, and where the head comes down.
    private static readonly Vec2 MalletUp = (0.2f, 1.5f), MalletDown = (0, 0.4f);
    // The silver collar across the press's body, as it is drawn, under the foot of the glass.
    private static readonly Rect Collar = Rect.Between((-1.5f, -0.56f), (1.5f, -0.2f));

    /// <summary>A worktop under a window, with a mat and a board that the beans and the press share.</summary>
    private static void Worktop(Level14 level, Node stage)
    {
        stage.Counter(CounterEdge, wall: "Place_Wallpaper", top: "Place_Birch");
        stage.Sprite("Place_Window", at: (-1.6f, 6.1f), order: OnWall);
        stage.Sprite("Place_Curtains", at: (-1.6f, 6.1f), order: OnWall + 2);
        stage.Sprite("Place_Clock", at: (3.4f, 6.3f), order: OnWall);
        stage.Sprite("Place_Plant", at: (4.3f, CounterEdge + 0.4f), order: OnCounter);
        level.tableMat = stage.Sprite("BurlapMat", at: (0, -3.6f), order: UnderThings).Node;
        level.cuttingBoard = stage.Sprite("Kit_WoodenBoard", at: BoardAt, order: -5, scale: 1.1f).Node;
    }

    private static void Beans(Level14 level, Node stage)
    {
        level.podBasket = stage.Sprite("PodBasket", at: (2.9f, 3.4f), order: OnCounter, scale: 0.55f).Node;
        var sun = stage.Sprite("Sun", at: (-1.6f, 5.2f), order: OnWall + 1).Node.Hidden();
        var beams = stage.Sprite("Sunbeams", at: (-0.6f, -1.5f), order: 60).Node.Hidden();

        var pod = level.cocoaPod = stage.Draggable("PodWhole", at: BoardAt + (0, 0.15f), key: "Pod", order: 20, scale: 1.25f)
            .States("PodCracked", "PodSplit", "PodOpen");
        pod.clickSound = "";
        var open = pod.StateObjs[3];
        for (var i = 0; i < 3; i++)
            level.cocoaPodBeans.Add(open.Sprite("PodBeans", at: (-0.75f + 0.75f * i, 0.02f), order: 2,
                name: $"PodBeans{i}").Node);

        // The cat of the house brings a plate in its paw for the opened pod, holds it while the beans are scraped out, and
        // takes it away with the empty husk: the plate comes with the paw, so the paw is seen to bring it.
        level.catPaw = stage.Sprite("CatPaw", at: (10, -0.55f), order: 35).Node;
        level.cocoaPodContainer = level.catPaw.DropTarget("LeafPlate", at: PlateInPaw, accepts: "Pod", order: 4)
            .Landing((0, 0.1f), scale: 0.9f).Sounding("SFX_Cooking_LV014_Plate");
        var scraper = level.cocoaPod_Drag = stage.Draggable("Kit_Spoon", at: (-3.9f, -1.4f), order: 40, angle: -30,
            name: "Scraper");
        scraper.beginDragSound = "SFX_Cooking_LV014_Scrape";
        // It counts time wherever the scraper is; the script takes only what it gathers inside the pod.
        level.scraping = scraper.Rubs(null, goal: float.PositiveInfinity, StrokeUnit.Time, slowest: 1);

        for (var i = 0; i < 3; i++)
        {
            var heap = stage.Handle($"BeanHeap{i}", at: (-3 + 2.4f * i, -3.7f), size: (2, 1.3f), key: "Beans", order: 22);
            for (var grain = 0; grain < 6; grain++)
            {
                var at = new Vec2(-0.6f + 0.4f * (grain % 4), -0.2f + 0.35f * (grain / 4) + (grain % 2) * 0.12f);
                heap.Node.Sprite("CocoaBean", at: at, order: grain, angle: -30 + 23 * grain, name: $"Bean{grain}").Node
                    .Hidden();
            }

            level.beans.Add(heap);
        }

        stage.Sprite("FermentBox", at: TrayAt, order: 2);
        for (var i = 0; i < 3; i++)
            level.beansContainers.Add(stage.DropZone($"BeanSpot{i}", at: TrayAt + (-2.2f + 2.2f * i, 0.1f), size: (2, 1.8f),
                accepts: "Beans", order: 6).Landing((0, 0)).Sounding("SFX_Cooking_LV014_Beans"));
        level.leafContainer = stage.DropZone("UnderLeaf", at: TrayAt, size: (7, 2.6f), accepts: "Leaf", order: 12)
            .Landing((0, 0.05f), scale: 1.9f).Sounding("SFX_Cooking_LV014_Leaf");
        var leaf = level.leaf = stage.Draggable("BananaLeaf", at: (2.7f, -3.5f), key: "Leaf", order: 30);
        leaf.Look().Node.LocalXY = (8, 0);
        leaf.clickSound = "SFX_Cooking_LV014_Leaf";

        level.alarmClock = stage.Skeleton("SandGlass", SandGlassRig(), at: (9, -4.1f), order: 40);
        level.alarmClock.Node.Sprite("SandGlassShadow", at: (0, -1.05f), order: -1);

        var dried = level.bean = stage.Draggable("BeansFermented", at: TrayAt + (0, 0.1f), key: "DriedBeans", order: 10);
        dried.Node.Sprite("BeansDried", order: 1).Color = new Color(1, 1, 1, 0);
        dried.Node.Active = false;
        level.smokePar = stage.Steam(at: TrayAt + (0, 0.6f), width: 5).Node.Hidden();
        level.beanContainer = stage.DropTarget("JuteSack", at: (3.2f, -3.1f), accepts: "DriedBeans", order: 4)
            .Landing((0, 0.5f), scale: 0.42f).Sounding("SFX_Cooking_LV014_Beans");
        level.beanContainer.Node.Sprite("JuteSackFront", order: 14);
        level.heartPos003 = stage.Child("HeartPos", TrayAt + (0, 1.6f));
        level.fadeColor003 = Color.Hex("#FFE9C4");

        level.sequencer.Add("SunRise").Show(sun).Show(beams).Sound("SFX_Cooking_LV014_Sunrise")
            .MoveY(sun, 6.3f, 1.2f, Ease.OutQuad).With.FadeIn(beams, 1.2f).Wait(0.2f);

        // The hand shows the move that comes next, one at a time.
        stage.TapHint(pod, taps: 3).Prompting(() => pod.StateIndex < 3 && !pod.CanDrag, Hesitation);
        // The open pod is carried to the plate with its beans in it.
        var podHint = stage.DragHint(pod, level.cocoaPodContainer).Carrying(pod, taken: 3);
        foreach (var pile in level.cocoaPodBeans)
            podHint.Carrying("PodBeans", at: pile.XY - pod.Node.XY, scale: pile.WorldScale.Y);
        podHint.Prompting(() => pod.CanDrag && pod.Container is null, Hesitation);
        // The scraper stirs round inside the open pod, where the beans lie; the hand carries it there, so that the spoon
        // is seen to do the work and not the finger on the pod.
        Node Stir(string name, Vec2 at) => pod.Node.Child(name, at);
        stage.DragHint(scraper, Stir("StirLeft", (-1.2f, 0.05f))).Carrying("Kit_Spoon", angle: -30)
            .RubbingThrough([Stir("StirRight", (1.2f, -0.05f)), Stir("StirBack", (-1.1f, -0.15f)), Stir("StirOn", (1.1f, 0.1f)),
                Stir("StirAgain", (-1.2f, 0)), Stir("StirLast", (1, -0.1f))])
            .Prompting(() => scraper.Interactable && level.cocoaPodBeans.Exists(pile => pile.Active), Hesitation);
        // A heap may be put in any spot, so the hand leads to the first one still free. It carries the heap's beans down
        // into the box: a bare hand that comes to rest on the box reads as a move of the box itself.
        foreach (var heap in level.beans)
        {
            var hint = stage.DragHint(heap, level.beansContainers[0]).Carrying(heap);
            hint.Prompting(() =>
            {
                if (!heap.Interactable || heap.Container is not null
                    || level.beans.Find(next => next.Interactable && next.Container is null) != heap
                    || level.beansContainers.Find(spot => !spot.IsDone) is not { } free)
                    return false;
                hint.defEndPos = free.Node;
                return true;
            }, Hesitation);
        }

        // The leaf's picture waits beside the worktop until it slides in, so the hand carries it as it lies once in.
        stage.DragHint(leaf, level.leafContainer).Carrying("BananaLeaf")
            .Prompting(() => leaf.Interactable && leaf.Container is null && leaf.Node.Active, Hesitation);
        stage.TapHint(leaf).Prompting(() => leaf.Interactable && leaf.Node.Active && leaf.Container is not null && !leaf.CanDrag,
            Hesitation);
        // The dried beans lie in the box, so the hand that starts there carries them, dried, over to the sack.
        stage.DragHint(dried, level.beanContainer).Carrying("BeansDried")
            .Prompting(() => dried.Interactable && dried.Node.Active && dried.Container is null, Hesitation);
    }

    /// <summary>
    /// A sand glass beside the beans: its sand runs while they ferment, and it is spent when they are ready. It is no bell
    /// that asks for a tap; the leaf is what the hand taps next.
    /// </summary>
    private static Rig SandGlassRig() => new Rig()
        .Part("SandGlass").Part("SandTop", at: (0, 0.42f), on: "SandGlass").Part("SandStream", on: "SandGlass")
        .Animation("aniRotate", 1).Pulse("SandTop", (0.06f, 0.06f), 2).Pulse("SandStream", (0.25f, 0.04f), 6)
        .Animation("aniLeave", 0.4f).Hide("SandTop").Hide("SandStream").Sway("SandGlass", 3);

    private static void Press(Level14 level, Node stage)
    {
        var bean = level.bean001 = stage.Draggable("BigBean", at: BoardAt + (0, 0.1f), key: "Nibs", order: 20)
            .States("BeanCracked", "BeanNibs");
        level.hammer = stage.Draggable("Mallet", at: (-3.1f, -2.2f), key: "Mallet", order: 40, angle: 30).States("Mallet");
        // It is taken by its head, which does the work, and its hand presses there: a finger on the thin handle's end
        // would cover the mallet's least part.
        level.hammer.grip = level.hammer.Look().Middle();
        // The mallet is held raised over the bean, so that its swing brings the head down onto it.
        level.hammerContainer = stage.DropZone("OverBean", at: BoardAt + (0.4f, 0.6f), size: (3.6f, 2.6f), accepts: "Mallet",
            order: 40).Landing((0.73f, 1.27f), angle: MalletRaised).Showing(1).Sounding("SFX_Cooking_LV014_Mallet");
        level.sequencer.Add("ClickHammer").RotateBy(level.hammer, MalletSwing, 0.14f, Ease.InQuad)
            .RotateBy(level.hammer, -MalletSwing, 0.22f);

        var press = stage.Child("Press", PressAt);
        level.juicerAniBack = press.Skeleton("PressBack", PressBackRig(), at: (0, 0.9f), order: 3);
        level.juicerAniBack.Node.Active = false;
        press.Sprite("PressBody", order: 0);
        level.cocoaButter = press.Sprite("ButterInPress", at: (0, 0.35f), order: 4);
        level.cocoaButter.Color = new Color(1, 1, 1, 0);
        level.sugar002 = press.Sprite("SugarInPress", at: (0.1f, 0.75f), order: 8).Node.Hidden();
        // The nibs land on the floor of the glass, where the butter will cover them.
        level.bean001Container = press.DropZone("Chamber", at: (0, 1.2f), size: (2.6f, 2.8f), accepts: "Nibs", order: 6)
            .Landing((0, -1.15f), scale: 0.75f).Closed().Sounding("SFX_Cooking_LV014_Beans");
        level.cocoaButterContainer = press.DropZone("ChamberTop", at: (0, 1.2f), size: (2.6f, 2.8f), accepts: "Butter",
            order: 30).Landing((-1.35f, 2.4f), angle: -115).Closed().Sounding("SFX_Cooking_LV014_Pour");
        level.juicerAniFront = press.Skeleton("PressFront", PressFrontRig(), order: 12);
        level.juicerLid = press.Tappable("PressLid", at: (0, 3.65f), order: 15).TapOnly("SFX_Cooking_LV014_Lid");
        level.bottle002 = press.Sprite("ChocolateBottle", at: (1.7f, -3.35f), order: 9, scale: 0.8f).Node.Hidden();

        level.cocoaButterObj = stage.Draggable("ButterJar", at: (-3.3f, -5.4f), key: "Butter", order: 30)
            .States("ButterJarPour", "ButterJarEmpty");
        stage.Sprite("SugarBowl", at: (-0.4f, -5.6f), order: 2);
        level.sugar = stage.Sprite("SugarHeap", at: (-0.4f, -5.25f), order: 3).Node;
        level.spoon = stage.Draggable("SugarSpoon", at: (2.7f, -5.1f), order: 40).States("SugarSpoonFull");
        level.spoonDis1 = 1.3f;
        // Sugar goes in wherever the spoon's bowl is over the glass, as the glass is drawn, or over the white collar that
        // holds it, which is part of the press too.
        level.pressGlass = press.Child("Glass", GlassAt).With(node => node.Layer = Layers.IgnoreRaycast)
            .Add(new PolygonCollider { Points = Sprites.Get("PressGlass", press)!.Outline });
        level.pressCollar = press.Child("Collar").With(node => node.Layer = Layers.IgnoreRaycast)
            .Add(new BoxCollider { Area = Collar });
        level.fadeColor004 = Color.Hex("#F6DDC0");

        var (hammer, lid, butter, spoon) = (level.hammer, level.juicerLid, level.cocoaButterObj, level.spoon);
        var (chamber, top) = (level.bean001Container, level.cocoaButterContainer);
        // The hand takes the mallet by its head, raises it over the bean and brings it down twice, as the mallet let go
        // there does: a bare hand that comes to rest on the bean reads as a tap on it.
        Node OverBean(string name, Vec2 by) => stage.Child(name, BoardAt + by);
        stage.DragHint(hammer.grip!, OverBean("MalletRaised", MalletUp)).Carrying(hammer)
            .RubbingThrough([OverBean("MalletBlow", MalletDown), OverBean("MalletAgain", MalletUp),
                OverBean("MalletLast", MalletDown)])
            .Prompting(() => level.hammerContainer.Interactable && hammer.Container is null, Hesitation);
        stage.TapHint(lid.Look().Middle()).Prompting(() => lid.Interactable && !chamber.Interactable && !chamber.IsDone
            && bean.Interactable, Hesitation);
        stage.DragHint(bean, chamber).Carrying(bean, taken: 2)
            .Prompting(() => chamber.Interactable && bean.Interactable && bean.Container is null, Hesitation);
        stage.DragHint(butter, top).Carrying(butter).Prompting(() => top.Interactable && butter.Container is null, Hesitation);
        // The hand takes the empty spoon down into the sugar and scoops there; a spoon let go keeps its spoonful, and the
        // next hand carries the laden spoon on to the press. It carries the spoon, so it is not taken for a move of the bowl.
        stage.DragHint(spoon, level.sugar).Carrying(spoon, taken: 0)
            .RubbingThrough([level.sugar.Child("Scoop", (-0.5f, 0.2f)), level.sugar])
            .Prompting(() => !top.Interactable && chamber.IsDone && level.sugar.Active
            && level.cocoaButter.Color.A >= 1 && !lid.Interactable && !level.sugar002.Active, Hesitation);
        stage.DragHint(spoon, chamber).Carrying(spoon, taken: 1).Prompting(() => spoon.StateIndex == 1, 0.5f);
        stage.TapHint(lid.Look().Middle()).Prompting(() => lid.Interactable && level.sugar002.Active, Hesitation);
    }

    /// <summary>What churns inside the press's chamber as it runs.</summary>
    private static Rig PressBackRig() => new Rig()
        .Part("PressSwirl", hidden: true)
        .Animation("aniPlay", 1.8f).Show("PressSwirl", 0, 1.8f).Spin("PressSwirl", 2).Pulse("PressSwirl", (0.06f, 0.04f), 4);

    /// <summary>The press's glass, its crank and the chocolate that runs from its spout.</summary>
    private static Rig PressFrontRig() => new Rig()
        .Part("PressGlass", at: GlassAt).Part("PressCrank", at: (-1.55f, 0.5f)).Part("PressStream", at: (1.7f, -1.5f),
            hidden: true)
        .Animation("aniPlay", 1.8f).Spin("PressCrank", 3).Show("PressStream", 0.5f, 1.8f).Bob("PressGlass", (0.02f, 0.02f), 8);
}
