/*
 * Runs the real-name panel and reports its outcome through UnderAgeCallBack. OnStart opens the
 * form, or, if a verification is already stored, reports from the stored flags without showing it.
 * A submit sends name and number through RequestHelper, repeats the query while the answer is
 * pending or timed out, and on success ends in Finish. For a minor, the report comes only after
 * the online-time service has answered or failed.
 */
using System.Collections;
using System.Globalization;
using static ZRLibraryEngineAntiAddiction.RealNameStatus;

namespace ZRLibraryEngineAntiAddiction;

/// <summary>The outcome of the real-name check and, for a minor, of the online-time check.</summary>
public record struct RealNameResult(
    bool isSuccessResponse, bool isUnderArg = false, bool isAllowOnlineTime = false, int timeStamp = 0, string? idNumber = null)
{
    // Without the id number, so that it cannot slip into a log.
    public override readonly string ToString() =>
        $"success {isSuccessResponse}, minor {isUnderArg}, may play {isAllowOnlineTime}";
}

/// <summary>Asks for the player's name and id number, has them verified, and checks whether a minor may play now.</summary>
public sealed class RealNameAuthenticationScript : ModalPanel
{
    public const string IS_UNDER_AGE_KEY = "real_name_is_under_arg";

    private const int AdultAge = 18, MostQueries = 4;
    private const string ErrorTitle = "错误";

    /// <summary>
    /// Despite its name it is called for adults too, with isUnderArg false. It is static and
    /// outlives the panel.
    /// </summary>
    public static Action<RealNameResult>? UnderAgeCallBack;

    public TextBox nameText = null!;
    public TextBox idText = null!;
    public PushButton uploadBtn = null!;

    private readonly Wait.Delay threeSeconds = Wait.Seconds(3);
    /// <summary>
    /// The request callbacks write the latest RealNameStatus here, since a routine cannot return a
    /// value. The initial 0 equals Verified, so read it only after a request routine has ended.
    /// </summary>
    private int _status;

    /// <summary>
    /// True while a panel is alive, from OnStart to OnDestroy; it does not tell whether the player
    /// is verified.
    /// </summary>
    public static bool IsRealNameAuthentication { get; private set; }

    [Template("Resources/RealNameAuthentication")]
    public static void Build(Node root)
    {
        var panel = root.Add<RealNameAuthenticationScript>();
        var card = panel.BuildFrame("实名认证", (900, 940));
        card.Label("根据防沉迷规定，请填写您的真实姓名和身份证号。仅用于认证。", (0, 245), size: 44, width: 740, lines: 3);
        panel.nameText = card.TextBox("姓名", (0, 55), width: 740);
        panel.idText = card.TextBox("身份证号", (0, -95), width: 740);
        panel.uploadBtn = card.Button("提交", (0, -305));
    }

    /// <summary>Reads the date of birth from the number. A missing number or an impossible date counts as a minor's.</summary>
    public static bool IsUnderAge(string? idNumber)
    {
        if (string.IsNullOrEmpty(idNumber)) return true;
        if (idNumber.Length is not (15 or 18)) return false;

        // The date starts at index 6 in both forms, but the 15-character one has a two-digit year,
        // so six digits are read instead of eight.
        var format = idNumber.Length == 15 ? "yyMMdd" : "yyyyMMdd";
        var digits = idNumber.AsSpan(6, format.Length);
        if (!DateOnly.TryParseExact(digits, format, CultureInfo.InvariantCulture, default, out var born)) return true;
        var today = Clock.LocalNow;
        // Someone born on 2008-03-15 is a minor on 2026-03-14, as (2008, 3, 14) sorts before the
        // birth date, and an adult the next day, when both are equal. Comparing tuples avoids
        // building a date that may not exist, such as 29 February eighteen years back.
        return (today.Year - AdultAge, today.Month, today.Day).CompareTo((born.Year, born.Month, born.Day)) < 0;
    }

    public static void SaveUnderArgInfo()
    {
        Preferences.Set(IS_UNDER_AGE_KEY, 1);
        Preferences.Save();
    }

