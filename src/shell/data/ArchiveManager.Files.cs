using System.Diagnostics.CodeAnalysis;
using Failure = Shell.Data.SaveArchiveFailedType;
using Step = Shell.Data.SaveArchiveTestStep;

namespace Shell.Data;

// A save writes temporary files, swaps them in while it keeps backups, and deletes the backups. Two marker files tell the
// next start how far it came: the lock alone means "undo the swap", the succeed marker means "the swap is complete".
public partial class ArchiveManager
{
    public const string TempSuffix = ".temp";
    public const string BackupSuffix = ".bak";

    private const string RollbackFailed = "从备份存档回滚失败：";
    private const string CleanUpFailed = "删除备份文件失败：";

    /// <summary>How the archive is named among the stores that report their troubles.</summary>
    public const string TroubleName = "archive";

    public static string saveArchiveLockFilePath => PathOf("saveArchiveLock");

    public static string saveArchiveSucceedFilePath => PathOf("saveArchiveSucceed");

    /// <summary>Completes or undoes a save that was interrupted.</summary>
    public virtual void CheckAndHandleLastSave()
    {
        if (!Attempt(CompleteLastSwap, out var error))
            this.SendEvent(new InvalidArchiveEvent(InvalidArchiveType.DeleteBackupArchivesFailed, error));
        else if (!Attempt(UndoLastSwap, out error))
            this.SendEvent(new InvalidArchiveEvent(InvalidArchiveType.RecoverArchivesFromBackupFailed, error));
    }

    public void SaveTempArchive(string fileName, byte[] bytes) => _disk.Write(PathOf(fileName) + TempSuffix, bytes);

    public void MoveTempArchiveToRegular(string fileName)
    {
        var path = PathOf(fileName);
        // An empty backup stands for "there was no file", so that a first save can be undone as well.
        if (File.Exists(path))
            _disk.Move(path, path + BackupSuffix);
        else
            _disk.WriteEmpty(path + BackupSuffix);
        _disk.Move(path + TempSuffix, path);
    }

    public void RecoverArchiveFromBackup(string fileName)
    {
        var path = PathOf(fileName);
        var backup = new FileInfo(path + BackupSuffix);
        if (!backup.Exists)
            return;
        if (backup.Length > 0)
        {
            _disk.Move(backup.FullName, path);
            return;
        }
        DeleteIfPresent(path);
        DeleteBackupArchive(fileName);
    }

    public void DeleteBackupArchive(string fileName) => DeleteIfPresent(PathOf(fileName) + BackupSuffix);

    public bool SaveTempArchives(List<SaveEntry> entries, [NotNullWhen(false)] out Exception? error) => RunStep(
        entries, entry => SaveTempArchive(entry.FileName, entry.Bytes), "开始将内存数据写入临时存档...", "写入临时存档成功", out error);

    public bool MoveTempArchivesToRegularAndBackup(List<SaveEntry> entries, [NotNullWhen(false)] out Exception? error) => RunStep(
        entries, entry => MoveTempArchiveToRegular(entry.FileName),
        "开始逐个备份存档，并将临时存档变为正式存档...", "临时存档变为正式存档成功", out error);

    public bool RecoverArchivesFromBackup(List<SaveEntry> entries, [NotNullWhen(false)] out Exception? error) => RunStep(
        entries, entry => RecoverArchiveFromBackup(entry.FileName), "开始从备份存档回滚...", "从备份存档回滚成功", out error);

    public bool DeleteBackUpArchives(List<SaveEntry> entries, [NotNullWhen(false)] out Exception? error) => RunStep(
        entries, entry => DeleteBackupArchive(entry.FileName), "开始删除备份存档...", "删除备份存档成功", out error);

    public void WriteSaveArchiveLockFile() => _disk.WriteEmpty(saveArchiveLockFilePath);

    public void DeleteSaveArchiveLockFile() => DeleteIfPresent(saveArchiveLockFilePath);

    public void WriteSaveArchiveSucceedFile() => _disk.WriteEmpty(saveArchiveSucceedFilePath);

    public void DeleteSaveArchiveSucceedFile() => DeleteIfPresent(saveArchiveSucceedFilePath);

    private void WriteFiles(List<SaveEntry> entries)
    {
        if (File.Exists(saveArchiveLockFilePath))
        {
            const string message = "存档流程锁文件存在，这种情况不应该存在";
            LogError(message);
            this.SendEvent(new SaveArchiveFailedEvent(Failure.SaveArchiveLocked, new InvalidOperationException(message)));
        }

        Pass(Step.None, Step.SaveTempArchives);
        if (!SaveTempArchives(entries, out var error))
        {
            Pass(Step.SaveTempArchives, Step.None);
            DiscardTempArchives(entries);
            Fail(Failure.SaveTempArchivesFailed, "写入临时存档失败：", error);
        }
        else if (!ClearLeftovers(entries))
        {
            Pass(Step.SaveTempArchives, Step.None);
            DiscardTempArchives(entries);
        }
        // Nothing has been swapped yet, so a lock that cannot be written costs no more than the temporary files.
        else if (!Attempt(WriteSaveArchiveLockFile, out error))
        {
            Pass(Step.SaveTempArchives, Step.None);
            DiscardTempArchives(entries);
            Fail(Failure.SaveTempArchivesFailed, "写入临时存档失败：", error);
        }
        else
        {
            Pass(Step.SaveTempArchives, Step.MoveTempArchivesToRegularAndBackup);
            if (MoveTempArchivesToRegularAndBackup(entries, out error))
                Commit(entries);
            else
                RollBack(entries, error);
        }
    }

