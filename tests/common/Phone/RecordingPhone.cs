using System.Text.Json.Nodes;

namespace Testing;

/// <summary>
/// A phone that notes what it is sent and answers from a table. It keeps the message box it was asked to show last, for a
/// test to read and confirm.
/// </summary>
public sealed class RecordingPhone : IJavaLayer
{
    private (int Action, int Tag) box;

    public RecordingPhone() => ZRNative_Android.Connect(this);

    public List<(int Action, string Param)> Sent { get; } = [];
    public Dictionary<int, string> Answers { get; } = [];

    /// <summary>The message of the box that was shown last.</summary>
    public string? BoxMessage { get; private set; }

    public static void Reply(int action, string value = "", int tag = 0) =>
        ZRNative.Instance.Native_Callback(string.Join(ZRNative.ACTION_MESSAGE_SEPARATOR, tag, value, action));

    /// <summary>Presses yes on the box that was shown last.</summary>
    public void ConfirmBox() => Reply(box.Action, "Y", box.Tag);

    public void android_callaction_void(int action, string param) => Sent.Add((action, param));

    public void android_callaction_void_callback(int action, int tag, string param)
    {
        Sent.Add((action, param));
        if (action == ZRNativeAction.ACTION_VOID_CALLBACK_DIALOG_CUSTOM_YES)
            (box, BoxMessage) = ((action, tag), (string?)JsonNode.Parse(param)!["message"]);
    }

    public string? android_callaction_retstring(int action, string param) => Answers.GetValueOrDefault(action);
}
