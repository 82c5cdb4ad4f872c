namespace Game.Levels;

internal static partial class Level23Scene
{
    private const float Edge3 = 5.6f, PotScale = 0.78f, BottleTilt = 110;
    private const int PotOil = 1, InOil = 3, PotWall = 10;

    /// <summary>How slowly the tongs' tips must go, in world units a second, to be at rest and take a donut.</summary>
    private const float TongsResting = 3;

    /// <summary>How long the tongs' hand rests on a donut before it carries it off: long enough to be seen as a hold.</summary>
    private const float TongsHold = 0.7f;

    private static readonly Vec2 PanelFromPot = (1.3f, -2.55f), GlowFromPot = (0, -2.2f);
    private static readonly Vec2 PotAt = (-1.3f, 2.2f), BoardInPan = (0.5f, -3.5f), PlateAt = (-0.4f, -7.3f);

    /// <summary>Where the six donuts float in the pot, the back row first.</summary>
    private static readonly Vec2[] PotSpots =
        [(-1.3f, 0.3f), (0, 0.35f), (1.3f, 0.3f), (-1.25f, -0.3f), (0.05f, -0.35f), (1.3f, -0.3f)];

    /// <summary>Where the six fried donuts lie on the plate.</summary>
    private static readonly Vec2[] PlateSpots =
        [(-1.35f, 0.45f), (0, 0.5f), (1.35f, 0.45f), (-1.35f, -0.4f), (0, -0.45f), (1.35f, -0.4f)];

    private static void Frying(Level23 level, Node stage)
    {
        var kitchen = stage.Child("Kitchen");
        Room(kitchen, Edge3);
        kitchen.Sprite("Place_Mat", at: (0.4f, -3.5f), order: UnderThings, scale: 1.3f);

        kitchen.Sprite("InductionCooker", at: PotAt + (0, -0.6f), order: -2);
        // The switch stands on the cooker's front edge, before the pot, where it can be seen and pressed.
        var cooker = level.cooker = kitchen.Tappable("CookerPanel", at: PotAt + PanelFromPot, order: PotWall + 2)
            .States("CookerPanelOn");
        // While the cooker is on, its ring glows on the hob round the foot of the pot: the oil is heating.
        var glow = kitchen.Sprite("CookerGlow", at: PotAt + GlowFromPot, order: -1).Node.Hidden();
        cooker.OnSwitch += state => glow.Active = state == 1;

        var potStand = kitchen.Child("PotStand", PotAt);
        var pot = level.oilPotCheckPoint = potStand.Child("Pot");
        pot.Sprite("Kit_Pot", scale: PotScale);
        pot.Sprite("Kit_PotFront", order: PotWall, scale: PotScale);
        var oil = pot.Sprite("Kit_PotFill", at: (0, -0.05f), order: PotOil, scale: PotScale * 0.98f).Hidden();
        oil.Color = OilGold;
        for (var i = 0; i < Level23.Donuts; i++)
            pot.Child($"Donut{i + 1}", PotSpots[i]).Child("In").Scaled(0.62f);
        level.oilSkeleton = pot.Sizzle(at: (0, 0.1f), width: 3).Hidden().Node;
        level.oilParticle = pot.Twinkle(at: (0, 0.1f), width: 3).Hidden().Node;
        level.countingPos = pot.Child("Timer", (2.6f, 2));
        level.oilContainer = pot.DropZone("ForOil", (0, 0.6f), (5, 3.6f), "Oil").Landing((1.55f, 2.35f), angle: BottleTilt)
            .Sounding(null);

        var bottle = kitchen.Draggable("Kit_Bottle", at: (3.8f, 4.2f), key: "Oil", name: "OilBottle");
        level.oilLiquid = bottle.Node.Sprite("Kit_BottleFill", order: 1).Shaded("Liquid", ("_Progress", 0.865f));
        level.oilLiquid.Color = OilGold;
        bottle.Look().Order = 2;
        var stream = Stream(bottle.Node, "OilStream", from: (0, 1.65f), to: (0, 1.65f - 1.75f), OilGold);
        stream.Node.LocalAngle = -BottleTilt;
        level.oilBottle = stream;

        var tongs = level.tongs = kitchen.Scoop("Tongs", at: (4.3f, 0.6f), tip: (0, -1.7f), reach: 2);
        tongs.States("TongsClosed");
        // Held just above the tips, so that a donut is taken and let go of where the finger is.
        tongs.HeldAt((0, -1.2f));
        // The donuts lie close together: the tongs pass by those that they are swept over, and close on the one nearest to
        // their tips where they come to rest or are let go.
        (tongs.nearestFirst, tongs.restingSpeed) = (true, TongsResting);
        tongs.beginDragSound = "SFX_Cooking_LV023_Tongs";

        var plate = level.cookedPlate = stage.Child("CookedPlate", PlateAt);
        plate.Sprite("Kit_DinnerPlate", scale: 1.45f, order: -1);
        for (var i = 0; i < Level23.Donuts; i++)
            plate.Sprite("FriedDonut", PlateSpots[i], order: 1 + i / 3, name: $"Donut{i + 1}").Hidden();
        level.placeParticle = plate.Sparkles(at: (0, 0.4f)).Hidden().Node;

        var tracks = level.sequencerController;
        var mask = level.Node.Find("WhiteOut")!.Require<SpriteRenderer>();
        var board = level.stage2.Find("Board")!;
        tracks.Add("Stage2to3").FadeMask(mask).Hide(level.stage2).Show(stage).Move(board, BoardInPan, 0.01f)
            .Scale(board, 0.82f, 0.01f).UnMask(mask)
            .Scale(potStand, 1, 0.3f, Ease.OutBack).With.Scale(cooker, 1, 0.3f, Ease.OutBack)
            .With.Scale(tongs, 1, 0.3f, Ease.OutBack)
            .With.Scale(bottle, 1, 0.3f, Ease.OutBack);
        tracks.Add("singleWrapDisappear").MoveBy(level.singleWrapStep2Click, (0, 2.5f), 0.6f)
            .With.Fade(level.singleWrapStep2Click.Look(), 0, 0.6f).With.Fade(level.singleWrapIconStep2, 0, 0.6f);
        tracks.Add("PourOil").Wait(0.3f).FadeIn(oil, 1.2f).With.Shade(level.oilLiquid, "_Progress", 0.3f, 1.2f);
        tracks.Add("PlateMoveIn").Sound("SFX_Cooking_LV023_Whoosh").MoveX(plate, PlateAt.X, 2, Ease.OutQuad);

        FryingHints(level, stage, bottle);
    }

