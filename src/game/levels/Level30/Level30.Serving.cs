/*
 * Runs the serving stage and the finale after it. Serving is a coroutine that waits for step
 * counts, while the lid's taps, the landings in the pot and on the plate, the end of the boil and
 * the unwrapping taps add the steps. The strainer works in turns: StrainerTouch takes a zongzi up
 * at the first contact and lets it go at the next, and StrainerReaches then offers it the pot
 * again. The pot's open flag and the helpers NearestTo and Burst are shared with the earlier
 * stages.
 */
using System.Collections;

namespace Game.Levels;

// Stage 4: the three zongzi boil in the pot; the strainer lifts them one at a time onto the plate, the pot is closed, and
// two taps unwrap them while the cats come to the table.
public sealed partial class Level30
{
    /// <summary>
    /// Running totals of steps, counted from 0: opening the lid makes 1, three zongzi in the pot 4,
    /// the boil 5, three on the plate and the lid shut 9, two unwrapping taps 11. Adding or
    /// dropping an AddStep call shifts all the later totals.
    /// </summary>
    private const int PotFilled = 4, Boiled = 5, Served = 9, Unwrapped = 11;
    private const float ServeTime = 1, PlateDrop = -1.5f, ServedPlate = 1.45f, ResultDelay = 3;
    private const float UnwrapBounce = 0.95f, UnwrapBounceTime = 0.2f;

    public List<InteractObject> zzObjs = [];
    public List<InteractContainer> potContainers = [], plantContainers = [];
    public SpriteRenderer liquidAnim3 = null!, liquidAnim4 = null!;
    public InteractObject potSwitch2 = null!;
    public Node timePos2 = null!, plantPicture = null!, bg003 = null!, potTrs = null!, zzTray = null!;
    public List<Node> ricePictures = [], stuffPictures = [], ricePictures2 = [], stuffPictures2 = [];
    public List<Node> ricePictures3 = [], stuffPictures3 = [];
    public ContactToCatchObj strainer = null!;
    public Node smokeParticle2 = null!, completeParticle = null!;
    public List<Node> smokes = [];

    /// <summary>The cats; each walks in on its parent.</summary>
    public List<Skeleton> catt = [];

    public float catEnterTime = 2;

    /// <summary>The zongzi boiled looks, faded in while they boil.</summary>
    public List<SpriteRenderer> zzBoiledLooks = [];

    private bool _isGetZz;
    private InteractObject? _tempObj;
    /// <summary>
    /// The zongzi the strainer may still take up. One leaves the list when lifted and comes back if
    /// it is let go where no container takes it.
    /// </summary>
    private List<InteractObject> _tempList = [];

    public bool IsBoiledToo { get; private set; }
    public bool HoldsZongzi => _isGetZz;
    public IReadOnlyList<InteractObject> StillInPot => _tempList;
    public int Plated => plantContainers.Count(place => place.InteractObj is not null);

    private IEnumerator Serving()
    {
        Stage4Start();
        yield return Step(Served);
        Step2MovePot();
        yield return Step(Unwrapped);
        // Without its click the first zongzi no longer answers taps once the second one has
        // unwrapped them.
        zzObjs[0].ClearClick();
        SetStageState(5);
    }

    private void Stage4Start()
    {
        SetStageState(3);
        strainer.InitSaveData();
        stage3.Active = false;
        liquidAnim4.Alpha = 0;
        foreach (var zongzi in zzObjs)
            zongzi.InitSaveData();
        // The pot's places open with the lid and the plate's after the boil, so that nothing can
        // be laid down out of turn.
        foreach (var place in potContainers.Concat(plantContainers))
            place.Interactable = false;
        potSwitch2.SetClick(OnPotLid);
        potSwitch2.Interactable = true;
        BlockInteract(false);
    }

