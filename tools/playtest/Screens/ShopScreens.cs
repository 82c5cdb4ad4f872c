/*
 * Pairs names with actions that open the reward, heart and store popups or show the props in a
 * level. Popups that need no level are created directly, after any command or model change they
 * should reflect. Prop screens go through the HUD: the props are unlocked, the level is entered,
 * and the prop's button is tapped. UnlockProps takes effect only from the next level on, so it has
 * to come before Enter.
 */
using Playtest.Playing;

namespace Playtest.Screens;

/// <summary>The props, the rewards and the store.</summary>
internal static class ShopScreens
{
    public static readonly (string Name, Action<GameSession> Show)[] All =
    [
        ("shop-daily", _ => Daily()),
        ("shop-daily-claimed", DailyClaimed),
        ("shop-reward", _ => Reward(new() { Coins = 20 })),
        ("shop-rewards", _ => Reward(new() { Coins = 1500, Hints = 2, ExtraTimes = 3, InfiniteHearts = 5400 })),
        ("shop-hearts", game => Hearts(game, lost: 3)),
        ("shop-hearts-full", game => Hearts(game, lost: 0)),
        ("shop-store", _ => UIPopupStore.Open(UIPopupStore.FromButton)),
        ("shop-store-end", StoreScrolled),
        ("shop-store-tapped", StoreTapped),
        ("shop-prop-unlock", _ => Unlock(PropsType.HintProps)),
        ("shop-prop-locked", LockedTip),
        ("shop-props", UnlockedLevel),
        ("shop-hint", game => TapProp(game, PropsType.HintProps)),
        ("shop-hint-shown", ShownHint),
        ("shop-extra-time", game => TapProp(game, PropsType.ExtraTime)),
        ("shop-step", _ => UIPopupBase.Create<UIPopupPropStep>(UIPopupPropStep.TemplatePath)),
    ];

    private static void Reward(GameTools bundle) => UIPopupGetRewards.Open().InitData(bundle);

    private static void Daily() => UIPopupBase.Create<UIPopupDailyRewards>(UIPopupDailyRewards.TemplatePath);

    private static void DailyClaimed(GameSession game)
    {
        // Both rewards are marked as obtained before the popup is created.
        Array.ForEach(["Free", "Video1"], game.Architecture.GetModel<DailyRewardsModel>().SetObtained);
        Daily();
    }

    private static void Hearts(GameSession game, int lost)
    {
        // A loss of 3 is sent as a change of -3; a loss of 0 leaves the count as it is.
        game.Architecture.SendCommand(new ChangeHeartCommand(-lost));
        UIPopupBase.Create<UIPopupMoreHearts>(UIPopupMoreHearts.TemplatePath);
    }

    private static void StoreTapped(GameSession game)
    {
        var store = UIPopupStore.Open(UIPopupStore.FromButton);
        // The store gets a second to run before its first card is tapped.
        game.Player.Wait(1);
        game.Player.Tap(store.mainTrans.Children[0].Require<PackageCard>().button);
    }

    private static void StoreScrolled(GameSession game)
    {
        var store = UIPopupStore.Open(UIPopupStore.FromButton);
        // Drags the package list to the left edge of the display at half its height, and lets go
        // before the store's own scroller is set to its end.
        game.Player.Press(World.Find<PackageListController>()!.dragObj);
        game.Player.MoveToPixel((0, Display.Size.Y / 2));
        game.Player.Release();
        store.mainTrans.GetAbove<Scroller>()!.Progress = Vec2.Zero;
    }

    private static void Unlock(PropsType prop) =>
        UIPopupBase.Create<UIPopupHintUnlock>(UIPopupHintUnlock.TemplatePath).SetCurrentPropsType(prop);

    private static void LockedTip(GameSession game)
    {
        game.Enter(1);
        game.Player.Tap(game.Prop(PropsType.ExtraTime));
        game.Player.Wait(0.3f);
        // The tip is caught 0.3 seconds after the tap and its sequence paused, so that it is still
        // there when the picture is taken.
        World.Find<GamePropTips>()!.sequencer.Pause();
    }

    private static void UnlockedLevel(GameSession game)
    {
        game.UnlockProps();
        game.Architecture.SendCommand(new ChangeHintPropCountCommand(12));
        game.Enter(1);
    }

    private static void TapProp(GameSession game, PropsType prop)
    {
        game.UnlockProps();
        game.Enter(1);
        game.Player.Tap(game.Prop(prop));
    }

    private static void ShownHint(GameSession game)
    {
        UnlockedLevel(game);
        var stages = game.Architecture.GetSystem<RecipeSystem>().RecipeStageData;
        // Pads the stage list with zeros up to 16 entries, so 3 stages gain 13. The array length
        // must not be negative, so this holds for at most 16 stages. It is done before the tap
        // that opens the hint popup.
        stages.AddRange(new int[16 - stages.Count]);
        game.Player.Tap(game.Prop(PropsType.HintProps));
        game.Player.Tap(game.AwaitPopup<UIPopupPropHint>().rightPageBtn);
        // The popup is awaited again after the page has been turned, and the prop is then used
        // from that page.
        game.Player.Tap(game.AwaitPopup<UIPopupPropHint>().propBtn);
    }
}
