/*
 * Runs the second stage, in which each step opens the place for the next. WireSoupBase closes the
 * places and attaches the handlers; the lighter opens the oil, and the SoupBase coroutine then
 * takes oil, shrimp heads and water in strict order. After the water it hands over to the
 * strainer, whose handler OnStrainer moves the heads out and opens the food places. Three foods
 * counted in _stepIndex bring the coroutine back to end the stage.
 */
using System.Collections;

namespace Game.Levels;

// Stage 2 lights the stove, heats oil, fries the shrimp heads, adds water, strains the heads out into a can and puts
// three foods in the broth.
public sealed partial class Level20
{
    private const int PotFoods = 3, HeadsInStrainer = 4;
    private const float BottleLevel = 0.82f, CanUp = -5.7f, CanDown = -15.7f, CanTime = 0.5f;
    private const float TossTime = 1, TossHeight = 1;

    public ContactToCatchObj lighter = null!;
    public Node lighterParticle = null!, potOn = null!;
    public InteractContainer oilBottleContainer = null!, shrimpHeadContainer = null!, waterBottleContainer = null!;
    public Skeleton oilSkeleton = null!, waterSkeleton = null!, shrimpHeadSkeleton = null!;
    public Skeleton shrimpHeadSoupSkeleton = null!, potOilSkeleton = null!, potLiquidSkeleton = null!, potBubbleSkeleton = null!;
    public SpriteRenderer oilLiquid = null!, waterLiquid = null!;
    public Node smoke = null!;
    public ContactToCatchObj strainer = null!;

    /// <summary>The can for the strained heads; its child "PlacePoint" is where they go.</summary>
    public Node transCan = null!;

    public List<InteractContainer> foodPotContainers = [];

    private void WireSoupBase()
    {
        oilBottleContainer.Interactable = waterBottleContainer.Interactable = shrimpHeadContainer.Interactable = false;
        foodPotContainers.ForEach(spot => spot.Interactable = false);

        lighter.SetTouchEvent(() => lighterParticle.Active = true, () => lighterParticle.Active = false);
        lighter.SetEvent((tool, _) =>
        {
            Pulse();
            // Clearing the contact keeps the lighter from lighting the stove a second time.
            tool.ClearContactObj();
            potOn.Active = true;
            oilBottleContainer.Interactable = true;
        });

        strainer.SetTouchEvent(
            () =>
            {
                // The can rises only for a strainer that holds the heads; an empty one has nothing
                // to drop. Letting go sends the can down in either case.
                if (strainer.container.Children.Count > 0)
                    MoveCan(CanUp);
            },
            () => MoveCan(CanDown));
        strainer.SetEvent(OnStrainer);
        foreach (var spot in foodPotContainers)
            spot.Bind += food =>
            {
                food.Interactable = false;
                _stepIndex++;
            };
    }

    private IEnumerator SoupBase()
    {
        yield return oilBottleContainer;
        var oil = oilBottleContainer.InteractObj!;
        oil.Interactable = oilBottleContainer.Interactable = false;
        oilSkeleton.PlayAni(0, "aniPlay", true);
        yield return sequencerController.Playing("PourOil");
        oilSkeleton.PlayEmptyAni();
        SendBack(oil);
        shrimpHeadContainer.Interactable = true;

        yield return shrimpHeadContainer;
        // Unlike the oil and water bottles, the heads are not sent back: they stay in their place,
        // where the strainer later finds them.
        var heads = shrimpHeadContainer.InteractObj!;
        heads.Interactable = false;
        heads.SwitchState(1);
        yield return sequencerController.Playing("CookShrimpHead");
        shrimpHeadSkeleton.PlayAni(0, "aniPlay", true);
        waterBottleContainer.Interactable = true;

        yield return waterBottleContainer;
        var water = waterBottleContainer.InteractObj!;
        water.Interactable = waterBottleContainer.Interactable = false;
        waterSkeleton.PlayAni(0, "aniPlay", true);
        yield return sequencerController.Playing("PourWater");
        smoke.Active = true;
        waterSkeleton.PlayEmptyAni();
        SendBack(water);
        // The strainer gets its target only now, so the heads cannot be lifted out before the
        // water is in.
        strainer.AddContactObj(shrimpHeadContainer.Node);

        yield return Wait.Until(() => _stepIndex >= PotFoods);
        yield return NextStage(3, "Step2to3");
    }

    /// <summary>
    /// Serves both halves of the straining, told apart by whether the strainer is empty: the first
    /// contact picks the heads up, the second drops them into the can.
    /// </summary>
    private void OnStrainer(ContactToCatchObj tool, Node target)
    {
        var holding = tool.container;
        if (holding.Children.Count == 0)
        {
            var heads = target.Children[0];
            heads.SetParent(holding);
            heads.LocalPosition = Vec3.Zero;
            heads.Require<InteractObject>().SwitchState(HeadsInStrainer);
            // The target changes from the pot to the can's PlacePoint, so the next contact takes
            // the other branch.
            tool.ClearContactObj();
            tool.AddContactObj(transCan.Find("PlacePoint")!);
            // Raised by hand, since the strainer was still empty when it was touched and the touch
            // handler left the can down.
            MoveCan(CanUp);
            return;
        }

        var strained = holding.Children[0];
        // Leaving the strainer's node also empties it, so touching it later no longer raises the
        // can. The heads then hop and shrink away within the same second.
        strained.SetParent(target);
        strained.JumpLocalTo((0, -0.5f, 0), TossHeight, TossTime).Eased(Ease.Linear);
        strained.ScaleTo(Vec3.Zero, TossTime).Eased(Ease.Linear);
        tool.ClearContactObj();
        SetStageState(2);
        foodPotContainers.ForEach(spot => spot.Interactable = true);
    }

    private void MoveCan(float y) => transCan.MoveLocalYTo(y, CanTime).Eased(Ease.Linear);
}
