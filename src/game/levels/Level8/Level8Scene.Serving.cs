/*
 * Builds the milk-pouring and serving stages, and registers the sequences "CloseUp", "Cup",
 * "Customer" and "Complete" under their names for later playing. LatteArt makes the pitcher, the
 * milk and, through TimingBar, the bar for the timed tap; Serving makes the tray with its drop
 * zones and calls Customer for the cat and the ending. The order matters: level.coffeeCup must be
 * set before either stage is built, and Customer looks up the "Props" node that LatteArt puts
 * under stage3.
 */
namespace Game.Levels;

internal static partial class Level8Scene
{
    private const float BarHeight = 680;

    private static void LatteArt(Level8 level, Node stage, Node room, Node stand)
    {
        stage.Child("Content");
        var props = stage.Child("Props").Hidden();
        props.Sprite("MilkBottle", at: (-2.4f, -6.2f));
        props.Sprite("Cinnamon", at: (-0.6f, -6.9f), angle: 8);
        level.pitcher = stage.Draggable("Pitcher", at: (11.8f, -6.1f), key: "Pitcher", order: InFront);
        level.pitcherContainer = stage.DropZone("OverCup", at: (0.6f, -0.8f), size: (4.4f, 4), accepts: "Pitcher", order: InFront)
            .Landing((1.4f, 1.95f), scale: 0.88f, angle: 55).Hidden();
        // Both parts start hidden, so no milk shows until aniPlay reveals the stream and the pool.
        var milk = new Rig().Part("MilkPool", at: (0, -2.4f), hidden: true).Part("MilkStream", hidden: true)
            .Animation("aniPlay", 0.5f).Show("MilkStream").Sway("MilkStream", 5)
                .Show("MilkPool").Bob("MilkPool", (0.2f, 0)).Pulse("MilkPool", (0.2f, 0.2f), times: 2);
        level.milkSkeleton = stage.Skeleton("Milk", milk, at: (0.38f, 0.83f), order: InFront + 1);
        level.clickArea = stage.Handle("TapToPour", default, size: (14, 22)).TapOnly("SFX_Cooking_LV008_Stop");
        // Both hearts share one node, so moving it for one moves it for the other.
        level.showHeartPos3 = level.showBrokenHeartPos3 = stage.Child("Heart", at: (-0.6f, 1));
        TimingBar(level);

        // Room and stand both sink to Y -3.5 (ServingEdge 1 minus CounterEdge 4.5) in the same
        // half second, so the stand stays on the counter. Change one and the other has to follow.
        level._sequencerController.Add("CloseUp")
            .Hide(level.needQuitObjs).Show(props)
            .MoveY(room, ServingEdge - CounterEdge, 0.5f).With.Move(stand, new Vec2(0.5f, -3.5f), 0.5f)
            .With.SlideIn(props, (-8, 0));
        // The cup rocks for 2 s in all and has to end at 0 degrees, or it would stay tilted.
        level._sequencerController.Add("Cup")
            .Rotate(level.coffeeCup, -5, 0.5f).Rotate(level.coffeeCup, 3, 0.8f).Rotate(level.coffeeCup, 0, 0.7f);
    }

    private static void TimingBar(Level8 level)
    {
        var panel = level.miniGameProgress = level.gameUITrans.Box("TimingBar", size: (200, 900)).Anchored(Anchor.Left);
        // The panel is 200 wide and sits at -500 from the left edge, so it starts off screen.
        panel.AnchoredPosition = (-500, 60);
        // The bar's pictures are untouchable, so they don't take the taps meant for the area
        // behind them.
        panel.Picture("Ui_CardSmall", size: (170, BarHeight + 110)).Untouchable();
        var track = panel.Picture("Ui_Rounded", size: (84, BarHeight)).Tinted(Color.Hex("#8A4B2D")).Untouchable();
        var zone = panel.Picture("Ui_Rounded", size: (84, 210)).Tinted(Color.Hex("#86C653")).Untouchable();
        zone.Picture("PourHeart").Untouchable();
        var arrow = panel.Picture("PourArrow", at: (66, 0)).Untouchable();
        // The window has to agree with the height of the green zone: 210 of 680 is 0.31 of the
        // bar, and so is 0.73 - 0.42. Resize both together, or the picture will no longer match
        // the taps that count.
        level.pouring = UiRect.Of(track.Node).AsTimingBar(UiRect.Of(zone.Node), UiRect.Of(arrow.Node), window: (0.42f, 0.73f),
            sweepTime: 1.25f);
        var hand = panel.Icon("Kit_Hand", at: (20, -480), size: 170).Untouchable().Node;
        hand.Loop(steps => steps.Scale(hand, 0.85f, 0.35f), LoopMode.Yoyo);
    }

