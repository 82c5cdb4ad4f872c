namespace ZRLibraryEngineSound;

/// <summary>The parameter curves of one container.</summary>
public sealed class RTPCBox
{
    public readonly List<RTPCItem> curveDataList = [];

    public float GetOffset(CurveYAxisType target)
    {
        var sum = 0f;
        foreach (var item in curveDataList)
            sum += item.GetOffset(target);
        return sum;
    }
}

/// <summary>Maps a game parameter to an offset of one property. Both axes of the curve run from 0 to 1.</summary>
public sealed class RTPCItem(string xAxisUniqueID, CurveYAxisType rtpcYAxisType, Curve animationCurve)
{
    private const float PanPerPercent = 0.01f;

    private RTPCXAxis? _iCurveXAxis;

    public float GetOffset(CurveYAxisType target)
    {
        if (target.index != rtpcYAxisType.index)
            return 0;
        _iCurveXAxis ??= GameSyncsAsset.Instance?.GetGameParameterElementByGuid(xAxisUniqueID)?.xAxis;
        var offset = _iCurveXAxis is null ? 0 : target.NormalizeToValue(animationCurve.At(_iCurveXAxis.CurValueRatio));
        return target == CurveYAxisType.SpeakerPanning ? offset * PanPerPercent : offset;
    }
}
