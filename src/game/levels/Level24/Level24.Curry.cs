namespace Game.Levels;

// Stage 3 cooks the curry in one pot: six whole spices and the onion go in and the first spatula stirs; then each cook
// state asks for its powders, sauces and foods and is closed by a stir with the second spatula, once by a simmer.
public sealed partial class Level24
{
    private const int Spices = 6;
    private const float SpiceReach = 1, SauceTime = 1.333f, WaterTime = 1, SimmerTime = 2, StirPulse = 0.1f;

    /// <summary>
    /// How near the empty spoon's tip must come to a dish: less than half the gap between two dishes, so that a spoon dipped
    /// in one, or in an emptied one, never scoops from its neighbour. A full spoon tips out anywhere over the pot.
    /// </summary>
    public const float DishReach = 0.55f, PotReach = 1.5f;

    public List<InteractObject> spices = [];
    public Node potCheckPoint = null!;
    public InteractObject onion = null!;
    public InteractContainer onionContainer = null!;
    public InteractObject spatula = null!, spatula2 = null!;
    public Node spatulaCheckPoint = null!, spatulaCheckPoint2 = null!;
    public Collider potCheckArea = null!;

    /// <summary>
    /// How far, in world units, the finger must stir: about three turns round the pot, or one showing of the stirring hand
    /// and a half. The first stir gets the way in from the last place it was measured at for nothing.
    /// </summary>
    public float wholeDistance = 20;

    /// <summary>The gauge over the pot that fills as a stir goes on, shown while a stir is open.</summary>
    public Node stirGauge = null!;

    public Picture stirBar = null!;

    public Node curryParent = null!;
    public SpriteRenderer curryMask = null!;
    public Node stage3MoveIn = null!;
    public ContactToCatchObj spiceSpoon = null!;
    public Node emptySpoon = null!;
    public List<Node> spicePowders = [];
    public List<Node> spicePowdersInPot = [];
    public List<InteractContainer> dragFoodContainers = [];
    public List<InteractObject> dragFoods = [];
    public SpriteRenderer tomatoSauceIcon = null!, yogurtIcon = null!;
    public Skeleton waterSkeleton = null!;
    public InteractObject potatoBottle = null!;
    public Node potatoBottleCover = null!;
    public List<PlayAnimationOnceOnBind> bottles = [];
    public Node completeParticle2 = null!;

    private bool _canFry;
    private Vec2 _lastPos;
    private float _currentDistance;
    private int _curryIndex = 1;
    private Skeleton? _currentCurrySkeleton;
    private int _cookState, _completeCount, _spoonIndex;
    private List<Node> _contactFoods = [];
    private int _waterBowlState = 1;

    /// <summary>The cook state of the curry, 0 to 5, and whether a stir is open.</summary>
    public int CookState => _cookState;

    public bool CanStir => _canFry;

    /// <summary>How far the open stir has come, from 0 to 1.</summary>
    public float StirProgress => wholeDistance <= 0 ? 1 : _currentDistance / wholeDistance;

    private void WireCurry()
    {
        onion.Interactable = onionContainer.Interactable = false;
        for (var i = 1; i < curryParent.Children.Count; i++)
            curryParent.Children[i].Require<Skeleton>().Alpha = 0;
        foreach (var spice in spices)
            spice.SetDragEvent(() => spice.Node.Children[0].Active = true, null, () => DropSpice(spice));
        onionContainer.Bind += fried =>
        {
            fried.Interactable = false;
            onionContainer.Interactable = false;
            _stepIndex = 0;
            OpenStir();
        };
        spatula.SetDragEvent(null, () => Stir(spatula, spatulaCheckPoint), null);
        spatula2.SetDragEvent(null, () => Stir(spatula2, spatulaCheckPoint2), null);
        potatoBottle.SetTouchEvent(() => potatoBottleCover.Active = false, () => potatoBottleCover.Active = true);
        spiceSpoon.SetEvent(OnSpoon);
        spiceSpoon.SetTouchEvent(null, RefuseEarlyDish);
        for (var i = 0; i < dragFoodContainers.Count; i++)
        {
            var place = dragFoodContainers[i];
            place.Interactable = false;
            place.Bind += food => AddToPot(place, food);
        }

        dragFoods.ForEach(food => food.Interactable = false);
        foreach (var bottle in bottles)
            bottle.onGoBack += () => bottle.Obj.Interactable = false;
    }

