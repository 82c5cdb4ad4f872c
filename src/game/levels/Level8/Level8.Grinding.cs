/*
 * Runs the second stage as a chain in which each finished move unlocks the next control.
 * WireGrinding attaches the handlers and EnterEspresso slides the stage in. Filling the hopper,
 * closing the lid over the beans and seating the portafilter each add one to the shared
 * _stepIndex, and CanGrind lets the button work once that count is three. From Grind on, control
 * passes through tween callbacks: OnGround opens the rake's place, Distribute the tamper's, and
 * OnTamped frees the portafilter and the cup for the machine.
 */
namespace Game.Levels;

// The beans are scooped into the grinder and ground into the portafilter, where the coffee is raked and tamped.
public sealed partial class Level8
{
    private const string MotorSound = "SFX_Cooking_Common_MachineWork";
    private const float GrindTime = 0.667f, LidTime = 0.5f, TampTime = 0.5f, TampDepth = 0.3f;

    /// <summary>The beans in the hopper, the lid closed over them, and the portafilter in place.</summary>
    private const int StepsBeforeGrinding = 3;

    /// <summary>All of the second stage that does not stay for the third.</summary>
    public Node needQuitObjs = null!;

    public ContactToCatchObj coffeeScoop = null!;
    public SpriteRenderer beansInScoop = null!, beansInGrinder = null!;
    public InteractObject grinderRoof = null!, grinderButton = null!, portafilter = null!, WDTTools = null!, tamper = null!;
    public InteractContainer scoopContainer = null!, portafilterContainer = null!;
    public InteractContainer WDTToolsContainer = null!, tamperContainer = null!;
    public Skeleton grinderSkeletonFront = null!, grinderSkeletonBehind = null!;

    private bool _roofDown = true;
    /// <summary>
    /// Index of the portafilter's child that was switched on last.
    /// </summary>
    private int _portafilterState;

    /// <summary>Whether the grinding is over.</summary>
    private bool _cookStep1;

    /// <summary>
    /// Read from the sprite, so it turns true only when EmptyScoop's fade has ended, not when the
    /// pour begins.
    /// </summary>
    public bool IsHopperFull => beansInGrinder.Alpha >= 1;
    public bool CanGrind => _stepIndex >= StepsBeforeGrinding;

    public bool RoofDown => _roofDown;

    private void WireGrinding()
    {
        coffeeScoop.SetEvent((_, _) => FillScoop());
        scoopContainer.Bind += _ => EmptyScoop();
        grinderRoof.SetClick(MoveLid);
        portafilterContainer.Bind += _ => SeatPortafilter(portafilterContainer);
        grinderButton.SetClick(Grind);
        WDTToolsContainer.Bind += _ => Distribute();
        tamperContainer.Bind += _ => Tamp();
    }

    private void EnterEspresso(Sequence entrance)
    {
        // The bowl is lifted out of the leaving stage so that it can slide to its own x;
        // afterwards it joins needQuitObjs and leaves with that.
        BowlGroup.SetParent(currentStage.Parent);
        foreach (var (group, x) in new[] { (BowlGroup, -0.75f), (stage1, -StageWidth), (stage2, 0) })
            entrance.Join(group.MoveLocalXTo(x, SlideTime).Eased(Ease.Linear));
        entrance.Call(() =>
        {
            stage1.Active = false;
            BowlGroup.SetParent(currentStage = needQuitObjs);
        });
    }

    private void FillScoop()
    {
        beansInScoop.Node.Active = true;
        coffeeScoop.ClearContactObj();
        PlaySound("SFX_Cooking_LV008_Scoop");
    }

    /// <summary>
    /// The right side of the pair is read first, so the scoop's place takes the old state: a closed
    /// lid (true) gives an open place and _roofDown false.
    /// </summary>
    private void MoveLid()
    {
        // Locked while it moves, so a second tap can't add another offset to the relative move.
        grinderRoof.Interactable = false;
        (scoopContainer.Interactable, _roofDown) = (_roofDown, !_roofDown);
        grinderRoof.Node.MoveLocalBy((0, _roofDown ? -1 : 1), LidTime).Eased(Ease.InOutExpo).Then(() =>
        {
            // Shut over a full hopper, the lid stays locked and the step counts once; otherwise it
            // can be tapped again.
            if (_roofDown && IsHopperFull)
                _stepIndex++;
            else
                grinderRoof.Interactable = true;
        });
    }

    private void EmptyScoop()
    {
        // An empty scoop just goes back, and its place stays open for another try.
        if (!beansInScoop.Node.Active)
        {
            coffeeScoop.GoHome();
            return;
        }

        scoopContainer.Interactable = coffeeScoop.Interactable = false;
        PlaySound("SFX_Cooking_LV008_PourBeans");
        beansInScoop.FadeTo(0, BeanFadeTime);
        beansInGrinder.FadeTo(1, BeanFadeTime).Then(() => coffeeScoop.GoHome(() => _stepIndex++));
    }

    private void SeatPortafilter(InteractContainer place)
    {
        portafilter.Interactable = place.Interactable = false;
        _stepIndex++;
    }

    private void Grind()
    {
        // This guard, not the button's Interactable flag, is what makes an early tap do nothing.
        if (!CanGrind)
            return;
        SetStageState(2);
        PlaySound(SwitchSound);
        PlaySound(MotorSound);
        (_stepIndex, grinderButton.Interactable) = (0, false);
        grinderSkeletonFront.Play("aniPlay");
        grinderSkeletonBehind.Play("aniPlay");
        EffectUtil.Vibrate(this, 2, GrindTime, 0);
        beansInGrinder.Node.MoveLocalYTo(-0.93f, GrindTime).Eased(Ease.Linear).Then(OnGround);
    }

    private void OnGround()
    {
        Vibrate(1);
        PlaySound($"{MotorSound}_Stop");
        grinderSkeletonFront.PlayEmpty();
        grinderSkeletonBehind.PlayEmpty();
        ShowNextGrounds();
        portafilter.GoHome(() => WDTToolsContainer.Interactable = _cookStep1 = true);
    }

    // The first child is the bare portafilter, which stays under each of the others.
    private void ShowNextGrounds()
    {
        // From state 0, child 0 stays and child 1 appears; from 1, child 1 gives way to child 2;
        // the third call shows child 3. The list needs four children in that order.
        var looks = portafilter.Node.Children;
        looks[_portafilterState].Active = _portafilterState == 0;
        looks[++_portafilterState].Active = true;
    }

    private void Distribute()
    {
        WDTToolsContainer.Interactable = WDTTools.Interactable = false;
        WDTTools.Node.MoveLocalYTo(-0.1f, 0.2f).Eased(Ease.Linear).Yoyo(3).Then(() =>
        {
            WDTTools.SwitchState(0);
            ShowNextGrounds();
            WDTTools.GoHome();
            tamperContainer.Interactable = true;
        });
    }

    private void Tamp()
    {
        tamperContainer.Interactable = tamper.Interactable = false;
        Tween.Sequence()
            .Append(tamper.Node.MoveLocalBy((0, -TampDepth), TampTime).Eased(Ease.Linear))
            .Call(ShowNextGrounds)
            .Append(tamper.Node.MoveLocalBy((0, TampDepth), TampTime).Eased(Ease.Linear))
            .Then(OnTamped);
    }

    private void OnTamped()
    {
        Vibrate(1);
        tamper.GoHome(() =>
            portafilter.Interactable = coffeeCupStateSwitcher.Interactable = portafilterContainer2.Interactable = true);
    }
}
