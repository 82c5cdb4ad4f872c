/*
 * Runs the pearl stage from one coroutine, Pearls, which attaches the drag, click and bind
 * handlers and then waits on the kettle, the heater switch and the strainer. The dough and the pot
 * thus advance side by side and meet at pearlsContainer, which opens once the heater is on. On the
 * dough side a finished step arms the next: OnDoughOnBoard or DustBoard, StartRolling, Roll,
 * TapDough, Thin, OnCut, ShowPiece, TapPiece. The handlers share one PearlsState, which carries
 * progress between them. StrainerRelease ends the stage's long wait by setting strained.
 */
using System.Collections;

namespace Game.Levels;

// Stage 3 rolls the dough flat, taps it into a strip, thins the strip and cuts it into eight pieces that are tapped into
// pearls; the pearls boil in the pot with black syrup and are strained into a bowl.
public sealed partial class Level21
{
    /// <summary>
    /// Progress runs from 0 to 1, so 0.005 a step takes about 200 counted moves of the pin, and
    /// 0.01 about 100 of the strip. ThinnestStrip is the share of height taken away, not the height
    /// left: the strip ends at 1 - 0.8 = 0.2.
    /// </summary>
    private const float RollStep = 0.005f, ThinStep = 0.01f, FlipEvery = 0.1f, ThinnestStrip = 0.8f;
    private const float SyrupReach = 1.75f, StrainerReach = 1.2f, PearlBowlReach = 1, FlourTime = 0.5f;
    private const float BouncePower = 1.1f, BounceTime = 0.2f, JumpTime = 0.2f, PileScale = 0.8f, PileGrowTime = 0.25f;
    private const float StripArrival = 0.1f, SyrupFade = 0.5f, CookTime = 2;
    /// <summary>
    /// Must match the number of entries in pearls001: OnCut derives indexes into that list from it,
    /// and TapPiece waits for this many taps.
    /// </summary>
    private const int Pieces = 8;

    public InteractContainer kettleContainer002 = null!, pearlsContainer = null!;
    public InteractObject switchObj002 = null!;
    public DynamicTextureHolder heaterHolder002 = null!;
    public Skeleton water002_2 = null!, blackSyrupAni002 = null!;

    public InteractObject doughObj = null!, rollingPin = null!, doughObj003 = null!;
    public InteractContainer doughContainer = null!, rollingPinContainer = null!;
    public Node powder001_2 = null!, powder003 = null!;
    public ChoppingBoardController cuttingBoard = null!;
    public CutStep cutStep = null!;

    public InteractObject ladleObj002 = null!;
    public Node blackSyrup002_2 = null!, ladleBlackSyrup002 = null!;

    public List<InteractObject> pearls001 = [];
    public InteractObject pearls002 = null!, strainerObj = null!, bowl006 = null!;
    public SpriteRenderer pearls004 = null!, pearls008 = null!;
    public Node pearls005 = null!;

    private sealed class PearlsState
    {
        public bool isOpen;

        /// <summary>What the ladle holds in this drag: 0 nothing, 1 flour, 2 syrup.</summary>
        public int catchIndex;

        public int pearlsIndex;

        /// <summary>Rolling and thinning: how far the pin or the strip has gone, and the last place it was seen.</summary>
        public float lastPosX, lastPosY, rollingProgress, delta;

        /// <summary>
        /// Thin takes X and Z from here and works out Y itself.
        /// </summary>
        public Vec3 scale = Vec3.One;
        public int clickIndex;
        /// <summary>
        /// The first child of doughObj003's node. TapDough sets it before installing the Thin
        /// handler, which relies on it not being null.
        /// </summary>
        public Node? child;
        public bool strained;
    }

    private IEnumerator Pearls()
    {
        var state = new PearlsState();
        switchObj002.Interactable = false;
        water002_2.Alpha = 0;
        rollingPinContainer.Interactable = pearlsContainer.Interactable = false;
        // Handlers go on before the first wait, so the dough side already responds while the
        // kettle is being poured.
        doughContainer.Bind += thing => OnDoughOnBoard(thing);
        rollingPinContainer.Bind += _ => StartRolling(state);
        pearlsContainer.Bind += _ => SetStageState(7);
        ladleObj002.SetDragEvent(() => ladleObj002.SwitchState(1), () => Ladle002Step(state), () => Ladle002Release(state));
        strainerObj.SetDragEvent(onDrag: StrainerStep, onEndDrag: () => StrainerRelease(state));
        foreach (var piece in pearls001)
            piece.SetClick(() => TapPiece(state, piece));

        yield return PourKettle(kettleContainer002, water002_2);
        yield return Tapped(switchObj002);
        state.isOpen = true;
        SetHeater(switchObj002, heaterHolder002, true);
        pearlsContainer.Interactable = true;
        water002_2.PlayAni(0, "aniStart", true);

        yield return Wait.Until(() => state.strained);
        yield return Tapped(switchObj002);
        state.isOpen = false;
        SetHeater(switchObj002, heaterHolder002, false);
        SetStageState(8);
        blackSyrupAni002.PlayEmptyAni();
    }