    private void DropSpice(InteractObject spice)
    {
        if (Vec2.Distance(spice.Position.XY, potCheckPoint.Position.XY) <= SpiceReach)
        {
            potCheckPoint.Children[0].Find(spice.Node.Name)!.Active = true;
            spice.Interactable = false;
            // It is in the pot now, not on the board.
            spice.Look().Node.Active = false;
            _stepIndex++;
            PlaySound("SFX_Cooking_LV024_Spice");
        }

        spice.Node.Children[0].Active = false;
        spice.Position = spice.SavePos;
        if (_stepIndex >= Spices)
            onion.Interactable = onionContainer.Interactable = true;
    }

    private void Stir(InteractObject tool, Node tip)
    {
        if (!_canFry)
            return;
        var current = _currentCurrySkeleton = curryParent.Children[_curryIndex].Require<Skeleton>();
        var previous = curryParent.Children[_curryIndex - 1].Require<Skeleton>();
        // The stir is the finger's, which the spatula follows with a little lag: a small quick stir counts in full.
        var at = tool.LedTo(tip);
        if (!potCheckArea.Contains(at))
            return;
        this.Vibrate(LightPulse, StirPulse, 0);
        PlaySound("SFX_Cooking_LV024_Stir");
        _currentDistance += Vec2.Distance(_lastPos, at);
        _lastPos = at;
        current.Alpha = Mathx.Clamp01(_currentDistance / wholeDistance);
        previous.Alpha = 1 - current.Alpha;
        stirBar.FillAmount = current.Alpha;
        // The heaps of powder that lie on the curry are stirred into it with the last layer.
        foreach (var heap in spicePowdersInPot.Where(heap => heap.Active))
            heap.Require<SpriteRenderer>().Alpha = previous.Alpha;
        if (_currentDistance < wholeDistance)
            return;

        (current.Alpha, previous.Alpha) = (1, 0);
        foreach (var heap in spicePowdersInPot)
            heap.Active = false;
        _canFry = false;
        _currentDistance = 0;
        stirGauge.Active = false;
        if (tool == spatula)
        {
            InteractUtil.InterruptEvent(spatula);
            BlockInteract(true);
            SetStageState(4);
            sequencerController.PlayTrack("ExchangeSpices", () =>
            {
                SettleHomes(stage3MoveIn);
                BlockInteract(false);
                _cookState++;
                SetCookState();
            });
            return;
        }

        _cookState++;
        ParticleUtil.PlayParticle(completeParticle2, autoDestroy: false);
        SetCookState();
    }

    /// <summary>Opens the cook state <see cref="_cookState"/>: what it asks for, and how many things close it.</summary>
    private void SetCookState()
    {
        _completeCount = 0;
        _contactFoods = [];
        switch (_cookState)
        {
            case 1:
                OfferPowders(0, 1, 2);
                OpenFoods(0);
                _completeCount = 4;
                break;
            case 2:
                SetStageState(5);
                OpenFoods(1, 2, 3);
                _completeCount = 3;
                break;
            case 3:
                SetStageState(6);
                OpenFoods(4, 5, 6);
                _completeCount = 3;
                break;
            case 4:
                SetStageState(7);
                OpenFoods(7);
                OfferPowders(3);
                _completeCount = 2;
                break;
            case 5:
                OpenFoods(8);
                _completeCount = 1;
                break;
        }
    }

    private void OfferPowders(params int[] dishes)
    {
        foreach (var i in dishes)
        {
            _contactFoods.Add(spicePowders[i]);
            spiceSpoon.AddContactObj(spicePowders[i]);
        }
    }

    private void OpenFoods(params int[] indices)
    {
        foreach (var i in indices)
            dragFoodContainers[i].Interactable = dragFoods[i].Interactable = true;
    }

