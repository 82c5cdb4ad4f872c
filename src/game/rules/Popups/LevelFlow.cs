namespace Game.Rules;

/// <summary>The ways in and out of a level that the popups share.</summary>
public static class LevelFlow
{
    public const string ComingSoonKey = "Card_ComingSoon";

    /// <summary>Whether a timed level may begin. If there is no heart for it, more are offered.</summary>
    public static bool CheckHearts(this UIPopupBase popup)
    {
        if (popup.GetModel<UserModel>().Repository is { Hearts: >= 1 } or { InfiniteHeartNum: < 0 })
            return true;
        UIPopupBase.Create<UIPopupMoreHearts>(UIPopupMoreHearts.TemplatePath);
        return false;
    }

    /// <summary>Loads the running level again: in the timed mode, whatever it was played in.</summary>
    public static void Replay(this UIPopupBase popup, int startSource)
    {
        Global.LevelStartSource = startSource;
        var recipes = popup.GetSystem<RecipeSystem>();
        recipes.SetLevel(recipes.CurrentData, PlayMode.TimedMode, showPopup: false);
        popup.SendCommand(new GotoSceneCommand(GameController.Instance.SceneId));
    }

    /// <summary>Goes to the scene of the current recipe. False if it names none.</summary>
    public static bool GotoCurrentLevel(this UIPopupBase popup)
    {
        if (!Enum.TryParse(popup.GetSystem<RecipeSystem>().CurrentData.Name, out PageNumber scene))
            return false;
        popup.SendCommand(new GotoSceneCommand(scene));
        return true;
    }

    /// <summary>Whether the recipe can be played: its level's scene is registered.</summary>
    public static bool IsBuilt(this RecipeItemData recipe) => Blueprints.Find(recipe.Name ?? "") is { IsScene: true };

    /// <summary>Says that a recipe's level is still to come, where choosing it would otherwise lead nowhere.</summary>
    public static void TellComingSoon(this UIPopupBase popup) => popup.SendCommand(new CommonTipCommand(ComingSoonKey));

    public static void GoHome(this UIPopupBase popup) => popup.SendCommand(new GotoSceneCommand(PageNumber.P001));

    public static void AskForInterstitial(this UIPopupBase popup) =>
        popup.SendCommand(new InterstitialPlayCommand(Global.InterstitialSource));
}
