namespace Game.Levels;

internal static partial class Level25Scene
{
    public const string MilkKey = "LV25_Milk", FlourKey = "LV25_Flour", ButterKey = "LV25_Butter", SaltKey = "LV25_Salt";
    public const string FilmKey = "LV25_PlasticWrap";

    private const float BowlScale = 1.2f, FilmBoxScale = 0.66f;
    private const int BowlBack = -2, MilkOrder = -1, InBowl = 1, FlourOrder = InBowl + 2, DoughOrder = 12;
    private const int BowlFront = 30, OverBowl = 34;

    private const float SpoonAngle = -20, ScoopHold = 0.9f, WhiskPatience = 0.6f;

    private static readonly Vec2 WhiskRound = (1.4f, 0.6f), WhiskGrip = (0.15f, 0.5f);

    private static readonly Vec2 BowlAt = (0, 0.9f), WhiskRest = (4.35f, 0.35f), SpoonAt = (3.4f, -5.3f);
    private static readonly Color FlourWhite = Color.Hex("#FFF8EA"), MilkWhite = Color.Hex("#FFFDF6");

    private static void Dough(Level25 level, Node stage)
    {
        var bowl = stage.Child("GlassBowl", BowlAt);
        level.eggAniTrans = bowl;
        bowl.Sprite("Kit_GlassBowl", order: BowlBack, scale: BowlScale);
        bowl.Sprite("Kit_GlassBowlFront", order: BowlFront, scale: BowlScale);
        level.glassBowl = bowl.Area("Inside", (0, -0.6f), (6, 3.6f));
        level.fadeMat001 = new Material();
        SpriteRenderer Raw(string sprite, Vec2 at, int order = InBowl, float scale = 1) =>
            bowl.Sprite(sprite, at, order, scale: scale).Faded().Shaded(level.fadeMat001);
        // Poured after the eggs, the flour lies on them, though under what the spoon and the jars add after it.
        level.flour001 = Raw("BowlFlour", (-0.4f, -0.2f), FlourOrder);
        level.milk003 = Raw("BowlMilk", (0, 0), MilkOrder, BowlScale);
        level.sugar002 = Raw("BowlSugar", (1.3f, 0.1f));
        level.sugar002.Node.Active = false;
        level.yeastPowder002 = Raw("BowlYeast", (-1.5f, 0.2f));
        level.yeastPowder002.Node.Active = false;
        level.salt = Raw("BowlSalt", (0.4f, 0.3f));
        level.dough001 = bowl.Sprite("Batter", (0, -0.15f), order: DoughOrder).Faded();
        level.batterLumps = bowl.Sprite("BatterLumps", (0, -0.15f), order: DoughOrder + 1).Faded();
        level.dough002 = bowl.Sprite("DoughBall", (0, 0.1f), order: DoughOrder + 2).Faded();
        level.dough003 = bowl.Sprite("DoughRisen", (0, 0.35f), order: DoughOrder + 3).Faded();
        level.mixParticle = bowl.Bubbles(at: (0, -0.1f), width: 3.4f, order: DoughOrder + 5).Hidden().Node;
        level.mixerAdsorbTrans = bowl.Child("WhiskSeat", (1.3f, 0.1f));
        level.eggTrans.Add(bowl.Child("EggOver1", (-0.7f, 2.1f)));
        level.eggTrans.Add(bowl.Child("EggOver2", (0.7f, 2.2f)));

        // Every drop place is the bowl itself; each hears only its own ingredient.
        InteractContainer Into(string name, string key, Vec2 landing, float angle = 0) =>
            bowl.DropZone(name, (0, 0), (6.4f, 4.6f), key, order: OverBowl).Landing(landing, angle: angle);
        level.eggContainer = Into("EggRim", "Egg", (2.6f, 0.35f)).Sounding("SFX_Cooking_LV025_Knock");
        level.milkContainer = Into("ForMilk", MilkKey, (1.9f, 2.3f)).Showing(1).Sounding("SFX_Cooking_Common_PourWater");
        level.flourContainer = Into("ForFlour", FlourKey, (-1.6f, 2.4f)).Showing(1).Sounding("SFX_Cooking_LV025_Flour");
        level.butterContainer = Into("ForButter", ButterKey, (-0.4f, -0.1f)).Scolding().Sounding("SFX_Cooking_LV025_Plop");
        level.butterContainer.order = InBowl;
        level.saltContainer = Into("ForSalt", SaltKey, (0.9f, 2.3f), angle: 140).Scolding()
            .Sounding("SFX_Cooking_Common_SprinkleSeasoning");
        level.plasticWrapContainer = Into("ForFilm", FilmKey, (0, 0.2f)).Showing(1).Sounding("SFX_Cooking_LV025_Film");

        var eggs = new[]
        {
            stage.CrackingEgg("Egg1", at: (-4.2f, -4.1f), drop: 1.9f, sound: "SFX_Cooking_LV025_Knock"),
            stage.CrackingEgg("Egg2", at: (-3.2f, -4.3f), drop: 1.9f, sound: "SFX_Cooking_LV025_Knock"),
        };
        foreach (var egg in eggs)
            egg.aniName = null;
        stage.Sprite("EggCup", at: (-3.7f, -4.8f), order: UnderThings + 2);
        var milk = level.milkObj = stage.Draggable("MilkBottle", (-1.2f, -4.2f), MilkKey).States("MilkBottlePouring");
        var flour = stage.Draggable("FlourBag", (1.2f, -4.3f), FlourKey).States("FlourBagPouring");
        // A box of cling film, small beside the bowl; the sheet that it lays over the bowl is of the bowl's own size.
        var film = stage.Draggable("FilmRoll", (-4.3f, 1.3f), FilmKey, scale: FilmBoxScale).States("FilmOverBowl");
        film.StateObjs[1].Scale = Vec3.One;
        film.StateObjs[1].Require<SpriteRenderer>().Order = OverBowl;

        stage.Sprite("Place_Cloth", at: (0, -7.6f), order: UnderThings, scale: 1.1f);
        stage.Sprite("ButterDish", at: (-3.9f, -7.6f), order: UnderThings + 2);
        var butter = stage.Draggable("Food_ButterPat", (-3.9f, -7.4f), ButterKey, scale: 0.9f);
        butter.Look().Shaded(level.fadeMat001);
        var saltJar = stage.Draggable("Kit_Salt", (-2, -7.2f), SaltKey);
        var sugarDish = stage.Child("SugarDish", (2.3f, -7.7f));
        sugarDish.Sprite("SugarDish", order: UnderThings + 2);
        level.sugar001 = sugarDish;
        var yeastDish = stage.Child("YeastDish", (0.1f, -7.7f));
        yeastDish.Sprite("YeastDish", order: UnderThings + 2);
        level.yeastPowder001 = yeastDish;
        var spoon = level.spoon001 = stage.Draggable("Kit_Spoon", SpoonAt, "LV25_Spoon", angle: SpoonAngle)
            .States("SpoonSugar", "SpoonYeast");
        level.spoonContact = spoon.Node;
        // The whisk waits in a small bowl of its own beside the glass one, its wires inside.
        stage.Sprite("Kit_BlueBowl", at: WhiskRest, order: UnderThings + 6, scale: 0.42f);
        stage.Sprite("Kit_BlueBowlFront", at: WhiskRest, order: TouchWords.UsualOrder + 1, scale: 0.42f);
        var whisk = level.mixer = stage.Draggable("Kit_Whisk", WhiskRest + (0.1f, 0.55f), "LV25_Whisk", angle: 10);
        (whisk.aroundPoint, whisk.aroundSmoothStep) = (bowl.Child("Middle", (0, -0.1f)), 0.25f);
        whisk.lerpValue = 0.45f;

        DoughHints(level, stage, eggs.Select(egg => egg.Obj).ToArray(), (milk, flour, butter, saltJar, film));
    }

