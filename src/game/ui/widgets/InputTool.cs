namespace KORVEL.Ui;

/// <summary>Whether the pointer is over the UI, so that the UI takes it before anything in the world.</summary>
public static class InputTool
{
    /// <summary>While set, the pointer always counts as over the UI.</summary>
    public static bool isOnUI;

    public static bool CheckMouseOnUI() => isOnUI || CheckMouseOnUi();

    /// <summary>False while no canvas answers the pointer; otherwise whether the primary pointer is over a UI graphic.</summary>
    public static bool CheckMouseOnUi() => Engine.Input.Pointer.Overlay is not null && Engine.Input.Pointer.IsOverCanvas;
}
