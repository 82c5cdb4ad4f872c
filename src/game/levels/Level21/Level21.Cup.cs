/*
 * Runs two stages as coroutines, `MilkTea` and `Cup`, which wait on the player while drag and bind
 * handlers do the work. Each coroutine makes a small state object and passes it to its handlers;
 * beyond that, progress is read from which nodes are active. In the first stage the strainer must
 * be set before the leaves will brew, and the brew must finish before it can be scooped. In the
 * second, a single counter decides what the cup accepts next and which picture it shows.
 */
using System.Collections;

namespace Game.Levels;

// Stage 4 brews milk tea through a strainer in hot milk and ladles it into the teapot; stage 5 pours it into the cup over
// pearls and five toppings, then the lid and the straw go on.
public sealed partial class Level21
{
    private const float TeaPotRest = 0.68f, TeaPotPouring = 0.58f, TeaPotTipTime = 0.25f, TeaPourTime = 2;
    /// <summary>
    /// Distances within which a released or dragged thing counts as being at its target.
    /// </summary>
    private const float StrainerSetReach = 1.5f, LeavesReach = 0.8f, LeavesInReach = 1, PearlsReach = 1;
    /// <summary>
    /// `BrewTime` drives the countdown, the fading leaves, the rising tea and the vibration alike,
    /// so they end together.
    /// </summary>
    private const float BrewTime = 3, ScoopedTea = 0.9f, StrainerRise = 0.25f;
    /// <summary>
    /// The two indexes are values of `operateIndex` and must agree with the cases in `WantedKey`.
    /// </summary>
    private const int MilkOrderInStrainer = 5, StrawIndex = 8, IceIndex = 6;
    private const string Progress = "_Progress";

    public InteractObject switchObj003 = null!;
    public DynamicTextureHolder heaterHolder003 = null!;
    public InteractContainer milkContainer = null!;
    public Skeleton milkAni = null!, milkTeaAni = null!;
    public InteractObject strainer001 = null!, spatula = null!, longSpoon = null!;
    /// <summary>
    /// `strainer`, `milkTea002` and the node of `tea` also serve as flags: active means the
    /// strainer is set, the tea has been ladled out, the leaves are in.
    /// </summary>
    public Node strainer = null!, teaTrans001 = null!, teaTrans002 = null!, milk003 = null!, milkTea002 = null!;
    public SpriteRenderer tea = null!;

    public InteractObject teaPotObj = null!, drinkObj = null!, spoon = null!;
    public InteractContainer teaPotContainer = null!, objContainer = null!, lidContainer = null!;
    public SpriteRenderer teaPotSp = null!, teaSp = null!;
    public DynamicTextureHolder drinkHolder = null!;
    public Node pearlsBowl = null!;
    public List<InteractObject> objs = [];

    /// <summary>The key of what the cup wants at each fill, from the red beans to the straw.</summary>
    public static string? WantedKey(int operateIndex) => operateIndex switch
    {
        2 => "LV21_RedBeans002",
        3 => "LV21_TaroBalls002",
        4 => "LV21_Pudding002",
        5 => "LV21_GrassJelly002",
        6 => "LV21_IceCubes002",
        8 => "LV21_Straw",
        _ => null,
    };

    /// <summary>Every key the cup's opening takes.</summary>
    public IEnumerable<string> ToppingKeys() => Enumerable.Range(2, 7).Select(WantedKey).OfType<string>();

    private sealed class MilkTeaState
    {
        /// <summary>
        /// `caught` is shared by the spatula and the long spoon and cleared whenever either is let
        /// go. `cooked` is set once, when the brew has fully faded in.
        /// </summary>
        public bool isOpen, caught, cooked;
    }

    private sealed class CupState
    {
        /// <summary>How far the cup is filled: 0 tea, 1 pearls on the spoon, 2 to 6 toppings, 7 the lid, 8 the straw.</summary>
        public int operateIndex;
    }

