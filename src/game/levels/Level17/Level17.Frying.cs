/*
 * Runs two cooking stages as chains of callbacks, in which one move unlocks the next by setting
 * Interactable or by changing what the strainer can touch. The Wire methods set the first locks
 * and attach the handlers. The handlers count moves in _stepIndex, which other stages share, so it
 * has to be zero when a stage begins. EndStage takes the stage's index from zero, so stage 3
 * passes 2.
 */
namespace Game.Levels;

// Stage 3 melts the tallow and fries onion and coriander, which are strained out; stage 4 steeps seven spices in the oil.
public sealed partial class Level17
{
    /// <summary>
    /// The counts are compared with _stepIndex by equality. Spices also has to agree with the
    /// entries in ingredients and the children of potContainer.
    /// </summary>
    private const int FriedThings = 2, SpicesBeforeRedder = 3, Spices = 7;
    private const float MeltTime = 2;

    public InteractContainer beefTallowContainer = null!;
    public Node potOils = null!;
    public Skeleton potOilsSkeleton = null!;
    public List<InteractContainer> onionCilantroContainers = [];
    public InteractObject potButton = null!;
    public ContactToCatchObj strainer = null!;
    public Node fried = null!, trash = null!;

    public ContactToCatchObj strainerStep4 = null!;
    public InteractObject potButtonStep4 = null!;

    /// <summary>Its children are where the spices lie in the oil, in the order they go in.</summary>
    public Node potContainer = null!;

    public List<Node> ingredients = [];
    public Skeleton oilSkeleton2 = null!, oilSkeleton3 = null!;
    public int ingredientIndex;

    private void WireTallow()
    {
        potButton.Interactable = false;
        onionCilantroContainers.ForEach(container => container.Interactable = false);
        beefTallowContainer.Bind += tallow =>
        {
            tallow.Interactable = false;
            potButton.Interactable = true;
        };
        potButton.SetClick(MeltTallow);
        foreach (var container in onionCilantroContainers)
        {
            container.Bind += OnFrying;
            container.BindingFailed += _ => Refuse(container);
        }

        strainer.SetEvent(OnStrained);
    }

    /// <summary>
    /// The tallow shrinks to nothing while the oil grows to full size over the same 2 seconds. The
    /// places for the food open after that, so nothing can be fried before the fat has melted.
    /// </summary>
    private void MeltTallow()
    {
        potButton.Interactable = false;
        potButton.SwitchState(1);
        beefTallowContainer.Node.ScaleTo(Vec3.Zero, MeltTime).Eased(Ease.Linear);
        potOils.ScaleTo(Vec3.One, MeltTime).Eased(Ease.Linear)
            .Then(() => onionCilantroContainers.ForEach(container => container.Interactable = true));
    }

    private void OnFrying(InteractObject food)
    {
        food.Interactable = false;
        if (++_stepIndex == FriedThings)
            controller.PlayTrack("fry");
    }

    private void OnStrained(ContactToCatchObj tool, Node caught)
    {
        caught.Active = false;
        trash.Active = true;
        // Breaks off the touch first, because the strainer is still in the player's hand when it
        // is locked.
        InteractUtil.InterruptEvent(tool);
        tool.Interactable = false;
        EndStage(2, "Step3to4");
    }

    private void WireDipping()
    {
        potButtonStep4.Interactable = false;
        // The strainer has one contact at a time, so the spices can be taken in list order alone;
        // OnDipping moves the contact on.
        strainerStep4.AddContactObj(ingredients[0]);
        strainerStep4.SetEvent(OnDipping);
        potButtonStep4.SetClick(() =>
        {
            potButtonStep4.Interactable = false;
            potButtonStep4.SwitchState(1);
            EndStage(3, "Step4to5");
        });
    }

    /// <summary>
    /// Serves both halves of a dip, told apart by whether the strainer carries something. When it
    /// is empty, touched is a spice, which is picked up, and the pot becomes the next contact. When
    /// it is loaded, touched is the pot, and the spice is left there.
    /// </summary>
    private void OnDipping(ContactToCatchObj tool, Node touched)
    {
        if (tool.container.Children.Count == 0)
        {
            touched.SetParent(tool.container);
            touched.LocalPosition = Vec3.Zero;
            touched.Children[0].Active = false;
            touched.Children[1].Active = true;
            tool.ClearContactObj();
            tool.AddContactObj(potContainer);
            return;
        }

        var spice = tool.container.Children[0];
        spice.Children[0].Active = true;
        spice.Children[1].Active = false;
        // Uses ingredientIndex before it advances, so the first spice goes under the pot's child
        // 0.
        spice.SetParent(touched.Children[ingredientIndex]);
        (spice.LocalPosition, spice.Scale) = (Vec3.Zero, Vec3.One);
        InteractUtil.QBounce(tool, trans: spice);
        _stepIndex++;
        tool.ClearContactObj();
        ingredientIndex++;
        // The contacts were cleared above, so nothing can be dipped while a track plays. After the
        // third spice the index is 3, and the fourth is offered when the track ends. After the
        // seventh there is no next entry to offer, so the button is unlocked instead.
        switch (_stepIndex)
        {
            case SpicesBeforeRedder:
                controller.PlayTrack("Oil2to3", () => tool.AddContactObj(ingredients[ingredientIndex]));
                break;
            case Spices:
                controller.PlayTrack("Oil3to4", () => potButtonStep4.Interactable = true);
                break;
            default:
                tool.AddContactObj(ingredients[ingredientIndex]);
                break;
        }
    }
}
