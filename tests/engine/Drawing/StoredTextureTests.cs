/*
 * Checks that a texture made from a PNG lets go of the managed array it came from and still
 * returns the same bytes. A weak reference shows whether the array is gone, and a separate copy
 * serves for comparison.
 */
using System.Runtime.CompilerServices;

namespace Engine.Tests.Drawing;

public sealed class StoredTextureTests
{
    [Fact]
    public void A_stored_picture_keeps_its_file_once_outside_the_managed_heap_and_gives_it_back_unchanged()
    {
        var (texture, file, bytes) = Stored();
        // Decodes before collecting, so that a decoded image holding on to the array would be
        // caught too.
        _ = texture.Image;
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(file.TryGetTarget(out _), "The texture still holds the bytes it was made from.");
        Assert.Equal(bytes, texture.ToPng());
        Assert.Equal((Color)new(1, 0, 0), texture.GetPixel(0, 0));
        var copy = new Texture(2, 1);
        copy.CopyFrom(texture);
        Assert.Equal(bytes, copy.ToPng());
    }

    /// <summary>A texture read from a file that nothing else keeps, and what the file held.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (Texture Texture, WeakReference<byte[]> File, byte[] Bytes) Stored()
    {
        var drawn = new Texture(2, 1);
        drawn.SetPixels([new(1, 0, 0), new(0, 0, 1)]);
        var file = drawn.ToPng();
        // The spread makes a new array, so the caller's copy does not keep the original alive. Not
        // inlining this method keeps its locals out of the caller's frame.
        return (Texture.FromPng(file)!, new WeakReference<byte[]>(file), [.. file]);
    }
}
