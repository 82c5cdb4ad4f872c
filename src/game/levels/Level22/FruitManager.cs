using Engine.Input;
using Engine.Text;

namespace Game.Levels;

/// <summary>
/// The fruit-slicing game. Fruits of a pool go up one at a time from below the screen; a swipe cuts whatever it crosses.
/// A panel counts what is left of each kind; when all is cut, a big melon rises to be rubbed until it bursts.
/// </summary>
public sealed class FruitManager : BehaviourController
{
    public const int Kinds = 4, HitsToBurst = 18;
    private const float ThrowY = -12.5f, ThrowSpread = 3, ShortestSwipe = 0.1f, CellWidth = 160, CellGap = 20;
    private const float RubTime = 0.2f, RubDistance = 1;
    private const string CounterParticle = "Particles/UI/LV22/LV22_FruitCounter.template";
    private const string MelonPicture = "Contents/Level/Level22/Texture/LV22_BigMelon00{0}.dyn";

    /// <summary>Below this the melon turns, a full turn in so many seconds.</summary>
    private const float MelonTurnTime = 50;

    // Throwing
    public List<Fruit> fruits = [];
    public float interval = 2;
    public float counting;
    public int mark = -1;

    // The finger
    public Trail trailRenderer = null!;
    public bool emitting;
    public Vec3 lastWorldPos, curWorldPos;

    // Counting
    public List<int> fruitCount = [0, 0, 0, 0];
    public List<Label> texts = [];
    public UiRect uiTrans = null!;
    public int lastFruitType = Kinds;

    // Combos
    public Combo combo = null!;
    public int comboIndex;

    // The big melon
    public Node bg = null!;
    public SpriteRenderer melon = null!;
    public SpriteRenderer melonSplash = null!;
    public PolygonCollider melonCollider = null!;
    public List<Node> lights = [];
    public List<Fruit> melons = [];
    public Node particle = null!;
    public float moveDis;

    // Progress: 0 throwing, 1 the melon rises, 2 and on rubbing (2 + hits), -1 burst.
    public int cutState;
    public Action? cutMelonFinish;

    private bool _melonTurns;
    private Action<Fruit>? _missed;

    /// <summary>Whether the pool has been cut and the melon is to be rubbed now.</summary>
    public bool IsRubbing => cutState >= 2;

    public void Init(Action callBack) => cutMelonFinish = callBack;

    public void HideUI() => uiTrans.Node.Active = false;

    protected override void OnCreate()
    {
        foreach (var fruit in fruits)
            fruitCount[fruit.Index]++;
        for (var i = 0; i < texts.Count; i++)
            texts[i].Text = $"x{fruitCount[i]}";
    }

    protected override void OnUpdate()
    {
        // A paused game does not cut.
        if (Clock.Delta > 0)
            FollowPointer();
        if (_melonTurns)
            melon.Node.LocalAngle += 360 / MelonTurnTime * Clock.Delta;
        if (cutState == 0)
            Throw();
    }

    public void UpdateTrailRendererPosition(Vec3 worldPos) => trailRenderer.Node.Position = (worldPos.X, worldPos.Y, 0);

    private void FollowPointer()
    {
        if (Pointer.WentDown)
        {
            // The clock runs from the first touch, as it does where things are dragged.
            this.GetSystem<RecipeSystem>().StartCooking();
            emitting = trailRenderer.Emitting = false;
            lastWorldPos = Camera.Main.ScreenToWorld(Pointer.Position);
            UpdateTrailRendererPosition(lastWorldPos);
            return;
        }

        if (!Pointer.IsHeld)
            return;
        if (!emitting)
            emitting = trailRenderer.Emitting = true;
        curWorldPos = Camera.Main.ScreenToWorld(Pointer.Position);
        UpdateTrailRendererPosition(curWorldPos);
        CheckCollision();
        if (cutState >= 2)
            Rub();
        lastWorldPos = curWorldPos;
    }

    private void Throw()
    {
        counting -= Clock.Delta;
        if (counting > 0 || fruits.Count == 0)
            return;
        counting = interval;
        interval = MathF.Max(interval - 0.1f, 1);
        var picked = Rng.Range(0, fruits.Count);
        var fruit = fruits[picked];
        fruits.RemoveAt(picked);
        var x = Rng.Range(0f, ThrowSpread) * mark;
        fruit.Initinize((x, ThrowY, 0), (0, Rng.Range(16f, 19f)), Rng.Range(-180f, 180f), _missed ??= Missed);
        PlaySound("SFX_Tips_LV022_ThrowUpwards");
        mark = -mark;
    }

    private void Missed(Fruit fruit)
    {
        fruits.Add(fruit);
        comboIndex = 0;
    }

