namespace Engine.Drawing;

/// <summary>
/// Something with a place in the drawing order: by layer, then order, then far before near, then parents and earlier
/// siblings first.
/// </summary>
public abstract class Sortable : Component
{
    public string LayerName
    {
        get;
        set => (field, LayerRank) = (value, SortingLayers.RankOf(value));
    } = SortingLayers.Default;

    public int Order { get; set; }

    public int LayerRank { get; private set; } = SortingLayers.RankOf(SortingLayers.Default);
}
