/*
 * Runs the beach stage, where shrimps can be tapped straight away and clams once the sand over
 * them is brushed off. Stage1Start ties a handler to each list index and sets up the progress bar.
 * A tapped shrimp or clam raises its counter and goes through ShrimpAnim, which moves the bar,
 * shows a praise and at last calls DropInBucket, where the step is counted. After each tap
 * RestartBeachHint points the hand at the next thing still interactable.
 */
namespace Game.Levels;

// Tap the shrimps in their pools, brush the sand off the clams and tap those.
public sealed partial class Level2
{
    private const int Catches = 8;
    private const int Praises = 4;
    private const string TapSound = "SFX_Tips_Common_Supplies";

    /// <summary>In all the lists of shrimps, and in all those of heaps and clams, an index is one spot on the beach.</summary>
    public List<InteractObject> shrimpClickList = [], sandClickList = [], clamClickList = [];

    public List<Node> shrimpList = [], shrimpPoolList = [], shrimpParticles = [], clamList = [], clamPoolList = [];
    public List<Node> bucketShrimp = [], bucketClam = [];
    public Node stage1UI = null!, uiPos = null!;
    public UiRect stage1UI2 = null!, shrimpUI = null!, bgUI = null!;

    /// <summary>One for each catch, shown at scale 0.</summary>
    public List<DynamicTextureHolder> praiseUIs = [];

    private float _shrimpUiX;
    private int _shrimpNum, _clamNum, _showIndex;
    private int _showNum = 1;

    /// <summary>
    /// Pause, strength and length are drawn once per spot, so the loops run out of step with one
    /// another. The loop has no end of its own: the tap handlers kill it by the id from ShakeId, so
    /// spot names must differ.
    /// </summary>
    private static void SandClickShack(Node spot) => Tween.Sequence().Wait(Rng.Range(1f, 2f))
        .Append(spot.ShakePosition(Rng.Range(0.01f, 0.1f), Rng.Range(0.2f, 0.5f))).Looped().WithId(ShakeId(spot));

    private static string ShakeId(Node spot) => $"Shake {spot.Name}";

    private void Stage1Start()
    {
        // Below a game UI scale of 0.01 the bar is scaled up to make good the difference: at 0.005
        // the factor is 0.01 / 0.005 = 2.
        const float LeastUiScale = 0.01f;
        stage1UI2.AnchoredPosition = InteractUtil.WorldToUIAnchorPosition(uiPos.Position);
        if (gameUITrans.Scale.X < LeastUiScale)
            stage1UI2.Node.Scaled(LeastUiScale / gameUITrans.Scale.X);
        currentStage = stage1;
        foreach (var (i, shrimp) in shrimpClickList.Index())
        {
            SandClickShack(shrimp.Node);
            shrimp.SetClick(() => OnShrimpTapped(i));
        }

        foreach (var (i, heap) in sandClickList.Index())
        {
            SandClickShack(heap.Node);
            heap.SetClick(() => OnSandTapped(i));
            // Stays untappable until OnSandTapped clears the heap, which also keeps the hint from
            // choosing a buried clam.
            clamClickList[i].Interactable = false;
            clamClickList[i].SetClick(() => OnClamTapped(i));
        }

        stage1UI.Active = true;
        _shrimpUiX = bgUI.Width / Catches;
        RestartBeachHint();
    }

    private void OnShrimpTapped(int i)
    {
        PlaySound(TapSound);
        PlaySound("SFX_Cooking_LV002_Water");
        Tween.Kill(ShakeId(shrimpClickList[i].Node));
        _shrimpNum++;
        shrimpParticles[i].Active = true;
        ShrimpAnim(shrimpList[i], shrimpClickList[i], shrimpPoolList[i], () => DropInBucket(bucketShrimp[i]));
        // Must follow ShrimpAnim, which makes this shrimp untappable; called sooner, the search
        // would pick the same shrimp again.
        RestartBeachHint();
    }

