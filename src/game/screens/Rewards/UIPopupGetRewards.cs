/*
 * Opens a popup that displays rewards over pulsing lights, with a cat that starts its idle loop
 * once the popup is fully shown. Open creates it, and the caller then passes bundles to InitData,
 * which puts a new GetListRewards into MainPanel for each. Show starts one pulse for each light
 * that is set, using the config of the same number. Tweens and cat run on unscaled time, so they
 * go on while the game is paused.
 */
namespace Game.Screens;

/// <summary>Between which alphas and scales a light pulses, and the seconds that each way takes.</summary>
public readonly record struct LightAnimationConfig(
    float lightFadeDuration, float lightScaleDuration,
    float lightMinAlpha, float lightMaxAlpha, float lightMinScale, float lightMaxScale);

/// <summary>Shows what the player has just been given. It grants nothing itself.</summary>
public sealed class UIPopupGetRewards : UIPopupBase
{
    public const string TemplatePath = "Contents/Common/Templates/UIPopup/UIPopupGetRewards.template";

    public Node MainPanel = null!;
    public Skeleton catSkeleton = null!;
    public float offsetY;
    /// <summary>
    /// Each may be null, and Pulse then skips it. The numbers pair a light with its config.
    /// </summary>
    public Node? backLight, backLight01, backLight02, backLight03;
    public LightAnimationConfig lightAnimConfig, lightAnimConfig01, lightAnimConfig02, lightAnimConfig03;
    public float fadeInTime = 1;

    public static UIPopupGetRewards Open() => Create<UIPopupGetRewards>(TemplatePath);

    /// <summary>Adds a list of the bundle's rewards; a second call lays another over it.</summary>
    public void InitData(GameTools tools)
    {
        var list = ResourceUtil.InstantiateDump(GetListRewards.TemplatePath, MainPanel)!;
        // Positive offsetY moves the list down: Build's 10 puts it at -10.
        UiRect.Of(list).AnchoredPosition = (0, -offsetY);
        list.Require<GetListRewards>().ShowItemList(tools);
    }

    public override void Show()
    {
        base.Show();
        Pulse(backLight, lightAnimConfig);
        Pulse(backLight01, lightAnimConfig01);
        Pulse(backLight02, lightAnimConfig02);
        Pulse(backLight03, lightAnimConfig03);
    }

    public override void ShowComplete()
    {
        base.ShowComplete();
        catSkeleton.Play("aniIdle", loop: true);
    }

    /// <summary>
    /// Sent on destruction and not from a close method, so it goes out whichever way the popup
    /// ends.
    /// </summary>
    protected override void OnDestroy() => this.SendEvent(new SetStoreMaskEvent(false));

    // The tweens are bound to the light, and end with it.
    private void Pulse(Node? light, LightAnimationConfig pulse)
    {
        if (light is null)
            return;
        // The scale tween below has no start value of its own, so the light must be put at its
        // smallest scale here, or the pulse would swing from whatever scale it had.
        var group = light.UiGroup();
        (group.Alpha, light.Scale) = (pulse.lightMinAlpha, Vec3.All(pulse.lightMinScale));
        group.FadeTo(1, fadeInTime).Unscaled();
        // The duration covers one way. The large rays go from 0.55 to 0.85 in 1.4 seconds, so
        // there and back takes 2.8, while their scale needs 4; the two drift apart and the pulse
        // looks less regular.
        group.FadeTo(pulse.lightMaxAlpha, pulse.lightFadeDuration).From(pulse.lightMinAlpha)
            .Eased(Ease.InOutSine).Yoyo().Unscaled();
        light.ScaleTo(Vec3.All(pulse.lightMaxScale), pulse.lightScaleDuration).Eased(Ease.InOutSine).Yoyo().Unscaled();
    }

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        var popup = root.Popup<UIPopupGetRewards>(dim: 0.86f);
        var panel = popup.content.Box("MainPanel", (0, 250), (1000, 960));
        (popup.MainPanel, popup.offsetY, popup.openSound) = (panel.Node, 10, "SFX_Tips_Common_Reward");
        var (rays, counterRays) = (panel.Sunburst(Vec2.Zero, 1150), panel.Sunburst(Vec2.Zero, 860, degreesASecond: 9));
        (popup.backLight, popup.lightAnimConfig) = (rays.Node, new(1.4f, 2, 0.55f, 0.85f, 0.95f, 1.05f));
        (popup.backLight01, popup.lightAnimConfig01) = (counterRays.Node, new(1, 1.6f, 0.2f, 0.5f, 0.9f, 1.1f));
        (popup.backLight02, popup.lightAnimConfig02) = (Stars(0), new(0.7f, 1.3f, 0.3f, 1, 0.94f, 1.04f));
        (popup.backLight03, popup.lightAnimConfig03) = (Stars(150), new(1.1f, 0.9f, 0.2f, 1, 0.84f, 0.9f));
        panel.Title(width: 780).Localised("Reward_Title");

        // Has no size of its own: it is a point from which the cat and the presents are placed.
        var party = popup.content.Box("Party", (0, -600), Vec2.Zero);
        var cat = popup.catSkeleton = party.Diorama(scale: 0.62f).Cat(Coat.Ginger);
        cat.Rig!.Part("Img_Reward_Hat", at: (0, 1.6f), on: "Head", front: true);
        cat.IgnoresTimeScale = true;
        // Added after the cat, so it is drawn in front. It takes no touches.
        party.Picture("Img_Reward_Presents").Untouchable();
        // Collecting only closes the popup. The daily rewards, for one, are granted in
        // UIPopupDailyRewards.Pay before they are shown here.
        popup.closeBtn = popup.content.TextButton("Reward_Collect", (0, -750)).Tappable().Breathing().Node;

        // Both star layers use the same picture, so the second is turned by 150 degrees to keep
        // its stars from lying on the first's.
        Node Stars(float degrees)
        {
            var stars = panel.Icon("Img_Reward_Stars", size: 900).Node;
            stars.LocalEuler = (0, 0, degrees);
            return stars;
        }
    }
}
