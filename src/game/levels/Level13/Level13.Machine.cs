/*
 * Runs a cycle that the player completes once for each of three bowls, its order kept by flags and
 * counters that the tip handlers and the machine's callbacks share. SpoonAt loads cream, PourCream
 * opens matContainer, and a topping bound there starts RunMachine, which brings out the ice cream
 * and then the bowl for it. SpatulaAt moves two portions into that bowl, and binding the bowl to a
 * shelf lets the next cream in. Shutting the freezer once three bowls are counted ends the stage.
 * Step2Start must run first, since it resets the state and attaches the handlers.
 */
namespace Game.Levels;

// Stage 2: for each flavour, cream and a topping go into the machine, the spatula scrapes the ice cream into its steel bowl,
// and the bowl goes into the freezer.
public sealed partial class Level13
{
    private const float CreamReach = 1, SpatulaReach = 0.75f, BowlReach = 1, RunTime = 1.6f, OutY = -1.15f;

    public InteractContainer matContainer = null!;
    public InteractObject spoon001 = null!, spatula001 = null!, freezer = null!;
    public InteractObject biscuitBowl = null!, peanutBowl = null!, chocolateBowl = null!;
    public Node spoonCheckPoint = null!, creamBowl = null!, putTarget = null!, entranceCream = null!;
    public Node moveCream = null!, spatulaCheckPoint = null!;
    public DynamicTextureHolder creamBowlHolder = null!, outCream = null!;
    public Skeleton creamMachineBack = null!, creamMachineFront = null!;
    public List<InteractContainer> bowlContainers = [];

    /// <summary>
    /// catchCreamIndex counts scoops, 0 to 3. spatulaIndex is both the flavour at the outlet and
    /// the spatula's loaded state, with 0 for nothing left to scrape.
    /// </summary>
    public int catchCreamIndex, spatulaIndex, putBowlIndex;
    /// <summary>
    /// Null until the callback of the track that RunMachine plays, and null again once a shelf
    /// takes a bowl; SpatulaAt drops portions only while it is set.
    /// </summary>
    public InteractObject? stainlessSteelBowl;
    public bool isFreezerOpen;

    private bool _creamCarried, _portionCarried, _machineRunning;
    private int _portionsTaken;

    /// <summary>
    /// From the machine's start until its bowl is on a shelf: no more cream goes in, or the next topping would take the place
    /// of an output whose bowl is not yet filled.
    /// </summary>
    private bool _outputPending;

    /// <summary>Whether cream tipped into the machine's inlet now goes in.</summary>
    public bool TakesCream => !_outputPending && stainlessSteelBowl is null && !matContainer.Interactable;

    /// <summary>
    /// The handlers are added, not replaced, so this should run once: after a second run, each bowl
    /// shelved would raise putBowlIndex by two.
    /// </summary>
    private void Step2Start()
    {
        SwitchStage(2);
        currentStage = step2;
        (_creamCarried, catchCreamIndex, _portionCarried, _portionsTaken, _machineRunning) = (false, 0, false, 0, false);
        (spatulaIndex, stainlessSteelBowl, putBowlIndex, isFreezerOpen, _outputPending) = (0, null, 0, true, false);
        // A bowl stays locked until its second portion lands, so a half-filled one cannot be
        // shelved.
        foreach (var bowl in new[] { biscuitBowl, peanutBowl, chocolateBowl })
            bowl.Interactable = false;

        matContainer.Bind += topping => RunMachine(topping);
        // Both work with their tips, also along a long move of the finger and while it holds still over a bowl.
        ActsWithTip(spoon001, spoonCheckPoint, SpoonAt, active: () => currentStage == step2);
        ActsWithTip(spatula001, spatulaCheckPoint, SpatulaAt, active: () => currentStage == step2);
        foreach (var shelf in bowlContainers)
            shelf.Bind += _ =>
            {
                stainlessSteelBowl = null;
                _outputPending = false;
                putBowlIndex++;
            };
        freezer.SetClick(ToggleFreezer);
    }

    private static bool Near(Node a, Node b, float reach) => Near(a.XY, b, reach);

    /// <summary>
    /// The reach is a square, edges included: with a reach of 1, a tip 0.9 off on both axes still
    /// counts.
    /// </summary>
    private static bool Near(Vec2 tip, Node b, float reach) =>
        MathF.Abs(tip.X - b.XY.X) <= reach && MathF.Abs(tip.Y - b.XY.Y) <= reach;

