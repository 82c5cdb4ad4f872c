namespace Game.Kitchen;

/// <summary>The base of every level's script. The rules learn all about a level from the events that this sends.</summary>
public abstract partial class LevelBase : BehaviourController
{
    private const string FadeTemplate = "Contents/Common/Templates/LevelFade.template";
    private const float FadeTime = 0.75f;
    private const float FadeScale = 10000;

    /// <summary>The seconds that a stage takes to leave, and the next to arrive.</summary>
    protected const float SlideOutTime = 0.25f, SlideInTime = 1;

    /// <summary>How far left a stage leaves to, and how far right the next one comes from.</summary>
    protected const float Offstage = 12, Wings = 10;

    public CameraSnapshot _cameraSnapshot = null!;

    /// <summary>The parent of the heart widgets.</summary>
    public Node gameUITrans = null!;

    public Node dustParticle = null!;

    /// <summary>The root of the stage on screen. Objects that are picked up or unbound go under it.</summary>
    public Node currentStage = null!;

    /// <summary>Used tissues and waste that are not yet cleared away.</summary>
    public int tissueUsedCount;

    public List<FingerTip> fingerTips = [];

    protected RecipeSystem _recipeSystem = null!;
    private readonly Stack<HeartUI> UnUsedHearts = new();
    private SpriteRenderer? fadeRenderer;

    /// <summary>The level that was created last.</summary>
    public static LevelBase Instance { get; private set; } = null!;

    public Node CurrentStage => currentStage;

    protected override int CreateOrder => AfterOthers;

    /// <summary>Called when the scene has loaded. An override calls this first, then wires its first stage.</summary>
    public virtual void StartGame()
    {
        Global.InLevel = true;
        this.Report(new BrasslogLevelStartEvent(Global.LevelStartSource, (int)_recipeSystem.PlayMode));
        if (_recipeSystem.TakeShowPopup())
            IntroduceRecipe();
        else
            IntroduceProp();
    }

    /// <summary>Blocks or frees the player's input. Either way, an object under the finger is let go.</summary>
    protected static void BlockInteract(bool block)
    {
        Global.BlockInteract = block;
        LetGo();
    }

    /// <summary>
    /// Lets go of what the finger holds, as a release where it is would: a drop counts, and a thing let go elsewhere goes
    /// home. The finger hears no more of it until it is lifted and put down again.
    /// </summary>
    private static void LetGo()
    {
        if (Global.TouchObj.Exists())
            InteractUtil.InterruptEvent(Global.TouchObj, executeUp: true, asFingerLifted: true);
        Global.TouchObj = null;
    }

    protected override void OnCreate()
    {
        Instance = this;
        // Made before play, so that the first vibration costs no more than any other.
        Node.GetOrAdd<Vibration>();
        // The hands too, which first show while the player waits; the stages are wired by now.
        foreach (var tip in Node.GetAllBelow<FingerTip>(includeHidden: true))
            tip.Prepare();
        _recipeSystem = this.GetSystem<RecipeSystem>();
        Listen<TissueUsedCountChangeEvent>(TissueUsedCountChangeEvent);
        Listen<ShowHeartEvent>(OnShowHeart);
        // A popup stops the game with the finger perhaps still down on the kitchen: what it holds is let go then, or its
        // drags would go on working in a kitchen that stands still, and its release come to nothing after.
        // The finger may be on its way, ahead of the thing that trails it: the let-go is a drag's, which lands it where an
        // ordinary let-go there would.
        Listen<GamePauseEvent>(_ => LetGo());
    }

    protected virtual void TissueUsedCountChangeEvent(TissueUsedCountChangeEvent evt) => tissueUsedCount += evt.count;

    /// <summary>Reports a stage of the recipe as finished; they count from 0.</summary>
    protected void SetStageState(int stage) => this.SendEvent(new RecipeStageEvent(stage, RecipeStageEvent.Finished));

    protected void ResetStage(int stage) => this.SendEvent(new ResetRecipeStageEvent(stage));

    /// <summary>
    /// Closes a curtain, runs <paramref name="callBack"/> behind it, opens it and runs <paramref name="complete"/>.
    /// </summary>
    protected void DoFade(Color col, Action? callBack, Action? complete = null)
    {
        var curtain = fadeRenderer ??=
            ResourceUtil.InstantiateDump(FadeTemplate, Node)!.Scaled(FadeScale).Require<SpriteRenderer>();
        curtain.Color = col.WithAlpha(0);
        curtain.Node.Active = true;
        BlockInteract(true);
        curtain.FadeTo(1, FadeTime).Eased(Ease.Linear).Then(Covered);

        void Covered()
        {
            SoundManager.ExecuteEvent("Special_SFX_Global_Stop");
            callBack?.Invoke();
            curtain.FadeTo(0, FadeTime).Eased(Ease.Linear).Then(Uncovered);
        }

        void Uncovered()
        {
            BlockInteract(false);
            complete?.Invoke();
            curtain.Node.Active = false;
        }
    }

