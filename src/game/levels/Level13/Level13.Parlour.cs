/*
 * Runs the ordering, building and serving of cones as a loop driven by callbacks. Step3Start
 * resets the state, brings in the first cat through NewCustomer and wires the handlers. ScoopAt
 * and ApplyLayer raise makeIndex from 0 to 3 as the layers land, after which the ordered cake can
 * be placed; binding it leads to FinishCone, which makes a copy of the cone for serving. Binding
 * that copy in a cat's place runs Serve, which sends for the next cat or, after the third, goes on
 * to Finale.
 */
namespace Game.Levels;

// Stage 3: three cats come one after the other, each orders a flavour, a jam, a topping and a cake, and is handed its cone.
public sealed partial class Level13
{
    private const float ScoopReach = 1, LayerReach = 0.75f, ArriveX = 1.57f, LeaveX = -10, ConeLift = 1;

    /// <summary>Where the order's bubble stands from its cat: clear of its face, to its left.</summary>
    private static readonly Vec3 BubbleAt = (-3.15f, 0.1f, 0);

    /// <summary>How the served cones are laid out for the result, in their own units, and drawn there.</summary>
    private const float MadeGap = 1.9f, MadeRise = 0.3f, MadeLow = 0.45f, MadePixels = 84;

    /// <summary>
    /// The same cone is built on for every order. NewCustomer makes it non-interactable, and it is
    /// the copy from FinishCone that gets carried to the cat.
    /// </summary>
    public InteractObject cone = null!, spoon002 = null!;
    public DynamicTextureHolder iceCreamHolder = null!, jamHolder = null!, slicesHolder = null!, spoon002Holder = null!;
    public InteractContainer cakeContainer = null!;
    public Node spoon002Contact = null!, peanutIceCream = null!, biscuitIceCream = null!, chocolateIceCream = null!;
    public InteractObject strawberryJam = null!, blueberryJam = null!, almondSlices = null!, coconutFlakes = null!;
    public List<InteractObject> macarons = [], madeleines = [];
    public DynamicTextureHolder iceCreamHolder_bubble = null!, jamHolder_bubble = null!;
    public DynamicTextureHolder slicesHolder_bubble = null!, cakeHolder_bubble = null!;
    public Node bubbleTrans = null!;
    /// <summary>
    /// Parallel to catAni: customerIndex picks the node that moves here and its skeleton there, so
    /// both lists need the same three cats in the same order.
    /// </summary>
    public List<Node> customers = [];
    public List<Skeleton> catAni = [];
    public List<InteractContainer> iceCreamContainer = [];

    /// <summary>
    /// Flavours not yet ordered, as indices into Flavours; drawing without putting back gives the
    /// three cats three different flavours.
    /// </summary>
    public List<int> randomList = [];
    /// <summary>
    /// customerIndex runs from 0 to 2. makeIndex is the layer the cone waits for: 0 ice cream, 1
    /// jam, 2 topping, 3 cake.
    /// </summary>
    public int customerIndex, makeIndex;
    /// <summary>
    /// The tub itself, compared by reference in ScoopAt, as the jam and topping are in ApplyLayer;
    /// the cake alone is matched by its key.
    /// </summary>
    public Node? wantIceCream;
    public InteractObject? wantJam, wantSlices;
    public string wantCakeObj = "";

    /// <summary>The flavour in the scoop: 0 none, 1 peanut, 2 biscuit, 3 chocolate.</summary>
    private int _scooped;

    /// <summary>
    /// The last refusal's shake, handed back to SayNotYet at the next refusal.
    /// </summary>
    private Tween? _refusedShake;

    /// <summary>The cones that have been finished, the last one being handed over.</summary>
    public readonly List<InteractObject> finishedCones = [];

    /// <summary>The hands that hand each cat its cone; each starts at the cone once it is made.</summary>
    public readonly List<FingerTip> coneHints = [];

    /// <summary>
    /// The order must match the tub arrays in NewCustomer and ScoopAt, and the words go into sprite
    /// names.
    /// </summary>
    private static readonly string[] Flavours = ["Peanut", "Biscuit", "Chocolate"];
    private static readonly string[] FlavourWords = ["花生", "夹心饼干", "巧克力"];

