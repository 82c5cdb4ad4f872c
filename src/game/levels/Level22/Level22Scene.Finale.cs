namespace Game.Levels;

internal static partial class Level22Scene
{
    /// <summary>The three cats at the counter with their rolled ice cream, under bunting and confetti.</summary>
    private static void Finale(Level22 level, Node stage)
    {
        stage.Counter(StallEdge - 1, wall: "Place_Wallpaper", top: "Place_Marble");
        stage.Sprite("StallAwning", at: (0, 8.9f), order: OnWall + 6);
        stage.Sprite("Place_Bunting", at: (0, 6.6f), order: OnWall + 4);
        Coat[] coats = [Coat.Mochi, Coat.Ginger, Coat.Smokey];
        for (var i = 0; i < Level22.Customers; i++)
        {
            var x = -3.2f + 3.2f * i;
            var cat = stage.Child($"Happy{i}", (x, StallEdge - 1 + CatHeight))
                .CatAtCounter(coats[i], edge: (0, -CatHeight), PlaceWords.CounterOrder, scale: 0.75f);
            cat.Play("aniHappy", loop: true);
            var bowl = stage.Child($"Served{i}", (x, StallEdge - 2.6f));
            bowl.Sprite("RollBowl", order: 0, scale: 0.8f);
            bowl.Sprite($"LV22_RollInBowl{Orders[i].FruitIndex:D3}", at: (0, 0.3f), order: 1, scale: 0.8f);
            bowl.Sprite("RollBowlFront", order: 2, scale: 0.8f);
            foreach (var kind in Level22.ToppingsOf(Orders[i].DecoIndex))
                bowl.Sprite($"{ToppingNames[kind]}OnTop", at: (0, 0.75f), order: 3, scale: 0.8f);
        }

        stage.Confetti(at: (0, 5));
        stage.Sparkles(at: (0, -1));
        level.dustParticle = stage.Child("Dust").Hidden();
        level.dustParticle.Twinkle(at: (0, 0), width: 9);
    }
}
