/*
 * Runs the cake stage from the whole sponge to the closing camera move. The coroutine DoStage4Flow
 * is the backbone: it waits for _stage4State to reach a value, plays sequences with input blocked,
 * and opens the next places. The handlers that InitStage4 hooks up, and the coroutines they start,
 * do the work between and move that state on. While the layers are built, a second state,
 * _stage4CakeState, passes through smearing, filling and stacking for one layer after another,
 * with _stage4CakeIndexState choosing the layer. InitStage4 and OnStartStage4 must have run before
 * the player touches anything, since the handlers, the hidden decorations and the copied materials
 * come from them.
 */
using System.Collections;

namespace Game.Levels;

// Stage 4, the cake: the baked sponge is cut into layers, which are stacked on the turntable, each smeared and filled; the
// whole is covered with cream while it spins, piped, topped, and the camera comes close for the finale.
public sealed partial class Level29
{
    /// <summary>
    /// The values follow the order of play, and Pipe compares them with less-than, so a new step
    /// has to be numbered in its place and not just added at the end.
    /// </summary>
    private const int stage4_ready = 0, stage4_cake_put_board = 1, stage4_cake_cut = 2, stage4_cake_put_plate = 3;
    private const int stage4_cake_stacked = 4, stage4_cake_covered = 5, stage4_cake_cream_put = 6;
    private const int stage4_cake_added_put = 7;
    /// <summary>
    /// The round of one layer: ready, cream being spread, cream on, filling on, and back to ready
    /// when the next layer is stacked. SpreadIfOn starts a smear of a layer only in the ready
    /// state, so a layer cannot be smeared twice.
    /// </summary>
    private const int stage4_cake_state_ready = 0, stage4_cake_state_cream_doing = 1, stage4_cake_state_cream_put = 2;
    private const int stage4_cake_state_fruit_put = 3;
    private const int Toppings = 4, FillingsReported = 2, BladeSamples = 6;
    private const float SmearMove = 0.5f, SpinTime = 2, PushTime = 1;

    /// <summary>Where the spread cream lies from a layer's pivot: on its top.</summary>
    private static readonly Vec3 SpreadOnLayer = new(0, 0.1f, 0);

    /// <summary>The keys of the cut layers; a smeared layer's place takes any of them.</summary>
    public static readonly string[] LayerKeys = ["LV29_CakeBase002_1", "LV29_CakeBase002_2", "LV29_CakeBase002_3"];

    private static readonly string Smear = "_Smear";

    /// <summary>The keys of the four toppings, in the order the hand shows them.</summary>
    public static readonly string[] ToppingKeys = ["LV29_Mango", "LV29_Cookie", "LV29_Raspberry", "LV29_Macaron"];

    public Node stage4Step1 = null!, stage4Step2 = null!, stage4Step3 = null!;
    public MotionSequencerController stage4SequencerController = null!;
    public InteractObject cake1 = null!, breadKnife = null!, cakePlate = null!, paletteKnife = null!, pinkCreamBowl = null!;
    public InteractContainer cakeWrapContainer = null!, cuttingBoardContainer = null!, cakePlateContainer = null!;
    public Node pointBreadKnife = null!, pointBreadKnifeCut = null!, pointPaletteKnife = null!, pointKnife = null!;

    /// <summary>Where the palette knife's blade meets its handle; the blade runs from here to its tip.</summary>
    public Node pointPaletteKnifeRoot = null!;
    public Skeleton breadKnifeSkeleton = null!, paletteKnifeSkeleton = null!;
    /// <summary>
    /// These lists run in step: entry k of cake2ContainerList is the place on top of layer k, and
    /// entry k of cake2FruitList takes its filling. The cake is built from the end of cake2List
    /// towards its start, so the last entry goes on the turntable first.
    /// </summary>
    public List<InteractObject> cake2List = [];
    public List<InteractContainer> cake2ContainerList = [], cake2FruitList = [];
    public Vec3 paletteKnifeOffset;
    public InteractObject cakeTurntable = null!, cakeFilling = null!, cake3 = null!, cake4 = null!, creamBag = null!;
    public InteractContainer cakeTurntableContainer = null!, cakeAddContainer = null!, bagPipingTipContainer = null!;
    public MeshView cake3MeshRenderer = null!, cake3TopRenderer = null!;
    public List<SpriteRenderer> cakeCreamTopList = [], cakeMacaronList = [];
    public SpriteRenderer cakeCreamMiddle = null!, cakeCreamBottom = null!, cakeMango = null!;
    public SpriteRenderer cakeRaspberry = null!, cakeCookie = null!;
    public List<InteractObject> pipingTipList = [];
    public List<InteractContainer> pipingTipContainerList = [];
    public Node pointCreamBag = null!, pointCamera = null!, pointParticleCakeFinish = null!, pointHeartCake = null!;

