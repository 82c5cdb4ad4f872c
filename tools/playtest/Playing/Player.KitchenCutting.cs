namespace Playtest.Playing;

// The moves of the chopping board and of painting.
public sealed partial class Player
{
    /// <summary>Paints until the canvas is complete and its fade has begun.</summary>
    public void Paint(PainterController brush, CanvasPainter canvas)
    {
        WaitUntil(() => canvas.IsComplete()
            || (canvas.Node.IsShown && canvas.Bounds != default && brush.canvasPainters.Contains(canvas)));
        // The area is read once, so the canvas must have come to rest.
        for (Bounds before = default; before != canvas.Bounds && !canvas.IsComplete(); Wait(ReactionTime / 4))
            before = canvas.Bounds;
        Scrub(brush.InteractObj, canvas.Bounds, until: () => !brush.canvasPainters.Contains(canvas), brush.BrushPoint);
    }

    /// <summary>Takes a blunt knife to the whetstone, and waits until it is sharp.</summary>
    public void Sharpen(KnifeController knife)
    {
        if (knife.needWhet)
            Drag(knife, World.FindAll<InteractContainer>().First(stone => stone.ContainsKey(knife.Key)), () => !knife.needWhet);
        WaitUntil(() => knife.Available);
    }

    /// <summary>Puts a food on the board, unless it is there, and peels it.</summary>
    public void Peel(ChoppingBoardController board, CutStep food)
    {
        if (!food.NeedPeel)
            return;
        Drag(food.CutObj, board.container);
        Paint(board.painterController!, food.Painter!);
        WaitUntil(() => !food.NeedPeel);
    }

    /// <summary>Does whatever a food still needs: board, peeler, whetstone, knife and taps. Gives the finished food.</summary>
    public InteractObject Chop(ChoppingBoardController board, CutStep food)
    {
        if (food.CutIndex == 0 && food.CutObj.Container != board.container)
            Drag(food.CutObj, board.container);
        Peel(board, food);
        Sharpen(board.knifeController);
        DragTo(board.knifeController, board.container, until: () => food.CutIndex > 0);
        while (food.CutType != CutType.Once && !food.IsComplete())
        {
            var made = food.CutIndex;
            Tap(board.clickObj, until: () => food.CutIndex > made);
        }

        WaitUntil(() => !food.CutObj.Node.Active);
        return food.CutFinishObj;
    }
}
