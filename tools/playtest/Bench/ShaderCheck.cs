using System.Runtime.CompilerServices;
using Desktop.Windowing;
using SkiaSharp;

namespace Playtest.Bench;

/// <summary>
/// Draws the shaders with each of their inputs in a real window's OpenGL context and on the CPU, and holds the two frames
/// side by side: each input must change the GPU's picture, and the GPU must draw what the CPU draws.
/// </summary>
internal static class ShaderCheck
{
    private const float Columns = 3, Rows = 3, Width = 3, Height = 4, PixelsPerUnit = 20;

    // Edges and the blur's taps may round apart by a step or two; a whole input lost is far beyond this.
    private const float Tolerance = 0.08f, OutlierShare = 0.01f, MeanChange = 0.02f;

    private static readonly Color Backdrop = Color.Hex("#3A2218"), Blue = Color.Hex("#2F6FD0"), Yellow = Color.Hex("#F2E640");
    private static readonly Color Red = Color.Hex("#E8484A"), Orange = Color.Hex("#F6B04A"), Pale = Color.Hex("#FFE0D8");

    // Each probe is held against another: the plain liquid and the first blur against the bare picture, the rest against
    // them, so that an input that the GPU lost shows as no change.
    private static readonly (string Name, string Shader, int Against, (string Name, object Value)[] Inputs)[] Probes =
    [
        ("liquid", "Liquid", Bare, [("_Progress", 0.6f)]),
        ("liquid_hue", "Liquid", 0, [("_Progress", 0.6f), ("_HueShift", 1 / 3f)]),
        ("liquid_alpha", "Liquid", 0, [("_Progress", 0.6f), ("_Alpha", 0.4f)]),
        ("liquid_surface", "Liquid", 0, [("_Progress", 0.6f), ("_LiquidSurface", Stripes(Blue, Yellow, 1, 8))]),
        ("liquid_map", "Liquid", 0, [("_Progress", 0.6f), ("_LiquidMap", Stripes(Color.Black, Color.White, 6, 1))]),
        ("liquid_tilted", "Liquid", 0, [("_Progress", 0.6f), (Turn, 20f)]),
        ("blur", "Blur", Bare, [("_BlurSize", 4f)]),
        ("blur_range", "Blur", 6, [("_BlurSize", 4f), ("_BlurRange", 3f)]),
    ];

    /// <summary>The place of the picture without a shader, after the probes.</summary>
    private const int Bare = 8;

    /// <summary>Not an input but the probe's turn in degrees, which the renderer hands the liquid as its up.</summary>
    private const string Turn = "turn";

    /// <summary>The level of the liquids, from the top of their picture, in pixels; and how far around it they change.</summary>
    private const float Level = (1 - 0.6f) * Height * Display.PixelsPerUnit, Around = 40;

    public static bool Run()
    {
        // The liquid is the game's, known once the game's code has loaded.
        RuntimeHelpers.RunModuleConstructor(typeof(KitchenShaders).Module.ModuleHandle);
        using var window = new GameWindow(Display.Size / 4);
        using var host = new HeadlessHost();
        Build();
        host.Step();
        using var cpu = Pixels(FrameRenderer.Screenshot().Image);
        using var gpu = DrawOnGpu(window);
        if (gpu is null)
        {
            Console.WriteLine("shaders: this window has no OpenGL context, so nothing was drawn on the GPU");
            return false;
        }

        var passed = true;
        foreach (var (probe, i) in Probes.Select((probe, i) => (probe, i)))
        {
            var (worst, outliers) = Compare(gpu, cpu, Area(i), Area(i));
            var liquid = probe.Shader == "Liquid";
            var change = Differences(gpu, gpu, Focus(Area(i), liquid), Focus(Area(probe.Against), liquid)).Average();
            var ok = outliers <= OutlierShare && change >= MeanChange;
            var verdict = ok ? "ok" : "FAILED";
            var apart = FormattableString.Invariant($"{100 * outliers:0.##}% apart (worst {worst:0.###})");
            var changed = FormattableString.Invariant($"changed by {change:0.###}");
            Console.WriteLine($"{probe.Name}: GPU and CPU {apart}, {changed}: {verdict}");
            passed &= ok;
        }

        return passed;
    }

