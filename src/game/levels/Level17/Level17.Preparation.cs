/*
 * Runs two stages that count finished pieces in _stepIndex and end at the last one. The grinder
 * works in a cycle, gone through once for each spice: open the roof, drop the spice in, shut the
 * roof, press the button, open again, carry the cup to a bowl. What can be moved depends on
 * _roofDown and on the key of the food inside, which gains a suffix when it is ground.
 */
namespace Game.Levels;

// Stage 1 cuts four aromatics into their dishes; stage 2 grinds Sichuan pepper and dried chillies into powder.
public sealed partial class Level17
{
    private const int CutPieces = 4, Powders = 2;
    private const float RoofTime = 0.5f, PourTime = 0.5f;
    private const float RoofOpen = -45;

    /// <summary>The keys of the two spices to grind, and what grinding adds to them.</summary>
    public const string PepperKey = "LV17_SichuanPepper", ChilliKey = "LV17_Chili", Ground = "Cooked";

    public List<InteractContainer> containers = [];
    public List<CutStep> cutSteps = [];

    public InteractObject grinderButton = null!, grinderRoof = null!, grinderCup = null!;
    public InteractContainer grinderContainer = null!;
    public List<InteractContainer> bowlContainers = [];
    public Skeleton grinderSkeletonBack = null!, grinderSkeletonFront = null!;
    public Node grinderBase = null!;

    /// <summary>Whether the grinder's roof is closed.</summary>
    private bool _roofDown = true;

    public bool RoofDown => _roofDown;

    /// <summary>The food in the grinder, if any.</summary>
    private InteractObject? Grinding => grinderContainer.InteractObj;

    /// <summary>
    /// Grinding appends to the key, so LV17_Chili becomes LV17_ChiliCooked. Testing with Contains
    /// lets IsPepper hold before and after; the key must not be null.
    /// </summary>
    private static bool IsGround(InteractObject food) => food.Key!.Contains(Ground);
    private static bool IsPepper(InteractObject food) => food.Key!.Contains(PepperKey);

    private void WireCutting()
    {
        foreach (var step in cutSteps)
            step.CutFinish += piece => InteractUtil.QBounce(piece);
        foreach (var container in containers)
            container.Bind += OnPieceInDish;
    }

    private void OnPieceInDish(InteractObject piece)
    {
        // Locks the piece in its dish, so that it cannot be taken out and counted twice.
        piece.Interactable = false;
        if (++_stepIndex == CutPieces)
            EndStage(0, "Step1to2");
    }

    private void WireGrinder()
    {
        // The roof starts shut, so neither the food's place nor the cup can be used until MoveRoof
        // has opened it.
        grinderContainer.Interactable = grinderCup.Interactable = false;
        grinderRoof.SetClick(MoveRoof);
        grinderContainer.Bind += OnFoodInGrinder;
        grinderContainer.BindingFailed += _ => Refuse(grinderContainer);
        grinderButton.SetClick(Grind);
        // Touching the cup switches the food between states 3 and 2; with an empty grinder nothing
        // happens.
        grinderCup.SetTouchEvent(() => Grinding?.SwitchState(3), () => Grinding?.SwitchState(2));
        foreach (var bowl in bowlContainers)
            bowl.Bind += cup => PourPowder(bowl, cup);
    }

    /// <summary>
    /// _roofDown flips when the turn has ended, not when it starts, and the roof takes no taps for
    /// that half second. The cup is freed if the roof is then open over food that has been ground.
    /// </summary>
    private void MoveRoof()
    {
        grinderRoof.Interactable = false;
        grinderRoof.Node.RotateTo(_roofDown ? RoofOpen : 0, RoofTime).Eased(Ease.InOutExpo).Then(() =>
        {
            _roofDown = !_roofDown;
            grinderRoof.Interactable = true;
            grinderContainer.Interactable = !_roofDown;
            grinderCup.Interactable = !_roofDown && Grinding is { } food && IsGround(food);
        });
    }

    private void OnFoodInGrinder(InteractObject food)
    {
        grinderSkeletonFront.PlayEmpty();
        food.Interactable = false;
        food.SwitchState(1);
        // Closes the place behind the food, so that a second spice cannot be dropped on top of it.
        grinderContainer.Interactable = false;
    }

    private void Grind()
    {
        // A press does nothing while the roof is open, the grinder is empty or the food is ground
        // already. The last test also keeps the suffix from being added twice.
        if (!_roofDown || Grinding is not { } food || IsGround(food))
            return;
        grinderButton.SwitchState(1);
        food.SwitchState(2);
        food.InitSaveData();
        food.Key += Ground;
        grinderRoof.Interactable = false;
        // The still base gives way to the two animated layers and returns when the front one has
        // finished, together with the roof and the button.
        grinderBase.Active = false;
        var animation = IsPepper(food) ? "aniHuajiao" : "aniLajiao";
        grinderSkeletonBack.Play(animation);
        grinderSkeletonFront.Play(animation).Then(() =>
        {
            grinderBase.Active = true;
            grinderRoof.Interactable = true;
            grinderButton.SwitchState(0);
        });
    }

    private void PourPowder(InteractContainer bowl, InteractObject cup)
    {
        // Closes the bowl at once, so the second powder has to go into the other one.
        bowl.Interactable = false;
        if (Grinding is not { } food)
            return;
        food.SwitchState(3);
        cup.Interactable = false;
        var icon = bowl.Node.Find("Icon")!.Require<SpriteRenderer>();
        icon.Node.Require<DynamicTextureHolder>().spriteName =
            IsPepper(food) ? "LV17_SichuanPepperPowder001" : "LV17_ChiliMochi001";
        icon.FadeTo(1, PourTime).Eased(Ease.Linear);
        // The powder fades from the cup while the bowl's icon fades in, both over 0.5. Releasing
        // the food afterwards empties the grinder for the next spice.
        food.Node.Children[3].Require<SpriteRenderer>().FadeTo(0, PourTime).Eased(Ease.Linear).Then(() =>
        {
            food.UnBindContainer();
            food.Node.Active = false;
            cup.UnBindContainer();
            // The pour is counted once the cup is back, so the stage cannot end while it is still
            // on its way.
            cup.SpringBack(() =>
            {
                grinderContainer.Interactable = !_roofDown;
                if (++_stepIndex == Powders)
                    EndStage(1, "Step2to3");
            });
        });
    }
}
