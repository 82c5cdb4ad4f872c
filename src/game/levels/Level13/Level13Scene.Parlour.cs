/*
 * Builds the parlour stage: the room, the cone with its layers, the scoop and tubs, the pourers,
 * the cakes, three customers with an order bubble, and the hint hands. Parlour runs once from
 * Build and hands each piece over by storing it in a field or list of Level13, which is the only
 * state its helpers share. The order of calls matters: Customers fills the list of paws, and
 * Parlour sets the tools and cone, before Hints reads them to attach its hands. The hint
 * conditions are lambdas, so they read the level's progress when they are asked, not while the
 * stage is built.
 */
namespace Game.Levels;

internal static partial class Level13Scene
{
    /// <summary>
    /// A customer's node stands at 2.4 + 2.6 = 5, and its counter edge is given as -2.6 from there,
    /// which brings it back to 2.4, the room's own edge. Change either value here and both stay in
    /// line.
    /// </summary>
    private const float ParlourEdge = 2.4f, CustomerHeight = 2.6f;
    /// <summary>
    /// ScoopTip serves both as the point the scoop is held at and as the place of its contact node,
    /// so the two can't drift apart. ConeAt likewise places the cone, its stand and the start of
    /// the finished cones' hints.
    /// </summary>
    private static readonly Vec2 ConeAt = (0, -1.9f), ScoopTip = (0, 1.1f);

    /// <summary>How large the order's pictures are drawn in the bubble, and how far from its middle they stand.</summary>
    private const float OrderScale = 0.66f, OrderColumn = 0.85f, OrderRow = 0.5f;

    private static void Parlour(Level13 level, Node stage)
    {
        Room(stage, ParlourEdge, "Place_Wallpaper", "Place_Wood");
        stage.Sprite("Place_Bunting", at: (0, 7.1f), order: OnWall + 3);
        stage.Sprite("MenuBoard", at: (2.9f, 5.6f), order: OnWall);
        Customers(level, stage);

        var stand = stage.Sprite("ConeStand", at: ConeAt + (0, -0.9f), order: UnderThings);
        // The key must match the one the customers' paws accept.
        var cone = level.cone = stage.Handle("Cone", ConeAt, (2f, 4.4f), key: "Cone", order: 26);
        var layers = cone.Node.Child("Layers");
        // The layers take orders 2, 3 and 4, between the cone's picture at 1 and the cake at 5, so
        // each topping covers the one laid before it.
        level.iceCreamHolder = Layer(layers, "LV13_PeanutIceCream004", (0, 0.75f), 2);
        level.jamHolder = Layer(layers, "LV13_StrawberryJamArranged", (0, 1.2f), 3);
        level.slicesHolder = Layer(layers, "LV13_CoconutFlakesArranged", (0, 1.3f), 4);
        // The two accepted names are the keys given to the cakes below. The zone hangs under the
        // layers node, so it belongs to the cone.
        level.cakeContainer = layers.DropZone("CakePlace", at: (0.45f, 1.5f), (2.4f, 2.4f), "LV13_Macaron LV13_MadeleineCake",
            order: 5).Landing((0.2f, 0), scale: 0.6f, angle: -15).Closed().Scolding().Sounding("SFX_Cooking_LV013_Plop");
        cone.Node.Sprite("Cone", at: (0, 0.2f), order: 1);

        // Held at its tip, as the cream spoon is, so that it scoops where the finger points.
        level.spoon002 = stage.Draggable("LV13_IceCreamScoop001", at: (-4.3f, -3.2f), order: 30).HeldAt(ScoopTip);
        level.spoon002Holder = level.spoon002.Look().Holder();
        level.spoon002Contact = level.spoon002.Node.Child("Tip", at: ScoopTip);

        var tubs = new List<Node>();
        // The tubs stand at x = -3.2, 0 and 3.2. Their order here decides which field each one
        // gets, as the fields are assigned by position in the list.
        foreach (var (i, flavour) in new[] { "Peanut", "Biscuit", "Chocolate" }.Index())
        {
            var tub = stage.Sprite($"Tub{flavour}", at: (-3.2f + 3.2f * i, 0.7f), order: UnderThings + 4).Node;
            tubs.Add(tub);
        }

        (level.peanutIceCream, level.biscuitIceCream, level.chocolateIceCream) = (tubs[0], tubs[1], tubs[2]);
        level.strawberryJam = Pourer(stage, "LV13_StrawberryJam", at: (-3.9f, -6.4f));
        level.blueberryJam = Pourer(stage, "LV13_BlueberryJam", at: (-2.2f, -6.4f));
        level.almondSlices = Pourer(stage, "LV13_RoastedAlmondSlices", at: (2.2f, -6.4f));
        level.coconutFlakes = Pourer(stage, "LV13_CoconutFlakes", at: (3.9f, -6.4f));

        stage.Sprite("CakeTray", at: (3.2f, -3.3f), order: UnderThings);
        // Each further cake lies 0.5 lower and one order nearer the front: the macarons' heights
        // are -2.8, -3.3 and -3.8, with orders 24 to 26. The last in each list is thus the front
        // one, which Hints relies on.
        for (var i = 0; i < 3; i++)
        {
            level.macarons.Add(stage.Draggable("LV13_Macaron", at: (2.2f + 0.15f * i, -2.8f - 0.5f * i), key: "LV13_Macaron",
                order: 24 + i, name: $"Macaron{i}"));
            level.madeleines.Add(stage.Draggable("LV13_MadeleineCake", at: (4.1f - 0.1f * i, -2.8f - 0.5f * i),
                key: "LV13_MadeleineCake", order: 24 + i, name: $"Madeleine{i}"));
        }

        Hints(level, stage);
        _ = stand;
    }

