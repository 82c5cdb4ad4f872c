/*
 * Checks the half sizes and centre that the mask adapter writes for its window, at half scale and
 * at full scale after the target has moved.
 */
namespace Game.Tests.UI;

public sealed class ShapeMaskTests : GraphicsTest
{
    [Fact]
    public void The_window_blends_from_twice_the_screen_down_to_the_target_and_follows_it()
    {
        var target = canvas.Box("Target", (100, 200), (200, 100));
        var veil = canvas.Block(new Color(0, 0, 0, 0.6f));
        veil.Material = ShapeMaskAdapter.WindowMaterial();
        var adapter = veil.Node.Add(new ShapeMaskAdapter { target = target, scale = 0.5f });
        host.Step();
        // Half of the way from the screen's 1080 by 1920 to the target's half size of 100 by 50:
        // (1080 + 100) / 2 = 590 and (1920 + 50) / 2 = 985.
        Assert.Equal((590, 985), (veil.Material.GetVector("_HalfWidth").X, veil.Material.GetVector("_HalfHeight").X));
        Assert.Equal(new Vec4(100, 200, 1080, 1920), adapter.Window.Center);

        (adapter.scale, target.AnchoredPosition) = (1, (-50, 200));
        host.Step();
        Assert.Equal((100, 50), (veil.Material.GetVector("_HalfWidth").X, veil.Material.GetVector("_HalfHeight").X));
        Assert.Equal(-50, adapter.Window.Center.X);
    }
}
