/*
 * Chains the last stage through binds: the noodles open the broth's place, the poured broth opens
 * the topping places, and the sixth topping ends the level. WireServing runs once, from
 * InitStageEvent while the level is being created, and shuts the later places so that nothing can
 * be served out of order. Toppings are counted in the shared _stepIndex, which SwitchStage sets to
 * 0 on the way in.
 */
namespace Game.Levels;

// The noodles go into the bowl, then a ladle of broth, then the six toppings; the cat comes for it.
public sealed partial class Level18
{
    private const int Toppings = 6;
    private const float FinaleZoom = 6.67f, ZoomTime = 2, CatTime = 2;

    public InteractContainer finalNoodleContainer = null!, finalSoupContainer = null!;
    public InteractObject finalSoup = null!;
    public Node soupInFinalSpoon = null!;
    public List<InteractContainer> finalFoodsContainer = [];
    public Node completePar = null!, catSkeleton = null!;

    private void WireServing()
    {
        finalSoupContainer.Interactable = false;
        finalFoodsContainer.ForEach(place => place.Interactable = false);

        finalNoodleContainer.Bind += noodles =>
        {
            PutIn(finalNoodleContainer, noodles);
            finalSoupContainer.Interactable = true;
        };
        finalSoup.SetDragEvent(onBeginDrag: () => finalSoup.SwitchState(1));
        finalSoup.AfterSpringBack += () => finalSoup.SwitchState(0);
        finalSoupContainer.Bind += OnBrothPoured;
    }

    private void OnBrothPoured(InteractObject ladle)
    {
        soupInFinalSpoon.Active = false;
        InPot(finalSoupContainer).Active = true;
        Vibrate(ShortVibration);
        // The ladle is locked so that the broth is poured once. A second pour would subscribe the
        // topping handlers below again, and each topping would then count twice.
        Lock(ladle);
        ladle.UnBindContainer();
        ladle.SpringBack();
        foreach (var place in finalFoodsContainer)
        {
            place.Interactable = true;
            place.Bind += topping => OnToppingAdded(place, topping);
        }
    }

    private void OnToppingAdded(InteractContainer place, InteractObject topping)
    {
        PutIn(place, topping);
        if (++_stepIndex != Toppings)
            return;
        _stepIndex = 0;
        LevelComplete();
        SetStageState(5);
        HideHud();
        completePar.Active = true;
        Delay(HeartTime, () => PlayTrack("Complete", ZoomToCat));
    }

    private void ZoomToCat() => Camera.Main.ZoomTo(FinaleZoom, ZoomTime).Eased(Ease.Linear).Then(() =>
    {
        catSkeleton.Active = true;
        Delay(CatTime, SendCompleteEvent);
    });

    /// <summary>Swaps what was dropped for the place's own picture of it in the bowl.</summary>
    private static void PutIn(InteractContainer place, InteractObject thing)
    {
        Lock(thing);
        thing.Node.Active = false;
        var inPot = InPot(place);
        inPot.Active = true;
        // The dropped thing is already hidden, so the bounce is given the place's picture to move
        // instead.
        InteractUtil.QBounce(thing, trans: inPot);
    }

    /// <summary>
    /// The noodle, broth and topping places each need a child named InPot, or the caller fails on
    /// null.
    /// </summary>
    private static Node InPot(InteractContainer place) => place.Node.Find("InPot")!;
}
