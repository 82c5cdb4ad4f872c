/*
 * Lays out pages that show how the canvas graphics draw. The gallery finds the marked methods by
 * reflection, which is why they can be private and have no caller here; each receives a page with
 * a running game, places cards on it and sets up graphics in them. Shape, Grid and Scallop supply
 * vertex frames whose points are fractions of the rectangle, from -0.5 to 0.5 with the middle at
 * zero. Pages with moving graphics let time pass before the gallery takes its picture.
 */
using KORVEL.Ui;

namespace Playtest.Gallery;

/// <summary>The canvas graphics that draw frames, tiles, masks, particles and mirrored images.</summary>
internal static class GraphicsPages
{
    [GalleryPage("graphics-warp", "A warped frame")]
    private static void Warp(GalleryPage page)
    {
        // The same picture as it is drawn, and hung on the wall as if seen from its left.
        var flat = page.Card((-270, 420), (400, 460), "as drawn");
        Shape(flat.Node, (320, 320), warp: null);

        // The corners go from the lower left through the upper left and upper right to the lower
        // right. The left edge is 0.86 high and the right one 0.56, which makes the left side look
        // nearer. The quad carries positions only: its uvs stay at zero and it has no indices,
        // since the grid in Shape brings both.
        var control = new VertexFrame(4) { indices = [] };
        Vec2[] corners = [(-0.5f, -0.36f), (-0.5f, 0.5f), (0.5f, 0.34f), (0.5f, -0.22f)];
        for (var k = 0; k < 4; k++) control[k] = FrameVertex.From(corners[k].X, corners[k].Y, 0, 0);
        var hung = page.Card((270, 420), (400, 460), "through its control quad");
        var shape = Shape(hung.Node, (320, 320), control);
        // Corners are fractions, so the factor must match the 320 passed to Shape: (-0.5, -0.36)
        // lands at (-160, -115.2).
        foreach (var corner in corners)
            shape.Icon("Fx_Dot", corner * 320, size: 40);

        var board = page.Card((0, -460), (860, 560), "a grid of 10 x 10 cells keeps the perspective");
        Shape(board.Node, (700, 420), control, sprite: "Place_Window");
    }

    [GalleryPage("graphics-images", "Frame-drawn images")]
    private static void Images(GalleryPage page)
    {
        var raw = page.Card((-270, 560), (420, 380), "raw: its top half").Node.Box("Raw", size: (300, 150)).Node
            .Add<UniversalRawImage>();
        (raw.texture, raw.uvRect) = (Sprites.Get("Food_Burger").Texture, new Rect(0, 0.5f, 1, 0.5f));

        var simple = page.Card((270, 560), (420, 380), "simple").Node.Box("Simple", size: (240, 240)).Node
            .Add<UniversalSimpleImage>();
        (simple.sprite, simple.preserveAspect) = (Sprites.Get("Food_Tomato"), true);

        var sliced = page.Card((-270, 60), (420, 380), "sliced: its corners keep").Node.Box("Sliced", size: (340, 200)).Node
            .Add<UniversalSlicedImage>();
        sliced.sprite = Sprites.Get("Ui_CardMint");
        sliced.Box("Coin", size: (110, 110)).Node.Add<UniversalSimpleImage>().sprite = Sprites.Get("Ui_Coin");

        var tiled = page.Card((270, 60), (420, 380), "tiled 3 x 2").Node.Box("Tiled", size: (330, 220)).Node
            .Add<UniversalTiledImage>();
        (tiled.sprite, tiled.Tiled) = (Sprites.Get("Food_Strawberry"), (3, 2));

        var rounded = page.Card((-270, -440), (420, 380), "rounded: a rim outside").Node.Box("Rounded", size: (260, 150)).Node
            .Add<UniversalRoundedImage>();
        (rounded.sprite, rounded.outlineWidth) = (Sprites.Get("Ui_CardGold"), 40);
        rounded.Box("Star", size: (110, 110)).Node.Add<UniversalSimpleImage>().sprite = Sprites.Get("Ui_Star");

        var shape = page.Card((270, -440), (420, 380), "shape: a scalloped badge").Node.Box("Shape", size: (260, 260)).Node
            .Add<UniversalShapeImage>();
        (shape.sprite, shape.startFrame) = (Sprites.Get("Place_Cloth"), Scallop(10));
        shape.Icon("Food_Strawberry", size: 150);
    }

