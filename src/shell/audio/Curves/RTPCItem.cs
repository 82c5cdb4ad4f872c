/*
 * Turns the current value of a game parameter into an offset for one property, such as volume or
 * pitch. GetOffset finds the axis by its id, takes the value's place in the range as x, reads the
 * curve there and stretches the result over the range of the kind. The axis and the last offset
 * are kept between calls, so SetXUniqueID, SetYType and the edits of points clear what has gone
 * stale. The two setters also draw a first line once both parameter and kind are chosen.
 */
namespace ZRLibraryEngineSound;

/// <summary>Maps a game parameter to an offset of one property. Both axes of the curve run from 0 to 1.</summary>
public sealed class RTPCItem : ICurveDataItem
{
    private const float PanPerPercent = 0.01f;

    public string xAxisUniqueID = "";
    public int rtpcYAxisType = CurveYAxisType.None.index;
    public string notesUniqueID = "";
    public Curve? animationCurve;
    public int colorIndex;
    private RTPCXAxis? _iCurveXAxis;
    private int _isCheck;
    /// <summary>
    /// Means something only while _cache is filled, so the initial 0 is not mistaken for a real
    /// reading.
    /// </summary>
    private float _lastXAxisValue;
    private float? _cache;

    public RTPCItem()
    {
    }

    public RTPCItem(string axis, CurveYAxisType target, Curve curve) =>
        (xAxisUniqueID, rtpcYAxisType, animationCurve) = (axis, target.index, curve);

    public Color Color => RTPCBox.Palette[Math.Clamp(colorIndex, 0, RTPCBox.Palette.Count - 1)];
    public bool IsInit => animationCurve is not null;
    public string NoteUniqueID { get => notesUniqueID; set => notesUniqueID = value; }
    public bool IsCheck { get => _isCheck == 1; set => _isCheck = value ? 1 : 0; }

    public float GetDelay() => GetOffset(CurveYAxisType.InitialDelay);

    public float GetPriority() => GetOffset(CurveYAxisType.Priority);

    public float GetSpeakerPanning() => GetOffset(CurveYAxisType.SpeakerPanning);

    public float GetHighPassFilter() => GetOffset(CurveYAxisType.HighPassFilter);

    public float GetLowPassFilter() => GetOffset(CurveYAxisType.LowPassFilter);

    public float GetPitch() => GetOffset(CurveYAxisType.Pitch);

    public float GetVolume() => GetOffset(CurveYAxisType.Volume);

    /// <summary>The offset for a kind: 0 for another kind, and worked out again only when the parameter has moved.</summary>
    public float GetOffset(CurveYAxisType target)
    {
        if (animationCurve is null || target.index != rtpcYAxisType || GetCurveXAxis() is not RTPCXAxis axis)
            return 0;
        if (_cache is { } cached && axis.CurValue.CustomEquals(_lastXAxisValue))
            return cached;
        // A curve height of 0.75 gives -96 + 0.75 * 192 = 48 for volume; for panning it gives 50,
        // which is then scaled to 0.5.
        var offset = target.NormalizeToValue(EvaluateByCurXAxis());
        _lastXAxisValue = axis.CurValue;
        return (_cache = target == CurveYAxisType.SpeakerPanning ? offset * PanPerPercent : offset).Value;
    }

    public Curve? GetAnimationCurve() => animationCurve;

    public float Evaluate(float x) => animationCurve?.At(x) ?? 0;

    public float EvaluateByCurXAxis() => GetCurveXAxis() is { } axis ? Evaluate(axis.CurValueRatio()) : 0;

    /// <summary>The axis of the parameter, found once; one that is missing is looked for again next time.</summary>
    public ICurveXAxis? GetCurveXAxis() =>
        _iCurveXAxis ??=
            GameSyncsAsset.Instance is { } syncs && syncs.TryGetXAxisByUniqueID(xAxisUniqueID, out var axis) ? axis : null;

    public string GetXAxisName() =>
        GameSyncsAsset.Instance is { } syncs && syncs.TryGetAxisNameByUniqueID(xAxisUniqueID, out var name) ? name : "";

    public CurveYAxisType GetCurveYAxisType() => CurveYAxisType.ConvertToCurveYAxisType(rtpcYAxisType);

    public bool IsCanSelect() => IsInit;

    /// <summary>
    /// None has an empty shown name, and an unknown index converts to None, so either keeps this
    /// false.
    /// </summary>
    public bool IsBoth() => xAxisUniqueID != "" && GetCurveYAxisType().EditorShowName != "";

    public void SetXUniqueID(string id)
    {
        (xAxisUniqueID, _iCurveXAxis, _cache) = (id, null, null);
        InitCurveIfNeed();
    }

    public void SetYType(CurveYAxisType type)
    {
        (rtpcYAxisType, _cache) = (type.index, null);
        InitCurveIfNeed();
    }

    public void InitCurveIfNeed()
    {
        if (IsBoth())
            InitCurve();
    }

    /// <summary>A curve without points becomes a line between the defaults of its kind.</summary>
    public void InitCurve()
    {
        if (animationCurve is { Keys.Count: > 0 })
            return;
        // Volume starts flat at 0.5, the filters flat at 0.75, and pitch rises from 0 to 0.5.
        var (a, b) = GetCurveYAxisType().GetNormalizeDefaultYExtremum();
        animationCurve = new Curve(new CurveKey(0, a), new CurveKey(1, b));
    }

    /// <summary>
    /// Only X counts: the height is read from the curve itself, or is 0 without a curve.
    /// </summary>
    public void AddNormalizePos(Vec2 position)
    {
        var x = Math.Clamp(position.X, 0, 1);
        AddNormalizePos(x, Evaluate(x), create: true);
    }

    /// <summary>Adds a point, and gives the index at which it now stands, looking from the second point on.</summary>
    public int AddNormalizePos(float x, float y, bool create)
    {
        var point = new CurveKey(x, y);
        if (create)
            animationCurve = new Curve([.. animationCurve?.Keys ?? [], point]);
        _cache = null;
        var keys = animationCurve?.Keys ?? [];
        for (var i = 1; i < keys.Count; i++)
            if (keys[i] == point)
                return i;
        // Both a point that stands first and one that is not found end up here.
        return 0;
    }

    /// <summary>Removes a point other than the first and the last.</summary>
    public void RemoveNormalizePointPos(int index)
    {
        // With three points only index 1 can go; with two, none can.
        if (animationCurve is not { } curve || index <= 0 || index >= curve.Keys.Count - 1)
            return;
        animationCurve = new Curve([.. curve.Keys.Where((_, i) => i != index)]);
        _cache = null;
    }

    /// <summary>
    /// Copies the keys into a curve of its own. The found axis, the cached offset and the check
    /// mark are left out, so the clone looks up its axis itself.
    /// </summary>
    public RTPCItem Clone() => new()
    {
        xAxisUniqueID = xAxisUniqueID,
        rtpcYAxisType = rtpcYAxisType,
        notesUniqueID = notesUniqueID,
        colorIndex = colorIndex,
        animationCurve = animationCurve is null ? null : new Curve([.. animationCurve.Keys]),
    };

    ICurveDataItem ICurveDataItem.Clone() => Clone();
}
