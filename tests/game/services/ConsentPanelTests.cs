using Desktop.Phone;
using Engine.Input;
using Microsoft.AspNetCore.Http;
using Server;
using Server.Endpoints;
using ZRLibraryEngineAntiAddiction;

namespace Game.Tests.Services;

public sealed class ConsentPanelTests : IDisposable
{
    /// <summary>
    /// Digits 7 to 14 of the number are the birth date: 1990-01-01 for the adult and 2015-01-01 for
    /// the minor.
    /// </summary>
    private const string Adult = "110101199001011234", Minor = "110101201501011234", Name = "张三";

    private readonly HeadlessHost host = new();
    private readonly StandInServer server = new();
    private readonly List<RealNameResult> results = [];
    private readonly List<Uri> pages = [];

    public ConsentPanelTests()
    {
        BuiltInResources.Install();
        DesktopPhone.Install(new() { Browser = pages.Add });
        ConsentSettings.Instance.realNameHost = ConsentSettings.Instance.onlineTimeHost = server.Url;
        // The spaces are deliberate: the claim that reaches the server must carry "biz" without
        // them.
        SettingReader.DataAsset.code7 = " biz ";
        RealNameAuthenticationScript.UnderAgeCallBack = results.Add;
        // Waiting for requests after each step ties answers to frames, so a test can run a fixed
        // time and find them handled.
        host.Stepped += HeadlessHost.WaitForRequests;
    }