    /// <summary>
    /// Written by the handlers and coroutines, and polled by DoStage4Flow, which moves on only when
    /// it sees the exact value it waits for.
    /// </summary>
    private int _stage4State = stage4_ready;
    private int _stage4CakeState = stage4_cake_state_ready;

    /// <summary>How many layers are filled; the layer in work is the one this many below the top.</summary>
    private int _stage4CakeIndexState;

    /// <summary>0 empty, 1 loaded with cream.</summary>
    private int _stage4PaletteKnifeState;

    /// <summary>
    /// The index in pipingTipList of the tip on the bag, which is also the bag's look. It decides
    /// what Pipe can reach: 0 the top dabs, 1 the middle cream, 2 the bottom cream.
    /// </summary>
    private int _stage4PipingTipState;
    private MultipleStepStateViewModel _stage4CakeCreamTopListState = new(0);
    private int _stage4CakeCreamTopState, _stage4CakeCreamMiddleState, _stage4CakeCreamBottomState;
    /// <summary>
    /// Places whose layer has been smeared. Stacked ignores a layer that lands on a place not
    /// listed here.
    /// </summary>
    private readonly List<InteractContainer> _turntableCakeContainerList = [];
    /// <summary>
    /// The tip on the bag, and below it the tips lying loose. Entry n of _pipingTipArray rests in
    /// entry n of pipingTipContainerList, and TipChanged swaps the two roles.
    /// </summary>
    private InteractObject _currentPipingTip = null!;
    private InteractObject[] _pipingTipArray = [];
    private int _fruitCount, _addedCount;
    private InteractObject? _freshFilling;

    public int Stage4State => _stage4State;
    public int CakeState => _stage4CakeState;
    /// <summary>
    /// Counts down from the end of the list. With three layers and none filled it is 3 - 1 - 0 = 2,
    /// and after two fillings it is 0, the layer that ends up on top.
    /// </summary>
    public int LayerInWork => cake2List.Count - 1 - _stage4CakeIndexState;
    public bool IsKnifeLoaded => _stage4PaletteKnifeState == 1;
    /// <summary>
    /// One finished part is enough to let the flow go on to the toppings. The top counts only when
    /// its last dab is piped, while the middle and the bottom need a single hit each.
    /// </summary>
    public bool IsPipingDone => _stage4CakeCreamTopState == 1 || _stage4CakeCreamMiddleState == 1
        || _stage4CakeCreamBottomState == 1;
    public int ToppingsAdded => _addedCount;

    /// <summary>The portion of filling that waits to be taken.</summary>
    public InteractObject? FreshFilling => _freshFilling;

    /// <summary>
    /// Valid only after InitStage4, since the step list has no entries until then.
    /// </summary>
    public bool IsDabPiped(int dab) => _stage4CakeCreamTopListState.Steps[dab].Value;

