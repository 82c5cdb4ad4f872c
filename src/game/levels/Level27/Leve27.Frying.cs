using System.Collections;

namespace Game.Levels;

// Stage 2: light the stove, put the pan on and oil it, then fry the pancakes two at a time: pour, flip when the first face
// is done, lift when the second is, and lay each on the plate. A burnt one goes in the bin. Then the fire goes off.
public sealed partial class Leve27
{
    public const int stage2_ready = 0, stage2_fire_on = 1, stage2_pot_put = 2, stage2_oil_put = 3, stage2_cake_finish = 4,
        stage2_fire_off = 5;

    public const int cake_empty = 0, cake_face1_start = 1, cake_face1_cooked = 2, cake_face1_overcooked = 3,
        cake_face2_start = 4, cake_face2_cooked = 5, cake_face2_overcooked = 6, cake_cooked_move = 7,
        cake_overcooked_move = 8, cake_plate = 9;

    /// <summary>The seconds that one face of a pancake takes to be done.</summary>
    public const float FaceTime = 5;

    /// <summary>
    /// The seconds that a done face waits before it burns, time enough to read the hand and follow it; over the last
    /// <see cref="WarnTime"/> of them it darkens and its ring blinks, faster and faster.
    /// </summary>
    public const float BurnTime = 8, WarnTime = 4;

    private const float RingFadeTime = 0.2f;

    private const float OilFadeTime = 1, OilHeatTime = 1.5f, PourGrowTime = 0.5f, LookFadeTime = 0.5f;
    private const float CarryScale = 1.1764705f, CarryTime = 0.2f, NotReadyWobble = 9, NotReadyTime = 0.35f;

    public readonly BindableProperty<int> stage2State = new(-1);
    public readonly BindableProperty<int> spoonState = new(0), spatulaState = new(0);
    public readonly BindableProperty<int> cakeState1 = new(cake_empty), cakeState2 = new(cake_empty);
    public readonly BindableProperty<int> finishedCakeState = new(0);
    public readonly List<InteractObject> cookingCakeList = [];

    public InteractObject stove = null!, stoveSwitch = null!;
    public InteractContainer potContainer = null!, oilContainer = null!, pourOilContainer = null!;
    public PlayAnimationOnceOnBind oilPlayAnimationOnceOnBind = null!;
    public InteractObject oilBottle = null!, pouredOil = null!;
    public Skeleton oilSkeletonAnimation = null!;
    public InteractObject spoon = null!, mixingBowl = null!, cakeOriginal = null!, spatula = null!;
    public Node pointSpoon = null!, pointSpatula = null!;
    public InteractContainer cakeContainer1 = null!, cakeContainer2 = null!, trashCanContainer = null!;
    public SpriteRenderer overcookHint1 = null!, overcookHint2 = null!;
    public float overcookHintSpeed = 2;
    public List<InteractContainer> finishedCakeContainerList = [];

    private (InteractContainer Spot, BindableProperty<int> State)[] _cakeTuples = [];
    private InteractObject?[] _cakes = [];
    private SpriteRenderer[] _overcookHints = [];
    private Routine?[] _routines = [];
    private bool[] _shaken = [];
    private bool _puttingBack;

    // A shake that starts while another runs would come to rest at the tilt it starts from.
    private ValueTween?[] _wobbles = [];

    /// <summary>What rides on the spatula: a good pancake, a burnt one, or nothing (-1).</summary>
    public int Carrying => spatulaState.Value == 1
        ? Array.Find(_cakeTuples, pair => pair.State.Value is cake_cooked_move or cake_overcooked_move).State?.Value ?? -1
        : -1;

    /// <summary>The pancake in a frying spot, or on the spatula from it, or null.</summary>
    public InteractObject? CakeIn(int spot) => _cakes[spot];

    /// <summary>The spot whose pancake the spatula should turn or take next, or -1.</summary>
    public int NextTurn => spatulaState.Value == 1 ? -1 : Array.FindIndex(_cakeTuples, pair => pair.State.Value is
        cake_face1_cooked or cake_face2_cooked or cake_face1_overcooked or cake_face2_overcooked);

    /// <summary>Whether no pancake lies in the pan or rides on the spatula from it.</summary>
    public bool PanEmpty => Array.TrueForAll(_cakeTuples, pair => pair.State.Value == cake_empty);

    /// <summary>The spot that the spoon should pour into next, when nothing else is waiting, or -1.</summary>
    public int NextPour => spatulaState.Value == 1 || NextTurn >= 0 || stage2State.Value != stage2_oil_put
        || cookingCakeList.Count >= finishedCakeContainerList.Count || !spoon.Interactable
            ? -1
            : Array.FindIndex(_cakeTuples, pair => pair.State.Value == cake_empty && pair.Spot.Interactable);

