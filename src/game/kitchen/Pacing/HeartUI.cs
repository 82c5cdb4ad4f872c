namespace Game.Kitchen;

/// <summary>Asks the level for a heart, or a broken one, over a point of the world.</summary>
public readonly struct ShowHeartEvent(Vec3 worldPos, bool isBroken = false)
{
    /// <summary>The place on the level's canvas.</summary>
    public Vec2 Pos { get; } = InteractUtil.WorldToUIAnchorPosition(worldPos);

    public bool IsBroken => isBroken;
}

/// <summary>The heart that floats up after a finished step, or breaks after a wrong move.</summary>
public sealed class HeartUI : BehaviourController
{
    public const string TemplatePath = "Contents/Common/Templates/UI/HeartUI.template";

    public UiRect rectTrans = null!;
    public MotionSequencerController sequencer = null!;
    public DynamicTextureHolder iconHolder = null!;

    public void ShowHeart(Vec2 pos, bool isBroken, Action? callBack)
    {
        rectTrans.AnchoredPosition = pos;
        iconHolder.spriteName = isBroken ? "Img_Level_BrokenHeart" : "Img_Level_Heart";
        sequencer.PlayTrack(isBroken ? "Break" : "Show", callBack);
    }

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        var icon = root.Picture("Img_Level_Heart").Hidden();
        root.Add(new HeartUI
        {
            rectTrans = UiRect.Of(root),
            sequencer = root.Tracks(),
            iconHolder = icon.Node.Add<DynamicTextureHolder>()
        })
            .sequencer.Add("Show")
            .Move(icon, Vec2.Zero, 0).Scale(icon, 0, 0).Fade(icon, 1, 0).Show(icon)
            .Scale(icon, 1, 0.35f, Ease.OutBack).With.Move(icon, new Vec2(0, 70), 0.35f)
            .Wiggle(icon, 10, 0.45f)
            .Move(icon, new Vec2(0, 170), 0.35f, Ease.InQuad).With.Fade(icon, 0, 0.35f)
            .Hide(icon);
        // A wrong move's heart does not rise like a reward: it shakes its head and drops away.
        root.Require<HeartUI>().sequencer.Add("Break")
            .Move(icon, Vec2.Zero, 0).Scale(icon, 0, 0).Fade(icon, 1, 0).Show(icon)
            .Scale(icon, 1.15f, 0.25f, Ease.OutBack).Shake(icon, 16, 0.45f)
            .Move(icon, new Vec2(0, -110), 0.45f, Ease.InQuad).With.Fade(icon, 0, 0.45f)
            .Hide(icon);
    }
}
