namespace KORVEL;

/// <summary>The phone's side of the bridge. Answers that come later are sent between frames, never inside a call.</summary>
public interface IJavaLayer
{
    void android_callaction_void(int action, string param);

    void android_callaction_void_callback(int action, int tag, string param);

    string? android_callaction_retstring(int action, string param);
}
