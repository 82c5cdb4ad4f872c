/*
 * Adds up real time while isUnderAgePlaying is set and opens the second restriction popup once
 * 3600 seconds are reached. Confirming either popup asks the frame loop to quit.
 */
namespace Shell.App;

/// <summary>Ends a minor's play after an hour of real time.</summary>
public sealed class AntiAdditionTip : Component
{
    private const float AllowedSeconds = 3600;

    public bool isUnderAge;
    public bool isUnderAgePlaying;
    public double playTime;

    private double? _lastRealtime;

    public void ShowTimeLimit()
    {
        AOTUIPopupMinorRestriction.instance.onConfirm += OnConfirmButtonClicked;
        AOTUIPopupMinorRestriction.instance.Show();
    }

    public void ShowQuitTip()
    {
        // Stops OnUpdate from counting, and from asking for the popup again on the next frame.
        isUnderAgePlaying = false;
        AOTUIPopupMinorRestriction2.instance.onConfirm += OnQuitClick;
        AOTUIPopupMinorRestriction2.instance.Show();
    }

    public void OnConfirmButtonClicked() => OnQuitClick();

    public void OnQuitClick()
    {
        Log.Error("Application.Quiting...");
        FrameLoop.RequestQuit();
    }

    protected override void OnUpdate()
    {
        if (!isUnderAgePlaying)
            return;
        var now = Clock.RealTime;
        // The first counted frame has no earlier time and adds zero; later ones add the time since
        // the frame before.
        playTime += now - (_lastRealtime ?? now);
        _lastRealtime = now;
        if (playTime >= AllowedSeconds)
            ShowQuitTip();
    }
}
