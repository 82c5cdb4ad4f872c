/*
 * Lays out the stage where dough becomes pearls that are cooked with syrup. One builder sets up
 * the pot on its heater, then the board with the strip, the eight pieces and the finished pile
 * around one spot, then the bowls and tools, and gives them to fields of Level21. The hints come
 * last because their conditions close over these objects; they work out the current step from what
 * is active, opaque, contained or cut. DoughDust sits on the dough and puffs flour as its width
 * changes.
 */
namespace Game.Levels;

internal static partial class Level21Scene
{
    /// <summary>
    /// StripReach bounds the strip's drag and also places the hint's marks above and below the
    /// board's middle, so both change together.
    /// </summary>
    private const float PearlsEdge = 5.4f, StripReach = 1.1f;
    private static readonly Vec2 BoardAt = (-0.9f, -2.4f);

    private static void Pearls(Level21 level, Node stage)
    {
        var room = Kitchen(stage, PearlsEdge, window: false);
        room.Sprite("Place_Rail", at: (-2.6f, 6.6f), order: OnWall);

        var (pot, heaterSwitch, heater) = Heater(stage, at: (1, 1.7f));
        (level.switchObj002, level.heaterHolder002) = (heaterSwitch, heater);
        level.water002_2 = pot.Skeleton("Water", Boil("PotWater"), order: InPot, play: "aniIdle");
        level.blackSyrupAni002 = pot.Skeleton("Syrup", Boil("PotSyrup", "SyrupBubble"), order: InPot + 5, play: "aniStart");
        level.blackSyrupAni002.Node.Active = false;
        // The opacity is also a signal: Cooked below holds only from alpha 1, so a half-finished
        // fade does not start the strainer's hint.
        level.pearls004 = pot.Sprite("PearlsCooked", order: InPot + 6).Faded();
        level.pearls008 = pot.Sprite("PearlsShine", order: InPot + 7).Faded();
        level.kettleContainer002 = KettlePlace(pot);
        level.pearlsContainer = pot.DropZone("ForPearls", default, (5, 3), "LV21_Pearls", order: InPot + 2)
            .Landing((0, 0.05f), scale: 1.2f).Closed().Sounding("SFX_Cooking_LV021_Plop");
        var steam = pot.Steam(at: (0, 0.6f), width: 3).Hidden().Node;
        heaterSwitch.OnSwitch += state => steam.Active = state == 1;
        var kettle = Kettle(stage, at: (-3.7f, 2.3f));

        var board = level.cuttingBoard = stage.ChoppingBoard(BoardAt, accepts: "LV21_Dough", knifeAt: (3.9f, -2.6f));
        var place = level.doughContainer = board.container;
        (place.blockAfterAdsorb, place.countsOnce) = (true, true);
        level.powder003 = board.Node.Sprite("BoardFlour", order: 2).Node.Hidden();
        level.rollingPinContainer = board.Node.DropZone("ForPin", default, (5, 3), "LV21_RollingPin", order: 26)
            .Landing((-0.8f, 0.1f)).Closed().Sounding("SFX_Cooking_LV021_Pin");

        stage.Sprite("Kit_Plate", at: (-3.7f, -7.1f), order: UnderThings, scale: 0.7f);
        var dough = level.doughObj = stage.Draggable("DoughBall", at: (-3.7f, -7), key: "LV21_Dough")
            .States("DoughBall", "DoughFloured", "DoughFlat");
        dough.Node.Add(new DoughDust { dough = dough });
        var strip = level.doughObj003 = stage.Draggable("DoughStrip", at: BoardAt, order: 22).States("DoughRope");
        strip.Node.Hidden();
        strip.SetDragType(DragType.FollowFingerYAxis);
        // With the board at -2.4 and a reach of 1.1 the strip moves between -3.5 and -1.3, and
        // only up and down.
        strip.SetLimitY((BoardAt.Y - StripReach, BoardAt.Y + StripReach));
        // Seven taps go with the eight pieces laid out below; change one and the other has to
        // follow.
        level.cutStep = strip.Chops("DoughRope", key: "LV21_DoughCut", crumbs: FlourWhite, taps: 7);
        level.cutStep.CutFinishObj.Look().Enabled = false;
        level.cutStep.isShowHeart = false;

        for (var i = 0; i < 8; i++)
        {
            // The pieces stand 0.8 apart from -2.8 to 2.8 about the board's middle, even ones 0.05
            // lower and odd ones 0.05 higher: Piece0 lies at (-3.7, -2.45), Piece7 at (1.9,
            // -2.35).
            var piece = stage.Tappable("DoughPiece", at: BoardAt + (-2.8f + 0.8f * i, 0.05f * (i % 2 * 2 - 1)), order: 24,
                    name: $"Piece{i}")
                .TapOnly("SFX_Cooking_LV021_Pat").States("Pearl");
            piece.Node.Hidden();
            level.pearls001.Add(piece);
        }

        level.pearls002 = stage.Draggable("PearlPile", at: BoardAt, key: "LV21_Pearls", order: 24);
        level.pearls002.Node.Hidden();

        stage.Sprite("FlourBowl", at: (-1.3f, -6.9f));
        level.powder001_2 = stage.Child("FlourHeap", (-1.3f, -6.9f));
        level.powder001_2.Sprite("FlourMound", order: 1);
        var syrupBowl = stage.Child("SyrupBowl", (1, -6.9f));
        syrupBowl.Sprite("Kit_Bowl", scale: 0.55f);
        level.blackSyrup002_2 = syrupBowl.Sprite("BowlSyrup", at: (0, 0.05f), order: 1).Node;
        syrupBowl.Sprite("Kit_BowlFront", order: 3, scale: 0.55f);
        var pin = level.rollingPin = stage.Draggable("Kit_RollingPin", at: (2.2f, -8.6f), key: "LV21_RollingPin",
            scale: 0.6f);
        level.bowl006 = stage.Draggable("PearlBowl", at: (3.5f, -6.6f), order: 18).States("PearlBowlFull").Locked();

        var ladle = level.ladleObj002 = stage.Draggable("Ladle", at: (4.4f, 3.3f), order: 28, angle: -20)
            .States("LadleHeld", "LadleFlour");
        level.ladleBlackSyrup002 = ladle.Node.Sprite("LadleSyrup", order: 1).Node.Hidden();
        var strainer = level.strainerObj = stage.Draggable("Strainer", at: (4.4f, 0.2f), order: 28, angle: -15)
            .States("StrainerHeld");
        level.pearls005 = strainer.Node.Sprite("StrainerPearls", order: 1).Node.Hidden();
        level.heartPos003 = stage.Child("Heart", (1, 3.6f));

        bool OnBoard() => place.InteractObj == dough;
        // A pin that follows the finger sideways only is being rolled, not carried, so the drag
        // type tells the two steps apart.
        bool Rolling() => pin.dragType == DragType.FollowFingerXAxis;
        bool Cooked() => level.pearls004.Alpha >= 1;
        var left = board.Node.Child("RollLeft", (-0.6f, 0));
        var right = board.Node.Child("RollRight", (1.8f, 0));
        var up = board.Node.Child("StripUp", (0, StripReach));
        var down = board.Node.Child("StripDown", (0, -StripReach));
        Nudge(stage, kettle, level.kettleContainer002,
            () => level.kettleContainer002.Interactable && kettle.Container is null);
        Poke(stage, heaterSwitch, () => heaterSwitch.Interactable);
        // Holding out for heater state 1 keeps this hint after those of the kettle and the switch.
        Nudge(stage, dough, place,
            () => heaterSwitch.StateIndex == 1 && dough.Container is null && dough.Interactable && place.Interactable);
        stage.DragHint(ladle, level.powder001_2).RubbingThrough([board.Node])
            .Prompting(() => OnBoard() && ladle.Interactable && level.powder001_2.Active && !level.powder003.Active, Hesitation);
        Nudge(stage, pin, level.rollingPinContainer, () => level.rollingPinContainer.Interactable);
        stage.DragHint(pin, right).RubbingThrough([left, right]).Prompting(() => Rolling() && pin.Interactable, Hesitation);
        Poke(stage, dough, () => OnBoard() && dough.Interactable && !dough.CanDrag && dough.Node.Active);
        stage.DragHint(strip, up).RubbingThrough([down, up])
            .Prompting(() => strip.Node.Active && strip.Interactable && strip.Container is null, Hesitation);
        // Covers only the first cut, at CutIndex 0; from 1 until the strip is complete the tap
        // hint below takes over.
        Nudge(stage, board.knifeController, place,
            () => strip.Container == place && level.cutStep.CutIndex == 0 && board.knifeController.Interactable);
        Poke(stage, board.clickObj, () => level.cutStep.CutIndex > 0 && !level.cutStep.IsComplete());
        // Find goes in list order, so this is the leftmost active piece still in state 0 that
        // takes touches, or null when none is left. Only one piece is hinted at a time.
        InteractObject? NextPiece() =>
            level.pearls001.Find(next => next.Node.Active && next.Interactable && next.StateIndex == 0);
        foreach (var piece in level.pearls001)
            Poke(stage, piece, () => NextPiece() == piece);
        Nudge(stage, level.pearls002, level.pearlsContainer, () => level.pearls002.Node.Active && level.pearls002.Interactable
            && level.pearls002.Container is null && level.pearlsContainer.Interactable);
        stage.DragHint(ladle, level.blackSyrup002_2).RubbingThrough([level.water002_2.Node])
            .Prompting(() => ladle.Interactable && level.pearlsContainer.IsDone && level.blackSyrup002_2.Active, Hesitation);
        stage.DragHint(strainer, level.pearls002).RubbingThrough([level.bowl006.Node])
            .Prompting(() => Cooked() && level.pearls002.Node.Active && level.pearlsContainer.IsDone, Hesitation);
    }

    /// <summary>Flour puffs off the dough while it is rolled, whenever it widens.</summary>
    private sealed class DoughDust : Component
    {
        public InteractObject dough = null!;
        /// <summary>
        /// Width at the last puff; it starts at 1, so dough at its natural scale gives none.
        /// </summary>
        private float _width = 1;
        private Emitter? _puff;

        protected override void OnStart() =>
            _puff = Node.Dust(color: FlourWhite).Stopped();

        protected override void OnUpdate()
        {
            var width = Node.Scale.X;
            // Compares with the last puff, not the last frame, so slow rolling adds up, and
            // narrowing counts like widening. From 1, a width of 1.15 does nothing; 1.25 puffs and
            // becomes the new base, and the next puff comes above 1.45 or below 1.05.
            if (MathF.Abs(width - _width) > 0.2f)
            {
                _puff?.Play();
                _width = width;
            }
        }
    }
}
