/*
 * Takes the player from the launcher to page P001 in a single routine, started with the component.
 * The routine waits for PanlorePatch to be ready, holds while ServerTime reports a certificate
 * error, lets the launcher play its finish effect and then calls CompletedCallback. That order
 * matters, because CompletedCallback asks for AdsSystem, which PanlorePatch registers just before
 * it becomes ready.
 */
using System.Collections;
using KORVEL.Time;
using EngineLog = Engine.Core.Log;

namespace Game.App;

/// <summary>The first of the game's own code to run. It takes over from the launcher and opens the main page.</summary>
public sealed class GameLaunch : BehaviourController
{
    private const int ClockBoxTag = 666;
    private const float SecondsAfterFinishEffect = 1;

    public bool isProgressCompleted { get; private set; }

    public void CompletedCallback()
    {
        ZRNative.Instance.Start();
        if (!this.GetSystem<AdsSystem>().IsAdsRemoved())
            ZRNative.Instance.StartBanner();
        EngineLog.Info("CompletedCallback");
        this.SendCommand(new GotoSceneCommand(PageNumber.P001));
        EngineLog.Info("GotoScene");
    }

    protected override void OnStart() => Run(Launch());

    [Template(EngineGameLauncher.GameLaunchPath)]
    private static void Build(Node root) => root.Add<GameLaunch>();

    private IEnumerator Launch()
    {
        var settings = SettingReader.DataAsset;
        if (settings.isLoadFromAssetBundle)
            EngineLog.Info("Assembly assetBundle is ready, enter Game");
        // The result is not used: the call makes sure that the architecture exists, since its Init
        // sets off the loading that isReady waits for.
        GetArchitecture();
        yield return Wait.Until(() => PanlorePatch.isReady);

        EngineLog.Info("CHANNEL:" + ZRNative.Instance.GetChannelName());
        EngineLog.Info("===>" + settings.GameName);
        EngineLog.Info($"ServerTime.isCACertificateError is {ServerTime.isCACertificateError}======================");
        if (ServerTime.isCACertificateError)
        {
            AskToCheckTheClock();
            // The box is shown once, and its answer can only quit; the launch goes on when
            // ServerTime clears the flag.
            yield return Wait.While(() => ServerTime.isCACertificateError);
        }

        // Without a launcher in the world, both the effect and the one-second pause after it are
        // skipped.
        if (World.Find<EngineGameLauncher>() is { } launcher)
        {
            EngineLog.Info("PlayFinishEffect");
            var isFinished = false;
            launcher.PlayFinishEffect(() => isFinished = true);
            yield return Wait.Until(() => isFinished);
            yield return Wait.Seconds(SecondsAfterFinishEffect);
        }

        EngineLog.Info("onProgressCompleted");
        isProgressCompleted = true;
        CompletedCallback();
    }

    // A certificate that seems invalid most often means that the device has the wrong date.
    private static void AskToCheckTheClock()
    {
        var box = I18N.isChinese
            ? HotUpdateErrorUtil.Box("", "请您检查手机设置的系统时间是否正确", "确认")
            : HotUpdateErrorUtil.Box("", "Please check if the system time on your device is correct.", "Confirm");
        EngineLog.Info($"IsChinese:{I18N.isChinese}======={box}");
        ZRNative.Instance.ShowMessageBoxCustomYes(box, ClockBoxTag, (tag, _) =>
        {
            // Whichever button was pressed is ignored; the tag alone shows that the answer belongs
            // to this box.
            if (tag == ClockBoxTag)
                FrameLoop.RequestQuit();
        });
    }
}
