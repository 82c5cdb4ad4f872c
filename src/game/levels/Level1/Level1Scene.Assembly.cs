/*
 * Builds the assembly stage and stores its nodes in the level's fields, where the stage logic
 * finds them. Assembly sets out the counter, the bottom bun and, through Piece, the five pieces
 * with their side plates; Customer then builds the cat and the party beyond the counter's edge.
 * The burger must exist before the pieces' hint and Customer, which both refer to it. Names, keys
 * and list order made here are relied on by the level's handlers.
 */
namespace Game.Levels;

internal static partial class Level1Scene
{
    /// <summary>
    /// Shared by the four fillings and the containers, which is what lets them stack in any order.
    /// </summary>
    private const string LayerKey = "Layer";
    private const float CounterEdge = 10.2f;

    // The counter is taller than the screen: when the burger is done it slides down and brings the customer into view.
    private static void Assembly(Level1 level, Node stage)
    {
        var slot = level.moveSlot = stage.Child("MoveSlot");
        slot.Counter(edge: CounterEdge, beyond: 8.2f);
        slot.Sprite("Place_Cloth", at: (0, 2.6f), order: -10, scale: 1.15f, angle: -2);
        slot.Sprite("Sauces", at: (-3.9f, 5.6f), order: -5);
        slot.Sprite("Lemonade", at: (4.1f, 5.5f), order: -5);
        level.mainPlate = slot.Sprite("Kit_DinnerPlate", at: (0, 2.3f)).Node;

        var burger = level.hamburgerBottom = slot.Handle("Burger", at: (0, 2.7f), size: default, key: "Burger", order: 10)
            .Held(0.88f);
        // The handle is made without a size, so this ellipse gives it the outline that can be
        // grabbed.
        burger.polygonCollider.Points = Polygon.Ellipse((0, 1.2f), (2.2f, 2.3f));
        burger.Node.Sprite("BunBottom");
        // Left visible, unlike the containers on the pieces, because the first filling has to land
        // here.
        StackOn(burger.Node, height: 0.4f);
        level.hamburgerWrongContainer = slot.DropZone("TooSoon", at: (0, 3.3f), (4, 3), accepts: Level1.TopBunKey).Scolding();
        level.cookCompleteParticle = burger.Node.Sparkles(at: (0, 1.5f)).Hidden().Node;
        // Hearts are read by index, and OnBurgerDone takes index 2, so the first two stages must
        // have added theirs before.
        level.heartPos.Add(slot.Child("Heart", at: (2.2f, 5)));

        // A height is how far above the piece the next one lies. With the bottom bun's 0.4, the
        // four fillings put the top bun at 0.4 + 0.38 + 0.28 + 0.42 + 0.36 = 1.84, whatever their
        // order.
        Piece(level, slot, "PattyDone", at: (-2.7f, -1.7f), height: 0.38f);
        Piece(level, slot, "Cheese", at: (2.7f, -1.7f), height: 0.28f);
        Piece(level, slot, "Tomatoes", at: (-2.7f, -4.5f), height: 0.42f);
        Piece(level, slot, "Lettuce", at: (2.7f, -4.5f), height: 0.36f);
        Piece(level, slot, "BunTop", at: (0, -7.9f), height: null);
        // Must be the third hint in the list, since StackHint is 2. Its start is only a first
        // value: ShowStackHint moves it to a loose piece.
        level.fingerTips.Add(stage.DragHint(from: level.mezzanines[0], to: burger, guideID: 4));

        level._sequencerController.Add("QBounce").Squash(burger, 0.15f, 0.5f);
        level._sequencerController.Add("QBounceTip").Squash(burger, 0.12f, 0.6f);
        Customer(level, slot.Child("Customer", at: (0, CounterEdge)));
    }

    /// <summary>A piece of the burger on its side plate. What has a height takes the next piece on top.</summary>
    private static void Piece(Level1 level, Node slot, string sprite, Vec2 at, float? height)
    {
        // The plate belongs to the slot and not to the piece, so it can slide away later while the
        // piece stays on the burger.
        level.subPlates.Add(slot.Sprite("Kit_DinnerPlate", at + (0, -0.2f), scale: 0.88f).Node);
        var piece = slot.Draggable(sprite, at, key: height is null ? Level1.TopBunKey : LayerKey);
        // Added before the container, so that it keeps the child position where OnStacked looks
        // for it.
        piece.Node.Child("Show").Tracks().Add("show").Squash(piece.Look(), 0.14f, 0.3f);
        if (height is { } thickness)
            StackOn(piece.Node, thickness).Hidden();
        // The order of the calls to Piece is the order in which the hint offers the pieces.
        level.mezzanines.Add(piece);
    }

    /// <summary>
    /// OnSettled finds this by the name "Container", under the piece itself, so it travels with the
    /// piece.
    /// </summary>
    private static InteractContainer StackOn(Node below, float height) =>
        below.DropZone("Container", at: (0, height), (4, 2.4f), accepts: LayerKey);

    private static void Customer(Level1 level, Node edge)
    {
        const int OnWall = PlaceWords.WallOrder + 1;
        edge.Sprite("Place_Window", at: (-3.7f, 3.7f), order: OnWall);
        edge.Sprite("Place_Shelf", at: (3.9f, 3.6f), order: OnWall);
        var cat = level.catSkeleton = edge.CatAtCounter(Coat.Ginger, default, PlaceWords.CounterOrder).Eating("Food_Burger");
        var serving = edge.DropZone("Serving", at: (0, 2.4f), (4.6f, 4.6f), accepts: "Burger").Landing((0, -1), scale: 0.4f);
        var burger = level.hamburgerBottom;
        // The burger becomes interactable only when the counter has slid down, so this hand cannot
        // show during stacking, nor once the burger is bound.
        edge.DragHint(from: burger, to: serving)
            .Prompting(() => level.currentStage == level.stage3 && burger.Interactable && burger.Container is null);
        level.eatParticle = cat.Follower("Mouth").Crumbling(color: Color.Hex("#F6B062")).Hidden().Node;

        // The rays grow from nothing to full size by 0.6 while the bunting drops 3 into place by
        // 0.7, both within the 0.9 of the entrance.
        var party = new Rig().Part("Ui_Rays", at: (0, 3), color: Color.Hex("#FFE9A8"), scale: 1.6f).Part("Bunting", at: (0, 7.1f))
            .Animation("aniEnter", 0.9f)
                .Scale("Ui_Rays", (0, 0), (0.6f, 1)).Turn("Ui_Rays", (0.9f, -25))
                .Move("Bunting", (0, 0, 3), (0.7f, 0, 0, Ease.OutBack));
        level.bgSkeleton = edge.Skeleton("Party", party, order: OnWall + 1).Hidden();
        // Confetti and hearts hang under the hidden party node, so they appear when Celebrate
        // activates it.
        level.bgSkeleton.Node.Confetti(at: (0, 4));
        level.bgSkeleton.Node.Hearts(at: (0, 4));
        // The wait lasts as long as "aniEat", which OnServed starts together with this track, so
        // the mew falls where the celebration begins.
        level._sequencerController.Add("FinalSound")
            .Sound("SFX_Cooking_LV001_Eat").Wait(cat.DurationOf("aniEat")).Sound("SFX_Cooking_LV001_Mew")
            .Sound("SFX_Tips_LV001_Surprise");
    }
}
