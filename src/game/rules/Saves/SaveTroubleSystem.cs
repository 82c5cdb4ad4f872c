namespace Game.Rules;

/// <summary>What the player is told about their saved progress.</summary>
public enum SaveNotice
{
    NotSaved,
    DiskFull,
    Unreadable,
}

/// <summary>
/// Tells the player, in a popup, of saves that failed, of a full disk and of saved files that could not be read. Each is told
/// once: a save that keeps failing is told of again only after one has succeeded. It waits for a scene that can show it.
/// </summary>
public sealed class SaveTroubleSystem : AbstractSystem
{
    // The codes that a store on Linux and on Windows gives for a full disk or quota.
    private const int NoSpace = 28, NoQuota = 122, DiskFull = 0x70, HandleDiskFull = 0x27;

    private readonly List<SaveNotice> _waiting = [];
    private bool _diskFullTold, _notSavedTold;
    private LoadSceneSystem _loader = null!;

    /// <summary>The notices that wait for a scene to show them in.</summary>
    public IReadOnlyList<SaveNotice> Waiting => _waiting;

    /// <summary>Whether an error was the disk's running out of room, by its own code or by the free space left.</summary>
    public static bool IsDiskFull(Exception cause) =>
        cause is IOException { HResult: var code }
        && (OperatingSystem.IsWindows() ? (code & 0xFFFF) is DiskFull or HandleDiskFull : code is NoSpace or NoQuota)
        || !DiskUtility.IsDiskEnough();

    protected override void OnInit()
    {
        _loader = this.GetSystem<LoadSceneSystem>();
        this.RegisterEvent<UpdateEvent>(_ => TellIfDue());
        this.RegisterEvent<IOEvents.DiskFull>(_ => Expect(SaveNotice.DiskFull));
        this.RegisterEvent<SaveArchiveSucceedEvent>(OnSaved);
    }

    private void TellIfDue()
    {
        if (SaveTrouble.HasWaiting)
            foreach (var (kind, cause) in SaveTrouble.Take())
                Expect(kind == SaveTroubleKind.Unreadable ? SaveNotice.Unreadable
                    : IsDiskFull(cause) ? SaveNotice.DiskFull : SaveNotice.NotSaved);
        if (_waiting.Count == 0 || !CanShow())
            return;
        var notice = _waiting[0];
        _waiting.RemoveAt(0);
        UIPopupSaveTrouble.Open(notice);
    }

    private void Expect(SaveNotice notice)
    {
        if (notice == SaveNotice.DiskFull)
        {
            if (_diskFullTold)
                return;
            _diskFullTold = true;
            // A full disk is why the save failed: one message says both.
            _waiting.Remove(SaveNotice.NotSaved);
        }
        else if (notice == SaveNotice.NotSaved)
        {
            // The progress and the preferences may both fail; the player hears of it once.
            if (_notSavedTold || _diskFullTold)
                return;
            _notSavedTold = true;
        }

        if (!_waiting.Contains(notice))
            _waiting.Add(notice);
    }

    private void OnSaved(SaveArchiveSucceedEvent e)
    {
        if (e.isSaveEnable)
            _diskFullTold = _notSavedTold = false;
    }

    private bool CanShow() =>
        !_loader.IsLoading && _loader.CurrentSceneController is { IsLoaded: true }
        && this.GetSystem<UIPopupSystem>().Top is not UIPopupSaveTrouble;
}
