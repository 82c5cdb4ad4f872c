/*
 * Checks how panels, cameras and canvas scalers adapt to the shape of the screen. Each test sets a
 * screen or parent size, adds the adapting component to a node and compares the resulting layout.
 * SafeAreaAdapter is given frames to act, while the other two are checked right after being added.
 */
namespace Game.Tests.Screens;

public sealed class ScreenFittingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At 1080 wide, 1920 stays whole and 2400 gives up 120 units. The check of the lower edge at 0
    /// shows that they all come off the top.
    /// </summary>
    [Theory]
    [InlineData(1920, 1920)]
    [InlineData(2400, 2280)]
    public void Only_a_tall_screen_loses_its_top_to_an_unreported_notch(float screenHeight, float panelHeight)
    {
        Display.Size = (1080, screenHeight);
        var panel = new Node().ScreenCanvas().Box("Panel");
        panel.Node.Add<SafeAreaAdapter>();
        Assert.Equal(screenHeight, panel.Height);
        host.Step(3);
        Assert.Equal(panelHeight, panel.Height, 0.01);
        Assert.Equal(0, panel.ToScreen(panel.Area.Min).Y, 0.01);
    }

    /// <summary>
    /// 2400 by 1080 is a ratio of 2.22 and is inset; 2160 by 1080 is exactly 2 and is not.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 0, 60, 0, 120)]
    [InlineData(2400, 1080, 120, 0, 60, 0)]
    [InlineData(1080, 2160, 0, 0, 0, 0)]
    public void A_panel_is_inset_when_its_parent_is_more_than_twice_as_long_as_wide(
        float width, float height, float left, float bottom, float right, float top)
    {
        // The panel starts small and off centre, so even the case with zero insets proves that its
        // offsets were rewritten.
        var panel = new Node().Box("Screen", size: (width, height)).Box("Panel", (5, 5), (10, 10));
        panel.Node.Add<PanelFitToNotchedScreen>();
        Assert.Equal((new Vec2(left, bottom), new Vec2(-right, -top)), (panel.LowerOffset, panel.UpperOffset));
    }

    /// <summary>
    /// The two taller screens get 5.4 times height over width, such as 5.4 * 1.7 = 9.18; at 1600
    /// that would be 8.64, but 9.6 is used.
    /// </summary>
    [Theory]
    [InlineData(1600, 9.6, 1)]
    [InlineData(1700, 9.18, 0)]
    [InlineData(2000, 10.8, 0)]
    public void Cameras_and_scalers_are_set_from_the_aspect(float height, double halfHeight, float match)
    {
        Display.Size = (1000, height);
        var node = new Node();
        var (camera, scaler) = (node.Add<Camera>(), node.Add(new UiScaler { Match = 0.5f }));
        // The null entry checks that an empty slot in the list is skipped and the camera after it
        // still set.
        node.Add(new ResolutionAdaptationController { targetCameraList = [null, camera], targetCanvasScalerList = [scaler] });
        Assert.Equal(halfHeight, camera.HalfHeight, 0.001);
        Assert.Equal(match, scaler.Match);
    }
}
