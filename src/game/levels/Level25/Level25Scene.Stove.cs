namespace Game.Levels;

internal static partial class Level25Scene
{
    public const string OilKey = "LV25_Oil";

    private const float StoveScale = 0.72f, PlateScale = 0.68f;
    private const int FlipArrowOrder = 60;

    /// <summary>
    /// The wait before the hand that turns or serves what was cooking: the player has been waiting on the pan's clock, and
    /// the hand comes as it runs out.
    /// </summary>
    private const float CookedPatience = 0.5f;

    private static readonly Vec2 FlipArrowAt = (0, 1.3f), FlipLift = (0.3f, 1.1f);

    private static readonly Vec2 ToasterAt = (-2.8f, 4.4f), StoveAt = (1.8f, 1.3f), PlatesAt = (0, -5.9f);

    private static void Stove(Level25 level, Node stage)
    {
        // The toaster against the wall, and the two slices of the loaf beside it.
        var toaster = stage.Child("Toaster", ToasterAt);
        level.toastAni = toaster.Skeleton("Toaster", ToasterRig(), order: 2);
        level.toastBreadContainer = toaster.DropZone("Slot", (0, 1.2f), (2.6f, 2.2f), Level25.RawSliceKey, order: 1)
            .Landing((0, 0.95f), scale: 0.7f).Sounding("SFX_Cooking_LV025_Slot");
        stage.Sprite("Kit_WoodenBoard", at: (-3.4f, 0.5f), order: UnderThings, scale: 0.55f);
        var slices = new List<InteractObject>();
        for (var i = 0; i < 2; i++)
        {
            // The slices overlap on the board: the first to toast lies on top.
            var slice = stage.Draggable("BreadSlice", (-4.1f + 1.4f * i, 0.6f), Level25.RawSliceKey,
                order: TouchWords.UsualOrder + 2 - i, name: $"Slice{i + 1}");
            slice.Node.Child("Toasted").Sprite("ToastSlice", order: 1).Faded();
            slices.Add(slice);
        }

        level.breadSlices = slices;

        // The stove with its pan, the oil, and the three foods to fry.
        var hob = stage.Stove(at: StoveAt);
        // A smaller stove: its parts shrink, not its node, so that what the pan takes keeps its own size.
        foreach (var part in hob.Node.Children)
            (part.LocalXY, part.Scale) = (part.LocalXY * StoveScale, part.Scale * StoveScale);
        level.cookerSwitch = hob.Switch;
        hob.Switch.OnSwitch += state => (hob.OpenStove.Active, hob.CloseStove.Active) = (state == 1, state == 0);
        var pan = level.panContainer = hob.Node.Vessel("Kit_Pan", Hob.PanAt * StoveScale,
                $"{Level25.EggKey} {Level25.BaconKey} {Level25.HamKey}", scale: StoveScale)
            .Sounding("SFX_Cooking_LV025_Sizzle");
        level.panPlaces.AddRange([pan.Node.Child("Crack", (1.9f, 0.9f)), pan.Node.Child("Fall", (-0.7f, 1.6f)),
            pan.Node.Child("Meat", (0.7f, 0.05f))]);
        // A thin film of golden oil on the pan's dark floor, the floor still showing round it, with a glint on it: a
        // filling as full and as yellow as the pan is wide reads as beaten egg.
        var panLook = pan.Node.Find("Look")!.Require<SpriteRenderer>();
        level.oilInPan002 = pan.Node.Sprite("PanOil", order: panLook.Order + 1, scale: panLook.Node.Scale.Y).Faded();
        level.oilAniInPan = pan.Node.Sizzle(at: (0, 0.2f), width: 4, order: 14).Hidden().Node;
        level.oilBottleContainer = pan.Node.DropZone("ForOil", (0, 0), (6, 4), OilKey, order: 40)
            .Landing((1.4f, 2.4f), angle: 120).Sounding("SFX_Cooking_Common_PourOil");
        var fried = level.egg002Obj = pan.Node.Draggable("Food_EggFried", (-0.7f, 0.1f), Level25.EggKey + "_Frying",
            order: 6, name: "FriedEgg");
        level.egg003 = fried.Look().Faded();
        fried.Node.Active = false;
        level.starParticle = pan.Node.Sparkles(at: (0, 0.6f)).Hidden().Node;

        var oil = level.oilBottle = stage.Draggable("Kit_OilBottle", (4.5f, -2.2f), OilKey);
        level.oilBottleLid = oil.Node.Sprite("OilLid", (0, 1.55f), order: 1).Node;
        stage.Sprite("Place_Cloth", at: (-2.4f, -3.1f), order: UnderThings, scale: 0.9f);
        var egg = stage.CrackingEgg("Egg", at: (-4.3f, -2.8f), drop: 1.6f, sound: "SFX_Cooking_LV025_Knock");
        egg.aniName = null;
        egg.Obj.Key = Level25.EggKey;
        var bacon = Meat(stage, "Bacon", (-2.6f, -2.9f), Level25.BaconKey);
        var ham = Meat(stage, "Ham", (-0.7f, -2.9f), Level25.HamKey);
        level.scaleValue = (1.08f, 1.08f, 1);
        stage.Sprite("SpoonRest", (3.1f, -3.9f), order: UnderThings + 2);
        var spatula = level.spatula = stage.Draggable("Kit_Spatula", (3.1f, -3.4f), "LV25_Spatula", angle: 50);
        spatula.triggerCollider = spatula.Node.Area("Blade", (0.1f, 0.1f), Level25.BladeSize);
        spatula.triggerCollider.Node.Layer = Global.IgnoreRaycast;

        // The plates along the front: one for each food, and two for the toasts.
        var plates = level.platesTrans = stage.Child("Plates", PlatesAt);
        plates.Sprite("Place_Mat", (0, -1), order: UnderThings, scale: 1.25f);
        InteractContainer Plate(Vec2 at, string key, string ghost)
        {
            var plate = plates.DropTarget("Kit_Plate", at, key, order: UnderThings + 4, scale: PlateScale,
                name: $"PlateFor{ghost}").Landing((0, 0.1f), scale: 0.75f).Bouncy().Sounding("SFX_Cooking_LV025_Plate");
            plate.Ghost(ghost, scale: 0.75f, order: UnderThings + 5);
            return plate;
        }

        level.egg002Container = Plate((-2.9f, 0), Level25.FriedEggKey, "Food_EggFried");
        level.baconContainer = Plate((0, 0), Level25.CookedBaconKey, "BaconCooked");
        var hamPlate = Plate((2.9f, 0), Level25.CookedHamKey, "HamCooked");
        var toastPlates = new[]
        {
            Plate((-1.5f, -2.1f), Level25.ToastKey, "ToastSlice"), Plate((1.5f, -2.1f), Level25.ToastKey, "ToastSlice"),
        };
        level.heartTrans003 = hob.Node.Child("Heart", (0, 4));

        StoveHints(level, stage, slices, toastPlates, (egg.Obj, bacon, ham), [level.egg002Container, level.baconContainer,
            hamPlate]);
    }

