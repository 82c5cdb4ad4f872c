/*
 * Runs the frying stage: the pan is heated, oil is poured, the sticks are fried and the fries are
 * scooped out. EnterFrying slides the stage in with the starched plate carried alongside, and
 * Stage5Start wires the switch; each later phase is opened by its own method and reports its end
 * through AddStep. It shares the stove flags and the _meatState counter with boiling. Unlike
 * there, scooping moves no nodes between parents but shows and hides ready-made pictures.
 */
namespace Game.Levels;

// Heat first, then oil, then potatoes; the fries come out in three scoops.
public sealed partial class Level7
{
    private const float FryTime = 1, AsideScale = 0.75f;
    private static readonly Vec3 BesidePan = (-1.5f, -3.5f, 0);

    /// <summary>The stove's view, and the views that go and come for scooping.</summary>
    public List<Node> stage5MoveTrs = [];

    public InteractObject oilStoveSwitch = null!, oilKettle = null!, finPotato = null!;
    public Node oilCloseStove = null!, oilOpenStove = null!, oilCloseSwitch = null!, oilOpenSwitch = null!;
    public Node oilPicture = null!, strainerPotato = null!, finPotatoPlate = null!, shakePot = null!;
    public InteractContainer oilContainer = null!, potatoes5Con = null!;
    /// <summary>
    /// Both lists are indexed by portion: what leaves oilPotato[1] appears as stovePotato[1].
    /// </summary>
    public List<Node> oilPotato = [], stovePotato = [];
    public ContactToCatchObj oilStrainerObj = null!;
    public SpriteRenderer redPot = null!;

    private void EnterFrying()
    {
        var carried = starchPotatoPlate.Node;
        // The plate hangs from the level's own node during the change, so that it does not leave
        // with stage 4; Stage5Start then puts it into the new view.
        carried.SetParent(Node);
        (currentStage, stage5.Active) = (stage5, true);
        MoveStage(stage5MoveTrs[0], stage4, Stage5Start);
        carried.MoveLocalTo(BesidePan, MoveTime);
        carried.ScaleTo(AsideScale, MoveTime);
    }

    private void Stage5Start()
    {
        SetStageState(5);
        (potatoes5.Interactable, potatoes5Con.Interactable) = (true, false);
        starchPotatoPlate.Node.SetParent(stage5MoveTrs[0]);
        Forbid(oilContainer, 2);
        oilStoveSwitch.SetClick(OnPanSwitch);
    }

    private void OnPanSwitch()
    {
        // Taps count when the flags agree, as on the boiling stove: the first tap lights the pan,
        // and a lit pan ignores taps until _isCanCloseFire is true.
        if (_isOpen != _isCanCloseFire)
            return;
        (_isOpen, _isCanCloseFire) = (!_isOpen, false);
        oilOpenSwitch.Active = oilOpenStove.Active = _isOpen;
        oilCloseSwitch.Active = oilCloseStove.Active = !_isOpen;
        // Putting the fire out counts as a step at once, whereas lighting it counts after
        // HeatTime, inside HeatPan.
        if (_isOpen)
            HeatPan();
        else
            AddStep();
    }

    private void HeatPan()
    {
        PlaySound("SFX_Cooking_Common_PanHeat");
        GameStepCounting.ShowCounting(oilContainer.Node.Position, HeatTime);
        redPot.FadeTo(1, HeatTime);
        Shake(shakePot);
        AfterTime(HeatTime, () =>
        {
            AddStep();
            PlaySound("SFX_Cooking_Common_PanHeat_Stop");
        });
    }

    private void OfferOil()
    {
        oilContainer.Interactable = true;
        oilKettle.Bind += _ =>
        {
            oilPicture.ScaleTo(1, MoveTime).Then(AddStep);
            ReturnAfter(PourTime, oilKettle);
        };
    }

    private void OfferPan()
    {
        potatoes5Con.Interactable = true;
        potatoes5Con.Bind += sticks =>
        {
            LockAndCount(sticks);
            SetStageState(6);
        };
    }

    private void Fry()
    {
        PlaySound("SFX_Cooking_LV007_Fry");
        oilPotato.ForEach(fries => SetFade(fries, 1, FryTime));
        // The raw sticks fade out over the same FryTime as the fries fade in, and this one fade
        // carries AddStep, so the step is counted once however many fries there are.
        SetFade(potatoes5.Node, 0, FryTime, AddStep);
    }

    private void ShowScoopingView() =>
        MoveStage(stage5MoveTrs[2], stage5MoveTrs[1], SetOilStrainerEvent, oilKettle.Node, starchPotatoPlate.Node);

    private void SetOilStrainerEvent()
    {
        (_meatState, finPotato.Interactable) = (0, false);
        oilStrainerObj.SetEvent(OnOilStrainerContact);
    }

    private void OnOilStrainerContact(ContactToCatchObj tool, Node touched)
    {
        tool.ClearContactObj();
        // Count 4 gives portion 2, loaded 0: the fries in the oil vanish and the strainer's
        // picture shows. Count 5 gives loaded 1 and reverses it, showing the fries at the touched
        // place.
        var (portion, loaded) = Math.DivRem(_meatState++, 2);
        (strainerPotato.Active, touched.Active) = (loaded == 0, loaded == 1);
        PlaySound(loaded == 0 ? "SFX_Tips_Common_Supplies" : "SFX_Tips_Common_Collection");
        if (loaded == 0)
        {
            tool.AddContactObj(stovePotato[portion]);
            return;
        }

        touched.QBounce(1.1f, 0.2f);
        if (portion + 1 < Portions)
        {
            tool.AddContactObj(oilPotato[portion + 1]);
            return;
        }

        PlaySound("SFX_Cooking_LV007_Fry_Stop");
        // Reached after the last portion, so the whole scooping is a single step, while boiling
        // counts a step for each portion.
        AddStep();
    }

    private void FinishFrying()
    {
        AddStage();
        SetStageState(7);
    }
}
