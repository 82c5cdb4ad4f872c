namespace Game.Levels;

// Stage 1: the toppings are crushed on the board and plated, the crumbs wiped off with paper towels, and the litter binned.
public sealed partial class Level13
{
    private const float CrumbsIn = 0.25f;

    /// <summary>How far a towel travels over a heap of crumbs to wipe it off: about the hand's six strokes across it.</summary>
    public const float WipeGoal = 7;

    private static readonly Vec3 WipeRingAbove = new(0, 1.3f, 0);
    private const float WrapperTime = 0.7f, WrapperTurn = -60;
    private static readonly Vec3 WrapperFall = new(-1.4f, -1.8f, 0);

    /// <summary>How far apart the used towels lie beside the board, and the seconds that one takes to slide there.</summary>
    private const float TowelStep = 0.7f, TowelSlide = 0.25f;

    /// <summary>How many taps on the board crush a whole topping.</summary>
    public const int CrushTaps = 3;

    public InteractContainer cutContainer = null!, trashContainer = null!, LidContainer = null!;
    public List<InteractContainer> plateContainer = [];
    public InteractObject trashCanLid = null!, paperTowel = null!;
    public InteractObject biscuit001 = null!, chocolate001 = null!, peanut001 = null!;
    public SpriteRenderer biscuitScraps = null!, chocolateScraps = null!;
    public Node chocolateWrapper = null!;
    public List<Node> peanutShells = [];
    public int platePutIndex, cleanScrapsIndex;

    /// <summary>The hands that take a towel to each heap of crumbs; they start at the fresh towel on the roll.</summary>
    public readonly List<FingerTip> towelHints = [];

    /// <summary>The towels that have been on the roll, the fresh one last.</summary>
    public readonly List<InteractObject> towels = [];

    /// <summary>Where used towels dropped on the board go: the counter to its right.</summary>
    public Node towelsAside = null!;

    /// <summary>What each topping looks like after each tap that does not yet crush it.</summary>
    public readonly Dictionary<InteractObject, Sprite[]> crushedBy = [];

    private readonly Dictionary<InteractObject, int> _crushTaps = [];

    // How far the towel has been rubbed over each heap, and where the towel in hand was at its last move.
    private readonly Dictionary<SpriteRenderer, float> _wiped = [];
    private Vec2? _wipedAt;
    private int _towelsAside;

    private void Step1Start()
    {
        SwitchStage(1);
        currentStage = step1;
        paperTowel.Interactable = false;
        paperTowel.Node.Active = false;
        MakeTowel();
        trashContainer.Interactable = false;

        trashContainer.Bind += Discard;
        LidContainer.Bind += _ =>
        {
            trashContainer.Interactable = false;
            Step1End();
        };
        trashCanLid.BindContainer(LidContainer);
        trashCanLid.SetTouchEvent(() => trashContainer.Interactable = true);
        biscuit001.OnSwitch += _ => ShowCrumbs(biscuitScraps);
        chocolate001.OnSwitch += _ => ShowCrumbs(chocolateScraps);
        peanut001.OnSwitch += _ =>
        {
            this.SendEvent(new TissueUsedCountChangeEvent(peanutShells.Count, null));
            stage1Sequencer.PlayTrack("Step1_ShowPeanutShells");
        };
        foreach (var plate in plateContainer)
            plate.Bind += _ =>
            {
                platePutIndex++;
                Step1End();
            };
        // A topping on the board stays put to be tapped, and is free to go to a plate once it is crushed.
        cutContainer.Bind += food => food.CanDrag = false;
        foreach (var food in new[] { biscuit001, chocolate001, peanut001 })
            food.SetClick(() => Crush(food));
    }

    /// <summary>A tap on a topping that lies on the board; enough of them crush it.</summary>
    private void Crush(InteractObject food)
    {
        if (food.Container != cutContainer || food.StateIndex != 0)
            return;
        PlaySound("SFX_Cooking_LV013_Crush");
        food.Node.Find("Look")!.PunchScale(new Vec3(0.12f, -0.12f, 0), 0.2f);
        var taps = _crushTaps[food] = _crushTaps.GetValueOrDefault(food) + 1;
        if (taps < CrushTaps)
        {
            food.Look().Sprite = crushedBy[food][taps - 1];
            return;
        }

        food.Key = "Topping";
        food.CanDrag = true;
        food.SwitchState(1);
        if (food == chocolate001)
            ShedWrapper();
    }

    /// <summary>The broken bar's wrapper drops off the board, turning, and fades as it goes.</summary>
    private void ShedWrapper()
    {
        var wrapper = chocolateWrapper;
        wrapper.Active = true;
        wrapper.MoveTo(wrapper.Position + WrapperFall, WrapperTime).Eased(Ease.InQuad);
        wrapper.RotateTo(new Vec3(0, 0, WrapperTurn), WrapperTime);
        wrapper.Require<SpriteRenderer>().FadeTo(0, WrapperTime).Eased(Ease.InQuad).Then(() => wrapper.Active = false);
    }

