/*
 * Runs the main page from loading to leaving. Preload opens the book and wires the buttons,
 * OnStartGame then attaches page dragging, starts the music and listens for changes, and
 * DeInitialize stops the music. Most buttons open a popup and the two arrows turn pages through
 * NextPage and LastPage; each of these taps is also reported to analytics.
 */
using System.Collections;

namespace Game.Screens;

/// <summary>The main page, the player's home between levels. This file has its start and its buttons.</summary>
public sealed partial class P001Main : PBase
{
    public UIObject settingBtn = null!;
    public UIObject dailyTaskBtn = null!;
    public UIObject dailyBonusBtn = null!;
    public Node dailyBonusTip = null!;
    public UIObject storeBtn = null!;
    public UIObject heartBtn = null!;
    public UIObject coinBtn = null!;
    public UIObject starBoxBtn = null!;
    public UIObject nextPageBtn = null!, lastPageBtn = null!;

    /// <summary>The numbers under which analytics know the buttons.</summary>
    private enum MainButton { Coins = 1, Hearts, Settings, DailyTask, DailyBonus, Store, StarBox, NextPage, LastPage }

    protected override PageNumber GetPageNumber() => PageNumber.P001;

    protected override IEnumerator Preload()
    {
        // Comes first so that currentPage and maxPageIndex are set before the arrows get handlers
        // that use them.
        OpenBook();
        InitBtn();
        ShowAnchoredUi();
        // The handler reads the global flag again instead of the event, so it gives the right
        // state for both hiding and showing.
        Listen<DebugHideUIEvent>(_ => ShowAnchoredUi());
        yield return null;
    }

    protected override void OnStartGame()
    {
        base.OnStartGame();
        // Until this runs the surface behind the book has no drag handlers, and screenWidth, which
        // OnDrag clamps to, is still 0.
        InitDragEvent();
        if (this.GetModel<DailyTaskModel>().IsDeliverable())
            OpenDailyTask();
        Listen<ChangeCoinEvent>(_ => ShowDailyBonusTip());
        // A reset shows the dot directly, without asking the model as ShowDailyBonusTip does.
        Listen<ResetDailyRewardsEvent>(_ => dailyBonusTip.Active = true);
        SoundManager.ExecuteEvent("BGM_Main");
        // Runs after the daily task check, so if both conditions hold, the coming-soon popup is
        // created second.
        InitPopup();
    }

    protected override void DeInitialize() => SoundManager.ExecuteEvent("BGM_Main_Stop");

    private static void OpenDailyTask() => UIPopupBase.Create<UIPopupDailyTask>(UIPopupDailyTask.TemplatePath);

    private void InitPopup()
    {
        if (this.GetModel<RecipeModel>().NeedShowComingSoon())
            UIPopupBase.Create<UIPopupComingSoon>(UIPopupComingSoon.TemplatePath, popupUITrans.Node);
    }

    private void InitBtn()
    {
        dailyTaskBtn.Hidden();
        ShowDailyBonusTip();
        Opens(settingBtn, MainButton.Settings, () => UIPopupBase.Create<UIPopupGameSetting>(UIPopupGameSetting.TemplatePath));
        Opens(dailyTaskBtn, MainButton.DailyTask, OpenDailyTask);
        Opens(dailyBonusBtn, MainButton.DailyBonus,
            () => UIPopupBase.Create<UIPopupDailyRewards>(UIPopupDailyRewards.TemplatePath));
        Opens(storeBtn, MainButton.Store, () => UIPopupStore.Open(UIPopupStore.FromButton));
        Opens(heartBtn, MainButton.Hearts, () => UIPopupBase.Create<UIPopupMoreHearts>(UIPopupMoreHearts.TemplatePath));
        Opens(coinBtn, MainButton.Coins, () => UIPopupStore.Open(UIPopupStore.FromCoinCounter));
        Opens(starBoxBtn, MainButton.StarBox, () => UIPopupBase.Create<UIPopupStarBox>(UIPopupStarBox.TemplatePath));
        Turns(nextPageBtn, MainButton.NextPage, NextPage);
        Turns(lastPageBtn, MainButton.LastPage, LastPage);

        // Combined delegates run from left to right: the popup is opened first and the tap
        // reported after it.
        void Opens(UIObject button, MainButton number, Action open) => button.SetClick(open + Reporting(number));

        // Each tap turns a page, also one that comes while the last is still turning.
        void Turns(UIObject button, MainButton number, Action turn)
        {
            button.restsAfterClick = false;
            // Here the report goes first. It is sent even when the turn method returns at once, as
            // it does while a page is held.
            button.SetClick(Reporting(number) + turn);
        }

        // Returns a new action bound to one button; the enum counts up from Coins = 1, so Settings
        // is sent as 3 and LastPage as 9.
        Action Reporting(MainButton number) => () => this.Report(new BrasslogMainButtonEvent((int)number));
    }

    private void ShowAnchoredUi() => anchorUITrans.Node.Active = !Global.DebugHideUI;

    /// <summary>
    /// The dot shows as long as the free reward has not been obtained.
    /// </summary>
    private void ShowDailyBonusTip() =>
        dailyBonusTip.Active = !this.GetModel<DailyRewardsModel>().IsObtained(UIPopupDailyRewards.FreeKey);
}
