/*
 * Gives the shop tests their shared steps as extensions of GameSession: reading and setting the
 * user's values, opening and closing popups, and playing videos. Open and CloseTop wait until the
 * popup is there or gone, and Watch until the video is over, so the next step never meets a
 * half-finished one. Skip is a Watch that closes the video early.
 */
using Desktop.Phone;
using Playtest.Playing;

namespace Play.Tests.Shop;

/// <summary>What the tests of props, rewards and purchases do again and again.</summary>
internal static class Shopping
{
    public static UserEntry User(this GameSession game) => game.Architecture.GetModel<UserModel>().Repository;

    public static void SetCoins(this GameSession game, int coins) =>
        game.Architecture.SendCommand(new ChangeCoinCountCommand(coins - game.User().Coins));

    public static T Open<T>(this GameSession game, Actor button) where T : UIPopupBase
    {
        game.Player.Tap(button);
        return game.AwaitPopup<T>();
    }

    public static T OpenFromMainPage<T>(this GameSession game, Func<P001Main, UIObject> button) where T : UIPopupBase =>
        game.Open<T>(button(World.Find<P001Main>()!));

    public static void CloseTop<T>(this GameSession game) where T : UIPopupBase
    {
        var popup = game.AwaitPopup<T>();
        game.Player.Tap(popup.closeBtn!);
        // Without this wait the next tap could still land on the closing popup.
        game.Player.WaitUntil(() => !popup.Exists());
    }

    /// <param name="meanwhile">What happens while the video plays.</param>
    public static void Watch(this GameSession game, Actor button, Action<AdCard>? meanwhile = null)
    {
        game.Player.Tap(button);
        game.Player.WaitUntil(() => World.Find<AdCard>() is not null);
        // The card is known to exist here, so the callback can press its buttons or move the
        // clock.
        meanwhile?.Invoke(World.Find<AdCard>()!);
        game.Player.WaitUntil(() => World.Find<AdCard>() is null);
        // Leaves the game time to handle the end of the video before a test checks the result.
        game.Player.Wait(0.5f);
    }

    public static void Skip(this GameSession game, Actor button) =>
        game.Watch(button, video => game.Player.Tap(video.closeButton));

    /// <summary>Taps where a button is, again and again, whatever comes to lie there.</summary>
    public static void Hammer(this GameSession game, Actor button, int taps = 5)
    {
        game.Player.Press(button);
        game.Player.Release();
        // The first press counts as one tap, so the default of 5 adds four at the spot where the
        // pointer was left.
        for (var tap = 1; tap < taps; tap++)
            game.Host.Tap(Engine.Input.Pointer.Current.Position);
    }

    public static string[] Texts(this IHasNode thing) => [.. thing.Node.GetAllBelow<Label>().Select(label => label.Text)];
}
