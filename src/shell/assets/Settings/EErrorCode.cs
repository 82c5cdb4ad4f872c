namespace Shell.Assets;

/// <summary>The result of an asset-layer operation, and the reason for a failed launch.</summary>
public enum EErrorCode
{
    None,
    AOTMetaDataLoadFailed,
    PatchPackedDataLoadFailed,
    PatchUpdateDataLoadFailed,
    PatchToAssemblyFailed,
    HotUpdateAssemblyLoadFailed,
    FileCorrupt,
    NetProblem,
    DiskFull,
    FileLost,
    Unknown,
}
