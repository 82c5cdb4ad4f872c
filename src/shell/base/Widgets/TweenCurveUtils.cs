/*
 * Loads the built-in curve assets on first use, caches them until the frame loop resets, and looks
 * them up by name.
 */
namespace KORVEL;

/// <summary>The named curves among the built-in resources.</summary>
public static class TweenCurveUtils
{
    private static AnimationCurveAsset[] _curveAssets = [];

    static TweenCurveUtils() => FrameLoop.Resetting += () => _curveAssets = [];

    /// <summary>
    /// An empty result is not remembered, so the next read loads again.
    /// </summary>
    public static AnimationCurveAsset[] CurveAssets => _curveAssets.IsEmpty()
        ? _curveAssets = [.. Content.LoadAllBuiltIn<AnimationCurveAsset>("AnimationCurves")]
        : _curveAssets;

    public static AnimationCurveAsset? Get(string name) => Array.Find(CurveAssets, asset => asset.Name == name);

    public static Curve? GetCurve(string name) => Get(name)?.curve;
}