    private void InitStage2()
    {
        stage2State.Value = stage2_ready;
        foreach (var place in new[] { potContainer, pourOilContainer, oilContainer, cakeContainer1, cakeContainer2 })
            place.Interactable = false;

        for (var k = 0; k < finishedCakeContainerList.Count; k++)
        {
            var slot = finishedCakeContainerList[k];
            var filled = k + 1;
            slot.Bind += _ => finishedCakeState.Value = filled;
            slot.Interactable = false;
        }

        finishedCakeState.Register(OnPlateFilled, callNow: true);
        stoveSwitch.SetClick(OnStoveSwitch);
        oilPlayAnimationOnceOnBind.PlayEnd += () =>
            oilPlayAnimationOnceOnBind.Obj.AfterSpringBack += () => oilPlayAnimationOnceOnBind.Obj.Interactable = false;
        potContainer.Bind += _ => stage2State.Value = stage2_pot_put;

        _cakeTuples = [(cakeContainer1, cakeState1), (cakeContainer2, cakeState2)];
        _cakes = new InteractObject?[_cakeTuples.Length];
        _overcookHints = [overcookHint1, overcookHint2];
        _routines = new Routine?[_cakeTuples.Length];
        _shaken = new bool[_cakeTuples.Length];
        _wobbles = new ValueTween?[_cakeTuples.Length];
        for (var i = 0; i < _cakeTuples.Length; i++)
        {
            var spot = i;
            _cakeTuples[i].State.Register(state => OnCakeState(spot, state));
        }

        ActsWithTip(spoon, pointSpoon, PourBatter, whileFlow: stage2_start);
        spoon.SetTouchEvent(() =>
        {
            spoonState.Value = 1;
            spoon.SwitchState(1);
        }, null);
        spoon.AfterSpringBack += () =>
        {
            spoonState.Value = 0;
            spoon.SwitchState(0);
        };
        ActsWithTip(spatula, pointSpatula, MoveSpatula, whileFlow: stage2_start);
        spatula.SetTouchEvent(null, () => Run(PutBackIfAstray()));
        pourOilContainer.Bind += _ => Run(HeatOil());
    }

    private void StartStage2()
    {
        stove.SwitchState(0);
        stoveSwitch.SwitchState(0);
        oilSkeletonAnimation.Color = Color.White.WithAlpha(0);
        foreach (var hint in _overcookHints)
            hint.Node.SetChildrenColor(Color.Clear);
    }

    private IEnumerator DoStage2Flow()
    {
        yield return Wait.Until(() => stage2State.Value == stage2_fire_on);
        potContainer.Interactable = true;
        yield return Wait.Until(() => stage2State.Value == stage2_pot_put);
        oilContainer.Interactable = pourOilContainer.Interactable = true;
        yield return Wait.Until(() => stage2State.Value == stage2_oil_put);
        cakeContainer1.Interactable = cakeContainer2.Interactable = true;
        yield return Wait.Until(() => stage2State.Value == stage2_cake_finish);
        yield return Wait.Until(() => stage2State.Value == stage2_fire_off);
        SetStageState(2);
        yield return Wait.Seconds(StageEndPause);
    }

    private void OnPlateFilled(int filled)
    {
        if (filled < finishedCakeContainerList.Count)
            finishedCakeContainerList[filled].Interactable = true;
        else
            stage2State.Value = stage2_cake_finish;
    }

    /// <summary>The knob lights the fire at the start, and puts it out once the plate is full; it does nothing between.</summary>
    private void OnStoveSwitch()
    {
        switch (stage2State.Value)
        {
            case stage2_ready:
                stove.SwitchState(1);
                stoveSwitch.SwitchState(1);
                PlaySound("SFX_Cooking_LV027_Ignite");
                stage2State.Value = stage2_fire_on;
                break;
            case stage2_cake_finish:
                stove.SwitchState(0);
                stoveSwitch.SwitchState(0);
                oilSkeletonAnimation.PlayEmptyAni();
                PlaySound("SFX_Cooking_LV027_Sizzle_Stop");
                stage2State.Value = stage2_fire_off;
                break;
        }
    }

    private IEnumerator HeatOil()
    {
        oilSkeletonAnimation.Node.FadeInChildren(OilFadeTime);
        yield return Wait.Seconds(OilHeatTime);
        oilSkeletonAnimation.PlayAni(0, "aniPlay", true);
        PlaySound("SFX_Cooking_LV027_Sizzle");
        stage2State.Value = stage2_oil_put;
    }

