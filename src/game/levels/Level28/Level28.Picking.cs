using System.Collections;

namespace Game.Levels;

// Stage 1 picks ten leaves off the bush, four at most growing at a time; stage 2 steams three bunches under the lid, lays
// them in the drying basket and blows them dry, and the basket is carried on to the pan.
public sealed partial class Level28
{
    private const int LeavesAtOnce = 4, SpotAttempts = 30;
    private const float LeafRoom = 1.6f;
    /// <summary>Where the ring that counts the picked leaves stands, from the basket: beside it, clear of the bush.</summary>
    private static readonly Vec3 PickRingAt = (2.7f, 0.9f, 0);

    /// <summary>The seconds that a ring counting moves stays full once the last move is made.</summary>
    private const float RingFullFor = 0.6f;

    private const float PickTime = 0.5f, BasketY = -4.5f, BasketX = -2, BarIn = 2.5f, DryTime = 3, LidFade = 0.5f;

    // The bush.
    public List<InteractObject> teaLeaves = [];
    public List<Skeleton> teaLeaveAnim = [];
    public List<SpriteRenderer> teaPicked = [];
    public Node teaCont = null!;
    public List<InteractObject> threeTeas = [];

    // The steamer.
    public Node timeCounter = null!;
    public InteractObject lidObj = null!;
    public InteractContainer lidCont = null!, threeTeaCont = null!;
    public Node steamP = null!;
    public float steamDelay = 0.5f, steamTime = 2;
    public Skeleton windAnim = null!, fireAnim = null!;

    // The drying basket, which is carried on to the pan.
    public Node baskets = null!;
    public InteractContainer basketsCont = null!;
    public InteractObject basketsDrag = null!;

    /// <summary>Where each bunch lies in the steamer and in the basket, in the order they come.</summary>
    public List<Vec2> bunchSpots = [];

    /// <summary>The leaves taken off the bush: each counts as it is tapped, while it flies on into the basket.</summary>
    public int LeavesPicked => _stageIndex > 1 ? LeavesToPick : _leavesTapped;

    private int _leavesTapped;

    /// <summary>The first leaf on the bush that can be picked, in the order they grow.</summary>
    public InteractObject? NextLeaf => teaLeaves.FirstOrDefault(leaf => leaf.Exists() && leaf.Node.IsShown && leaf.Interactable);

    /// <summary>Whether the bunches are being steamed or aired, when they can't be touched.</summary>
    public bool IsSteaming { get; private set; }

    public bool IsDrying { get; private set; }

    private void ArmPicking()
    {
        basketsCont.Interactable = false;
        basketsDrag.Interactable = lidObj.Interactable = false;
        threeTeas.ForEach(bunch => bunch.Interactable = false);
        for (var i = 0; i < teaLeaves.Count; i++)
        {
            var (leaf, picked) = (teaLeaves[i], teaPicked[i]);
            leaf.Interactable = false;
            leaf.Node.Scale = Vec3.Zero;
            picked.Node.Scale = Vec3.Zero;
            leaf.SetClick(() =>
            {
                leaf.Interactable = false;
                _leavesTapped++;
                leaf.Node.Destroy();
                PlaySound("SFX_Tips_Common_Collection");
                SetScale(picked.Node, 1, PickTime, Ease.OutElastic, AddStep);
            });
        }
    }

    private IEnumerator Picking()
    {
        Run(CreatTea());
        // Nothing on the bush says how many leaves are wanted: a ring by the basket fills with each one picked.
        var basket = teaPicked[0].Node.Parent!;
        GameStepCounting.ShowProgress(basket.Position + PickRingAt, basket, () => LeavesPicked / (float)LeavesToPick,
            shown: () => true, fullFor: RingFullFor);
        BlockInteract(false);
        yield return Step(LeavesToPick);
    }

    /// <summary>Grows the leaves one after another, at most four on the bush at once: every pick frees a place.</summary>
    private IEnumerator CreatTea()
    {
        for (var i = 0; i < teaLeaves.Count; i++)
        {
            var (leaf, growing) = (teaLeaves[i], teaLeaveAnim[i]);
            yield return Wait.Until(() => teaCont.Children.Count(child => child.Exists()) < LeavesAtOnce);
            yield return Wait.Seconds(Rng.Range(0.1f, 0.5f));
            leaf.Node.LocalPosition = FreeSpot(leaf.Node.Parent!).WithZ(0);
            leaf.Node.SetParent(teaCont, keepWorld: true);
            leaf.Node.Scale = Vec3.One;
            growing.Play("aniStart").Then(() =>
            {
                if (leaf.Exists())
                    leaf.Interactable = true;
            });
            growing.Queue("aniIdle", loop: true);
        }
    }

