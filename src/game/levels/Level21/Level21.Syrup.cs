/*
 * Drives two stages as coroutines, Tidying and then Syrup. Tidying polls the counts of two
 * container lists. Syrup waits on the kettle and the heater switch, while the ladle's handlers
 * LadleStep and LadleRelease do the work between them through a shared SyrupState, whose
 * operateIndex decides what is accepted next. Countdowns advance that index when melting and
 * soaking end, and StartStirring and Stir bring it to 9, which lets Syrup go on to switch the
 * heater off.
 */
using System.Collections;

namespace Game.Levels;

// Stage 1 puts ten things away; stage 2 melts brown sugar into black syrup, ladles some out, and stirs flour into the rest
// until it is a dough.
public sealed partial class Level21
{
    private const int Items = 10;
    /// <summary>
    /// A full stir takes about 1 / 0.003, or 334, drag steps. TakenSyrup is the scale of the syrup
    /// left in the pot, not the amount removed.
    /// </summary>
    private const float HeapReach = 1, PotReach = 1.2f, BowlReach = 1, MixStep = 0.003f, TakenSyrup = 0.9f;
    /// <summary>
    /// MeltTime equals CountTime, so the fades end together with the countdown that moves the stage
    /// on; change them together.
    /// </summary>
    private const float MeltTime = 2, BowlAwayDelay = 1, BowlAwayTime = 0.5f, BowlAwayX = 10;

    public List<InteractContainer> leaveContainer001 = [], leaveContainer002 = [];

    public InteractContainer kettleContainer = null!;
    public InteractObject switchObj = null!;
    public DynamicTextureHolder heaterHolder001 = null!;
    public Skeleton water002 = null!;

    public InteractObject ladleObj = null!;
    public Node ladleBlackSyrup = null!, mixTrans = null!;

    public Node powder002 = null!, powder001 = null!, bow002 = null!, blackSyrup002 = null!;
    public SpriteRenderer powder004 = null!, powder005 = null!, blackSyrup004 = null!, blackSyrup005 = null!, dough001 = null!;
    public Skeleton blackSyrupAni = null!;

    /// <summary>How far stage 2 has come; see <see cref="SyrupState.operateIndex"/>.</summary>
    private sealed class SyrupState
    {
        /// <summary>
        /// 0 waiting for the kettle, 1 water in the pot, 2 boiling, 3 the sugar melts, 4 syrup ready, 5 flour wanted,
        /// 6 the flour soaks, 7 ready to stir, 8 stirring, 9 the dough is done.
        /// </summary>
        public int operateIndex;

        public bool isOpen;

        /// <summary>What the ladle holds in this drag: 0 nothing, 1 sugar, 2 flour, 3 syrup.</summary>
        public int catchIndex;

        public float mixingProgress;
    }

    private IEnumerator Tidying()
    {
        // Joined once up front, so the repeated check below doesn't rebuild the list.
        var places = leaveContainer001.Concat(leaveContainer002).ToList();
        yield return Wait.Until(() => TakenInAll(places) >= Items);
    }

    // Asked every step while the level waits, so a plain loop rather than a query.
    private static int TakenInAll(List<InteractContainer> places)
    {
        var taken = 0;
        foreach (var place in places)
            taken += place.TakenCount;
        return taken;
    }

    private IEnumerator Syrup()
    {
        var state = new SyrupState();
        switchObj.Interactable = false;
        water002.Alpha = 0;
        ladleObj.SetDragEvent(onDrag: () => LadleStep(state), onEndDrag: () => LadleRelease(state));

        yield return PourKettle(kettleContainer, water002);
        state.operateIndex = 1;
        yield return Tapped(switchObj);
        state.isOpen = true;
        SetHeater(switchObj, heaterHolder001, true);
        state.operateIndex = 2;
        water002.PlayAni(0, "aniStart", true);

        yield return Wait.Until(() => state.operateIndex == 9);
        yield return Tapped(switchObj);
        state.isOpen = false;
        SetHeater(switchObj, heaterHolder001, false);
        SetStageState(3);
    }

    /// <summary>
    /// At 7 and 8 the ladle serves for stirring and picks nothing up. Otherwise sugar and flour can
    /// be lifted even when they aren't wanted yet, because LadleRelease decides whether they count.
    /// </summary>
    private void LadleStep(SyrupState state)
    {
        if (state.catchIndex > 0)
            return;
        switch (state.operateIndex)
        {
            case 7:
                if (Over(ladleObj, kettleContainer))
                    StartStirring(state);
                return;
            case 8:
                Stir(state);
                return;
        }

        if (Near(ladleObj, powder002, HeapReach))
            (state.catchIndex, _) = (1, Switch(ladleObj, 2));
        else if (Near(ladleObj, powder001, HeapReach))
            (state.catchIndex, _) = (2, Switch(ladleObj, 3));
        else if (state.operateIndex == 4 && Near(ladleObj, water002.Node, PotReach))
        {
            // The water is hidden by now, but its node still marks where the pot is. The syrup
            // shrinks to 0.9 as a ladleful leaves, and LadleRelease restores it if the bowl is
            // missed.
            state.catchIndex = 3;
            ladleBlackSyrup.Active = true;
            blackSyrupAni.Node.Scale = Vec3.All(TakenSyrup);
        }
    }