    /// <summary>Closes the current cook state.</summary>
    private void CookFood()
    {
        _stepIndex = 0;
        switch (_cookState)
        {
            case 1 or 2 or 4:
                _curryIndex++;
                OpenStir();
                break;
            case 3:
                GameStepCounting.ShowCounting(potCheckPoint.Position, SimmerTime, () =>
                {
                    _cookState++;
                    SetCookState();
                });
                curryMask.ToAlpha(100 / 255f, SimmerTime);
                PlaySound("SFX_Cooking_LV024_Simmer");
                break;
            default:
                SetStageState(8);
                BlockInteract(true);
                sequencerController.PlayTrack("Mask");
                break;
        }
    }

    /// <summary>Opens a stir, with its gauge empty over the pot.</summary>
    private void OpenStir()
    {
        _canFry = true;
        stirBar.FillAmount = 0;
        stirGauge.Active = true;
    }

    private void CheckCount()
    {
        if (++_stepIndex == _completeCount)
            CookFood();
    }

    /// <summary>An empty spoon scoops from the dish it touches; a full one tips its powder into the pot.</summary>
    private void OnSpoon(ContactToCatchObj spoon, Node target)
    {
        if (emptySpoon.IsShown)
        {
            _spoonIndex = int.Parse(target.Name, System.Globalization.CultureInfo.InvariantCulture);
            target.Children[0].Active = false;
            target.Children[1].Active = true;
            spoon.SwitchState(_spoonIndex + 1);
            _contactFoods.Remove(target);
            spoon.ClearContactObj();
            spoon.AddContactObj(potCheckPoint);
            spoon.SetDistance(PotReach);
            PlaySound("SFX_Cooking_LV024_Scoop");
            return;
        }

        spoon.SwitchState(0);
        spicePowdersInPot[_spoonIndex].Active = true;
        spoon.ClearContactObj();
        spoon.SetDistance(DishReach);
        PlaySound("SFX_Cooking_LV024_Powder");
        var closing = _stepIndex + 1 == _completeCount;
        CheckCount();
        if (!closing && _contactFoods.Count > 0)
            spoon.AddContactObj(_contactFoods);
    }

    /// <summary>An empty spoon let go in a dish whose turn has not come says "not yet" with that dish.</summary>
    private void RefuseEarlyDish()
    {
        if (!emptySpoon.IsShown || !spiceSpoon.Interactable)
            return;
        // Looked at once the spoon has been let go where the finger led it: it trails the finger while it is held.
        Delay(0, () =>
        {
            var tip = spiceSpoon.checkPoint.XY;
            var early = spicePowders.Find(dish => dish.Children[0].Active && !spiceSpoon.contactObjects.Contains(dish)
                && Vec2.Distance(tip, dish.XY) <= DishReach);
            early?.SayNotYet();
        });
    }

    private void AddToPot(InteractContainer place, InteractObject food)
    {
        place.Interactable = false;
        food.Interactable = false;
        switch (place.Node.Name)
        {
            case "TomatoSauceContainer":
                potatoBottleCover.Active = false;
                tomatoSauceIcon.ToAlpha(1, SauceTime).Then(() =>
                {
                    potatoBottleCover.Active = true;
                    CheckCount();
                });
                break;
            case "YogurtContainer":
                yogurtIcon.ToAlpha(1, SauceTime).Then(() =>
                {
                    food.SwitchState(1);
                    CheckCount();
                });
                break;
            case "WaterBowlContainer1" or "WaterBowlContainer2":
                var first = place.Node.Name == "WaterBowlContainer1";
                waterSkeleton.PlayAni(0, "aniStart", true);
                PlaySound("SFX_Cooking_Common_PourWater");
                _currentCurrySkeleton!.Node.ScaleTo(first ? 1.05f : 1.1f, WaterTime).Eased(Ease.Linear).Then(() =>
                {
                    waterSkeleton.PlayEmptyAni();
                    PlaySound("SFX_Cooking_Common_PourWater_Stop");
                    food.SwitchState(_waterBowlState++);
                    SendBack(food, () =>
                    {
                        if (first)
                            food.Key = "LV24_WaterBowlStep2";
                        CheckCount();
                    });
                });
                break;
            default:
                CheckCount();
                break;
        }
    }
}