    private void OnPotLid()
    {
        // Stage 1 ends its boiling only once this same flag is false, so the first tap here opens
        // the pot.
        if (!_isPotOpen)
        {
            _isPotOpen = true;
            potSwitch2.SwitchState(1);
            smokeParticle2.Active = true;
            PlaySound("SFX_Cooking_LV030_LidOpen");
            PlaySound("SFX_Cooking_LV030_Boil");
            AddStep();
            foreach (var place in potContainers)
            {
                place.Interactable = true;
                place.Bind += _ => OnZongziInPot();
            }

            return;
        }

        // Taps are ignored until the boil is done. From then on the lid may be shut before or
        // after the last zongzi is plated: Served needs both, and the sum is the same either way.
        if (_stepIndex < Boiled)
            return;
        _isPotOpen = false;
        potSwitch2.SwitchState(0);
        smokeParticle2.Active = false;
        PlaySound("SFX_Cooking_LV030_Boil_Stop");
        PlaySound("SFX_Cooking_LV030_LidShut");
        AddStep();
        potSwitch2.Interactable = false;
        potSwitch2.ClearClick();
        SetStageState(4);
    }

    private void OnZongziInPot()
    {
        AddStep();
        if (_stepIndex != PotFilled)
            return;
        // The empty tray makes way, so that nothing but the plate waits for what the strainer lifts.
        zzTray.MoveLocalXTo(StageAway, PopTime).Eased(Ease.InBack);
        SetPot2Event();
    }

    /// <summary>The zongzi boil while the clock runs; then the strainer may lift them out.</summary>
    private void SetPot2Event()
    {
        // Saved a second time, now that they lie in the pot, so that a failed drop brings them
        // back there and not to the tray.
        foreach (var zongzi in zzObjs)
            zongzi.InitSaveData();
        foreach (var look in zzBoiledLooks)
            look.FadeTo(1, BoilTime);
        liquidAnim3.FadeTo(0, BoilTime);
        liquidAnim4.FadeTo(1, BoilTime);
        GameStepCounting.ShowCounting(timePos2.Position, BoilTime, () =>
        {
            AddStep();
            IsBoiledToo = true;
            SetStrainerEvent();
            foreach (var place in plantContainers)
            {
                place.Interactable = true;
                place.Bind += _ => AddStep();
            }

            foreach (var smoke in smokes)
                smoke.Active = true;
        });
    }

    private void SetStrainerEvent()
    {
        // A copy, so that lifting takes nothing out of zzObjs, whose first entry is the one tapped
        // later.
        _tempList = [.. zzObjs];
        strainer.ClearContactObj();
        StrainerReaches();
        strainer.SetEvent(StrainerTouch);
    }

    private void StrainerTouch(ContactToCatchObj tool, Node touched)
    {
        // Whichever contact set this off, the zongzi nearest the tip is taken, as the touched node
        // may be the pot itself. With none left NearestTo gives null and the touch does nothing.
        if (!_isGetZz && touched != plantPicture)
        {
            if (NearestTo(tool, _tempList) is not { } zongzi)
                return;
            // From here until it is let go the plate is the sole contact, so the strainer cannot
            // take up a second zongzi.
            tool.ClearContactObj();
            zongzi.UnBindContainer();
            zongzi.Node.KillTweens();
            zongzi.Node.SetParent(tool.container, keepWorld: false);
            zongzi.Node.LocalPosition = Vec3.Zero;
            _tempList.Remove(zongzi);
            _isGetZz = true;
            _tempObj = zongzi;
            tool.AddContactObj(plantPicture);
            Vibrate(LightPulse);
            PlaySound("SFX_Cooking_LV030_Strainer");
            return;
        }

        if (!_isGetZz)
            return;
        tool.ClearContactObj();
        _isGetZz = false;
        if (_tempObj is { } carried)
        {
            // It must leave the strainer before CastContainer looks for a place; the Container
            // read next tells whether one was found.
            carried.Node.SetParent(currentStage);
            carried.CastContainer();
            // Let go where no place is open, it springs back into the pot and waits to be lifted again.
            if (carried.Container is null)
                _tempList.Add(carried);
        }

        _tempObj = null;
        StrainerReaches();
    }

    /// <summary>
    /// The strainer takes up a zongzi still in the pot that it comes near, or the nearest one from anywhere in the pot.
    /// </summary>
    private void StrainerReaches()
    {
        strainer.AddContactObj(_tempList.Select(zongzi => zongzi.Node));
        // The first place's node stands for the whole pot.
        strainer.AddContactObj(potContainers[0].Node);
    }

