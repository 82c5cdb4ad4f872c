namespace Playtest.Playing;

// Finding one's way through the recipe book.
public sealed partial class Player
{
    /// <summary>Presses the arrows until the book lies open at a page.</summary>
    public void TurnTo(int page)
    {
        var book = session.MainPage;
        while (book.currentPageIndex != page)
            Tap(book.currentPageIndex < page ? book.nextPageBtn : book.lastPageBtn);
        WaitUntil(() => book.IsAtRest);
    }

    /// <summary>Presses at one pixel and moves to another; the finger stays down.</summary>
    public void Pull(Vec2 from, Vec2 to, float speed = 1)
    {
        MoveToPixel(from, speed: 4);
        PressHere();
        MoveToPixel(to, speed);
    }

    /// <summary>Turns to a recipe and taps its card.</summary>
    public void OpenRecipe(int number)
    {
        var (page, slot) = Math.DivRem(number - 1, RecipeSystem.RecipesPerPage);
        TurnTo(page + 1);
        Tap(session.MainPage.currentPage.items[slot]);
    }
}
