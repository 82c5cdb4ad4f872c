/*
 * Builds the node trees of the level's five stages and stores them on the level. Build runs the
 * stage builders in stage order; only the beach is left shown, and the other four start hidden.
 * Bay draws one sea view that Kitchen and Terrace place at their own horizon, behind a counter or
 * a tablecloth. Guide ties one drag hint to a list of moves and picks afresh which one to show.
 */
namespace Game.Levels;

/// <summary>What stands where on the beach, in the kitchen above it, and on the terrace where the paella is served.</summary>
internal static partial class Level2Scene
{
    private const int SkyOrder = -90;

    [Scene("Level2")]
    private static void Build(Node root)
    {
        var level = root.Level<Level2>();
        // The assignment inside the argument runs before the call, so level.stage1 is already set
        // while Beach builds; the stages below work the same way.
        var beachHint = Beach(level, level.stage1 = level.Stage("Beach"));
        Sink(level, level.stage2 = level.Stage("Sink").Hidden());
        level.bg = Kitchen(level.stage2.Child("Kitchen"));
        Board(level, level.stage3 = level.Stage("Board").Hidden());
        Stove(level, level.stage4 = level.Stage("Stove").Hidden());
        Terrace(level, level.stage5 = level.Stage("Terrace").Hidden());
        level.fingerTips.Add(beachHint);
    }

    /// <summary>The bay, from its horizon: the same view from the beach, the window and the terrace.</summary>
    private static void Bay(Node parent, float horizon, float sunHeight)
    {
        // Heights count from the horizon, since the finished rig is placed at (0, horizon). The
        // sun, the near cloud and both gulls follow sunHeight: 0.8 in the kitchen puts that cloud
        // at 1.3 and the near gull at 0.6.
        var view = new Rig().Part("Sky").Part("Sun", at: (-2.6f, sunHeight))
            .Part("Cloud", at: (0.4f, sunHeight + 0.5f)).Part("FarCloud", at: (-4.4f, 0.55f), sprite: "Cloud", scale: 0.6f)
            .Part("Gull", at: (1.4f, sunHeight - 0.2f))
            .Part("FarGull", at: (-0.9f, sunHeight - 0.4f), sprite: "Gull", scale: 0.7f)
            .Part("Sea").Part("Lighthouse", at: (3.1f, 0), scale: 0.75f).Part("Sailboat", at: (-1.3f, -0.45f), scale: 0.85f)
            .Animation("aniIdle", 12).Sway("Sun", 15).Bob("Cloud", (0.6f, 0))
                .Bob("Sailboat", (0.5f, 0)).Sway("Sailboat", 4, times: 4)
                .Bob("Gull", (0.4f, 0.15f), times: 2).Pulse("Gull", (0, 0.5f), times: 14).Pulse("FarGull", (0, 0.5f), times: 11);
        parent.Skeleton("Bay", view, at: (0, horizon), order: SkyOrder, play: "aniIdle");
    }

    private static Node Kitchen(Node room)
    {
        const float Sill = 5.15f, Edge = 3.6f;
        Bay(room, horizon: 6.7f, sunHeight: 0.8f);
        // A height of 9.6 + Edge makes the counter's top land exactly on Edge, at 3.6. The tile
        // starts there and ends at 4.95, drawn one step above the sky and one below the window.
        room.Cover("Driftwood", new Rect(-5.4f, -9.6f, 10.8f, 9.6f + Edge), PlaceWords.CounterOrder);
        room.Sprite("Place_Edge", at: (0, Edge), order: PlaceWords.CounterOrder);
        room.Cover("BlueTile", new Rect(-5.4f, Edge, 10.8f, 1.35f), order: SkyOrder + 1);
        room.Sprite("SeaWindow", at: (0, Sill), order: SkyOrder + 2);
        room.Sprite("Sunbeams", at: (0, Edge), order: PlaceWords.CounterOrder + 1);
        return room;
    }

