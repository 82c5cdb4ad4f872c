namespace Shell.Assets;

/// <summary>The moments of an update that are reported to analytics.</summary>
public enum EHotUpdateAction
{
    DownloadStart = 1,
    DownloadSucceed,
    DownloadFailed,
    UpdateResourceVersion,
    ForceUpdateRequestStart,
    HotUpdateRequestStart,
    HotUpdateRequestEnd,
}