    private void Step3Start()
    {
        SwitchStage(3);
        currentStage = step3;
        (randomList, customerIndex, makeIndex, _scooped) = ([0, 1, 2], 0, 0, 0);
        (wantIceCream, wantJam, wantSlices, wantCakeObj) = (null, null, null, "");
        // Must follow the reset above, since it draws from randomList.
        NewCustomer();

        // A laden scoop let go keeps its ball, to be taken on to the cone.
        ActsWithTip(spoon002, spoon002Contact, ScoopAt, active: () => currentStage == step3);
        foreach (var pourer in new[] { strawberryJam, blueberryJam, almondSlices, coconutFlakes })
        {
            pourer.SetDragEvent(() => pourer.SwitchState(1), onEndDrag: () => ApplyLayer(pourer));
            pourer.AfterSpringBack = () =>
            {
                pourer.SwitchState(0);
                pourer.Interactable = true;
            };
        }

        // Judged afresh at each touch: with "LV13_Macaron" wanted, a macaron touched at makeIndex
        // 2 leaves the container shut, and the same one touched at 3 opens it.
        foreach (var cake in macarons.Concat(madeleines))
            cake.SetTouchEvent(() => cakeContainer.Interactable = cake.Key == wantCakeObj && makeIndex == 3);
        cakeContainer.Bind += _ => Delay(0.25f, FinishCone);
        // Serve finds the cat by customerIndex, not by the place that was filled.
        foreach (var place in iceCreamContainer)
            place.Bind += _ => Serve();
    }

    private void NewCustomer()
    {
        var drawn = Rng.Range(0, randomList.Count);
        // The drawn position is not the flavour: with [0, 2] left, position 1 gives flavour 2 and
        // leaves [0].
        var flavour = randomList[drawn];
        randomList.RemoveAt(drawn);
        // These draws are independent, so two cats may want the same jam, topping or cake.
        var (jam, slices, cake) = (Rng.Range(0, 2), Rng.Range(0, 2), Rng.Range(0, 2));

        wantIceCream = new[] { peanutIceCream, biscuitIceCream, chocolateIceCream }[flavour];
        iceCreamHolder_bubble.spriteName = $"LV13_{Flavours[flavour]}IceCream004";
        (wantJam, jamHolder_bubble.spriteName) = jam == 0
            ? (strawberryJam, "LV13_StrawberryJamArranged")
            : (blueberryJam, "LV13_BlueberryJamArranged");
        (wantSlices, slicesHolder_bubble.spriteName) = slices == 0
            ? (almondSlices, "LV13_RoastedAlmondSlicesArranged")
            : (coconutFlakes, "LV13_CoconutFlakesArranged");
        (wantCakeObj, cakeHolder_bubble.spriteName) = cake == 0
            ? ("LV13_Macaron", "LV13_MacaronArranged")
            : ("LV13_MadeleineCake", "LV13_MadeleineCakeArranged");
        LogError("想吃" + FlavourWords[flavour] + (jam == 0 ? "草莓" : "蓝莓") + (slices == 0 ? "杏仁" : "椰蓉")
            + (cake == 0 ? "马卡龙" : "玛德琳") + "冰淇淋");

        var (customer, cat) = (customers[customerIndex], catAni[customerIndex]);
        cat.Play("aniWalk", loop: true);
        bubbleTrans.SetParent(customer);
        bubbleTrans.LocalPosition = BubbleAt;
        bubbleTrans.Scale = Vec3.Zero;
        PlaySound("SFX_Cooking_LV013_Steps");
        customer.MoveLocalXTo(ArriveX, 1).Then(() =>
        {
            cat.Play("aniIceIdle", loop: true);
            bubbleTrans.ScaleTo(Vec3.One, 0.5f);
            PlaySound("SFX_Cooking_LV013_Order");
        });

        makeIndex = 0;
        cone.Node.Active = true;
        cone.Interactable = false;
        iceCreamHolder.spriteName = jamHolder.spriteName = slicesHolder.spriteName = "";
        // Measured from the saved height, not the present one, so the drop ends at the same spot
        // for every order.
        var y = cone.SavePos.Y;
        cone.Node.Position = cone.Node.Position with { Y = y + ConeLift };
        cone.Node.MoveYTo(y, 0.25f);
        cakeContainer.Interactable = false;
        // The reused cone still holds the last order's cake, which must be unbound to free the
        // container. The first cat finds none here.
        if (cakeContainer.InteractObj is { } oldCake)
        {
            oldCake.Node.Active = false;
            oldCake.UnBindContainer();
        }
    }

    /// <summary>
    /// The scoop's tip takes ice cream from a tub and lays it in the cone; dipped in another tub on the way, it holds that one's.
    /// </summary>
    private void ScoopAt(Vec2 tip)
    {
        Node[] tubs = [peanutIceCream, biscuitIceCream, chocolateIceCream];
        var tub = Array.FindIndex(tubs, tub => Near(tip, tub, ScoopReach));
        if (tub >= 0)
        {
            // Staying over the tub of the flavour already held changes nothing and does not repeat
            // the sound.
            if (_scooped == tub + 1)
                return;
            // The chocolate tub, index 2, gives _scooped 3 and picture 004, because 0 and picture
            // 001 are the empty scoop.
            _scooped = tub + 1;
            spoon002Holder.spriteName = $"LV13_IceCreamScoop00{tub + 2}";
            PlaySound("SFX_Cooking_LV013_Scoop");
            return;
        }

        if (_scooped == 0)
            return;
        // A wrong flavour, a cone that already has its ball or a tip out of reach leaves the scoop
        // laden, with no shake.
        if (makeIndex != 0 || tubs[_scooped - 1] != wantIceCream || !Near(tip, iceCreamHolder.Node, LayerReach))
            return;
        iceCreamHolder.spriteName = $"LV13_{Flavours[_scooped - 1]}IceCream004";
        makeIndex = 1;
        PlaySound("SFX_Cooking_LV013_Plop");
        InteractUtil.QBounce(cone);
        EmptyScoop();
    }

