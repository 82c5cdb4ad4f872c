using System.Text.Json.Nodes;

namespace Shell.App;

/// <summary>
/// Tells the player in a native box why the game cannot go on. It needs no asset, since those may be the trouble.
/// </summary>
public static class HotUpdateErrorUtil
{
    private const int BoxTag = 11111111;

    public static string GetText(string key)
    {
        var (chinese, english) = key switch
        {
            "Note" => ("注意", "Note"),
            "Confirm" => ("确定", "Confirm"),
            "Retry" => ("重试", "Retry"),
            "NetworkError" => ("网络故障，请检查网络。", "Network error. Please check your connection."),
            "DiskFull" => (
                "设备空间不足啦，请清理空间后重试。",
                "There is not enough space on your device, please clear the space and try again."),
            "FileCorruption" => (
                "诶呀，安装包文件不小心损坏了，请从应用商店重新下载再安装。",
                "The app file is damaged, please download it again from the app store and install it again."),
            _ => ("", ""),
        };
        return AOTSwitchObjectByLanguage.IsChinese ? chinese : english;
    }

    /// <summary>The box's button tries again after a network problem, and otherwise quits.</summary>
    public static void OnError(EErrorCode errorCode, Action? retryAction = null)
    {
        Log.Error($"HotUpdateError ErrorCode:{errorCode}");
        var canRetry = errorCode == EErrorCode.NetProblem;
        var message = canRetry ? "NetworkError" : errorCode == EErrorCode.DiskFull ? "DiskFull" : "FileCorruption";
        var box = Box(GetText("Note"), GetText(message), GetText(canRetry ? "Retry" : "Confirm"));
        ZRNative.Instance.ShowMessageBoxCustomYes(box, BoxTag, OnAnswer);

        void OnAnswer(int tag, string answer)
        {
            Log.Error($"[ShowHotUpdateError] i = {tag}, s = {answer}");
            if (tag == BoxTag)
                (canRetry ? retryAction : FrameLoop.RequestQuit)?.Invoke();
        }
    }

    /// <summary>The description of a native box with one button.</summary>
    public static string Box(string title, string message, string button) =>
        new JsonObject { ["title"] = title, ["message"] = message, ["yesBtnText"] = button }.ToJsonString();
}
