/*
 * Builds the scene of the cake stage and fills the fields of Level29 that its play code uses. Cake
 * lays out the cutting, smearing and decorating sets, calling Layered, Cake3D, Decorated and
 * Decorating for the larger pieces, and records the tracks that slide the sets in and out. Hints
 * comes last, because it reads the objects that the others have stored in the level. Keys tie the
 * pieces together: a drop target takes things whose key it names, and Hints finds the toppings by
 * names made from their keys.
 */
namespace Game.Levels;

internal static partial class Level29Scene
{
    private static readonly Vec2 BoardAt = (1.2f, 1.6f), PanAt = (-2.6f, 4.9f), TurntableAt = (-1.4f, -3.6f);
    private static readonly string[] Toppings = Level29.ToppingKeys;
    /// <summary>
    /// Away is how far aside a set waits or leaves. CakeHeight and CakeRadius size the turning
    /// mesh, and CakeTilt leans it by 22 degrees.
    /// </summary>
    private const float Away = 12, LayerRise = 0.62f, CakeRadius = 1.75f, CakeHeight = 1.7f, CakeTilt = -22;
    private const int Layers = 3, Dabs = 6, Sides = 28;
    /// <summary>
    /// Shared by the rig and the hint, so that the knife in the hint's hand has the size of the
    /// real one.
    /// </summary>
    private const float KnifeScale = 1.2f;

