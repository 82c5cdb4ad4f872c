namespace KORVEL;

/// <summary>The ad switches of the phone's layer.</summary>
public static class YQAdUtils
{
    public enum PromoAdLevel
    {
        LEVEL_START_UP, LEVEL_CLICK_PLAY_BUTTON, LEVEL_RESUME, LEVEL_PICTURE, LEVEL_LOADING_IN_GAME, LEVEL_LOADING_OUT_GAME,
    }

    public const int ACTION_VOID_SHOW_PROMO_AD = 2000;
    public const int ACTION_VOID_SET_AD_SWITCH = 2100;

    public static bool IOSInGameEnabled;

    public static void ShowPromoAd(PromoAdLevel location) => CallAction_Void(ACTION_VOID_SHOW_PROMO_AD, $"{location:D}");

    public static void SetAdSwitch(string switchTag) => CallAction_Void(ACTION_VOID_SET_AD_SWITCH, switchTag);

    // These codes are apart from the bridge's own, so they share its line to the phone.
    private static void CallAction_Void(int action, string param) => ZRNative.Instance.CallAction_Void(action, param);
}