    /// <summary>The spoon's tip takes cream in the bowl and tips it out over the machine's inlet.</summary>
    private void SpoonAt(Vec2 tip)
    {
        if (_creamCarried)
        {
            PourCream(tip);
            return;
        }

        // The distance is still measured to creamBowl after the first scoop hides it. A fourth
        // scoop is refused.
        if (!Near(tip, creamBowl, CreamReach) || catchCreamIndex > 2)
            return;
        _creamCarried = true;
        spoon001.SwitchState(1);
        catchCreamIndex++;
        creamBowl.Active = false;
        creamBowlHolder.Node.Active = true;
        // The first scoop shows LV13_Cream002, the third LV13_Cream004.
        creamBowlHolder.spriteName = $"LV13_Cream00{catchCreamIndex + 1}";
        PlaySound("SFX_Cooking_LV013_Scoop");
    }

    private void PourCream(Vec2 tip)
    {
        // When refused, the spoon keeps its load and tries again at the next tip position.
        if (!TakesCream || !Near(tip, putTarget, CreamReach))
            return;
        entranceCream.Active = true;
        _creamCarried = false;
        spoon001.SwitchState(0);
        matContainer.Interactable = true;
        PlaySound("SFX_Cooking_LV013_Plop");
    }

    private void RunMachine(InteractObject topping)
    {
        _machineRunning = true;
        _outputPending = true;
        EffectUtil.Vibrate(this, 2, RunTime, 0);
        PlaySound("SFX_Cooking_LV013_Churn");
        creamMachineBack.Play("aniStart").Then(() =>
        {
            creamMachineBack.Play("aniIdle001", loop: true);
            _machineRunning = false;
            entranceCream.Active = false;
            // The topping is unbound before it is hidden, which frees the container for the next
            // flavour.
            topping.UnBindContainer();
            topping.Node.Active = false;
            matContainer.Interactable = false;
        });
        // The number becomes the spatula's state for that flavour; a key not listed counts as
        // chocolate.
        var (index, sprite, track, bowl) = topping.Key switch
        {
            "LV13_Biscuit002" => (2, "LV13_BiscuitIceCream001", "Step2_BiscuitPlate_MoveIn", biscuitBowl),
            "LV13_Peanut002" => (1, "LV13_PeanutIceCream001", "Step2_PeanutPlate_MoveIn", peanutBowl),
            _ => (3, "LV13_ChocolateIceCream001", "Step2_ChocolatePlate_MoveIn", chocolateBowl),
        };
        spatulaIndex = index;
        outCream.spriteName = sprite;
        creamMachineFront.Play("aniStart").Then(() =>
        {
            creamMachineFront.Play("aniIdle001", loop: true);
            stage1Sequencer.PlayTrack(track, () => stainlessSteelBowl = bowl);
        });
        outCream.Node.Active = true;
        moveCream.LocalXY = Vec2.Zero;
        moveCream.MoveLocalYTo(OutY, RunTime).Eased(Ease.Linear);
        _portionsTaken = 0;
    }

    private void SpatulaAt(Vec2 tip)
    {
        if (!_portionCarried && !_machineRunning && spatulaIndex != 0 && outCream.Node.Active
            && Near(tip, outCream.Node, SpatulaReach))
        {
            _portionCarried = true;
            _portionsTaken++;
            spatula001.SwitchState(spatulaIndex);
            PlaySound("SFX_Cooking_LV013_Scrape");
            // The first scrape draws the cream back from OutY to -0.5; the second empties the
            // outlet.
            if (_portionsTaken == 1)
                moveCream.LocalPosition = (0, -0.5f, 0);
            else
            {
                outCream.Node.Active = false;
                moveCream.LocalPosition = Vec3.Zero;
            }
        }

        // A portion scraped before the bowl has arrived stays on the spatula until there is a bowl
        // in reach.
        if (!_portionCarried || stainlessSteelBowl is not { } bowl || _portionsTaken > 2
            || !Near(tip, bowl.Node, BowlReach))
            return;
        // The first portion gives state 0, the second state 1.
        bowl.SwitchState(_portionsTaken - 1);
        InteractUtil.QBounce(bowl);
        PlaySound("SFX_Cooking_LV013_Plop");
        if (_portionsTaken == 2)
        {
            spatulaIndex = 0;
            bowl.Interactable = true;
        }

        _portionCarried = false;
        spatula001.SwitchState(0);
    }

    private void ToggleFreezer()
    {
        // The state is chosen before the flag flips, so 1 is shut and 0 is open.
        freezer.SwitchState(isFreezerOpen ? 1 : 0);
        isFreezerOpen = !isFreezerOpen;
        PlaySound(isFreezerOpen ? "SFX_Cooking_LV013_FreezerOpen" : "SFX_Cooking_LV013_FreezerShut");
        if (!isFreezerOpen && putBowlIndex >= 3)
        {
            freezer.Interactable = false;
            Step2End();
        }

        foreach (var shelf in bowlContainers)
            shelf.Interactable = isFreezerOpen;
    }

    private void Step2End()
    {
        SetStageState(1);
        DoFade(fadeColor002, Step3Start);
    }
}
