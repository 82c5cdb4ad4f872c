namespace ZRLibraryEngineSound;

/// <summary>A list of parameter curves, as an editor sees it.</summary>
public interface ICurveDataBox
{
    int Count { get; }
    IReadOnlyList<ICurveDataItem> DataList { get; }

    ICurveDataItem? GetDataItemByIndex(int index);

    ICurveDataItem CreateCurveData();

    void RemoveItems(IEnumerable<int> indexes);

    List<int> TryPasteItems(IEnumerable<ICurveDataItem> items);
}