    /// <summary>
    /// Hooks up the stage's handlers and closes the places that must wait their turn. The lists of
    /// layers, places, tips and dabs have to be filled before this runs, because their counts and
    /// entries are read here.
    /// </summary>
    private void InitStage4()
    {
        cuttingBoardContainer.Bind += cake =>
        {
            if (cake != cake1)
                return;
            cake.Interactable = false;
            _stage4State = stage4_cake_put_board;
        };
        // Made anew here because the number of dabs is known only now. The handler must be added
        // to this new object, not to the empty one the field starts with.
        _stage4CakeCreamTopListState = new MultipleStepStateViewModel(cakeCreamTopList.Count);
        _stage4CakeCreamTopListState.OnFinish += () =>
        {
            _stage4CakeCreamTopState = 1;
            bagPipingTipContainer.Node.Active = true;
        };
        // The first tip starts on the bag, so its loose picture is hidden and it counts as the
        // current one. The other two fill the resting slots.
        pipingTipList[0].Node.Active = false;
        _currentPipingTip = pipingTipList[0];
        _pipingTipArray = [pipingTipList[1], pipingTipList[2]];
        for (var i = 0; i < cake2FruitList.Count; i++)
        {
            // A for loop has one variable for all its turns, so a handler that captured i would
            // see the final count when it ran. The copy keeps each place's own index.
            var index = i;
            cake2FruitList[i].Interactable = false;
            cake2FruitList[i].Bind += portion => FillingPlaced(index, portion);
        }

        breadKnife.SetDragEvent(onEndDrag: () =>
        {
            // The cut starts on letting go, and only with the sponge on the board and the knife's
            // point on it. CutCake locks the knife at once, and the state leaves this value when
            // the cut is done.
            if (_stage4State == stage4_cake_put_board && Holds(cake1, pointBreadKnife))
            {
                breadKnife.TakeFromFinger();
                Run(CutCake());
            }
        });
        for (var i = 0; i < cake2ContainerList.Count; i++)
        {
            var place = cake2ContainerList[i];
            place.Interactable = false;
            place.Bind += layer => Stacked(place, layer);
        }

        cakePlateContainer.Bind += PlatePlaced;
        paletteKnife.SwitchState(0);
        paletteKnife.SetDragEvent(onDrag: LoadKnife, onEndDrag: ReleaseKnife);
        // The template stays hidden, and the player takes copies of it.
        cakeFilling.Node.Active = false;
        _freshFilling = TouchToCreateNew(cakeFilling, FillingLetGo);
        cakeAddContainer.Bind += Topping;
        cakeAddContainer.BindingFailed += _ => Scold(pointHeartCake);
        bagPipingTipContainer.Bind += TipChanged;
        creamBag.SwitchState(0);
        cakeAddContainer.Interactable = false;
        cakeTurntableContainer.Interactable = false;
    }

    /// <summary>
    /// Hides the decorations that piping and topping later reveal. Pictures that fade in start at
    /// zero alpha, while the macarons, which pop up with a bounce, are switched off as nodes.
    /// </summary>
    private void OnStartStage4()
    {
        foreach (var dab in cakeCreamTopList)
            dab.Alpha = 0;
        cakeCreamMiddle.Alpha = cakeCreamBottom.Alpha = cakeMango.Alpha = 0;
        cakeMacaronList.ForEach(macaron => macaron.Node.Active = false);
        cakeCookie.Node.SetChildrenColor(Color.White.WithAlpha(0));
        cakeRaspberry.Node.SetChildrenColor(Color.White.WithAlpha(0));
        // Each view gets its own copy of its material, so the smear that CoverSmear animates does
        // not write into the material the view came with.
        foreach (var view in (MeshView[])[cake3MeshRenderer, cake3TopRenderer])
            view.Material = view.Material!.Copy().Set(Smear, 0);
    }

    /// <summary>Makes a fresh copy of a template where it stands, which makes the next one when it is taken.</summary>
    private InteractObject? TouchToCreateNew(InteractObject template, Action<InteractObject> letGo)
    {
        // The clone has to be switched on because its template is inactive. If it carries no
        // InteractObject the method gives null, and FreshFilling is then null too.
        var copy = template.Node.Clone(template.Node.Parent!);
        copy.Active = true;
        if (copy.Get<InteractObject>() is not { } portion)
            return null;
        portion.Interactable = true;
        portion.SetTouchEvent(() =>
        {
            // Runs as the portion is touched, so the next one already waits while this one is
            // still on the finger, and FreshFilling moves on to it.
            _freshFilling = TouchToCreateNew(template, letGo);
            portion.SwitchState(0);
        }, () => letGo(portion));
        return portion;
    }

