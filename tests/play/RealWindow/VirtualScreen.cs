/*
 * Starts an Xvfb server as a child process and lets a test act on the windows shown there, by
 * running xdotool against it or by sending a raw X event. The constructor waits until the server
 * announces its display number, and both ways of acting reach it through that name. The instance
 * owns the process, so they work only before Dispose.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Play.Tests.RealWindow;

/// <summary>An X server of the test's own, and the means to act on it as a person at the desk would.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process _server;

    public VirtualScreen(bool hasOpenGl = true)
    {
        string[] words =
        [
            "-displayfd", "1", "-nolisten", "tcp", "-screen", "0", "1280x1024x24",
            hasOpenGl ? "+extension" : "-extension", "GLX"
        ];
        _server =
            Process.Start(new ProcessStartInfo("Xvfb", words) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        // With -displayfd 1 the server picks a free number and prints it once it is ready, so this
        // read both waits for start-up and yields the name: 99 becomes ":99".
        Name = $":{_server.StandardOutput.ReadLine()}";
    }

    public string Name { get; }

    public string Xdotool(FormattableString command)
    {
        var start = new ProcessStartInfo("xdotool", FormattableString.Invariant(command))
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Name }
        };
        using var tool = Process.Start(start)!;
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>Sends what a window manager sends when the close button is clicked.</summary>
    public void AskToClose(nint window)
    {
        const int ClientMessage = 33, LongsInEvent = 24, ThirtyTwoBit = 32;
        var display = XOpenDisplay(Name);
        // On a 64-bit system an XEvent fills 24 longs: type at 0, window at 4, message type at 5,
        // format at 6, data from 7.
        var message = new nint[LongsInEvent];
        (message[0], message[4], message[6]) = (ClientMessage, window, ThirtyTwoBit);
        (message[5], message[7]) = (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        Assert.NotEqual(0, XSendEvent(display, window, 0, 0, message));
        // Closing also flushes the queued event, which might otherwise never leave this process.
        _ = XCloseDisplay(display);
    }

    public void Dispose()
    {
        _server.Kill();
        _server.Dispose();
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