    private static void DoughHints(Level25 level, Node stage, InteractObject[] eggs,
        (InteractObject Milk, InteractObject Flour, InteractObject Butter, InteractObject Salt, InteractObject Film) things)
    {
        var (milk, flour, butter, saltJar, film) = things;
        bool Open() => Free() && level.Step == 1;
        bool Early() => Open() && level.OperateIndex is >= 0 and < 6;
        foreach (var egg in eggs)
        {
            stage.DragHint(egg, level.eggContainer).TakingUp(egg).Prompting(() => Early() && egg.Interactable
                && Array.Find(eggs, next => next.Interactable) == egg, Hesitation);
        }

        bool EggsIn() => !Array.Exists(eggs, egg => egg.Interactable);
        Nudge(stage, milk, level.milkContainer, () => Early() && EggsIn() && level.milkContainer.Interactable
            && milk.Interactable);
        Nudge(stage, flour, level.flourContainer, () => Early() && EggsIn() && !level.milkContainer.Interactable
            && level.flourContainer.Interactable && flour.Interactable);
        bool Poured() => EggsIn() && !level.milkContainer.Interactable && !level.flourContainer.Interactable;
        // The spoon's hand takes the spoon up, rests in its dish while it fills, and comes out of it with a heap on the spoon
        // before it carries the spoonful to the bowl: a hand that only dipped on its way read as "drag the spoon into the
        // bowl", which does nothing.
        var spoon = level.spoon001;
        FingerTip Spoonful(Node dish, int state, SpriteRenderer inBowl)
        {
            var lifted = dish.Child("Lifted", (0, 0.8f));
            return stage.DragHint(spoon, dish).HoldingThere(ScoopHold).Through(lifted, inBowl.Node).TakingUp(spoon)
                .PickingUp(Heap(spoon, lifted, state));
        }

        Spoonful(level.sugar001, 1, level.sugar002)
            .Prompting(() => Early() && Poured() && !level.sugar002.Node.Active && spoon.Interactable, Hesitation);
        Spoonful(level.yeastPowder001, 2, level.yeastPowder002).Prompting(() => Early() && Poured()
            && level.sugar002.Node.Active && !level.yeastPowder002.Node.Active && spoon.Interactable, Hesitation);
        Nudge(stage, butter, level.butterContainer, () => Open() && level.butterContainer.Interactable
            && !level.butterContainer.IsDone && butter.Interactable);
        Nudge(stage, saltJar, level.saltContainer, () => Open() && level.saltContainer.Interactable && saltJar.Interactable);
        var whisk = level.mixer;
        // The finger that brings the whisk in whisks on without lifting: the hand carries it from its own bowl to its seat in
        // the glass one and goes on round the bowl with it, starting from the seat's side.
        var round = whisk.aroundPoint!.Round(default, WhiskRound, turns: 2, points: 6);
        stage.DragHint(whisk, level.mixerAdsorbTrans).TakingUp(whisk).RubbingThrough([.. round[4..], .. round[..4]])
            .Prompting(() => Open() && level.OperateIndex == 7 && whisk.Interactable
                && whisk.dragType == DragType.FollowFinger, Hesitation);
        // Seated and let go, the whisk is taken again by its wires, on the side away from the ring over the bowl, and the hand
        // goes round the bowl with it, the whisk in hand, soon after, as the ring waits to fill.
        var grip = whisk.Node.Child("Grip", WhiskGrip);
        stage.DragHint(grip, round[0]).TakingUp(whisk).RubbingThrough(round[1..])
            .Prompting(() => Open() && whisk.Interactable && whisk.dragType == DragType.AroundPoint, WhiskPatience);
        Nudge(stage, film, level.plasticWrapContainer, () => Open() && level.plasticWrapContainer.Interactable
            && !level.plasticWrapContainer.IsDone);
    }

    /// <summary>
    /// The spoon as it looks full, laid unseen just over its dish, where the hand has lifted the spoon's bowl out of it: the
    /// hand shows it from there.
    /// </summary>
    private static SpriteRenderer Heap(InteractObject spoon, Node lifted, int state)
    {
        var full = spoon.StateObjs[state].Require<SpriteRenderer>();
        var heap = lifted.Sprite(full.Sprite, full.Node.XY - spoon.Node.XY, order: full.Order, name: "Heap");
        (heap.Node.Angle, heap.Node.WorldScale) = (full.Node.Angle, full.Node.WorldScale);
        heap.Node.Active = false;
        return heap;
    }
}