    [GalleryPage("graphics-advanced", "Mirrored, border-only and tight")]
    private static void Advanced(GalleryPage page)
    {
        // The left half of a card, mirrored into the right.
        var card = Sprites.Get("Ui_CardGold");
        // The cut runs through the middle of the card, where there is no rim to keep, so the Z
        // border is dropped. Left in place, it would hold a fixed strip on either side of the
        // mirror line.
        var half = Sprite.Cut(card.Texture, new Rect(0, 0, card.Region.Width / 2, card.Region.Height),
            border: card.Border with { Z = 0 });
        var mirrored = page.Card((-270, 540), (420, 400), "mirrored: half a card").Node.Box("Mirrored", size: (300, 220)).Node
            .Add<AdvancedImage>();
        (mirrored.Sprite, mirrored.type, mirrored.horizontalMirror) = (half, AdvancedImageType.Sliced, true);
        mirrored.Icon("Ui_Gift", size: 130);

        var both = page.Card((270, 540), (420, 400), "both ways: a quarter").Node.Box("Quarter", size: (260, 260)).Node
            .Add<AdvancedImage>();
        var plate = Sprites.Get("Kit_Plate");
        var quarter = plate.Region.Size / 2;
        both.Sprite = Sprite.Cut(plate.Texture, new Rect(0, quarter.Y, quarter.X, quarter.Y));
        (both.horizontalMirror, both.verticalMirror) = (true, true);

        var frame = page.Card((-270, 20), (420, 400), "border only: the tiles show").Node.Box("Frame", size: (300, 280)).Node
            .Add<AdvancedImage>();
        (frame.Sprite, frame.fillCenter, frame.fillBorders) = (Sprites.Get("Place_Picture"), false, (0.16f, 0.16f, 0.16f, 0.36f));
        // Index 0 draws the tiles before the frame and so behind it; added last, they would
        // otherwise cover it.
        frame.Node.Parent!.Picture("Place_Tiles", size: (300, 280)).Node.SiblingIndex = 0;

        var tight = page.Card((270, 20), (420, 400), "").Node.Box("Tight", size: (240, 240)).Node.Add<AdvancedImage>();
        (tight.Sprite, tight.IsUseSpriteMesh, tight.preserveAspect) = (Sprites.Get("Food_Lemon"), true, true);
        // The count comes from the mesh as built with the sprite and both flags, so it is read
        // after they are set. The card gets an empty caption because the text is known only now.
        var triangles = tight.BuiltMesh.Indices.Count / 3;
        tight.Node.Parent!.Label($"tight: {triangles} triangles", (0, -244), size: 40, width: 540).Tinted(Color.Hex("#5B3423"));

        var hit = page.Card((0, -520), (860, 400), "presses count on the lemon's own outline");
        var lemon = hit.Node.Box("Lemon", (-200, 0), (260, 260)).Node.Add<AdvancedImage>();
        (lemon.Sprite, lemon.useSpriteHitArea, lemon.preserveAspect) = (Sprites.Get("Food_Lemon"), true, true);
        hit.Node.Icon("Kit_Hand", (-100, -90), size: 200);
    }

