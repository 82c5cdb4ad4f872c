/*
 * Shows a short message over the UI that removes itself. Show builds the node under AnchorUI and
 * returns its component, and the caller then gives it a locale key through SetText. OnStart plays
 * the Fade track, whose end destroys the node.
 */
namespace Game.Screens;

/// <summary>Says why a prop is locked, floats up and goes.</summary>
public sealed class GamePropTips : BehaviourController
{
    public const string TemplatePath = "Contents/Common/Templates/UI/GamePropTips.template";

    private const string FadeTrack = "Fade";

    public MotionSequencerController sequencer = null!;
    public LocaleController localeController = null!;

    public static GamePropTips Show()
    {
        var node = ResourceUtil.InstantiateDump(TemplatePath, World.Find("AnchorUI", includeHidden: true))!;
        node.LocalPosition = Vec3.Zero;
        return node.Require<GamePropTips>();
    }

    public void SetText(string key) => localeController.LocaleKey = key;

    protected override void OnStart() => sequencer.PlayTrack(FadeTrack, Node.Destroy);

    /// <summary>
    /// The node can go before its track has ended, as when GamePropsButton replaces a tip, so the
    /// track is stopped here and can't act on a destroyed card.
    /// </summary>
    protected override void OnDestroy() => sequencer.Kill();

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        var tip = root.Add<GamePropTips>();
        UiRect.Of(root);
        var card = root.Picture("Ui_CardSmall", (0, 420), (800, 170)).Untouchable();
        card.UiGroup().CatchesPointer = false;
        card.Icon("Ui_Lock", (-315, 8), 96);
        tip.localeController = card.Label("", (50, 8), size: 52, width: 600).Localised();
        tip.sequencer = root.Tracks(unscaled: true);
        tip.sequencer.Add(FadeTrack).PopIn(card, 0.2f).Wait(1.2f).MoveBy(card, (0, 120), 0.5f).With.Fade(card, 0, 0.5f);
    }
}
