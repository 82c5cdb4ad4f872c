/*
 * Builds the first stage, where the raw bird is pressed flat by a timed tap and then sprinkled
 * with salt and pepper. Seasoning() lays out the raw and the pressed bird on the same spot, the
 * two shakers with one drop zone between them, and the hints, while PressBar() makes the timing
 * bar that the tap is judged by. The parts are stored in fields of the level, which shows, hides
 * and fades them as play goes on. Binding a shaker to the zone starts the matching sprinkle by
 * itself.
 */
namespace Game.Levels;

internal static partial class Level15Scene
{
    /// <summary>
    /// The raw bird, the pressed bird, the tray, the tap area and the drop zone are all placed from
    /// this point, so they move together.
    /// </summary>
    private static readonly Vec2 TurkeyAt = (0, 0.2f);
    private static readonly Color SaltWhite = Color.Hex("#FFFFFF"), PepperBlack = Color.Hex("#3B2A22");

    /// <summary>The arrow sweeps between these local x, and its window is 75 to 155 of them.</summary>
    private const float ArrowFrom = -210, ArrowTo = 210;

    /// <summary>
    /// BirdSize scales the raw and the pressed bird alike, so that the bird does not jump in size
    /// when one replaces the other. ShakerSize is shared with the hints, whose carried shakers must
    /// look like the real ones.
    /// </summary>
    private const float BirdSize = 1.2f, ZoneSwell = 1.25f, ShakerSize = 1.25f;

    /// <summary>The seconds that a shaker sprinkles the bird: just under the time that its seasoning takes to show.</summary>
    private const float SprinkleTime = 1.1f;

    private static void Seasoning(Level15 level, Node stage)
    {
        Room(stage, edge: 3.6f);
        stage.Sprite("Place_Window", at: (-2.6f, 5.3f), order: OnWall, scale: 0.75f);
        stage.Sprite("Place_Shelf", at: (2.3f, 4.55f), order: OnWall);
        stage.Sprite("Place_Jars", at: (2.3f, 4.8f), order: OnWall + 1, scale: 0.75f);
        stage.Sprite("Place_Plant", at: (4.3f, 3.8f), order: OnCounter);
        stage.Sprite("Place_Cloth", at: (0, -0.1f), order: UnderThings, scale: 1.3f);
        stage.Sprite("Kit_Tray", at: TurkeyAt + (0, -0.3f), order: UnderThings + 2, scale: 0.92f);
        stage.Sprite("Place_Mat", at: (0, -6.2f), order: UnderThings, scale: 1.1f);

        level.turkeyAni001 = stage.Skeleton("RawTurkey", RawTurkeyRig(), at: TurkeyAt, order: 5, scale: BirdSize);
        // The specks and both emitters are children of this hidden node, so it has to be shown
        // before any seasoning can be seen.
        var pressed = level.turkey002 = stage.Child("PressedTurkey", TurkeyAt).Scaled(BirdSize).Hidden();
        pressed.Sprite("TurkeyPressed", order: 5);
        // Both layers of specks start fully transparent and lie above the bird, pepper over salt,
        // so each can be faded in on its own.
        level.salt = pressed.Sprite("SaltSpecks", order: 6).Faded();
        level.pepper = pressed.Sprite("PepperSpecks", order: 7).Faded();
        level.uiPos = stage.Child("OverTurkey", TurkeyAt + (0, 3.1f));
        // The tap area is 7.4 by 5, wider than the bird's drop zone. The hint below asks for an
        // Order above 0 as well as Interactable before it prompts a tap.
        level.gameEventObj = stage.Handle("TapToPress", TurkeyAt, size: (7.4f, 5)).TapOnly();

        level.saltBottle = Shaker(stage, "Kit_Salt", at: (-2.2f, -5.9f), "Salt");
        level.pepperBottle = Shaker(stage, "Kit_Pepper", at: (2.2f, -5.9f), "Pepper");
        // Both shakers share this zone and the same tilted landing pose, 2.6 above its centre. The
        // accepted keys must match those given to Shaker() above.
        var place = level.bottleContainer = stage.DropZone("OverTurkey", TurkeyAt, size: (5.4f, 4), accepts: "Salt Pepper")
            .Landing((0.5f, 2.6f), scale: 1.2f, angle: 150).Sounding("SFX_Cooking_LV015_Shake");
        place.playShakeAni = true;
        // The grains start at (0.3, 1.4) in the bird's own scale, which at 1.2 is (0.36, 1.68)
        // from its centre: just below the spot where the shaker lands.
        var salting = pressed.Emitter("Salting", (0.3f, 1.4f), 8, Fx.Sprinkle.Colored(SaltWhite).Lasting(SprinkleTime)).Stopped();
        var peppering = pressed.Emitter("Peppering", (0.3f, 1.4f), 8, Fx.Sprinkle.Colored(PepperBlack).Lasting(SprinkleTime))
            .Stopped();
        // Whatever is not the salt bottle is taken for pepper, which holds because the zone
        // accepts only these two keys. A third seasoning would need its own case here.
        place.Bind += bottle => (bottle == level.saltBottle ? salting : peppering).Play();

        // This call assigns level.pressBar, so it has to come before the next line reads it for
        // the hint.
        PressBar(level);
        var bar = level.pressBar;
        var target = level.gameEventObj;
        // The press counts only while the arrow is on the paw, so the hand taps just then.
        stage.TapHint(target).PromptingOnTime(bar, () => target is { Interactable: true, Order: > 0 }, Hesitation);
        // The hands carry the shakers, since a bare hand that comes to rest on the bird reads as a tap on it.
        stage.DragHint(level.saltBottle, place).Carrying("Kit_Salt", scale: ShakerSize)
            .Prompting(() => place.Interactable && place.ContainsKey("Salt"), Hesitation);
        // Salt is prompted first: pepper's turn comes once the zone no longer holds the key Salt,
        // so the two hands never show together.
        stage.DragHint(level.pepperBottle, place).Carrying("Kit_Pepper", scale: ShakerSize)
            .Prompting(() => place.Interactable && !place.ContainsKey("Salt") && place.ContainsKey("Pepper"), Hesitation);
    }