    [GalleryPage("graphics-tiled-batch", "A tiled batch")]
    private static void TiledBatch(GalleryPage page)
    {
        // The angles are taken up when the batch is enabled, so it is set up hidden.
        var cloth = page.Card((0, 430), (900, 620), "the pattern turned 15 degrees, each tile 20, clipped").Node
            .Box("Cloth", size: (760, 480)).Node.Hidden().Add<TiledImageBatch>();
        (cloth.Sprite, cloth.Tiled) = (Sprites.Get("Food_Strawberry"), (6, 4));
        (cloth.padding, cloth.offset) = ((0.2f, 0.2f), (0.25f, 0));
        (cloth.parentAngle, cloth.childAngle, cloth.boundaryCut) = (7.5f, 20, true);
        cloth.Node.Parent!.Picture("Place_Cloth", size: (760, 480)).Node.SiblingIndex = 0;
        // This enables the batch, so it has to come after the settings above; an angle assigned
        // later would not be taken up.
        cloth.Node.Active = true;

        var band = page.Card((0, -430), (900, 520), "scrolling round inside each tile").Node
            .Box("Band", size: (760, 380)).Node.Add<TiledImageBatch>();
        (band.Sprite, band.Tiled) = (Sprites.Get("Food_LemonSlice"), (4, 2));
        (band.scrollSpeed, band.EnableScroll) = ((0.7f, 0.2f), true);
        page.Wait(0.6f);
    }

    [GalleryPage("graphics-shape-mask", "A shape mask")]
    private static void ShapeMask(GalleryPage page)
    {
        var shelf = page.Card((0, 60), (900, 700), "");
        shelf.Node.Picture("Food_Burger", (-180, 60));
        var hint = shelf.Node.Picture("Ui_RoundYellow", (260, 180), (180, 180));
        hint.Icon("Ui_Hint", size: 110);
        shelf.Node.Picture("Ui_ButtonGreen", (0, -230), (420, 150)).Label("Serve", (0, 6), size: 60, width: 340).Outlined();

        // The veil dims what was added before it, and its adapter is aimed at the hint's rectangle
        // to leave that open. The bubble and the hand are added later, so they lie above the veil.
        var veil = page.Canvas.Block(new Color(0.16f, 0.09f, 0.06f, 0.72f));
        veil.Material = ShapeMaskAdapter.WindowMaterial();
        veil.Node.Add(new ShapeMaskAdapter { target = hint.Rect, scale = 1, size = 3 });
        page.Canvas.Bubble((0, 600), (640, 170), tail: 250).Label("Stuck? Tap the bulb for a hint.", size: 46, width: 560)
            .Tinted(Color.Hex("#5B3423"));
        page.Canvas.Icon("Kit_Hand", (330, -160), size: 200);
    }

    [GalleryPage("graphics-particles", "Particles inside the UI")]
    private static void Particles(GalleryPage page)
    {
        (ParticleBlendMode Mode, string Caption, Vec2 At)[] cards =
        [
            (ParticleBlendMode.Alpha, "alpha", (-240, 430)),
            (ParticleBlendMode.Premultiply, "premultiply: only alpha shows", (240, 430)),
            (ParticleBlendMode.Additive, "additive", (-240, -330)),
            (ParticleBlendMode.Multiply, "multiply", (240, -330)),
        ];
        foreach (var (mode, caption, at) in cards)
        {
            var card = page.Card(at, (440, 560), caption);
            card.Node.Picture("Kit_Pan", (0, -40), (380, 270));
            card.Node.Picture("Food_Burger", (-20, -40), (200, 170));
            var node = card.Node.Box("Sparkles", (0, 0), (400, 480)).Node;
            node.Add(new Emitter { Style = Sparkles });
            var particles = node.Add(
                new UiParticle { m_IsSpriteMode = true, m_Sprite = Sprites.Get("Fx_Sparkle"), m_BlendMode = mode });
            page.Wait(0);
            particles.ChangeScale(true);
        }
        // With the gallery's own second, the picture comes some 2.2 seconds after the last emitter
        // started. That is beyond the style's Duration of 1, so sparkles are still being born only
        // because the style loops.
        page.Wait(1.2f);
    }