    /// <summary>A meat that lies raw until it is flipped: its turning is paused until then.</summary>
    private static InteractObject Meat(Node stage, string name, Vec2 at, string key)
    {
        var meat = stage.Draggable($"{name}Raw", at, key, name: name);
        meat.Look().Hidden();
        var rig = new Rig().Part($"{name}Raw").Part($"{name}Cooked", hidden: true)
            .Animation("aniPlay", 0.8f)
            .Stretch($"{name}Raw", (0.3f, 1, 0.1f)).Hide($"{name}Raw", 0.3f).Show($"{name}Cooked", 0.3f)
            .Stretch($"{name}Cooked", (0.3f, 1, 0.1f), (0.6f, 1, 1.1f), (0.8f, 1, 1));
        var skeleton = meat.Node.Skeleton("Cooking", rig);
        skeleton.Play("aniPlay");
        skeleton.Speed = 0;
        return meat;
    }

    private static Rig ToasterRig() => new Rig()
        .Part("ToasterBack").Bone("Slot", at: (0, 0.95f)).Part("Toaster").Part("ToasterGlow", at: (0, 0.9f), hidden: true)
        .Part("ToasterLever", at: (1.35f, 0.4f))
        .Animation("aniPlay", 0.5f).Show("ToasterGlow").Move("ToasterLever", (0.1f, 0, -0.6f))
            .Bob("Toaster", (0.02f, 0.02f), times: 2)
        .Animation("aniEnd", 0.4f).Move("ToasterLever", (0, 0, -0.6f), (0.2f, 0, 0, Ease.OutBack))
            .Move("Toaster", (0.1f, 0, 0.08f), (0.3f, 0, 0));

