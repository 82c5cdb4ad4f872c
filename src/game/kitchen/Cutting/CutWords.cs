namespace Game.Kitchen;

/// <summary>
/// The scene's words for food that a chopping board cuts. Each makes the finished food, hidden, with the key <c>key</c>;
/// <c>crumbs</c> is the colour of what flies from the knife.
/// </summary>
public static class CutWords
{
    private const int Vibration = 1;
    private const float SliceTilt = 9;

    /// <summary>At each tap a slice falls from the food. The finished food is the row of slices.</summary>
    public static CutStep Slices(this InteractObject food, string slice, string key, Color crumbs, int taps = 4)
    {
        var step = Step(food, CutType.Click, slice, key, crumbs, taps);
        var (finished, whole) = (step.cutFinishObj, Rect.Enclosing(food.polygonCollider.Points));
        var (row, thickness) = (finished.Look(), whole.Width / step.cutLimit);
        var falling = finished.Node.Add(new FallingSlices { step = step, reach = thickness / 2 });
        for (var i = 0; i < step.cutLimit; i++)
        {
            var side = i % 2 * 2 - 1;
            var at = new Vec2(whole.Left + (i + 0.5f) * thickness, side * 0.04f);
            falling.slices.Add(row.Node.Sprite(slice, at / row.Node.Scale.XY, order: i, angle: side * SliceTilt).Hidden());
        }

        row.Enabled = false;
        finished.polygonCollider.Points = Rect.Enclosing([.. finished.polygonCollider.Points, .. whole.Corners()]).Corners();
        return step;
    }

    /// <summary>
    /// Tap by tap the picture <paramref name="into"/> takes the food's place, from left to right. Draw both alike in width.
    /// </summary>
    public static CutStep Chops(this InteractObject food, string into, string key, Color crumbs, int taps = 4) =>
        Step(food, CutType.Click, into, key, crumbs, taps);

    /// <summary>
    /// The knife saws across the food, and one of the <paramref name="pieces"/> shows over it at each tap, two at the last.
    /// Draw them in place, round the food's origin.
    /// </summary>
    public static CutStep Carves(this InteractObject food, string into, string key, Color crumbs, params string[] pieces)
    {
        var step = Step(food, CutType.ClickAni, into, key, crumbs, taps: pieces.Length - 1);
        var (finished, look) = (step.cutFinishObj, step.cutFinishObj.Look().Node);
        finished.group.Order = TouchWords.UsualOrder + 1;
        step.cutAni = finished.Node.Add(new CutAni { cutPiece = finished.Node.Child("Pieces"), final = look });
        foreach (var piece in pieces)
            step.cutAni.cutPiece.Sprite(piece, scale: look.Scale.Y);
        return step;
    }

    /// <summary>
    /// The flat of the blade crushes the food: a tap for each of the <paramref name="stages"/>, and one for the end.
    /// </summary>
    public static CutStep Crushes(this InteractObject food, string into, string key, Color crumbs, params string[] stages) =>
        Step(food.States([.. stages, into]), CutType.Pat, into, key, crumbs, taps: stages.Length + 1)
            .With(step => step.patSound = "SFX_Cooking_Common_Pat");

    /// <summary>The knife cuts the food by itself as soon as it is placed.</summary>
    public static CutStep CutsAtOnce(this InteractObject food, string into, string key, Color crumbs) =>
        Step(food, CutType.Once, into, key, crumbs, taps: 1);

    /// <summary>
    /// The food's picture becomes a skin over <paramref name="peeled"/>, which the board's peeler must rub off first.
    /// </summary>
    public static CutStep Peelable(this CutStep step, string peeled)
    {
        var look = step.cutObj.Look();
        step.painter = look.Node.PaintCanvas(look.Sprite!.Name, order: 1, type: PaintingType.Erase, brush: 0.9f, name: "Skin");
        (step.needPeel, look.Sprite) = (true, Sprites.Get(peeled));
        return step;
    }

    /// <summary>
    /// Adds a scrap that is thrown off the board after the cut, and counts as litter. The script takes it off the count,
    /// unless it is <paramref name="selfCounting"/>: then destroying it does.
    /// </summary>
    public static CutStep Leaves(this CutStep step, string scrap, string key, bool selfCounting = false)
    {
        var thing = step.Node.Draggable(scrap, key: key, order: TouchWords.UsualOrder + 2 + step.garbage.Count).Hidden();
        if (selfCounting)
            thing.Node.Add<Scrap>();
        step.garbage.Add(thing);
        return step;
    }

    private static CutStep Step(InteractObject food, CutType type, string into, string key, Color crumbs, int taps)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(taps, 1);
        var scale = food.Look().Node.Scale.Y;
        var finished = food.Node.Parent!.Draggable(into, food.Node.LocalXY, key, TouchWords.UsualOrder - 1, scale);
        return food.Node.Add(new CutStep
        {
            cutObj = food,
            cutFinishObj = finished.Hidden(),
            type = type,
            cutLimit = taps + 1,
            playParticle = true,
            particleColor = crumbs,
            isShowHeart = true,
            showHeartPos = food.Node.Child("Heart", (0, 1.6f)),
            vibrate = Vibration,
        });
    }
}