    private static void Cake(Level29 level, Node stage)
    {
        Room(stage, edge: 5.2f, wall: "Place_Wallpaper", top: "Place_Walnut");
        stage.Sprite("Place_Window", at: (2.6f, 6.9f), order: OnWall, scale: 0.6f);
        stage.Sprite("Place_Plant", at: (-4.3f, 5.9f), order: -40, scale: 0.7f);
        var tracks = level.stage4SequencerController = stage.Tracks();

        var cutting = level.stage4Step1 = stage.Child("Cutting");
        // The pan, the whole cake and the bread knife have a parent of their own, so that
        // ToolsAway can clear them while the rest of the cutting set stays.
        var tools = cutting.Child("Tools");
        // The pan takes nothing back: a cake let go over it returns, free, to where it lay.
        level.cakeWrapContainer = tools.DropTarget("CakePan", at: PanAt, order: -2).Landing((0, 0.1f));
        // The offset repeats the pan's landing offset, so the cake starts just where the pan would
        // hold it.
        level.cake1 = tools.Draggable("CakeWhole", at: PanAt + (0, 0.1f), key: "Cake", order: 22);
        // The cake lands at BoardAt + (0, 0.2), which is (1.2, 1.8). Layered puts its first layer
        // on the same point, so the layers can take the cake's place without a jump; change both
        // together.
        level.cuttingBoardContainer = cutting.DropTarget("Kit_WoodenBoard", at: BoardAt, accepts: "Cake", order: -4)
            .Landing((0, 0.2f)).Sounding("SFX_Cooking_LV029_CakeDown");
        var knife = level.breadKnife = tools.Handle("BreadKnife", at: (2.6f, 4.6f), size: (3.6f, 1.2f), key: "Knife",
            order: 40);
        // The blade moves 0.5 sideways four times in 1.2 s, so one stroke takes 0.3 s.
        level.breadKnifeSkeleton = knife.Node.Skeleton("Saw", new Rig().Part("BreadKnife", scale: KnifeScale)
            .Animation("aniPlay", 1.2f).Bob("BreadKnife", (0.5f, 0), times: 4), order: 1);
        level.pointBreadKnife = knife.Node.Child("Point", (-1.2f, 0));
        level.pointBreadKnifeCut = stage.Child("KnifeCuts", BoardAt + (0.6f, 0.9f));
        Layered(level, cutting);

        var turntable = level.cakeTurntable = Fixed(cutting, "Turntable", TurntableAt, order: 1);
        level.cakePlateContainer = turntable.Node.DropZone("ForPlate", (0, 0.6f), (3.6f, 2), "Plate", order: 14)
            .Landing((0, 0.55f)).Sounding("SFX_Cooking_LV029_Plate");
        // Closed at first; the plate's hint also waits for it to be opened.
        level.cakePlateContainer.Interactable = false;
        // Only the last layer's key is accepted, the one on top of the stack, so that layer has to
        // be the first on the plate.
        level.cakeTurntableContainer = turntable.Node.DropZone("OnPlate", (0, 0.9f), (3.6f, 2.4f), Level29.LayerKeys[2],
            order: 16).Landing((0, 0.75f));
        level.cakePlate = cutting.Draggable("CakePlate", at: (3.3f, -6.6f), key: "Plate");

        // The set is built 12 to the right and the SmearIn track brings it to x = 0; the
        // decorating set below waits in the same way for DecorIn.
        var smearing = level.stage4Step2 = stage.Child("Smearing", (Away, 0));
        level.pinkCreamBowl = Fixed(smearing, "PinkCreamBowl", (3.4f, -1.9f), order: 4);
        var palette = level.paletteKnife = smearing.Draggable("PaletteKnife", at: (3.6f, -4.6f), key: "Palette")
            .States("PaletteKnifeCream", "PaletteKnifeCream").HeldAnywhere();
        level.pointPaletteKnife = palette.Node.Child("Blade", (0, 0.9f));
        level.pointPaletteKnifeRoot = palette.Node.Child("BladeRoot", (0, -0.8f));
        // The swoosh is hidden but for 0.1 to 1.1 s of the 1.2 s stroke, so nothing is left
        // showing when the stroke ends.
        level.paletteKnifeSkeleton = palette.Node.Skeleton("Stroke", new Rig().Part("CreamSwoosh", hidden: true)
            .Animation("aniPlay", 1.2f).Show("CreamSwoosh", 0.1f, 1.1f).Sway("CreamSwoosh", 18, times: 3), order: 5);
        level.paletteKnifeOffset = (0.4f, 0.4f, 0);
        // The filling gets a node of its own round it, which stays put while portions are taken;
        // Fresh gives that node to the hint.
        var spot = smearing.Child("FillingSpot", (3.6f, -7.3f));
        level.cakeFilling = spot.Draggable("Strawberries", key: "Filling").States("Strawberries");
        smearing.Sprite("StrawberryBowl", at: (3.6f, -7.45f), order: 2);
        level.pointKnife = turntable.Node.Child("KnifeCovers", (1.6f, 1.7f));

        Cake3D(level, turntable.Node);
        Decorated(level, turntable.Node);

        var decorating = level.stage4Step3 = stage.Child("Decorating", (Away, 0));
        Decorating(level, decorating);
        level.pointCamera = stage.Child("CloseUp", TurntableAt + (0, 2.4f)).Scaled(6.4f);
        level.pointParticleCakeFinish = stage.Child("Finale", (0, 1));
        level.pointHeartCake = stage.Child("CakeHeart", (0, 3.4f));

        // CutBag picks its stage 3 track by number, Playing(0), so keep the order of these calls
        // and add new tracks at the end. InBack draws back a little before leaving, and OutBack
        // overshoots before it settles.
        tracks.Add("ToolsAway").Sound("SFX_Cooking_LV029_Slide").MoveX(tools, -Away, 0.8f, Ease.InBack);
        tracks.Add("SmearIn").MoveX(smearing, 0, 0.8f, Ease.OutBack);
        // With joins the two moves, so the cutting set leaves to the left while the smearing set
        // leaves to the right.
        tracks.Add("BoardAway").Sound("SFX_Cooking_LV029_Slide").MoveX(cutting, -Away, 0.8f, Ease.InBack)
            .With.MoveX(smearing, Away, 0.8f, Ease.InBack);
        tracks.Add("DecorIn").MoveX(decorating, 0, 0.8f, Ease.OutBack);
        tracks.Add("Cookie").Squash(level.cake4, 0.08f, 0.4f);
        tracks.Add("Finale").Sound("SFX_Cooking_LV029_Finale").Squash(level.cake4, 0.1f, 0.5f).Wait(0.3f);

        // Has to follow the calls above: it reads cake1, the layer lists, creamBag and the
        // toppings by name.
        Hints(level, stage, palette);
    }

    /// <summary>The three layers that the cut makes, waiting inside the cake as one stack until then.</summary>
    private static void Layered(Level29 level, Node cutting)
    {
        // The parent for the next layer: first the set itself, then the landing node of the layer
        // just made.
        var under = cutting;
        var at = BoardAt + (0, 0.2f);
        for (var i = 0; i < Layers; i++)
        {
            var layer = under.Draggable("CakeLayer", at: i == 0 ? at : default, key: Level29.LayerKeys[i], order: 22 + i,
                name: $"Layer{i + 1}").States("CakeLayerSmearing", "CakeLayerSmeared");
            layer.Locked().CanDrag = false;
            // The other layers hang below the first, so hiding it hides the stack, and showing it
            // brings them all back.
            if (i == 0)
                layer.Node.Active = false;
            // The three lists grow together, so index i means the same layer in each of them.
            // Hints depends on that.
            level.cake2List.Add(layer);
            // The filling lies over its layer and under the next one, which is set on this one at order 2; it sits at the
            // front, so that the berries peep out between the two.
            level.cake2FruitList.Add(layer.Node.DropZone("ForFilling", (0, 0.25f), (3.2f, 1.4f), "Filling", order: 1)
                .Landing((0, -0.2f)).Sounding("SFX_Cooking_LV029_Berries"));
            // No key is named here, unlike for the other zones.
            var place = layer.Node.DropZone("ForLayer", (0, 0.3f), (3.4f, 1.6f), order: 2).Landing((0, LayerRise));
            level.cake2ContainerList.Add(place);
            under = place.AdsorbTrans;
        }
    }

