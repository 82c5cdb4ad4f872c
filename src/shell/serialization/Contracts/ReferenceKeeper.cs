using System.Diagnostics.CodeAnalysis;

namespace Shell.Serialization;

/// <summary>
/// Numbers the objects of one call from 1, so that shared and circular references survive. Equal objects are one.
/// </summary>
public sealed class ReferenceKeeper
{
    public readonly Dictionary<object, int> ObjectRefDict = new(16);
    public readonly Dictionary<int, object> RefObjectDict = new(16);
    public readonly HashSet<int> ExistingIds = new(16);
    public int NextObjectRefId;

    public int GetNextObjectRefId() => ++NextObjectRefId;

    /// <summary>True when the object was met before; otherwise it gets the next id.</summary>
    public bool TryGetRef(object value, out int id)
    {
        if (ObjectRefDict.TryGetValue(value, out id))
            return true;
        ObjectRefDict[value] = id = GetNextObjectRefId();
        return false;
    }

    public bool TryGetObj(int id, [NotNullWhen(true)] out object? value) => RefObjectDict.TryGetValue(id, out value);

    public void RegisterObj(int id, object value) => RefObjectDict[id] = value;

    internal void Clear()
    {
        ObjectRefDict.Clear();
        RefObjectDict.Clear();
        ExistingIds.Clear();
        NextObjectRefId = 0;
    }
}