    private void FillingLetGo(InteractObject portion) => Run(DropOrVanish(portion));

    private static IEnumerator DropOrVanish(InteractObject portion)
    {
        // One frame's wait gives the drop time to bind the portion to a place. Looked at straight
        // away, a portion that is just landing could still have no container and be destroyed.
        yield return null;
        if (portion.Container is null)
            portion.Node.Destroy();
    }

    /// <summary>
    /// Swaps the whole sponge for the cut one under cover of the knife's animation. The state moves
    /// to cut only at the end, and DoStage4Flow opens the plate's place on seeing it.
    /// </summary>
    private IEnumerator CutCake()
    {
        breadKnife.Interactable = breadKnife.CanDrag = false;
        yield return breadKnife.Node.MoveTo(pointBreadKnifeCut.Position, SmearMove);
        breadKnife.SwitchState(1);
        var cut = false;
        breadKnifeSkeleton.Play("aniPlay").Then(() => cut = true);
        PlaySound("SFX_Cooking_LV029_CutCake");
        yield return Wait.Until(() => cut);
        // The sponge is unbound before it is hidden, so the board does not go on holding a thing
        // that is out of play.
        cake1.UnBindContainer();
        cake1.Node.Active = false;
        var stack = cake2List[0];
        stack.Node.Active = true;
        stack.Position = cuttingBoardContainer.AdsorbTrans.Position;
        stack.InitSaveData();
        // The cut layers stay locked here. DoStage4Flow frees the last one after the sequences,
        // and FillingPlaced frees the others one at a time.
        foreach (var layer in cake2List)
        {
            layer.InitSaveData();
            layer.Interactable = layer.CanDrag = false;
        }

        breadKnife.SwitchState(0);
        // Home again, it goes with the pan when the tools are cleared away.
        var tools = cakeWrapContainer.Node.Parent!;
        breadKnife.SpringBack(() => breadKnife.Node.SetParent(tools));
        _stage4State = stage4_cake_cut;
    }

    /// <summary>The plate is taken only once the cake is cut, so that the knife always has a cake to cut.</summary>
    private void PlatePlaced(InteractObject plate)
    {
        _stage4State = stage4_cake_put_plate;
        SetStageState(7);
        plate.InitSaveData();
        plate.Interactable = false;
        cake2ContainerList.ForEach(place => place.Interactable = false);
        // The turntable is open from now on, but no layer can be dragged to it until DoStage4Flow
        // has played its first two sequences and frees one.
        cakeTurntableContainer.Interactable = true;
    }

    /// <summary>
    /// The blade takes cream where it touches the bowl, and once loaded it spreads it on what is to be covered as soon as
    /// it touches it, in the same drag: a sweep across, a stroke round the side or a let-go over it all do.
    /// </summary>
    private void LoadKnife()
    {
        // The empty knife loads in one drag event and can spread from the next. The Interactable
        // test in the second branch keeps a drag from starting another spread while a coroutine is
        // moving the knife.
        if (_stage4PaletteKnifeState == 0 && BladeOn(pinkCreamBowl))
        {
            _stage4PaletteKnifeState = 1;
            paletteKnife.SwitchState(1);
            PlaySound("SFX_Cooking_LV029_Scoop");
        }
        else if (_stage4PaletteKnifeState == 1 && paletteKnife.Interactable)
            SpreadIfOn(letGo: false);
    }

    /// <summary>
    /// A loaded knife let go away from the cake keeps its cream, and goes home with it to be taken on to the cake later.
    /// </summary>
    private void ReleaseKnife()
    {
        if (_stage4PaletteKnifeState == 1)
            SpreadIfOn(letGo: true);
    }

