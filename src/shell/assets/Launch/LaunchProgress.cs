namespace Shell.Assets;

internal static class LaunchProgress
{
    /// <summary>Turns reports in bytes into a share from 0 to 1.</summary>
    public static LoadProgress AsFraction(Action<float> report) =>
        (_, loaded, total) => report(total > 0 ? (float)((double)loaded / total) : 1);
}
