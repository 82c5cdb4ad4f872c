/*
 * Turns the lines of a score into one looped Wave. Make reads the lines in order: a setting
 * changes fields that later bars read, and a bar adds its notes to a list and moves the bar start
 * on. Only when the last line is read is the total length known, so the loop is created then, and
 * the notes are mixed in, given an echo and levelled.
 */
using ZRLibraryEngineSound.Storage;

namespace Packer.Sounds.Synthesis;

/// <summary>Plays a score into a seamless loop. <c>docs/sound.md</c> describes the notation.</summary>
public sealed class Tune
{
    public const int Rate = 24000;

    private const float Loudness = -23;
    /// <summary>
    /// The floors are keys, E2 and G3. Above folds a note into the twelve keys from its floor, so
    /// the bass stays within 40 to 51 and chords within 55 to 66 before any octave is added.
    /// </summary>
    private const int BassFloor = 40;
    private const int ChordFloor = 55;
    private const float StrumGap = 0.011f;

    private static readonly Dictionary<string, int[]> ChordShapes = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["dim"] = [0, 3, 6],
        ["sus"] = [0, 5, 7],
    };

    /// <summary>
    /// Entries may share one Sound array, so the gain is kept beside it and the samples must not be
    /// changed in place.
    /// </summary>
    private readonly List<(float At, float[] Sound, float Gain)> _notes = [];
    private readonly Dictionary<(Instrument, int, int), float[]> _played = [];
    /// <summary>
    /// The fixed seed makes the small deviations repeatable. Each note draws twice, so adding one
    /// shifts the deviations of those after it.
    /// </summary>
    private readonly Random _touch = new(1);
    private readonly float[] _shake = Shake();
    private Instrument _lead = Instrument.All["marimba"], _backing = Instrument.All["pluck"];
    private string[] _chordPattern = [], _bassPattern = [], _shakerPattern = [];
    private float _eighth = 0.3f, _swing, _barStart;

    /// <exception cref="FormatException">A line is not part of a score; the message begins with its place.</exception>
    public static Wave Make(IEnumerable<SourceLine> score)
    {
        var tune = new Tune();
        foreach (var line in score)
            line.Read(() => tune.Read(line.Text));
        var wave = new Wave(Rate, tune._barStart);
        foreach (var (at, sound, gain) in tune._notes)
            wave.Add(at, sound, gain);
        // The echo comes before Level so that it counts towards the loudness. In a loop its tail
        // wraps round to the start, which hides the seam.
        wave.Reverberate(0.28f, 1.3f);
        wave.Level(Loudness);
        return wave;
    }

    private static float[] Shake()
    {
        var wave = new Wave(Rate);
        new Foley(wave, 1, 1, 1, 1).Noise(0, 0.08f, 6500, 1.4f, 1, peak: 0.18f);
        return wave.Samples.ToArray();
    }

    private static string[] Split(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static Instrument Named(string name) =>
        Instrument.All.GetValueOrDefault(name) ?? throw new FormatException($"There is no instrument \"{name}\".");

    private static int[] Chord(string name)
    {
        // For "Bb7" the root is "Bb", step 10, and the shape "7" gives 10, 14, 17, 20. Steps may
        // pass 11 or fall below 0; Above folds them later.
        var rootLength = name is [_, '#' or 'b', ..] ? 2 : 1;
        return Instrument.Step(name[..rootLength]) is { } root && ChordShapes.TryGetValue(name[rootLength..], out var shape)
            ? [.. shape.Select(step => root + step)]
            : throw new FormatException($"\"{name}\" is not a chord.");
    }

    /// <summary>
    /// The lowest key from the floor up that has this pitch class. C# keeps the sign of a
    /// remainder, hence the added 12: for floor 40 and step 0, -40 % 12 is -4, then 8, giving 48.
    /// </summary>
    private static int Above(int floor, int step) => floor + ((step - floor) % 12 + 12) % 12;

    /// <summary>The marks of a bar that start a note, each with the number of eighths that it is held.</summary>
    private static IEnumerable<(int Slot, string Mark, int Held)> Onsets(string[] marks) => marks
        .Select((mark, slot) => (Slot: slot, Mark: mark, Held: 1 + marks.Skip(slot + 1).TakeWhile(next => next == "-").Count()))
        .Where(onset => onset.Mark is not ("-" or "."));

    private void Read(string text)
    {
        // Exactly one bar sign makes a bar; with none or several the line is tried as a setting.
        if (text.Split('|') is [var chords, var melody])
        {
            PlayBar([.. Split(chords).Select(Chord)], Split(melody));
            return;
        }

        switch (Split(text))
        {
            // A beat is two eighths, so 120 beats a minute give 0.25 s.
            case ["tempo", var beats]: _eighth = 30 / Words.ToNumber(beats); break;
            case ["swing", var share]: _swing = Words.ToNumber(share); break;
            case ["lead", var name]: _lead = Named(name); break;
            case ["chords", var name, .. var pattern]: (_backing, _chordPattern) = (Named(name), pattern); break;
            case ["bass", .. var pattern]: _bassPattern = pattern; break;
            case ["shaker", .. var pattern]: _shakerPattern = pattern; break;
            default: throw new FormatException("This is neither a bar nor a setting.");
        }
    }

    private void PlayBar(int[][] chords, string[] melody)
    {
        // Equal lengths keep each bass and chord slot below the melody's length, which ChordAt
        // needs to stay inside the array.
        if (chords.Length == 0 || melody.Length != _bassPattern.Length || melody.Length != _chordPattern.Length)
            throw new FormatException("A bar needs a chord, and as many eighths as the bass and chord patterns.");
        foreach (var (slot, mark, held) in Onsets(melody))
            Play(_lead, Instrument.Key(mark), At(slot), held, slot % 2 == 0 ? 1 : 0.85f);
        foreach (var (slot, mark, held) in Onsets(_bassPattern))
        {
            // A chord that comes in half-way through the bar is announced by its root.
            var chord = ChordAt(slot);
            // This compares array references, so a chord written twice in a bar counts as a new
            // one. Shapes have at least three steps, so degree 2 exists.
            var degree = chord != chords[0] ? 0 : mark switch { "3" => 1, "5" => 2, _ => 0 };
            Play(Instrument.All["bass"], Above(BassFloor, chord[degree]), At(slot), held, 0.62f);
        }

        foreach (var (slot, mark, held) in Onsets(_chordPattern))
        {
            // Folding can put the fifth lowest: C major becomes 55, 60, 64. Sorting makes strums
            // and picked numbers run upwards.
            var keys = ChordAt(slot).Select(step => Above(ChordFloor, step)).Order().ToArray();
            if (mark == "x")
                for (var i = 0; i < keys.Length; i++)
                    Play(_backing, keys[i], At(slot) + i * StrumGap, held, 0.2f);
            else
            {
                // Numbers count from 1 and go on into higher octaves: with three keys, "4" is the
                // lowest key plus 12. Zero is treated as 1.
                var index = Math.Max(0, (int)Words.ToNumber(mark) - 1);
                Play(_backing, keys[index % keys.Length] + 12 * (index / keys.Length), At(slot), held + 1, 0.3f);
            }
        }

        foreach (var (slot, mark, _) in Onsets(_shakerPattern))
            _notes.Add((At(slot), _shake, mark == "X" ? 0.13f : 0.06f));
        // This must come after the loops above, since At measures from the bar start.
        _barStart += melody.Length * _eighth;

        // Integer division shares the slots out: two chords over eight take 0–3 and 4–7, three
        // take 0–2, 3–5 and 6–7.
        int[] ChordAt(int slot) => chords[slot * chords.Length / melody.Length];
    }

    /// <summary>
    /// Swing delays only odd slots: at 0.5, slot 1 falls 1.5 eighths into the bar.
    /// </summary>
    private float At(int slot) => _barStart + (slot + (slot % 2 == 1 ? _swing : 0)) * _eighth;

    private void Play(Instrument instrument, int key, float at, int held, float gain)
    {
        // An undamped instrument ignores the seconds asked for, so a held count of 0 lets one
        // array serve all its note lengths.
        var note = (instrument, key, instrument.Damped ? held : 0);
        if (!_played.TryGetValue(note, out var sound))
            _played[note] = sound = instrument.Play(Instrument.Hertz(key), held * _eighth * 0.92f, Rate);
        // Notes come up to 6 ms late, never early, at 88 to 100% of their gain.
        _notes.Add((at + 0.006f * _touch.NextSingle(), sound, gain * (0.88f + 0.12f * _touch.NextSingle())));
    }
}