    /// <summary>
    /// Chooses what the loaded knife covers: the whole cake once the layers are stacked, or the
    /// layer in work before that. In any other state it does nothing and the knife keeps its cream.
    /// </summary>
    private void SpreadIfOn(bool letGo)
    {
        if (_stage4State == stage4_cake_stacked)
        {
            // The state says stacked before DoStage4Flow has finished its bounce and shown cake3,
            // so until then the knife finds nothing to cover.
            if (!cake3.Node.Active || !BladeOn(cake3))
                return;
            paletteKnife.goBack = false;
            paletteKnife.TakeFromFinger();
            Run(CoverSmear());
            return;
        }

        if (_stage4State != stage4_cake_put_plate)
            return;
        var k = LayerInWork;
        var layer = cake2List[k];
        if (!BladeOn(layer))
            return;
        // The first layer is smeared only on the turntable, where the rest of the cake is built on it.
        var inPlace = _stage4CakeState == stage4_cake_state_ready
            && (k < cake2List.Count - 1 || layer.Container == cakeTurntableContainer);
        if (!inPlace)
        {
            // Let go over a layer that is not ready, such as one not yet on the cake, the knife
            // loses its cream. Merely drawn across it, the knife stays loaded.
            if (letGo)
                EmptyKnife();
            return;
        }

        // With goBack off, the knife does not head home when it leaves the finger, because the
        // coroutine moves it from here. The coroutine turns goBack on again before SpringBack.
        paletteKnife.goBack = false;
        paletteKnife.TakeFromFinger();
        // The layer's place learns the keys now but stays closed until FillingPlaced opens it, so
        // the next layer cannot land before the filling.
        foreach (var key in LayerKeys)
            cake2ContainerList[k].AddKey(key);
        _turntableCakeContainerList.Add(cake2ContainerList[k]);
        Run(LayerSmear(k));
    }

    /// <summary>
    /// Whether any part of the palette knife's blade lies on a thing: a knife is put to cream or cake with its flat, and a
    /// player who holds it by the handle brings the middle of the blade there, not its tip.
    /// </summary>
    private bool BladeOn(InteractObject thing)
    {
        var (tip, root) = (pointPaletteKnife.XY, pointPaletteKnifeRoot.XY);
        // Tests seven points, from the tip at 0 through steps of one sixth to the root at 1.
        // Without the cast, integer division would give 0 for each step but the last and test only
        // the two ends.
        for (var i = 0; i <= BladeSamples; i++)
        {
            if (thing.polygonCollider.Contains(Vec2.Lerp(tip, root, i / (float)BladeSamples)))
                return true;
        }

        return false;
    }

    private void EmptyKnife()
    {
        _stage4PaletteKnifeState = 0;
        paletteKnife.SwitchState(0);
    }

    /// <summary>
    /// Spreads cream on layer k, then opens that layer's filling place. The layer and the knife are
    /// locked first, so neither can be pulled away during the move and the animation.
    /// </summary>
    private IEnumerator LayerSmear(int k)
    {
        var layer = cake2List[k];
        layer.Interactable = layer.CanDrag = false;
        _stage4CakeState = stage4_cake_state_cream_doing;
        paletteKnife.CanDrag = false;
        paletteKnife.Interactable = false;
        paletteKnife.Node.RotateTo(100, SmearMove);
        yield return paletteKnife.Node.MoveTo(layer.Position + paletteKnifeOffset, SmearMove);
        // The cream that the blade spreads lies flat on the layer's top, however the knife is turned.
        var spread = paletteKnifeSkeleton.Node;
        (spread.Angle, spread.Position) = (0, layer.Position + SpreadOnLayer);
        paletteKnife.SwitchState(2);
        layer.SwitchState(1);
        var smeared = false;
        paletteKnifeSkeleton.Play("aniPlay").Then(() => smeared = true);
        PlaySound("SFX_Cooking_LV029_Smear");
        yield return Wait.Until(() => smeared);
        layer.SwitchState(2);
        paletteKnife.goBack = true;
        paletteKnife.SpringBack(canInterrupt: true);
        EmptyKnife();
        _stage4CakeState = stage4_cake_state_cream_put;
        cake2FruitList[k].Interactable = true;
        // True for the final layer: with three layers, two are filled by then and 2 + 1 = 3. That
        // layer needs no filling, so the flow goes straight on to covering the cake.
        if (_stage4CakeIndexState + 1 == cake2List.Count)
            _stage4State = stage4_cake_stacked;
        paletteKnife.CanDrag = true;
        paletteKnife.Interactable = true;
    }