    /// <summary>
    /// Slides the next stage in from the right while the last one leaves to the left. Input waits until it has arrived.
    /// What is still springing back gets home first, its errand done; what arrives takes the place where it lands for its
    /// home. The next stage overshoots and settles back by default; <paramref name="ease"/> may have it stop dead instead.
    /// </summary>
    protected static void SlideStage(Node next, Node last, Action? arrived = null, Ease ease = Ease.OutBack)
    {
        BlockInteract(true);
        foreach (var stage in (ReadOnlySpan<Node>)[last, next])
            foreach (var thing in stage.GetAllBelow<InteractObject>(includeHidden: true))
                thing.SettleHome();
        last.MoveLocalXTo(-Offstage, SlideOutTime).Eased(Ease.InBack);
        (next.LocalPosition, next.Active) = ((Wings, 0, 0), true);
        next.MoveLocalXTo(0, SlideInTime).Eased(ease).Then(() =>
        {
            last.Active = false;
            foreach (var thing in next.GetAllBelow<InteractObject>(includeHidden: true))
                if (thing.IsCreated)
                    thing.InitSaveData();
            BlockInteract(false);
            arrived?.Invoke();
        });
    }

    /// <summary>Fades the first picture below a node, hidden or not: a sprite, or else a skeleton.</summary>
    protected static Tween SetFade(Node node, float alpha, float seconds, Action? done = null) =>
        (node.GetBelow<SpriteRenderer>(includeHidden: true) ?? (ITinted)node.GetBelow<Skeleton>(includeHidden: true)!)
        .FadeTo(alpha, seconds).Then(done);

    /// <summary>For stages that stand side by side: behind a white curtain, the camera moves over to the stage.</summary>
    protected void CutTo(Node camera, Node stage, Action? arrived = null) =>
        DoFade(Color.White, () => camera.XY = stage.XY, arrived);

    /// <summary>The end of play, before the finale: input is blocked and the clock stops.</summary>
    protected void LevelComplete()
    {
        Global.BlockInteract = true;
        InteractUtil.InterruptEvent();
        this.SendEvent(new GameCompleteEvent(GameCompleteEvent.PlayOver));
    }

    /// <summary>The end of the level, after the finale: the result is awarded and shown.</summary>
    protected void SendCompleteEvent()
    {
        if (!Global.IsStartPlaying)
            return;
        PlayingTool.Instance.SendLevelEnd(LevelEnd.Completed);
        this.SendEvent(new GameCompleteEvent(GameCompleteEvent.FinaleOver));
    }

    protected void TakeSnapShot() => _cameraSnapshot.Snap();

    [Template(FadeTemplate)]
    private static void BuildFade(Node root) => root.Add(new SpriteRenderer { Sprite = Sprite.White, Order = short.MaxValue });

    private void IntroduceRecipe()
    {
        _recipeSystem.StartCooking();
        var card = UIPopupBase.Create<UIPopupRecipeDetails>(UIPopupRecipeDetails.TemplatePath);
        card.InitRecipe(_recipeSystem.CurrentData, locked: false, inLevel: true);
        card.OnClose += IntroduceProp;
    }

    /// <summary>The second recipe brings the hint, and the fourth extra time.</summary>
    private void IntroduceProp()
    {
        PropsType? prop = (_recipeSystem.CurrentData.Index, this.GetModel<UserModel>().Repository) switch
        {
            (1, { UnlockHint: false }) => PropsType.HintProps,
            (3, { UnlockExtra: false }) => PropsType.ExtraTime,
            _ => null,
        };
        if (prop is { } type)
            UIPopupBase.Create<UIPopupHintUnlock>(UIPopupHintUnlock.TemplatePath).SetCurrentPropsType(type);
    }

    private void OnShowHeart(ShowHeartEvent heart)
    {
        if (!UnUsedHearts.TryPop(out var widget))
            widget = ResourceUtil.InstantiateDump(HeartUI.TemplatePath, gameUITrans)!.Require<HeartUI>();
        SoundManager.ExecuteEvent(heart.IsBroken ? "SFX_Tips_Common_Heartbroken" : "SFX_Tips_Common_Heart");
        widget.ShowHeart(heart.Pos, heart.IsBroken, () => UnUsedHearts.Push(widget));
        widget.Node.MoveToLast();
    }
}
