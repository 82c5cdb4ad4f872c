using System.Collections;

namespace Game.Levels;

// Stage 3: three zongzi are wrapped on the board. A tap folds the boiled leaf into a cone; a rice and then a filling go in;
// a second tap folds the leaf shut, and a tap while the arrow stands in the green ties the string.
public sealed partial class Level30
{
    private const int Zongzi = 3, WrapSteps = 6, WrappingSteps = 17, OnTop = 9999, Beneath = -9999;
    private const float ArrowEnd = 300, CarryDelay = 0.6f, CarryTime = 0.6f;

    /// <summary>Seconds for the arrow to cross the string bar once: slow enough to be stopped in the green on purpose.</summary>
    public const float TieSweepTime = 1.2f;

    /// <summary>The size of a tied zongzi on the waiting tray.</summary>
    public const float TiedScale = 0.6f;

    /// <summary>
    /// Where a filling comes to rest in the cone, high enough to show above its near side; how far above that it is let
    /// fall from, and the seconds of its fall.
    /// </summary>
    public const float FillingRest = 0.7f, FillingDrop = 1.8f, FillingFallTime = 0.45f;

    public List<Node> stage3Step1ScaleTrs = [];

    /// <summary>
    /// The zongzi being wrapped: "aniPlay001" folds the leaf into a cone, "aniPlay002" folds it shut, "aniPlay003" ties it.
    /// </summary>
    public Skeleton zZiAnim = null!;

    public InteractObject eggYolk = null!, pork = null!, redBean = null!;
    public InteractObject redRise = null!, glutinousRice = null!, yellowRise = null!;
    public InteractObject ripeLeafObj = null!;
    public InteractContainer ripeLeafCont = null!, riseLeafCont = null!;

    /// <summary>The rice that shows over the filling, by the rice's kind.</summary>
    public SpriteRenderer upRise = null!;

    /// <summary>What lies in the cone: the three rices, then the three fillings.</summary>
    public List<SpriteRenderer> riceInLeaf = [], stuffInLeaf = [];

    public float waitFade = 0.25f, waitFadeTime = 0.1f;
    public InteractObject gameEventObj = null!;
    public Node uiProgress = null!, uiPos = null!, zongziParticle = null!;
    public UiRect greenFrame = null!;

    /// <summary>The arrow that runs to and fro over the string bar, in the bar's units of 300 each side.</summary>
    public TimingBar tying = null!;

    /// <summary>The tied zongzi on the waiting tray, shown one by one as each is tied.</summary>
    public List<Node> tiedOnTray = [];

    private int _tempRiceIndex;

    public int TiedCount => tiedOnTray.Count(zongzi => zongzi.Active);

    /// <summary>
    /// For each zongzi its rice (1 glutinous, 2 red bean, 3 soy sauce) and its filling (1 red bean, 2 pork, 3 egg yolk).
    /// </summary>
    private readonly List<int> _riceIndex = [1, 1, 1], _stuffIndex = [1, 1, 1];

    public IReadOnlyList<int> RiceIndex => _riceIndex;
    public IReadOnlyList<int> StuffIndex => _stuffIndex;
    public IReadOnlyList<InteractObject> Rices => [glutinousRice, redRise, yellowRise];
    public IReadOnlyList<InteractObject> Fillings => [redBean, pork, eggYolk];

    /// <summary>Which of the six actions of a zongzi comes next: the fold, the rice, the filling, the fold, the tie.</summary>
    public int WrapStep => _stepIndex % WrapSteps;

    public bool IsTying => uiProgress.Active && tying.IsSweeping && gameEventObj.Interactable;

    private void Stage3Start()
    {
        SetStageState(2);
        stage2.Active = false;
        stage3.Active = true;
        ripeLeafCont.Interactable = riseLeafCont.Interactable = false;
        ripeLeafObj.SetClick(OnLeafTapped);
        riseLeafCont.Bind += OnRice;
        ripeLeafCont.Bind += OnFilling;
        tying.Value = -ArrowEnd;
    }

    private IEnumerator Wrapping()
    {
        BlockInteract(true);
        yield return PopInAll(stage3Step1ScaleTrs);
        BlockInteract(false);
        yield return Step(WrappingSteps);
        BlockInteract(true);
        // The last one is seen to reach the tray before the pot comes.
        yield return Wait.Until(() => TiedCount == Zongzi);
        yield return Wait.Seconds(SettleTime);
    }

    private void OnLeafTapped()
    {
        zZiAnim.Node.LocalPosition = Vec3.Zero;
        zZiAnim.Node.Scale = Vec3.One;
        zZiAnim.Node.Active = true;
        SetFade(ripeLeafObj.Node, 0, 0);
        ripeLeafObj.Interactable = false;
        switch (WrapStep)
        {
            case 0:
                zZiAnim.Speed = 1;
                PlaySound("SFX_Cooking_LV030_Fold");
                zZiAnim.Play("aniPlay001").Then(() =>
                {
                    riseLeafCont.Interactable = true;
                    AddStep();
                });
                break;
            case 3:
                var filling = stuffInLeaf[_stuffIndex[_stepIndex / WrapSteps] - 1];
                Delay(waitFade, () => filling.FadeTo(0, waitFadeTime));
                PlaySound("SFX_Cooking_LV030_Fold");
                zZiAnim.Play("aniPlay002").Then(() =>
                {
                    AddStep();
                    ripeLeafObj.Look().Node.Scale = Vec3.Zero;
                    SetFade(ripeLeafObj.Node, 1, 0);
                    SetSliderEvent();
                });
                break;
        }
    }

