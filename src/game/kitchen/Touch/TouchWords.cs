namespace Game.Kitchen;

/// <summary>The scene's words for things to drag and tap. Hit shapes come from the sprite unless a size is given.</summary>
public static class TouchWords
{
    /// <summary>The order of a play object that does not name one: above the furniture, below effects.</summary>
    public const int UsualOrder = 20;

    private const float LiftScale = 1.1f;
    private const float SmallestTarget = 1.1f;

    /// <summary>A thing to drag, which grows a little in the hand. Its picture is the child "Look".</summary>
    public static InteractObject Draggable(this Node parent, string sprite, Vec2 at = default, string? key = null,
        int order = UsualOrder, float scale = 1, float angle = 0, string? name = null) =>
        parent.Draggable<InteractObject>(sprite, at, key, order, scale, angle, name);

    /// <summary>The same for a tool of its own class. Scale and angle go to the picture; the object itself stays plain.</summary>
    public static T Draggable<T>(this Node parent, string sprite, Vec2 at = default, string? key = null,
        int order = UsualOrder, float scale = 1, float angle = 0, string? name = null) where T : InteractObject, new()
    {
        var node = parent.Child(name ?? sprite, at);
        return node.AsDraggable<T>(HitShape(node.Sprite(sprite, scale: scale, angle: angle, name: "Look")), key, order);
    }

    /// <summary>A thing to drag that has no picture yet, only a rounded hit shape of the given size.</summary>
    public static InteractObject Handle(this Node parent, string name, Vec2 at, Vec2 size,
        string? key = null, int order = UsualOrder) =>
        parent.Child(name, at).AsDraggable<InteractObject>(Rounded(size), key, order);

    /// <summary>A thing to tap.</summary>
    public static InteractObject Tappable(this Node parent, string sprite, Vec2 at = default, int order = UsualOrder,
        float scale = 1, float angle = 0, string? name = null) =>
        parent.Draggable(sprite, at, null, order, scale, angle, name).TapOnly();

    /// <summary>Makes a node that is already dressed into a thing to drag.</summary>
    public static T AsDraggable<T>(this Node node, Vec2[] outline, string? key = null, int order = UsualOrder)
        where T : InteractObject, new()
    {
        var shape = node.Add(new PolygonCollider { Points = outline });
        var group = node.GetOrAdd<SortGroup>().Ordered(order);
        var thing = node.Add(new T { group = group, polygonCollider = shape, triggerCollider = shape, interactiveKey = key });
        thing.QConfig.Mode = 2;
        return thing.Held(LiftScale, node.LocalAngle);
    }

    /// <summary>The picture that <see cref="Draggable"/> gave a thing.</summary>
    public static SpriteRenderer Look(this InteractObject thing) => thing.Node.Find("Look")!.Require<SpriteRenderer>();

    /// <summary>Gives a thing further looks. Its first picture is state 0, and these follow.</summary>
    public static T States<T>(this T thing, params string[] sprites) where T : InteractObject
    {
        var first = thing.Look();
        var others = sprites.Select(sprite => thing.Node.Sprite(sprite, scale: first.Node.Scale.Y).Hidden());
        foreach (var look in others.Prepend(first))
        {
            look.Node.Add(new PolygonCollider { Points = Generous(look.Sprite!.Outline), Enabled = false });
            thing.stateObjs.Add(look.Node);
        }

        thing.StateIndex = 0;
        return thing;
    }

    /// <summary>The scale and world angle that a thing takes in the hand.</summary>
    public static T Held<T>(this T thing, float scale = LiftScale, float angle = 0) where T : InteractObject
    {
        (thing.hasEffect, thing.touchEffect.Scale, thing.touchEffect.Rotation) = (true, Vec3.All(scale), (0, 0, angle));
        return thing;
    }

    public static T Locked<T>(this T thing) where T : InteractObject => thing.With(it => it.Interactable = false);

    public static T TapOnly<T>(this T thing, string sound = "") where T : InteractObject =>
        thing.Held(0.94f, thing.Node.LocalAngle).With(it => (it.canDrag, it.clickSound) = (false, sound));

    /// <summary>Has the finger hold a thing at <paramref name="at"/>, from its origin, wherever it is taken.</summary>
    public static T HeldAt<T>(this T thing, Vec2 at) where T : InteractObject =>
        thing.With(it => it.grip = it.Node.Child("Grip", at));