    /// <summary>
    /// Goes from milk to heat to brewing to ladling and ends with the heater off. The coroutine
    /// handles only the milk and the switch; the tools report through their handlers.
    /// </summary>
    private IEnumerator MilkTea()
    {
        var state = new MilkTeaState();
        teaPotSp.Material!.Set(Progress, TeaPotRest);
        milkAni.Alpha = 0;
        switchObj003.Interactable = false;
        spatula.SetDragEvent(onDrag: () => SpatulaStep(state), onEndDrag: () => SpatulaRelease(state));
        longSpoon.SetDragEvent(onDrag: () => LongSpoonStep(state), onEndDrag: () => LongSpoonRelease(state));

        yield return milkContainer;
        // Closed at once so that nothing more can be dropped in while the milk fades up.
        milkContainer.Interactable = false;
        var milk = milkContainer.InteractObj!;
        yield return FadeSkeleton(milkAni, 1, PourTime);
        PlaySound("SFX_Cooking_Common_PourWater_Stop");
        // The bottle is freed from the container before it springs back, and only then can it be
        // picked up again.
        milk.UnBindContainer();
        milk.SwitchState(0);
        milk.SpringBack(canInterrupt: true);
        milk.Interactable = true;

        yield return Tapped(switchObj003);
        state.isOpen = true;
        SetHeater(switchObj003, heaterHolder003, true);
        milkAni.PlayAni(0, "aniStart", true);
        // Attached only after the heater is on, so letting go of the strainer before that does not
        // set it in the pot.
        strainer001.SetDragEvent(onEndDrag: SetStrainer);

        // `LongSpoonRelease` makes this node active when the tea has been ladled over; only then
        // does the second tap, which turns the heater off, count.
        yield return Wait.Until(() => milkTea002.Active);
        yield return Tapped(switchObj003);
        state.isOpen = false;
        SetHeater(switchObj003, heaterHolder003, false);
        SetStageState(9);
        milkTeaAni.PlayEmptyAni();
    }

    private void SetStrainer()
    {
        // A distance of exactly 1.5 is already too far.
        if (Vec2.Distance(strainer001.Position.XY, strainer.XY) >= StrainerSetReach)
            return;
        // The return home and further dragging are turned off before the strainer is taken from
        // the finger, so that neither works against the move to its place.
        strainer001.GoBack = false;
        strainer001.Interactable = false;
        strainer001.TakeFromFinger();
        // On arrival the dragged strainer is swapped for the fixed one, which opens the way for
        // `Brew`. The milk is lifted by adding to its position, so this must happen only once; the
        // strainer can no longer be dragged by then.
        strainer001.Adsorb(strainer, AdsorbTime, () =>
        {
            strainer.Active = true;
            strainer001.Node.Active = false;
            Vibrate(1);
            milkAni.Order = MilkOrderInStrainer;
            milkAni.Node.LocalPosition += (0, StrainerRise, 0);
            milkAni.Node.Scale = Vec3.One;
        });
    }

    /// <summary>
    /// Called throughout the drag; `caught` lets the scoop and its sound happen once per trip.
    /// </summary>
    private void SpatulaStep(MilkTeaState state)
    {
        if (state.caught || !Near(spatula, teaTrans001, LeavesReach))
            return;
        state.caught = true;
        spatula.SwitchState(1);
        PlaySound("SFX_Cooking_LV021_Scoop");
    }

    private void SpatulaRelease(MilkTeaState state)
    {
        // Leaves count only if none are in yet and they are dropped within 1 of the target.
        // Without the strainer they are lost and a broken heart shows, but the player can scoop
        // again.
        if (state.caught && !tea.Node.Active && Near(spatula, teaTrans002, LeavesInReach))
        {
            if (strainer.Active)
                Brew(state);
            else
                ShowHeart(tea.Node, isBroken: true);
        }

        state.caught = false;
        spatula.SwitchState(0);
    }

