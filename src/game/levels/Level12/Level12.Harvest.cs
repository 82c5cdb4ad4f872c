using System.Collections;
using Engine.Input;

namespace Game.Levels;

// Stage 1 pulls the peanut plant out of the soil and flicks its peanuts into the bag; stage 2 washes them.
public sealed partial class Level12
{
    /// <summary>Upward drag, in virtual pixels, at which the pull bar is full.</summary>
    public const float FullBar = 500;

    private const float FlickTime = 0.5f, FlickJump = 5, WashTime = 1.5f, BobDepthTime = 1;

    // The plant.
    public InteractObject peanutObj = null!;
    public Skeleton peanutAnim = null!;
    public Node soilParticle = null!;
    public Node uiTrs = null!;
    public Picture uiBg = null!;

    /// <summary>Upward drag, in virtual pixels, that pulls the plant out.</summary>
    public float endPosY = 600;

    private float _dragMoveY;

    // The peanuts, in the order they are flicked, and where each lands in the bag.
    public List<Node> peanuts = [];
    public List<Node> peanutsEndTrs = [];
    public FlickGesture flick = null!;
    public Node bag002 = null!, heartPos = null!;
    private int _peanutNum;

    // Washing.
    public InteractObject peanutPile = null!;
    public InteractContainer washingBasin = null!, basket = null!;
    public SpriteRenderer peanut016 = null!, peanut017 = null!;
    public Node heartPos2 = null!;
    public float fuValue = 0.1f, fuTime = BobDepthTime;

    public int PeanutsFlicked => _peanutNum;
    public bool PlantIsOut => _stepIndex > 0 && _stageIndex == 1;

    private IEnumerator Stage1Start()
    {
        currentStage = stage1;
        peanutObj.SetDragEvent(BeginPull, Pull, EndPull);
        yield return Wait.Until(() => _stepIndex == 1);

        SetPeanutRightDragEvent();
        yield return Wait.Until(() => _peanutNum == peanuts.Count);
        flick.Enabled = false;
        BlockInteract(true);
        Delay(ShortWait, () => Praise(heartPos));
        yield return Wait.Seconds(1.5f - ShortWait);
    }

    private void BeginPull()
    {
        uiTrs.Active = true;
        peanutAnim.Play("aniPlay", loop: true);
    }

    private void Pull()
    {
        var delta = Pointer.Current.Delta.Y;
        if (delta > 0 && _dragMoveY < endPosY)
        {
            peanutAnim.Speed = 1;
            _dragMoveY += delta;
            UiMove(_dragMoveY);
            Vibrate(1);
            if (_dragMoveY >= endPosY)
                PullOut();
        }
    }

    private void PullOut()
    {
        peanutAnim.Play("aniEnter", loop: true);
        peanutAnim.Queue("aniStop");
        uiTrs.Active = false;
        soilParticle.Active = true;
        PlaySound("SFX_Cooking_LV012_PullOut");
        AddStep();
    }

    private void EndPull()
    {
        // Letting go before the plant is out loses the pull.
        if (_stepIndex > 0)
            return;
        peanutAnim.Speed = 1;
        peanutAnim.Play("aniIdle", loop: true);
        _dragMoveY = 0;
        UiMove(0);
        uiTrs.Active = false;
    }

    /// <summary>Fills the pull bar; it is full at <see cref="FullBar"/> pixels whatever pulls the plant out.</summary>
    private void UiMove(float y) => uiBg.FillAmount = MathF.Min(y / FullBar, 1);

    private void SetPeanutRightDragEvent()
    {
        peanutObj.ClearDragEvent();
        flick.Flicked += _ => FlickPeanut();
        flick.Enabled = true;
    }

    /// <summary>The peanut that the hand points at: one still hanging from the roots.</summary>
    public Node NextPeanut => peanuts.First(Hangs);

    /// <summary>Whether a peanut still hangs from the roots, not yet sent to the sack.</summary>
    public bool Hangs(Node peanut) => !peanutsEndTrs.Contains(peanut.Parent!);

    /// <summary>Sends the peanut still hanging nearest to where the finger went down on the bunch.</summary>
    private void FlickPeanut()
    {
        if (_peanutNum >= peanuts.Count)
            return;
        var pressed = Camera.Main.ScreenToWorld(Pointer.Current.PressPosition).XY;
        var peanut = peanuts.Where(Hangs)
            .MinBy(one => Vec2.Distance(one.Position.XY, pressed))!;
        var marker = peanutsEndTrs[_peanutNum];
        peanut.SetParent(marker);
        peanut.RotateLocalTo(0, FlickTime);
        peanut.JumpTo(marker.Position, FlickJump, FlickTime).Then(() =>
        {
            bag002.QContinueBounce(1.1f, 0.2f);
            PlaySound("SFX_Tips_Common_Collection");
        });
        PlaySound("SFX_Cooking_LV012_Flick");
        _peanutNum++;
        AddStep();
    }

    private IEnumerator Stage2Start()
    {
        SetStageState(0);
        stage1.Active = false;
        peanutPile.InitSaveData();
        basket.Interactable = false;
        basket.BindingFailed += _ => Penalise(2);

        yield return washingBasin;
        var bob = washingBasin.AdsorbTrans;
        bob.MoveLocalYTo(bob.LocalXY.Y - fuValue, fuTime).Eased(Ease.Linear).Yoyo().For(bob);
        peanutPile.Interactable = washingBasin.Interactable = false;
        peanutPile.InitSaveData();
        peanut016.FadeTo(0, WashTime);
        peanut017.FadeTo(1, WashTime);
        PlaySound("SFX_Tips_Common_Clean");
        yield return Wait.Seconds(WashTime);
        peanutPile.Interactable = true;
        ParticleUtil.PlayParticle("Particles/NonUI/Complete02.template", peanutPile.Node, true, Vec3.Zero);
        AddStep();

        basket.Interactable = true;
        yield return basket;
        peanutPile.Interactable = false;
        Praise(heartPos2);
        yield return Wait.Seconds(ShortWait);
        AddStep();
    }
}
