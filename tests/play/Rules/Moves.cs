using Playtest.Playing;

namespace Play.Tests.Rules;

/// <summary>What the tests of the level flow keep doing and asking.</summary>
internal static class Moves
{
    extension(GameSession game)
    {
        public UserEntry User => game.Architecture.GetModel<UserModel>().Repository;

        public RecipeSystem Recipes => game.Architecture.GetSystem<RecipeSystem>();

        public void Tap<T>(Func<T, Actor> button) where T : UIPopupBase => game.Player.Tap(button(game.AwaitPopup<T>()));

        public void TapPause() => game.Player.Tap(World.Find<PauseButton>()!);

        /// <summary>Pauses, which starts the clock, goes on, and does nothing until the revive is offered.</summary>
        public UIPopupRebirth RunOutOfTime()
        {
            game.TapPause();
            game.Tap<UIPopupPause>(pause => pause.resumeButton);
            game.Player.WaitUntil(() => game.TopPopup is UIPopupRebirth, game.Recipes.GetLimitTime() + 2);
            return game.AwaitPopup<UIPopupRebirth>();
        }

        /// <summary>Ends the level as its script would, for tests that are about what comes after.</summary>
        public UIPopupComplete Win()
        {
            game.Architecture.SendEvent(new GameCompleteEvent(GameCompleteEvent.PlayOver));
            game.Architecture.SendEvent(new GameCompleteEvent(GameCompleteEvent.FinaleOver));
            return game.AwaitPopup<UIPopupComplete>();
        }

        public void CloseReward() => game.Tap<UIPopupGetRewards>(reward => reward.Node.GetAllBelow<UIObject>()[^1]);

        public UIPopupRecipeDetails OpenCard(int number, bool locked = false)
        {
            UIPopupBase.Create<UIPopupRecipeDetails>(UIPopupRecipeDetails.TemplatePath)
                .InitRecipe(game.Recipes.RecipeData[number - 1], locked, inLevel: false);
            return game.AwaitPopup<UIPopupRecipeDetails>();
        }

        public void AssertRunning()
        {
            game.Player.WaitUntil(() => game.TopPopup is null && game.Player.CanPress(World.Find<PauseButton>()!));
            Assert.Equal((1f, false), (Clock.Scale, Global.BlockUI));
        }
    }
}
