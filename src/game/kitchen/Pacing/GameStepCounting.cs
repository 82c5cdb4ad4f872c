namespace Game.Kitchen;

/// <summary>
/// The ring that runs down over something while it cooks, or fills up over something that is worked by holding a tool to
/// it.
/// </summary>
public sealed class GameStepCounting : BehaviourController
{
    private const string TemplatePath = "Contents/Common/Templates/UI/StepCounting.template";

    public UiRect rectTrans = null!;
    public Picture icon = null!;
    public Picture body = null!, hub = null!;

    public static void ShowCounting(Vec3 worldPos, float time, Action? callBack = null)
    {
        if (GameController.Instance.OrNull()?.GameUITrans.OrNull() is { } parent)
            Content.Require<Template>(TemplatePath).Instantiate(parent.Node).Get<GameStepCounting>()
                ?.Init(InteractUtil.WorldToUIAnchorPosition(worldPos), time, callBack);
    }

    // A filling ring follows its work, and shows only while the tool is at it.
    private Func<float>? _progress;
    private Func<bool>? _shown;
    private Node? _owner;
    private float _fullFor;

    /// <summary>The seconds that a ring kept full after its work takes to shrink away.</summary>
    private const float ShrinkTime = 0.25f;

    /// <summary>
    /// Shows a ring at <paramref name="worldPos"/> that fills as <paramref name="progress"/> goes from 0 to 1, while
    /// <paramref name="shown"/> holds; it goes for good when the work is done or <paramref name="owner"/> is gone. Work
    /// counted in a few moves, such as leaves picked one by one, passes from nearly full to done in one move: with
    /// <paramref name="fullFor"/>, the ring is seen full for those seconds before it goes, as the last move fills it.
    /// </summary>
    public static void ShowProgress(Vec3 worldPos, Node owner, Func<float> progress, Func<bool> shown, float fullFor = 0)
    {
        if (GameController.Instance.OrNull()?.GameUITrans.OrNull() is not { } parent
            || Content.Require<Template>(TemplatePath).Instantiate(parent.Node).Get<GameStepCounting>() is not { } ring)
            return;
        ring.rectTrans.AnchoredPosition = InteractUtil.WorldToUIAnchorPosition(worldPos);
        (ring._progress, ring._shown, ring._owner, ring._fullFor) = (progress, shown, owner, fullFor);
        ring.icon.FillDirection = FillDirection.Clockwise;
        // A gauge of work, not a clock: no crown and no ticks.
        ShowAsIs(ring.body, "Kit_Progress");
        ShowAsIs(ring.hub, "Kit_ProgressHub");
        ring.Follow();
    }

    // A picture swapped for another of another size, drawn at the new one's own size.
    private static void ShowAsIs(Picture picture, string sprite)
    {
        var found = Sprites.Get(sprite);
        (picture.Sprite, UiRect.Of(picture.Node).Size) = (found, found.PixelSize);
    }

    protected override void OnUpdate() => Follow();

    private void Follow()
    {
        if (_progress is null)
            return;
        var done = _progress();
        if (done >= 1 && _fullFor > 0 && _owner.Exists())
        {
            _progress = null;
            icon.FillAmount = 1;
            Node.Scale = Vec3.One;
            Tween.Sequence().Wait(_fullFor).Append(Node.ScaleTo(0, ShrinkTime).Eased(Ease.InBack)).Then(Node.Destroy).For(Node);
            return;
        }

        if (done >= 1 || !_owner.Exists())
        {
            Node.Destroy();
            return;
        }

        icon.FillAmount = done;
        Node.Scale = _shown!() ? Vec3.One : Vec3.Zero;
    }

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        var body = root.Picture("Kit_Timer");
        var ring = root.Picture("Kit_TimerRing");
        ring.FillDirection = FillDirection.Anticlockwise;
        var hub = root.Picture("Kit_TimerHub");
        // It only shows how far the work has come: a press where it stands reaches the tool or the food under it.
        root.UiGroup().CatchesPointer = false;
        root.Add(new GameStepCounting { rectTrans = UiRect.Of(root), icon = ring, body = body, hub = hub });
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
