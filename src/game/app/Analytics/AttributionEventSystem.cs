/*
 * Keeps two stored ad counts, raised by close events between OnInit and OnReset, and tries an
 * upload after each increase.
 */
namespace Game.App;

/// <summary>Counts ads for the attribution service: every interstitial asked for, and every video watched to its end.</summary>
public sealed class AttributionEventSystem : AbstractSystem
{
    protected override void OnInit()
    {
        this.RegisterEvent<InterstitialCloseEvent>(OnInterstitialClose);
        this.RegisterEvent<RewardedVideoCloseEvent>(OnRewardedVideoClose);
    }

    protected override void OnReset()
    {
        // Names the same methods as OnInit, so the delegates compare equal to those registered.
        this.UnRegisterEvent<InterstitialCloseEvent>(OnInterstitialClose);
        this.UnRegisterEvent<RewardedVideoCloseEvent>(OnRewardedVideoClose);
    }

    private static void OnInterstitialClose(InterstitialCloseEvent _) => Count(AttributionEventHelper.InterstitialCountKey);

    /// <summary>
    /// A video closed early leaves the count alone and starts no upload.
    /// </summary>
    private static void OnRewardedVideoClose(RewardedVideoCloseEvent e)
    {
        if (e.IsFullyPlayed) Count(AttributionEventHelper.RewardedCountKey);
    }

    private static void Count(string key)
    {
        // Stored first, so the new count is already in Preferences when the upload is tried.
        Preferences.Set(key, Preferences.GetInt(key) + 1);
        AttributionEventHelper.Instance.TryUploadAllAdCount();
    }
}