    /// <summary>Called by the track that cracks the peanut: the shells can now be binned.</summary>
    public void FreeShells()
    {
        foreach (var shell in peanutShells.Select(shell => shell.Require<InteractObject>()))
        {
            // Their home is where they lie now that they have popped out, not where they were while small.
            shell.InitSaveData();
            shell.Interactable = true;
        }
    }

    private void ShowCrumbs(SpriteRenderer crumbs)
    {
        cutContainer.Interactable = false;
        crumbs.Node.Active = true;
        crumbs.Node.ScaleTo(Vec3.One, CrumbsIn).Eased(Ease.OutBack);
        // A ring over the crumbs fills as they are wiped, while a towel is at work.
        GameStepCounting.ShowProgress(crumbs.Node.Position + WipeRingAbove, crumbs.Node, () => WipedOff(crumbs),
            () => towels.Exists(towel => towel.Node.Exists() && towel.IsDragged && towel.StateIndex == 0));
    }

    /// <summary>Puts a fresh towel on the roll.</summary>
    private void MakeTowel()
    {
        var towel = paperTowel.Node.Clone(paperTowel.Node.Parent).Require<InteractObject>();
        towel.Node.Active = true;
        towel.Order = paperTowel.Order + 1;
        towel.Interactable = true;
        towel.InitSaveData();
        towel.Order = paperTowel.Order;
        towel.safeArea = (-4.6f, 4.6f, -8.8f, 6.4f);
        towels.Add(towel);
        foreach (var hint in towelHints)
            hint.defStartPos = towel.Node;
        var firstDrag = true;
        towel.SetDragEvent(
            () =>
            {
                _wipedAt = null;
                if (!firstDrag)
                    return;
                firstDrag = false;
                tissueUsedCount++;
                MakeTowel();
                towel.SwitchState(0);
            },
            () => Wipe(towel),
            () =>
            {
                if (firstDrag)
                    return;
                // A used towel is litter: it stays where it is dropped, for the bin, and leaves the roll to the fresh one.
                towel.SwitchState(1);
                towel.GoBack = false;
                PutAside(towel);
            });
    }

    /// <summary>
    /// Slides a used towel dropped on the board to the counter beside it, so that it covers no food that comes next. One
    /// dropped on the shut bin goes there too, in sight, instead of lying over the lid as if it were binned.
    /// </summary>
    private void PutAside(InteractObject towel)
    {
        var shut = !trashContainer.Interactable || LidContainer.InteractObj is not null;
        var onShutBin = shut && trashContainer.collider.Contains(towel.Node.XY);
        if (!onShutBin && !cutContainer.collider.Contains(towel.Node.XY))
            return;
        var aside = towelsAside.XY + (0, -TowelStep * (_towelsAside++ % 3));
        towel.Node.MoveTo(aside.WithZ(towel.Node.Position.Z), TowelSlide).Eased(Ease.OutQuad);
    }

    private void Wipe(InteractObject towel)
    {
        if (towel.StateIndex != 0)
            return;
        // The crumbs fade with the towel's travel over them, whatever the pace of the pointer's reports.
        var at = towel.Node.XY;
        var moved = _wipedAt is { } last ? Vec2.Distance(last, at) : 0;
        _wipedAt = at;
        foreach (var hit in InteractUtil.CastCollider2D(towel.TriggerCollider))
        {
            var pile = hit.Node == biscuitScraps.Node ? biscuitScraps : hit.Node == chocolateScraps.Node ? chocolateScraps : null;
            if (pile is null || !pile.Node.Active || moved <= 0)
                continue;
            var wiped = _wiped[pile] = _wiped.GetValueOrDefault(pile) + moved;
            pile.Alpha = 1 - Math.Min(wiped / WipeGoal, 1);
            this.SendCommand(new VibrateCommand(2));
            PlaySound("SFX_Cooking_LV013_Wipe");
            if (wiped < WipeGoal)
                return;
            cleanScrapsIndex++;
            pile.Node.Active = false;
            cutContainer.Interactable = true;
        }
    }

    /// <summary>How much of a heap of crumbs has been wiped off, from 0 to 1.</summary>
    public float WipedOff(SpriteRenderer pile) => Math.Min(_wiped.GetValueOrDefault(pile) / WipeGoal, 1);

    private void Discard(InteractObject litter)
    {
        ParticleUtil.PlayParticle("Particles/NonUI/Discard01.template", trashContainer.Node, true, Vec3.Zero, 1,
            SortingLayers.Default, 15);
        litter.UnBindContainer();
        litter.Node.Destroy();
        tissueUsedCount--;
        Step1End();
    }

    private void Step1End()
    {
        if (platePutIndex < 3 || tissueUsedCount > 0 || cleanScrapsIndex < 2 || LidContainer.InteractObj is null)
            return;
        SetStageState(0);
        step1.Active = false;
        DoFade(fadeColor001, Step2Start);
    }
}