    /// <summary>
    /// The spoon's tip dipped in the bowl takes batter; let go anywhere in the pan, it pours a pancake on the free spot
    /// nearest to it.
    /// </summary>
    private void PourBatter(Vec2 tip)
    {
        if (stage2State.Value != stage2_oil_put || (cakeState1.Value != cake_empty && cakeState2.Value != cake_empty)
            || cookingCakeList.Count >= finishedCakeContainerList.Count)
            return;
        if (spoonState.Value == 2 && Over(tip, mixingBowl.polygonCollider))
        {
            spoonState.Value = 1;
            spoon.SwitchState(1);
            PlaySound("SFX_Cooking_LV027_Dip");
            return;
        }

        if (spoonState.Value != 1 || PourSpot(tip) is not (>= 0 and var j))
            return;
        var (spot, state) = _cakeTuples[j];
        spoonState.Value = 2;
        spoon.SwitchState(2);
        state.Value = cake_face1_start;
        var cake = cakeOriginal.Node.Clone(cakeOriginal.Node.Parent).Require<InteractObject>();
        cake.Node.Active = true;
        cake.Node.Position = spot.AdsorbTrans.Position;
        cake.CastContainer();
        cake.Node.Scale = Vec3.Zero;
        cake.Node.ScaleTo(Vec3.One, PourGrowTime);
        _cakes[j] = cake;
        cookingCakeList.Add(cake);
        PlaySound("SFX_Cooking_LV027_Pour");
        SetStageState(1);
    }

    /// <summary>The free spot nearest to a tip over the pan's oil, or -1 when the tip is elsewhere or no spot is free.</summary>
    private int PourSpot(Vec2 tip)
    {
        if (!Over(tip, oilContainer) && !Array.Exists(_cakeTuples, pair => Over(tip, pair.Spot)))
            return -1;
        var nearest = -1;
        for (var j = 0; j < _cakeTuples.Length; j++)
        {
            var (spot, state) = _cakeTuples[j];
            if (state.Value == cake_empty && spot.Interactable && (nearest < 0
                    || Vec2.Distance(tip, spot.Node.XY) < Vec2.Distance(tip, _cakeTuples[nearest].Spot.Node.XY)))
                nearest = j;
        }

        return nearest;
    }

    private void OnCakeState(int i, int state)
    {
        var cake = _cakes[i];
        switch (state)
        {
            case cake_face1_start:
                Run(DoCook(i, state));
                break;
            case cake_face1_cooked or cake_face2_cooked:
                cake?.SwitchState(1);
                StopBlinking(i);
                _routines[i] = Run(DoOvercook(i, state));
                break;
            case cake_face1_overcooked or cake_face2_overcooked:
                _overcookHints[i].Node.SetChildrenColor(Color.Clear);
                if (cake is null || _puttingBack)
                    break;
                PlaySound("SFX_Cooking_LV027_Burnt");
                for (var look = 0; look < 2; look++)
                    if (cake.StateObjs[look].Active)
                        cake.StateObjs[look].FadeOutChildren(LookFadeTime);
                cake.StateObjs[2].FadeInChildren(LookFadeTime);
                break;
            case cake_face2_start:
                _overcookHints[i].Node.SetChildrenColor(Color.Clear);
                cake?.Node.GetBelow<Skeleton>(includeHidden: true)?.PlayAni(0, "aniPlay", false);
                PlaySound("SFX_Cooking_LV027_Flip");
                Run(DoCook(i, state));
                break;
        }
    }

    /// <summary>One face cooks for five seconds; nothing can stop it.</summary>
    private IEnumerator DoCook(int i, int from)
    {
        yield return Wait.Seconds(FaceTime);
        _cakeTuples[i].State.Value = from == cake_face1_start ? cake_face1_cooked : cake_face2_cooked;
    }

    /// <summary>A done face: its ring shows, and blinks as the pancake darkens, and then the pancake burns.</summary>
    private IEnumerator DoOvercook(int i, int from)
    {
        var warning = _overcookHints[i].Node;
        for (var t = 0f; ; t += Clock.Delta)
        {
            if (t >= BurnTime)
            {
                _routines[i] = null;
                _cakeTuples[i].State.Value = from == cake_face1_cooked ? cake_face1_overcooked : cake_face2_overcooked;
                yield break;
            }

            warning.SetChildrenColor(Color.White.WithAlpha(RingAlpha(t)));
            yield return null;
        }
    }

    /// <summary>
    /// How much of a done face's ring shows so many seconds after it is done: it comes up and stays until the warning,
    /// then blinks, each blink quicker than the one before.
    /// </summary>
    private float RingAlpha(float seconds)
    {
        var warned = seconds - (BurnTime - WarnTime);
        if (warned < 0)
            return Math.Clamp(seconds / RingFadeTime, 0, 1);
        var phase = MathF.PI * overcookHintSpeed * (warned + warned * warned / (2 * WarnTime));
        return (MathF.Cos(phase) + 1) / 2;
    }

    private void StopBlinking(int i)
    {
        if (_routines[i] is { } blinking)
            blinking.Stop();
        _routines[i] = null;
    }