    private void EmptyScoop()
    {
        _scooped = 0;
        spoon002Holder.spriteName = "LV13_IceCreamScoop001";
    }

    private void ApplyLayer(InteractObject pourer)
    {
        var isJam = pourer == strawberryJam || pourer == blueberryJam;
        var layer = isJam ? jamHolder : slicesHolder;
        // A drop away from the cone is not counted as an attempt, so it brings no refusal.
        if (!Near(pourer.Node, layer.Node, LayerReach))
            return;
        // One that was not ordered, or that comes out of turn, is refused by the cone: a knock and a shake.
        if (makeIndex != (isJam ? 1 : 2) || pourer != (isJam ? wantJam : wantSlices))
        {
            _refusedShake = cone.Node.SayNotYet(_refusedShake);
            return;
        }

        // Read before the spring back, whose callback returns the pourer to state 0 and may change
        // its look.
        layer.spriteName = pourer.Look().Sprite!.Name + "Arranged";
        makeIndex = isJam ? 2 : 3;
        PlaySound(isJam ? "SFX_Cooking_LV013_Jam" : "SFX_Cooking_LV013_Sprinkle");
        pourer.TakeFromFinger();
        pourer.SpringBack(0);
    }

    private void FinishCone()
    {
        // Copied while the cone is still active and carries its layers; the cone is hidden only
        // afterwards, ready for NewCustomer to reuse.
        var copy = cone.Node.Clone(cone.Node.Parent).Require<InteractObject>();
        copy.Interactable = true;
        // Found by position in the cone's tree, so reordering the cone's children breaks this.
        // Closing it and the cakes below leaves the copy to be dragged only as a whole.
        copy.Node.Children[0].Children[3].Require<InteractContainer>().Interactable = false;
        foreach (var cake in copy.Node.GetAllBelow<InteractObject>().Where(thing => thing != copy))
            cake.Interactable = false;
        cone.Node.Active = false;
        finishedCones.Add(copy);
        // The first cone goes to coneHints[0], the second to [1]; a cone beyond the list simply
        // gets no hint.
        if (finishedCones.Count <= coneHints.Count)
            coneHints[finishedCones.Count - 1].defStartPos = copy.Node;
        PlaySound("SFX_Cooking_LV013_Ready");
    }

    private void Serve()
    {
        var (customer, cat) = (customers[customerIndex], catAni[customerIndex]);
        bubbleTrans.Scale = Vec3.Zero;
        ParticleUtil.PlayParticle("Particles/NonUI/LV10/LV10CatHappy.template", customer, true, (0, 1, 0), 1,
            SortingLayers.Default, 5);
        PlaySound("SFX_Cooking_LV013_Happy");
        cat.Play("aniHappy").Then(() =>
        {
            if (customerIndex >= 2)
            {
                Finale();
                return;
            }

            cat.Play("aniIceWalk", loop: true);
            customer.MoveLocalXTo(LeaveX, 1.5f).Then(NewCustomer);
            // Runs as soon as the walk starts, before the callback above, so NewCustomer already
            // sees the next cat when this one has left.
            customerIndex++;
        });
    }

    private void Finale()
    {
        SetStageState(2);
        // The result shows the three cones as they were served, side by side, the middle one raised.
        var made = Node.Child("MadeCones").Add(new MadeDish { pixelsPerUnit = MadePixels });
        // Offsets for i = 0, 1, 2 are -1.9, 0 and 1.9 across, at heights -0.45, -0.15 and -0.45.
        foreach (var (i, served) in finishedCones.Index())
            made.With(served.Node, ((i - 1) * MadeGap, i == 1 ? MadeRise - MadeLow : -MadeLow));
        var moves = new[]
        {
            customers[2].MoveLocalXTo(3.25f, 0.5f).Eased(Ease.OutBack),
            customers[1].MoveLocalXTo(0.25f, 0.5f).Eased(Ease.OutBack).After(0.25f),
            customers[0].MoveLocalXTo(-2.75f, 0.5f).Eased(Ease.OutBack).After(0.5f),
        };
        // The first cat sets off last, after 0.5, and arrives at 1.0, so its move is the one to
        // wait for before all three cheer.
        moves[2].Then(() =>
        {
            foreach (var (i, cat) in catAni.Index())
            {
                cat.Play("aniHappy", loop: true);
                this.SendEvent(new ShowHeartEvent(customers[i].Position + (0, 2, 0), isBroken: false));
            }
        });
        LevelComplete();
        InteractUtil.DelayToDo(3, SendCompleteEvent);
    }
}