    /// <summary>
    /// The callback and the browser are static and would otherwise carry over into the next test.
    /// </summary>
    public void Dispose()
    {
        (RealNameAuthenticationScript.UnderAgeCallBack, Device.Browser) = (null, null);
        host.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// The first two cases place today on 2 June 2025: someone born on 2 June 2007 is of age,
    /// someone born a day later is not. The fifteen-digit form has a two-digit year, 90 for 1990.
    /// An empty number and one with month 13 count as a minor's.
    /// </summary>
    [Theory]
    [InlineData("110101200706031234", true)]
    [InlineData("110101200706021234", false)]
    [InlineData("110101900101123", false)]
    [InlineData("110101200713451234", true)]
    [InlineData("12", false)]
    [InlineData("", true)]
    public void A_player_comes_of_age_on_the_eighteenth_birthday(string idNumber, bool isMinor) =>
        Assert.Equal(isMinor, RealNameAuthenticationScript.IsUnderAge(idNumber));

    /// <summary>
    /// Status 0 verifies, 1 means still pending and 2 is a refusal. One submission and four queries
    /// make five requests at most; after five pending answers the panel stays open without a
    /// message.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, true, null)]
    [InlineData(new[] { 1, 1, 1, 1, 0 }, true, null)]
    [InlineData(new[] { 1, 1, 1, 1, 1 }, false, null)]
    [InlineData(new[] { 2 }, false, "认证失败,请检查")]
    public void The_panel_closes_only_on_a_verdict_within_four_queries(int[] statuses, bool verified, string? message)
    {
        var service = server.Get<RealNameEndpoint>();
        Array.ForEach(statuses, service.Statuses.Enqueue);
        var panel = Submit($" {Name} ", Adult);
        // Long enough for every query, and for a sixth request to show up in the count if one were
        // sent.
        host.Run(20);

        Assert.Equal(new NameClaim(Device.Id, Name, Adult, "biz"), service.Claims.Single());
        Assert.Equal(statuses.Length, server.Requests.Count);
        Assert.Equal(verified ? [new RealNameResult(true, idNumber: Adult)] : [], results);
        Assert.Equal(verified, !panel.Exists());
        Assert.Equal(message, World.Find<DialogBox>()?.Dialog.Message);
    }

    [Fact]
    public void A_minors_result_is_delivered_however_late_it_comes_and_is_asked_for_at_each_start()
    {
        var gate = new TaskCompletionSource();
        // Returning null leaves the other paths to the server's normal handling; only the
        // online-time answer is held back until the gate opens.
        server.Intercept = context => context.Request.Path == OnlineTimeEndpoint.Path ? AnswerLate(context) : null;
        var panel = Submit(Name, Minor);
        // With the wait in place a step would wait for an answer that only this test can release,
        // so it is taken off until the gate is open.
        host.Stepped -= HeadlessHost.WaitForRequests;
        host.Run(2);
        Assert.Empty(results);

        gate.SetResult();
        host.Stepped += HeadlessHost.WaitForRequests;
        host.Run(1);
        Assert.False(panel.Exists());

        // Opening the panel again asks once more without any typing, which is why two equal
        // results are expected. The 7 is the time stamp from the answer.
        Open<RealNameAuthenticationScript>("RealNameAuthentication");
        Assert.Equal(Enumerable.Repeat(new RealNameResult(true, true, true, 7), 2), results);
        Assert.False(RealNameAuthenticationScript.IsRealNameAuthentication);

        async Task AnswerLate(HttpContext context)
        {
            await gate.Task;
            await context.Response.WriteAsync("""{"code":0,"data":{"allow_online":true,"current_time_stamp":7}}""");
        }
    }

    /// <summary>
    /// In order: an error status, a body that is not JSON, an error whose message repeats the
    /// personal data, and a success without a status. The first three echo name and number, which
    /// is what the log check looks for.
    /// </summary>
    [Theory]
    [InlineData(500, Name + Adult)]
    [InlineData(200, Name + Adult)]
    [InlineData(200, $$"""{"errcode":9,"errmsg":"{{Name}} {{Adult}}"}""")]
    [InlineData(200, """{"errcode":0,"data":{"result":{}}}""")]
    public void A_bad_answer_verifies_nobody_and_puts_no_name_in_the_log(int status, string body)
    {
        server.Intercept = context =>
        {
            context.Response.StatusCode = status;
            return context.Response.WriteAsync(body);
        };
        Submit(Name, Adult);
        host.Run(1);

        Assert.Equal("身份信息错误,请检查", World.Find<DialogBox>()?.Dialog.Message);
        Assert.False(Preferences.Has(RequestHelper.VerifiedKey));
        Assert.DoesNotContain(host.Lines, line => line.Message.Contains(Name) || line.Message.Contains(Adult));
    }

    [Fact]
    public void An_empty_field_sends_nothing()
    {
        Submit(Name, "");
        host.Run(1);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void Declining_the_agreement_quits_and_accepting_it_is_remembered()
    {
        ConsentSettings.Instance.privacyPolicyUrl = "https://example.com/privacy";
        var panel = Open<UserPrivacyScript>("UserPrivacy");
        // Scans a grid from (100, 800) to (990, 1290) in steps of 10 for a point on a link, so the
        // test does not depend on the exact text layout.
        var points = from x in Enumerable.Range(10, 90) from y in Enumerable.Range(80, 50) select new Vec2(x, y) * 10;
        host.Tap(points.First(point => panel.linkText.LinkAt(point) is { Length: > 0 }));
        Assert.Equal([new Uri("https://example.com/privacy")], pages);

        host.Tap(panel.disagreeBtn);
        host.Run(0.5f);
        host.Tap(World.Find<DialogBox>()!.yesButton);
        host.Step();
        Assert.True(FrameLoop.IsQuitRequested);

        // Quitting was only requested, so the panel is still there and can be accepted in the same
        // test.
        host.Tap(panel.agreeBtn);
        host.Run(1);
        Assert.False(panel.Exists());
        // Once accepted, a newly opened panel is gone by the end of the half second that Open
        // runs.
        Assert.False(Open<UserPrivacyScript>("UserPrivacy").Exists());
    }

    private T Open<T>(string resource) where T : Component
    {
        var panel = Content.LoadBuiltIn<Template>(resource)!.Instantiate().Require<T>();
        host.Run(0.5f);
        return panel;
    }

    private RealNameAuthenticationScript Submit(string name, string idNumber)
    {
        var panel = Open<RealNameAuthenticationScript>("RealNameAuthentication");
        foreach (var (field, text) in new[] { (panel.nameText, name), (panel.idText, idNumber) })
        {
            // The tap gives the field the focus, and the step lets it take in the typed text
            // before the next field is tapped.
            host.Tap(field);
            Keyboard.Type(text);
            host.Step();
        }

        host.Tap(panel.uploadBtn);
        return panel;
    }
}
