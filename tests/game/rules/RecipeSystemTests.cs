/*
 * Checks the recipe book: its paging, the stages of the open recipe, the cooking clock, and how
 * stars and unlocks are kept and saved. Progress tests go through Win, which opens a recipe and
 * completes it with a given number of stars. Reopen then shows what was saved and how it is
 * adjusted on loading.
 */
using Game.Tests.App;

namespace Game.Tests.Rules;

public sealed class RecipeSystemTests : RulesFixture
{
    private static RecipeSystem Book => Rules.GetSystem<RecipeSystem>();

    [Fact]
    public void The_book_has_thirty_recipes_on_five_pages()
    {
        Assert.Equal(5, Book.GetMaxPage());
        // Thirty recipes at six a page put 25 to 30 on page 5. Pages count from 1, so 0 and 6 are
        // both out of range and come back empty.
        Assert.Equal(Enumerable.Range(25, 6).Select(level => $"Level{level}"),
            Book.GetPageRecipes(5).Select(recipe => recipe.Name));
        Assert.Empty(Book.GetPageRecipes(0).Concat(Book.GetPageRecipes(6)));
    }

    [Fact]
    public void The_open_stage_follows_finishes_hints_and_resets()
    {
        Book.SetLevel(Book.GetRecipeData("Recipe:4"), PlayMode.TimedMode, showPopup: false);
        // States combine as flags: 2, 1 and 2 on stage 2 give 3, not 5, and a repeated 1 stays 1.
        // Stages -1 and 3 do not exist and are ignored.
        foreach (var (stage, state) in ((int, int)[])[(0, 1), (0, 1), (2, 2), (2, 1), (2, 2), (-1, 1), (3, 1)])
            Rules.SendEvent(new RecipeStageEvent(stage, state));
        Assert.Equal([1, 0, 3], Book.RecipeStageData);
        Assert.Equal(1, Book.StageIndex);

        Rules.SendEvent(new RecipeStageEvent(1, RecipeStageEvent.Finished));
        // Every stage now has its finished flag, and the index rests on the last one instead of
        // running past the end.
        Assert.Equal(2, Book.StageIndex);
        Rules.SendEvent(new ResetRecipeStageEvent(2));
        Rules.SendEvent(new ResetRecipeStageEvent(0));
        // A reset clears the finished flag but keeps 2, so stage 2 goes from 3 to 2.
        Assert.Equal([0, 1, 2], Book.RecipeStageData);
        Assert.Equal(0, Book.StageIndex);
    }

    [Fact]
    public void The_clock_starts_once()
    {
        var starts = Watch<GameStartEvent>();
        Book.StartCooking();
        Book.StartCooking();
        Assert.Single(starts);
    }

    [Fact]
    public void Only_a_better_result_counts_and_only_the_newest_recipe_unlocks_another()
    {
        // Recipe 0 keeps its best result, 3, and recipe 1 adds 2, which makes five stars.
        // Replaying recipe 0 unlocks nothing further, so recipe 2 is open and recipe 3 is not.
        foreach (var (index, stars) in ((int, int)[])[(0, 2), (0, 3), (0, 1), (1, 2)])
            Win(index, stars);
        Reopen();

        Assert.Equal(5, Book.ObtainedStars);
        Assert.Equal((true, false), (Book.IsRecipeUnlock(2), Book.IsRecipeUnlock(3)));
        Assert.Equal([new("1", false)], User.StarBoxAward);
    }

    [Fact]
    public void A_perfect_book_reaches_every_star_box_and_announces_more_to_come()
    {
        var model = Rules.GetModel<RecipeModel>();
        for (var index = 0; index < Book.RecipeData.Count; index++)
        {
            // Asked before each win, the last included, so the notice may appear only after the
            // whole book is done.
            Assert.False(model.NeedShowComingSoon());
            Win(index, stars: 3);
        }
        Book.NextLevel();

        Assert.True(model.NeedShowComingSoon() && Book.IsLastRecipe());
        Assert.Equal(StarBoxTemplateByte.Instance.Data.Length, User.StarBoxAward.Count);
    }

    [Fact]
    public void Saved_stars_are_fitted_to_the_recipes_that_exist_now()
    {
        // An index of 40 is cut to 30, the unknown recipe is dropped with its three stars, and
        // recipes without an entry are filled in, leaving one star in total.
        Rules.GetModel<RecipeModel>().Recipes = new() { UnlockIndex = 40, Recipe = { ["Recipe:gone"] = 3, ["Recipe:2"] = 1 } };
        Reopen();

        var saved = Rules.GetModel<RecipeModel>().Recipes;
        Assert.Equal((30, 30, 1), (saved.UnlockIndex, saved.Recipe.Count, Book.ObtainedStars));
    }

    private static void Win(int index, int stars)
    {
        Book.SetLevel(Book.RecipeData[index], PlayMode.TimedMode, showPopup: false);
        Book.CompleteRecipe(stars);
    }
}