    /// <summary>
    /// One hand for a player who hesitates: it shows the first of these moves that can be made now, and ends where
    /// <paramref name="aim"/> says, if it says, or else on the place itself.
    /// </summary>
    private static void Guide(Node stage, (InteractObject Thing, InteractContainer Place)[] moves,
        Func<InteractObject, Node>? aim = null)
    {
        // The list must hold at least one move, because the hint is created from the first.
        var hint = stage.DragHint(from: moves[0].Thing, to: moves[0].Place);
        hint.Prompting(AimAtNextMove, after: 3);

        bool AimAtNextMove()
        {
            // With no playable move FirstOrDefault yields a tuple of nulls, so a null thing means
            // there is nothing to show. Otherwise both ends of the hint are set before true is
            // returned.
            var (thing, place) = moves.FirstOrDefault(move => move.Thing is { Node.IsShown: true, Interactable: true }
                && move.Place.Interactable && move.Place.IsMatch(move.Thing));
            if (thing is not null)
                (hint.defStartPos, hint.defEndPos) = (thing.Node, aim?.Invoke(thing) ?? place.Node);
            return thing is not null;
        }
    }

    private static Skeleton InStrawHat(this Skeleton cat) =>
        cat.With(it => it.Rig!.Part("StrawHat", at: (0.1f, 1.35f), on: "Head", turn: -6, scale: 0.9f, front: true));

    private static void Terrace(Level2 level, Node stage)
    {
        const float Edge = 1.2f;
        const int Table = PlaceWords.CounterOrder;
        Bay(stage, horizon: 3.6f, sunHeight: 2.6f);
        stage.Cover("SeaCloth", new Rect(-5.4f, -9.6f, 10.8f, 9.6f + Edge), Table);
        stage.Sprite("Place_Edge", at: (0, Edge), order: Table);
        stage.Sprite("Pennants", at: (0, 9.1f), order: Table);
        stage.Sprite("StrawMat", at: (0, -2.9f), order: Table + 2, scale: 2.25f);

        // Dish, guest and drinks start outside the cloth, which spans x -5.4 to 5.4 and begins at
        // y -9.6: even the leftmost drink stands at 12 - 3.2 = 8.8.
        var dish = stage.Child("Dish", at: (0, -14));
        var pan = dish.Child("Pan", at: (0, -0.9f)).Scaled(1.12f);
        pan.Sprite("PaellaPan");
        pan.Skeleton("Paella", Paella(), order: 1);
        Lay(pan, "Garnish", order: 2, [.. LemonsInPan, .. LeavesInPan]);
        pan.Steam(at: (0, 1), width: 4.5f);
        pan.Twinkle(width: 6);

        var guest = stage.Child("Guest", at: (-12, 0));
        var cat = guest.CatAtCounter(Coat.Mochi, (0, Edge), Table, scale: 1.1f).InStrawHat();
        var drinks = stage.Child("Drinks", at: (12, 0));
        drinks.Sprite("Carafe", at: (3.6f, -9), scale: 1.2f);
        drinks.Sprite("LemonBranch", at: (-3.2f, -7.7f), scale: 1.2f);
        drinks.Sprite("Starfish", at: (0.4f, -8.1f), angle: 14);
        drinks.Sprite("Geranium", at: (4.2f, 0.6f), order: -5, scale: 1.2f);
        level.showEndTrs = [dish, guest, drinks];

        // The track starts when the stage is enabled, not when it is built. Hearts and confetti
        // are created hidden so that they appear only at their own step.
        stage.Tracks(AutoplayType.WhenEnabled).Add("Feast").Wait(1.1f)
            .Play(cat, "aniSurprise").Show(stage.Hearts(at: (0, 6.5f)).Hidden())
            .Show(stage.Confetti(at: (-4, 1)).Hidden()).Show(stage.Confetti(at: (4, 1)).Hidden())
            .Sound("SFX_Cooking_Common_Cat").Play(cat, "aniSettlement", loop: true);
    }
}
