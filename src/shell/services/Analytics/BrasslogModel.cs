/*
 * Keeps analytics events on their way to the collector in two parallel queues, high and normal
 * priority. Events enter memory through AddEventToMemory, SaveMessageToDisk moves up to one batch
 * per queue into a numbered file, and TryFetchMessageToSend loads the first usable file in line,
 * high priority before normal, into one reused message. The caller then reports the outcome:
 * RemoveSentEventsFromDisk deletes the file, MarkMessageAsFailedToSync keeps the message for
 * another try. Because only one batch index is remembered, a fetched batch must be settled before
 * the next is fetched.
 */
namespace KORVEL.Brasslog.Runtime;

/// <summary>A batch file could not be written.</summary>
public readonly record struct BrasslogIOEvent(string ExceptionName);

/// <summary>The two queues of analytics events, from memory through batch files to the batch that is being sent.</summary>
public sealed class BrasslogModel(int maxSingleRequestEventsCount) : AbstractModel
{
    public const int MaxSyncAttemptsLimit = 3;
    public const string CurrentHighPriorityFileIndex = "currentHighPriorityFileIndex";
    public const string CurrentNormalPriorityFileIndex = "currentNormalPriorityFileIndex";

    private readonly BrasslogMessage _reusableMessage = new();
    private BatchQueue _high = null!, _normal = null!;
    private IOSystem _iosSystem = null!;
    private BrasslogSystem _brasslogSystem = null!;
    /// <summary>
    /// _syncingMessageBatchIndex belongs to the file FetchBatch read last; RemoveSentEventsFromDisk
    /// pairs it with the message's priority to find that file again.
    /// </summary>
    private int _highPriorityEventSyncAttempts, _syncingMessageBatchIndex;
    private bool _isResync, _logEnabled;

    public int GetHighPriorityEventsCountInMemory() => _high.Events.Count;
    public int GetNormalPriorityEventsCountInMemory() => _normal.Events.Count;
    public int GetHighPriorityFilesCount() => _high.FileIndexes.Count;
    public int GetNormalPriorityFilesCount() => _normal.FileIndexes.Count;
    public string GetUid() => _reusableMessage.Uid;
    public void SetUid() => _reusableMessage.SetUid();

    /// <summary>
    /// An event with any other priority value is not queued.
    /// </summary>
    public void AddEventToMemory(BrasslogEvent e)
    {
        if (_logEnabled) Log($"[内存记录] <color=#FFFFEE>{e.ActionName} {e.Seq}</color>\n{e.ToJsonObject().Compact()}");
        if (e.Priority == BrasslogEvent.EnumEventPriority.High) _high.Events.Enqueue(e);
        else if (e.Priority == BrasslogEvent.EnumEventPriority.Normal) _normal.Events.Enqueue(e);
    }

    /// <summary>Writes one high-priority batch and, if asked, one of normal priority.</summary>
    public void SaveMessageToDisk(bool processAll)
    {
        SaveBatch(_high);
        if (processAll) SaveBatch(_normal);
    }

    /// <summary>
    /// While a resend is pending, returns the same message without a reset, so its cached JSON goes
    /// out unchanged. Otherwise the message is refilled with the batch's events and priority only;
    /// CopyFrom does not take over the batch's own user id, so the one held here stays. Null means
    /// that neither queue has a usable file.
    /// </summary>
    public BrasslogMessage? TryFetchMessageToSend()
    {
        if (_isResync)
        {
            Note($"<color=#00FF00>重发上次消息</color>{_syncingMessageBatchIndex} 重发次数:{_highPriorityEventSyncAttempts}"
                + $"事件 {_reusableMessage.EventList(" seq ")}");
            if (_reusableMessage.Events.Count > 0) return _reusableMessage;
            _isResync = false;
        }

        _reusableMessage.Reset();
        if ((FetchBatch(_high) ?? FetchBatch(_normal)) is not { } batch) return null;
        _reusableMessage.CopyFrom(batch);
        _reusableMessage.Initialize();
        return _reusableMessage;
    }