    private static DynamicTextureHolder Layer(Node layers, string sprite, Vec2 at, int order)
    {
        var holder = layers.Sprite(sprite, at, order: order).Holder();
        holder.spriteName = "";
        return holder;
    }

    /// <summary>
    /// The sprite's name is also the key and the stem of the pouring look, so LV13_StrawberryJam
    /// needs a picture LV13_StrawberryJamPouring as well.
    /// </summary>
    private static InteractObject Pourer(Node stage, string sprite, Vec2 at)
    {
        var pourer = stage.Draggable(sprite, at, key: sprite, order: 28).States($"{sprite}Pouring");
        pourer.Node.Sprite("Kit_Shadow", at: (0, -0.9f), order: -1, scale: 0.5f);
        return pourer;
    }

    private static void Customers(Level13 level, Node stage)
    {
        Coat[] coats = [Coat.Ginger, Coat.Mochi, Coat.Smokey];
        foreach (var (i, coat) in coats.Index())
        {
            var customer = stage.Child($"Customer{i}", at: (10, ParlourEdge + CustomerHeight));
            var cat = customer.CatAtCounter(coat, edge: (0, -CustomerHeight), PlaceWords.CounterOrder, scale: 0.8f)
                .Alias("aniIceIdle", of: "aniIdle").Alias("aniIceWalk", of: "aniWalk");
            // The node, the cat and the paws are added in the same pass, so one index means the
            // same customer in all three lists.
            level.customers.Add(customer);
            level.catAni.Add(cat);
            var hand = customer.DropZone("Paws", at: (0, -1.6f), (3.4f, 3.6f), "Cone", order: 4)
                .Landing((0, -0.6f), scale: 0.7f).Sounding("SFX_Cooking_LV013_Serve");
            level.iceCreamContainer.Add(hand);
        }

        // The order's four pictures, each large enough to name at a glance, in a bubble that the cat's head leaves clear.
        var bubble = level.bubbleTrans = stage.Child("Bubble", at: (10, 5));
        bubble.Sprite("Bubble", order: 40);
        // Unlike Layer, this leaves the sprite's name set on the holder.
        DynamicTextureHolder Wanted(string sprite, Vec2 at) =>
            bubble.Sprite(sprite, at, order: 41, scale: OrderScale).Holder();
        level.iceCreamHolder_bubble = Wanted("LV13_PeanutIceCream004", (-OrderColumn, OrderRow));
        level.jamHolder_bubble = Wanted("LV13_StrawberryJamArranged", (OrderColumn, OrderRow + 0.1f));
        level.slicesHolder_bubble = Wanted("LV13_CoconutFlakesArranged", (-OrderColumn, -OrderRow));
        level.cakeHolder_bubble = Wanted("LV13_MacaronArranged", (OrderColumn, -OrderRow));
        // At zero scale the bubble and its pictures can't be seen until something scales it up.
        bubble.Scale = Vec3.Zero;
    }

