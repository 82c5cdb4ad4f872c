namespace Game.Screens;

/// <summary>Where coins fly from and to, and the counter that runs up as they land.</summary>
public sealed record CoinCollectAnimatorData(UiRect SourceIcon, UiRect TargetIcon, Label? CurrencyText, int FromNum, int ToNum);

/// <summary>Bursts coins out of one icon and flies them into another. Its rectangle should fill its canvas.</summary>
public sealed class CoinCollectAnimator : BehaviourController
{
    private const float ShrinkShare = 0.8f;
    private const float PulseScale = 1.2f, PulseUpSeconds = 0.24f, PulseDownSeconds = 0.16f;

    public Node _fragmentPrefab = null!;
    public int _fragmentMinCount = 5, _fragmentMaxCount = 8;
    public float _scatterRadius = 300;
    public float _scatterDuration = 0.4f;
    public Ease _scatterEase = Ease.OutQuad;

    /// <summary>The pause that a caller should leave between the burst and the flight.</summary>
    public float _collectDelay = 0.1f;

    /// <summary>The flight time of the farthest coin, and the time the counter takes.</summary>
    public float _collectDuration = 0.3f;

    public Ease _collectEase = Ease.InQuad;
    public Ease _scaleUpEase = Ease.OutBack;
    public Ease _scaleDownEase = Ease.InQuad;
    public Vec2 _scatterScaleRange = (1.2f, 1.5f);

    /// <summary>The burst. It gives the coins, for <see cref="CollectFragments"/>.</summary>
    public List<UiRect> PlayAnimation(CoinCollectAnimatorData data)
    {
        var start = PlaceOf(data.SourceIcon, UiCanvas.Above(Node)!.Rect);
        return [.. Enumerable.Range(0, Rng.Range(_fragmentMinCount, _fragmentMaxCount + 1)).Select(_ => Scatter(start))];
    }

    /// <summary>The flight. All coins fly at one speed, so the nearest lands first.</summary>
    public void CollectFragments(CoinCollectAnimatorData data, List<UiRect> fragments, UiRect canvasRoot)
    {
        var target = PlaceOf(data.TargetIcon, canvasRoot);
        var farthest = fragments.Select(Distance).Append(float.Epsilon).Max();
        var landed = 0;
        foreach (var fragment in fragments)
        {
            var seconds = Distance(fragment) / farthest * _collectDuration;
            var scale = data.TargetIcon.Node.Scale * (data.TargetIcon.Width / fragment.Width);
            Tween.Sequence().Append(fragment.SlideTo(target, seconds).Eased(_collectEase))
                .Join(fragment.Node.ScaleTo(scale, ShrinkShare * seconds).Eased(_scaleDownEase))
                .For(fragment).Then(() => Land(fragment));
        }

        float Distance(UiRect fragment) => Vec2.Distance(fragment.AnchoredPosition, target);

        void Land(UiRect fragment)
        {
            fragment.Node.DestroyNow();
            if (++landed == 1 && data.CurrencyText is { } text)
                PlayCountAnimation(text, data.FromNum, data.ToNum);
            if (landed == fragments.Count)
                PlayTargetIconEffect(data.TargetIcon.Node);
        }
    }

    private static Vec2 PlaceOf(UiRect icon, UiRect canvasRoot) => canvasRoot.FromScreen(icon.ToScreen(Vec2.Zero)) ?? Vec2.Zero;

    private static void PlayTargetIconEffect(Node icon) => Tween.Sequence()
        .Append(icon.ScaleTo(Vec3.All(PulseScale), PulseUpSeconds).Eased(Ease.OutBack))
        .Append(icon.ScaleTo(Vec3.One, PulseDownSeconds).Eased(Ease.InOutSine)).For(icon);

    private void PlayCountAnimation(Label text, int from, int to) =>
        Tween.Count(() => from, count => text.Text = $"{count}", to, _collectDuration).For(text);

    private UiRect Scatter(Vec2 start)
    {
        var fragment = UiRect.Of(_fragmentPrefab.Clone(Node));
        (fragment.Node.Active, fragment.AnchoredPosition, fragment.Node.Scale) = (true, start, Vec3.Zero);
        var scale = Vec3.All(Rng.Range(_scatterScaleRange.X, _scatterScaleRange.Y));
        Tween.Sequence().Append(fragment.Node.ScaleTo(scale, _scatterDuration).Eased(_scaleUpEase))
            .Join(fragment.SlideTo(start + Rng.InCircle * _scatterRadius, _scatterDuration).Eased(_scatterEase)).For(fragment);
        return fragment;
    }
}
