namespace Game.Rules;

/// <summary>A countdown ring, for a track to drive.</summary>
public sealed class UIPopupMGCountDown : BehaviourController
{
    public Action? onDisable;

    /// <summary>Reverses the way in which a ring fills.</summary>
    public void SetClockWise(Picture image) => image.FillDirection = image.FillDirection switch
    {
        FillDirection.Clockwise => FillDirection.Anticlockwise,
        FillDirection.Anticlockwise => FillDirection.Clockwise,
        var straight => straight,
    };

    protected override void OnDisable() => onDisable?.Invoke();
}
