/*
 * Handles the player's work on a bowl, as touch handlers that check stage3state and move it on.
 * Taps open the machine and, once the ordered fruit is in the hopper, start Shave, which fades the
 * ice into the cup and unlocks it. Tipping the cup passes the fruit number from iceState to
 * snowStates; then come the milk, if ordered, and the toppings. Listeners set up in WireShop turn
 * changes in snowStates into pictures, and parts that land add to seasoningCountState, for which
 * FillOrder waits. WireShop has to run before the shop opens, since it makes the entries of
 * snowStates.
 */
using System.Collections;

namespace Game.Levels;

// One bowl: shave the ordered fruit, tip the ice out, pour the milk if it is wanted, and add the toppings.
public sealed partial class Level3
{
    /// <summary>
    /// The steps of one bowl in rising order. FillOrder tests for stage3_ice_put or later with a
    /// comparison, so a new step must keep the order.
    /// </summary>
    public const int stage3_ice_machine_ready = 0, stage3_ice_machine_open = 1, stage3_ice_machine_fruit_put = 2;
    public const int stage3_ice_machine_running = 4, stage3_ice_machine_finish = 5, stage3_ice_put = 6;
    public const int stage3_snow_milk_put = 7, stage3_candy_put = 8, stage3_hand_to_cat = 9;
    public const string FruitPrefix = "Fruit_", ToppingPrefix = "Seasoning_";
    public const string Snow = nameof(SeasoningType.Snow), Milk = nameof(SeasoningType.SnowMilk);

    private const float ShavingTime = 3, PlacingTime = 0.2f;

    public readonly BindableProperty<int> stage3state = new(-1);

    /// <summary>What the serving bowl shows of each part: -1 for nothing, the fruit's number for the ice, else 1.</summary>
    public readonly Dictionary<string, BindableProperty<int>> snowStates = [];

    public InteractObject iceMachine = null!, iceBowl = null!, snowMilk = null!;

    /// <summary>The machine's lid, and its body.</summary>
    public Skeleton iceMachineSkeletonFront = null!, iceMachineSkeletonBack = null!;

    public Skeleton snowMilkSkeletonAnimation = null!;
    public InteractContainer fruitContainer = null!, iceBowlContainer = null!, snowContainer = null!,
        pourSnowMilkContainer = null!;
    public SpriteRenderer iceSpriteRenderer = null!;
    public DynamicTextureHolder iceDynamicTextureHolder = null!, snowDynamicTextureHolder = null!;
    public Node snowBowl = null!, pointFront = null!, pointHeart1 = null!, pointHeart2 = null!;

    /// <summary>The hidden originals of the fruit and the toppings, which never run out.</summary>
    public List<InteractObject> touchToCreateNewList = [];

    /// <summary>The number of the fruit whose ice is in the bowl under the machine.</summary>
    private readonly BindableProperty<int> iceState = new(-1);

    private Vec3 savedLidPosition;
    private InteractObject? currentFruit;

    private bool HasIce => snowStates[Snow].Value > 0;

    /// <summary>Shows or hides one part of a bowl. On the sign it is simply there; in the real bowl it arrives.</summary>
    public void SetSnowBowl(Node bowl, string seasoning, int state, bool isBrand)
    {
        // Children[1] is the bowl's group of pictures, whose names match SeasoningType. For the
        // ice, state 2 picks the picture LV3_Snow002.
        var part = bowl.Children[1].Find(seasoning)!.Require<SpriteRenderer>();
        part.Enabled = state > 0;
        if (state > 0 && seasoning == Snow)
            part.Node.Require<DynamicTextureHolder>().spriteName = $"LV3_Snow{state:D3}";
        if (state < 1 || isBrand)
            return;
        if (seasoning is Snow or Milk)
        {
            part.Faded().ToAlpha(1, Beat);
            return;
        }

        part.Node.Require<MotionSequencerController>().Play(0);
        PlaySound("SFX_Tips_Common_Supplies");
    }

    public InteractObject TouchToCreateNew(InteractObject template)
    {
        // The copy shares its template's parent and starts in state 0, the heap in the tub.
        // Touching it calls Take, which lays out another copy before this one switches to the
        // piece in the hand.
        var copy = template.Node.Clone(template.Node.Parent).Require<InteractObject>();
        copy.Node.Active = copy.Interactable = true;
        copy.SwitchState(0);
        copy.SetTouchEvent(() => Take(copy, template), () => OnSupplyReleased(copy));
        return copy;
    }