    private static void FryingHints(Level23 level, Node stage, InteractObject bottle)
    {
        bool InStage() => level.StageIndex == 3;
        bool FilmOn() => level.singleWrapStep2Click.Node.Active;
        Tap(stage, level.singleWrapStep2Click, () => InStage() && FilmOn() && level.singleWrapStep2Click.Interactable);
        Carry(stage, bottle, level.oilContainer, "Kit_Bottle", () => InStage() && !FilmOn() && level.oilContainer.Interactable
            && level.oilContainer.InteractObj is null && !level.oilParticle.Active);
        // The film comes off first: one hand at a time.
        Tap(stage, level.cooker, () => InStage() && !FilmOn() && level.cooker.Interactable);
        // The tongs close on a donut that they rest on, so the hand takes one, holds still on it while its dots light, and
        // goes on to where it goes in one stroke: into the oil while any is still raw, and onto the plate once all are in.
        // It takes the one nearest to the tongs, which their tips come to first, without passing over another.
        Node? Nearest() => level.tongs.contactObjects.MinBy(donut => Vec2.Distance(donut.XY, level.tongs.checkPoint.XY));
        foreach (var donut in level.donuts.ToList())
        {
            foreach (var (to, plating) in new[] { (level.oilPotCheckPoint, false), (level.cookedPlate, true) })
                Carry(stage, level.tongs, donut, "Tongs", () => InStage() && level.Gripped is null
                    && level.AllInPot == plating && Nearest() == donut).HoldingThere(TongsHold).Through(to);
        }

        Carry(stage, level.tongs, level.oilPotCheckPoint, "TongsClosed",
            () => InStage() && level.Gripped is not null && !level.AllInPot);
        Carry(stage, level.tongs, level.cookedPlate, "TongsClosed",
            () => InStage() && level.Gripped is not null && level.AllInPot);
    }
}
