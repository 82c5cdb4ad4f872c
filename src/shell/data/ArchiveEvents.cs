namespace Shell.Data;

/// <summary>A save is complete, or, when <paramref name="isSaveEnable"/> is false, saving is switched off.</summary>
public readonly record struct SaveArchiveSucceedEvent(bool isSaveEnable);

/// <summary>A save was refused or failed.</summary>
public readonly record struct SaveArchiveFailedEvent(SaveArchiveFailedType type, Exception exception);

/// <summary>A save passes from one step to the next.</summary>
public readonly record struct SaveArchiveTestEvent(SaveArchiveTestStep preStep, SaveArchiveTestStep nextStep);

/// <summary>What an interrupted save left behind could not be put right at start-up.</summary>
public readonly record struct InvalidArchiveEvent(InvalidArchiveType type, Exception exception);

/// <summary>Why a save did not succeed.</summary>
public enum SaveArchiveFailedType
{
    None,
    SaveArchiveLocked,
    SerializeFailed,
    SaveTempArchivesFailed,
    MoveTempArchivesToRegularAndBackupFailed,
    RecoverArchivesFromBackupFailed,
    DeleteBackupArchivesFailed,
    SaveTooFast,
}

/// <summary>The steps of a save.</summary>
public enum SaveArchiveTestStep
{
    None,
    SaveTempArchives,
    MoveTempArchivesToRegularAndBackup,
    RecoverArchivesFromBackup,
    DeleteBackupArchives,
}

/// <summary>Which half of the recovery failed.</summary>
public enum InvalidArchiveType
{
    DeleteBackupArchivesFailed,
    RecoverArchivesFromBackupFailed,
}