    private static void Cake3D(Level29 level, Node turntable)
    {
        // The body is centred on its pivot, so the height is 0.75 + 0.85 = 1.6. That puts its foot
        // at 0.75, where Decorated stands the covered cake that follows it.
        var cake = level.cake3 = turntable.Handle("Cake3D", (0, 0.75f + CakeHeight / 2), (3.6f, 2.6f), key: "Cake3D",
            order: 18).Locked();
        // The tilt has a node above the body, so that the body can turn about its own upright axis
        // while the lean stays the same.
        var tilt = cake.Node.Child("Tilt");
        tilt.LocalEuler = (CakeTilt, 0, 0);
        var body = tilt.Child("Body");
        var side = Sprites.Get("CakeSide").Texture;
        var cream = Sprites.Get("CakeSideCream").Texture;
        // uv.X runs round the cake and uv.Y up it. At u = 0 a point is at z = -1.75, at u = 0.25
        // at x = 1.75, and u = 1 meets u = 0 again; v = 0 and 1 give heights -0.85 and 0.85. One
        // row is enough, as the wall is straight.
        var mesh = Mesh.Grid(Sides, 1, uv => new Vec3(CakeRadius * MathF.Sin(2 * MathF.PI * uv.X),
            CakeHeight * (uv.Y - 0.5f), -CakeRadius * MathF.Cos(2 * MathF.PI * uv.X)));
        level.cake3MeshRenderer = body.Add(new MeshView { Mesh = mesh, Material = Smeared(side, cream), Order = 0 });

        // The top turns with the side, and the cream spreads over it round the same way, from the middle to the rim.
        var top = Mesh.Grid(Sides, 2, uv => new Vec3(CakeRadius * uv.Y * MathF.Sin(2 * MathF.PI * uv.X), CakeHeight / 2,
            -CakeRadius * uv.Y * MathF.Cos(2 * MathF.PI * uv.X)));
        var topMaterial = Smeared(Sprites.Get("CakeTopBare").Texture, Sprites.Get("CakeTopCream").Texture);
        // Side and top have a material each, so a change of _Smear has to be made on both to keep
        // the cream in step. Order 1 draws the top over the side.
        level.cake3TopRenderer = body.Add(new MeshView { Mesh = top, Material = topMaterial, Order = 1 });
        cake.Node.Hidden();
    }

    private static Material Smeared(Texture? bare, Texture? cream) =>
        new Material("Smear") { MainTexture = bare }.Set("_CoverTex", cream).Set("_Smear", 0);

    private static void Decorated(Level29 level, Node turntable)
    {
        var cake = level.cake4 = Fixed(turntable, "CakeCovered", (0, 0.75f), order: 18);
        // The cake's own picture goes to 0, so that the decorations, at 1 to 9, are drawn over it.
        cake.Look().Order = 0;
        var decoration = cake.Node;
        level.cakeCreamBottom = decoration.Sprite("CreamBandBottom", at: (0, 0.05f), order: 1);
        level.cakeCreamMiddle = decoration.Sprite("CreamBandMiddle", at: (0, 0.95f), order: 2);
        for (var i = 0; i < Dabs; i++)
        {
            // The dabs stand 60 degrees apart on a flattened ring, 1.25 wide and 0.42 high about
            // (0, 2.05). For i = 0 the angle is 200, which gives about (-1.17, 1.91).
            var way = Vec2.FromAngle(200 + 360f * i / Dabs);
            level.cakeCreamTopList.Add(decoration.Sprite("CreamDab", at: (way.X * 1.25f, 2.05f + way.Y * 0.42f),
                order: way.Y > 0 ? 3 : 8));
        }

        level.cakeMango = decoration.Sprite("MangoCubes", at: (-0.4f, 2.1f), order: 5);
        level.cakeRaspberry = decoration.Sprite("Raspberries", at: (0.45f, 2.15f), order: 6);
        level.cakeCookie = decoration.Sprite("CookieStick", at: (0.1f, 2.6f), order: 4);
        Vec2[] macarons = [(-1.2f, 0.9f), (0, 0.55f), (1.2f, 0.9f)];
        level.cakeMacaronList = [.. macarons.Select(at => decoration.Sprite("Macaron", at: at, order: 9))];
        // Takes any of the toppings, their keys joined by spaces. It hangs on the turntable and
        // not on the cake, so hiding the cake does not hide it.
        level.cakeAddContainer = turntable.DropZone("OnCake", (0, 2.6f), (4, 3.6f), string.Join(' ', Toppings), order: 30)
            .Landing((0, 2.1f)).Sounding("SFX_Cooking_LV029_Topping");
        cake.Node.Hidden();
    }

