/*
 * Lays out the first stage of Level1: the pan, the raw and the pressed patty, the press, the oil
 * brush, two seasoning bottles, and the hints and tracks that go with them. Preparation places
 * things and stores them in the level's fields, with Patty and Seasoning as helpers. These hand
 * results on through those fields, so the pan's paint canvas has to exist before Patty runs, and
 * Patty has to run before Seasoning. Later behaviour is left behind as Bind handlers, hint
 * conditions and the tracks GameStart and PressAni.
 */
namespace Game.Levels;

internal static partial class Level1Scene
{
    /// <summary>
    /// Shared by the raw mince, the pressed patty and the three seasoning zones, so pressing swaps
    /// one look for the other in place and the zones stay over the meat.
    /// </summary>
    private static readonly Vec2 PattySpot = (0, 3.45f);

    private static void Preparation(Level1 level, Node stage)
    {
        stage.Counter(edge: 6.2f);
        stage.Sprite("Herbs", at: (-4.3f, -8.3f));
        stage.Sprite("Garlic", at: (4.3f, -8.2f), angle: -12);
        var cloth = stage.Sprite("Place_Cloth", at: (0, -2.3f), order: -10, scale: 1.25f, angle: 2).Node;
        var rack = stage.Sprite("SpiceTray", at: (0, -8), order: -10).Node;

        level.ironPlate = stage.Sprite("IronPlate", at: (0, 3.3f)).Node;
        // The oil lies on the pan, under the patty, in its finished shape from the first stroke.
        level.canvasPainter = level.ironPlate.PaintCanvas("OilAround", at: (0, 0.12f), order: 1, completeAt: 0.75f);
        level.canvasPainter.soundKey = "SFX_Cooking_LV001_Oil";
        var mince = stage.Child("Mince", PattySpot);
        var raw = mince.Sprite("RawPatty", order: 10);
        level.meatUnPressCollider2D = raw.Shape();
        level.meatUnPress = mince.DropZone("OnMince", default, (3.4f, 2.6f), accepts: "Press").Landing((0, 1.5f));
        Patty(level, stage);

        level.meatPress = stage.Draggable("MeatPress", at: (-2.5f, -2.9f), key: "Press");
        level.oilBowl = stage.Sprite("OilBowl", at: (2.3f, -2.6f)).Node;
        var brush = stage.Draggable("OilBrush", at: (2.4f, -2.5f));
        level.oilBrush = brush.Paints();
        (level.blackPepperBottle, level.blackPepperContainer) =
            Seasoning(level, stage, "PepperMill", "PattyPepper", x: -1.5f, Color.Hex("#3E2A22"));
        (level.saltBottle, level.saltContainer) = Seasoning(level, stage, "SaltShaker", "PattySalt", x: 1.5f, Color.White);
        level.deductHeartContainer = stage.DropZone("Overseasoned", PattySpot, (3, 1.6f), accepts: "PepperMill SaltShaker")
            .Scolding();

        // The hand rubs the bare pan beside the patty, where the brush is meant to go.
        Node[] oilSpots = [.. new Vec2[] { (-2.5f, 0.5f), (-2.6f, -0.5f), (-2.4f, 0.6f), (-2.6f, -0.4f) }
            .Select(spot => level.ironPlate.Child("OilSpot", spot))];
        Node pepper = level.blackPepperBottle.Node, salt = level.saltBottle.Node, press = level.meatPress.Node;
        level.lv1NeedMoveOutObjs = [cloth, rack, press, level.oilBowl, brush.Node, pepper, salt];
        level.heartPos.Add(stage.Child("Heart", at: (2.6f, 5)));
        level.fingerTips.Add(stage.DragHint(from: press, to: mince, guideID: 1));
        level.fingerTips.Add(stage.DragHint(from: brush, to: oilSpots[0], guideID: 2).RubbingThrough(oilSpots[1..]));
        // Once a bottle is on the patty it no longer needs its hand, though it shakes for a while yet.
        var (forPepper, forSalt, peppered, salted) = (level.blackPepperContainer, level.saltContainer, false, false);
        forPepper.Bind += _ => peppered = true;
        forSalt.Bind += _ => salted = true;
        // The conditions ask for pepper first, and for salt only once peppered is set. A player
        // who salts first still gets the pepper hint, and no salt hint after it.
        level.seasoningTips = [
            stage.DragHint(from: pepper, to: level.meatPressed).Prompting(() => forPepper.Interactable && !peppered),
            stage.DragHint(from: salt, to: level.meatPressed).Prompting(() => forSalt.Interactable && peppered && !salted),
        ];

        level._sequencerController.Add("GameStart")
            .Sound("SFX_Tips_LV001_Pop").Scale(level.oilBowl, 1, 0.3f, Ease.OutBack).With.Wiggle(brush)
            .Sound("SFX_Tips_LV001_Pop").Scale(pepper, 1, 0.25f, Ease.OutBack)
            .Sound("SFX_Tips_LV001_Pop").Scale(salt, 1, 0.25f, Ease.OutBack);
        // The press starts from its landing 1.5 above the mince, rises 0.4 and drops 1.55, which
        // leaves it 0.35 above; the last move lifts it to 1.75. The raw meat's squash waits 0.15 s
        // and takes 0.15 s, so it ends together with the 0.3 s drop, just before the pressed patty
        // is shown.
        level._sequencerController.Add("PressAni")
            .MoveBy(press, (0, 0.4f), 0.2f)
            .MoveBy(press, (0, -1.55f), 0.3f, Ease.InQuad).With.Scale(raw, new Vec2(1.25f, 0.65f), 0.15f).After(0.15f)
            .Sound("SFX_Cooking_LV001_Press").Show(level.meatPressed).Call(level, nameof(level.ResetMeatPress), 1)
            .Wiggle(press, 5, 0.4f).With.Squash(level.meatPressed, 0.08f)
            .MoveBy(press, (0, 1.4f), 0.25f)
            .Call(level, nameof(level.ResetMeatPress), 2);
    }