    private static void Build()
    {
        var stage = new Node("Shaders");
        new Node("Camera") { Position = (0, 0, -10) }.Add<Camera>();
        stage.Fill(Backdrop, Display.Size / Display.PixelsPerUnit, order: -10);
        var juice = new Sprite(Juice(), pixelsPerUnit: PixelsPerUnit);
        for (var i = 0; i < Probes.Length; i++)
        {
            var probe = stage.Sprite(juice, Centre(i)).Shaded(Probes[i].Shader);
            foreach (var (name, value) in Probes[i].Inputs)
            {
                if (name == Turn)
                    probe.Node.Turned((float)value);
                else if (value is Texture texture)
                    probe.Material!.Set(name, texture);
                else
                    probe.Material!.Set(name, (float)value);
            }
        }

        stage.Sprite(juice, Centre(Bare));
    }

    /// <summary>Red and orange bands with a pale stripe down one side: a picture that shows a lost hue or a lost blur.</summary>
    private static Texture Juice()
    {
        var (width, height) = ((int)(Width * PixelsPerUnit), (int)(Height * PixelsPerUnit));
        var colors = new Color[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                colors[y * width + x] = x < 8 ? Pale : y / 6 % 2 == 0 ? Red : Orange;
        var texture = new Texture(width, height);
        texture.SetPixels(colors);
        return texture;
    }

    private static Texture Stripes(Color one, Color other, int columns, int rows)
    {
        const int Size = 24;
        var colors = new Color[Size * Size];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                colors[y * Size + x] = (x * columns / Size + y * rows / Size) % 2 == 0 ? one : other;
        var texture = new Texture(Size, Size);
        texture.SetPixels(colors);
        return texture;
    }

    private static Vec2 Centre(int index)
    {
        var (column, row) = (index % Columns, MathF.Floor(index / Columns));
        return new((column - (Columns - 1) / 2) * (Width + 0.4f), ((Rows - 1) / 2 - row) * (Height + 1));
    }

    /// <summary>A probe's place in the frame's pixels, top row first.</summary>
    private static Rect Area(int index)
    {
        var centre = Centre(index) * Display.PixelsPerUnit;
        var (width, height) = (Width * Display.PixelsPerUnit, Height * Display.PixelsPerUnit);
        return new Rect(Display.Size.X / 2 + centre.X - width / 2, Display.Size.Y / 2 - centre.Y - height / 2, width, height);
    }

    /// <summary>Where a probe's inputs show: around the level for a liquid, everywhere for the rest.</summary>
    private static Rect Focus(Rect area, bool liquid) =>
        liquid ? area with { Y = area.Y + Level - Around, Height = 2 * Around } : area;

    private static SKBitmap? DrawOnGpu(GameWindow window)
    {
        SKBitmap? drawn = null;
        window.Present((canvas, _) =>
        {
            if (canvas.Context is not GRContext gpu)
                return;
            var info = new SKImageInfo((int)Display.Size.X, (int)Display.Size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(gpu, false, info);
            FrameRenderer.Draw(surface.Canvas, info.Width, info.Height);
            surface.Flush();
            drawn = new SKBitmap(info);
            if (!surface.ReadPixels(info, drawn.GetPixels(), drawn.RowBytes, 0, 0))
                drawn = null;
        });
        return drawn;
    }

    private static SKBitmap Pixels(SKImage image)
    {
        var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    /// <summary>The largest difference of a channel, and the share of pixels that differ by more than the tolerance.</summary>
    private static (float Worst, float Outliers) Compare(SKBitmap one, SKBitmap other, Rect oneArea, Rect otherArea)
    {
        var differences = Differences(one, other, oneArea, otherArea).ToList();
        return (differences.Max(), differences.Count(difference => difference > Tolerance) / (float)differences.Count);
    }

    private static IEnumerable<float> Differences(SKBitmap one, SKBitmap other, Rect oneArea, Rect otherArea)
    {
        for (var y = 0; y < (int)oneArea.Height; y++)
            for (var x = 0; x < (int)oneArea.Width; x++)
            {
                var a = one.GetPixel((int)oneArea.X + x, (int)oneArea.Y + y);
                var b = other.GetPixel((int)otherArea.X + x, (int)otherArea.Y + y);
                yield return Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)))
                    / 255f;
            }
    }
}