    /// <summary>
    /// Keeps hold of a thing where it was grabbed, as suits a long handle. A hint's hand takes it at
    /// <paramref name="shownAt"/>, from its origin, if given: where a person would take it.
    /// </summary>
    public static T HeldAnywhere<T>(this T thing, Vec2? shownAt = null) where T : InteractObject => thing.With(it =>
    {
        it.correctDragOffset = false;
        if (shownAt is { } at)
            it.grip = it.Node.Child("Grip", at);
    });

    /// <summary>Lets a thing lie where it is dropped, within the part of the screen that is free to play in.</summary>
    public static T StaysPut<T>(this T thing) where T : InteractObject =>
        thing.With(it => (it.goBack, it.safeArea) = (false, (-4.6f, 4.6f, -8.4f, 6.4f)));

    /// <summary>
    /// Has a thing go into a place that takes it as soon as it is carried over it, without waiting for the finger to lift:
    /// a tool that is put to work there, and that the finger goes on using.
    /// </summary>
    public static T LandsWhileHeld<T>(this T thing) where T : InteractObject => thing.With(it => it.landsWhileHeld = true);

    /// <summary>Has a thing circle a point under the finger, as a spoon stirs.</summary>
    public static T Stirs<T>(this T thing, Node around, float easing = 0.2f) where T : InteractObject =>
        thing.With(it => (it.dragType, it.aroundPoint, it.aroundSmoothStep) = (DragType.AroundPoint, around, easing));

    /// <summary>Makes a tool that scoops: <paramref name="tip"/> is the point that touches things and carries them.</summary>
    public static ContactToCatchObj Scoop(this Node parent, string sprite, Vec2 at, Vec2 tip = default, float reach = 1,
        int order = UsualOrder, float angle = 0)
    {
        var tool = parent.Draggable<ContactToCatchObj>(sprite, at, order: order, angle: angle);
        (tool.checkPoint, tool.container, tool.checkDistance) =
            (tool.Node.Child("Tip", tip), tool.Node.Child("Load", tip), reach);
        tool.Look().Order = -1;
        return tool;
    }

    /// <summary>Has a thing play an animation when it is dropped in place, and then go home.</summary>
    public static PlayAnimationOnceOnBind PlaysOnBind(this InteractObject thing, Skeleton skeleton, string animation,
        string? sound = null, string? stopSound = null) => thing.Node.Add(new PlayAnimationOnceOnBind
        {
            interactObject = thing,
            ani = skeleton,
            aniName = animation,
            soundKey = sound,
            soundStopKey = stopSound,
            unBind = true,
        });

    /// <summary>A patch that fades when it is rubbed.</summary>
    public static FadeArea Stain(this Node parent, string sprite, Vec2 at = default, int order = 0,
        float scale = 1, float angle = 0)
    {
        var look = parent.Sprite(sprite, at, order, scale, angle);
        return look.Node.Add(new FadeArea { renderer = look, collider = look.Shape() });
    }

    /// <summary>Gives a picture a collider of its own shape, for queries only: the pointer passes through it.</summary>
    public static PolygonCollider Shape(this SpriteRenderer look)
    {
        look.Node.Layer = Layers.IgnoreRaycast;
        return look.Node.Add(new PolygonCollider { Points = look.Sprite!.Outline });
    }

    /// <summary>An invisible area with rounded corners, for queries only.</summary>
    public static PolygonCollider Area(this Node parent, string name, Vec2 at, Vec2 size) =>
        parent.Child(name, at).With(node => node.Layer = Layers.IgnoreRaycast)
            .Add(new PolygonCollider { Points = Rounded(size) });

    /// <summary>A picture's outline in its parent's space, widened when it is too thin to hit.</summary>
    public static Vec2[] HitShape(SpriteRenderer look) =>
        [.. Generous([.. look.Sprite!.Outline.Select(point => point * look.Node.Scale.XY)])
            .Select(point => point.Rotated(look.Node.LocalAngle) + look.Node.LocalXY)];

    private static Vec2[] Generous(Vec2[] outline)
    {
        var box = Rect.Enclosing(outline);
        return MathF.Min(box.Width, box.Height) >= SmallestTarget
            ? outline
            : [.. Rounded(Vec2.Max(box.Size, Vec2.All(SmallestTarget))).Select(point => point + box.Center)];
    }

    private static Vec2[] Rounded(Vec2 size)
    {
        var (x, y) = size / 2;
        var cut = MathF.Min(x, y) * 0.4f;
        return [(cut - x, -y), (x - cut, -y), (x, cut - y), (x, y - cut), (x - cut, y), (cut - x, y),
            (-x, y - cut), (-x, cut - y)];
    }
}