    /// <summary>Where the cream comes out of the piping bag, from the bag's middle.</summary>
    private static readonly Vec2 Nozzle = (-0.05f, -1.45f);

    /// <summary>The piping bag's hit shape: its body, and a fingertip's width round its nozzle.</summary>
    private static readonly Vec2[] BagShape =
        [(-1, 1.45f), (1, 1.45f), (0.6f, -0.9f), (0.45f, -1.95f), (-0.55f, -1.95f), (-0.7f, -0.9f)];

    private static void Decorating(Level29 level, Node set)
    {
        // The bag is held at its nozzle, so that the cream comes out where the finger leads it.
        var bag = level.creamBag = set.Draggable("PipingBagStar", at: (3.5f, 1.6f), key: "CreamBag", order: 40)
            .States("PipingBagRound", "PipingBagFlat").HeldAt(Nozzle);
        // The same point as the grip, so the place where cream comes out and the place under the
        // finger cannot drift apart.
        level.pointCreamBag = bag.Node.Child("Nozzle", Nozzle);
        // The bag is taken by its narrow end as well as its body: that is where the finger leads it.
        bag.polygonCollider.Points = BagShape;
        // A look's collider is measured from the look itself, so its offset is taken off to keep
        // the shape in one place on the bag: for a look at (0, 1), the corner (1, 1.45) becomes
        // (1, 0.45). Looks without a collider are passed over.
        foreach (var look in bag.StateObjs)
            look.Get<PolygonCollider>()?.With(shape => shape.Points = [.. BagShape.Select(point => point - look.LocalXY)]);
        level.bagPipingTipContainer = bag.Node.DropZone("TipSocket", (0, -1.2f), (1.4f, 1.4f), "Tip", order: 45);
        set.Sprite("TipTray", at: (3.3f, -5.9f), order: 1);
        string[] tips = ["TipStar", "TipRound", "TipFlat"];
        // The tips lie at x = 1.5, 2.7 and 3.9.
        for (var i = 0; i < tips.Length; i++)
            level.pipingTipList.Add(set.Draggable(tips[i], at: (2.7f + 1.2f * (i - 1), -5.8f), key: "Tip", order: 22));
        // Only the second and third tips get a slot, so slot j belongs to tip j + 1. The slots are
        // at x = 2.7 and 3.9, where these tips already lie.
        for (var j = 0; j < 2; j++)
        {
            var slot = set.DropZone($"TipSlot{j + 1}", (2.7f + 1.2f * j, -5.8f), (1, 1), order: 22);
            // Clearing the landing offset puts the slot's tip at its very centre.
            slot.AdsorbTrans.LocalXY = default;
            level.pipingTipContainerList.Add(slot);
            level.pipingTipList[j + 1].Node.SetParent(slot.AdsorbTrans);
            level.pipingTipList[j + 1].Node.LocalPosition = Vec3.Zero;
        }

        set.Sprite("ToppingBoard", at: (-2.6f, -7.4f), order: 1);
        // Matched to Toppings by index, so the two must keep the same length and order. The key
        // also serves as the node's name, by which Hints looks it up.
        string[] pictures = ["MangoCubes", "CookieStick", "Raspberries", "Macaron"];
        for (var i = 0; i < Toppings.Length; i++)
            set.Draggable(pictures[i], at: (-4.3f + 1.3f * i, -7.3f), key: Toppings[i], name: Toppings[i]);
    }