    /// <summary>Cuts whatever the finger crossed since the last frame, up to five fruits.</summary>
    public void CheckCollision()
    {
        const int MostHits = 5;
        var (from, to) = (lastWorldPos.XY, curWorldPos.XY);
        if (Vec2.Distance(from, to) < ShortestSwipe || cutState != 0)
            return;
        // The first five fruits along the stroke; what it crosses besides, such as the sky it starts on, takes no place.
        var hits = Shapes.AlongSegment(from, to).Select(hit => hit.Collider.Node.Get<Fruit>()).OfType<Fruit>().Take(MostHits)
            .ToList();
        if (hits.Count == 0)
            return;
        var angle = (to - from).Angle;
        if (angle > 90)
            angle -= 180;
        foreach (var fruit in hits)
        {
            fruit.Cut(angle);
            var kind = fruit.Index;
            fruitCount[kind]--;
            if (kind < texts.Count)
                texts[kind].Text = $"x{fruitCount[kind]}";
            PlaySound("SFX_Tips_LV022_CutFruit");
            if (++comboIndex >= 2)
                ShowCombo(fruit.Node.Position + (0, 1.5f, 0), fruit.gradient, 1);
            if (fruitCount[kind] < 1)
                Finished(kind);
        }
    }

    private void ShowCombo(Vec3 at, TextGradient gradient, float time)
    {
        var popup = combo.Node.Clone(uiTrans.Node.Parent).Require<Combo>();
        popup.Node.Active = true;
        popup.Show(InteractUtil.WorldToUIAnchorPosition(at), gradient, time, comboIndex);
        PlaySound($"SFX_Tips_LV022_Combo_0{Math.Clamp(comboIndex - 1, 1, 6)}");
    }

    // What is left is taken when the kind is done, not when its cell has shrunk: two kinds that finish close together
    // then shrink to their own widths, and only the last brings the melon.
    private void Finished(int kind)
    {
        var left = --lastFruitType;
        if (kind >= texts.Count)
        {
            AfterCell(left);
            return;
        }

        var cell = texts[kind].Node.Parent!;
        cell.ScaleTo(0, 0.3f).Eased(Ease.InBack).Then(() =>
        {
            cell.Active = false;
            // The burst is made in world units, under a canvas that counts in pixels.
            var panel = uiTrans.Node.Parent!;
            var burst = ResourceUtil.InstantiateDump(CounterParticle, panel);
            ParticleUtil.PlayParticle(burst, false, cell.Position, 1 / panel.WorldScale.X, "GameUI", 100);
            AfterCell(left);
        });
    }

    private void AfterCell(int left)
    {
        if (left > 0)
            uiTrans.Width = left * CellWidth + (left - 1) * CellGap;
        if (left != 0)
            return;
        HideUI();
        cutState = 1;
        melon.Node.MoveLocalYTo(1, 0.5f).Then(() =>
        {
            (counting, cutState, comboIndex) = (0.2f, 2, 0);
            bg.ScaleTo(1.4f, 1);
            bg.RotateLocalTo((0, 0, -15), 1);
            _melonTurns = true;
            melon.Node.MoveLocalYTo(-4, 200).Eased(Ease.Linear);
        });
    }

    private void Rub()
    {
        counting += Clock.Delta;
        if (melonCollider.Contains(curWorldPos.XY))
        {
            var moved = Vec2.Distance(lastWorldPos.XY, curWorldPos.XY);
            moveDis += moved;
            if (moved > 0)
                Vibrate();
        }

        if (counting <= RubTime || moveDis < RubDistance)
            return;
        (moveDis, counting) = (0, 0);
        bg.ShakePosition(0.2f, 0.2f, vibrato: 1, randomness: 90, fadeOut: true).Eased(Ease.Linear);
        Vibrate();
        PlaySound("SFX_Tips_LV022_CutFruit");
        comboIndex++;
        cutState++;
        if (comboIndex >= 2)
            ShowCombo(melon.Node.Position + (2, 2, 2), melons[0].gradient, 0.5f);
        switch (cutState)
        {
            case 3 or 9 or 15:
                var crack = (cutState - 3) / 6;
                melon.Sprite = ResourceUtil.LoadAsset<Sprite>(string.Format(MelonPicture, crack + 2));
                lights[crack].Active = true;
                break;
            case HitsToBurst + 2:
                Burst();
                break;
        }
    }

    private void Burst()
    {
        cutState = -1;
        _melonTurns = false;
        melon.Node.KillTweens();
        melon.Node.Active = false;
        melonSplash.Node.Active = true;
        Tween.Sequence()
            .Append(melonSplash.Node.ScaleTo(1, 0.1f).Eased(Ease.OutQuad))
            .Append(melonSplash.FadeTo(0, 0.5f).Eased(Ease.Linear));
        foreach (var piece in melons)
        {
            var away = piece.Node.Position.XY - melon.Node.Position.XY;
            var direction = away.Length < 0.00001f ? Vec2.Zero : away.Normalized;
            piece.Initinize(piece.Node.Position, 2 * direction, Rng.Range(-180f, 180f), null);
            piece.FadeDestroy(2);
        }

        particle.Active = true;
        PlaySound("SFX_Tips_LV022_Watermelon");
        bg.ScaleTo(1, 0.25f);
        bg.RotateLocalTo(Vec3.Zero, 0.25f);
        lights.ForEach(light => light.Active = false);
        InteractUtil.DelayToDo(2, () => cutMelonFinish?.Invoke());
    }

    private static void PlaySound(string sound) => InteractUtil.PlaySound(sound);

    private void Vibrate() => this.SendCommand(new VibrateCommand(2));
}