    private static void Patty(Level1 level, Node stage)
    {
        var patty = stage.Handle("Patty", PattySpot, (3.8f, 2), order: 10).TapOnly().Hidden();
        patty.hasEffect = false;
        level.meatPressed = patty.Node;
        level.meatHidePanel = patty.Node.Sprite("Patty").Node;
        level.completeParticleStage2 = patty.Node.Sparkles().Hidden().Node;

        // When the brushing is done the oil leaves a shine on the patty.
        var shine = level.meatHidePanel.Sprite("PattyGloss", order: 1).Hidden();
        // The track hangs on the canvas painter's own sprite object and plays when that is
        // enabled, so enabling it is what brings up the gloss.
        level.canvasPainter.spriteObj!.Tracks(AutoplayType.WhenEnabled).Add("Settle").Show(shine);
    }

    /// <summary>
    /// The name serves as rig part, drag key and accepted key at once, which ties a bottle to its
    /// own zone. The specks hang under meatHidePanel, which Patty must have set.
    /// </summary>
    private static (PlayAnimationOnceOnBind, InteractContainer) Seasoning(
        Level1 level, Node stage, string name, string specks, float x, Color color)
    {
        var rig = new Rig().Part(name);
        // The bottle is tipped to 135 degrees by 0.25 s, jerks three times until 1.05 s, and
        // stands upright again at 1.3 s.
        var shake = rig.Animation("aniShake", 1.3f)
            .Turn(name, (0.25f, 135), (1.05f, 135), (1.3f, 0))
            .Move(name, (0.25f, 0, 0), (0.38f, -0.25f, -0.3f), (0.5f, 0, 0), (0.63f, -0.25f, -0.3f),
                (0.75f, 0, 0), (0.88f, -0.25f, -0.3f), (1.05f, 0, 0));
        var bottle = stage.Handle(name, at: (x, -6.8f), size: (1.7f, 3.1f), key: name);
        var skeleton = bottle.Node.Skeleton("Look", shake);
        var grains = bottle.Node.Emitter("Grains", (-1.2f, -1.2f), 0, Fx.Sprinkle.Colored(color).Lasting(0.75f)).Stopped();
        var onPatty = level.meatHidePanel.Sprite(specks, order: 2).Faded(0);
        var container = stage.DropZone($"For{name}", PattySpot, (5, 3), accepts: name, order: 30)
            .Landing((1.2f, 2.7f)).Scolding();
        // The wait equals the 0.25 s that the bottle takes to tip, so no grains fall from an
        // upright one. The specks then fade in over 1 s and are full at 1.25 s, just before the
        // shake ends.
        container.Bind += _ => Tween.Sequence().Wait(0.25f).Call(grains.Play).Append(onPatty.FadeTo(1, 1));
        return (bottle.PlaysOnBind(skeleton, "aniShake", "SFX_Cooking_Common_SprinkleSeasoning",
            "SFX_Cooking_Common_SprinkleSeasoning_Stop"), container);
    }
}
