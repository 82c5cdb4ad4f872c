namespace Game.Kitchen;

/// <summary>
/// Has a slice topple from the knife at each chop, to where the scene has laid it. The last is what remains of the food.
/// </summary>
public sealed class FallingSlices : Component
{
    private const float FallTime = 0.34f;
    private const float Hop = 0.3f;

    public CutStep step = null!;

    /// <summary>Hidden until they fall.</summary>
    public List<SpriteRenderer> slices = [];

    /// <summary>How far to the right of its place a slice starts, on edge.</summary>
    public float reach;

    private int _fallen;

    protected override void OnLateUpdate()
    {
        var due = step.CutObj.Node.Active ? step.CutIndex - 1 : slices.Count;
        while (_fallen < due)
            Topple(slices[_fallen++]);
        Enabled = _fallen < slices.Count;
    }

    private void Topple(SpriteRenderer slice)
    {
        var node = slice.Node;
        var (place, scale, angle) = (node.LocalXY, node.Scale, node.LocalAngle);
        (slice.Masking, node.Active) = (Masking.None, true);
        Pose(0);
        Tween.Between(0, 1, FallTime, Pose).Eased(Ease.Linear).For(node);

        void Pose(float time)
        {
            var (upright, arc) = (MathF.Pow(1 - time, 3), MathF.Sin(time * MathF.PI));
            node.LocalXY = place + new Vec2(reach * (upright - arc / 2), Hop * arc);
            node.Scale = scale with { X = scale.X * Mathx.Lerp(1, 0.45f, upright) };
            node.LocalAngle = angle * (1 - upright) + 14 * arc;
        }
    }
}
