namespace Game.Kitchen;

/// <summary>The ring that runs down over something while it cooks.</summary>
public sealed class GameStepCounting : BehaviourController
{
    private const string TemplatePath = "Contents/Common/Templates/UI/StepCounting.template";

    public UiRect rectTrans = null!;
    public Picture icon = null!;

    public static void ShowCounting(Vec3 worldPos, float time, Action? callBack = null)
    {
        if (GameController.Instance.OrNull()?.GameUITrans.OrNull() is { } parent)
            Content.Require<Template>(TemplatePath).Instantiate(parent.Node).Get<GameStepCounting>()
                ?.Init(InteractUtil.WorldToUIAnchorPosition(worldPos), time, callBack);
    }

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        root.Picture("Kit_Timer");
        var ring = root.Picture("Kit_TimerRing");
        ring.FillDirection = FillDirection.Anticlockwise;
        root.Picture("Kit_TimerHub");
        root.Add(new GameStepCounting { rectTrans = UiRect.Of(root), icon = ring });
    }

    private void Init(Vec2 pos, float time, Action? callBack)
    {
        rectTrans.AnchoredPosition = pos;
        Node.ScaleTo(1, 0.25f).From(Vec3.Zero).Eased(Ease.OutBack);
        SoundManager.ExecuteEvent("SFX_Tips_Common_Timer");
        icon.FillTo(0, time).Eased(Ease.Linear).Then(() =>
        {
            callBack?.Invoke();
            SoundManager.ExecuteEvent("SFX_Tips_Common_Timer_Stop");
            Node.Destroy();
        });
    }
}