    private void OnSandTapped(int i)
    {
        PlaySound(TapSound);
        Tween.Kill(ShakeId(sandClickList[i].Node));
        SandAnim(sandClickList[i], toX: i is 0 or 3 ? -10 : 10);
        (clamClickList[i].Node.Active, clamClickList[i].Interactable) = (true, true);
        RestartBeachHint();
    }

    private void SandAnim(InteractObject heap, float toX)
    {
        PlaySound("SFX_Cooking_LV002_Sand");
        heap.Interactable = false;
        heap.Node.MoveLocalXTo(toX, 0.5f).Eased(Ease.InBack).Then(() => heap.Node.Active = false);
    }

    private void OnClamTapped(int i)
    {
        PlaySound(TapSound);
        _clamNum++;
        clamPoolList[i].Active = true;
        // The clam is both the node that hops and the one to show, since its pool is already
        // switched on above.
        ShrimpAnim(clamList[i], clamClickList[i], clamList[i], () => DropInBucket(bucketClam[i]));
        RestartBeachHint();
    }

    // The hand taps whatever waits first: the shrimps in their pools, then the heaps, then the clams that they uncovered.
    private void RestartBeachHint()
    {
        HideHint(BeachHint);
        var next = shrimpClickList.Concat(sandClickList).Concat(clamClickList).FirstOrDefault(thing => thing.Interactable);
        if (next is null)
        {
            FinishHint(BeachHint);
            return;
        }

        fingerTips[BeachHint].defStartPos = next.Node;
        ShowHint(BeachHint);
    }

    private void ShrimpAnim(Node popOut, InteractObject tapped, Node toShow, Action caught)
    {
        popOut.LocalPosition = tapped.Node.LocalPosition - new Vec3(0, 0, 1);
        (popOut.Active, toShow.Active, tapped.Node.Active, tapped.Interactable) = (true, true, false, false);
        // The bar moves at once, but the catch reaches the bucket, and counts as a step, 0.2 + 0.5
        // + 0.25 = 0.95 s after the tap.
        Tween.Sequence().Append(popOut.MoveLocalBy((0, 2), 0.2f)).Wait(0.5f)
            .Append(popOut.ScaleTo(0, 0.25f).Eased(Ease.InBack)).Then(caught);
        // The position is read when the 0.2 s hop is over, so the praise appears above the raised
        // catch.
        Delay(0.25f, () => CreatPraiseUI(popOut.XY + Vec2.Up * 1.5f));
        ShrimpUIMove();
    }

    // Counted from the bar's start, so that two catches in quick succession lose none of the way.
    private void ShrimpUIMove()
    {
        var caught = _shrimpNum + _clamNum;
        // With a bar 400 wide the share of one catch is 400 / 8 = 50, so the third puts the marker
        // 150 along and the bar at scale 0.375.
        shrimpUI.SlideXTo(bgUI.AnchoredPosition.X + caught * _shrimpUiX, 0.1f);
        bgUI.Node.ScaleTo(new Vec3((float)caught / Catches, 1, 1), 0.1f);
    }

    private void CreatPraiseUI(Vec2 at)
    {
        // The index only grows, so the list needs a holder for every catch.
        var praise = praiseUIs[_showIndex++];
        UiRect.Of(praise.Node).AnchoredPosition = InteractUtil.WorldToUIAnchorPosition(at);
        praise.spriteName = $"LV2_Praise00{_showNum}";
        // Runs 1, 2, 3, 4 and then back to 1, as 4 % 4 + 1 = 1.
        _showNum = _showNum % Praises + 1;
        praise.Node.ScaleTo(1, 0.25f).Eased(Ease.OutElastic);
        praise.Node.Require<Picture>().FadeTo(0, 0.5f).After(0.5f).Then(() => praise.Node.Active = false);
    }

    private void DropInBucket(Node seafood)
    {
        seafood.Active = true;
        seafood.MoveLocalYTo(0, 0.2f);
        seafood.MoveToLast();
        PlaySound("SFX_Tips_Common_Collection");
        AddStep();
    }
}
