namespace Shell.Assets;

/// <summary>What the launch tells whoever shows it.</summary>
public static class LaunchEvents
{
    /// <summary>The two halves of a launch: what needs only the device, and what may need a server.</summary>
    public enum Step
    {
        Awake,
        Start,
    }

    /// <summary>The links of the launch chain, in order.</summary>
    public enum Detail
    {
        CheckAvailableSpace,
        LoadLocalMainManifests,
        LoadAwakeAssetBundles,
        AppVersionUpdateCheck,
        VerifyWithServer,
        LoadPatchDlls,
        LoadStartAssetBundles,
    }

    public readonly record struct DetailFinishEvent(Detail detail);

    public readonly record struct ProgressEvent(Step step, float progress);

    public readonly record struct SucceedEvent(Step step);

    /// <summary>The launch has stopped. The retry action, if there is one, runs the failed link again.</summary>
    public readonly record struct FailedEvent(EErrorCode errorCode, Action? retryAction = null)
    {
        public bool retryable => retryAction is not null;
    }

    /// <summary>The launch waits until the continue action is run.</summary>
    public readonly record struct OptionalUpdateEvent(Action continueAction, string updateBonusText);

    /// <summary>The launch ends here.</summary>
    public readonly record struct ForceUpdateEvent(string updateBonusText);
}
