namespace Game.Kitchen;

/// <summary>The scene's words for the stove, and for pans, pots and bowls that food lies inside.</summary>
public static class CookwareWords
{
    /// <summary>How far above a vessel's order its near wall is drawn. Food goes between the two.</summary>
    public const int FrontWall = 10;

    private const int FlameCount = 14;

    /// <summary>The half-width and half-depth of the burner's ring of flames, which suits <c>Kit_Pan</c> at full size.</summary>
    public static readonly Vec2 FlameRing = (2.35f, 1.2f);

    /// <summary>
    /// A gas stove, 7.8 wide and unlit. It draws below order 0, so anything stands on it. A smaller pan or pot stands on a
    /// narrower <paramref name="ring"/> of flames, which then licks up under it and not past its sides.
    /// </summary>
    public static Hob Stove(this Node parent, Vec2 at, Vec2? ring = null)
    {
        var node = parent.Child("Stove", at);
        node.Sprite("Kit_Stove", order: -5);
        var knob = node.Tappable("Kit_KnobOff", (0, -2.72f), order: -1).TapOnly("SFX_Cooking_Common_StoveKnob")
            .States("Kit_KnobOn");
        var lit = node.Child("Lit").Hidden();
        lit.Sprite("Kit_StoveLit", order: -4);
        lit.Skeleton("Flames", Flames(ring ?? FlameRing), order: -3, play: "aniIdle");
        return new Hob(node, knob, node.Sprite("Kit_StoveCold", order: -4).Node, lit);
    }

    /// <summary>A pan, pot or bowl that takes drops, with the sprite "<paramref name="sprite"/>Front" drawn over them.</summary>
    public static InteractContainer Vessel(this Node parent, string sprite, Vec2 at, string accepts = "", int order = 0,
        float scale = 1, string? name = null)
    {
        var vessel = parent.DropTarget(sprite, at, accepts, order, scale, name);
        vessel.Node.Sprite($"{sprite}Front", order: order + FrontWall, scale: scale, name: "Front");
        return vessel;
    }

    /// <summary>A vessel to drag. Its contents are its children, at orders from 1 to 9.</summary>
    public static InteractObject CarriedVessel(this Node parent, string sprite, Vec2 at, string? key = null,
        int order = TouchWords.UsualOrder, float scale = 1, string? name = null)
    {
        var vessel = parent.Draggable(sprite, at, key, order, scale, name: name);
        vessel.Node.Sprite($"{sprite}Front", order: FrontWall, scale: scale, name: "Front");
        return vessel;
    }

    /// <summary>Oil, soup or batter of any colour in either kind of vessel, to be faded or scaled in.</summary>
    public static SpriteRenderer Filling(this Component vessel, Color color)
    {
        var look = vessel.Node.Find("Look")!.Require<SpriteRenderer>();
        return vessel.Node.Sprite($"{look.Sprite!.Name}Fill", order: look.Order + 1, scale: look.Node.Scale.Y).Tinted(color);
    }

    public static RollingPinController RollingPin(this Node parent, Vec2 at, int order = TouchWords.UsualOrder,
        float angle = 0) =>
        parent.Draggable<RollingPinController>("Kit_RollingPin", at, order: order).With(pin => pin.Node.Turned(angle));

    private static Rig Flames(Vec2 radii)
    {
        var rig = new Rig();
        var ring = Enumerable.Range(0, FlameCount).Select(i => Vec2.FromAngle(360f * (i + 0.5f) / FlameCount))
            .OrderByDescending(way => way.Y).ToList();
        for (var i = 0; i < FlameCount; i++)
            rig.Part($"Flame{i}", at: ring[i] * radii - Vec2.Up * 0.42f, sprite: "Kit_Flame",
                turn: -28 * ring[i].X);
        var flicker = rig.Animation("aniIdle", 0.9f);
        for (var i = 0; i < FlameCount; i++)
            flicker.Pulse($"Flame{i}", (-0.08f, 0.2f), times: 2 + i % 2, phase: i * 0.37f).Sway($"Flame{i}", 5, 2, i * 0.21f);
        return rig;
    }
}