    /// <summary>The pot and the strainer make way; the plate comes forward on the table, and the cats come to it.</summary>
    private void Step2MovePot()
    {
        BlockInteract(true);
        strainer.Node.MoveLocalXTo(StageAway, PopTime);
        potTrs.MoveLocalXTo(-StageAway, PopTime);
        zzTray.MoveLocalXTo(StageAway, PopTime);
        foreach (var zongzi in zzObjs)
            zongzi.Node.ScaleTo(1, ServeTime);
        foreach (var cat in catt)
        {
            cat.Play("aniPlay002", loop: true);
            cat.Node.Parent!.MoveXTo(0, catEnterTime).Then(() => cat.Play("aniIdle002", loop: true));
        }

        PlaySound("SFX_Cooking_LV030_CatsCome");
        plantPicture.ScaleTo(1, ServeTime);
        plantPicture.Parent!.MoveLocalYTo(PlateDrop, ServeTime);
        plantPicture.Parent!.ScaleTo(ServedPlate, ServeTime);
        // This tween doubles as the timer that gives control back after ServeTime. The cats take
        // catEnterTime, twice as long by default, so tapping can begin while they still walk. Only
        // the first zongzi takes the taps, though each tap unwraps all three.
        bg003.ScaleTo(1, ServeTime).Then(() =>
        {
            var first = zzObjs[0];
            first.CanDrag = false;
            first.Interactable = true;
            first.SetClick(Unwrap);
            BlockInteract(false);
        });
        ShowInside(ricePictures, _riceIndex[0]);
        ShowInside(stuffPictures, _stuffIndex[0]);
        ShowInside(ricePictures2, _riceIndex[1]);
        ShowInside(stuffPictures2, _stuffIndex[1]);
        ShowInside(ricePictures3, _riceIndex[2]);
        ShowInside(stuffPictures3, _stuffIndex[2]);
    }

    /// <summary>
    /// Kinds count from 1: kind 2 shows pictures[1] and hides the rest, and a kind of 0 or beyond
    /// the list shows none.
    /// </summary>
    private static void ShowInside(List<Node> pictures, int kind)
    {
        for (var i = 0; i < pictures.Count; i++)
            pictures[i].Active = kind == i + 1;
    }

    private void Unwrap()
    {
        // The first tap, at step 9, switches to state 2, and the second, at step 10, to state 3.
        // At any other step a tap gives just the pulse and the bounce.
        if (_stepIndex is Served or Served + 1)
        {
            var state = _stepIndex == Served ? 2 : 3;
            foreach (var zongzi in zzObjs)
                zongzi.SwitchState(state);
            foreach (var look in zzBoiledLooks)
                look.Node.Active = false;
            PlaySound("SFX_Cooking_LV030_Unwrap");
            AddStep();
        }

        Vibrate(LightPulse);
        var first = zzObjs[0].Node;
        // A quick second tap would otherwise start from a half-shrunk size with the old bounce
        // still running. The new one lasts 0.4 seconds: 0.05 at rest, 0.15 down to 0.95 and 0.2
        // back.
        first.KillTweens();
        first.Scale = Vec3.One;
        Tween.Sequence()
            .Append(first.ScaleTo(1, 0.05f).Eased(Ease.OutQuad))
            .Append(first.ScaleTo(UnwrapBounce, UnwrapBounceTime - 0.05f).Eased(Ease.OutQuad))
            .Append(first.ScaleTo(1, UnwrapBounceTime).Eased(Ease.InQuad));
    }

    private IEnumerator Finale()
    {
        foreach (var cat in catt)
            cat.Play("aniHappy", loop: true);
        Vibrate(StrongPulse);
        Burst(completeParticle);
        PlaySound("SFX_Cooking_LV030_Finale");
        // Holds the coroutine for three seconds, so that the cats and sparkles are seen before
        // whatever awaits it goes on.
        yield return Wait.Seconds(ResultDelay);
    }
}
