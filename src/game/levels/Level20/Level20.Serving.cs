/*
 * Runs the last stage, from pouring the soup to the closing camera move. WireServing closes the
 * places at creation, and each finished pour opens what may come next: soup opens milk and lemon,
 * the first of those opens the other, and the second opens coriander. This chain runs in
 * callbacks, while the Serving coroutine waits only for the coriander and then finishes the level
 * through Finale.
 */
using System.Collections;

namespace Game.Levels;

// Stage 4 pours the soup into the bowl, adds milk and lemon in either order and coriander last, for the cat.
public sealed partial class Level20
{
    private const float ZoomTime = 2, ResultDelay = 2;

    public InteractObject pot = null!;
    public InteractContainer potContainer = null!;
    public InteractContainer milkContainer = null!, lemonContainer = null!, corianderContainer = null!;
    public Skeleton milkSkeleton = null!, lemonSkeleton = null!;
    public Node complete01 = null!, completeParticle = null!;
    public Node moveInTrans = null!;

    private void WireServing()
    {
        potContainer.Interactable = milkContainer.Interactable = lemonContainer.Interactable = false;
        corianderContainer.Interactable = false;
        potContainer.Bind += _ => sequencerController.PlayTrack("PourSoup", OnSoupPoured);
        milkContainer.Bind += milk => AddToBowl(milk, milkSkeleton, "PourMilk", lemonContainer);
        lemonContainer.Bind += lemon => AddToBowl(lemon, lemonSkeleton, "PourLemon", milkContainer);
        foreach (var place in new[] { milkContainer, lemonContainer, corianderContainer })
            place.BindingFailed += _ => BrokenHeart(potContainer.Node.Parent!);
    }

    private IEnumerator Serving()
    {
        yield return corianderContainer;
        SetStageState(5);
        yield return Finish(Finale);
    }

    private void OnSoupPoured()
    {
        smoke.SetParent(completeParticle.Parent);
        smoke.LocalPosition = Vec3.Zero;
        pot.Interactable = false;
        pot.UnBindContainer();
        complete01.Active = true;
        pot.SpringBack();
        // Milk and lemon open together, after the effect has had its 1.2 seconds, so either may go
        // first.
        Delay(EffectTime, () => milkContainer.Interactable = lemonContainer.Interactable = true);
    }

    private void AddToBowl(InteractObject thing, Skeleton pouring, string track, InteractContainer other)
    {
        thing.Interactable = false;
        // Both places close so that the second ingredient cannot be added while the first is still
        // pouring.
        milkContainer.Interactable = lemonContainer.Interactable = false;
        pouring.PlayAni(0, "aniPlay", true);
        sequencerController.PlayTrack(track, () =>
        {
            pouring.PlayEmptyAni();
            SendBack(thing, () =>
            {
                // Counted when the tool is home again. Milk first makes 1 and opens lemon; lemon
                // then makes 2 and opens coriander.
                if (++_stepIndex == 1)
                    other.Interactable = true;
                else
                    corianderContainer.Interactable = true;
            });
        });
    }

    private IEnumerator Finale()
    {
        // The coriander is surely bound here, because Serving has waited for its container.
        corianderContainer.InteractObj!.Interactable = false;
        yield return sequencerController.Playing("Complete");
        yield return Camera.Main.ZoomTo(cameraSize, ZoomTime).Eased(Ease.Linear);
        Pulse();
        ParticleUtil.PlayParticle(completeParticle, autoDestroy: false);
        yield return Wait.Seconds(ResultDelay);
    }
}