    private static void StoveHints(Level25 level, Node stage, List<InteractObject> slices, InteractContainer[] toastPlates,
        (InteractObject Egg, InteractObject Bacon, InteractObject Ham) foods, InteractContainer[] foodPlates)
    {
        bool Open() => Free() && level.Step == 3;
        var toaster = level.toastBreadContainer;
        foreach (var slice in slices)
        {
            Nudge(stage, slice, toaster, () => Open() && toaster.Interactable && slice.Key == Level25.RawSliceKey
                && slices.Find(next => next.Key == Level25.RawSliceKey) == slice);
            foreach (var plate in toastPlates)
                Nudge(stage, slice, plate, () => Open() && slice.Key == Level25.ToastKey && slice.Container == toaster
                    && slice.Interactable && Array.Find(toastPlates, free => !free.IsDone) == plate);
        }

        var (egg, bacon, ham) = foods;
        var stoveSwitch = level.cookerSwitch;
        // The toasts first, then the stove: the hand offers one branch at a time.
        Poke(stage, stoveSwitch, () => Open() && stoveSwitch.Interactable && (level.BreadIndex > 1 || level.StoveOn));
        Nudge(stage, level.oilBottle, level.oilBottleContainer, () => Open() && level.oilBottleContainer.Interactable);
        var pan = level.panContainer;
        InteractObject[] raw = [egg, bacon, ham];
        foreach (var food in raw)
            Nudge(stage, food, pan, () => Open() && pan.Interactable && !pan.IsDone && level.OnSpatula is null
                && Array.Find(raw, next => next.Interactable && next.Container is null) == food);
        var spatula = level.spatula;
        // A flip is shown as one: an arrow arches over the meat, and the hand brings the spatula under it, lifts it and lays
        // it back where it lay, in the pan. The hand that serves goes off to a plate instead.
        foreach (var meat in new[] { bacon, ham })
        {
            bool Turnable() => Open() && meat.Key!.EndsWith(Level25.Flippable, StringComparison.Ordinal);
            meat.Node.ReadyRing("FlipArrow", Turnable, at: FlipArrowAt, order: FlipArrowOrder);
            stage.DragHint(spatula, meat).Through(meat.Node.Child("Lifted", FlipLift), meat.Node).TakingUp(spatula)
                .Prompting(Turnable, CookedPatience);
        }

        InteractObject? Ready() => pan.InteractObj is
        {
            Key: Level25.FriedEggKey or Level25.CookedBaconKey
            or Level25.CookedHamKey
        } done ? done : null;
        // Serving is one move: the blade slides under the food in the pan and carries it on to its plate.
        InteractObject[] cooked = [level.egg002Obj, bacon, ham];
        for (var i = 0; i < foodPlates.Length; i++)
        {
            var (food, plate) = (cooked[i], foodPlates[i]);
            stage.DragHint(spatula, food).TakingUp(spatula).Through(plate.Node)
                .Prompting(() => Open() && level.OnSpatula is null && Ready() == food, CookedPatience);
            stage.DragHint(spatula, plate).TakingUp(spatula)
                .Prompting(() => Open() && level.OnSpatula is { } carried && plate.IsMatch(carried), Hesitation);
        }
    }
}
