/*
 * Builds the nodes of the cutting station and hands them to a ChoppingBoardController, which runs
 * the play from then on. ChoppingBoard comes first, as it also makes the knife; Whetstone, Peeler
 * and ScrapsTo then alter that board and return it, so calls chain. Knife, whetstone and peeler
 * are siblings of the board, not children. Peeler has to run before the controller's OnCreate,
 * which hooks up the peeler's drag events.
 */
namespace Game.Kitchen;

/// <summary>The scene's words for the cutting station. Every place is counted from the board's parent.</summary>
public static class BoardWords
{
    /// <summary>
    /// Above the food: finished food lies at UsualOrder - 1, and scraps count up from UsualOrder +
    /// 2, so eight scraps still stay below the tools.
    /// </summary>
    private const int ToolOrder = TouchWords.UsualOrder + 10;
    /// <summary>
    /// Extra height of the mask, so that food sticking out above or below the board is masked too.
    /// </summary>
    private const float MaskMargin = 3;

    private static readonly ParticleStyle Sparks = Fx.Sizzle with
    {
        Sprites = ["Fx_Drop", "Fx_Sparkle"],
        InWorld = true,
        Rate = 60,
        Area = (0.2f, 1.4f),
        Heading = (110, 200),
        Speed = (4, 9),
        Size = (0.2f, 0.42f),
        Color = Color.Hex("#FFF3B0"),
        OtherColor = Color.Hex("#FFA733"),
    };

    /// <summary>
    /// A board, 7.2 by 4.4 unless scaled, that takes the keys in <paramref name="accepts"/>, and its sharp knife.
    /// </summary>
    public static ChoppingBoardController ChoppingBoard(this Node parent, Vec2 at, string accepts, Vec2 knifeAt,
        string sprite = "Kit_ChoppingBoard", float scale = 1, string name = "ChoppingBoard")
    {
        var node = parent.Child(name, at);
        var surface = node.Tappable(sprite, order: 0, scale: scale, name: "Surface").With(it => it.hasEffect = false);
        // The mask, the drop zone and the scraps' place all follow from this outline: 7.2 by 4.4
        // gives a zone of 5.76 by 3.52 and scraps at (-1.8, -3.2).
        var size = Rect.Enclosing(surface.polygonCollider.Points).Size;
        var mask = node.Child("Mask").Hidden();
        // Shifted by half its width, so that its left edge lies on the node's origin. The
        // controller then moves only the node's x to bring that edge to the cut.
        mask.Mask(size + Vec2.Up * MaskMargin, at: (size.X / 2, 0));
        return node.Add(new ChoppingBoardController
        {
            clickObj = surface,
            container = node.DropZone("Place", default, size * 0.8f, accepts).Lending().Bouncy(),
            knifeController = Knife(parent, knifeAt),
            maskTrans = mask,
            garbageTrans = node.Child("Scraps", (-size.X / 4, -size.Y / 2 - 1)),
            isShowHeart = true,
        });
    }

    /// <summary>Makes the knife blunt, and adds the stone that sharpens it.</summary>
    public static ChoppingBoardController Whetstone(this ChoppingBoardController board, Vec2 at)
    {
        var knife = board.knifeController;
        board.Node.Parent!.DropTarget("Kit_Whetstone", at, KnifeController.BluntKey)
            .Landing((0.3f, 0.1f), angle: 24, order: ToolOrder);
        (knife.needWhet, knife.rust) = (true, knife.drag!.Sprite("Kit_KnifeRust", order: 1));
        knife.particle = knife.Node.Emitter("Sparks", (-0.45f, 0), 2, Sparks).Hidden().Node;
        knife.ChangeState(true, false, false, false);
        return board;
    }

    /// <summary>
    /// Adds the tool for food that is <see cref="CutWords.Peelable"/>. Its blade is 0.95 above its origin, unless
    /// <paramref name="blade"/> says where a tool of another shape has it.
    /// </summary>
    public static ChoppingBoardController Peeler(this ChoppingBoardController board, Vec2 at, string sprite = "Kit_Peeler",
        Vec2? blade = null)
    {
        board.painterController = board.Node.Parent!.Draggable(sprite, at, order: ToolOrder).Paints(tip: blade ?? (0, 0.95f));
        // Hung from the brush point, so peelings come off the blade wherever the tip is set. With
        // no burst and a loop they flow steadily once started.
        board.painterController.particle = board.painterController.brushPoint
            .Emitter("Peelings", default, 1, Fx.Crumbs with
            {
                Sprites = ["Kit_Peeling1", "Kit_Peeling2"],
                Burst = 0,
                Rate = 16,
                Loops = true,
                Size = (0.5f, 0.8f),
            })
            .Stopped().Node;
        return board;
    }

    /// <summary>Where scraps land; below the board unless this says otherwise.</summary>
    public static ChoppingBoardController ScrapsTo(this ChoppingBoardController board, Vec2 at) =>
        board.With(it => it.garbageTrans!.LocalXY = at - it.Node.LocalXY);

    private static KnifeController Knife(Node parent, Vec2 at)
    {
        var knife = parent.Draggable<KnifeController>("Kit_Knife", at, order: ToolOrder, name: "Knife");
        var node = knife.Node;
        (knife.needWhet, knife.intact) = (false, knife.Look().Node);
        // This and the other pictures below start hidden, which leaves the intact knife showing.
        knife.defect = node.Sprite("Kit_KnifeBlunt").Hidden().Node;
        knife.drag = node.Sprite("Kit_KnifeHeld").Hidden().Node;
        knife.anim = node.Skeleton("Cutting", KnifeRig()).Hidden();
        knife.cutting = knife.anim.Node;
        knife.patSlot = node.Sprite("Kit_KnifeFlat", at: (2.7f, 0.75f), angle: -7).Hidden().Node;
        knife.patStrength = 18;
        return knife;
    }

    private static Rig KnifeRig()
    {
        const float Flurry = 1.2f;
        // Seven hops in 1.2 seconds make about 0.17 each, the controller's FlurryBeat, at which
        // the food is squashed; change them together.
        const int Chops = 7;
        // The chop ends at zero offset and angle, so a stroke leaves the hand where it began.
        return new Rig().Part("Hand", sprite: "Kit_KnifeEdge")
            .Animation(KnifeController.ChopAni, 0.2f)
                .Move("Hand", (0.02f, 0.12f, 0.5f), (0.1f, 0, -0.12f, Ease.InQuad), (0.2f, 0, 0))
                .Turn("Hand", (0.02f, -5), (0.1f, 1), (0.2f, 0))
            .Animation("aniStart", Flurry).Move("Hand", (0.12f, -0.9f, 0), (Flurry, 0.9f, 0, Ease.Linear))
                .Hop("Hand", 0.55f, Chops).Sway("Hand", 4, Chops);
    }
}
