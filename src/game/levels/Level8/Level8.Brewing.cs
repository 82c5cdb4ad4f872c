/*
 * Runs the espresso part of the level: a seated portafilter and a fetched cup let the button brew,
 * and the full cup can then be set down. WireBrewing locks the cup, its switcher and the
 * portafilter's place, and attaches the handlers. Progress is counted in _stepIndex, which Brew
 * checks through CanBrew and sets back to 0. OnBrewed frees the cup, and OnCupSetDown ends the
 * stage after a delay.
 */
namespace Game.Levels;

// With the portafilter in the machine and the cup under it, the button brews an espresso.
public sealed partial class Level8
{
    private const string PourSound = "SFX_Cooking_Common_PourWater";
    private const int ButtonBrewing = 0, ButtonIdle = 1;

    /// <summary>The portafilter in the machine, and the cup under it.</summary>
    private const int StepsBeforeBrewing = 2;

    public InteractContainer portafilterContainer2 = null!;
    public InteractObject coffeeCupStateSwitcher = null!, coffeeCup = null!, espressoMachineButton = null!;
    public Node coffeeCupJumpPos = null!, progressMask = null!, coffeeLiquid = null!;
    public Node showHeartPos2 = null!, showBrokenHeartPos2 = null!;
    public Skeleton waterSkeleton = null!, rippleSkeleton = null!;

    public bool CanBrew => _stepIndex == StepsBeforeBrewing && _cookStep1;

    private void WireBrewing()
    {
        coffeeCupStateSwitcher.Interactable = coffeeCup.Interactable = portafilterContainer2.Interactable = false;
        portafilterContainer2.Bind += _ => SeatPortafilter(portafilterContainer2);
        coffeeCupStateSwitcher.SetClick(FetchCup);
        espressoMachineButton.SetClick(Brew);
        coffeeCup.Bind += OnCupSetDown;
    }

    private void FetchCup()
    {
        // Locked first, so a second tap can't count the cup twice. The step is added when the jump
        // ends, so the cup doesn't count towards brewing while it is in the air.
        coffeeCupStateSwitcher.Interactable = false;
        coffeeCupStateSwitcher.SwitchState(1);
        coffeeCup.Node.JumpTo(coffeeCupJumpPos.XY.WithZ(coffeeCup.Position.Z), height: 1, seconds: 0.5f).Then(() => _stepIndex++);
    }

    private void Brew()
    {
        if (!CanBrew)
        {
            ShowHeart(showBrokenHeartPos2, isBroken: true);
            return;
        }

        SetStageState(3);
        PlaySound(SwitchSound);
        PlaySound(MotorSound);
        PlaySound(PourSound);
        (_stepIndex, espressoMachineButton.Interactable) = (0, false);
        espressoMachineButton.SwitchState(ButtonBrewing);
        waterSkeleton.Play("aniPlay", loop: true);
        rippleSkeleton.Play("aniPlay", loop: true);
        // The mask takes 2 seconds and the liquid 0.8 + 1.2 = 2, so both finish together, just as
        // OnBrewed runs. A change to one needs the same change to the other.
        progressMask.MoveLocalXTo(0, 2).Eased(Ease.Linear);
        Tween.Sequence()
            .Append(coffeeLiquid.ScaleTo(1, 0.8f).Eased(Ease.Linear))
            .Append(coffeeLiquid.MoveLocalYTo(-0.5f, 1.2f).Eased(Ease.Linear))
            .Then(OnBrewed);
    }

    private void OnBrewed()
    {
        PlaySound($"{MotorSound}_Stop");
        PlaySound($"{PourSound}_Stop");
        Vibrate(1);
        espressoMachineButton.SwitchState(ButtonIdle);
        coffeeCup.InitSaveData();
        coffeeCup.Interactable = true;
        waterSkeleton.PlayEmpty();
        rippleSkeleton.PlayEmpty();
    }

    private void OnCupSetDown(InteractContainer place)
    {
        SetStageState(4);
        Vibrate(1);
        // The place's parent is moved rather than the cup alone, so everything under it goes along
        // to Content. The place must therefore have a parent.
        place.Node.Parent!.SetParent(stage3.Find("Content"));
        coffeeCup.Interactable = false;
        ShowHeart(showHeartPos2);
        Delay(HeartTime, SwitchStage);
    }
}
