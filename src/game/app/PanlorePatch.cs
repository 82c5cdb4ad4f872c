/*
 * Builds the game's architecture in two stages and then keeps its models saved. Init hands a
 * routine to BehaviourSystem, which loads the config tables in slices, registers the systems and
 * models, and only then sets isReady, the flag that GameLaunch waits on. From then on, events for
 * pausing, losing focus, quitting and changed data all lead to SaveModels.
 */
using System.Collections;

namespace Game.App;

/// <summary>The game's systems and models. They are registered, in an order that matters, once the tables have loaded.</summary>
public sealed class PanlorePatch : ArchitectureProxy<PanlorePatch>
{
    private const float TableSecondsPerFrame = 0.1f;
    private const float InterstitialCooldownSeconds = 60;

    /// <summary>
    /// The flag is static and would outlast a reset of the frame loop, so it is cleared here;
    /// otherwise a new launch would not wait for registration.
    /// </summary>
    static PanlorePatch() => FrameLoop.Resetting += () => isReady = false;

    /// <summary>Whether everything is registered. Until then there are no models to ask for.</summary>
    public static bool isReady { get; private set; }

    public override void Init() =>
        GetSystem<TimerSystem>().AddFrameTask(() => GetSystem<BehaviourSystem>().StartRoutine(InitFramework()));

    private IEnumerator InitFramework()
    {
        yield return GetSystem<TimerSystem>().ExecuteBySlice(ConfigTables.GetLoadActionList(), TableSecondsPerFrame);
        RegisterFramework();
        isReady = true;
    }

    private void RegisterFramework()
    {
        RegisterSystem(new ScheduleSystem());
        // Its level delegate looks up RecipeSystem and RecipeModel when it is called, not when it
        // is set, so it can come before both.
        RegisterSystem(new CustomBrasslogSystem());
        RegisterSystem(new AttributionEventSystem());
        RegisterAds();

        RegisterModel(new UserModel());
        RegisterModel(new SettingsModel());
        RegisterModel(new DailyTaskModel());
        RegisterModel(new DailyRewardsModel());
        RegisterModel(new RecipeModel());

        RegisterSystem(new LoadSceneSystem());
        RegisterSystem(new BLSystem());
        RegisterSystem(new DebugButtonsSystem());
        RegisterSystem(new LocaleSystem());
        RegisterSystem(new SettingsSystem());
        RegisterSystem(new RecipeSystem());
        RegisterSystem(new DailyTaskSystem());
        RegisterSystem(new DailyRewardsSystem());
        RegisterSystem(new ResourcesSystem());
        RegisterSystem(new UIAnimationMoveSystem());
        RegisterSystem(new UIPopupSystem());
        RegisterSystem(new SaveTroubleSystem());

        // There may be no later chance after any of the first three, so they do not wait for the gap between saves.
        RegisterEvent<ApplicationPauseEvent>(e => SaveIfLeaving(e.pauseStatus));
        RegisterEvent<ApplicationFocusEvent>(e => SaveIfLeaving(!e.hasFocus));
        RegisterEvent<ApplicationQuitEvent>(_ => SaveModels(immediately: true));
        // Sent after each counter change, for instance. A request that comes too soon after a save
        // writes nothing, so that change waits for a later request or for the player to leave.
        RegisterEvent<NeedSaveModelsEvent>(_ => SaveModels(immediately: false));
    }

    private void RegisterAds()
    {
        RegisterSystem(new AdsSystem());
        var ads = GetSystem<AdsSystem>();
        ads.SetAsFamilyProject();
        ads.SetInterstitialCooldown(InterstitialCooldownSeconds);
    }

    private void SaveIfLeaving(bool isLeaving)
    {
        if (isLeaving)
            SaveModels(immediately: true);
    }

    /// <summary>
    /// A new model must be added to this list as well as registered above, or these saves pass it
    /// by.
    /// </summary>
    private void SaveModels(bool immediately) => SendCommand(new SaveModelsCommand(
        [
            GetModel<SettingsModel>(), GetModel<UserModel>(), GetModel<RecipeModel>(),
            GetModel<DailyTaskModel>(), GetModel<DailyRewardsModel>(),
        ],
        immediately));
}