    private void Brew(MilkTeaState state)
    {
        tea.Node.Active = true;
        PlaySound("SFX_Cooking_LV021_Leaves");
        GameStepCounting.ShowCounting(teaTrans002.Position + (0, 1, 0), BrewTime);
        // Only the picture fades. The node stays active, so no second helping is taken, and
        // `LongSpoonStep` still uses its position as the spot to scoop from.
        tea.ToAlpha(0, BrewTime);
        milkTeaAni.Node.Active = true;
        milkTeaAni.Alpha = 0;
        // The plain milk is hidden only when the tea over it is fully opaque, and only from then
        // on can the long spoon pick up anything.
        FadeSkeleton(milkTeaAni, 1, BrewTime).Then(() =>
        {
            state.cooked = true;
            milkAni.Node.Active = false;
        });
        EffectUtil.Vibrate(this, 2, BrewTime, 0);
    }

    private void LongSpoonStep(MilkTeaState state)
    {
        // Nothing is scooped before the brew is done, with a tool already loaded, or after the tea
        // has been ladled out.
        if (!state.cooked || state.caught || milkTea002.Active || !longSpoon.TriggerCollider.Contains(tea.Node.XY))
            return;
        state.caught = true;
        milk003.Active = true;
        // The tea in the pot shrinks to 0.9 to show that some was taken; a release in the wrong
        // place sets it back to full size.
        milkTeaAni.Node.Scale = Vec3.All(ScoopedTea);
        PlaySound("SFX_Cooking_LV021_Scoop");
    }

    private void LongSpoonRelease(MilkTeaState state)
    {
        if (state.cooked && state.caught)
        {
            // The spoon must cover a point one unit above the teapot's tea, not the tea itself.
            if (longSpoon.TriggerCollider.Contains(milkTea002.XY + (0, 1)))
            {
                Vibrate(1);
                ParticleUtil.PlayParticle("Particles/NonUI/Complete01.template", milkTea002.Parent, true, Vec3.Zero,
                    sortingOrder: 50);
                // Ends the wait in `MilkTea` and also stops any further scooping.
                milkTea002.Active = true;
                PlaySound("SFX_Cooking_Common_FallWater");
            }
            else
                milkTeaAni.Node.Scale = Vec3.One;
        }

        state.caught = false;
        milk003.Active = false;
    }

    /// <summary>
    /// Closes both openings of the cup, attaches the handlers, then waits for the teapot and pours.
    /// After that the handlers move `operateIndex` on until it passes the straw.
    /// </summary>
    private IEnumerator Cup()
    {
        var state = new CupState();
        teaPotObj.SetTouchEvent(null, TeaPotReleased);
        teaSp.Material!.Set(Progress, 0);
        // Inactive means the tea has not been poured; `TeaPotReleased` refuses the pot once this
        // node is active.
        teaSp.Node.Active = false;
        lidContainer.Interactable = false;
        objContainer.Interactable = false;
        spoon.SetDragEvent(onDrag: () => SpoonStep(state), onEndDrag: () => SpoonRelease(state));
        foreach (var topping in objs)
        {
            topping.SetDragEvent(() => PickTopping(state, topping));
            topping.AfterSpringBack += () => topping.SwitchState(0);
        }

        objContainer.Bind += thing => IntoCup(state, thing);
        lidContainer.Bind += lid =>
        {
            // After the ice the counter stands at 7, where `WantedKey` gives null and no topping
            // fits. The lid sets it to 8, which makes the straw the next thing wanted.
            state.operateIndex = 8;
            drinkHolder.spriteName = "LV21_Drink008";
            lid.Node.Active = false;
            InteractUtil.QBounce(lid, null, drinkObj.Node);
        };

        yield return teaPotContainer;
        yield return PourTea();
        // The straw raises the counter from 8 to 9, which ends the stage.
        yield return Wait.Until(() => state.operateIndex > StrawIndex);
    }

