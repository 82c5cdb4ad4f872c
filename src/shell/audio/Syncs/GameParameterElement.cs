/*
 * Pairs a tree node with the axis that GameSyncsAsset finds by the node's id or name.
 */
namespace ZRLibraryEngineSound;

/// <summary>A game parameter, or a folder of them.</summary>
public sealed class GameParameterElement(string name, int depth, GameSyncsElementType type, string uniqueID, RTPCXAxis xAxis)
    : GameSyncsTreeElement(name, depth, type, uniqueID)
{
    /// <summary>
    /// The name doubles as the id, so IsSame("speed") holds for "speed" until SetUniqueID changes
    /// it.
    /// </summary>
    public GameParameterElement(string name, RTPCXAxis xAxis) : this(name, 0, GameSyncsElementType.Group, name, xAxis)
    {
    }

    public RTPCXAxis xAxis { get; } = xAxis;
    public string Name => name;

    public bool IsSame(string id) => UniqueID == id;
}