    private void WireShop()
    {
        savedLidPosition = iceMachineSkeletonFront.Node.LocalPosition;
        // The listener runs at once with -1, so the bowl starts empty.
        foreach (var name in Enum.GetNames<SeasoningType>())
            (snowStates[name] = new(-1)).Register(state => SetSnowBowl(snowBowl, name, state, isBrand: false), callNow: true);

        iceBowl.Node.XY = iceBowlContainer.Node.XY;
        iceBowl.Node.SetParent(iceBowlContainer.Node);
        iceBowl.InitSaveData();
        iceBowl.AfterSpringBack += () => iceBowl.Node.SetParent(iceBowlContainer.Node);
        iceBowl.SetTouchEvent(null, OnIceReleased);
        iceState.Register(OnIceState, callNow: true);
        // The cup can be lifted only while it holds finished ice; the move to stage3_ice_put locks
        // it again.
        stage3state.Register(state => iceBowl.Interactable = state == stage3_ice_machine_finish, callNow: true);

        iceMachine.SetClick(OnMachineTapped);
        snowMilk.SetTouchEvent(null, OnMilkReleased);
        snowPlate.SetTouchEvent(null, OnTrayReleased);
        touchToCreateNewList.ForEach(template => TouchToCreateNew(template.Hidden()));
        ResetSnowPlate();
        pointBrand.Active = false;
    }

    private void OnIceState(int fruit)
    {
        // Choosing a fruit sets the pictures but leaves the cup transparent, and Shave fades the
        // ice in. Tipping the cup sets -1, which clears the colour for the next bowl.
        if (fruit < 1)
            iceSpriteRenderer.Color = Global.TransparentColor;
        else
            (iceDynamicTextureHolder.spriteName, snowDynamicTextureHolder.spriteName) =
                ($"LV3_BowlSnow{fruit:D3}", $"LV3_Snow{fruit:D3}");
    }

    private void OnMachineTapped()
    {
        if (stage3state.Value == stage3_ice_machine_ready)
        {
            stage3state.Value = stage3_ice_machine_open;
            iceMachineSkeletonFront.Node.MoveLocalTo(pointFront.LocalPosition, Beat);
            FinishIfCurrent(MachineHint);
        }
        else if (stage3state.Value == stage3_ice_machine_fruit_put && currentFruit.Exists())
        {
            // Set before the coroutine starts, so that a second tap or another fruit is turned
            // away while the machine runs.
            stage3state.Value = stage3_ice_machine_running;
            Run(Shave(currentFruit));
        }
    }

    private IEnumerator Shave(InteractObject fruit)
    {
        Skeleton[] machine = [iceMachineSkeletonFront, iceMachineSkeletonBack];
        yield return iceMachineSkeletonFront.Node.MoveLocalTo(savedLidPosition, Beat);
        fruit.Node.Active = false;
        iceMachineSkeletonBack.Skin = $"Surface{iceState.Value}";
        Array.ForEach(machine, part => part.Play("aniEnter", loop: true));
        PlaySound("SFX_Cooking_LV003_IceShaverWork");
        InteractUtil.Vibrate(this, 2, ShavingTime, interval: 0.1f);
        // This fade is also the clock: the machine runs for as long as it lasts, 3 seconds.
        yield return iceSpriteRenderer.ToAlpha(1, ShavingTime);

        Array.ForEach(machine, part => part.PlayEmpty(blend: 0.2f));
        fruit.Node.Destroy();
        stage3state.Value = stage3_ice_machine_finish;
    }

    private void Take(InteractObject copy, InteractObject template)
    {
        TouchToCreateNew(template);
        copy.SwitchState(1);
    }

    private void OnSupplyReleased(InteractObject copy)
    {
        copy.Interactable = false;
        // Seasoning_Chocolate gives Chocolate and Fruit_3 gives 3, so a key needs one of the two
        // prefixes. A topping piece is destroyed even when accepted, as the bowl shows its own
        // picture; an accepted fruit lives on in the hopper.
        if (copy.Key!.StartsWith(ToppingPrefix, StringComparison.Ordinal))
            TryTopping(copy.Key[ToppingPrefix.Length..], copy.Node.XY);
        else if (TryFruit(copy, int.Parse(copy.Key[FruitPrefix.Length..])))
            return;
        copy.Node.Destroy();
    }

