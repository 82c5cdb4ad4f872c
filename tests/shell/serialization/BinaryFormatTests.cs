/*
 * Pins down three binary encodings, byte by byte and by round trip: named records behind reference
 * headers (Serialize), records keyed by field id that need a wrapper class (SerializeFastGeneric),
 * and single values tagged with a type name (SimpleSerialize). Further tests give the readers data
 * that is cut, overwritten or nested without end, and expect an exception or at least a bounded
 * use of memory. Box and Crate show which fields count as data; the other records come from the
 * shared fixtures.
 */
using CsCheck;

namespace Shell.Tests.Serialization;

public class BinaryFormatTests
{
    /// <summary>
    /// A count of four fields, then for each its id, the length of its content and the content. The
    /// first is the name: id E6BD398D, 3 bytes, and "ab" behind its own length byte.
    /// </summary>
    private const string AtlasRecord = "04000000 E6BD398D 03000000 026162 F4F4A2F4 06000000 01000000 0178"
        + "1F6E8795 04000000 02000000 42BBBDD5 04000000 03000000";

    [Fact]
    public void An_object_is_written_as_named_records_behind_a_reference_header()
    {
        // The header is a marker and the object's number. Each record then has a name, a content
        // length and the content, and FFFFFFFF closes the object. The list is an object too: its
        // 20 bytes (14 in hex) are a header of 8, a count of 4 and two numbers of 4.
        var expected = "EFEFEFEF 01000000 05636F756E74 04000000 07000000 046E616D65 03000000 026162"
            + "056974656D73 14000000 EFEFEFEF 02000000 02000000 01000000 02000000 FFFFFFFF";
        Assert.Equal(Hex.Bytes(expected), new Basket().Serialize());
        // The full record takes 68 bytes. A null name needs 4 bytes of content where "ab" needed
        // 3.
        Assert.Equal(69, new Basket { name = null }.Serialize().Length);
        Assert.Null(Hex.Bytes("FFFFFFFF").Deserialize<Basket>());
        Assert.Equal(["a"], new List<string> { "a" }.Serialize().Deserialize<List<string>>());
    }

    [Fact]
    public void Shared_and_circular_objects_come_back_as_one()
    {
        var dish = Dish.Sample().Serialize().Deserialize<Dish>();

        Assert.Same(dish.sides![0], dish.sides[1]);
        Assert.Same(dish, dish.sides[0].servedWith);
        Assert.Equal(Dish.Sample().ToJson(), dish.ToJson());
    }

    [Fact]
    public void Without_references_there_are_no_headers_and_a_repeat_fails()
    {
        var options = new SerializeOptions(disableSerializeRef: true);
        var bytes = new Basket { count = 9 }.Serialize(options);

        // 68 bytes less the two headers of 8, for the basket and its list. The reader is not told
        // of the option and has to notice the missing header itself.
        Assert.Equal((52, 9), (bytes.Length, bytes.Deserialize<Basket>().count));
        Assert.Throws<InvalidOperationException>(() => Dish.Sample().Serialize(options));
    }

    [Fact]
    public void Old_data_is_matched_by_name_and_former_name()
    {
        // The record "count" reaches the field amount through its former name. The records "name"
        // and "items" have no field here and are passed over, and label, which has no record,
        // keeps its initial value.
        var crate = new Basket { count = 9 }.Serialize().Deserialize<Crate>();

        Assert.Equal((9, "fresh"), (crate.amount, crate.label));
        // Own fields come before inherited ones. Static, [NonSerialized] and unmarked private
        // fields are left out.
        Assert.Equal(
            ["amount", "label", "marked", "inherited"], TypeResolver<Crate>.FieldDescArray.Select(entry => entry.field.Name));
    }

    [Fact]
    public void Types_without_an_encoding_are_refused_by_name()
    {
        Assert.Equal("Not supported type: UInt16", Assert.Throws<NotSupportedException>(() => ((ushort)1).Serialize()).Message);
        Assert.Equal(
            "[object] type serialization!", Assert.Throws<InvalidOperationException>(() => new object().Serialize()).Message);
    }

    [Fact]
    public void A_saved_record_is_written_by_field_id() =>
        Assert.Equal(Hex.Bytes("EFEFEFEF 01000000" + AtlasRecord), new Atlas().SerializeFastGeneric());

    [Fact]
    public void A_saved_record_skips_unknown_fields_and_ignores_the_length_of_known_ones()
    {
        // The first record has an unknown id, so its length of 2 is what carries the reader past
        // AAAA. Width claims 10 bytes but is read as the 4 of an int, and the next record starts
        // right after them. Height has no record and stays 3.
        var atlas = Hex.Bytes("03000000 01020304 02000000 AAAA 1F6E8795 0A000000 09000000 E6BD398D 01000000 00")
            .DeserializeFastGeneric<Atlas>();

        Assert.Equal((9, 3, ""), (atlas.width, atlas.height, atlas.name));
    }

    [Fact]
    public void Saved_records_nest_and_store_null_as_empty()
    {
        var saved = new Album { pages = { ["one"] = [new() { name = null, textureNames = null, width = 8 }] }, openAt = 4 };
        var album = saved.SerializeFastGeneric().DeserializeFastGeneric<Album>();

        var page = Assert.Single(album.pages["one"]);
        Assert.Equal(("", 0, 8, 0), (page.name, page.textureNames!.Count, page.width, album.openAt));
        // The wrapper is looked up by the type's name plus "_Wrapper", and the fixtures declare
        // none for Basket.
        Assert.Contains(
            "Basket_Wrapper not found", Assert.Throws<InvalidOperationException>(new Basket().SerializeFastGeneric).Message);
    }

