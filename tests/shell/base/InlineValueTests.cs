/*
 * Pins down the fixed-size strings and arrays: their byte image, hash codes, choice of size and
 * limits. A block keeps its length and its items within its total byte size, so the room for items
 * is always smaller than that size.
 */
using KORVEL.FixedArray;
using KORVEL.StringTypes;

namespace Shell.Tests.Base;

public class InlineValueTests
{
    [Fact]
    public void A_string_has_a_fixed_image_and_hash()
    {
        String16 text = "abc";

        // Four bytes of length come first, here 6, then the UTF-16 units, then zeros up to 16
        // bytes.
        Assert.Equal(Hex.Bytes("06000000 610062006300 000000000000"), text.Serialize());
        Assert.Equal(text, text.Serialize().Deserialize<String16>());
        Assert.Equal(
            [192319032, 1268118805, 320964707, -1433705211],
            new object[] { text, new String32(""), new String64("abc"), new String128("") }.Select(value => value.GetHashCode()));
        text[1] = 'x';
        Assert.Equal("xc", text.Substring(1, 2));
    }

    /// <summary>
    /// A text needs 4 + 2 * units bytes, rounded up to a block: 7 units need 18 and so 32, 255 need
    /// 514 and so 1024, and 2046 fill 4096 exactly.
    /// </summary>
    [Theory]
    [InlineData(6, 16)]
    [InlineData(7, 32)]
    [InlineData(255, 1024)]
    [InlineData(2046, 4096)]
    public void The_smallest_type_that_fits_is_chosen(int units, int size)
    {
        var text = new string('a', units);

        Assert.Equal((size, text), (text.ToSpanString().MaxByteLength, text.ToSpanString().ToString()));
        Assert.Equal(size, text.ToCharArray().ToFixedArray().ByteSize);
    }

    [Fact]
    public void Nothing_is_cut_short_or_read_outside_the_block()
    {
        Assert.Equal("String16: 7 > 8  too long! \nabcdefg",
            Assert.Throws<InvalidOperationException>(() => new String16("abcdefg")).Message);
        Assert.Throws<InvalidOperationException>(() => new String16().FromBytes(new byte[17]));
        Assert.Throws<InvalidOperationException>(() => new Array16<long>([1, 2]));
        Assert.EndsWith("is 1023", Assert.Throws<InvalidOperationException>(() => new int[1024].ToFixedArray()).Message);
        // A String16 has 12 bytes for text, so a length of 14 would reach past the block.
        Assert.Throws<ArgumentOutOfRangeException>(() => new String16 { ByteLength = 14 }.ToString());
        Assert.Throws<ArgumentOutOfRangeException>(() => new Array16<int> { Length = 4 }.ToArray());
    }

    [Fact]
    public void An_array_is_written_through_and_round_trips()
    {
        var array = new Array32<long>([1, 2, 3]);
        array[2] = -9;

        Assert.Equal([1, 2, -9], array.Serialize().Deserialize<Array32<long>>().ToArray());
    }
}
