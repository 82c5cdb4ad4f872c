using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.InteropServices;

namespace KORVEL;

/// <summary>Compresses 8-bit RGBA pixels, rows from the bottom, into ASTC blocks that do not depend on each other.</summary>
public sealed class CompressorJob(byte[] source, AstcInfo ci)
{
    private const int BatchSize = 8;

    private readonly UInt128[] _result = new UInt128[ci.BlockCount];

    public int BlockCount => ci.BlockCount;

    public Task Schedule() => Task.Run(() => Parallel.ForEach(Partitioner.Create(0, BlockCount, BatchSize), batch =>
    {
        for (var index = batch.Item1; index < batch.Item2; index++)
            Execute(index);
    }));

    public void Execute(int index)
    {
        Span<Vector4> block = stackalloc Vector4[ci.Edge * ci.Edge];
        AstcBlockEncoder.ReadBlockRGBA(ci, source, index, block);
        _result[index] = AstcBlockEncoder.EncodeBlock(block, ci);
    }

    /// <summary>The bare blocks, 16 bytes each, without a file header.</summary>
    public byte[] GetResult() => MemoryMarshal.AsBytes(_result.AsSpan()).ToArray();
}
