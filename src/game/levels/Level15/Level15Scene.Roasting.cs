namespace Game.Levels;

internal static partial class Level15Scene
{
    private static readonly Vec2 OvenAt = (-1.6f, 2.4f), TrayAt = (-1.5f, -4.1f), ServedAt = (2.6f, -7.3f),
        KnifeAt = (3.6f, -2.4f), KnifeShownAt = (3.4f, -5.6f), ShownAt = (0, -2.3f);

    /// <summary>
    /// Where the held brush lays its sauce: in the lower half of its bristles, not at the drop that hangs from them, so
    /// that the sauce goes on just where the player sweeps them. Then the places over the bird that they sweep in turn.
    /// </summary>
    private static readonly Vec2 BristlesAt = (0.15f, -0.26f);

    private static readonly Vec2[] GlazeSpots =
        [(-1.3f, 0.3f), (1.1f, 0.5f), (-1.2f, -0.3f), (1.2f, -0.2f), (-0.6f, 0.8f), (0.4f, -0.6f)];

    /// <summary>The share of what the sauce changes on the bird that it must cover for the bird to be glazed.</summary>
    private const float GlazedAt = 0.85f;

    private const float OvenSize = 0.72f, RackSize = 0.68f, ShownSize = 1.5f, ShowTime = 0.8f, TrayFade = 0.4f;
    private const string OvenDoorSound = "SFX_Cooking_LV011_OvenDoor";

