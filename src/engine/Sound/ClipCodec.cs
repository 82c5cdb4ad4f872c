/*
 * Packs mono float samples into fixed-size blocks by storing only how far each sample lies from a
 * prediction made from the two before it. Encode picks a predictor and step for each block through
 * BestPredictor, then follows the decoder's own arithmetic, so rounding errors feed into the next
 * guess instead of piling up. Decode repeats that arithmetic, carrying the last two samples across
 * blocks, so blocks must be read in order from the first. SoundClip calls ReadHeader when it is
 * built and Decode when its samples are first asked for.
 */
using System.Buffers.Binary;

namespace Engine.Sound;

/// <summary>
/// The stored form of a clip, a third of its plain size: the rate, the sample count, then blocks that each hold a
/// predictor, a step size and five bits a sample for what the predictor missed.
/// </summary>
public static class ClipCodec
{
    private const int HeaderBytes = 8;
    private const int BlockSamples = 32;
    private const int Bits = 5;
    private const int Largest = (1 << (Bits - 1)) - 1;
    /// <summary>
    /// 32 samples of 5 bits fill exactly 20 bytes, so no bits carry over into the next block.
    /// </summary>
    private const int BlockBytes = 1 + BlockSamples * Bits / 8;
    private const int StepCount = 64;

    // Weights of the last two samples: for hiss, for rumble, and for high and low tones.
    private static readonly (float Last, float BeforeLast)[] Predictors = [(0, 0), (0.9f, 0), (1.5f, -0.85f), (1.9f, -0.96f)];
    /// <summary>
    /// Four steps to each doubling, from 2^-19 up to 2^-3.25, about 0.105.
    /// </summary>
    private static readonly float[] Steps = [.. Enumerable.Range(0, StepCount).Select(i => MathF.Pow(2, i / 4f - 19))];

    public static byte[] Encode(ReadOnlySpan<float> samples, int rate)
    {
        var bytes = new byte[SizeFor(samples.Length)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, rate);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), samples.Length);
        float last = 0, beforeLast = 0;
        for (int first = 0, at = HeaderBytes; first < samples.Length; first += BlockSamples)
        {
            var block = samples.Slice(first, Math.Min(BlockSamples, samples.Length - first));
            var (predictor, miss) = BestPredictor(block, last, beforeLast);
            var step = 0;
            // Takes the finest step that covers the miss with one code to spare, as real guesses
            // come from decoded samples and can miss by more. A miss of 0.5 gives step 57: 0.0372
            // * 14 = 0.52.
            while (step < StepCount - 1 && Steps[step] * (Largest - 1) < miss)
                step++;
            // Four predictors times 64 steps just fill a byte: predictor 2 with step 57 is stored
            // as 185.
            bytes[at++] = (byte)(predictor * StepCount + step);
            int pending = 0, pendingBits = 0;
            for (var i = 0; i < BlockSamples; i++)
            {
                var guess = Predictors[predictor].Last * last + Predictors[predictor].BeforeLast * beforeLast;
                // A short last block is padded towards silence to keep its full size.
                var wanted = i < block.Length ? block[i] : 0;
                var code = Math.Clamp((int)MathF.Round((wanted - guess) / Steps[step]), -Largest, Largest);
                (beforeLast, last) = (last, guess + code * Steps[step]);
                // The shift by 15 makes codes 0 to 30, packed lowest bits first.
                pending |= (code + Largest) << pendingBits;
                for (pendingBits += Bits; pendingBits >= 8; pendingBits -= 8, pending >>= 8)
                    bytes[at++] = (byte)pending;
            }
        }
        return bytes;
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole clip.</exception>
    public static (int Rate, int Count) ReadHeader(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length >= HeaderBytes)
        {
            var (rate, count) =
                (BinaryPrimitives.ReadInt32LittleEndian(bytes), BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]));
            // The sign of the count is checked before its size is computed, and the length must
            // match exactly: 33 samples need two blocks, 50 bytes.
            if (rate > 0 && count >= 0 && bytes.Length == SizeFor(count))
                return (rate, count);
        }
        throw new InvalidDataException("The sound clip is damaged.");
    }

    public static float[] Decode(ReadOnlySpan<byte> bytes)
    {
        var samples = new float[ReadHeader(bytes).Count];
        float last = 0, beforeLast = 0;
        for (int first = 0, at = HeaderBytes; first < samples.Length; first += BlockSamples)
        {
            var (predictor, step) = (Predictors[bytes[at] / StepCount], Steps[bytes[at] % StepCount]);
            at++;
            int pending = 0, pendingBits = 0;
            for (var i = first; i < Math.Min(first + BlockSamples, samples.Length); i++, pending >>= Bits, pendingBits -= Bits)
            {
                // One byte is enough, since a code has fewer than 8 bits.
                if (pendingBits < Bits)
                    (pending, pendingBits) = (pending | bytes[at++] << pendingBits, pendingBits + 8);
                var code = (pending & ((1 << Bits) - 1)) - Largest;
                (beforeLast, last) = (last, predictor.Last * last + predictor.BeforeLast * beforeLast + code * step);
                samples[i] = last;
            }
        }
        return samples;
    }

    /// <summary>
    /// Computed in long so that a huge count from a damaged header cannot overflow.
    /// </summary>
    private static long SizeFor(long count) => HeaderBytes + (count + BlockSamples - 1) / BlockSamples * BlockBytes;

    /// <summary>
    /// Judges each predictor by its largest miss, using the true samples after the first two
    /// guesses; on a tie the earlier one wins.
    /// </summary>
    private static (int Predictor, float Miss) BestPredictor(ReadOnlySpan<float> block, float last, float beforeLast)
    {
        var best = (Predictor: 0, Miss: float.MaxValue);
        for (var predictor = 0; predictor < Predictors.Length; predictor++)
        {
            var (weights, one, two, miss) = (Predictors[predictor], last, beforeLast, 0f);
            foreach (var sample in block)
            {
                miss = MathF.Max(miss, MathF.Abs(sample - weights.Last * one - weights.BeforeLast * two));
                (two, one) = (one, sample);
            }
            if (miss < best.Miss)
                best = (predictor, miss);
        }
        return best;
    }
}
