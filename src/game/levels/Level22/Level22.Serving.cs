/*
 * Runs the serving loop and checks what was made against the order. Step2Start wires the handlers
 * once and brings in the first cat; CustomerEnters walks a cat in and then has ResetPlate ready
 * the plate. From there drops drive the flow: RollsInBowl opens the bowl to toppings, OnTopping
 * adds them to tempConfig, and BowlLifted opens the cat's container when tempConfig equals Order.
 * Serve then plays the farewell and leads to Left, which raises customerIndex and calls
 * CustomerEnters again. Throwing rolls or bowl away returns to ResetPlate with customerIndex
 * unchanged.
 */
namespace Game.Levels;

// Stage 2, at the counter: the cats come one by one; the rolls go into the bowl, the toppings on them, and the bowl to the
// cat. Rolls or a bowl dropped on the trash can are thrown away, and that cat's ice cream starts again.
public sealed partial class Level22
{
    private const float ArriveX = 1.95f, LeaveX = -10, TrashIn = -7.88f, TrashOut = -12.68f, TrashReach = 2;
    private const float SlideInFrom = 10;

    public static readonly string[] ToppingKeys = ["LV22_Sprinkles", "LV22_Nuts", "LV22_PoppingCandy"];

    public List<Skeleton> customerAni = [];
    public List<InteractContainer> customerContainer = [];
    public List<IceCreamConfig> customerConfig = [];

    public InteractObject rollBowl = null!;
    public List<InteractContainer> rollContainers = [];
    public InteractContainer matContainer = null!;
    public InteractObject trashCan = null!;

    /// <summary>The order of the cat at the counter.</summary>
    public IceCreamConfig Order => customerConfig[Math.Min(customerIndex, Customers - 1)];

    /// <summary>Whether the trash can is up, waiting for something to be thrown away.</summary>
    public bool TrashIsOut => trashCan.Node.Position.Y < -10;

    public void TrashCanMoveIn()
    {
        trashCan.Node.KillTweens();
        trashCan.Node.MoveLocalYTo(TrashIn, 0.25f).Eased(Ease.OutSine);
    }

    public void TrashCanMoveOut()
    {
        trashCan.Node.KillTweens();
        trashCan.Node.MoveLocalYTo(TrashOut, 0.25f).Eased(Ease.InSine);
    }

    /// <summary>
    /// The plate counters are zeroed here because ResetPlate leaves fruitIndex1, fruitIndex2,
    /// finalIndex, mixing and isRolling as they are. Handlers are added with +=, so a second call
    /// would make each drop act twice.
    /// </summary>
    private void Step2Start()
    {
        currentStage = stage2;
        BlockInteract(false);
        (customerIndex, fruitIndex1, fruitIndex2, finalIndex, mixing, rollingIndex, isRolling) = (0, 0, 0, 0, 0, 0, false);
        tempConfig.Reset();
        color = Color.White;
        fadeMat.Color = color;
        CustomerEnters();

        WirePlate();
        foreach (var place in customerContainer)
        {
            place.Bind += _ => Serve();
            place.BindingFailed += _ => customerAni[customerIndex].Play("aniSad").Then(Idle);
        }

        iceCreamRollAll.SetTouchEvent(RollsLifted, RollsLetGo);
        iceCreamRollAll.AfterSpringBack = () => iceCreamRollAll.SwitchState(0);
        rollBowl.SetDragEvent(onBeginDrag: BowlLifted, onEndDrag: BowlLetGo);
        foreach (var place in rollContainers)
        {
            place.Bind += _ => RollsInBowl();
            place.UnBind += rolls => rolls.SetMask(Masking.None);
        }

        matContainer.Bind += OnTopping;
        // Each of these is opened by the step before it: fruitContainer when the scoop track ends,
        // the rolls by Rolled, matContainer by RollsInBowl, the bowl by OnTopping.
        rollBowl.Interactable = iceCreamRollAll.Interactable = false;
        fruitContainer.Interactable = matContainer.Interactable = false;
        mixing = 0;
        _stage2Started = true;
    }

    /// <summary>
    /// The holder is what walks, carrying the cat. Its Children[1] grows on arrival, and HasArrived
    /// waits for that scale to pass 0.99, so the hints depend on this child order.
    /// </summary>
    private Node Holder(int customer) => customerAni[customer].Node.Parent!;

    private void Idle() => customerAni[customerIndex].Play("aniIdle", loop: true);

    private void CustomerEnters()
    {
        var (customer, holder) = (customerAni[customerIndex], Holder(customerIndex));
        customer.Play("aniEnter", loop: true);
        PlaySound("SFX_Cooking_LV022_CatSteps");
        holder.MoveLocalXTo(ArriveX, 1).Then(() =>
        {
            customer.Play("aniIdle", loop: true);
            holder.Children[1].ScaleTo(1, 0.5f);
            PlaySound("SFX_Cooking_LV022_Order");
            ResetPlate();
        });
        // The sauce and cheese bottles join with the second cat: placed 10 units to the right of
        // their saved places, they spring back into them.
        if (customerIndex != 1)
            return;
        foreach (var bottle in new[] { sauceBottle, cheeseBottle })
        {
            bottle.Node.Active = true;
            bottle.Node.Position = bottle.SavePos + (SlideInFrom, 0, 0);
            bottle.SpringBack(canInterrupt: true);
        }
    }

    private void RollsLifted()
    {
        iceCreamRollAll.SwitchState(1);
        TrashCanMoveIn();
    }

