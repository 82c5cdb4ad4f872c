namespace Game.Levels;

// Step 4: salad dressing on the left slice, six fillings on it, ketchup on the right slice, the right slice on top, and one
// stroke of the knife along the dashed line.
public sealed partial class Level25
{
    private const int Fillings = 6, Dressed = 1, AllFillings = 7, Sauced = 8, BottleOrder = 25;
    private const float SauceGrowTime = 1.5f, BottleSeatTime = 0.25f, KnifeReach = 1.5f, DashReach = 0.9f;

    public InteractObject leftBreadObj = null!, rightBreadObj = null!;
    public InteractContainer leftContainer = null!;
    public Node particleTrans001 = null!;
    public InteractObject saladDressingBottle = null!, ketchupBottle = null!;
    public Node saladDressing = null!, ketchup = null!;
    public InteractContainer topBreadContainer = null!;
    public Node dashLine = null!;
    public InteractObject knifeObj = null!;

    /// <summary>The middle of the knife's edge, which cuts along the dashed line.</summary>
    public Node knifeEdge = null!;

    /// <summary>The dashed line's upper and lower ends.</summary>
    public Node[] dashEnds = [];
    public Node squarePlate002 = null!;

    private SandwichState _step4 = new();

    /// <summary>0 before the dressing, 1 after it, 2 to 7 as the fillings arrive, 8 after the ketchup.</summary>
    public int SandwichIndex => _step4.operateIndex;

    private sealed class SandwichState
    {
        public int operateIndex;
        public bool Cut;

        /// <summary>Whether the knife has begun its cut.</summary>
        public bool cutting;

        /// <summary>The end of the dashed line where the edge's stroke began, true for its upper end; none before.</summary>
        public bool? strokeFrom;
    }

    private void Step4Start()
    {
        SwitchStep(4);
        currentStage = step4;
        var state = _step4 = new SandwichState();
        leftBreadObj.Interactable = leftContainer.Interactable = rightBreadObj.Interactable = false;
        leftContainer.Bind += filling =>
        {
            ParticleUtil.PlayParticle("Particles/NonUI/LV1/LV1Explosion.template", leftContainer.Node, true,
                particleTrans001.LocalPosition, 1, SortingLayers.Default, 10, true);
            state.operateIndex++;
            filling.Order = state.operateIndex;
            leftContainer.UnBindObj();
        };
        saladDressingBottle.SetDragEvent(onEndDrag: () => EndDragBottle(state, saladDressingBottle));
        ketchupBottle.SetDragEvent(onEndDrag: () => EndDragBottle(state, ketchupBottle));
        ActsWithTip(knifeObj, knifeEdge, at => Stroke(state, at), () => !state.Cut, letGo: () => CutSandwich(state));
    }

    /// <summary>
    /// The knife's edge led along the dashed line, from one end of it to the other in one stroke, cuts the sandwich.
    /// </summary>
    private void Stroke(SandwichState state, Vec2 edge)
    {
        if (knifeObj.StateIndex == 0)
            knifeObj.SwitchState(1);
        if (!dashLine.Active || state.cutting)
            return;
        var ends = (From: Vec2.Distance(edge, dashEnds[0].XY) < DashReach, To: Vec2.Distance(edge, dashEnds[1].XY) < DashReach);
        if (state.strokeFrom is { } from && (from ? ends.To : ends.From))
        {
            Cut(state);
            return;
        }

        if (ends.From || ends.To)
            state.strokeFrom = ends.From;
    }

    private void EndDragBottle(SandwichState state, InteractObject bottle)
    {
        var dressing = bottle == saladDressingBottle;
        if (dressing && state.operateIndex > 0 || !dressing && state.operateIndex > AllFillings)
            return;
        Node? slice = null;
        foreach (var touched in InteractUtil.CastCollider2D(bottle.TriggerCollider))
        {
            if (touched.Node == leftBreadObj.Node || touched.Node == rightBreadObj.Node)
                slice = touched.Node;
        }

        if (slice is null)
            return;
        var right = dressing ? state.operateIndex == 0 && slice == leftBreadObj.Node
            : state.operateIndex == AllFillings && slice == rightBreadObj.Node;
        if (!right)
        {
            ShowHeart(slice.Children[2], isBroken: true);
            return;
        }

        bottle.TakeFromFinger();
        bottle.GoBack = false;
        bottle.Interactable = false;
        bottle.Adsorb(slice.Children[1], BottleSeatTime, () => Pour(state, bottle, slice));
    }

    private void Pour(SandwichState state, InteractObject bottle, Node slice)
    {
        var sauce = state.operateIndex == 0 ? saladDressing : ketchup;
        sauce.SetParent(slice);
        sauce.LocalPosition = Vec3.Zero;
        sauce.ScaleTo(Vec3.One, SauceGrowTime);
        sauce.Active = true;
        bottle.SwitchState(1);
        bottle.Order = BottleOrder;
        PlaySound("SFX_Cooking_LV025_Squeeze");
        if (bottle.Node.GetBelow<Skeleton>(includeHidden: true) is not { } squeeze)
            return;
        squeeze.PlayAni(0, "aniPlay", false, () =>
        {
            squeeze.PlayEmptyAni();
            bottle.SwitchState(0);
            if (++state.operateIndex == Dressed)
                leftContainer.Interactable = true;
            bottle.Interactable = true;
            bottle.GoBack = true;
            bottle.SpringBack(canInterrupt: true);
            if (state.operateIndex < Sauced)
                return;
            SetStageState(5);
            rightBreadObj.Interactable = true;
            topBreadContainer.Node.Active = true;
            topBreadContainer.Node.SetParent(leftBreadObj.Node);
            topBreadContainer.Node.LocalPosition = Vec3.Zero;
            topBreadContainer.Bind += _ =>
            {
                ketchup.Active = false;
                dashLine.Active = true;
                Vibrate(LightPulse);
            };
        });
    }

    /// <summary>A knife let go on the sandwich cuts it too; let go anywhere else, it is only put back.</summary>
    private void CutSandwich(SandwichState state)
    {
        state.strokeFrom = null;
        if (state.cutting)
            return;
        if (!dashLine.Active || Vec2.Distance(knifeObj.Position.XY, rightBreadObj.Position.XY) > KnifeReach)
        {
            knifeObj.SwitchState(0);
            return;
        }

        Cut(state);
    }

    private void Cut(SandwichState state)
    {
        state.cutting = true;
        knifeObj.TakeFromFinger();
        knifeObj.GoBack = false;
        knifeObj.Interactable = false;
        Vibrate(LightPulse);
        sequencer.PlayTrack("CutBread", () =>
        {
            dashLine.Active = false;
            knifeObj.GoBack = true;
            knifeObj.Interactable = true;
            knifeObj.SwitchState(0);
            knifeObj.SpringBack(canInterrupt: true);
            SetStageState(6);
            state.Cut = true;
        });
    }
}