    /// <summary>The rice goes into the cone and the spoonful goes back, so that the same rice may serve again.</summary>
    private void OnRice(InteractObject rice)
    {
        ripeLeafCont.Interactable = true;
        var kind = Rices.ToList().IndexOf(rice) + 1;
        Return(rice);
        AddStep();
        if (kind == 0)
            return;
        _tempRiceIndex = kind;
        _riceIndex[_stepIndex / WrapSteps] = kind;
        riceInLeaf[kind - 1].Node.Active = true;
        PlaySound("SFX_Cooking_LV030_RiceIn");
    }

    private void OnFilling(InteractObject filling)
    {
        if (_tempRiceIndex > 0)
        {
            upRise.Sprite = riceInLeaf[_tempRiceIndex - 1].Sprite;
            upRise.Node.Active = true;
        }

        riseLeafCont.Interactable = ripeLeafCont.Interactable = false;
        var kind = Fillings.ToList().IndexOf(filling) + 1;
        Return(filling);
        ripeLeafObj.Interactable = true;
        AddStep();
        if (kind == 0)
            return;
        _stuffIndex[_stepIndex / WrapSteps] = kind;
        // It falls in from above the cone, so that it is seen to go in and land on the rice.
        var shown = stuffInLeaf[kind - 1];
        shown.Alpha = 1;
        shown.Node.Active = true;
        shown.Node.KillTweens();
        shown.Node.LocalPosition = shown.Node.LocalPosition with { Y = FillingRest + FillingDrop };
        shown.Node.MoveLocalYTo(FillingRest, FillingFallTime).Eased(Ease.OutBounce);
        PlaySound("SFX_Cooking_LV030_FillingIn");
    }

    /// <summary>A thing whose picture has been left in the cone goes straight back to its place, ready for the next.</summary>
    private static void Return(InteractObject thing)
    {
        thing.UnBindContainer();
        thing.SpringBack(0);
        thing.Interactable = true;
    }

    private void SetSliderEvent()
    {
        uiProgress.Active = true;
        UiRect.Of(uiProgress).AnchoredPosition = InteractUtil.WorldToUIAnchorPosition(uiPos.Position);
        tying.Window = (-greenFrame.Width / 2, greenFrame.Width / 2);
        tying.sweepTime = TieSweepTime;
        tying.Value = -ArrowEnd;
        tying.Sweep();
        gameEventObj.Order = OnTop;
        gameEventObj.Interactable = true;
        gameEventObj.SetClick(OnTyingTap);
    }

    private void OnTyingTap()
    {
        upRise.Node.Active = false;
        if (!tying.Stop())
        {
            MissTie();
            return;
        }

        gameEventObj.Order = Beneath;
        gameEventObj.ClearClick();
        gameEventObj.Interactable = false;
        uiProgress.ScaleTo(0, PopTime).Then(() =>
        {
            uiProgress.Active = false;
            uiProgress.Scale = Vec3.One;
        });
        PlaySound("SFX_Cooking_LV030_Tie");
        zZiAnim.Play("aniPlay003").Then(Tied);
    }

    /// <summary>
    /// The tied zongzi is carried off the board onto the waiting tray, where it joins those tied before it; then a new leaf
    /// comes for the next one.
    /// </summary>
    private void Tied()
    {
        AddStep();
        ShowHeart(zZiAnim.Node);
        tying.Value = -ArrowEnd;
        Burst(zongziParticle);
        var (tied, onTray) = (zZiAnim.Node, tiedOnTray[_stepIndex / WrapSteps]);
        Delay(CarryDelay, () =>
        {
            PlaySound("SFX_Cooking_LV030_LeafSlide");
            tied.ScaleTo(Vec3.One * TiedScale, CarryTime).Eased(Ease.InOutQuad);
            tied.MoveTo(onTray.Position with { Z = tied.Position.Z }, CarryTime).Eased(Ease.InOutQuad).Then(() =>
            {
                tied.Active = false;
                onTray.Active = true;
                Run(PopIn(onTray));
                PlaySound("SFX_Cooking_LV030_ZongziDown");
                foreach (var picture in riceInLeaf.Concat(stuffInLeaf))
                    picture.Node.Active = false;
                if (_stepIndex > WrappingSteps - 2 || _stageIndex != 3)
                    return;
                ripeLeafObj.Look().Node.Scale = Vec3.One;
                Run(LeafComes());
            });
        });
    }

    private IEnumerator LeafComes()
    {
        PlaySound("SFX_Cooking_LV030_LeafSlide");
        yield return PopIn(ripeLeafObj.Look().Node);
        ripeLeafObj.Interactable = true;
        AddStep();
    }

    /// <summary>A tap outside the green: the bar punches, the arrow waits, and then the player may try again.</summary>
    private void MissTie()
    {
        gameEventObj.Interactable = false;
        Penalise(2);
        Tween.Sequence()
            .Append(uiProgress.ScaleTo(1.2f, 0.3f).Eased(Ease.OutQuad))
            .Append(uiProgress.ScaleTo(0.8f, 0.2f).Eased(Ease.InQuad))
            .Append(uiProgress.ScaleTo(1, 0.5f).Eased(Ease.OutElastic))
            .Then(() =>
            {
                tying.Sweep();
                gameEventObj.Interactable = true;
            });
    }
}