    /// <summary>
    /// Moves the work on by one layer. With three layers, filling number 2 raises the index from 0
    /// to 1, LayerInWork becomes 1, layer 1 can be dragged, and place 2 opens to receive it.
    /// </summary>
    private void FillingPlaced(int index, InteractObject portion)
    {
        portion.Interactable = false;
        cake2FruitList[index].Interactable = false;
        _stage4CakeState = stage4_cake_state_fruit_put;
        if (_stage4CakeIndexState < cake2List.Count - 1)
        {
            _stage4CakeIndexState++;
            var next = cake2List[LayerInWork];
            next.Interactable = next.CanDrag = true;
        }

        cake2ContainerList[index].Interactable = true;
        // An exact match, so the stage state is reported once, at the second filling.
        if (++_fruitCount == FillingsReported)
            SetStageState(8);
    }

    private void Stacked(InteractContainer place, InteractObject layer)
    {
        if (!_turntableCakeContainerList.Contains(place) || _stage4State != stage4_cake_put_plate)
            return;
        layer.Interactable = false;
        place.Interactable = false;
        // Back to ready, which lets SpreadIfOn smear the layer that has just landed.
        _stage4CakeState = stage4_cake_state_ready;
    }

    /// <summary>
    /// Turns cake3 once while its cream grows, then puts cake4 in its place. The covered state
    /// comes last, after the praise and its pauses, so DoStage4Flow does not play the next
    /// sequences over them.
    /// </summary>
    private IEnumerator CoverSmear()
    {
        paletteKnife.CanDrag = false;
        paletteKnife.Interactable = false;
        paletteKnife.Node.RotateTo(180, SmearMove);
        yield return paletteKnife.Node.MoveTo(pointKnife.Position, SmearMove);
        yield return Wait.Seconds(0.5f);
        // The spinning body is found by its position in the tree, so cake3's first child and that
        // child's first child must keep their places.
        var body = cake3.Node.Children[0].Children[0];
        var start = body.LocalEuler;
        var (side, top) = (cake3MeshRenderer.Material!, cake3TopRenderer.Material!);
        PlaySound("SFX_Cooking_LV029_Spin");
        // One value drives both turn and cream: at s = 0.25 the cake has turned 90 degrees and a
        // quarter of the smear shows. A full turn of 360 brings it back to its starting angle.
        yield return Tween.Between(0, 1, SpinTime, s =>
        {
            body.LocalEuler = start + new Vec3(0, 360 * s, 0);
            side.Set(Smear, s);
            top.Set(Smear, s);
        }).Eased(Ease.Linear).For(body);
        PlaySound("SFX_Cooking_LV029_Spin_Stop");
        Vibrate(LightPulse);
        paletteKnife.goBack = true;
        EmptyKnife();
        // Runs once the knife is home. It is locked for good here, as its work is done, and hung
        // under the second step's node.
        paletteKnife.SpringBack(() =>
        {
            paletteKnife.Interactable = false;
            paletteKnife.Node.SetParent(stage4Step2);
        });
        cake3.UnBindContainer();
        cake3.Node.Active = false;
        cake4.Node.Active = true;
        cake4.Position = cakeTurntableContainer.AdsorbTrans.Position;
        cake4.InitSaveData();
        yield return Wait.Seconds(1);
        Praise(pointHeartCake);
        yield return Wait.Seconds(1);
        _stage4State = stage4_cake_covered;
        SetStageState(9);
    }

