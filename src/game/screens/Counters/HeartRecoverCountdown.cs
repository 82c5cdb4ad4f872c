/*
 * Switches the heart pill between regenerating, full and infinite hearts. OnStart subscribes to
 * the time and state events, then fills in the present values itself, so the pill is right before
 * the first event comes. State changes go through ShowState, which sets all five nodes from two
 * flags. The labels and the icon must be assigned before OnStart runs.
 */
namespace Game.Screens;

/// <summary>Shows the hearts, with the time to the next one, the word for "full", or the time left of infinite hearts.</summary>
public sealed class HeartRecoverCountdown : BehaviourController
{
    public Node infiniteImage = null!;
    public Label heartText = null!;
    public Label maxHeartText = null!;
    public Label showCountDownTextUI = null!;
    public Label propShowCountDownTextUI = null!;

    private ResourcesSystem _resourcesSystem = null!;

    /// <summary>Minutes and seconds; the minutes go on past an hour.</summary>
    public static string ShowDownTime(int seconds) => FormattableString.Invariant($"{seconds / 60:D2}:{seconds % 60:D2}");

    protected override void OnStart()
    {
        _resourcesSystem = this.GetSystem<ResourcesSystem>();
        Listen<ShowTimeCountdownHeartValueEvent>(e => showCountDownTextUI.Text = ShowDownTime(e.TimeValue));
        // The event carries one of the two flags, so the other is read from the system.
        Listen<StartHeartTimeCountdownEvent>(e => ShowState(e.IsStarted, _resourcesSystem.IsUpdateHeartsProp));
        Listen<ShowTimeHeartPropValueEvent>(e => propShowCountDownTextUI.Text = ShowDownTime(e.TimeValue));
        Listen<StartHeartPropCountEvent>(e => ShowState(_resourcesSystem.IsUpdateHearts, e.IsStarted));
        this.GetSystem<UserSystem>().GetDefaultUserViewModel().Hearts
            .Register(hearts => heartText.Text = $"{hearts}", callNow: true).EndWith(Node);

        showCountDownTextUI.Text = ShowDownTime(_resourcesSystem.InitHeartTime);
        // The sign is turned for display: a stored -90 shows as 01:30.
        propShowCountDownTextUI.Text = ShowDownTime(-this.GetModel<UserModel>().Repository.InfiniteHeartNum);
        ShowState(_resourcesSystem.IsUpdateHearts, _resourcesSystem.IsUpdateHeartsProp);
    }

    /// <summary>
    /// Infinite hearts win over the rest: with both flags set, the infinite icon and its time show
    /// alone. Regenerating shows the number and the countdown; neither flag shows the number and
    /// the word for "full".
    /// </summary>
    private void ShowState(bool regenerating, bool infinite)
    {
        infiniteImage.Active = propShowCountDownTextUI.Node.Active = infinite;
        heartText.Node.Active = !infinite;
        showCountDownTextUI.Node.Active = regenerating && !infinite;
        maxHeartText.Node.Active = !regenerating && !infinite;
    }
}