    /// <summary>The spatula flips, lifts, plates or bins what lies under its blade.</summary>
    private void MoveSpatula(Vec2 blade)
    {
        ShakeIfNotReady(blade);
        for (var i = 0; i < _cakeTuples.Length; i++)
        {
            var (spot, state) = _cakeTuples[i];
            switch (state.Value)
            {
                case cake_face1_cooked or cake_face2_cooked when spatulaState.Value == 0 && Over(blade, spot):
                    StopBlinking(i);
                    if (state.Value == cake_face2_cooked)
                    {
                        spatulaState.Value = 1;
                        state.Value = cake_cooked_move;
                        Lift(i);
                    }
                    else
                    {
                        state.Value = cake_face2_start;
                    }

                    break;
                case cake_face1_overcooked or cake_face2_overcooked when spatulaState.Value == 0 && Over(blade, spot):
                    spatulaState.Value = 1;
                    state.Value = cake_overcooked_move;
                    Lift(i);
                    break;
                case cake_cooked_move when spatulaState.Value == 1:
                    if (finishedCakeContainerList.Find(slot => slot.Interactable && slot.Enabled && slot.InteractObj is null
                            && Over(blade, slot)) is not { } slot)
                        break;
                    spatulaState.Value = 0;
                    state.Value = cake_plate;
                    var cake = _cakes[i]!;
                    cake.Node.SetParent(null, keepWorld: true);
                    cake.Node.MoveTo(slot.AdsorbTrans.Position, CarryTime).Then(cake.CastContainer);
                    state.Value = cake_empty;
                    _cakes[i] = null;
                    return;
                case cake_overcooked_move when spatulaState.Value == 1 && Over(blade, trashCanContainer):
                    spatulaState.Value = 0;
                    var burnt = _cakes[i]!;
                    burnt.Node.SetParent(null, keepWorld: true);
                    burnt.Node.MoveTo(trashCanContainer.AdsorbTrans.Position, CarryTime).Then(burnt.Node.Destroy);
                    cookingCakeList.Remove(burnt);
                    PlaySound("SFX_Cooking_LV027_Bin");
                    state.Value = cake_empty;
                    _cakes[i] = null;
                    break;
            }
        }
    }

    /// <summary>
    /// A pancake whose face is still cooking wobbles under the blade, with a short scrape, once each time the blade comes
    /// over it: it is not ready to turn or take yet.
    /// </summary>
    private void ShakeIfNotReady(Vec2 blade)
    {
        for (var i = 0; i < _cakeTuples.Length; i++)
        {
            var (spot, state) = _cakeTuples[i];
            var under = spatulaState.Value == 0 && state.Value is cake_face1_start or cake_face2_start && Over(blade, spot);
            if (under && !_shaken[i] && _cakes[i] is { } cake && _wobbles[i] is not { IsDone: false })
            {
                _wobbles[i] = cake.Node.Children[0].ShakeRotation(NotReadyWobble, NotReadyTime);
                PlaySound("SFX_Cooking_LV027_NotReady");
            }

            _shaken[i] = under;
        }
    }

    /// <summary>
    /// A pancake still on the spatula once it is let go, neither on the plate nor in the bin, slides back to its spot in
    /// the pan, as it was when it was taken, and the spatula goes home empty.
    /// </summary>
    private IEnumerator PutBackIfAstray()
    {
        // The release's last moves may still lay it down or bin it.
        yield return null;
        var i = spatulaState.Value == 1
            ? Array.FindIndex(_cakeTuples, pair => pair.State.Value is cake_cooked_move or cake_overcooked_move)
            : -1;
        if (i < 0 || _cakes[i] is not { } cake)
            yield break;
        var (spot, state) = _cakeTuples[i];
        cake.Node.SetParent(null, keepWorld: true);
        cake.Node.Children[0].ScaleTo(Vec3.One, CarryTime);
        cake.Node.MoveTo(spot.AdsorbTrans.Position, CarryTime).Then(cake.CastContainer);
        spatulaState.Value = 0;
        _puttingBack = true;
        state.Value = state.Value == cake_cooked_move ? cake_face2_cooked : cake_face2_overcooked;
        _puttingBack = false;
        PlaySound("SFX_Cooking_LV027_Lift");
    }

    /// <summary>The pancake leaves its spot and rides on the spatula's blade, a little bigger as it comes nearer.</summary>
    private void Lift(int i)
    {
        _overcookHints[i].Node.SetChildrenColor(Color.Clear);
        var cake = _cakes[i]!;
        cake.UnBindContainer();
        cake.Node.SetParent(pointSpatula, keepWorld: false);
        cake.Node.LocalPosition = Vec3.Zero;
        cake.Node.Children[0].ScaleTo(Vec3.All(CarryScale), CarryTime);
        PlaySound("SFX_Cooking_LV027_Lift");
    }
}
