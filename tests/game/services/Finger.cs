namespace Game.Tests.Services;

/// <summary>Presses things on a canvas through the pointer.</summary>
internal static class Finger
{
    public static void Tap(this HeadlessHost host, Component target) => host.Tap(UiRect.Of(target.Node).ToScreen(Vec2.Zero));
}
