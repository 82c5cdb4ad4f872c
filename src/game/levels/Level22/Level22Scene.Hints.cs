namespace Game.Levels;

internal static partial class Level22Scene
{
    /// <summary>The hand shows the one move that the order needs next, from the thing to where it goes.</summary>
    private static void StallHints(Level22 level, Node stage)
    {
        var plate = level.fruitContainer.Node;
        for (var kind = 0; kind < ChunkNames.Length; kind++)
        {
            var chunk = level.ingredients[kind];
            stage.DragHint(chunk, plate).Prompting(() => level.NextChunk == chunk, Hesitation);
        }

        stage.DragHint(level.milkBottle, plate).Prompting(() => level.MilkDue, Hesitation);
        foreach (var bottle in new[] { level.sauceBottle, level.cheeseBottle })
            stage.DragHint(bottle, plate).Prompting(() => level.NextBottle == bottle, Hesitation);

        // Mixing is rubbing the scraper to and fro through the scoops; cutting and scraping only take it onto the plate.
        // The hand leads the scraper by its handle, a little below the blade.
        var (right, left) = (plate.Child("MixRight", (1.5f, -0.1f)), plate.Child("MixLeft", (-1.5f, 0.1f)));
        var mix = stage.DragHint(level.shovel, right);
        mix.dragTime = 0.6f;
        mix.RubbingThrough([left, right, left, right]).Prompting(() => level.MixDue, Hesitation);
        stage.DragHint(level.shovel, plate).Prompting(() => level.CutDue || level.ScrapeDue, Hesitation);
        var limit = stage.Child("ScrapeTo");
        stage.Add(new AtTheLimit { shovel = level.shovel, spot = limit });
        stage.DragHint(level.shovel, limit).Prompting(() => level.PushDue, Hesitation);

        var bowl = level.rollBowl;
        stage.DragHint(level.iceCreamRollAll, level.rollContainers[0]).Prompting(() => level.RollsDue, Hesitation);
        for (var kind = 0; kind < ToppingNames.Length; kind++)
        {
            var jar = level.ingredients[ChunkNames.Length + kind];
            stage.DragHint(jar, level.matContainer).Prompting(() => level.NextTopping == jar, Hesitation);
        }

        for (var i = 0; i < Level22.Customers; i++)
        {
            var customer = i;
            stage.DragHint(bowl, level.customerContainer[i])
                .Prompting(() => level.customerIndex == customer && level.ServeDue, Hesitation);
        }
    }

    /// <summary>Keeps a point where the scraper's scrape ends, straight above it.</summary>
    private sealed class AtTheLimit : Component
    {
        public Shovel shovel = null!;
        public Node spot = null!;

        protected override void OnLateUpdate() => spot.XY = (shovel.Node.XY.X, shovel.limitPosY);
    }
}
