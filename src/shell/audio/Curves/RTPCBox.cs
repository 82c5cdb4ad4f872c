namespace ZRLibraryEngineSound;

/// <summary>The parameter curves of one container.</summary>
public sealed class RTPCBox : ICurveDataBox
{
    /// <summary>The colours in which an editor draws the curves, handed out in turn.</summary>
    public static readonly IReadOnlyList<Color> Palette =
        [new(0.96f, 0.55f, 0.25f), new(0.35f, 0.7f, 0.95f), new(0.55f, 0.85f, 0.4f)];

    public List<RTPCItem> curveDataList = [];
    public int curColorIndex;

    public int Count => curveDataList.Count;
    public IReadOnlyList<ICurveDataItem> DataList => curveDataList;
    public bool HasRTPC => curveDataList.Count > 0;

    public float GetDelay() => GetOffset(CurveYAxisType.InitialDelay);

    public float GetPriority() => GetOffset(CurveYAxisType.Priority);

    public float GetSpeakerPanning() => GetOffset(CurveYAxisType.SpeakerPanning);

    public float GetHighPassFilter() => GetOffset(CurveYAxisType.HighPassFilter);

    public float GetLowPassFilter() => GetOffset(CurveYAxisType.LowPassFilter);

    public float GetPitch() => GetOffset(CurveYAxisType.Pitch);

    public float GetVolume() => GetOffset(CurveYAxisType.Volume);

    /// <summary>The sum over the curves of one kind; the others add nothing.</summary>
    public float GetOffset(CurveYAxisType target)
    {
        var sum = 0f;
        foreach (var item in curveDataList)
            sum += item.GetOffset(target);
        return sum;
    }

    public ICurveDataItem? GetDataItemByIndex(int index) => curveDataList.ElementAtOrDefault(index);

    /// <summary>Appends a curve in the next colour.</summary>
    public ICurveDataItem CreateCurveData()
    {
        curColorIndex = (curColorIndex + 1) % Palette.Count;
        var item = new RTPCItem { colorIndex = curColorIndex };
        curveDataList.Add(item);
        return item;
    }

    /// <summary>The curve at an index; the index just past the end makes a new one.</summary>
    public ICurveDataItem? TryGetOrCreateItem(int index) => index == Count ? CreateCurveData() : GetDataItemByIndex(index);

    /// <summary>Removes from the highest index down, passing over those that are not in the list.</summary>
    public void RemoveItems(IEnumerable<int> indexes)
    {
        foreach (var index in indexes.Order().Reverse())
            if (index >= 0 && index < Count)
                curveDataList.RemoveAt(index);
    }

    public List<int> TryPasteItems(IEnumerable<ICurveDataItem> items)
    {
        List<int> pasted = [];
        foreach (var item in items.OfType<RTPCItem>())
        {
            curveDataList.Add(item.Clone());
            pasted.Add(Count - 1);
        }
        return pasted;
    }

    public void InitCurveIfNeed()
    {
        foreach (var item in curveDataList)
            item.InitCurveIfNeed();
    }
}
