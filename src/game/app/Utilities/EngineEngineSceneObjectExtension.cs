namespace Game.App;

/// <summary>Delays and sorting, as operations of a node.</summary>
public static class EngineEngineSceneObjectExtension
{
    /// <summary>Calls back after a delay, unless the node is destroyed first.</summary>
    public static void DelayAction(this Node go, float delaySeconds, Action? action) =>
        go.GetOrAdd<DelayAction>().StartDelayAction(delaySeconds, action);

    /// <summary>Sorts everything that a subtree draws. When adding, the node's own renderer gets the order twice.</summary>
    public static void SortingLayer(this Node go, string layerName, int order, bool isAddOrder = false)
    {
        foreach (var renderer in go.GetAllBelow<Renderer>(includeHidden: true).Prepend(go.Get<Renderer>()).OfType<Renderer>())
            (renderer.LayerName, renderer.Order) = (layerName, isAddOrder ? renderer.Order + order : order);
    }
}
