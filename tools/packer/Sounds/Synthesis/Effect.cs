/*
 * Turns a recipe text into one wave. Each part between plus signs becomes a Layer, which checks
 * its options, lets its recipe play through a Foley into a wave of its own and levels that. Make
 * then adds the layers at their offsets and gains, levels the mix and trims it.
 */
using System.IO.Hashing;
using System.Text;
using ZRLibraryEngineSound.Storage;

namespace Packer.Sounds.Synthesis;

/// <summary>Makes a sound effect from layers of recipes, such as <c>chop pitch=1.2 + splash at=0.1 gain=-6</c>.</summary>
public static class Effect
{
    public const int Rate = 32000;

    private const float OrdinaryLoudness = -16;
    private const float ShortestLoop = 1;

    public static IEnumerable<string> RecipeNames => Recipe.All.Keys;

    /// <param name="variant">Each number gives another take of the same sound.</param>
    /// <exception cref="FormatException">The text is not a recipe.</exception>
    public static Wave Make(string text, bool loop, int variant = 0)
    {
        var layers = text.Split('+').Select(layer => new Layer(new Words(layer))).ToList();
        // The layers of a loop share one length, that of the longest but at least 1 second: 0.3
        // and 0.45 give 1, while 0.45 and 1.4 give 1.4. Zero stands for no loop.
        var loopSeconds = loop ? MathF.Max(ShortestLoop, layers.Max(layer => layer.Length)) : 0;
        var mix = new Wave(Rate, loopSeconds);
        // A CRC is the same in every run, unlike string.GetHashCode, so a recipe keeps its sound.
        // The seed then goes up by one per layer, so two equal layers still differ.
        var seed = (int)Crc32.HashToUInt32(Encoding.UTF8.GetBytes($"{text} {variant}"));
        foreach (var layer in layers)
            mix.Add(layer.At, layer.Make(loopSeconds, seed++).Samples, Wave.Gain(layer.Gain));
        mix.Level(OrdinaryLoudness + layers.Max(layer => layer.Recipe.Loudness));
        mix.Trim();
        return mix;
    }

    private sealed class Layer
    {
        private readonly float _pitch, _speed, _room;
        private readonly int[] _keys;

        public Layer(Words words)
        {
            var name = words.Next("a recipe");
            Recipe = Recipe.All.GetValueOrDefault(name)
                ?? throw new FormatException($"There is no recipe \"{name}\". There are: {string.Join(' ', RecipeNames)}.");
            (Length, At, Gain) = (Within("length", Recipe.Length, 0.02f, 20), Within("at", 0, 0, 20), words.Number("gain"));
            (_pitch, _speed, _room) = (Within("pitch", 1, 0.2f, 4), Within("speed", 1, 0.1f, 10), Within("room", 0, 0, 1));
            _keys = [.. words.List("notes").Select(Instrument.Key)];
            words.EnsureAllRead();

            // The usual value is checked as well, so a recipe's own length must also lie from 0.02
            // to 20 seconds.
            float Within(string option, float usual, float least, float most) =>
                words.Number(option, usual) is var value && value >= least && value <= most
                    ? value
                    : throw new FormatException(FormattableString.Invariant($"{option} must be from {least} to {most}."));
        }

        public Recipe Recipe { get; }
        public float Length { get; }
        public float At { get; }
        public float Gain { get; }

        public Wave Make(float loopSeconds, int seed)
        {
            var wave = new Wave(Rate, loopSeconds);
            Recipe.Make(new Foley(wave, wave.IsLoop ? loopSeconds : Length, _pitch, _speed, seed) { Keys = _keys });
            // Reverberation comes before levelling, so that the echo counts towards the layer's
            // loudness.
            if (_room > 0)
                wave.Reverberate(_room, 0.9f);
            wave.Level(OrdinaryLoudness + Recipe.Loudness);
            return wave;
        }
    }
}