    [Fact]
    public void Self_writing_companions_round_trip()
    {
        var numbers = new BinaryNativeArray<int> { value = [1, 2] };
        var nested = new BinaryList<BinarySimple<string>> { value = [new() { value = "egg" }] };

        // The leading 8 counts bytes, not elements: two ints of 4.
        Assert.Equal(Hex.Bytes("08000000 01000000 02000000"), BinaryExtensions.Collect(numbers.ToBytes));
        Assert.Equal([1, 2], numbers.Serialize().Deserialize<BinaryNativeArray<int>>().value);
        Assert.Equal("egg", nested.Serialize().Deserialize<BinaryList<BinarySimple<string>>>().value![0].value);
    }

    [Fact]
    public void Tagged_values_keep_their_exact_type()
    {
        object[] values = [true, (byte)1, (sbyte)-1, '猫', (short)2, (ushort)3, 4, 5u, 6L, 7ul, 8f, 9d, 1.5m, "",
            new byte[] { 1 }, "猫a".ToCharArray()];
        foreach (var value in values)
            Assert.Equal(value, SimpleSerialize.ReadObject(Reader(Tagged(value))));

        // The tag is the type's C# name behind a length byte, here 3 and "int", followed by the
        // bare value.
        Assert.Equal(Hex.Bytes("03696E74 2A000000"), Tagged(42));
        // A tag that names no known type gives null instead of an exception.
        Assert.Null(SimpleSerialize.ReadObject(Reader(Hex.Bytes("0178 2A"))));
        Assert.Throws<ArgumentException>(() => Tagged(Doneness.Rare));
        Assert.Throws<EndOfStreamException>(() => SimpleSerialize.ReadObject(Reader(Tagged(new byte[9])[..^1])));

        static byte[] Tagged(object value) => BinaryExtensions.Collect(writer => SimpleSerialize.WriteObject(writer, value));
        static BinaryReader Reader(byte[] bytes) => new(new MemoryStream(bytes));
    }

    [Fact]
    public void Data_cut_at_any_length_fails()
    {
        var (dish, album) = (Dish.Sample().Serialize(), new Album().SerializeFastGeneric());
        // Stops one short of the full length, so that every proper prefix is tried and none passes
        // for a smaller but complete object.
        for (var length = 0; length < dish.Length; length++)
            Assert.ThrowsAny<Exception>(dish[..length].Deserialize<Dish>);
        for (var length = 0; length < album.Length; length++)
            Assert.ThrowsAny<Exception>(album[..length].DeserializeFastGeneric<Album>);
    }

    [Fact]
    public void Damaged_data_neither_hangs_nor_allocates_much()
    {
        Damage(Dish.Sample().Serialize(), bytes => bytes.Deserialize<Dish>());
        Damage(
            new Album { pages = { ["one"] = [new()] } }.SerializeFastGeneric(), bytes => bytes.DeserializeFastGeneric<Album>());

        // Overwrites four neighbouring bytes with a random number, often hitting a length or a
        // count. The position ends at Length - 4 so that the number fits. An exception is as good
        // as a result here; the sample fails only when reading allocates 1 MiB or more, as happens
        // if a reader reserves room for a false count.
        static void Damage(byte[] sound, Func<byte[], object> read) => Gen.Select(Gen.Int[0, sound.Length - 4], Gen.Int).Sample(
            (at, noise) =>
            {
                byte[] damaged = [.. sound[..at], .. BitConverter.GetBytes(noise), .. sound[(at + 4)..]];
                // Counts this thread's allocations only, so samples running on other threads do
                // not disturb the figure.
                var before = GC.GetAllocatedBytesForCurrentThread();
                _ = Record.Exception(() => read(damaged));
                return GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20;
            },
            iter: 2000);
    }

    [Fact]
    public void Endless_nesting_fails_without_overflowing_the_stack()
    {
        // Each record opens another dish inside the one before: the length byte 10, the ten
        // letters of the field's name, and a content length of 1 that is far from the real one.
        // Both readers must check the remaining stack as they descend, because .NET cannot catch a
        // real stack overflow and the whole test run would die.
        var bytes =
            Enumerable.Repeat<byte[]>([10, .. "servedWith"u8, 1, 0, 0, 0], 200_000).SelectMany(record => record).ToArray();
        var json = string.Concat(Enumerable.Repeat("{\"servedWith\":", 200_000));

        Assert.Throws<InsufficientExecutionStackException>(bytes.Deserialize<Dish>);
        Assert.Throws<InsufficientExecutionStackException>(json.FromJson<Dish>);
    }

    /// <summary>
    /// The full name of a generic type wraps its arguments in brackets with their assembly names,
    /// which the converter has to strip. A type without a C# keyword keeps its namespace.
    /// </summary>
    [Theory]
    [InlineData(typeof(int?[]), "int?[]")]
    [InlineData(typeof(Dictionary<string, List<int>>), "Dictionary<string, List<int>>")]
    [InlineData(typeof(Version), "System.Version")]
    public void A_full_type_name_becomes_source_text(Type type, string alias) =>
        Assert.Equal(alias, TypeAliasConverter.GetTypeAlias(type.FullName));

#pragma warning disable CS0169, CS0649 // Reached by reflection alone.
    private class Box
    {
        protected int inherited;
        /// <summary>
        /// Missing from Crate's fields despite its mark: reflection on a derived type does not
        /// return the private fields of its base.
        /// </summary>
        [Serialized] private int hiddenInBase;
    }

    private sealed class Crate : Box
    {
        public static int shared;
        [FormerName("count")] public int amount;
        public string label = "fresh";
        [NonSerialized] public int scratch;
        [Serialized] private int marked;
        private int unmarked;
    }
}