    // Sparkles that rise round a dish, as they do when a step is done.
    private static readonly ParticleStyle Sparkles = new("Fx_Sparkle")
    {
        Loops = true,
        Duration = 1,
        Rate = 26,
        Burst = 8,
        Area = (3, 2.4f),
        Shape = BirthShape.Disc,
        Heading = (60, 120),
        Speed = (0.3f, 0.8f),
        Life = (0.9f, 1.6f),
        Size = (0.35f, 0.7f),
        Pops = true,
        Spin = (-90, 90),
        FadeOut = 0.3f,
        Color = Color.Hex("#FFCE45"),
        OtherColor = Color.White,
    };

    /// <summary>A round badge with a scalloped rim, as a fan from its middle, its uvs where its points lie.</summary>
    private static VertexFrame Scallop(int bumps)
    {
        // Eight points draw each bump: ten bumps give 80 rim points, and 81 vertices with the
        // middle. Point 0 sits on a crest at radius 0.5 and point 4 in a hollow at 0.42, so the
        // badge stays within its rectangle.
        var points = 8 * bumps;
        var frame = new VertexFrame(points + 1);
        frame[0] = FrameVertex.From(0, 0, 0.5f, 0.5f);
        var indices = new List<ushort>();
        for (var i = 0; i < points; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / points);
            var radius = 0.46f + 0.04f * MathF.Cos(i * MathF.Tau * bumps / points);
            frame[i + 1] = FrameVertex.From(radius * cos, radius * sin, 0.5f + radius * cos, 0.5f + radius * sin);
            // Each rim point spans a triangle with the middle, vertex 0, and the next rim point.
            // The last one goes back to vertex 1, so with 80 points the final triangle is 0, 80, 1
            // and the rim closes.
            indices.AddRange([0, (ushort)(i + 1), (ushort)(i + 1 == points ? 1 : i + 2)]);
        }
        frame.indices = [.. indices];
        return frame;
    }

    /// <summary>
    /// Places a picture cut into 10 x 10 cells. Without a warp the cells lie flat; with one, the
    /// control quad is switched on and handed over once the grid is in place. Two triangles alone
    /// would bend the picture along their diagonal when the quad is uneven, while small cells
    /// spread that error thin.
    /// </summary>
    private static UniversalShapeImage Shape(Node parent, Vec2 size, VertexFrame? warp, string sprite = "Place_Picture")
    {
        var shape = parent.Box("Shape", size: size).Node.Add<UniversalShapeImage>();
        (shape.sprite, shape.startFrame) = (Sprites.Get(sprite), Grid(10));
        if (warp is { } control)
        {
            shape.useControl = true;
            shape.SetControlFrame(control);
        }
        return shape;
    }

    /// <summary>A layout of n x n cells over the whole rectangle, for warps that should stay straight.</summary>
    private static VertexFrame Grid(int cells)
    {
        // Each way there is one more line of points than there are cells: 10 cells give 121
        // points. Indices are ushorts, so at most 255 cells a side can be addressed.
        var frame = new VertexFrame((cells + 1) * (cells + 1));
        var indices = new List<ushort>();
        for (var i = 0; i <= cells; i++)
            for (var j = 0; j <= cells; j++)
            {
                var (u, v) = ((float)i / cells, (float)j / cells);
                frame[i * (cells + 1) + j] = FrameVertex.From(u - 0.5f, v - 0.5f, u, v);
                if (i < cells && j < cells)
                {
                    // Points run up a column before moving right, so e + 1 lies above e, and e +
                    // cells + 1 to its right. For 10 cells the first cell gives the triangles 0,
                    // 1, 12 and 0, 12, 11. The topmost and rightmost points start no cell.
                    var e = (ushort)(i * (cells + 1) + j);
                    indices.AddRange(
                        [e, (ushort)(e + 1), (ushort)(e + cells + 2), e, (ushort)(e + cells + 2), (ushort)(e + cells + 1)]);
                }
            }
        frame.indices = [.. indices];
        return frame;
    }
}
