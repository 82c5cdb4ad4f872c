using System.Collections;

namespace Game.Kitchen;

/// <summary>A stove that needs no script: it is lit once, and opens its food spots after the oil or the lid lands.</summary>
public sealed class StoveController : BehaviourController
{
    public InteractContainer oilContainers = null!;
    public float oilCountDownTime;

    /// <summary>The food spots.</summary>
    public List<InteractContainer> containers = [];

    public Node stoveSwitch = null!;
    public InteractContainer potCoverContainer = null!;

    /// <summary>The count of food at which the cooking timer starts.</summary>
    public int needFoodNum;

    public float countDownTime;
    public Skeleton? cookAnim;
    public Node closeStove = null!, openStove = null!, closeSwitch = null!, openSwitch = null!;

    private int _foodNum;
    private bool _isOpen;
    private bool _isCanCloseFire;
    private int _containersIndex;

    /// <summary>How many pieces of food have had their time.</summary>
    public int Cooked => _containersIndex;

    public int FoodNum
    {
        get => _foodNum;
        set
        {
            _foodNum = value;
            if (value == needFoodNum)
                Run(StartCooking());
        }
    }

    public void SetFood(int foodNum, float cookTime) => (needFoodNum, countDownTime) = (foodNum, cookTime);

    public void PotCoverCooking(float cookTime, int foodNum)
    {
        SetFood(foodNum, cookTime);
        Run(StartCooking());
    }

    /// <summary>From now on the fire can be put out, and no longer lit.</summary>
    public void CanCloseFire() => _isCanCloseFire = true;

    public IEnumerator StartOil()
    {
        yield return Wait.Seconds(oilCountDownTime);
        containers.ForEach(spot => spot.Interactable = true);
    }

    public IEnumerator StartCooking()
    {
        yield return Wait.Seconds(countDownTime);
        _containersIndex += needFoodNum;
    }

    protected override void OnCreate()
    {
        EventTriggerListener.Get(stoveSwitch).OnClick += (_, _) => OnSwitch();
        oilContainers.Bind += OnOilOrLid;
        potCoverContainer.Bind += OnOilOrLid;
        foreach (var spot in containers)
        {
            spot.Interactable = false;
            FoodNum++;
        }
    }

    private void OnOilOrLid(InteractObject thing) => Run(StartOil());

    private void OnSwitch()
    {
        if (_isOpen != _isCanCloseFire)
            return;
        _isOpen = !_isOpen;
        (closeSwitch.Active, openSwitch.Active, closeStove.Active, openStove.Active) = (!_isOpen, _isOpen, !_isOpen, _isOpen);
    }
}
