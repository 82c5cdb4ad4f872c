/*
 * Runs the third stage as a coroutine, Seasoning, that waits on counters and flags set by event
 * handlers. WireSeasoning attaches those handlers at creation and closes the places; Seasoning
 * opens the food places, and the fifth food opens the sauces. Foods and sauces share _stepIndex,
 * which SwitchStage has reset to 0 on the way in. Once all are in, BuildStirring prepares the
 * fade, OnStir moves it with the ladle, and _stirred lets the coroutine go on.
 */
using System.Collections;

namespace Game.Levels;

// Stage 3 puts five foods in the broth, then fish sauce and chilli sauce, and stirs it all through three whole turns.
public sealed partial class Level20
{
    private const int FinalFoods = 5, Seasoned = FinalFoods + 2;
    /// <summary>
    /// Three turns of 360 degrees make the 1080.
    /// </summary>
    private const float StirDegrees = 1080, SauceTime = 1, LadleTime = 0.5f;

    public List<InteractContainer> foodFinalPlaceContainers = [];
    public Node complete02 = null!;
    public InteractContainer fishSauceContainer = null!, chiliSauceContainer = null!;
    public SpriteRenderer fishSauceIcon = null!, chiliSauceIcon = null!;
    public Skeleton fishSauceSkeleton = null!, chiliSauceSkeleton = null!;
    public InteractObject chiliSauceBottle = null!;
    public Node chiliSauceBottleCover = null!;
    public SpriteRenderer chiliSauceEmpty = null!;
    public InteractObject ladle = null!;
    public SpriteRenderer finalPotLiquid = null!;
    public Node unCookedLiquid = null!;
    public List<Skeleton> foodSkeletons = [];

    /// <summary>The sauces and the foods fading into the soup, moved along by the ladle's turns and never by time.</summary>
    private Sequence _stirring = null!;

    private bool _stirred;

    private void WireSeasoning()
    {
        foodFinalPlaceContainers.ForEach(spot => spot.Interactable = false);
        fishSauceContainer.Interactable = chiliSauceContainer.Interactable = false;
        foreach (var spot in foodFinalPlaceContainers)
            spot.Bind += food =>
            {
                food.Interactable = false;
                // Equality makes this fire once: the sauces later raise the same counter to 7,
                // which must not open their places again.
                if (++_stepIndex == FinalFoods)
                    ShowBriefly(complete02, () => fishSauceContainer.Interactable = chiliSauceContainer.Interactable = true);
            };

        chiliSauceBottle.SetTouchEvent(() => chiliSauceBottleCover.Active = false, () => chiliSauceBottleCover.Active = true);
        fishSauceContainer.Bind += bottle => Season(bottle, fishSauceContainer, fishSauceSkeleton, fishSauceIcon);
        chiliSauceContainer.Bind += bottle =>
        {
            // Letting go of the bottle puts the cover back on, so it is taken off again here and
            // returns only when the pouring ends.
            chiliSauceBottleCover.Active = false;
            chiliSauceEmpty.ToAlpha(1, SauceTime, Ease.Linear);
            Season(bottle, chiliSauceContainer, chiliSauceSkeleton, chiliSauceIcon, () => chiliSauceBottleCover.Active = true);
        };

        ladle.SetDragEvent(onDrag: OnStir);
    }

    // Built once the sauces are in, so that it fades them from how they stand then.
    private void BuildStirring()
    {
        // Each fade lasts 1 and starts at 0, so they run side by side and a position in the
        // sequence equals the fraction of the stirring done.
        _stirring = Tween.Sequence()
            .Append(chiliSauceIcon.FadeTo(0, 1).Eased(Ease.Linear))
            .Insert(0, fishSauceIcon.FadeTo(0, 1).Eased(Ease.Linear));
        foreach (var food in foodSkeletons)
            _stirring.Insert(0, Tween.To(() => food.Alpha, alpha => food.Alpha = alpha, 0, 1));
        _stirring.Kept().Speed = 0;
    }

    private IEnumerator Seasoning()
    {
        foodFinalPlaceContainers.ForEach(spot => spot.Interactable = true);
        yield return Wait.Until(() => _stepIndex >= Seasoned);
        // This must follow the seventh step, which is counted only after a sauce's icon has
        // reached full alpha.
        BuildStirring();
        // OnStart shrank the ladle to nothing, so it grows to full size before it can be dragged.
        yield return ladle.Node.ScaleTo(Vec3.One, LadleTime).Eased(Ease.OutBack);
        ladle.Interactable = true;
        yield return Wait.Until(() => _stirred);
        yield return Wait.Seconds(EffectTime);
        complete02.Active = false;
        yield return NextStage(4, "Step3to4");
        // NextStage returns after SwitchStage has run, so the pot becomes usable only when the
        // serving stage is in place.
        potContainer.Interactable = pot.Interactable = true;
    }

    /// <summary>Pours a sauce into the pot, and sends the bottle home.</summary>
    private void Season(InteractObject bottle, InteractContainer place, Skeleton pouring, SpriteRenderer inPot,
        Action? poured = null)
    {
        bottle.Interactable = place.Interactable = false;
        pouring.PlayAni(0, "aniPlay", true);
        inPot.ToAlpha(1, SauceTime, Ease.Linear).Then(() =>
        {
            poured?.Invoke();
            pouring.PlayEmptyAni();
            SendBack(bottle);
            // The step counts as soon as the sauce is in, without waiting for the bottle to get
            // home.
            _stepIndex++;
        });
    }

    private void OnStir()
    {
        if (_stirred)
            return;
        var turned = ladle.TotalRotation;
        // A turn of 540 degrees gives 0.5, half faded. The last drag may overshoot 1080, hence the
        // cap at 1.
        _stirring.Seek(MathF.Min(turned / StirDegrees, 1));
        finalPotLiquid.Alpha = MathF.Min(turned / StirDegrees, 1);
        Pulse();
        if (turned < StirDegrees)
            return;
        _stirred = true;
        InteractUtil.InterruptEvent(ladle, false, false);
        unCookedLiquid.Active = false;
        ladle.Node.Active = false;
        // Input stays blocked from here through Seasoning's pause and NextStage, until SwitchStage
        // lifts it.
        BlockInteract(true);
        complete02.Active = true;
    }

    private void ShowBriefly(Node effect, Action then)
    {
        effect.Active = true;
        Delay(EffectTime, () =>
        {
            effect.Active = false;
            then();
        });
    }
}
