namespace Game.Levels;

/// <summary>A bistro in the evening: four corners of its kitchen and a table for one, which the camera visits.</summary>
internal static partial class Level11Scene
{
    private const string SlideSound = "SFX_Cooking_LV011_Slide", SauceSound = "SFX_Cooking_LV011_Sauce";
    private const float StageGap = 40;
    private const int OnWall = -60, OnCounter = -40, UnderThings = -20;
    private const float Hesitation = 2;

    /// <summary>Where things wait, active, until the script drops them into their place.</summary>
    private static readonly Vec2 Parked = (0, -20);

    private static readonly Vec2 OffLeft = (-13, 0), OffRight = (13, 0);

    [Scene("Level11")]
    private static void Build(Node root)
    {
        var level = root.Level<Level11>();
        level.cameraObj = root.Find("MainCamera")!;
        Wash(level, level.stage1 = level.Stage("Wash"));
        Prepare(level, level.stage2 = level.Stage("Prepare", at: (StageGap, 0)));
        Stove(level, level.stage3 = level.Stage("Stove", at: (2 * StageGap, 0)));
        Oven(level, level.stage4 = level.Stage("Oven", at: (3 * StageGap, 0)));
        Serve(level, level.stage5 = level.Stage("Serve", at: (4 * StageGap, 0)));
    }

    private static void Room(Node stage, float edge, string wall = "GreenTiles", string top = "Place_Walnut")
    {
        stage.Counter(edge, wall, top);
        stage.Sprite("FairyLights", at: (0, 9.5f), order: OnWall + 1);
        stage.Sprite("Lamplight", at: (0, 1), order: OnCounter + 1, scale: 1.5f);
        stage.Sprite("Evening", order: OnCounter + 2);
    }

    /// <summary>Whether a place is open and still waits for what goes in it.</summary>
    private static bool Waits(this InteractContainer place) => place.Interactable && !place.IsDone;

    /// <summary>A ring that beats behind the switch to touch next, for as long as the state calls for it.</summary>
    private static void Halo<T>(this Node parent, Vec2 at, BindableProperty<T> state, Func<T, bool> holds) =>
        parent.ReadyRing("Halo", () => holds(state.Value), at, order: -6);

    private static void ShownWhile<T>(this Node node, BindableProperty<T> state, Func<T, bool> holds) =>
        state.Register(now => node.Active = holds(now), callNow: true);

    /// <summary>Has a thing go back to its group when it springs home, so that it leaves with the group.</summary>
    private static InteractObject Belonging(this InteractObject thing) => thing.With(it => it.resetParent = true);

    /// <summary>A place that takes at once what the script drops into it.</summary>
    private static InteractContainer Instant(this InteractContainer place, string? sound = null) =>
        place.Sounding(sound).With(it => it.time = 0);

    private static (InteractObject Spoon, Node Tip) SauceAndSpoon(Node parent, Vec2 at, float scale)
    {
        parent.Sprite("SaucepanFull", at, scale: scale).Flipped(true);
        parent.Steam(at, order: 2);
        var spoon = parent.Draggable("SauceSpoon", at + (0.2f, 0.1f)).States("SauceSpoonFull", "SauceSpoonTipped").Belonging();
        // The pan is as good a place to take hold of it as the handle.
        spoon.polygonCollider.Points = Polygon.Ellipse((0.4f, 0.3f), (2.3f, 1.8f));
        spoon.StateObjs.ForEach(look => look.Require<PolygonCollider>().Points = spoon.polygonCollider.Points);
        spoon.beginDragSound = "SFX_Cooking_LV011_Scoop";
        return (spoon, spoon.Node.Child("Tip"));
    }
}
