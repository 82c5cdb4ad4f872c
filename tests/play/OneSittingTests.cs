/*
 * Plays a new player's whole game in one run, alternating between the two ways onward from a
 * result, and relaunches before counting stars and coins, so that the totals come from what was
 * saved.
 */
using Playtest.Playing;

namespace Play.Tests;

public sealed class OneSittingTests
{
    [Fact]
    public Task A_new_player_unlocks_and_cooks_every_dish_in_order_by_pointer_alone() => OwnProcess.Run(game =>
    {
        // Stops at the first number without a walkthrough: with 1, 2 and 4 present, only 1 and 2
        // are played.
        var playable = Enumerable.Range(1, Walkthrough.All.Count).TakeWhile(Walkthrough.All.ContainsKey).ToList();
        game.Cook(1);
        foreach (var number in playable)
        {
            LevelRun.Play(game, number);
            // Every other dish is reached by way of the book, the rest straight from the result.
            var goesHome = number % 2 == 1 || number == playable[^1];
            var result = game.AwaitPopup<UIPopupComplete>();
            game.Player.TapNow(goesHome ? result.homeBtn : result.nextLevelBtn);
            game.Player.TapNow(game.AwaitPopup<UIPopupGetRewards>().closeBtn!);
            if (!goesHome)
            {
                game.AwaitLevel(number + 1);
                continue;
            }

            game.AwaitPage(PageNumber.P001);
            if (number < playable[^1])
                game.Cook(number + 1);
        }

        game.Relaunch();
        var recipes = game.Architecture.GetSystem<RecipeSystem>();
        Assert.Equal((3 * playable.Count, 20 * playable.Count),
            (recipes.ObtainedStars, game.Architecture.GetModel<UserModel>().Repository.Coins));
    });
}
