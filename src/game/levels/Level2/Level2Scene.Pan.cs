/*
 * Lays out the food in the paella pan and its way there. The Piece tables hold the places, and
 * they feed the still layers that Stews stacks, the cooked picture that Paella builds and the
 * hopping tracks that Scatter makes. Because the places are shared, a shrimp that has hopped in,
 * its still picture and its cooked form coincide. Stews hands its layers to the level unseen, for
 * the script to bring in.
 */
using static Game.Levels.Level2;

namespace Game.Levels;

// What lies in the pan, from the oil to the garnish.
internal static partial class Level2Scene
{
    private static readonly Piece[] ShrimpsInPan = Pieces("Shrimp", 0.9f,
        (-1.4f, 0.95f, 18), (1.45f, 0.95f, -14), (-1.5f, -0.85f, 8), (1.5f, -0.85f, -16));

    private static readonly Piece[] ClamsInPan = Pieces("ClamOpen", 0.8f,
        (0, 1.3f, 0), (-2.7f, 0.05f, 28), (2.7f, 0.05f, -28), (0, -1.4f, 0));

    private static readonly Piece[] RawShrimpsInPan = [.. ShrimpsInPan.Select(shrimp => shrimp with { Sprite = "ShrimpRaw" })];
    private static readonly Piece[] ShutClamsInPan = [.. ClamsInPan.Select(clam => clam with { Sprite = "Clam" })];
    private static readonly Piece[] LemonsInPan = Pieces("LemonSlice", 0.85f,
        (-0.35f, 0.12f, 8), (0.38f, 0.1f, -8), (0, -0.2f, 0));

    private static readonly Piece[] LeavesInPan = Pieces("CilantroLeaf", 0.62f,
        (-1.25f, 0.05f, 40), (1.25f, 0, -40), (-2.45f, -0.9f, 110), (2.5f, -0.85f, -100),
        (0.7f, 1.6f, -20), (-0.75f, -1.55f, 150));

    private readonly record struct Piece(string Sprite, Vec2 At, float Angle, float Scale);

    private static Piece[] Pieces(string sprite, float scale, params (float X, float Y, float Angle)[] places) =>
        [.. places.Select(place => new Piece(sprite, (place.X, place.Y), place.Angle, scale))];

    private static void Stews(Level2 level, Node pan)
    {
        level.oilAni = pan.Skeleton("Oil", Simmering(new Rig().Part("OilPool"), reach: (1.8f, 0.8f)), order: 1, play: "aniIdle");
        var cooked = pan.Skeleton("Cooked", Paella(), order: 9);
        (level.oilAni.Alpha, level.oilAni.Speed, cooked.Alpha) = (0, 0, 0);
        // A layer is found by its position here, in the order of the Stew values, so a new one has
        // to go in at its enum's place. Garnished and Seafood repeat as one layer what two others
        // show: 3 lemon slices and 6 leaves make the 9 pieces of Garnished.
        level.stewSceneObjects =
        [
            level.oilAni.Node, Faded("Sofrito", 2), Faded("StewRed", 3), Faded("StewFish", 4), Faded("StewRice", 5),
            Laid(Stew.Shrimps, 7, RawShrimpsInPan), Laid(Stew.Clams, 7, ShutClamsInPan), cooked.Node,
            Laid(Stew.Lemon, 10, LemonsInPan), Laid(Stew.Cilantro, 10, LeavesInPan),
            Laid(Stew.Garnished, 10, [.. LemonsInPan, .. LeavesInPan]),
            Laid(Stew.Seafood, 8, [.. ShutClamsInPan, .. RawShrimpsInPan]),
        ];

        Node Faded(string sprite, int order) => pan.Sprite(sprite, order: order).Faded().Node;
        Node Laid(Stew stew, int order, Piece[] pieces) => Lay(pan, $"{stew}", order, pieces).Hidden();
    }

    private static Rig Simmering(Rig rig, Vec2 reach)
    {
        const int Bubbles = 9;
        const float GoldenAngle = 137.5f;
        var simmer = rig.Animation("aniIdle", 0.7f);
        for (var i = 0; i < Bubbles; i++)
        {
            // Turning by the golden angle while the distance grows with the square root spreads
            // the bubbles evenly over an ellipse. Bubble 0 lies at sqrt(1/9), a third of the
            // reach, bubble 3 at two thirds and bubble 8 on the rim.
            var at = Vec2.FromAngle(i * GoldenAngle) * MathF.Sqrt((i + 1f) / Bubbles) * reach;
            rig.Part($"Bubble{i}", at - Vec2.Up * 0.3f, sprite: "PanBubble", scale: 0.7f);
            simmer.Drift($"Bubble{i}", (0, 0.08f), phase: i * 0.37f, grow: 2);
        }

        return simmer;
    }

    /// <summary>The cooked rice with its seafood, as one picture.</summary>
    private static Rig Paella() => ClamsInPan.Concat(ShrimpsInPan).Index().Aggregate(new Rig().Part("RiceCooked"), (rig, next) =>
        rig.Part($"Piece{next.Index}", next.Item.At, sprite: next.Item.Sprite, turn: next.Item.Angle, scale: next.Item.Scale));

    /// <summary>
    /// The children stand in the order of the pieces, which Scatter relies on to match the two by
    /// index.
    /// </summary>
    private static Node Lay(Node pan, string name, int order, Piece[] pieces)
    {
        var layer = pan.Group(name, order: order).Node;
        foreach (var piece in pieces)
            layer.Sprite(piece.Sprite, piece.At, scale: piece.Scale, angle: piece.Angle);
        return layer;
    }

    /// <summary>A track in which pieces hop to their places in the pan, and the sparkles for when they are there.</summary>
    private static MotionSequencerController Scatter(Level2 level, Node pan, string name, Piece[] pieces)
    {
        const float Flight = 0.4f, Stagger = 0.1f;
        var layer = Lay(pan, name, InPan, pieces);
        var tracks = layer.Tracks();
        var steps = tracks.Add(LandingTrack);
        // Each piece waits hidden at 0.3 of its offset, near the middle of the pan, and is shown
        // before the moves begin.
        foreach (var (i, piece) in layer.Children.Index())
        {
            piece.Hidden().LocalXY = pieces[i].At * 0.3f;
            steps.Show(piece);
        }

        // The first move opens a step and the others join it, so the pieces leave together and
        // land in turn: four of them take 0.4, 0.5, 0.6 and 0.7.
        foreach (var (i, piece) in layer.Children.Index())
            (i == 0 ? steps : steps.With).Move(piece, pieces[i].At, Flight + i * Stagger, Ease.Linear).Jumping(1.2f);
        steps.Sound("SFX_Cooking_LV002_Plop");
        // Each call appends one entry, so shanPs follows the order of the calls: shrimps, clams,
        // lemons, leaves.
        level.shanPs.Add(pan.Sparkles().Hidden().Node);
        return tracks;
    }
}