    private bool TryFruit(InteractObject fruit, int number)
    {
        var isOpen = stage3state.Value is stage3_ice_machine_open or stage3_ice_machine_fruit_put;
        if (!isOpen || !fruitContainer.collider.Contains(fruit.Node.XY))
            return false;
        if (number != GetCurrentSeasoning(Snow))
        {
            ShowHeart(pointHeart1, isBroken: true);
            return false;
        }

        // A second right piece replaces the first, together with the two copies that hang from it.
        currentFruit.OrNull()?.Node.Destroy();
        (currentFruit, iceState.Value) = (fruit, number);
        FillHopper(fruit);
        return true;
    }

    // One piece from the hand becomes three in the hopper.
    private void FillHopper(InteractObject fruit)
    {
        var (first, places) = (fruit.Node, fruitContainer.Node.Children);
        first.SetParent(fruitContainer.Node);
        first.MoveLocalTo(places[0].LocalPosition, PlacingTime).Then(() =>
        {
            // A replacement may land after the machine was tapped; without this test it would set
            // the state back from running to fruit_put.
            if (stage3state.Value == stage3_ice_machine_open)
                stage3state.Value = stage3_ice_machine_fruit_put;
        });
        // The copies are children of the first piece, so their places are taken relative to
        // places[0], and they vanish with it in Shave.
        foreach (var place in new[] { places[1], places[2] })
            fruit.StateObjs[1].Clone(first).MoveLocalTo(place.LocalPosition - places[0].LocalPosition, PlacingTime);
        PlaySound("SFX_Cooking_LV003_Hopper");
    }

    private void TryTopping(string name, Vec2 at)
    {
        // Missing the bowl, or having no ice in it, gets no answer. Over the ice, a broken heart
        // meets a topping that was not ordered, is there already, or comes before the ordered
        // milk.
        if (!HasIce || !snowContainer.collider.Contains(at))
            return;
        if (stage3state.Value != stage3_snow_milk_put || snowStates[name].Value > 0 || GetCurrentSeasoning(name) < 0)
        {
            ShowHeart(pointHeart2, isBroken: true);
            return;
        }

        snowStates[name].Value = 1;
        seasoningCountState.Value++;
    }

    /// <summary>
    /// The right side of the swap is read before iceState becomes -1, so the bowl gets the fruit
    /// number. The bowl is filled before the state moves on, because that state lets FillOrder
    /// continue.
    /// </summary>
    private void OnIceReleased()
    {
        if (!snowContainer.collider.Contains(iceBowl.Node.XY))
            return;
        (snowStates[Snow].Value, iceState.Value) = (iceState.Value, -1);
        stage3state.Value = stage3_ice_put;
        seasoningCountState.Value++;
        PlaySound("SFX_Cooking_LV003_TipIce");
    }

    private void OnMilkReleased()
    {
        var isOffered = HasIce && snowStates[Milk].Value != 1 && snowContainer.collider.Contains(snowMilk.Node.XY);
        if (isOffered && GetCurrentSeasoning(Milk) >= 0)
        {
            snowMilk.TakeFromFinger();
            Run(PourMilk());
            return;
        }

        if (isOffered)
            ShowHeart(pointHeart2, isBroken: true);
    }

    private IEnumerator PourMilk()
    {
        // Locked until the bottle has sprung back, so that it cannot be poured twice.
        snowMilk.Interactable = false;
        snowMilk.Order = InteractObject.HeldOrder + 1;
        yield return snowMilk.Node.MoveTo(pourSnowMilkContainer.AdsorbTrans.Position, PlacingTime);
        PlaySound("SFX_Cooking_LV002_Ketchup");
        snowStates[Milk].Value = 1;
        yield return Playing(snowMilkSkeletonAnimation, "aniStart");

        Bounce(snowBowl.Children[1].Find(Milk)!);
        snowMilkSkeletonAnimation.PlayEmpty();
        snowMilk.SpringBack(() => snowMilk.Interactable = true);
        stage3state.Value = stage3_snow_milk_put;
        seasoningCountState.Value++;
        FinishIfCurrent(MilkHint);
    }
}
