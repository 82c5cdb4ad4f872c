using System.Runtime.InteropServices;
using Desktop.Windowing;

namespace Play.Tests.Memory;

public sealed class NativeHeapTests
{
    private const int BlockBytes = 4 << 10;
    private const int Blocks = 16 << 10;

    // One block in so many stays taken, so that the heap cannot shrink from its top and keeps holes between them.
    private const int KeptEvery = 64;

    private const long Megabyte = 1 << 20;

    [Fact]
    public Task Small_blocks_freed_in_the_middle_of_the_heap_go_back_to_the_system_within_a_second_of_frames() =>
        OwnProcess.Run(static () =>
        {
            var freed = FillAndFreeHoles();
            var held = AnonymousBytes();
            for (var frame = 0; frame < 30; frame++)
                NativeHeap.GiveBackWhatWasFreed();

            var givenBack = held - AnonymousBytes();
            Assert.True(givenBack >= freed / 2, $"{givenBack / Megabyte} MB of {freed / Megabyte} MB freed went back.");
        });

    /// <summary>Takes many small blocks and writes to them, then frees most; says how many bytes it freed.</summary>
    private static long FillAndFreeHoles()
    {
        var (blocks, ink) = (new nint[Blocks], Enumerable.Repeat((byte)1, BlockBytes).ToArray());
        for (var i = 0; i < Blocks; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(BlockBytes);
            Marshal.Copy(ink, 0, blocks[i], BlockBytes);
        }
        long freed = 0;
        for (var i = 0; i < Blocks; i++)
        {
            if (i % KeptEvery == KeptEvery - 1)
                continue;
            Marshal.FreeHGlobal(blocks[i]);
            freed += BlockBytes;
        }
        return freed;
    }

    private static long AnonymousBytes() =>
        File.ReadLines("/proc/self/status").First(line => line.StartsWith("RssAnon:", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1] is var kilobytes ? long.Parse(kilobytes) << 10 : 0;
}