    /// <summary>
    /// Puts a tip on the bag and, a second later, lays the old one in the slot the new one came
    /// from. If tip 1 is taken while tip 0 is on, tip 1 is found in slot 0, tip 0 goes to rest
    /// there, and tip 1 becomes the current one.
    /// </summary>
    private void TipChanged(InteractObject tip)
    {
        _stage4PipingTipState = pipingTipList.IndexOf(tip);
        creamBag.SwitchState(_stage4PipingTipState);
        tip.UnBindContainer();
        tip.Node.Active = false;
        PlaySound("SFX_Cooking_LV029_Fit");
        Delay(1, () =>
        {
            var slot = Array.IndexOf(_pipingTipArray, tip);
            if (slot >= 0)
            {
                var old = _pipingTipArray[slot] = _currentPipingTip;
                var rest = pipingTipContainerList[slot].AdsorbTrans;
                old.Node.Active = true;
                old.Node.SetParent(rest);
                old.Node.LocalPosition = Vec3.Zero;
                old.InitSaveData();
                old.Node.QBounce(Bounce, BounceTime);
            }

            _currentPipingTip = tip;
        });
    }

    /// <summary>
    /// Tests the upright box around the picture, not its outline. The left and lower edges belong
    /// to the box, the right and upper ones do not.
    /// </summary>
    private static bool Hit(Node point, SpriteRenderer picture)
    {
        var (p, box) = (point.Position.XY, picture.Bounds);
        return p.X >= box.Min.X && p.X < box.Max.X && p.Y >= box.Min.Y && p.Y < box.Max.Y;
    }

    /// <summary>
    /// Called each frame while the bag is dragged. One call can pipe several dabs if their boxes
    /// overlap at the nozzle, and a part already piped is passed over.
    /// </summary>
    private void Pipe()
    {
        if (_stage4State < stage4_cake_covered || !creamBag.Interactable)
            return;
        switch (_stage4PipingTipState)
        {
            case 0:
                for (var i = 0; i < cakeCreamTopList.Count; i++)
                {
                    var dab = cakeCreamTopList[i];
                    if (_stage4CakeCreamTopListState.Steps[i].Value || !Hit(pointCreamBag, dab))
                        continue;
                    // The tip stays on until every dab is piped.
                    bagPipingTipContainer.Node.Active = false;
                    // Set only after the tip's place is hidden: setting the last step can raise
                    // OnFinish, which shows that place again. The other way round, it could stay
                    // hidden.
                    _stage4CakeCreamTopListState.Steps[i].Value = true;
                    dab.Alpha = 1;
                    dab.Node.QBounce(Bounce, BounceTime);
                    PlaySound("SFX_Cooking_LV029_PipingCream");
                    BounceBag();
                }

                break;
            case 1 when _stage4CakeCreamMiddleState == 0 && Hit(pointCreamBag, cakeCreamMiddle):
                _stage4CakeCreamMiddleState = 1;
                cakeCreamMiddle.ToAlpha(1, FadeTime);
                PlaySound("SFX_Cooking_LV029_PipingCream");
                BounceBag();
                break;
            case 2 when _stage4CakeCreamBottomState == 0 && Hit(pointCreamBag, cakeCreamBottom):
                _stage4CakeCreamBottomState = 1;
                cakeCreamBottom.ToAlpha(1, FadeTime);
                BounceBag();
                break;
        }
    }

    private void BounceBag()
    {
        // Dabs can follow each other faster than a bounce lasts. Ending the running bounce and
        // restoring full scale keeps a new one from starting at a half-squashed size.
        Tween.Kill(TweenIds.QBounce(creamBag.Node));
        creamBag.Node.Scale = Vec3.One;
        InteractUtil.QBounce(creamBag);
    }