    /// <summary>
    /// Runs wherever the rolls are released; 2 units or more from the can they are kept and the can
    /// goes down again.
    /// </summary>
    private void RollsLetGo()
    {
        if (Vec2.Distance(iceCreamRollAll.Node.XY, trashCan.Node.XY) >= TrashReach)
        {
            TrashCanMoveOut();
            return;
        }

        var rolls = iceCreamRollAll;
        rolls.TakeFromFinger();
        rolls.GoBack = false;
        rolls.Interactable = false;
        rolls.Adsorb(trashCan.Node.Children[1], 0.25f, () =>
        {
            // By the time rolls exist, Mix has zeroed the fruit indices and CutStrips finalIndex,
            // so ResetPlate can start the same order afresh.
            rolls.GoBack = true;
            rolls.SpringBack(0);
            ResetPlate();
            TrashFeedback();
        });
    }

    private void RollsInBowl()
    {
        iceCreamRollAll.SetMask(Masking.Outside);
        matContainer.Interactable = true;
        rollBowl.Node.PunchScale((0.1f, 0.2f, 0), 0.5f, vibrato: 6, elasticity: 1);
    }

    private void OnTopping(InteractObject topping)
    {
        rollBowl.Interactable = true;
        topping.UnBindContainer();
        topping.SpringBack(canInterrupt: true);
        topping.Interactable = true;
        // Any key other than nuts or popping candy counts as sprinkles.
        var kind = topping.Key switch { "LV22_Nuts" => 1, "LV22_PoppingCandy" => 2, _ => 0 };
        var shown = matContainer.Node.Children[kind];
        // A topping already shown is not added twice, so the sum stays decodable: sprinkles and
        // popping candy give 1 + 9 = 10, which ToppingsOf turns back into 0 and 2.
        if (shown.Active)
            return;
        shown.Active = true;
        rollBowl.Node.PunchScale((0.1f, 0.2f, 0), 0.5f, vibrato: 6, elasticity: 1);
        tempConfig.DecoIndex += (kind + 1) * (kind + 1);
        // This compares the toppings alone; fruit, cheese and sauce are checked in BowlLifted.
        if (tempConfig.DecoIndex == Order.DecoIndex)
            ParticleUtil.PlayParticle("Particles/NonUI/Complete02.template", matContainer.AdsorbTrans, true, Vec3.Zero, 1,
                SortingLayers.Default, 100);
    }

    private void BowlLifted()
    {
        var matches = tempConfig.IsMatch(Order);
        if (!matches)
            TrashCanMoveIn();
        customerContainer[customerIndex].Interactable = matches;
    }

    private void BowlLetGo()
    {
        // TrashIsOut is true while the can is below -10, that is, lowered. BowlLifted leaves it
        // there for a matching bowl, so there is nothing to throw into.
        if (TrashIsOut)
            return;
        if (Vec2.Distance(rollBowl.Node.XY, trashCan.Node.XY) >= TrashReach)
        {
            TrashCanMoveOut();
            return;
        }

        matContainer.Interactable = false;
        var bowl = rollBowl;
        bowl.TakeFromFinger();
        bowl.GoBack = false;
        bowl.Interactable = false;
        bowl.Adsorb(trashCan.Node.Children[1], 0.25f, () =>
        {
            bowl.GoBack = true;
            iceCreamRollAll.UnBindContainer();
            iceCreamRollAll.SpringBack(0);
            ResetPlate();
            // The Active flags record which toppings are in the bowl; left on, they would make
            // OnTopping ignore the same toppings next time.
            foreach (var shown in matContainer.Node.Children)
                shown.Active = false;
            ResetBowl();
            TrashFeedback();
        });
    }

    private void Serve()
    {
        matContainer.Interactable = false;
        var (customer, holder) = (customerAni[customerIndex], Holder(customerIndex));
        this.SendEvent(new ShowHeartEvent(holder.Position + (0, 5, 0), isBroken: false));
        PlaySound("SFX_Cooking_LV022_Happy");
        customer.Play("aniHappy").Then(() =>
        {
            customer.Play("aniLeave", loop: true);
            holder.Children[1].Active = false;
            holder.MoveLocalXTo(LeaveX, 1.5f).Then(Left);
        });
    }

    private void Left()
    {
        // Each cat owns three stage steps, mixed, rolled and served: for customerIndex 1 these are
        // 4, 5 and 6. This must come before the increment.
        SetStageState(customerIndex * 3 + 3);
        var served = customerContainer[customerIndex];
        // After the last cat customerIndex stays at Customers, which HasArrived reads as nobody
        // present and Order clamps to the last entry.
        if (++customerIndex == Customers)
            return;
        foreach (var roll in iceCreamRoll)
        {
            roll.SwitchState(0);
            roll.Node.Active = false;
        }

        // Unbinding also clears the bowl mask, through the UnBind handler set in Step2Start.
        iceCreamRollAll.UnBindContainer();
        iceCreamRollAll.SpringBack(0);
        foreach (var shown in matContainer.Node.Children)
            shown.Active = false;
        if (served.InteractObj == rollBowl)
            rollBowl.UnBindContainer();
        ResetBowl();
        CustomerEnters();
    }

    /// <summary>A fresh bowl pops up in its place.</summary>
    private void ResetBowl()
    {
        var bowl = rollBowl;
        bowl.Order = bowl.SaveOrder;
        bowl.Node.Position = bowl.SavePos;
        bowl.Node.Scale = Vec3.Zero;
        bowl.Node.LocalEuler = Vec3.Zero;
        bowl.Node.ScaleTo(bowl.SaveScale, 0.25f);
    }

    private void TrashFeedback()
    {
        ParticleUtil.PlayParticle("Particles/NonUI/Discard01.template", trashCan.Node, true,
            trashCan.Node.Children[1].LocalPosition, 1, SortingLayers.Default, 0);
        // The can is lowered from the bounce's callback, so it stays up while it reacts.
        InteractUtil.QBounce(trashCan, TrashCanMoveOut);
    }
}