    // Under the new lock, an earlier save's markers and backups would be taken for this one's.
    private bool ClearLeftovers(List<SaveEntry> entries)
    {
        if (!Attempt(CompleteLastSwap, out var error))
            return Fail(Failure.DeleteBackupArchivesFailed, CleanUpFailed, error);
        if (!Attempt(UndoLastSwap, out error))
            return Fail(Failure.RecoverArchivesFromBackupFailed, RollbackFailed, error);
        return Attempt(() => entries.ForEach(entry => DeleteBackupArchive(entry.FileName)), out error)
            || Fail(Failure.DeleteBackupArchivesFailed, CleanUpFailed, error);
    }

    private void Commit(List<SaveEntry> entries)
    {
        // Without the succeed marker the next start would take the new files for a swap that was cut off.
        if (!Attempt(WriteSaveArchiveSucceedFile, out var error))
        {
            RollBack(entries, error);
            return;
        }
        Pass(Step.MoveTempArchivesToRegularAndBackup, Step.DeleteBackupArchives);
        DeleteBackUpArchives(entries, out error);
        // A marker left behind is put right by the next start or save, which finds the new files complete.
        if (!Attempt(DeleteSaveArchiveLockFile, out var markerError)
            || (error is null && !Attempt(DeleteSaveArchiveSucceedFile, out markerError)))
            error ??= markerError;
        Pass(Step.DeleteBackupArchives, Step.None);

        if (error is not null)
        {
            Fail(Failure.DeleteBackupArchivesFailed, CleanUpFailed, error);
            return;
        }
        Log("本次存档成功");
        SaveTrouble.Recovered(TroubleName);
        this.SendEvent(new SaveArchiveSucceedEvent(isSaveEnable: true));
    }

    private void RollBack(List<SaveEntry> entries, Exception cause)
    {
        Pass(Step.MoveTempArchivesToRegularAndBackup, Step.RecoverArchivesFromBackup);
        // After a failed rollback the lock stays, so that the next start or save finishes it.
        if (RecoverArchivesFromBackup(entries, out var error) && !Attempt(DeleteSaveArchiveLockFile, out var lockError))
            LogError(RollbackFailed + lockError);
        if (error is null)
            DiscardTempArchives(entries);
        Pass(Step.RecoverArchivesFromBackup, Step.None);

        if (error is null)
            Fail(Failure.MoveTempArchivesToRegularAndBackupFailed, "临时存档变为正式存档失败：", cause);
        else
            Fail(Failure.RecoverArchivesFromBackupFailed, RollbackFailed, error);
    }

    // A save that failed leaves nothing of itself, which on a full disk is room for the next one.
    private void DiscardTempArchives(List<SaveEntry> entries)
    {
        if (!Attempt(() => entries.ForEach(entry => DeleteIfPresent(PathOf(entry.FileName) + TempSuffix)), out var error))
            LogError(CleanUpFailed + error);
    }

    private void CompleteLastSwap()
    {
        if (!File.Exists(saveArchiveSucceedFilePath))
            return;
        LogWarning("上次保存存档成功了，但是仍存在成功标记文件，需要删除备份存档");
        BackedUpFiles().ForEach(DeleteBackupArchive);
        DeleteSaveArchiveSucceedFile();
    }

    private void UndoLastSwap()
    {
        if (!File.Exists(saveArchiveLockFilePath))
            return;
        LogWarning("上次保存存档失败了，但是仍存在流程锁文件，需要从备份存档回滚");
        BackedUpFiles().ForEach(RecoverArchiveFromBackup);
        DeleteSaveArchiveLockFile();
    }

    private bool RunStep(
        List<SaveEntry> entries, Action<SaveEntry> step, string starting, string done, [NotNullWhen(false)] out Exception? error)
    {
        if (logSaveDetail)
            Log(starting);
        if (!Attempt(() => entries.ForEach(step), out error))
            return false;
        if (logSaveDetail)
            Log(done);
        return true;
    }

    private void Pass(Step from, Step to) => this.SendEvent(new SaveArchiveTestEvent(from, to));

    // The player hears of the first failure; the next ones, until a save succeeds, are only logged.
    private bool Fail(Failure type, string message, Exception error)
    {
        var what = $"[{nameof(ArchiveManager)}] {type} {message.TrimEnd('：')}";
        if (!SaveTrouble.Report(SaveTroubleKind.NotSaved, TroubleName, error, what))
            LogError(message + error);
        this.SendEvent(new SaveArchiveFailedEvent(type, error));
        return false;
    }

    private void DeleteIfPresent(string path)
    {
        if (File.Exists(path))
            _disk.Delete(path);
    }

    private static string PathOf(string fileName) => pathProvider.GetSavePath() + fileName;

    private static List<string> BackedUpFiles() =>
        [.. Directory.GetFiles(pathProvider.GetSavePath(), "*" + BackupSuffix)
            .Select(path => Path.GetFileNameWithoutExtension(path))];

    private static bool Attempt(Action work, [NotNullWhen(false)] out Exception? error)
    {
        try
        {
            work();
            error = null;
        }
        catch (Exception thrown)
        {
            error = thrown;
        }
        return error is null;
    }
}
