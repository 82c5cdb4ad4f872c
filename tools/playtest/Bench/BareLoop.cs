/*
 * Measures what the window and canvas cost by themselves, as a base for judging the engine's frame
 * times. Frames presents a fixed number of pictures one after another, and each is timed around
 * the whole Present call, drawing included.
 */
using System.Diagnostics;
using Desktop.Windowing;
using SkiaSharp;

namespace Playtest.Bench;

/// <summary>The yardstick: a background and 150 turning sprites, drawn straight on the canvas without the engine.</summary>
internal static class BareLoop
{
    private const int Count = 200, Columns = 10, Rows = 15;

    /// <summary>The milliseconds of each frame.</summary>
    public static List<double> Frames(GameWindow window)
    {
        // Fetched before the timing starts, so looking the sprites up is not counted in any frame.
        var (background, sprite) = (Sprites.Get("Place_Counter").Texture, Sprites.Get("Food_Tomato").Texture);
        return [.. Enumerable.Range(0, Count).Select(Time)];

        double Time(int frame)
        {
            var start = Stopwatch.GetTimestamp();
            window.Present((canvas, view) => Draw(canvas, view, background, sprite, frame));
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    private static void Draw(SKCanvas canvas, SKRect view, Texture background, Texture sprite, int frame)
    {
        canvas.DrawImage(background.Image, view, background.Sampling);
        for (var i = 0; i < Columns * Rows; i++)
        {
            // Save and Restore keep one sprite's transforms from adding to the next one's.
            canvas.Save();
            // The middle of a grid cell: i = 23 is column 3 of row 2, at 3.5 tenths of the width
            // and 2.5 fifteenths of the height.
            canvas.Translate((i % Columns + 0.5f) * view.Width / Columns, (i / Columns + 0.5f) * view.Height / Rows);
            canvas.RotateDegrees(frame + i);
            canvas.Scale(view.Width / Display.Width);
            // Offset by half its size, so that the sprite turns about its centre.
            canvas.DrawImage(sprite.Image, -sprite.Width / 2f, -sprite.Height / 2f, sprite.Sampling);
            canvas.Restore();
        }
    }
}
