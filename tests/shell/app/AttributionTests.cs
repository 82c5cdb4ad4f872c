/*
 * Checks which event names are reported for time online and ads seen, and how the configuration
 * version is put together. A Listener takes the place of the static AttributionService and
 * collects the names in a list. Dispose puts back the device values and a plain service, since
 * these statics outlive a test.
 */
using AOTModules.FrameworkScripts.Brasslog;

namespace Shell.Tests.App;

public sealed class AttributionTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Read before a test changes the device, so that Dispose can restore it.
    /// </summary>
    private readonly (int Memory, string Version) device = (Device.MemoryMegabytes, Device.AppVersion);
    private readonly List<string> sent = [];

    public AttributionTests() => AttributionService.Current = new Listener(sent);

    public void Dispose()
    {
        (AttributionService.Current, Device.MemoryMegabytes, Device.AppVersion) = (new(), device.Memory, device.Version);
        host.Dispose();
    }

    [Theory]
    [InlineData(4096, 298, "online_time_Lv.5")]
    [InlineData(4096, 3598, "online_time_Lv.60")]
    [InlineData(4096, 3898, "")]
    [InlineData(2048, 298, "")]
    public void Minutes_online_are_reported_for_the_first_hour_of_a_capable_device(int memory, int secondsSoFar, string expected)
    {
        Device.MemoryMegabytes = memory;
        Preferences.Set(AttributionEventHelper.OnlineTimeKey, secondsSoFar);
        _ = AttributionEventHelper.Instance;
        // The run carries the stored seconds over a mark: 298 passes 300, minute 5, and 3598
        // passes 3600, minute 60. 3898 passes minute 65, which is beyond the hour and stays
        // silent, as does the device with 2048 MB.
        host.Run(5);
        Assert.Equal(expected, string.Join(' ', sent));
    }

    [Fact]
    public void Every_fifth_ad_is_reported_below_fifty()
    {
        Device.MemoryMegabytes = 4096;
        var helper = AttributionEventHelper.Instance;
        host.Step();
        Preferences.Set(AttributionEventHelper.RewardedCountKey, 36);
        // Both counts are added: 36 + 0 up to 36 + 19 passes 40, 45, 50 and 55, and only the two
        // below fifty are sent.
        for (var count = 0; count < 20; count++)
        {
            Preferences.Set(AttributionEventHelper.InterstitialCountKey, count);
            helper.TryUploadAllAdCount();
        }
        Assert.Equal(["video_count_40", "video_count_45"], sent);
    }

    [Theory]
    [InlineData("1.2.3", "", "1230")]
    [InlineData("1.2.3", "CGroup", "1232")]
    [InlineData("1.2.3", "None", "1230")]
    [InlineData("2.10", "7", "2107")]
    [InlineData("12.3.45", "nonsense", "12345")]
    public void The_configuration_version_adds_the_test_group(string version, string group, string expected)
    {
        Device.AppVersion = version;
        var (container, prefs, model) = (new Container(), new FilePrefs(), new BrasslogCustomModel());
        // The group is not saved to disk, so the model can find it only through the container.
        prefs.SetString("saved_ab_group", group);
        container.RegisterUtility<IPrefs>(prefs);
        container.RegisterModel(model);
        Assert.Equal(expected, model.GetConfVersion());
    }

    private sealed class Listener(List<string> sent) : AttributionService
    {
        public override void Send(string eventName) => sent.Add(eventName);
    }
}