    /// <summary>Has the same body sent again, up to three times; after that the batch is read from its file anew.</summary>
    public void MarkMessageAsFailedToSync()
    {
        // With a limit of 3, failures one to three raise the counter to 1, 2 and 3 and keep the
        // message; the fourth finds 3, clears the flag and sets the counter back to 0.
        _isResync = _highPriorityEventSyncAttempts < MaxSyncAttemptsLimit;
        _highPriorityEventSyncAttempts = _isResync ? _highPriorityEventSyncAttempts + 1 : 0;
    }

    public void RemoveSentEventsFromDisk(BrasslogMessage? message)
    {
        _isResync = false;
        if (message is null || message.Events.Count == 0) return;

        var (queue, index) = (message.IsHighPriority ? _high : _normal, _syncingMessageBatchIndex);
        // The file goes first, and the index only if that worked: after a failed delete the index
        // is still queued and the batch is fetched again.
        if (!_iosSystem.SafeDeleteFile(queue.PathOf(index), out _)) return;
        queue.FileIndexes.Remove(index);
        if (message.IsHighPriority) _highPriorityEventSyncAttempts = 0;
        Note(BatchLog.Deleted(queue, index));
    }

    protected override void OnInit()
    {
        _logEnabled = BrasslogSettings.Instance.logEnable;
        _brasslogSystem = Architecture.GetSystem<BrasslogSystem>();
        _iosSystem = Architecture.GetSystem<IOSystem>();
        _reusableMessage.Initialize();
        _high = new BatchQueue(isHighPriority: true, CurrentHighPriorityFileIndex, _iosSystem);
        _normal = new BatchQueue(isHighPriority: false, CurrentNormalPriorityFileIndex, _iosSystem);
    }

    protected override void OnReset()
    {
        _high.Clear();
        _normal.Clear();
        (_highPriorityEventSyncAttempts, _syncingMessageBatchIndex, _isResync) = (0, 0, false);
    }

    private void SaveBatch(BatchQueue queue)
    {
        if (queue.Events.Count == 0) return;
        var batch = new BrasslogMessage { IsHighPriority = queue.IsHighPriority };
        batch.Initialize();
        if (_brasslogSystem.IsNativeSdkInitialized()) batch.SetUid();
        batch.Events.AddRange(queue.Events.Take(maxSingleRequestEventsCount));

        var index = queue.TakeIndex();
        if (!_iosSystem.WriteAllBytes(queue.PathOf(index), batch.ToBytes(), out var error))
        {
            Note(BatchLog.NotWritten(queue, index, error));
            this.SendEvent(new BrasslogIOEvent(error.Message));
            return;
        }

        // Events leave memory only now that the file is written, so after a failed write they stay
        // queued for the next save. With 120 events and a limit of 50, three saves write 50, 50
        // and 20.
        for (var i = 0; i < batch.Events.Count; i++) queue.Events.Dequeue();
        queue.FileIndexes.AddLast(index);
        Note(BatchLog.Written(queue, index, batch));
    }

    // The batch's index stays at the head of its queue until the collector has taken it.
    private BrasslogMessage? FetchBatch(BatchQueue queue)
    {
        // Looks at the head without removing it and returns from inside the loop when the batch is
        // usable, so RemoveFirst runs just for entries whose file is missing, unreadable, damaged
        // or empty.
        for (; queue.FileIndexes.First is { Value: var index }; queue.FileIndexes.RemoveFirst())
        {
            var path = queue.PathOf(index);
            if (!File.Exists(path))
                Note(BatchLog.Missing(queue, path));
            else if (_iosSystem.ReadAllBytes(path, out _) is { } bytes)
            {
                _syncingMessageBatchIndex = index;
                if (Decode(bytes) is { Events.Count: > 0 } batch)
                {
                    Note(BatchLog.Read(queue, index, batch));
                    return batch;
                }

                _iosSystem.SafeDeleteFile(path, out _);
            }
        }

        return null;
    }

    private static BrasslogMessage? Decode(byte[] bytes)
    {
        try
        {
            var batch = new BrasslogMessage();
            batch.FromBytes(bytes);
            // Damage can also spell a member twice, which would fail every attempt to send.
            batch.Events.ForEach(e => e.ToJsonObject());
            return batch;
        }
        catch (Exception error) when (error is IOException or FormatException or ArgumentException or InvalidDataException)
        {
            return null;
        }
    }

    private void Note(string text)
    {
        if (_logEnabled) Log(text);
    }
}
