/*
 * Builds the closing scene that Step2End uncovers once the curtain is down. The cats and bowls
 * follow the same Orders array as the stall, so each cat gets what it asked for. It also creates
 * the level's dustParticle, which Step2End switches on, so this must have run before the finale
 * starts.
 */
namespace Game.Levels;

internal static partial class Level22Scene
{
    private const float ServedY = -2.2f, ServedScale = 1.1f;

    /// <summary>The three cats at the counter under bunting and confetti, their rolled ice cream served in front of them on a
    /// cloth, with the day's fruit beside it.</summary>
    private static void Finale(Level22 level, Node stage)
    {
        stage.Counter(StallEdge - 1, wall: "Place_Wallpaper", top: "Place_Marble");
        stage.Sprite("StallAwning", at: (0, 8.9f), order: OnWall + 6);
        stage.Sprite("Place_Bunting", at: (0, 6.6f), order: OnWall + 4);
        stage.Sprite("Place_Cloth", at: (0, ServedY - 1.7f), order: UnderThings, scale: 2, angle: -1);
        Coat[] coats = [Coat.Mochi, Coat.Ginger, Coat.Smokey];
        for (var i = 0; i < Level22.Customers; i++)
        {
            // The cats stand at x = -3.2, 0 and 3.2, which suits three customers.
            var x = -3.2f + 3.2f * i;
            var cat = stage.Child($"Happy{i}", (x, StallEdge - 1 + CatHeight))
                .CatAtCounter(coats[i], edge: (0, -CatHeight), PlaceWords.CounterOrder, scale: 0.75f);
            cat.Play("aniHappy", loop: true);
            var bowl = stage.Child($"Served{i}", (x, ServedY)).Scaled(ServedScale);
            bowl.Sprite("RollBowl", order: 0);
            bowl.Sprite($"LV22_RollInBowl{Orders[i].FruitIndex:D3}", at: (0, 0.375f), order: 1);
            bowl.Sprite("RollBowlFront", order: 2);
            foreach (var kind in Level22.ToppingsOf(Orders[i].DecoIndex))
                bowl.Sprite($"{ToppingNames[kind]}OnTop", at: (0, 0.94f), order: 3);
        }

        // Bowls sit 2.3 apart, from -3.45 to 3.45 for the four chunk names, at y = -2.2 - 3.8 =
        // -6.
        for (var i = 0; i < ChunkNames.Length; i++)
            stage.Sprite($"{ChunkNames[i]}Bowl", at: (-3.45f + 2.3f * i, ServedY - 3.8f), order: 0, scale: 1.15f);

        stage.Confetti(at: (0, 5));
        stage.Sparkles(at: (0, ServedY));
        // Stays hidden so that the twinkling begins only when Step2End activates the node.
        level.dustParticle = stage.Child("Dust").Hidden();
        level.dustParticle.Twinkle(at: (0, 0), width: 9);
    }
}
