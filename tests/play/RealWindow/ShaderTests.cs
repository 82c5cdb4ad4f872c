/*
 * Runs the playtest tool's shader bench on a virtual screen in a process of its own, and passes if
 * it exits with 0, reports on liquid_map and prints no FAILED.
 */
using System.Diagnostics;

namespace Play.Tests.RealWindow;

public sealed class ShaderTests
{
    [Fact]
    public async Task The_liquid_and_the_blur_draw_every_input_on_the_gpu_as_on_the_cpu()
    {
        using var screen = new VirtualScreen();
        var own = new DirectoryInfo(AppContext.BaseDirectory);
        // The tool is looked for in a sibling folder with the same last folder name as this test's
        // own.
        var tools = Path.Combine(own.Parent!.Parent!.FullName, "Playtest", own.Name, "playtest.dll");
        using var check = Process.Start(new ProcessStartInfo("dotnet", [tools, "bench", "--shaders"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = screen.Name, ["WAYLAND_DISPLAY"] = "none" },
        })!;
        // Both streams are read at once, since a full pipe would block the tool.
        var errors = check.StandardError.ReadToEndAsync();
        var report = await check.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromMinutes(2));
        await check.WaitForExitAsync();

        Assert.True(check.ExitCode == 0, report + await errors);
        Assert.Contains("liquid_map: ", report);
        Assert.DoesNotContain("FAILED", report);
    }
}