    private void TeaPotReleased()
    {
        if (teaSp.Node.Active || !Over(teaPotObj, teaPotContainer))
            return;
        teaPotObj.GoBack = false;
        teaPotObj.Interactable = false;
        teaPotObj.TakeFromFinger();
        // Binding waits until the pot has finished moving, and that binding is what lets `Cup` go
        // on to `PourTea`. The level inside the pot changes over the same 0.25 seconds.
        teaPotObj.Adsorb(teaPotContainer.AdsorbTrans, TeaPotTipTime, () => teaPotObj.BindContainer(teaPotContainer, true));
        teaPotSp.Material!.ValueTo(Progress, TeaPotPouring, TeaPotTipTime).Eased(Ease.Linear);
    }

    private IEnumerator PourTea()
    {
        // Stays active after the pour, so the teapot can be picked up again but never poured
        // twice.
        teaSp.Node.Active = true;
        PlaySound("SFX_Cooking_Common_PourWater");
        yield return teaSp.Material!.ValueTo(Progress, 1, TeaPourTime).From(0).Eased(Ease.Linear);
        PlaySound("SFX_Cooking_Common_PourWater_Stop");
        teaPotObj.UnBindContainer();
        teaPotObj.SwitchState(0);
        teaPotObj.SpringBack(canInterrupt: true);
        teaPotObj.GoBack = true;
        teaPotObj.Interactable = true;
        teaPotSp.Material!.ValueTo(Progress, TeaPotRest, TeaPotTipTime).Eased(Ease.Linear);
        teaPotContainer.Node.Parent!.Active = false;
        // `SpoonStep` checks this node, so pearls can't be scooped before the tea is in.
        drinkHolder.Node.Active = true;
    }

    private void SpoonStep(CupState state)
    {
        if (!drinkHolder.Node.Active || state.operateIndex >= 1
            || Vec2.Distance(spoon.TriggerCollider.Node.XY, pearlsBowl.XY) > PearlsReach)
            return;
        // 1 means pearls on the spoon. A release away from the cup puts it back to 0, so they can
        // be scooped again.
        state.operateIndex = 1;
        spoon.SwitchState(1);
        objContainer.Interactable = true;
        PlaySound("SFX_Cooking_LV021_Scoop");
    }

    private void SpoonRelease(CupState state)
    {
        spoon.SwitchState(0);
        // Skips a spoon let go empty, and one used again after the pearls are already in the cup.
        if (state.operateIndex != 1)
            return;
        if (Over(spoon, objContainer))
        {
            state.operateIndex = 2;
            drinkHolder.spriteName = "LV21_Drink002";
            PlaySound("SFX_Cooking_LV021_Pearls");
            InteractUtil.QBounce(drinkObj);
        }
        else
            state.operateIndex = 0;
    }

    private void PickTopping(CupState state, InteractObject topping)
    {
        topping.SwitchState(1);
        // The cup opens only for the topping whose turn it is. At 2 the red beans open it, while
        // ice picked up then finds it closed.
        objContainer.Interactable = topping.Key == WantedKey(state.operateIndex);
    }

    private void IntoCup(CupState state, InteractObject thing)
    {
        // The straw finishes the level's last step: it vanishes into the cup and input is blocked.
        // The code still runs on, since the increment below is what ends `Cup`.
        if (state.operateIndex == StrawIndex)
        {
            SetStageState(10);
            thing.Node.Active = false;
            BlockInteract(true);
        }

        // Tested before the increment, while the counter still names the ice just dropped; from
        // here the lid can go on.
        if (state.operateIndex == IceIndex)
        {
            lidContainer.Interactable = true;
            PlaySound("SFX_Cooking_LV021_Ice");
        }

        state.operateIndex++;
        // The picture follows the new count: red beans dropped at 2 give 3 and `LV21_Drink003`.
        // The counter ends at 9, so one digit after the two zeros is enough.
        drinkHolder.spriteName = $"LV21_Drink00{state.operateIndex}";
        if (state.operateIndex != StrawIndex)
            InteractUtil.QBounce(drinkObj);
        thing.SwitchState(0);
        thing.UnBindContainer();
        // The topping goes home and can be touched again only once it has arrived.
        thing.SpringBack(() => thing.Interactable = true, canInterrupt: true);
    }
}