    /// <summary>
    /// The steps follow makeIndex: 0 ice cream, 1 jam, 2 slices, 3 cake. Within a step the wanted
    /// item picks which hand may show.
    /// </summary>
    private static void Hints(Level13 level, Node stage)
    {
        // The picture's name tells whether the scoop is laden: LV13_IceCreamScoop001 means empty,
        // any other name means it holds a ball. Rename that picture and both conditions below must
        // follow.
        var scoop = level.spoon002;
        // The empty scoop's hand dips it in the tub and carries on to the cone: it lays its ice cream there. A scoop let
        // go on the way keeps its ball, and its own hand takes it on to the cone, carrying the scoop as it is laden.
        foreach (var tub in new[] { level.peanutIceCream, level.biscuitIceCream, level.chocolateIceCream })
            stage.DragHint(scoop, tub).Carrying(scoop).Through(level.iceCreamHolder.Node).Prompting(() => level.makeIndex == 0
                && level.wantIceCream == tub && level.spoon002Holder.spriteName == "LV13_IceCreamScoop001"
                && level.cone.Node.Active, Hesitation);
        var laden = stage.DragHint(scoop, level.iceCreamHolder.Node).Carrying(scoop);
        var ladenLook = laden.self.Find("Carried")!.Require<SpriteRenderer>();
        // This condition also has an effect: before it allows the hint, it copies the scoop's
        // present picture to the carried one, since the flavour isn't known when the hint is
        // built.
        laden.Prompting(() =>
        {
            if (level.makeIndex != 0 || level.spoon002Holder.spriteName == "LV13_IceCreamScoop001")
                return false;
            ladenLook.Sprite = scoop.Look().Sprite;
            return true;
        }, Hesitation);
        foreach (var jam in new[] { level.strawberryJam, level.blueberryJam })
            stage.DragHint(jam, level.jamHolder.Node).Carrying(jam, taken: 1).Prompting(() => level.makeIndex == 1
                && level.wantJam == jam, Hesitation);
        foreach (var slices in new[] { level.almondSlices, level.coconutFlakes })
            stage.DragHint(slices, level.slicesHolder.Node).Carrying(slices, taken: 1).Prompting(() => level.makeIndex == 2
                && level.wantSlices == slices, Hesitation);
        // Only the frontmost free cake of the wanted kind is shown: with Macaron2 already in a
        // container, the last match is Macaron1, and the hints of the others stay back.
        foreach (var cake in level.macarons.Concat(level.madeleines))
            stage.DragHint(cake, level.cakeContainer).Carrying(cake).LeavingIt().Prompting(() => level.makeIndex == 3
                && level.cone.Node.Active && level.cakeContainer.InteractObj is null && cake.Key == level.wantCakeObj
                && level.macarons.Concat(level.madeleines).Last(next => next.Key == cake.Key && next.Container is null
                    && next.Node.Active) == cake, Hesitation);
        // The hint for customer i waits until the working cone is gone and i + 1 cones are
        // finished, so the second customer (i = 1) needs two. The paws must still be empty.
        foreach (var (i, hand) in level.iceCreamContainer.Index())
            level.coneHints.Add(stage.DragHint(stage.Child($"Finished{i}", at: ConeAt), hand).Carrying("Cone", at: (0, 0.2f))
                .LeavingIt().Prompting(() => !level.cone.Node.Active && level.customerIndex == i && hand.InteractObj is null
                    && level.finishedCones.Count == i + 1, Hesitation));
    }
}
