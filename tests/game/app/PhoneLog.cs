using System.Text.Json.Nodes;

namespace Game.Tests.App;

/// <summary>A phone that only notes what it is asked to do, and whose message box a test can confirm.</summary>
public sealed class PhoneLog : IJavaLayer
{
    private (int Action, int Tag) box;

    public List<(int Action, string Param)> Calls { get; } = [];

    public string Channel { get; set; } = "";

    /// <summary>The message of the box that was shown last.</summary>
    public string? BoxMessage { get; private set; }

    public void ConfirmBox() =>
        ZRNative.Instance.Native_Callback(string.Join(ZRNative.ACTION_MESSAGE_SEPARATOR, box.Tag, "Y", box.Action));

    public void android_callaction_void(int action, string param) => Calls.Add((action, param));

    public void android_callaction_void_callback(int action, int tag, string param)
    {
        if (action == ZRNativeAction.ACTION_VOID_CALLBACK_DIALOG_CUSTOM_YES)
            (box, BoxMessage) = ((action, tag), (string?)JsonNode.Parse(param)!["message"]);
    }

    public string android_callaction_retstring(int action, string param) =>
        action == ZRNativeAction._ACTION_RETSTR_GET_KORVEL_CHANNEL_NAME ? Channel : "";
}
