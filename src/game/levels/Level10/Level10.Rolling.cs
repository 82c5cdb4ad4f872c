/*
 * Builds one roll after another, with makeStep deciding what the mat accepts. Nori, rice and paste
 * are tested on release by Fits and laid by Lay; the paste opens the mat's containers, and
 * OnFilling counts what lands in them. At ReadyToRoll the mat appears, and UpdateRolling, called
 * each frame while it is active, follows the handle until FinishRoll clears the mat and shows the
 * finished roll. Placing that roll sets makeStep back to the start, or ends the step after the
 * last one.
 */
namespace Game.Levels;

// Step 4: three times nori, rice, wasabi and four fillings, rolled up in the mat.
public sealed partial class Level10
{
    /// <summary>Values of <see cref="makeStep"/>, which goes up by one for each layer and each filling.</summary>
    public const int NeedsNori = 0, NeedsRice = 1, NeedsPaste = 2, ReadyToRoll = 7;

    /// <summary>The heights at which rolling begins and is done.</summary>
    public const float MatBottom = -3, MatTop = 1.9f;

    /// <summary>
    /// Counted from zero, so it means the third scoop; putRiceIndex above it means that no rice is
    /// left to lay.
    /// </summary>
    private const int LastScoop = 2;
    private const float ScoopDepth = 0.2f;

    public InteractObject wasabiPaste003Obj = null!, nori002Obj = null!, riceSpoonObj = null!, sushiMatDragObj = null!;

    /// <summary>The rice in the tub, and on the spoon.</summary>
    public Node ricePot003 = null!, rice001 = null!;

    public SpriteRenderer nori002 = null!, rice002 = null!, wasabiPaste004 = null!;
    public Node sushiMat = null!, mask = null!;
    public List<InteractObject> suShi = [];
    public List<InteractContainer> matContainers = [], suShiContainers = [];
    public int makeStep, putSuShiIndex;

    private bool catchRice;
    private int putRiceIndex;

    private void Step4Start()
    {
        SwitchStageAndStep(4);
        currentStage = step4;
        nori002Obj.SetTouchEvent(() => nori002Obj.SwitchState(1), ReleaseNori);
        riceSpoonObj.SetTouchEvent(ScoopRice, ReleaseSpoon);
        riceSpoonObj.AfterSpringBack += OnSpoonHome;
        wasabiPaste003Obj.SetTouchEvent(() => wasabiPaste003Obj.SwitchState(1), ReleasePaste);
        // Letting go puts the handle back at the mask, which marks how far the mat is rolled, so
        // rolling goes on from there.
        sushiMatDragObj.SetTouchEvent(null, () => sushiMatDragObj.Node.XY = mask.XY);
        foreach (var place in matContainers)
        {
            place.Interactable = false;
            place.Bind += OnFilling;
        }

        suShiContainers.ForEach(place => place.Bind += _ => OnRollPlaced());
    }

    /// <summary>
    /// A layer must come in its turn and be dropped over its place on the mat; otherwise the
    /// release counts for nothing.
    /// </summary>
    private bool Fits(int step, Node thing, SpriteRenderer layer) =>
        makeStep == step && InteractUtil.IsIntersect(thing.XY, layer.Bounds);

    private void Lay(SpriteRenderer layer)
    {
        SetAlpha(layer, 1);
        PlaySound("SFX_Tips_Common_Collection");
        makeStep++;
    }

    /// <summary>
    /// The layer is laid only when the snap has ended. A miss sends the sheet home and leaves
    /// makeStep alone.
    /// </summary>
    private void ReleaseNori()
    {
        if (!Fits(NeedsNori, nori002Obj.Node, nori002))
        {
            PutNoriBack();
            return;
        }

        nori002Obj.Adsorb(nori002.Node, SnapTime, () =>
        {
            PutNoriBack();
            Lay(nori002);
        });
    }

    private void PutNoriBack()
    {
        nori002Obj.SwitchState(0);
        nori002Obj.SpringBack();
    }

