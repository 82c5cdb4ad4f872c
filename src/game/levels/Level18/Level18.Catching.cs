namespace Game.Levels;

// Vegetables fall one by one, and the basket is moved under them. A miss only sends the same one again.
public sealed partial class Level18
{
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

    // One copy of each template, made at the start and dropped again after every miss, so a waiting player costs nothing.
    private Node[] _fallers = [];
    private float _fallElapsed;

    /// <summary>The item on its way down, if any.</summary>
    public Node? FallingItem => _currentFallObj;

    /// <summary>How many drops there have been: one more at each, a miss's included.</summary>
    public int Drops { get; private set; }

    /// <summary>Whether something is falling and the basket can be moved under it.</summary>
    public bool IsCatching => _currentFallObj is not null && basket.Interactable;
    private int _fallIndex;
    private int _templateCount;

    private void StartCatching()
    {
        Lock(basket);
        _templateCount = fallVegetables.Children.Count;
        _fallers = [.. fallVegetables.Children.Select(template => template.Clone(fallVegetables))];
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
        var fall = _currentFallObj = _fallers[_fallIndex];
        // Both ends of the spread can come up.
        var x = Mathx.Lerp(-FallSpread, FallSpread, Rng.Source.Next(Steps + 1) / (float)Steps);
        fall.LocalPosition = (x, template.LocalPosition.Y, template.LocalPosition.Z);
        fall.Active = true;
        _fallElapsed = 0;
        Drops++;
    }

    // A miss sends the same one again.
    private void Missed()
    {
        _currentFallObj!.Active = false;
        _currentFallObj = null;
        DoFall();
    }

    protected override void OnLateUpdate()
    {
        if (_currentFallObj is not { } fall)
            return;
        if (Vec2.Distance(fall.LocalXY, basket.Node.LocalXY) <= checkDistance)
            Caught(fall);
        else if ((_fallElapsed += Clock.Delta) >= FallTime)
            Missed();
        else
        {
            var top = fallVegetables.Children[_fallIndex].LocalPosition.Y;
            var bottom = basket.Node.LocalPosition.Y - FallBelowBasket;
            fall.LocalPosition = fall.LocalPosition with { Y = Mathx.Lerp(top, bottom, _fallElapsed / FallTime) };
        }
    }

    private void Caught(Node fall)
    {
        fall.Active = false;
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
