/*
 * Lays recordings out in a grid of captioned cells and saves them as one picture. Save walks each
 * cell by pixel column, drawing the range of the samples there and then one pixel per frequency
 * band. Heat measures each band's strength around the column's first sample, and Save turns that
 * into a colour.
 */
using Engine.Sound;
using SkiaSharp;

namespace Playtest;

/// <summary>Draws recordings, each as its waveform above its spectrogram (60 Hz to 16 kHz, by octaves).</summary>
internal static class SoundChart
{
    private const int Columns = 5, Width = 330, WaveHeight = 56, Bands = 96, Gap = 10, CaptionHeight = 26;
    private const int CellHeight = WaveHeight + Bands + CaptionHeight;
    private const float LowestHertz = 60, HighestHertz = 16000, DarkestDecibels = -84, BrightestDecibels = -24;

    public static void Save(string path, IReadOnlyList<(string Name, float[] Samples)> recordings)
    {
        // The row count is rounded up: 6 recordings give (6 + 4) / 5 = 2 rows.
        var page = Texture.Filled(Color.White, Columns * (Width + Gap), (recordings.Count + Columns - 1) / Columns * CellHeight);
        var canvas = page.Edit();
        using var ink = new SKPaint();
        foreach (var (i, (name, samples)) in recordings.Index())
        {
            var (left, top) = (i % Columns * (Width + Gap), i / Columns * CellHeight);
            for (var x = 0; x < Width; x++)
            {
                // The product is taken as long because it can exceed an int in a long recording.
                // With fewer samples than columns some slices are empty, and DefaultIfEmpty makes
                // them 0.
                var (from, to) = ((int)((long)x * samples.Length / Width), (int)((x + 1L) * samples.Length / Width));
                var (low, high) = (samples[from..to].DefaultIfEmpty().Min(), samples[from..to].DefaultIfEmpty().Max());
                ink.Color = SKColors.SaddleBrown;
                // A sample of 1 lies at the top and -1 at the bottom. The extra pixel keeps
                // silence visible as a line.
                canvas.DrawRect(left + x, top + (1 - high) * WaveHeight / 2, 1, (high - low) * WaveHeight / 2 + 1, ink);
                for (var band = 0; band < Bands; band++)
                {
                    // Equal steps are equal ratios: band 0 is 60 Hz, band 48 about 980 Hz and band
                    // 95 about 15.1 kHz.
                    var heat = Heat(samples, from, LowestHertz * MathF.Pow(HighestHertz / LowestHertz, (float)band / Bands));
                    ink.Color = (SKColor)new SKColorF(MathF.Min(1, 1.6f * heat), heat * heat, 0.6f * heat * (1 - heat));
                    canvas.DrawRect(left + x, top + WaveHeight + Bands - 1 - band, 1, 1, ink);
                }
            }
            ContactSheet.Caption(
                canvas, $"{name}  {(float)samples.Length / Mixer.Rate:0.0} s", left, top + WaveHeight + Bands, Width);
        }
        page.Save(path);
    }

    /// <summary>How strong one frequency is around one sample, from 0 to 1.</summary>
    private static float Heat(float[] samples, int centre, float hertz)
    {
        // Eight periods to each side, held between 48 and 700 samples, so low tones are cut short
        // and high ones still get enough.
        var reach = (int)Math.Clamp(8 * Mixer.Rate / hertz, 48, 700);
        // This is the Goertzel recurrence, which finds one frequency without a whole transform.
        // The samples are weighted to fade to zero at both ends of the reach.
        var (turn, last, before) = (2 * Math.Cos(Math.Tau * hertz / Mixer.Rate), 0.0, 0.0);
        for (var i = Math.Max(0, centre - reach); i < Math.Min(samples.Length, centre + reach); i++)
        {
            var away = (double)(i - centre) / reach;
            (last, before) = (samples[i] * (1 - away * away) * (1 - away * away) + turn * last - before, last);
        }

        // The 1e-12 keeps silence from taking the logarithm of zero; it gives -120 dB, which
        // clamps to 0. A level of -54 dB gives 30 / 60 = 0.5.
        var decibels = 10 * Math.Log10((last * last + before * before - turn * last * before) / (reach * reach / 4.0) + 1e-12);
        return (float)Math.Clamp((decibels - DarkestDecibels) / (BrightestDecibels - DarkestDecibels), 0, 1);
    }
}
