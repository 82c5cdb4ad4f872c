namespace Engine.Tracks;

/// <summary>A curve that is loaded by path and shared.</summary>
public sealed class AnimationCurveAsset : Asset
{
    public Curve curve = Linear;

    private static Curve Linear => Curve.Lines((0, 0), (1, 1));

    public static implicit operator Curve(AnimationCurveAsset? asset) => asset.Exists() ? asset.curve : Linear;

    public static implicit operator AnimationCurveAsset(Curve curve) => new() { curve = curve };
}
