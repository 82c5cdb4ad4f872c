/*
 * Draws small SVG sheets and checks the sprites that come out: their crop, colours, hit outline
 * and the faults reported for bad input. Draw puts a body into Sheet.svg beside a shared style and
 * parts file, rasterises it and passes each sprite through Write and Read, so the stored form is
 * tested as well. One test runs a whole Pack instead, to see when sheets are packed again.
 */
using Packer;
using Packer.Art;

namespace Tools.Tests.Art;

public sealed class SheetTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    private Sprite[] Draw(string body)
    {
        folder.Write("_style.css", ".o { stroke: #000; stroke-width: 10 } .red { fill: #F00 }");
        folder.Write("_parts.svg", """<svg><circle id="ball" class="red" r="50"/></svg>""");
        folder.Write("Sheet.svg", $"<svg>\n{body}\n</svg>");
        var library = new SheetLibrary(folder.Root, folder.Read);
        return [.. new SpriteRasteriser(library).Rasterise("Sheet.svg").Select(sprite => Sprite.Read(sprite.Write()))];
    }

    private static Color At(Sprite sprite, float x, float y)
    {
        // Sheet coordinates grow downwards and are 100 to a unit, so y is flipped and both are
        // scaled before the crop's corner is taken off. With a corner at (-0.07, -0.57) and 100
        // pixels per unit, the sheet's origin is at pixel (7, 57).
        var pixel = (new Vec2(x, -y) / 100 - sprite.Rect.Min) * sprite.PixelsPerUnit;
        return sprite.Texture.GetPixel((int)pixel.X, (int)pixel.Y);
    }

    /// <summary>
    /// The crop adds half the stroke and 2 pixels on each side: 100 + 2 * (5 + 2) = 114, and with
    /// stroke 20, where the attribute beats the class, 100 + 2 * (10 + 2) = 124. A data-box
    /// replaces this: 80 * .5 = 40 pixels.
    /// </summary>
    [Theory]
    [InlineData("", 114, -0.07f, -0.57f, 1.14f)]
    [InlineData("stroke-width='20'", 124, -0.12f, -0.62f, 1.24f)]
    [InlineData("data-box='0 0 80 40' data-res='.5'", 40, 0, -0.4f, 0.8f)]
    public void A_sprite_is_cropped_round_its_origin(string options, int pixels, float left, float bottom, float width)
    {
        var sprite = Draw($"<rect id='Box' class='o red' width='100' height='50' {options}/>")[0];
        Assert.Equal(("Box", pixels), (sprite.Name, sprite.Texture.Width));
        Assert.Equal(0, Vec3.Distance((left, bottom, width), (sprite.Rect.X, sprite.Rect.Y, sprite.Rect.Width)), 0.001f);
    }

    [Fact]
    public void Details_stay_inside_their_shape_and_reused_parts_can_be_recoloured()
    {
        var sprites = Draw("""
            <circle id="Striped" class="o red" r="50"><rect x="-99" width="198" height="99" fill="#0F0"/></circle>
            <use id="Swapped" href="_parts.svg#ball" data-swap="#FF0000:#0000FF"/>
            <use id="Pale" href="#Swapped" data-tint="#FFF .2"/>
            """);
        // The green half is cut to the circle and lies under its outline, which runs from 45 to
        // 55; (50, 50) is about 71 from the centre and stays clear.
        Assert.Equal([Color.Hex("#FF0000"), Color.Hex("#00FF00"), Color.Black, Color.Clear],
            [At(sprites[0], 0, -20), At(sprites[0], 0, 20), At(sprites[0], 0, 48), At(sprites[0], 50, 50)]);
        // Pale reuses Swapped, so the swap to blue comes first; a fifth of white then lifts red
        // and green to 0.2 * 255 = 51, which is hex 33.
        Assert.Equal([Color.Hex("#0000FF"), Color.Hex("#3333FF")], sprites[1..].Select(sprite => At(sprite, 0, 0)));
    }

    [Fact]
    public void The_hit_shape_follows_a_hollow_and_leaves_the_shadow_out()
    {
        var outline = Draw("""
            <g id="Hook"><rect x="-200" width="200" height="200" opacity=".2"/><path d="M0 0h50v150h150v50H0z"/></g>
            """)[0].Outline;
        using var path = new SkiaSharp.SKPathBuilder();
        // Turns outline points back into sheet coordinates: times 100, with y flipped.
        path.AddPoly([.. outline.Select(point => new SkiaSharp.SKPoint(point.X * 100, point.Y * -100))]);
        using var shape = path.Detach();
        // In turn: 2 outside the edge, which the outline still takes in, the foot of the hook, its
        // hollow, and the faint shadow.
        Assert.Equal([true, true, false, false],
            [shape.Contains(-2, 20), shape.Contains(190, 190), shape.Contains(100, 100), shape.Contains(-50, 100)]);
    }

    [Fact]
    public void A_sheet_is_packed_again_when_a_part_changes_and_a_name_taken_by_another_sheet_fails_the_pack()
    {
        var content = Directory.CreateDirectory(folder["content/Contents/Common"]).FullName;
        var pack =
            new Pack(new PackOptions(folder["content"], folder["out"], folder["cache"]) { Steps = [new SheetStep()] });
        void Write(string name, string body) => File.WriteAllText(Path.Combine(content, name), $"<svg>\n{body}</svg>");

        Write("A.svg", """<use id="Ball" href="_parts.svg#ball"/>""");
        Write("_parts.svg", """<circle id="ball" r="5"/>""");
        // The tuple runs the pack twice from left to right: one job, then none. The parts file
        // makes no job of its own.
        Assert.Equal((1, 0), (pack.Run().JobsRun, pack.Run().JobsRun));
        Write("_parts.svg", """<circle id="ball" r="6"/>""");
        Assert.Equal(1, pack.Run().JobsRun);

        Write("B.svg", """<circle id="Ball" r="9"/>""");
        // Either sheet may be the one blamed, so path and message are searched together for both
        // names.
        Assert.Contains(pack.Run().Faults, fault => fault.Line == 2
            && (fault.Path + fault.Message) is var text && text.Contains("A.svg") && text.Contains("B.svg"));
    }

    [Theory]
    [InlineData("<g id='A'>\n<circle r='5'></g>", 3, "circle")]
    [InlineData("<circle id='A' r='5'/>\n<circle id='A' r='6'/>", 3, "line 2")]
    [InlineData("<circle r='5'/>", 2, "needs an id")]
    [InlineData("<g id='A'>\n<path d='M0 0q5'/></g>", 3, "path data")]
    [InlineData("<g id='A'>\n<circle r='5' class='rde'/></g>", 3, "rde")]
    [InlineData("<g id='A'>\n<circle r='5' fill='#12345'/></g>", 3, "not a colour")]
    [InlineData("<g id='A'>\n<circle r='5' fill='url(#gone)'/></g>", 3, "#gone")]
    [InlineData("<g id='A'><use href='#A'/></g>", 2, "inside itself")]
    [InlineData("<g id='A'/>", 2, "draws nothing")]
    [InlineData("<style>\npath { fill: red }</style>", 3, "style rule")]
    public void A_fault_is_reported_with_its_file_and_line(string body, int line, string words)
    {
        var error = Assert.Throws<PackException>(() => Draw(body));
        Assert.Equal(("Sheet.svg", line), (error.Path, error.Line));
        Assert.Contains(words, error.Message);
    }
}
