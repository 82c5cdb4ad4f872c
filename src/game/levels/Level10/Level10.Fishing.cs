namespace Game.Levels;

// Step 1: the line swings, and a tap casts it.
public sealed partial class Level10
{
    public const string FishName = "MoveFish";

    private const string CastId = "fishingLine_scale";
    private const string CatchParticle = "Particles/NonUI/LV10/LV10CatHappy.template";
    private const float SwingAngle = -25, CastLength = 3.5f, CastTime = 2.5f, Offshore = 10, BarWidth = 318;

    public InteractObject eventObj = null!;
    public Node particleTrans = null!, fishingLine = null!, baitFollowTrans = null!, uiProgress = null!, uiParticle = null!;
    public List<Node> fishObjs = [];
    public Collider bait = null!;
    public Picture bar = null!;
    public float rotateDur = 2, speed = 1.25f, interval = 2;

    /// <summary>The least and the most seconds that a fish takes to cross.</summary>
    public Vec2 fishSpeed = (3, 10);

    public int fishingCount = 3, catchIndex;
    public bool isCatching;

    private bool startFishing;
    private float counting;
    private Node? catchFish;
    private Tween _swing = null!;

    // The fish on their way across, and those that made it and wait to be sent again. A fish sets out every few seconds
    // and is across within a few more, so both lists stay as short as the handful that can be out at once.
    [Transient] private readonly List<Swim> _swimming = [];
    [Transient] private readonly List<(Node Kind, Node Fish)> _ashore = [];

    private void Step1Start()
    {
        (currentStage, startFishing) = (Node, true);
        _swing = fishingLine.RotateTo(SwingAngle, rotateDur).Eased(Ease.Linear).Looped(-1, LoopMode.Yoyo);
        FillAshore();
        eventObj.SetClick(Cast);
    }

    private void UpdateFishing()
    {
        if ((counting -= Clock.Delta) <= 0)
            ReleaseFish();
        (bait.Node.Position, bait.Node.LocalEuler) = (baitFollowTrans.Position, fishingLine.LocalEuler);
        if (catchFish is not null)
            catchFish.XY = Vec2.Lerp(catchFish.XY, baitFollowTrans.XY, 0.2f);
    }

    private void ReleaseFish()
    {
        counting = interval;
        var kind = Rng.Pick(fishObjs);
        var fish = TakeAshore(kind) ?? kind.Clone(step1);
        (fish.Name, fish.Position, fish.Active) = (FishName, (Offshore, Rng.Range(-5f, -1f), 0), true);
        _swimming.Add(new Swim(kind, fish, 0, Rng.Range(fishSpeed.X, fishSpeed.Y)));
    }

    /// <summary>
    /// Makes, while the level loads, as many fish of each kind as could ever be out at once. Each is shown for a moment, so
    /// that its parts are made now and not while the player fishes.
    /// </summary>
    private void FillAshore()
    {
        var mostOut = (int)MathF.Ceiling(fishSpeed.Y / interval) + 1;
        _swimming.Capacity = _ashore.Capacity = mostOut * fishObjs.Count;
        foreach (var kind in fishObjs)
            for (var i = 0; i < mostOut; i++)
            {
                var fish = kind.Clone(step1);
                fish.Active = true;
                fish.Active = false;
                _ashore.Add((kind, fish));
            }
    }

    private Node? TakeAshore(Node kind)
    {
        for (var i = 0; i < _ashore.Count; i++)
        {
            if (_ashore[i].Kind != kind)
                continue;
            var fish = _ashore[i].Fish;
            _ashore.RemoveAt(i);
            return fish;
        }
        return null;
    }

    /// <summary>Moves each fish straight across at its own speed, before anything looks for it in this frame.</summary>
    private void SwimFish()
    {
        for (var i = _swimming.Count - 1; i >= 0; i--)
        {
            var swim = _swimming[i] with { Seconds = _swimming[i].Seconds + Clock.Delta };
            _swimming[i] = swim;
            swim.Fish.Position =
                swim.Fish.Position with { X = Offshore - 2 * Offshore * Math.Min(swim.Seconds / swim.Crossing, 1) };
            if (swim.Seconds < swim.Crossing)
                continue;
            swim.Fish.Active = false;
            _swimming.RemoveAt(i);
            _ashore.Add((swim.Kind, swim.Fish));
        }
    }

    private void Cast()
    {
        if (isCatching)
            return;
        isCatching = true;
        _swing.Pause();
        PlaySound("SFX_Cooking_LV010_FishhookWhiz");
        StretchLine(CastLength, CastTime / speed).Looped(2, LoopMode.Yoyo).WithId(CastId)
            .WhenUpdated(CheckCatch).Then(ResumeSwing);
    }

    private Tween StretchLine(float length, float seconds) =>
        fishingLine.ScaleTo(new Vec3(1, length, 1), seconds).Eased(Ease.Linear);

    private void ResumeSwing()
    {
        _swing.Play();
        isCatching = false;
    }

    private void CheckCatch()
    {
        if (InteractUtil.CastCollider2D(bait).Find(hit => hit.Node.Name == FishName) is not { } bite)
            return;
        (bite.Enabled, catchFish) = (false, bite.Node);
        _swimming.RemoveAll(swim => swim.Fish == bite.Node);
        catchFish.KillTweens();
        catchFish.RotateTo(fishingLine.LocalAngle - 90, 0.2f);
        Tween.Kill(CastId);
        PlaySound("SFX_Cooking_LV010_ReelZip");
        StretchLine(1, SnapTime).Then(() => Land(bite.Node));
    }

    private void Land(Node fish)
    {
        ResumeSwing();
        catchFish = null;
        fish.JumpTo(new Vec3(0, 5, 0), height: 5, seconds: 1);
        fish.ScaleTo(0, 1);
        ParticleUtil.PlayParticle(CatchParticle, particleTrans, true, Vec3.Zero, 1, SortingLayers.Default, 10, true);
        Tween.Between(bar.FillAmount, (float)++catchIndex / fishingCount, 0.5f, ShowProgress).Eased(Ease.Linear).For(Node);
        if (catchIndex < fishingCount)
            return;
        eventObj.ClearClick();
        Step1End();
    }

    private void ShowProgress(float fill) =>
        (bar.FillAmount, uiParticle.LocalXY) = (fill, ((Mathx.Clamp01(fill) - 0.5f) * BarWidth, 0));

    private void Step1End()
    {
        SetStageState(0);
        Delay(2, () =>
        {
            uiProgress.Active = false;
            DoFade(fadeColor001, Step2Start);
        });
    }

    private readonly record struct Swim(Node Kind, Node Fish, float Seconds, float Crossing);
}
