namespace Game.Levels;

internal static partial class Level25Scene
{
    public const string DoughKey = "LV25_Dough003", TinKey = "LV25_FoilBowl", LoafKey = "LV25_Bread";

    private const float OvenScale = 0.78f, TrackTime = 0.8f;
    private const string SlideSound = "SFX_Cooking_LV025_Slide", DoorSound = "SFX_Cooking_LV011_OvenDoor";
    private const string DoorRing = "DoorRing";

    private static readonly Vec2 OvenAt = (0, 4.1f), TinAt = (-2.4f, -3.2f), DoughBowlAt = (2.4f, -3.1f);
    private static readonly Vec2 BoardAt = (0.2f, -6.6f);

    /// <summary>Where, on the loaf, the hand saws; how far to each side; and the sawing, in virtual pixels, that cuts.</summary>
    private static readonly Vec2 SawAt = (1.5f, 0.2f), SawReach = (0.8f, 0);

    private const float SawGoal = 750;

    private static void Oven(Level25 level, Node stage)
    {
        stage.Sprite("BreadBasket", (-4.4f, 2.9f), order: AtEdge, scale: 0.55f);
        stage.Sprite("Utensils", (4.5f, 3.3f), order: AtEdge, scale: 0.6f);
        var oven = stage.Child("Oven", OvenAt);
        level.oven = oven;
        oven.Sprite("Kit_Oven", order: -10, scale: OvenScale);
        var glow = oven.Child("Glow").Hidden();
        glow.Sprite("Kit_OvenGlow", order: 26, scale: OvenScale);
        glow.Twinkle(at: (0, -0.6f), width: 3.6f, order: 27);
        level.foilBowlContainer = oven.DropZone("Rack", (0, -0.5f), (5, 3.4f), TinKey, order: 6)
            .Landing((0, -0.75f), scale: 0.78f).Sounding("SFX_Cooking_Common_PotCollision");
        var door = level.ovenDoor = oven.Tappable("Kit_OvenDoor", order: 30, scale: OvenScale).States("Kit_OvenDoorOpen")
            .TapOnly();
        door.OnSwitch += _ => level.PlaySound(DoorSound);
        level.ovenSwitch = oven.Tappable("OvenSwitch", new Vec2(-2.4f, 2.9f) * OvenScale, order: 32)
            .States("OvenSwitchOn").TapOnly("SFX_Cooking_Common_StoveKnob");
        level.ovenSwitch.OnSwitch += state =>
        {
            level.PlaySound(state == 1 ? "SFX_Cooking_LV011_Oven" : "SFX_Cooking_LV011_Oven_Stop");
            if (state == 0)
                level.PlaySound("SFX_Cooking_LV011_Ding");
        };
        for (var i = 0; i < 3; i++)
        {
            var at = new Vec2(-0.55f + 0.55f * i, 2.9f) * OvenScale;
            oven.Sprite("OvenLightOff", at, order: 31);
            level.greenLight.Add(oven.Sprite("OvenLight", at, order: 32).Node.Hidden());
        }

        level.smokeParticle = oven.Steam(at: (0, 0.2f), width: 3.6f, order: 40).Hidden().Node;
        level.sequencer.Add("OvenAni").Show(glow).Shake(oven, 0.04f, 0.6f).Wait(2).Hide(glow).After(0.4f);

        // The risen dough comes in its glass bowl; the foil tin waits on the counter.
        var doughBowl = stage.Child("DoughBowl", DoughBowlAt + (8, 0));
        level.bowl = doughBowl.Child("Bowl");
        level.bowl.Sprite("Kit_GlassBowl", order: 0, scale: 0.62f);
        level.bowl.Sprite("Kit_GlassBowlFront", order: 10, scale: 0.62f);
        var dough = level.dough003Obj = doughBowl.Draggable("DoughRisen", (0, 0.15f), DoughKey, order: 5, scale: 0.55f);
        level.sequencer.Add("GlassBowlMoveIn").Sound(SlideSound).MoveX(doughBowl, DoughBowlAt.X, TrackTime, Ease.OutBack);

        var tin = level.foilBowlObj = stage.Draggable("FoilTin", TinAt, TinKey);
        tin.Node.Sprite("FoilTinFront", order: 10);
        var inTin = tin.Node.DropZone("InTin", (0, 0.2f), (3.2f, 1.8f), DoughKey, order: 4).Landing((0, 0.2f), scale: 0.72f)
            .Sounding("SFX_Cooking_LV025_Plop");
        inTin.Ghost("DoughRisen", scale: 0.5f);
        var loaf = level.breadObj = tin.Node.Draggable("Loaf", (0, 0.35f), LoafKey, order: 6).States("LoafCut");
        level.breadSp = loaf.Look().Faded();
        // The baked loaf stands above the tin's rim, and a player takes the tin by its crust as often as by its foil.
        Vec2[] tinAndLoaf =
            [.. tin.polygonCollider.Points, .. loaf.polygonCollider.Points.Select(point => point + loaf.Node.LocalXY)];
        tin.polygonCollider.Points = Rect.Enclosing(tinAndLoaf).Corners();
        level.breadAni = loaf.Node.Skeleton("Slicing", SliceRig(), at: (1.25f, -0.05f), order: 2);

        var board = stage.Child("Board", BoardAt + (0, -6));
        board.Sprite("Kit_WoodenBoard", order: UnderThings + 4, scale: 1.1f);
        level.breadContainer = board.DropZone("OnBoard", (0, 0), (6, 3.4f), LoafKey, order: 8).Landing((-0.6f, 0.3f))
            .Sounding("SFX_Cooking_LV025_Board");
        level.maskTrans = board.Mask((0.12f, 3), at: (0, 0.3f), name: "Cut").Node;
        var knife = level.knife = board.Draggable("BreadKnife", (3.4f, 0.9f), "LV25_BreadKnife", order: 30).States("BreadKnife");
        level.sawing = knife.Rubs(loaf.Node, SawGoal);
        level.sequencer.Add("CuttingBoardMoveIn").Sound(SlideSound).MoveY(board, BoardAt.Y, TrackTime, Ease.OutBack);

        bool Open() => Free() && level.Step == 2;
        // The door turns down on its hinge when it opens: the hand taps the middle of the door as it is drawn.
        var (shut, opened) = (door.StateObjs[0].Require<SpriteRenderer>().Middle(),
            door.StateObjs[1].Require<SpriteRenderer>().Middle());
        Nudge(stage, dough, inTin, () => Open() && dough.Interactable && dough.Container is null);
        bool ToOpen() => Open() && door.Interactable && (tin.Container is null && dough.Container == inTin
            ? !level.OvenOpen : level.Baked && tin.Container == level.foilBowlContainer && !level.OvenOpen);
        bool ToClose() => Open() && level.OvenOpen && !level.Baked && tin.Container == level.foilBowlContainer;
        // The tap ring is faint on the door's glass: a ring of the door's own beats there while it is the thing to tap.
        shut.ReadyRing(DoorRing, ToOpen, scale: 1.3f);
        opened.ReadyRing(DoorRing, ToClose, scale: 1.3f);
        Poke(stage, shut, ToOpen);
        Nudge(stage, tin, level.foilBowlContainer, () => Open() && level.OvenOpen && !level.Baked && tin.Interactable
            && tin.Container is null && dough.Container == inTin);
        Poke(stage, opened, ToClose);
        Poke(stage, level.ovenSwitch, () => Open() && level.ovenSwitch.Interactable);
        Nudge(stage, tin, stage.Child("TinHome", TinAt), () => Open() && level.Baked && level.OvenOpen && tin.Interactable);
        Nudge(stage, loaf, level.breadContainer, () => Open() && loaf.Interactable && !level.breadContainer.IsDone);
        // The bread knife saws: the hand takes it up, the only knife then in sight, and draws it to and fro over the end of the
        // loaf, where the ring fills as it goes.
        var saw = loaf.Node.ToAndFro(SawAt, SawReach);
        stage.DragHint(knife, saw[0]).TakingUp(knife).RubbingThrough(saw[1..])
            .Prompting(() => Open() && level.breadContainer.IsDone && knife.Interactable, Hesitation);
    }

    /// <summary>The end slice of the loaf, cut through, leaning away and lying down.</summary>
    private static Rig SliceRig() => new Rig()
        .Part("Slice", sprite: "LoafSlice", hidden: true)
        .Animation("aniPlay", 0.6f).Show("Slice").Move("Slice", (0.6f, 0.35f, -0.15f, Ease.OutBack)).Turn("Slice", (0.6f, -20));
}