    public static IEnumerator UnderAgeAllowOnline() => RequestHelper.SyncAntiAddictionStatus((succeeded, allowed, time) =>
        UnderAgeCallBack?.Invoke(new RealNameResult(succeeded, isUnderArg: true, allowed, time)));

    public void OnClickUpload() => Run(OnClickUploadRoutine());

    protected override void OnStart()
    {
        IsRealNameAuthentication = true;
        container.Node.Scaled(0);
        uploadBtn.Clicked += OnClickUpload;
        // The container is already scaled to zero, so when the earlier outcome is reported the
        // form stays unseen.
        Run(Preferences.Has(RequestHelper.VerifiedKey) ? ReportEarlierOutcome() : OpenPanelRoutine());
    }

    protected override void OnDestroy() => IsRealNameAuthentication = false;

    private IEnumerator ReportEarlierOutcome()
    {
        // Only the minor flag is stored, not the permission to play, so the online-time service is
        // asked again for a minor. An adult is reported at once, without an id number.
        if (Preferences.GetInt(IS_UNDER_AGE_KEY) == 1) yield return UnderAgeAllowOnline();
        else UnderAgeCallBack?.Invoke(new RealNameResult(true));
        Node.Destroy();
    }

    private IEnumerator OnClickUploadRoutine()
    {
        if (!CanSubmit()) yield break;
        BlocksInput = true;
        var idNumber = idText.Text.Trim();
        yield return RequestHelper.RealName(nameText.Text.Trim(), idNumber, answer => _status = answer);

        if (_status == Rejected) ZRNative.Instance.ShowMessageBox(ErrorTitle, "认证失败,请检查");
        if (_status == Error) ZRNative.Instance.ShowMessageBox(ErrorTitle, "身份信息错误,请检查");
        // Up to four rounds, each a three-second wait and a request with a five-second timeout, so
        // about 32 seconds at worst. The loop ends early on a final answer.
        for (var round = 0; round < MostQueries && _status is Pending or TimedOut; round++)
            yield return RealNameQueryRoutine(round);

        // On success the blocker stays up until the panel is gone; otherwise it is lifted so that
        // the player can submit again.
        if (_status == Verified) yield return Finish(idNumber);
        else BlocksInput = false;
    }

    private bool CanSubmit()
    {
        if (!ZRNative.Instance.IsNetworkAvailable())
        {
            Log.Error("Internet not reachable!");
            ZRNative.Instance.ShowMessageBox(ErrorTitle, "没有网络连接，无法验证");
            return false;
        }

        // Finds the first empty box, name before number, and shakes only that one; no match means
        // the form may be sent.
        if (Array.Find([nameText, idText], field => field.Text == "") is not { } empty) return true;
        // The shake yields fractional positions, so each update rounds them to whole units.
        empty.Node.ShakePosition(strength: 2, seconds: 0.3f, vibrato: 10, randomness: 90)
            .WhenUpdated(() => empty.Node.LocalXY = (MathF.Round(empty.Node.LocalXY.X), MathF.Round(empty.Node.LocalXY.Y)));
        return false;
    }

    private IEnumerator RealNameQueryRoutine(int round)
    {
        yield return threeSeconds;
        Log.Info($"防沉迷 Query Retry Count：{round}");
        yield return RequestHelper.RealNameResultQuery(answer => _status = answer);
    }

    private IEnumerator Finish(string idNumber)
    {
        Routine? onlineCheck = null;
        if (IsUnderAge(idNumber))
        {
            SaveUnderArgInfo();
            // Starts the check alongside the fade, so that the two waits overlap.
            onlineCheck = Run(UnderAgeAllowOnline());
        }
        else UnderAgeCallBack?.Invoke(new RealNameResult(true, idNumber: idNumber));

        yield return FadeAway();
        // Destroying the panel would end the check, so it waits unseen for a slow answer.
        if (onlineCheck is not null) yield return onlineCheck;
        Node.Destroy();
    }
}
