namespace Game.Kitchen;

/// <summary>
/// The scene's words for places to drop things. <c>accepts</c> lists keys, separated by spaces. Unless told otherwise a place
/// draws its catch in quickly, locks it and hears it once, so that a script which counts binds cannot count one twice.
/// </summary>
public static class DropWords
{
    private const float LandingTime = 0.15f;
    private const int AboveTarget = 5;

    /// <summary>A picture that takes drops on its own shape. What it takes is drawn a little above it.</summary>
    public static InteractContainer DropTarget(this Node parent, string sprite, Vec2 at = default, string accepts = "",
        int order = 0, float scale = 1, string? name = null)
    {
        var node = parent.Child(name ?? sprite, at);
        var outline = TouchWords.HitShape(node.Sprite(sprite, order: order, scale: scale, name: "Look"));
        return node.Add(new PolygonCollider { Points = outline }).AsDropZone<InteractContainer>(accepts, order + AboveTarget);
    }

    /// <summary>An invisible area that takes drops; <paramref name="order"/> is that of what it takes.</summary>
    public static InteractContainer DropZone(this Node parent, string name, Vec2 at, Vec2 size, string accepts = "",
        int order = TouchWords.UsualOrder) => parent.Area(name, at, size).AsDropZone<InteractContainer>(accepts, order);

    /// <summary>Makes a collider that is already there into a place to drop things.</summary>
    public static T AsDropZone<T>(this Collider area, string accepts, int order)
        where T : InteractContainer, new() => area.Node.Add(new T
        {
            collider = area,
            receiveKey = [.. accepts.Split(' ', StringSplitOptions.RemoveEmptyEntries)],
            receiveTrans = area.Node.Child("Landing"),
            order = order,
            time = LandingTime,
            blockAfterAdsorb = true,
            countsOnce = true,
        });

    /// <summary>A faint picture of what belongs in a place.</summary>
    public static SpriteRenderer Ghost(this InteractContainer place, string sprite, float scale = 1, int order = 1)
    {
        var ghost = place.AdsorbTrans.Sprite(sprite, order: order, scale: scale, name: "Ghost").With(it => it.Alpha = 0.24f);
        place.Bind += _ => ghost.Hidden();
        return ghost;
    }

    /// <summary>
    /// Where, how large, how turned and at what order a dropped thing comes to lie, counted from the place itself.
    /// </summary>
    public static T Landing<T>(this T place, Vec2 at, float scale = 1, float angle = 0, int? order = null)
        where T : InteractContainer
    {
        place.receiveTrans.Scaled(scale).Turned(angle).LocalXY = at;
        place.order = order ?? place.order;
        return place;
    }

    /// <summary>Leaves a dropped thing free to be picked up again, and hears it each time it comes back.</summary>
    public static T Lending<T>(this T place) where T : InteractContainer =>
        place.With(it => (it.blockAfterAdsorb, it.countsOnce) = (false, false));

    /// <summary>Leaves a dropped thing exactly where it was let go.</summary>
    public static T Anywhere<T>(this T place) where T : InteractContainer =>
        place.With(it => it.adsorbType = AdsorbType.AreaAdsorb);

    /// <summary>When full, passes a thing let go on it to the place that <paramref name="free"/> names.</summary>
    public static T PassingOn<T>(this T place, Func<InteractContainer?> free) where T : InteractContainer =>
        place.With(it => it.whenFull = free);

    /// <summary>Has a dropped thing squash as it lands.</summary>
    public static T Bouncy<T>(this T place) where T : InteractContainer => place.With(it => it.playQBounce = true);

    /// <summary>Switches a dropped thing to one of its looks.</summary>
    public static T Showing<T>(this T place, int state) where T : InteractContainer => place.With(it => it.stateIndex = state);

    public static T Sounding<T>(this T place, string? sound) where T : InteractContainer => place.With(it => it.soundKey = sound);

    /// <summary>Starts the place closed.</summary>
    public static T Closed<T>(this T place) where T : InteractContainer => place.With(it => it.interactable = false);

    /// <summary>Answers a drop while the place is closed with a broken heart.</summary>
    public static T Scolding<T>(this T place) where T : InteractContainer => place.With(it => it.showHeart = true);
}
