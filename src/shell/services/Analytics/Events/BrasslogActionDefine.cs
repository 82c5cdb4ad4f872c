/*
 * Names the actions that event classes write into the "$action" property. Each constant goes to
 * the collector as spelled, with or without the leading "$", so changing a value renames the
 * action in every event built from it.
 */
namespace KORVEL.Brasslog.Runtime;

/// <summary>The action names that the collector knows from every game.</summary>
public static class BrasslogActionDefine
{
    public const string DamnIt = "$damnit";
    public const string Install = "$install";
    public const string Login = "$login";
    public const string Session = "$session";
    public const string SetProfile = "$setProfile";
    public const string SetProfileOnce = "$setProfileOnce";
    public const string Background = "background";
    public const string Gdpr = "gdpr";
    public const string HotUpdate = "hotUpdate";
    public const string Interstitial = "interstitial";
    public const string RewardedVideo = "rewardedVideo";
    public const string Banner = "banner";
    public const string ArchiveException = "archiveException";
}