    private static void Roasting(Level15 level, Node stage)
    {
        Room(stage, edge: 1.6f, wall: "Place_Bricks", top: "Place_Walnut");
        stage.Sprite("Place_Curtains", at: (3.2f, 5.3f), order: OnWall, scale: 0.6f);
        stage.Sprite("Place_Window", at: (3.2f, 5.3f), order: OnWall - 1, scale: 0.6f);
        stage.Sprite("Place_Picture", at: (3.3f, 2.6f), order: OnWall);
        stage.Sprite("Place_Plant", at: (4.4f, 1.9f), order: OnCounter, scale: 0.9f);


        var oven = stage.Child("Oven", OvenAt);
        oven.Sprite("Kit_Oven", order: -10, scale: OvenSize);
        var heat = level.particle = oven.Child("Heat").Hidden();
        // The heat lights the oven behind the bird rather than washing over it, so that its browning shows.
        heat.Sprite("Kit_OvenGlow", order: -9, scale: OvenSize);
        heat.Twinkle(at: (0, -0.3f), width: 3.4f, order: 27);
        var rack = level.turkeyContainer = oven.DropZone("Rack", (0, -0.5f), (4.6f, 3.2f), "Turkey", order: 5)
            .Landing((0, -0.12f), scale: RackSize).Sounding("SFX_Cooking_Common_PotCollision");
        var door = level.ovenDoor = oven.Tappable("Kit_OvenDoor", order: 30, scale: OvenSize).States("Kit_OvenDoorOpen")
            .TapOnly();
        door.OnSwitch += _ => level.PlaySound(OvenDoorSound);
        var knob = level.ovenSwitch = oven.Tappable("Kit_KnobOff", new Vec2(2.4f, 2.9f) * OvenSize, order: 32,
            scale: OvenSize).States("Kit_KnobOn").TapOnly("SFX_Cooking_Common_StoveKnob");
        knob.OnSwitch += state =>
        {
            level.PlaySound(state == 1 ? "SFX_Cooking_LV011_Oven" : "SFX_Cooking_LV011_Oven_Stop");
            if (state == 0)
                level.PlaySound("SFX_Cooking_LV011_Ding");
        };
        foreach (var x in new[] { -0.42f, 0.52f })
        {
            var at = new Vec2(x, 2.9f) * OvenSize;
            oven.Sprite("OvenLightOff", at, order: 31, scale: OvenSize);
            level.redLights.Add(oven.Sprite("OvenLight", at, order: 32, scale: OvenSize).Node);
        }

        // What stands on the worktop leaves it clear for the serving plate.
        var tray = stage.Child("Worktop");
        tray.Sprite("Place_Mat", at: TrayAt + (0, -0.3f), order: UnderThings, scale: 1.05f);
        tray.Sprite("Place_RoundMat", at: BowlAt + (0, -0.6f), order: UnderThings, scale: 0.8f);
        var baking = level.bakingTray = tray.Sprite("Kit_Tray", at: TrayAt + (0, -0.2f), order: UnderThings + 2, scale: 0.7f);
        // The bird goes into the oven with its tray: an empty one would stay on the mat with nothing to do.
        rack.Bind += _ => baking.ToAlpha(0, TrayFade);
        var turkey = level.turkey = stage.Draggable("TurkeySeasoned", TrayAt, key: "Turkey", name: "Turkey")
            .States("TurkeyBasting", "TurkeyGlazed", "TurkeyCarved");
        level.turkey004 = turkey.Node.Sprite("TurkeyRoasted", order: 5).Faded();
        turkey.StateObjs[3].Require<SpriteRenderer>().Order = 6;
        level.smokePar = turkey.Node.Steam(at: (0, 0.8f), width: 2.4f).Hidden().Node;
        // The sauce goes on where the brush strokes it, and the bird shines once it is all over.
        // Only what the sauce changes counts, not the bones, the outline or the shadow, which look the same under it.
        var glaze = level.glaze = turkey.Node.PaintCanvas("TurkeyGlazed", order: 2, brush: 0.9f, completeAt: GlazedAt,
            name: "Glaze", over: "TurkeySeasoned");
        glaze.soundKey = "SFX_Cooking_LV015_Sauce";
        glaze.Node.Active = false;
        level.baster = level.sauce002.Paints(tip: BristlesAt, glaze);
        level.baster.autoInit = false;
        foreach (var (spot, i) in GlazeSpots.Select((spot, i) => (spot, i)))
            level.glazeSpots.Add(turkey.Node.Child($"GlazeSpot{i + 1}", spot));

        var plate = level.servingPlate = stage.Child("ServingPlate", ServedAt + (8, 0));
        plate.Sprite("Kit_DinnerPlate", order: 2, scale: 0.8f);
        var served = level.turkeyContainer002 = plate.DropZone("ForTurkey", (0, 0.2f), (4.6f, 2.8f), "Turkey_Cooked", order: 22)
            .Landing((0, 0.35f), scale: 0.85f).Bouncy().Sounding("SFX_Cooking_LV015_Plate");
        var carving = plate.DropZone("ForKnife", (0, 0.3f), (4.6f, 3.2f), "Knife", order: 45)
            .Landing((0.45f, 1.25f), angle: 25).Sounding(null);
        var knife = stage.Draggable("Kit_RedKnife", KnifeAt, key: "Knife", scale: 0.85f, name: "CarvingKnife");
        knife.Look().Hidden();
        var blade = knife.Node.Skeleton("Carving", CarvingRig(), scale: 0.85f);
        level.cutAni = knife.PlaysOnBind(blade, "aniCut", "SFX_Cooking_LV015_Carve");
        knife.Node.Active = false;

        var diner = stage.Child("Diner").Hidden();
        diner.CatAtCounter(Coat.Ginger, edge: (0, 1.6f), counterOrder: PlaceWords.CounterOrder, scale: 0.75f)
            .Play("aniHappy", loop: true);
        var tracks = level.stage1Sequencer;
        tracks.Add("Step4_PlateMoveIn").Sound(SlideSound).MoveX(plate, ServedAt.X, 0.7f, Ease.OutBack);
        tracks.Add("Step4_ShowTurkey").Sound(SlideSound)
            .MoveX(oven, OvenAt.X - 12, ShowTime, Ease.InBack).With.MoveX(tray, -12, ShowTime, Ease.InBack)
            .With.MoveX(level.sauceBowlObj, BowlAt.X + 8, ShowTime, Ease.InBack)
            .Move(plate, ShownAt, ShowTime).With.Scale(plate, ShownSize, ShowTime, Ease.OutBack)
            .With.Move(knife, KnifeShownAt, ShowTime).With.Scale(knife, 1, ShowTime, Ease.OutBack)
            .With.FadeIn(diner, ShowTime);

        bool Sauced() => turkey.StateIndex == 2 && !level.cooked;
        bool OnRack() => rack.InteractObj == turkey;
        // The hand leads the brush so that its bristles, not the finger, sweep to and fro over the bird.
        var led = level.glazeSpots.ConvertAll(spot => spot.Parent!.Child($"{spot.Name}Finger", spot.LocalXY - BristlesAt));
        stage.DragHint(level.sauce002.Look().Middle(), led[0]).RubbingThrough(led.Skip(1)).Carrying(level.sauce002)
            .Prompting(() => level.sauce002 is { Interactable: true } sauce && sauce.Node.IsShown && !level.glaze.IsComplete()
                && level.turkey.StateIndex < 2, Hesitation);
        stage.TapHint(door).Prompting(() => door.Interactable && !level.isDoorOpen && (
            Sauced() && turkey.Interactable && !OnRack() || level.cooked && !level.putInPlate), Hesitation);
        // The open door lies down below the oven, and only there does a tap shut it: the hand points at it.
        var opened = door.StateObjs[1];
        var openDoor = door.Node.Child("OpenDoor",
            at: Rect.Enclosing(opened.Require<PolygonCollider>().Points).Center * opened.Scale.XY + opened.LocalXY);
        stage.TapHint(openDoor).Prompting(() => door.Interactable && level.isDoorOpen && (
            OnRack() && !level.cooked || level.putInPlate), Hesitation);
        // The hands carry the bird as it looks by then: glazed on its tray, then roasted and as small as on the rack.
        stage.DragHint(turkey, rack).Carrying("TurkeyGlazed").LeavingIt()
            .Prompting(() => level.isDoorOpen && Sauced() && turkey.Interactable && !OnRack(), Hesitation);
        stage.TapHint(knob).Prompting(() => knob.Interactable && OnRack() && !level.isDoorOpen && !level.cooked, Hesitation);
        stage.DragHint(turkey, served).Carrying("TurkeyRoasted", scale: RackSize).LeavingIt()
            .Prompting(() => level.cooked && level.isDoorOpen && !level.putInPlate && turkey.Interactable, Hesitation);
        stage.DragHint(knife, carving).Carrying("Kit_RedKnife")
            .Prompting(() => knife.Node.IsShown && knife.Interactable && !carving.IsDone, Hesitation);
    }

    /// <summary>The knife sawing down through the breast.</summary>
    private static Rig CarvingRig() => new Rig().Part("Kit_RedKnife")
        .Animation("aniCut", 1.85f)
            .Bob("Kit_RedKnife", (0.05f, 0.45f), times: 5)
            .Move("Kit_RedKnife", (0.3f, 0, -0.3f), (1.5f, 0, -0.6f), (1.85f, 0, 0));
}