    /// <summary>
    /// The dropped topping vanishes and its counterpart on the cake appears, chosen by a word in
    /// the key. Unbinding it first frees the one shared place for the next topping.
    /// </summary>
    private void Topping(InteractObject topping)
    {
        topping.UnBindContainer();
        topping.Node.Active = false;
        var key = topping.Key ?? "";
        if (key.Contains("Mango"))
            cakeMango.ToAlpha(1, FadeTime);
        else if (key.Contains("Cookie"))
        {
            EffectUtil.FadeInChildren(cakeCookie.Node, FadeTime);
            stage4SequencerController.SelectTrackIndex = 4;
            stage4SequencerController.Play();
        }
        else if (key.Contains("Raspberry"))
        {
            EffectUtil.FadeInChildren(cakeRaspberry.Node, FadeTime);
            cakeRaspberry.Node.QBounce(Bounce, BounceTime);
        }
        else if (key.Contains("Macaron"))
            foreach (var macaron in cakeMacaronList)
            {
                macaron.Node.Active = true;
                macaron.Node.QBounce(Bounce, BounceTime);
            }

        // Counts drops, not kinds. The fourth one moves the state on, and that ends the wait in
        // DoStage4Flow.
        if (++_addedCount >= Toppings)
        {
            _stage4State = stage4_cake_added_put;
            SetStageState(10);
        }

        // The first topping ends the piping for good: the bag and its tips are locked from here
        // on.
        creamBag.Interactable = false;
        pipingTipList.ForEach(tip => tip.Interactable = false);
    }

    /// <summary>
    /// The stage's main line, in which each wait is released by a handler or coroutine elsewhere in
    /// the class. Input is blocked while the sequences change the table, and homes are settled
    /// after them, before the player can drag again.
    /// </summary>
    private IEnumerator DoStage4Flow()
    {
        currentStage = stage4;
        yield return Wait.Until(() => _stage4State == stage4_cake_cut);
        cakePlateContainer.Interactable = true;
        yield return Wait.Until(() => _stage4State == stage4_cake_put_plate);
        BlockInteract(true);
        yield return stage4SequencerController.Playing(0);
        SettleHomes(stage4Step1);
        yield return stage4SequencerController.Playing(1);
        SettleHomes(stage4Step2);
        BlockInteract(false);
        var top = cake2List[^1];
        top.Interactable = top.CanDrag = true;
        yield return Wait.Until(() => _stage4State == stage4_cake_stacked);

        // Cannot be empty here: the first smear needs the last layer bound to the turntable, and
        // that layer is locked from then on.
        var built = cakeTurntableContainer.InteractObj!;
        var bounced = false;
        InteractUtil.QBounce(built, () => bounced = true);
        yield return Wait.Until(() => bounced);
        built.UnBindContainer();
        built.Node.Active = false;
        cake3.Node.Active = true;
        cake3.Position = cakeTurntableContainer.AdsorbTrans.Position;
        yield return Wait.Until(() => _stage4State == stage4_cake_covered);

        // Hung beside the second step's node, the turntable with the cake does not depend on what
        // the coming sequences do to that group.
        cakeTurntable.Node.SetParent(stage4Step2.Parent!);
        BlockInteract(true);
        yield return stage4SequencerController.Playing(2);
        yield return stage4SequencerController.Playing(3);
        SettleHomes(stage4Step3);
        BlockInteract(false);
        // The bag trails the finger a little, so the cream comes out wherever the nozzle gets to while it is held, also
        // once the finger has stopped, not only at each move of the finger.
        while (!IsPipingDone)
        {
            if (creamBag.IsDragged)
                Pipe();
            yield return null;
        }

        _stage4State = stage4_cake_cream_put;
        cakeAddContainer.Interactable = true;
        yield return Wait.Until(() => _stage4State == stage4_cake_added_put);

        Praise(pointHeartCake);
        yield return Wait.Seconds(1);
        yield return stage4SequencerController.Playing(5);
        var camera = Camera.Main;
        // Start values are read once, so each frame blends from a fixed point. The camera keeps
        // its own Z, and pointCamera's X scale serves as the target half height: from 10 to 5, for
        // example, it stands at 7.5 halfway.
        var (from, size) = (cameraObj.Position, camera.HalfHeight);
        var (to, toSize) = (pointCamera.Position, pointCamera.Scale.X);
        yield return Tween.Between(0, 1, PushTime, t =>
        {
            t = Math.Clamp(t, 0, 1);
            cameraObj.Position = from + (new Vec3(to.X, to.Y, from.Z) - from) * t;
            camera.HalfHeight = size + (toSize - size) * t;
        }).Eased(Ease.Linear).For(cameraObj);
        Particle(CompleteBig, pointParticleCakeFinish);
        LevelComplete();
        HideHud();
        yield return Wait.Seconds(1);
    }
}
