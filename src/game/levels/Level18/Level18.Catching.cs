namespace Game.Levels;

// Vegetables fall one by one, and the basket is moved under them. A miss only sends the same one again.
public sealed partial class Level18
{
    private const string FallId = "LV18Fall";
    private const float FallTime = 1, FallBelowBasket = 3, FallSpread = 3;
    private const int Steps = 1000;

    /// <summary>The items to fall, as hidden templates in falling order; they share the stage's own frame.</summary>
    public Node fallVegetables = null!;

    /// <summary>The caught items, shown one by one, in the same order.</summary>
    public Node vegetablesInBasket = null!;

    public InteractObject basket = null!;
    public float checkDistance = 1;
    public UIPopupMGCountDown countDown = null!;

    private Node? _currentFallObj;

    /// <summary>The item on its way down, if any.</summary>
    public Node? FallingItem => _currentFallObj;

    /// <summary>Whether something is falling and the basket can be moved under it.</summary>
    public bool IsCatching => _currentFallObj is not null && basket.Interactable;
    private int _fallIndex;
    private int _templateCount;

    private void StartCatching()
    {
        Lock(basket);
        _templateCount = fallVegetables.Children.Count;
        Delay(0.01f, () =>
        {
            countDown.onDisable += OnCountedDown;
            countDown.Node.Active = true;
        });
    }

    private void OnCountedDown()
    {
        // The countdown runs once; hiding the stage later must not start the game again.
        countDown.onDisable -= OnCountedDown;
        if (!basket.Exists())
            return;
        basket.Interactable = true;
        DoFall();
    }

    /// <summary>Drops the next item from a random place along the top.</summary>
    public void DoFall()
    {
        var template = fallVegetables.Children[_fallIndex];
        var fall = _currentFallObj = template.Clone(fallVegetables);
        // Both ends of the spread can come up.
        var x = Mathx.Lerp(-FallSpread, FallSpread, Rng.Source.Next(Steps + 1) / (float)Steps);
        fall.LocalPosition = (x, template.LocalPosition.Y, template.LocalPosition.Z);
        fall.Active = true;
        fall.MoveLocalYTo(basket.Node.LocalPosition.Y - FallBelowBasket, FallTime).Eased(Ease.Linear).WithId(FallId).Then(Missed);
    }

    private void Missed()
    {
        _currentFallObj?.Destroy();
        _currentFallObj = null;
        DoFall();
    }

    protected override void OnLateUpdate()
    {
        if (_currentFallObj is not { } fall || Vec2.Distance(fall.LocalXY, basket.Node.LocalXY) > checkDistance)
            return;
        Tween.Kill(FallId);
        fall.Destroy();
        _currentFallObj = null;
        vegetablesInBasket.Children[_fallIndex].Active = true;
        Vibrate(ShortVibration);
        if (++_fallIndex < _templateCount)
            DoFall();
        else
        {
            PlayTrack("Level18Fade");
            SetStageState(0);
        }
    }
}
