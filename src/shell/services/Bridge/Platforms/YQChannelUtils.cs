/*
 * Asks the phone's layer which features this build's channel permits. Each public method sends its
 * own code with an empty parameter through ZRNative's CallAction_Retstr and converts the text to a
 * bool, a number or a language. Nothing is cached here, so every call is a fresh trip over the
 * bridge, and callers that need a value each frame should keep it. The bridge instance is looked
 * up per call, which means a newly connected layer answers at once.
 */
namespace KORVEL;

/// <summary>What the build's distribution channel allows, as the phone's layer tells it.</summary>
public static class YQChannelUtils
{
    /// <summary>
    /// These numbers are the contract with the phone's layer, which sees only the code; renaming a
    /// constant is harmless, but changing its value asks a different question.
    /// </summary>
    public const int ACTION_RETURN_STR_IS_ALLOW_STORE = 1000;
    public const int ACTION_RETURN_STR_IS_OPEN_STORE_ON_NETWORK_ERROR = 1001;
    public const int ACTION_RETURN_STR_IS_ALLOW_INFO = 1101;
    public const int ACTION_RETURN_STR_IS_ALLOW_LIKEUS = 1102;
    public const int ACTION_RETURN_STR_IS_ALLOW_CONTACTUS = 1103;
    public const int ACTION_RETURN_STR_IS_ALLOW_RATEUS = 1104;
    public const int ACTION_RETURN_STR_IS_ITEM_SWITCH_REDEEMCODE = 1105;
    public const int ACTION_RETURN_STR_IS_ALLOW_READ_BTN = 1106;
    public const int ACTION_RETURN_STR_IS_ALLOW_MOREGAME = 1107;
    public const int ACTION_RETURN_STR_IS_ALLOW_FORPARENT = 1108;
    public const int ACTION_RETURN_STR_IS_ALL_ITEM_CAN_GETFREE_UNLOCK = 1301;
    public const int ACTION_RETURN_STR_IS_ENABLE_GETFREE_UNLOCK_GAME = 1302;
    public const int ACTION_RETURN_STR_IS_FORCE_GETFREE_ITEM = 1303;
    public const int ACTION_RETURN_STR_GET_SYSTEM_LANGUAGE = 1402;
    public const int ACTION_RETURN_STR_IS_NOTCHSCREEN = 1501;
    public const int ACTION_RETURN_STR_GET_NOTCH_WIDTH = 1502;

    /// <summary>
    /// True only for the exact yes answer. With no layer connected the answer is empty, so this and
    /// the other plain switches read as false.
    /// </summary>
    public static bool IsAllowStore() => CallAction_RetBool(ACTION_RETURN_STR_IS_ALLOW_STORE);
    public static bool IsOpenStoreOnNetWorkError() => CallAction_RetBool(ACTION_RETURN_STR_IS_OPEN_STORE_ON_NETWORK_ERROR);
    public static bool IsAllowInfo() => CallAction_RetBool(ACTION_RETURN_STR_IS_ALLOW_INFO);
    public static bool IsAllowLikeUs() => CallAction_RetBool(ACTION_RETURN_STR_IS_ALLOW_LIKEUS);
    public static bool IsAllowContactUs() => CallAction_RetBool(ACTION_RETURN_STR_IS_ALLOW_CONTACTUS);
    public static bool IsAllowRateUs() => CallAction_RetBool(ACTION_RETURN_STR_IS_ALLOW_RATEUS);
    public static bool IsItemSwitchRedeemCode() => CallAction_RetBool(ACTION_RETURN_STR_IS_ITEM_SWITCH_REDEEMCODE);
    public static bool IsAllowReadBtn() => CallAction_RetBool(ACTION_RETURN_STR_IS_ALLOW_READ_BTN);
    public static bool IsAllowForParent() => CallAction_RetBool(ACTION_RETURN_STR_IS_ALLOW_FORPARENT);
    public static bool IsAllItemCanGetFreeUnlock() => CallAction_RetBool(ACTION_RETURN_STR_IS_ALL_ITEM_CAN_GETFREE_UNLOCK);
    public static bool IsEnableGetFreeUnlockGame() => CallAction_RetBool(ACTION_RETURN_STR_IS_ENABLE_GETFREE_UNLOCK_GAME);
    /// <summary>
    /// The store question comes first and settles the matter: where the store is allowed the result
    /// is false and the second question is never sent. Only a channel without a store gets to
    /// decide on free items.
    /// </summary>
    public static bool IsForceGetFreeItem() => !IsAllowStore() && CallAction_RetBool(ACTION_RETURN_STR_IS_FORCE_GETFREE_ITEM);
    public static bool IsNotchScreen() => CallAction_RetBool(ACTION_RETURN_STR_IS_NOTCHSCREEN);

    /// <summary>
    /// Text that is not a whole number, including an empty answer, gives 0, so callers need no
    /// error handling: "80" gives 80 and "80px" gives 0. The sign is not checked.
    /// </summary>
    public static int GetNotchWidth() =>
        int.TryParse(CallAction_RetStr(ACTION_RETURN_STR_GET_NOTCH_WIDTH), out var width) ? width : 0;

    /// <summary>
    /// The match is exact and in lower case, so "Chinese" or an empty answer falls through to the
    /// game's own I18N setting. That fallback yields just Chinese or English, whatever other
    /// languages ZRLanguage has.
    /// </summary>
    public static ZRLanguage GetLanguageByChannel() => CallAction_RetStr(ACTION_RETURN_STR_GET_SYSTEM_LANGUAGE) switch
    {
        "chinese" => ZRLanguage.Chinese,
        "english" => ZRLanguage.English,
        _ => I18N.isChinese ? ZRLanguage.Chinese : ZRLanguage.English,
    };

    /// <summary>
    /// Compares the whole text with the bridge's yes constant, so any unexpected answer counts as
    /// no.
    /// </summary>
    private static bool CallAction_RetBool(int action) => CallAction_RetStr(action) == ZRNativeAction.ACTION_RESULT_YES;

    // These codes are apart from the bridge's own, so they share its line to the phone.
    private static string CallAction_RetStr(int action) => ZRNative.Instance.CallAction_Retstr(action, "");
}