    /// <summary>
    /// Dough and flour may arrive in either order. Whichever comes second opens the pin's place:
    /// here if powder003 already lies on the board, otherwise in DustBoard.
    /// </summary>
    private void OnDoughOnBoard(InteractObject thing)
    {
        // The same container later holds the strip doughObj003, which must not set off the rolling
        // again.
        if (thing != doughObj)
            return;
        doughContainer.Interactable = false;
        doughObj.SwitchState(powder003.Active ? 2 : 1);
        rollingPinContainer.Interactable = powder003.Active;
    }

    /// <summary>
    /// Fills the ladle at most once a drag, because catchIndex stays above 0 until the release.
    /// Flour can be taken while the board is bare, syrup once something is in the pot.
    /// </summary>
    private void Ladle002Step(PearlsState state)
    {
        if (state.catchIndex > 0)
            return;
        if (!powder003.Active && Near(ladleObj002, powder001_2, HeapReach))
        {
            state.catchIndex = 1;
            powder001_2.Active = false;
            ladleObj002.SwitchState(2);
        }
        else if (pearlsContainer.InteractObj is not null && blackSyrup002_2.Active
            && Near(ladleObj002, blackSyrup002_2, BowlReach))
        {
            state.catchIndex = 2;
            blackSyrup002_2.Active = false;
            ladleBlackSyrup002.Active = true;
        }
    }

    private void Ladle002Release(PearlsState state)
    {
        ladleObj002.SwitchState(0);
        switch (state.catchIndex)
        {
            case 1:
                if (Over(ladleObj002, doughContainer))
                    DustBoard();
                // DustBoard has already turned powder003 on if the flour landed, so finding it off
                // means a miss, and the heap returns for another try.
                if (!powder003.Active)
                    powder001_2.Active = true;
                break;
            // After a hit blackSyrup002_2 stays hidden, so the syrup goes in once. A miss falls to
            // the unguarded case 2, which puts it back.
            case 2 when Near(ladleObj002, water002_2.Node, SyrupReach):
                ladleBlackSyrup002.Active = false;
                blackSyrupAni002.Node.Active = true;
                // FadeSkeleton starts from the alpha it finds, so this has to be 0 before the
                // fade.
                blackSyrupAni002.Alpha = 0;
                PlaySound("SFX_Cooking_Common_FallWater");
                FadeSkeleton(blackSyrupAni002, 1, SyrupFade, Ease.OutQuad).Then(() =>
                {
                    water002_2.Node.Active = false;
                    // This fade doubles as the cooking timer, since the strainer waits for
                    // pearls004 to reach alpha 1: 0.5 s of syrup fade plus 2 s here, about 2.5 s
                    // after the pour.
                    pearls004.ToAlpha(1, CookTime);
                    pearls008.ToAlpha(1, CookTime);
                    GameStepCounting.ShowCounting(water002_2.Node.Position + (0, 1, 0), CookTime);
                });
                break;
            case 2:
                blackSyrup002_2.Active = true;
                ladleBlackSyrup002.Active = false;
                break;
        }

        state.catchIndex = 0;
    }

    private void DustBoard()
    {
        powder003.Active = true;
        powder003.Scale = Vec3.Zero;
        powder003.ScaleTo(Vec3.One, FlourTime).Eased(Ease.OutBack);
        if (doughContainer.InteractObj == doughObj)
        {
            doughObj.SwitchState(2);
            rollingPinContainer.Interactable = true;
        }

        ParticleUtil.PlayParticle("Particles/NonUI/SprinkleFlour.template", powder003, true, Vec3.Zero, sortingOrder: 10);
    }