    private void ScoopRice()
    {
        // Touching the spoon again before it is home must not lower the tub a second time.
        if (catchRice)
            return;
        catchRice = true;
        if (putRiceIndex >= LastScoop)
            ricePot003.Active = false;
        else
            ricePot003.LocalXY -= Vec2.Up * ScoopDepth;
        riceSpoonObj.SwitchState(1);
    }

    private void ReleaseSpoon()
    {
        if (!Fits(NeedsRice, rice001, rice002))
            return;
        // The hidden rice also tells OnSpoonHome that this scoop was laid and not missed.
        rice001.Active = false;
        Lay(rice002);
        if (++putRiceIndex > LastScoop)
            riceSpoonObj.Interactable = false;
    }

    /// <summary>
    /// After a laid scoop the spoon just gets its rice back. After a miss putRiceIndex is
    /// unchanged, so the same case as in ScoopRice is undone: the tub is shown again for the third
    /// scoop, or raised by 0.2 for the first two.
    /// </summary>
    private void OnSpoonHome()
    {
        catchRice = false;
        if (putRiceIndex > LastScoop)
            return;
        if (!rice001.Active)
            rice001.Active = true;
        else if (putRiceIndex == LastScoop)
            ricePot003.Active = true;
        else
            ricePot003.LocalXY += Vec2.Up * ScoopDepth;
        riceSpoonObj.SwitchState(0);
    }

    private void ReleasePaste()
    {
        wasabiPaste003Obj.SwitchState(0);
        if (!Fits(NeedsPaste, wasabiPaste003Obj.Node, wasabiPaste004))
            return;
        Lay(wasabiPaste004);
        matContainers.ForEach(place => place.Interactable = true);
    }

    private void OnFilling(InteractObject filling)
    {
        filling.SetMask(Masking.Inside);
        // Fillings count in any order: makeStep is 3 after the paste, so the fourth filling makes
        // it 7.
        if (++makeStep < ReadyToRoll)
            return;
        sushiMat.Active = sushiMatDragObj.Node.Active = true;
        mask.XY = sushiMatDragObj.Node.XY;
    }

    private void UpdateRolling()
    {
        var handle = sushiMatDragObj.Node.XY;
        // The lower limit follows the mask, so the handle can be drawn up but not back down, and
        // the mat never unrolls.
        sushiMatDragObj.SetLimitY(sushiMatDragObj.posLimitY with { X = mask.XY.Y });
        if (handle.Y <= mask.XY.Y)
            return;
        mask.XY = handle;
        Vibrate(2);
        PlaySound("SFX_Cooking_LV010_MatRoll");
        if (handle.Y > MatTop)
            FinishRoll();
    }

    private void FinishRoll()
    {
        // At 8 no layer fits, so a new sheet of nori has to wait until OnRollPlaced sets the count
        // to 0.
        makeStep++;
        InteractUtil.InterruptEvent(sushiMatDragObj);
        sushiMatDragObj.SpringBack();
        sushiMatDragObj.Node.Active = sushiMat.Active = false;
        mask.XY = mask.XY with { Y = MatBottom };
        foreach (var layer in new[] { nori002, rice002, wasabiPaste004 })
            SetAlpha(layer, 0);
        foreach (var place in matContainers)
        {
            // Read before unbinding. It relies on each mat container being filled, which holds as
            // long as there are four, the number of fillings counted up to ReadyToRoll.
            var filling = place.InteractObj!;
            filling.UnBindContainer();
            filling.Node.Active = place.Interactable = false;
        }

        suShi[putSuShiIndex].Node.Active = suShiContainers[putSuShiIndex].Node.Active = true;
        InteractUtil.QBounce(suShi[putSuShiIndex]);
    }

    private void OnRollPlaced()
    {
        makeStep = NeedsNori;
        if (++putSuShiIndex == suShi.Count)
            Step4End();
    }

    private void Step4End()
    {
        SetStageState(3);
        DoFade(fadeColor004, Step5Start);
    }
}
