using System.Globalization;

namespace KORVEL.Brasslog.Runtime;

/// <summary>The events of one priority: those still in memory, and the numbered files that wait to be sent.</summary>
internal sealed class BatchQueue
{
    private static readonly TimeSpan FileLifetime = TimeSpan.FromDays(7);

    public readonly Queue<BrasslogEvent> Events = [];
    public readonly LinkedList<int> FileIndexes = [];
    public readonly bool IsHighPriority;

    private readonly string _folder, _indexKey;

    public BatchQueue(bool isHighPriority, string indexKey, IOSystem io)
    {
        (IsHighPriority, this._indexKey) = (isHighPriority, indexKey);
        _folder = $"{Device.DataFolder}/BLSaveData/{(isHighPriority ? "High" : "Normal")}Priority/";

        foreach (var file in Directory.CreateDirectory(_folder).GetFiles().OrderBy(file => file.Name, StringComparer.Ordinal))
        {
            // A batch is written once, so this is its age; not every file system keeps a creation time.
            if (file.LastWriteTimeUtc < Clock.UtcNow - FileLifetime && io.SafeDeleteFile(file.FullName, out _)) continue;
            if (int.TryParse(file.Name, CultureInfo.InvariantCulture, out var index)) FileIndexes.AddLast(index);
        }
    }

    public string PathOf(int index) => _folder + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The number for a new file. It is used up whether or not the file gets written.</summary>
    public int TakeIndex()
    {
        var index = Preferences.GetInt(_indexKey, 1);
        Preferences.Set(_indexKey, index + 1);
        Preferences.Save();
        return index;
    }

    public void Clear()
    {
        Events.Clear();
        FileIndexes.Clear();
    }
}
