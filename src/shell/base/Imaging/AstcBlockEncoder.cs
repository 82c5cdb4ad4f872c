using System.Numerics;

namespace KORVEL;

/// <summary>The edge of an ASTC block in texels.</summary>
public enum AstcBlockSize
{
    Four = 4,
    Five = 5,
    Six = 6,
}

/// <summary>The picture that is being compressed, and how.</summary>
public readonly record struct AstcInfo(int Edge, bool HasAlpha, int Width, int Height)
{
    public int BlocksPerRow => (Width + Edge - 1) / Edge;
    public int BlockCount => BlocksPerRow * ((Height + Edge - 1) / Edge);
}

/// <summary>Encodes each block as two 8-bit end colours and a 4 x 4 grid of 2-bit weights between them.</summary>
public static class AstcBlockEncoder
{
    private const int Grid = 4;
    private const int LargestWeight = 3;
    private const uint BlockMode = 0x42;
    private const uint DirectRgb = 8;
    private const uint DirectRgba = 12;
    private const int ColourModeBit = 13;
    private const int FirstEndpointBit = 17;

    /// <summary>Fills the block with channels of 0..255. Past the picture's edge the last pixel repeats.</summary>
    public static void ReadBlockRGBA(AstcInfo ci, ReadOnlySpan<byte> source, int index, Span<Vector4> block)
    {
        var (row, column) = Math.DivRem(index, ci.BlocksPerRow);
        for (var i = 0; i < block.Length; i++)
        {
            var x = Math.Min(column * ci.Edge + i % ci.Edge, ci.Width - 1);
            var y = Math.Min(row * ci.Edge + i / ci.Edge, ci.Height - 1);
            var pixel = source[((y * ci.Width + x) * 4)..];
            block[i] = new(pixel[0], pixel[1], pixel[2], ci.HasAlpha ? pixel[3] : byte.MaxValue);
        }
    }

    public static UInt128 EncodeBlock(ReadOnlySpan<Vector4> block, AstcInfo ci)
    {
        var (low, high) = FarthestPair(block);
        UInt128 bits = BlockMode | (ci.HasAlpha ? DirectRgba : DirectRgb) << ColourModeBit;
        for (var channel = 0; channel < (ci.HasAlpha ? 4 : 3); channel++)
            bits |= (UInt128)((uint)low[channel] | (uint)high[channel] << 8) << (FirstEndpointBit + 16 * channel);

        var axis = high - low;
        for (var i = 0; i < Grid * Grid; i++)
        {
            var texel = block[NearestTexel(i / Grid) * ci.Edge + NearestTexel(i % Grid)];
            var along = Vector4.Dot(texel - low, axis) / Math.Max(axis.LengthSquared(), 1);
            var weight = (uint)MathF.Round(Math.Clamp(along, 0, 1) * LargestWeight);
            // Weights run down from the top bit, each with its own bits reversed.
            bits |= (UInt128)((weight & 1) << 1 | weight >> 1) << (126 - 2 * i);
        }
        return bits;

        int NearestTexel(int gridStep) => (int)MathF.Round(gridStep * (ci.Edge - 1f) / (Grid - 1));
    }

    // The darker one comes first: the other order would tell the decoder to apply blue contraction.
    private static (Vector4 Low, Vector4 High) FarthestPair(ReadOnlySpan<Vector4> block)
    {
        var (a, b) = (block[0], block[0]);
        foreach (var first in block)
            foreach (var second in block)
                if (Vector4.DistanceSquared(first, second) > Vector4.DistanceSquared(a, b))
                    (a, b) = (first, second);
        return a.X + a.Y + a.Z <= b.X + b.Y + b.Z ? (a, b) : (b, a);
    }
}