    private static void Serving(Level8 level, Node stage)
    {
        stage.Child("Content");
        var tray = level.finalCoffeeCarpet = stage.Child("Tray", at: (0, -2.4f));
        tray.Sprite("Tray", order: -5);
        var coaster = tray.Sprite("Coaster", at: (2.4f, -5.7f), order: -5, scale: 0.9f);
        tray.Child("pos", at: (2.4f, -4));
        // Must be assigned before the first call of Place, which builds on it. Showing this node
        // reveals the saucer's zone alone, since those for cup and cookie are hidden separately.
        // Their orders of 5, 10 and 15 stack saucer, cup and cookie.
        level.finalCoaster = tray.Child("Places").Hidden();
        level.finalCoaster.Sprite("SaucerMark");
        level.plateContainer = Place("ForSaucer", "Saucer", order: 5).Landing(default);
        level.coffeeCupFinalContainer = Place("ForCup", "Cup", order: 10).Landing((-0.15f, 1.85f), scale: 0.9f).Hidden();
        level.cookieContainer = Place("ForCookie", "Cookie", order: 15).Landing((-2.05f, -0.55f), angle: 14).Bouncy()
            .Sounding("SFX_Tips_Common_Collection").Hidden();
        // At scale 0 the tray and what stands on it are invisible until it is scaled up.
        tray.Scaled(0);

        var things = level.needMoveIn = stage.Child("Things");
        things.Draggable("Saucer", at: (-2.7f, -5.9f), key: "Saucer").Held(0.95f).Node.Scaled(0.8f);
        var doily = things.Sprite("Doily", at: (-2.7f, -8.3f), order: -5);
        things.Draggable("Cookie", at: (-2.7f, -8.15f), key: "Cookie");
        things.Sprite("Posy", at: (4.35f, -0.5f), order: -5);
        things.Sprite("MilkBottle", at: (-4.55f, 0.2f), order: -5, scale: 0.85f);
        level.showHeartPos4 = stage.Child("Heart", at: (2.8f, 1));
        // The doily and the coaster are passed on because the "Complete" sequence shrinks them
        // away.
        Customer(level, stage, doily, coaster);

        InteractContainer Place(string name, string key, int order) =>
            level.finalCoaster.DropZone(name, default, size: (6, 3), key, order).Sounding(ClinkSound);
    }

    private static void Customer(Level8 level, Node stage, Actor doily, Actor coaster)
    {
        var cat = stage.CatAtCounter(Coat.Smokey, edge: (0, ServingEdge), PlaceWords.CounterOrder, scale: 0.85f);
        cat.Rig!.Animation("aniSip", 1.2f).Swap("Eyes", "Cat_EyesJoy").Hop("Neck", -0.12f, times: 3).Sway("Tail", 12, times: 2)
            .Turn("LeftArm", (0, 95)).Turn("RightArm", (0, -95)).Sway("LeftEar", 6, times: 3).Sway("RightEar", -6, times: 3);
        var moustache = cat.Follower("Mouth", turns: true).Sprite("FoamMoustache", at: (0, -0.1f), order: -40).Hidden();
        cat.Hidden();
        // The old props leave by 9 to the left while the cat walks in from 9 to the right. The
        // walk loops, so the idle animation has to be started once the cat has arrived.
        level._sequencerController.Add("Customer")
            .MoveBy(level.stage3.Find("Props")!, (-9, 0)).Show(cat).Sound("SFX_Cooking_LV008_DoorBell")
            .Play(cat, "aniWalk", loop: true).With.SlideIn(cat, from: (9, 0), 1.4f, Ease.OutQuad)
            .Play(cat, "aniIdle", loop: true);

        // Takes the place of the doily and the coaster, which drop to scale 0 in the same step.
        var garnish = stage.Child("Garnish", at: (0, -6.2f)).Hidden();
        garnish.Sprite("Burlap", order: -5, scale: 0.62f, angle: -3);
        garnish.Sprite("Cinnamon", at: (-1.7f, 0.1f));
        garnish.Sprite("BeanBowl", at: (1.4f, 0.4f), scale: 0.6f).Node.Sprite("BowlBeans", order: 1);

        var cup = level.coffeeCup;
        // The cup rises by a relative (0.15, 3.1) at half size and is sipped from, and the
        // moustache appears after the wiggle. Its return is absolute, to zero and scale 1, so the
        // cup must have been resting at zero before the sequence.
        level._sequencerController.Add("Complete")
            .Sound("SFX_Cooking_Common_Cat").Play(cat, "aniSip", loop: true)
            .With.MoveBy(cup, (0.15f, 3.1f), 0.5f).With.Scale(cup, 0.5f, 0.5f)
            .With.Scale(doily, 0).With.Scale(coaster, 0).With.Show(garnish).With.SlideIn(garnish, from: (0, -5))
            .Sound("SFX_Cooking_LV008_Sip").Wiggle(cup, 6, 1.1f).Show(moustache)
            .Move(cup, Vec2.Zero, 0.4f).With.Scale(cup, 1, 0.4f)
            .Sound(ClinkSound).Sound("SFX_Cooking_LV008_Purr").Play(cat, "aniHappy", loop: true);
        // One hidden parent holds the three effects, so showing it reveals them together.
        level.completeParticle = stage.Child("Celebration").Hidden();
        level.completeParticle.Confetti(at: (-3.4f, -2));
        level.completeParticle.Confetti(at: (3.4f, -2));
        level.completeParticle.Twinkle(at: (0, -1.5f), width: 6);
    }
}