    /// <summary>
    /// Hands the state back so that the call can sit inside the tuple assignments of LadleStep.
    /// </summary>
    private static int Switch(InteractObject thing, int state)
    {
        thing.SwitchState(state);
        return state;
    }

    /// <summary>
    /// Takes the ladle from the player and draws it to mixTrans. It is locked on the way and
    /// operateIndex stays 7 until it arrives, so Stir can't run before the circling drag is set up.
    /// GoBack is off so that letting go between strokes doesn't send it home.
    /// </summary>
    private void StartStirring(SyrupState state)
    {
        ladleObj.GoBack = false;
        InteractUtil.InterruptEvent(ladleObj);
        ladleObj.Interactable = false;
        ladleObj.Adsorb(mixTrans, AdsorbTime, () =>
        {
            ladleObj.Order = 20;
            ladleObj.SwitchState(1);
            ladleObj.SetDragType(DragType.AroundPoint);
            ladleObj.Interactable = true;
            state.operateIndex = 8;
        });
    }

    /// <summary>
    /// Adds a step for each drag callback, without the check for movement that Roll makes.
    /// </summary>
    private void Stir(SyrupState state)
    {
        Vibrate(2);
        state.mixingProgress = Math.Clamp(state.mixingProgress + MixStep, 0, 1);
        if (state.mixingProgress >= 1)
        {
            // Ends the wait in Syrup. The ladle then gets back the ordinary drag that
            // StartStirring replaced.
            state.operateIndex = 9;
            ladleObj.SwitchState(0);
            ladleObj.GoBack = true;
            InteractUtil.InterruptEvent(ladleObj);
            ladleObj.SetDragType(DragType.FollowFinger);
            ladleObj.SpringBack(canInterrupt: true);
        }

        // The two layers come in one after the other: at progress 0.5 blackSyrup005 reaches 1 with
        // dough001 still at 0, and at 0.75 dough001 is at 0.5.
        blackSyrup005.Alpha = 2 * state.mixingProgress;
        dough001.Alpha = Math.Clamp(2 * state.mixingProgress - 1, 0, 1);
    }

    /// <summary>
    /// Sugar or flour let go at the wrong time or place matches no case: the ladle is emptied and
    /// the stage stays where it was.
    /// </summary>
    private void LadleRelease(SyrupState state)
    {
        switch (state.catchIndex)
        {
            // Nothing is held while stirring, so returning here keeps the ladle in the state that
            // StartStirring gave it.
            case 0:
                return;
            case 1 when state.operateIndex == 2 && Near(ladleObj, powder004.Node, PotReach):
                // Leaving 2 at once refuses a second load of sugar during the melt; the flour case
                // does the same by leaving 5.
                state.operateIndex = 3;
                powder004.Alpha = 1;
                powder004.ToAlpha(0, MeltTime);
                blackSyrupAni.Node.Active = true;
                blackSyrupAni.Alpha = 0;
                FadeSkeleton(blackSyrupAni, 1, MeltTime, Ease.OutQuad);
                PlaySound("SFX_Cooking_LV021_Sugar");
                GameStepCounting.ShowCounting(water002.Node.Position + (0, 1, 0), CountTime, () =>
                {
                    SetStageState(1);
                    water002.Node.Active = false;
                    state.operateIndex = 4;
                });
                break;
            case 2 when state.operateIndex == 5 && Near(ladleObj, powder005.Node, PotReach):
                state.operateIndex = 6;
                powder005.Alpha = 1;
                ParticleUtil.PlayParticle("Particles/NonUI/SprinkleFlour.template", powder005.Node, true, Vec3.Zero,
                    sortingOrder: powder005.Order + 1);
                powder005.ToAlpha(0, MeltTime);
                blackSyrup004.ToAlpha(1, MeltTime);
                GameStepCounting.ShowCounting(water002.Node.Position + (0, 1, 0), CountTime, () => state.operateIndex = 7);
                break;
            case 3:
                if (Near(ladleObj, blackSyrup002, BowlReach))
                {
                    SetStageState(2);
                    state.operateIndex = 5;
                    blackSyrup002.Active = true;
                    PlaySound("SFX_Cooking_Common_FallWater");
                    bow002.MoveLocalXTo(BowlAwayX, BowlAwayTime).After(BowlAwayDelay);
                }
                else
                    blackSyrupAni.Node.Scale = Vec3.One;

                ladleBlackSyrup.Active = false;
                break;
        }

        state.catchIndex = 0;
        ladleObj.SwitchState(0);
    }
}