    /// <summary>
    /// A random place on the bush, seen from the leaf's first parent, where no growing leaf hides it or is hidden by it.
    /// </summary>
    private Vec2 FreeSpot(Node from)
    {
        var spot = Vec2.Zero;
        for (var attempt = 0; attempt < SpotAttempts; attempt++)
        {
            spot = (Rng.Range(-3f, 3f), Rng.Range(-6f, -1f));
            var world = from.XY + spot;
            if (teaCont.Children.All(other => !other.Exists() || Vec2.Distance(other.XY, world) >= LeafRoom))
                break;
        }

        return spot;
    }

    private IEnumerator Steaming()
    {
        SetStageState(0);
        if (dustParticle.Exists())
            dustParticle.Active = false;
        foreach (var bunch in threeTeas)
        {
            bunch.InitSaveData();
            bunch.Interactable = true;
            bunch.SetDragEvent(onBeginDrag: () => bunch.SwitchState(1));
        }

        lidObj.InitSaveData();
        lidObj.Interactable = true;
        lidCont.Interactable = false;
        threeTeaCont.Bind += bunch => Lay(bunch, threeTeaCont.Node);
        yield return Step(Bunches);

        SetLidEvent();
        yield return Step(2 * Bunches);

        SetGetBaskets();
        yield return Step(2 * Bunches + 1);
    }

    /// <summary>Takes a bunch out of a place and lays it in the next free spot under <paramref name="holder"/>.</summary>
    private void Lay(InteractObject bunch, Node holder)
    {
        var laid = threeTeas.Count(other => other != bunch && other.Node.Parent == holder);
        var spot = bunchSpots[Math.Min(laid, bunchSpots.Count - 1)];
        bunch.UnBindContainer();
        bunch.Node.SetParent(holder, keepWorld: true);
        bunch.Node.LocalPosition = spot.WithZ(0);
        bunch.Node.LocalAngle = 0;
        bunch.InitSaveData();
        AddStep();
    }

    private void SetLidEvent()
    {
        steamP.Active = false;
        SetScale(baskets, 0, ShortWait);
        lidCont.Interactable = true;
        lidCont.Bind += _ => Steam();
        basketsCont.Bind += bunch => Lay(bunch, baskets.Children[1]);
    }

    private void Steam()
    {
        IsSteaming = true;
        foreach (var bunch in threeTeas)
        {
            bunch.SwitchState(2);
            bunch.ClearDragEvent();
        }

        SetStageState(1);
        threeTeaCont.Interactable = false;
        timeCounter.Active = true;
        timeCounter.MoveLocalXTo(BarIn, LongWait);
        Delay(LongWait, () =>
        {
            PlaySound("SFX_Cooking_LV028_Steam");
            Delay(steamDelay, () => steamP.Active = true);
            fireAnim.Node.Active = true;
            EffectUtil.Vibrate(this, StrongPulse, steamTime, 0.1f);
            timeCounter.Children[0].ScaleTo((1, 1, 1), steamTime).Eased(Ease.Linear).Then(Steamed);
        });
    }

    private void Steamed()
    {
        fireAnim.Node.Active = steamP.Active = false;
        PlaySound("SFX_Cooking_LV028_Steam_Stop");
        baskets.SetParent(stage2, keepWorld: true);
        baskets.LocalPosition = (BasketX, BasketY, 0);
        basketsDrag.InitSaveData();
        SetScale(baskets, 1, ShortWait, then: () => basketsCont.Interactable = true);
        SetFade(lidObj.Node, 0, LidFade, () => lidObj.Node.Active = false);
        SetScale(timeCounter, 0, ShortWait, then: () => timeCounter.Active = false);
        threeTeas.ForEach(bunch => bunch.Interactable = true);
        IsSteaming = false;
    }

    private void SetGetBaskets()
    {
        basketsCont.Interactable = false;
        basketsDrag.InitSaveData();
        basketsDrag.Bind += _ =>
        {
            basketsDrag.ClearDragEvent();
            AddStep();
        };
        PlaySound("SFX_Cooking_LV028_BlowDry");
        windAnim.Node.Active = true;
        windAnim.Play("aniPlay", loop: true);
        IsDrying = true;
        GameStepCounting.ShowCounting(basketsCont.Node.Position, DryTime, () =>
        {
            basketsDrag.Interactable = true;
            windAnim.Node.Active = false;
            IsDrying = false;
        });
    }
}
