using System.Collections;

namespace Game.Levels;

// Stage 1: three bamboo leaves are brushed clean under the tap; then six leaves boil in salted water and the tongs lift
// them onto the plate.
public sealed partial class Level30
{
    private const int Leaves = 6, Washed = 3;
    private const float LeafAway = -12, BoilTime = 3, BobDepth = 0.1f;

    /// <summary>A washed leaf's way to the pile: its seconds, the size it shrinks to, and the order it is drawn at.</summary>
    private const float ToPileTime = 0.6f, PileLeafScale = 0.45f;

    private const int PileCarryOrder = 40;

    public Node stage1Step1 = null!, stage1Step2 = null!;
    public List<SpriteRenderer> leafSp = [];
    public InteractObject brush = null!;
    public StrokeMeter brushing = null!;
    public Collider leafCollider = null!;
    public List<Node> stage1Step2ScaleTrs = [];
    public ContactToCatchObj tongsObj = null!;
    public List<InteractObject> leafObjs = [];
    public List<SpriteRenderer> boiledLooks = [];
    public InteractObject potSwitch = null!;
    public InteractObject salt = null!;
    public InteractContainer saltCont = null!, leafCont = null!;
    public List<Node> leafPosTrs = [];
    public SpriteRenderer water1 = null!, water2 = null!;
    public Node timePos = null!, leafPlate = null!, leafTray = null!;
    public List<Node> platePosTrs = [];
    /// <summary>The washed leaves on the pile, shown one by one as each arrives there.</summary>
    public List<Node> pileLeaves = [];

    /// <summary>The stove's flames, lit once the pot stands on it, and its knob, turned on as they light.</summary>
    public Node flames = null!;

    public InteractObject stoveKnob = null!;

    public Node brushParticle = null!, smokeParticle1 = null!, waterF = null!, catHand = null!;

    /// <summary>True while a washed leaf is carried away and the next one comes; the brush then counts nothing.</summary>
    private bool _endLeafMove;

    private bool _isPotOpen, _isGetLeaf;
    private InteractObject? _currentLeaf;
    private int _leavesWashed, _leavesPlated;

    public int LeavesWashed => _leavesWashed;
    public int LeavesPlated => _leavesPlated;
    public bool IsPotOpen => _isPotOpen;
    public bool HoldsLeaf => _isGetLeaf;
    public bool IsBrushing => _stageIndex == 1 && _leavesWashed < Washed && !_endLeafMove;
    public bool IsBoiled { get; private set; }

    private IEnumerator Washing()
    {
        currentStage = stage1Step1;
        RunTap(true);
        brushing.Held += held => brushParticle.Active = held && brushing.IsStroking;
        brushing.Stroked += added =>
        {
            brushParticle.Active = added > 0;
            if (added > 0)
            {
                Vibrate(StrongPulse);
                PlaySound("SFX_Cooking_LV030_Scrub");
            }
            if (!_endLeafMove)
                leafSp[_leavesWashed + 1].Alpha = CleanLook(brushing.Progress);
        };
        for (var i = 0; i < Washed; i++)
        {
            brushing.Restart();
            yield return brushing;
            _endLeafMove = true;
            brushParticle.Active = false;
            InteractUtil.InterruptEvent(brush, executeEnd: false, executeUp: true);
            brush.SpringBack();
            PlaySound("SFX_Tips_Common_Clean");
            yield return SwitchLeaf(i);
        }
    }

    /// <summary>
    /// How strongly the clean leaf shows over the dirty one: the dirt stays plain to see until the last strokes, so that a
    /// leaf looks clean only once it is.
    /// </summary>
    public static float CleanLook(float progress) => progress < 1 ? 0.75f * progress * progress : 1;

    /// <summary>
    /// The clean leaf is carried, shrinking, onto the pile of clean leaves, which grows by one; only then does the next dirty
    /// one come under the tap, so that the dirt is not seen to come back.
    /// </summary>
    private IEnumerator SwitchLeaf(int washed)
    {
        RunTap(false);
        leafSp[0].Node.Scale = Vec3.Zero;
        PlaySound("SFX_Cooking_LV030_LeafSlide");
        var (leaf, onPile) = (leafSp[washed + 1].Node, pileLeaves[washed]);
        leafSp[washed + 1].Order = PileCarryOrder;
        leaf.MoveTo(onPile.Position with { Z = leaf.Position.Z }, ToPileTime).Eased(Ease.InOutQuad);
        leaf.RotateTo((0, 0, onPile.LocalAngle), ToPileTime);
        yield return leaf.ScaleTo(Vec3.One * PileLeafScale, ToPileTime).Eased(Ease.InOutQuad);
        leaf.Active = false;
        onPile.Active = true;
        PlaySound("SFX_Cooking_LV030_LeafDown");
        Run(PopIn(onPile));
        if (washed == Washed - 1)
            catHand.MoveLocalXTo(LeafAway, 1);
        if (washed < Washed - 1)
        {
            yield return Wait.Seconds(0.2f);
            RunTap(true);
            yield return PopIn(leafSp[0].Node);
        }

        _leavesWashed = washed + 1;
        _endLeafMove = false;
    }

    /// <summary>The tap runs while a leaf waits under it.</summary>
    private void RunTap(bool running)
    {
        waterF.Active = running;
        PlaySound(running ? "SFX_Cooking_LV030_TapWater" : "SFX_Cooking_LV030_TapWater_Stop");
    }

