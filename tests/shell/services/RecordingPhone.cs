/*
 * Stands in for the Java side of the bridge: creating one connects it, operations are then noted
 * in order, and Reply sends a message back through ZRNative.Instance.
 */
namespace Shell.Tests.Services;

/// <summary>A phone that notes what it is sent and answers from a table.</summary>
public sealed class RecordingPhone : IJavaLayer
{
    public RecordingPhone() => ZRNative_Android.Connect(this);

    public List<(int Action, string Param)> Sent { get; } = [];
    public Dictionary<int, string> Answers { get; } = [];

    public static void Reply(int action, string value = "", int tag = 0) =>
        ZRNative.Instance.Native_Callback($"{tag}#$#{value}#$#{action}");

    public void android_callaction_void(int action, string param) => Sent.Add((action, param));
    public void android_callaction_void_callback(int action, int tag, string param) => Sent.Add((action, param));
    /// <summary>
    /// A question without an entry in the table is answered with null.
    /// </summary>
    public string? android_callaction_retstring(int action, string param) => Answers.GetValueOrDefault(action);
}
