namespace Game.Levels;

// Stage 1: the toppings are crushed on the board and plated, the crumbs wiped off with paper towels, and the litter binned.
public sealed partial class Level13
{
    private const float CrumbWipe = 0.025f, CrumbsGone = 0.05f, CrumbsIn = 0.25f;

    /// <summary>How far apart the used towels lie beside the board, and the seconds that one takes to slide there.</summary>
    private const float TowelStep = 0.7f, TowelSlide = 0.25f;

    /// <summary>How many taps on the board crush a whole topping.</summary>
    public const int CrushTaps = 3;

    public InteractContainer cutContainer = null!, trashContainer = null!, LidContainer = null!;
    public List<InteractContainer> plateContainer = [];
    public InteractObject trashCanLid = null!, paperTowel = null!;
    public InteractObject biscuit001 = null!, chocolate001 = null!, peanut001 = null!;
    public SpriteRenderer biscuitScraps = null!, chocolateScraps = null!;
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
        foreach (var hit in InteractUtil.CastCollider2D(towel.TriggerCollider))
        {
            var pile = hit.Node == biscuitScraps.Node ? biscuitScraps : hit.Node == chocolateScraps.Node ? chocolateScraps : null;
            if (pile is null || !pile.Node.Active)
                continue;
            pile.Alpha -= CrumbWipe;
            this.SendCommand(new VibrateCommand(2));
            PlaySound("SFX_Cooking_LV013_Wipe");
            if (pile.Alpha > CrumbsGone)
                return;
            cleanScrapsIndex++;
            pile.Node.Active = false;
            cutContainer.Interactable = true;
        }
    }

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