    private static InteractObject Shaker(Node stage, string sprite, Vec2 at, string key)
    {
        // The key doubles as the node's name, and it is what the drop zone and the hints match on.
        var shaker = stage.Draggable(sprite, at, key, scale: ShakerSize, name: key);
        shaker.playShakeAni = true;
        return shaker.Shadowed();
    }

    /// <summary>The bar over the turkey: a green window on a brown track, and an arrow that sweeps over both.</summary>
    private static void PressBar(Level15 level)
    {
        var panel = level.gameUITrans.Box("PressBar", size: (600, 190));
        // The whole bar starts invisible through this group's alpha, so raising that one value
        // brings in the card, track, window and arrow together.
        level.uiProgress = panel.Node.Add(new UiGroup { Alpha = 0 });
        panel.Picture("Ui_CardSmall", size: (600, 190)).Untouchable();
        // The track is as wide as the arrow's sweep, 210 - (-210) = 420, so the arrow turns
        // exactly at its ends.
        var track = panel.Picture("Ui_Rounded", at: (0, -26), size: (ArrowTo - ArrowFrom, 58)).Tinted(Color.Hex("#8A4B2D"))
            .Untouchable();
        // The width of 80 equals the span of the window, 155 - 75, or about a fifth of the track.
        // Keep it in step with minX and maxX, or the green would not show where a press counts.
        var zone = panel.Picture("Ui_Rounded", at: (0, -26), size: (80, 58)).Tinted(Color.Hex("#86C653")).Untouchable();
        // The paw is a child of the window, so it moves and swells with it.
        zone.Picture("PressPaw").Untouchable();
        var arrow = panel.Picture("PressArrow", at: (ArrowFrom, 38)).Untouchable();
        (level.arrow, level.greenFrame) = (arrow.Node, UiRect.Of(zone.Node));
        // The window limits come from the level and the range from the constants above, all in the
        // same local x, so a press can be judged by comparing the arrow's position with minX and
        // maxX.
        level.pressBar = UiRect.Of(track.Node).AsTimingBar(UiRect.Of(zone.Node), UiRect.Of(arrow.Node),
            window: (level.minX, level.maxX), sweepTime: 1, vertical: false, range: (ArrowFrom, ArrowTo));
        level.pressBar.inZoneSwell = ZoneSwell;
        // Starts the bar's value at the left end, where the arrow picture was placed.
        level.pressBar.Value = ArrowFrom;
    }

    /// <summary>The plump raw bird, squashed flat by two paws.</summary>
    private static Rig RawTurkeyRig() => new Rig().Part("TurkeyRaw")
        .Part("PressPuffLeft", at: (-1.9f, -0.5f), sprite: "PressPuff", hidden: true)
        .Part("PressPuffRight", at: (1.9f, -0.5f), sprite: "PressPuff", flip: true, hidden: true)
        .Part("LeftPaw", at: (-0.75f, 3.4f), sprite: "Cat_GingerArm", turn: -8, hidden: true)
        .Part("RightPaw", at: (0.65f, 3.4f), sprite: "Cat_GingerArm", turn: 8, hidden: true)
        .Animation("aniStart", 0.55f)
            .Show("LeftPaw", 0, 0.5f).Show("RightPaw", 0, 0.5f)
            .Move("LeftPaw", (0.12f, 0, -0.8f), (0.3f, 0, -1.05f), (0.5f, 0, 0.2f))
            .Move("RightPaw", (0.12f, 0, -0.8f), (0.3f, 0, -1.05f), (0.5f, 0, 0.2f))
            .Fade("LeftPaw", (0, 0), (0.08f, 1), (0.35f, 1), (0.5f, 0))
            .Fade("RightPaw", (0, 0), (0.08f, 1), (0.35f, 1), (0.5f, 0))
            .Stretch("TurkeyRaw", (0.12f, 1.12f, 0.8f), (0.3f, 1.2f, 0.72f), (0.42f, 1.08f, 0.86f), (0.55f, 1.12f, 0.82f))
            .Move("TurkeyRaw", (0.3f, 0, -0.3f), (0.55f, 0, -0.2f))
            .Show("PressPuffLeft", 0.15f).Show("PressPuffRight", 0.15f)
            .Move("PressPuffLeft", (0.15f, 0, 0), (0.55f, -0.5f, 0.2f)).Move("PressPuffRight", (0.15f, 0, 0), (0.55f, 0.5f, 0.2f))
            .Fade("PressPuffLeft", (0.15f, 1), (0.55f, 0)).Fade("PressPuffRight", (0.15f, 1), (0.55f, 0));
}