    private static void Hints(Level29 level, Node stage, InteractObject palette)
    {
        var cake = level.cake1;
        // FlowState 7 is stage4_start; without it the hint would rest on Stage4State alone, which
        // says nothing of whether this stage has begun.
        Nudge(stage, cake, level.cuttingBoardContainer, () => level.FlowState == 7 && level.Stage4State == 0);
        // The bread knife is drawn by its rig, which saws: the hand carries its picture.
        stage.DragHint(level.breadKnife, cake).Carrying("BreadKnife", scale: KnifeScale)
            .Prompting(() => level.Stage4State == 1 && level.breadKnife.Interactable, Hesitation);
        Nudge(stage, level.cakePlate, level.cakePlateContainer, () => level.Stage4State == 2
            && level.cakePlateContainer.Interactable);
        // The last layer is the top of the stack, and the only one whose key the turntable takes.
        var top = level.cake2List[^1];
        // A layer is drawn above its pivot, at the join with the one below: the hand points at its middle.
        Nudge(stage, top.Look().Middle(), level.cakeTurntableContainer, () => level.Stage4State == 3 && top.Container is null
            && top.Interactable);
        // The top layer counts as ready for cream only once it is on the turntable; the lower ones
        // need no such test here.
        bool Smearing() => level.Stage4State is 3 && level.CakeState == 0
            && (level.LayerInWork < Layers - 1 || top.Container == level.cakeTurntableContainer);
        bool Empty() => !level.IsKnifeLoaded && palette.Interactable && !palette.IsSpringingBack;
        // Cream is taken and spread in one drag, so the hand goes on from the bowl to what is to be covered.
        Scoop(stage, level, level.cake3.Node, () => level.Stage4State == 4 && Empty());
        for (var i = 0; i < Layers; i++)
        {
            // The conditions run long after the loop, when i has passed the last layer, so they
            // use this copy.
            var k = i;
            var layer = level.cake2List[i];
            Scoop(stage, level, layer.Node, () => Smearing() && level.LayerInWork == k && Empty());
            Nudge(stage, palette, layer, () => Smearing() && level.LayerInWork == k && level.IsKnifeLoaded);
            // The hand starts from the node round the filling, but shows the filling itself as
            // what it carries.
            Nudge(stage, Fresh(level), level.cake2FruitList[i], () => level.Stage4State == 3 && level.CakeState == 2
                && level.LayerInWork == k && level.cake2FruitList[k].Interactable, carried: level.cakeFilling);
            // Layer 0 goes onto layer 1 and layer 1 onto layer 2, so the stack is turned over on
            // its way to the plate. The last layer is left out, as there is no container after its
            // own.
            if (i < Layers - 1)
                Nudge(stage, layer.Look().Middle(), level.cake2ContainerList[i + 1], () => level.Stage4State == 3
                    && level.CakeState == 3 && level.LayerInWork == k && layer.Interactable);
        }

        Nudge(stage, palette, level.cake3, () => level.Stage4State == 4 && level.IsKnifeLoaded && level.cake3.Node.Active
            && palette.Interactable);
        var bag = level.creamBag;
        // Only the hint of the first unpiped dab shows: with dabs 0 and 1 done, that is dab 2.
        // IsPipingDone is tested first because First throws when no dab is left.
        for (var i = 0; i < Dabs; i++)
        {
            var dab = i;
            // The bag is held at its nozzle, so the hand takes it there and leads the nozzle to the dab.
            stage.DragHint(bag, level.cakeCreamTopList[i]).LeadingTip(bag, bag.grip!).Carrying(bag)
                .Prompting(() => level.Stage4State == 5 && !level.IsPipingDone
                    && Enumerable.Range(0, Dabs).First(d => !level.IsDabPiped(d)) == dab, Hesitation);
        }

        // The path must match the set's name and the names given in Decorating; the objects are
        // looked up once, while the scene is built.
        var toppings = Toppings.Select(key => stage.Find($"Decorating/{key}")!.Require<InteractObject>()).ToList();
        // The toppings are prompted in the order of their keys: the first whose node is still
        // active is shown, and inactive ones are passed over.
        foreach (var topping in toppings)
            Nudge(stage, topping, level.cakeAddContainer, () => level.Stage4State == 6
                && toppings.Find(next => next.Node.Active) == topping);
    }

    /// <summary>
    /// Shared by the layers and the whole cake. The callers' conditions include Empty, so the hand
    /// goes to the bowl only while the knife has no cream.
    /// </summary>
    private static void Scoop(Node stage, Level29 level, Node onto, Func<bool> when) =>
        stage.DragHint(level.paletteKnife, level.pinkCreamBowl).Carrying(level.paletteKnife)
            .RubbingThrough([onto]).Prompting(when, Hesitation);

    /// <summary>The portion of filling that waits to be taken: a copy, made anew each time one is taken.</summary>
    private static Node Fresh(Level29 level) => level.cakeFilling.Node.Parent!;
}