    private IEnumerator Boiling()
    {
        SetStageState(0);
        currentStage = stage1Step2;
        BlockInteract(true);
        saltCont.BindingFailed += _ => Penalise(2);
        yield return stage1Step1.MoveLocalXTo(LeafAway, 0.75f).Eased(Ease.InBack);
        yield return Wait.Seconds(0.25f);
        stage1Step1.Active = false;
        stage1Step2.Active = true;
        water2.Alpha = 0;
        foreach (var item in stage1Step2ScaleTrs)
            Run(PopIn(item));
        saltCont.Interactable = leafCont.Interactable = false;
        yield return Wait.Seconds(PopTime);
        LightStove();
        BlockInteract(false);

        yield return Tapped(potSwitch);
        OpenPot();

        leafCont.Interactable = true;
        for (var i = 0; i < Leaves; i++)
        {
            // Once it has landed, each leaf goes to a place of its own in the pot.
            yield return Wait.Until(() => leafCont.InteractObj is { } landed && landed.Node.Parent == leafCont.AdsorbTrans);
            var leaf = leafCont.InteractObj!;
            leaf.UnBindContainer();
            leaf.Interactable = false;
            leaf.Node.KillTweens();
            leaf.Node.SetParent(leafPosTrs[i], keepWorld: false);
            leaf.Node.LocalPosition = Vec3.Zero;
            leaf.Node.LocalAngle = 0;
            Bob(leaf.Node);
        }

        leafCont.Interactable = false;
        // The empty tray makes way, so that nothing but the plate waits for what the tongs lift.
        leafTray.MoveLocalXTo(-StageAway, PopTime).Eased(Ease.InBack);
        saltCont.Interactable = true;
        yield return Taken(saltCont);
        yield return Wait.Until(() => !salt.IsSpringingBack && salt.Container is null);
        // The water is salted once; the shaker stays where it is.
        salt.Interactable = false;

        // The leaves soften and darken while the water boils.
        foreach (var look in boiledLooks)
            look.FadeTo(1, BoilTime);
        water1.FadeTo(0, BoilTime);
        water2.FadeTo(1, BoilTime);
        var boiled = false;
        GameStepCounting.ShowCounting(timePos.Position, BoilTime, () => boiled = true);
        yield return Wait.Until(() => boiled);
        IsBoiled = true;

        tongsObj.AddContactObj(leafObjs.Select(leaf => leaf.Node));
        tongsObj.AddContactObj(leafPlate);
        // Anywhere in the pot the tongs find a leaf: the nearest one.
        tongsObj.AddContactObj(leafCont.Node);
        tongsObj.SetEvent(TongsTouch);
        potSwitch.SetClick(ClosePot);
        potSwitch.Interactable = true;
        yield return Wait.Until(() => _leavesPlated == Leaves && !_isPotOpen);
        BlockInteract(true);
        yield return Wait.Seconds(1);
    }

    private void LightStove()
    {
        stoveKnob.SwitchState(1);
        flames.Active = true;
        PlaySound("SFX_Cooking_Common_StoveKnob");
    }

    private void OpenPot()
    {
        _isPotOpen = true;
        smokeParticle1.Active = true;
        potSwitch.SwitchState(1);
        potSwitch.Interactable = false;
        PlaySound("SFX_Cooking_LV030_LidOpen");
        PlaySound("SFX_Cooking_LV030_Boil");
    }

    private void ClosePot()
    {
        if (!_isPotOpen)
            return;
        _isPotOpen = false;
        smokeParticle1.Active = false;
        potSwitch.SwitchState(0);
        potSwitch.Interactable = false;
        potSwitch.ClearClick();
        PlaySound("SFX_Cooking_LV030_Boil_Stop");
        PlaySound("SFX_Cooking_LV030_LidShut");
    }

    /// <summary>A leaf in the pot rises and sinks a little in the boiling water.</summary>
    private static void Bob(Node leaf) =>
        leaf.MoveLocalYTo(-BobDepth, 1).Eased(Ease.Linear).Yoyo();

    private void TongsTouch(ContactToCatchObj tongs, Node touched)
    {
        var grip = tongs.Node.Find("Look")!;
        if (!_isGetLeaf && touched != leafPlate)
        {
            if (NearestTo(tongs, leafObjs.Where(InPot)) is not { } leaf)
                return;
            touched = leaf.Node;
            Vibrate(LightPulse);
            _isGetLeaf = true;
            _currentLeaf = leaf;
            tongs.RemoveContactObj(touched);
            grip.LocalAngle = 10;
            touched.KillTweens();
            touched.SetParent(tongs.container, keepWorld: false);
            touched.LocalPosition = Vec3.Zero;
            PlaySound("SFX_Cooking_LV030_Tongs");
        }
        else if (_isGetLeaf && touched == leafPlate && _currentLeaf is { } carried)
        {
            _isGetLeaf = false;
            _currentLeaf = null;
            grip.LocalAngle = 0;
            var slot = platePosTrs[_leavesPlated];
            carried.Node.SetParent(slot);
            Run(LayOnPlate(carried.Node));
        }
    }

    private bool InPot(InteractObject leaf) => leaf.Node.Parent is { } slot && leafPosTrs.Contains(slot);

    /// <summary>
    /// Of <paramref name="things"/>, the one nearest the tool's tip: what a tool takes up where it is put into the pot, though
    /// the things there bob and drift.
    /// </summary>
    private static InteractObject? NearestTo(ContactToCatchObj tool, IEnumerable<InteractObject> things) =>
        things.MinBy(thing => Vec2.Distance(thing.Node.XY, tool.checkPoint.XY));

    private IEnumerator LayOnPlate(Node leaf)
    {
        yield return leaf.MoveLocalTo(Vec3.Zero, 0.3f);
        leaf.LocalAngle = 0;
        _leavesPlated++;
        PlaySound("SFX_Cooking_LV030_LeafDown");
        InteractUtil.QBounce(leaf.Require<InteractObject>());
    }
}
