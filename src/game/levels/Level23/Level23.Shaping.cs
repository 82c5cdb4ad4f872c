/*
 * Runs the second stage as a chain in which each step unlocks the next: WireShaping locks the
 * later steps and hooks up the handlers, and each handler opens the following step when its
 * animation or track ends. Rolling progress lives in the stroke meter, while _canPress and the
 * shared _stepIndex govern the cutting. The chain ends in SecondRise, whose last track calls
 * SwitchStage to move the level on.
 */
namespace Game.Levels;

// Stage 2: flour on the board, the dough rolled out, three cutters pressed, the leftover dough peeled away, and a second
// rise under cling film.
public sealed partial class Level23
{
    /// <summary>Seconds of rolling, and the least travel of a step that counts, in virtual pixels.</summary>
    public const float RollGoal = 3, SlowestRoll = 2.5f;

    /// <summary>
    /// Not derived from the models list: each mould counts once, so with fewer moulds than this the
    /// peeling would never start.
    /// </summary>
    private const int Moulds = 3;
    /// <summary>
    /// Appended to a mould's Key once its press is over, which marks that mould as used.
    /// </summary>
    private const string Pressed = "Pressed";

    public InteractContainer choppingBoardFlourContainer = null!, doughContainer = null!;
    public SpriteRenderer choppingBoardFlourIcon = null!, flourIcon = null!;
    public Skeleton flourSkeleton2 = null!, doughSkeleton = null!;
    public InteractObject dough = null!, rollingPin = null!;
    public Collider moldContainer = null!;
    public List<InteractObject> models = [];
    public Paper abandonedDough = null!;
    public Node originDough = null!, doughImprintsDough = null!, rollParticle = null!, pressParticle = null!;
    public InteractObject singleWrapStep2 = null!;
    public SpriteRenderer singleWrapIconStep2 = null!;
    public InteractContainer singleWrapContainerStep2 = null!;
    public Node countTimePos2 = null!;
    public float delayTime2 = 2;

    /// <summary>The rolling pin's strokes over the dough on the board; pauses and lifts keep what is rolled.</summary>
    public StrokeMeter rolling = null!;

    /// <summary>
    /// True from the end of rolling, except while a press plays and its mould travels back, so
    /// presses can't overlap.
    /// </summary>
    private bool _canPress;

    public bool CanPress => _canPress;

    private void WireShaping()
    {
        doughContainer.Interactable = false;
        moldContainer.Node.Active = false;
        abandonedDough.Node.Active = false;
        singleWrapStep2.Interactable = singleWrapStep2Click.Interactable = false;
        choppingBoardFlourContainer.Bind += FlourTheBoard;
        doughContainer.Bind += DoughOnBoard;
        foreach (var mould in models)
            mould.SetTouchEvent(null, () => ReleaseMould(mould));
        abandonedDough.OnCompleteCall(() =>
        {
            abandonedDough.Node.Active = false;
            singleWrapStep2.Interactable = true;
        });
        singleWrapStep2.SetTouchEvent(() => singleWrapIconStep2.Color = Color.White,
            () => singleWrapIconStep2.Color = Color.Clear);
        singleWrapContainerStep2.Bind += SecondRise;
    }

    private void FlourTheBoard(InteractObject bowl)
    {
        // Both ends are locked at once, so the pour can't be started again while it runs.
        bowl.Interactable = choppingBoardFlourContainer.Interactable = false;
        flourSkeleton2.PlayAni(0, "aniStart", true);
        PlaySound("SFX_Cooking_LV023_Flour");
        choppingBoardFlourIcon.ToAlpha(1, PourTime);
        flourIcon.ToAlpha(0, PourTime).Then(() =>
        {
            flourSkeleton2.PlayEmptyAni();
            bowl.UnBindContainer();
            // The board accepts dough only once the bowl is back in its place.
            bowl.SpringBack(() => doughContainer.Interactable = true);
        });
    }

    private void DoughOnBoard(InteractObject lump)
    {
        lump.Interactable = false;
        dough.SwitchState(1);
        BeginRolling();
    }

    /// <summary>
    /// Adds handlers to the meter on each call, so it must run only once per level; DoughOnBoard
    /// locks the lump before calling it.
    /// </summary>
    private void BeginRolling()
    {
        rolling.Stroked += rolled =>
        {
            // The sheet spreads as far as the rolling has counted, and stands still between strokes.
            if (doughSkeleton.Current() is { } spreading)
                spreading.Time = rolling.Progress * spreading.Duration;
            // A report with nothing rolled still sets the pose above, but gives no vibration or
            // sound.
            if (rolled == 0)
                return;
            Pulse();
            PlaySound("SFX_Cooking_LV023_Roll");
        };
        rolling.Held += held =>
        {
            if (!held)
                doughSkeleton.Speed = 0;
        };
        rolling.Done += () =>
        {
            doughSkeleton.Speed = 0;
            rollParticle.Active = false;
            dough.SwitchState(2);
            moldContainer.Node.Active = true;
            _canPress = true;
            rollParticle.Active = true;
            SetStageState(3);
        };
        rolling.Restart();
    }

    private void ReleaseMould(InteractObject mould)
    {
        // The mould's CheckPoint child, which must exist, decides whether it is over the dough,
        // not the mould's own position.
        var point = mould.Node.Find("CheckPoint")!.XY;
        mould.TakeFromFinger();
        if (!_canPress || mould.Key!.Contains(Pressed) || !moldContainer.Contains(point))
        {
            mould.SpringBack(null, canInterrupt: true);
            return;
        }

        mould.Interactable = _canPress = false;
        // The track is looked up by the mould's node name, so the two must be renamed together.
        PlayTrack(mould.Node.Name, () =>
        {
            mould.Key += Pressed;
            mould.SpringBack(() =>
            {
                _canPress = true;
                // SwitchStage left the count at 0, so the first two presses give 1 and 2 and stop
                // here; the third gives 3 and uncovers the dough to peel.
                if (++_stepIndex < Moulds)
                    return;
                pressParticle.Active = true;
                originDough.Active = doughImprintsDough.Active = false;
                abandonedDough.Node.Active = true;
                abandonedDough.StartDrag = true;
            });
        });
    }

    private void SecondRise(InteractObject film)
    {
        // Letting go of the film clears this outline, so it is shown again for the rise.
        singleWrapIconStep2.Color = Color.White;
        film.Interactable = false;
        GameStepCounting.ShowCounting(countTimePos2.Position, delayTime2);
        PlayTrack("ferment", () =>
        {
            SetStageState(4);
            // Input stays blocked through the track until SwitchStage lifts it.
            BlockInteract(true);
            // Moved before SwitchStage runs, so that its InitSaveData pass over stage3 also covers
            // whatever lies under this node.
            choppingBoardFlourIcon.Node.Parent!.SetParent(stage3);
            PlayTrack("Stage2to3", () =>
            {
                SwitchStage();
                singleWrapStep2Click.Interactable = true;
            });
        });
    }
}