    /// <summary>
    /// Turns the pin into a sideways slider, limited on one side by where it lies now and on the
    /// other by X = 1. Roll has to undo the drag type, the limits and GoBack when the dough is
    /// done.
    /// </summary>
    private void StartRolling(PearlsState state)
    {
        rollingPinContainer.Interactable = false;
        (state.rollingProgress, state.scale, state.lastPosX) = (0, Vec3.One, 0);
        SetStageState(4);
        rollingPin.GoBack = false;
        rollingPin.Interactable = true;
        rollingPin.SetDragType(DragType.FollowFingerXAxis);
        rollingPin.SetLimitX((rollingPin.Position.X, 1));
        rollingPin.SetDragEvent(() =>
        {
            rollingPin.Order = 10;
            state.lastPosX = rollingPin.Position.X;
        }, () => Roll(state));
    }

    /// <summary>
    /// Counts drag steps in which X changed, not the distance covered: holding the pin still adds
    /// nothing, and a long sweep within one step adds no more than a nudge.
    /// </summary>
    private void Roll(PearlsState state)
    {
        var x = rollingPin.Position.X;
        if (x == state.lastPosX)
            return;
        state.lastPosX = x;
        state.rollingProgress += RollStep;
        Vibrate(2);
        if (state.rollingProgress >= 1)
        {
            state.rollingProgress = 1;
            // The running drag is broken off and its handlers cleared before the pin's ordinary
            // drag is restored, so a finished Roll isn't entered again by the same drag.
            InteractUtil.InterruptEvent(rollingPin);
            rollingPin.ClearDragEvent();
            rollingPin.SwitchState(0);
            rollingPin.SetDragType(DragType.FollowFinger);
            rollingPin.SetLimitX((-999, 999));
            rollingPin.GoBack = true;
            rollingPin.Interactable = true;
            rollingPin.SpringBack(canInterrupt: true);
            state.clickIndex = 0;
            doughObj.CanDrag = false;
            doughObj.Interactable = true;
            doughObj.SetClick(() => TapDough(state));
        }

        // The last step comes through here too, and RolledWidth(1) = 1 leaves the dough at its
        // normal width.
        doughObj.Node.Scale = (RolledWidth(state.rollingProgress), 1, 1);
    }

    /// <summary>The dough widens to twice its width and back, twice over, as the pin goes to and fro.</summary>
    public static float RolledWidth(float progress) => progress switch
    {
        <= 0.25f => 1 + 4 * progress,
        <= 0.5f => 3 - 4 * progress,
        <= 0.75f => 4 * progress - 1,
        _ => 5 - 4 * progress,
    };

    /// <summary>
    /// Takes two taps: the first shows state 3 and unlocks the dough again, the second swaps
    /// doughObj for the strip doughObj003. The dough is locked during the bounce, so a quick second
    /// tap can't raise clickIndex before the first has been handled.
    /// </summary>
    private void TapDough(PearlsState state)
    {
        PlaySound("SFX_Cooking_LV021_Rub");
        doughObj.Interactable = false;
        state.clickIndex++;
        doughObj.Node.QBounce(BouncePower, BounceTime).Then(() =>
        {
            if (state.clickIndex == 1)
            {
                doughObj.SwitchState(state.clickIndex + 2);
                doughObj.Interactable = true;
                return;
            }

            doughObj.ClearClick();
            // Frees the board, because Thin binds doughObj003 to the same container.
            doughObj.UnBindContainer();
            doughObj.Node.Active = false;
            (state.rollingProgress, state.scale) = (0, Vec3.One);
            (state.lastPosY, state.delta, state.child) = (0, 0, doughObj003.Node.Children[0]);
            doughObj003.Node.Active = true;
            doughObj003.SetDragEvent(() =>
            {
                doughObj003.Order = 2;
                state.lastPosY = doughObj003.Position.Y;
            }, () => Thin(state));
        });
    }

    /// <summary>
    /// Works like Roll but along Y, and reuses rollingProgress, which TapDough has reset. The node
    /// carries the flip and its child the thinning, so the two changes of Y scale don't overwrite
    /// each other.
    /// </summary>
    private void Thin(PearlsState state)
    {
        var y = doughObj003.Position.Y;
        if (y == state.lastPosY)
            return;
        state.lastPosY = y;
        state.delta += ThinStep;
        state.rollingProgress += ThinStep;
        Vibrate(2);
        // With steps of 0.01 the strip turns over after every ten or eleven counted moves.
        if (state.delta > FlipEvery)
        {
            state.delta = 0;
            var flipped = doughObj003.Node.Scale;
            doughObj003.Node.Scale = flipped with { Y = -flipped.Y };
        }

        if (state.rollingProgress >= 1)
        {
            state.rollingProgress = 1;
            SetStageState(5);
            InteractUtil.InterruptEvent(doughObj003);
            doughObj003.ClearDragEvent();
            doughObj003.Interactable = false;
            // Removes a mirrored Y that the last flip may have left, before the strip is laid on
            // the board.
            doughObj003.Node.Scale = doughObj003.SaveScale;
            doughObj003.SwitchState(1);
            doughObj003.Adsorb(doughContainer.AdsorbTrans, StripArrival);
            ParticleUtil.PlayParticle("Particles/NonUI/Complete01.template", doughContainer.AdsorbTrans, true, Vec3.Zero,
                sortingOrder: 50);
            doughObj003.BindContainer(doughContainer, true);
            cutStep.CutFinish += _ => pearls002.Node.Active = false;
            cuttingBoard.CuttingCallBack += count => OnCut(state, count);
        }

        // Half way, the child's height is 1 - 0.8 * 0.5 = 0.6.
        state.child!.Scale = (state.scale.X, 1 - ThinnestStrip * state.rollingProgress, state.scale.Z);
    }

