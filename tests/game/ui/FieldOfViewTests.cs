/*
 * Checks that PerfectFOV widens the camera's view on narrow screens, and that a tapped switch
 * swaps two panels.
 */
namespace Game.Tests.Ui;

public sealed class FieldOfViewTests : WidgetTest
{
    /// <summary>
    /// The width is that of 30 degrees at 9:16: 2·atan(tan 15° · 1080 / 1920) = 17.14 degrees. At
    /// 2340 high, 2·atan(0.1507 · 2340 / 1080) gives 36.17. Screens at least as wide keep 30, and
    /// the horizontal value stays 0.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 36.17f, 17.14f)]
    [InlineData(1080, 1920, 30, 0)]
    [InlineData(1920, 1080, 30, 0)]
    public void A_screen_narrower_than_the_target_gets_a_taller_view_of_the_same_width(
        float w, float h, float vertical, float horizontal)
    {
        Display.Size = (w, h);
        var camera = new Node("View").Add(new Camera { HalfHeight = 10 });
        var fit = camera.Node.Add<PerfectFOV>();
        Host.Step();

        Assert.Equal(vertical, fit.FieldOfView, 0.01f);
        Assert.Equal(horizontal, fit.targetHorizontalFieldOfView, 0.01f);
        // HalfHeight grows with the tangent of the half angle: 10 · 0.3266 / 0.2679 is about
        // 12.19.
        Assert.Equal(10 * MathF.Tan(vertical * MathF.PI / 360) / MathF.Tan(MathF.PI / 12), camera.HalfHeight, 0.001f);
    }

    [Fact]
    public void A_switch_shows_the_menu_or_the_panel_and_a_clear_target_still_takes_the_pointer()
    {
        var (menu, panel) = (new Node("Menu"), new Node("Panel"));
        var toggle = new Node("Toggle", Canvas.Node);
        toggle.Add(new Switch()).Rect.Size = (200, 200);
        // The toggle has no picture, so this target is what the taps land on.
        toggle.Add<RaycastTarget>();
        toggle.Add(new SwitchPanels { Menu = menu, Panel = panel });
        Host.Step();

        Host.Tap((540, 960));
        Assert.Equal((true, false), (menu.Active, panel.Active));
        Host.Tap((540, 960));
        Assert.Equal((false, true), (menu.Active, panel.Active));
    }
}