    /// <summary>
    /// Expects count to start at 2, the pieces present after the first cut; 1 would ask for index
    /// -1. Count 2 shows piece 0 and count 7 shows piece 5, while count 8 shows both 6 and 7, as
    /// the final cut leaves a piece on either side.
    /// </summary>
    private void OnCut(PearlsState state, int count)
    {
        if (count <= Pieces - 1)
        {
            ShowPiece(count - 2);
            return;
        }

        SetStageState(6);
        ShowPiece(Pieces - 2);
        ShowPiece(Pieces - 1);
    }

    /// <summary>
    /// The piece hops on the spot and stays locked. The landing of the last entry unlocks the whole
    /// list, so tapping can't begin while cutting still goes on.
    /// </summary>
    private void ShowPiece(int index)
    {
        var piece = pearls001[index];
        piece.Node.Active = true;
        piece.Interactable = false;
        piece.Node.JumpLocalTo(piece.Node.LocalPosition, 1, JumpTime).Then(() =>
        {
            if (index + 1 == pearls001.Count)
                pearls001.ForEach(each => each.Interactable = true);
        });
    }

    /// <summary>
    /// Locking the piece first makes it count once in pearlsIndex. The eighth landing replaces the
    /// single pieces with the pile pearls002, which can be picked up after it has grown from 0.8 to
    /// full size.
    /// </summary>
    private void TapPiece(PearlsState state, InteractObject piece)
    {
        piece.Interactable = false;
        PlaySound("SFX_Cooking_LV021_Rub");
        piece.Node.JumpLocalTo(piece.Node.LocalPosition, 1, JumpTime).Then(() =>
        {
            piece.SwitchState(1);
            if (++state.pearlsIndex < Pieces)
                return;
            pearls001.ForEach(each => each.Node.Active = false);
            pearls002.Node.Active = true;
            pearls002.SwitchState(0);
            pearls002.Node.Scale = Vec3.All(PileScale);
            pearls002.Node.ScaleTo(Vec3.One, PileGrowTime).Then(() => pearls002.Interactable = true);
            ParticleUtil.PlayParticle("Particles/NonUI/Discard02.template", pearls002.Node.Parent, false,
                pearls002.Position, sortingOrder: 50);
        });
    }

    /// <summary>
    /// Scoops when the pearls are cooked, the strainer is empty and the pile is showing. Hiding
    /// pearls002 and showing pearls005 stands for lifting the pile, so a second scoop in the same
    /// drag is ruled out.
    /// </summary>
    private void StrainerStep()
    {
        strainerObj.SwitchState(1);
        if (pearls004.Alpha >= 1 && !pearls005.Active && pearls002.Node.Active
            && Near(strainerObj, pearls002.Node, StrainerReach))
        {
            pearls002.Node.Active = false;
            pearls005.Active = true;
            PlaySound("SFX_Cooking_LV021_Scoop");
        }
    }

    /// <summary>
    /// With an empty strainer there is nothing to settle. At the bowl pearls002 stays hidden, which
    /// leaves nothing to scoop again; anywhere else the pile reappears for another try.
    /// </summary>
    private void StrainerRelease(PearlsState state)
    {
        strainerObj.SwitchState(0);
        if (!pearls005.Active || pearls004.Alpha < 1)
            return;
        if (Near(strainerObj, bowl006.Node, PearlBowlReach))
        {
            bowl006.SwitchState(1);
            PlaySound("SFX_Cooking_Common_FallWater");
            state.strained = true;
        }
        else
            pearls002.Node.Active = true;

        pearls005.Active = false;
    }
}
