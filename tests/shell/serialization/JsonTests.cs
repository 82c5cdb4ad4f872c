/*
 * Covers the JSON dialect, which numbers its objects and writes a repeated one as a bare
 * reference. Some tests compare exact text, others read text back and compare it through the
 * binary format, which also shows whether shared objects are still shared. The rest cover what the
 * reader must tolerate, such as trailing commas and unknown members, and what it must reject.
 */
using System.Text.Json;

namespace Shell.Tests.Serialization;

public class JsonTests
{
    [Fact]
    public void The_dialect_has_ids_bare_references_quoted_booleans_and_null_for_empty_text()
    {
        var basket = new Basket { name = "" };

        // The array and the list get no number; the basket is 1, and its second appearance is just
        // $1.
        Assert.Equal("""[{"$ref":1,"count":7,"name":null,"items":[1,2]},$1]""", new[] { basket, basket }.ToJson());
        Assert.Equal("""{"grams":0.5,"salted":"true"}""", new Portion { grams = 0.5f, salted = true }.ToJson());
        Assert.Equal("""{"$ref":1}""", new object().ToJson());
        Assert.NotNull("""{"$ref":1,}""".FromJson<Basket>());
    }

    [Fact]
    public void Empty_shapes_are_written_as_standard_json_and_read_back()
    {
        WritesStandardJsonAndReadsBack(new Lid());
        WritesStandardJsonAndReadsBack(new Jar { openedAt = 3, Size = 2 });
        WritesStandardJsonAndReadsBack(new Seal());
        WritesStandardJsonAndReadsBack(new Basket { name = null, items = [] });
        WritesStandardJsonAndReadsBack(new Dish { photo = [], steps = [], sides = [] });
        WritesStandardJsonAndReadsBack(new Shelf());
    }

    [Fact]
    public void Empty_objects_stored_with_a_trailing_comma_still_read()
    {
        // Numbers follow the order of writing, 1 for the shelf to 7 for the basket. The struct
        // seal has none.
        const string stored = """
            {"$ref":1,"lid":{"$ref":2,},"jar":{"$ref":3,},"seal":{},"lids":[{"$ref":4,},{"$ref":5,}],
            "labelled":{"top":{"$ref":6,}},"baskets":[{"$ref":7,"count":7,"name":null,"items":[]}]}
            """;

        Assert.Equal(new Shelf().ToJson(), stored.FromJson<Shelf>().ToJson());
    }

    [Fact]
    public void Quotes_backslashes_exponents_and_references_read_back()
    {
        var json = Dish.Sample().ToJson();

        Assert.Contains("1E+20", json);
        Assert.Equal(Dish.Sample().Serialize(), json.FromJson<Dish>().Serialize());
    }

    /// <summary>
    /// Brackets and escaped quotes inside a string must not end the skipping early, or count would
    /// be lost.
    /// </summary>
    [Theory]
    [InlineData("\"a\\\"b\"")]
    [InlineData("[1,[2],\"]\"]")]
    [InlineData("{\"y\":{},\"z\":\"}\\\"{\"}")]
    [InlineData("null")]
    [InlineData("$1")]
    [InlineData("-1.5e+3")]
    public void An_unknown_member_is_skipped_whatever_it_holds(string value) =>
        Assert.Equal(4, $"{{ \"gone\" : {value} , \"count\": 4 }}".FromJson<Basket>()!.count);

    /// <summary>
    /// In turn: a fraction for a long, a key without quotes, a boolean without quotes, and a
    /// reference to a number that no object has.
    /// </summary>
    [Theory]
    [InlineData("{\"price\":1.5}")]
    [InlineData("{\"steps\":{1:\"a\"}}")]
    [InlineData("{\"portion\":{\"salted\":true}}")]
    [InlineData("{\"servedWith\":$7}")]
    public void A_value_that_does_not_fit_fails(string json) => Assert.ThrowsAny<Exception>(json.FromJson<Dish>);

    [Fact]
    public void Text_cut_at_any_length_fails()
    {
        var json = Dish.Sample().ToJson();
        // Starts at 1, so nothing is claimed about empty text.
        for (var length = 1; length < json.Length; length++)
            Assert.ThrowsAny<Exception>(json[..length].FromJson<Dish>);
    }

    private static void WritesStandardJsonAndReadsBack<T>(T value)
    {
        var json = value.ToJson();
        // This parser refuses trailing commas by default, and bare references too, so the helper
        // suits only values without repeated objects.
        JsonDocument.Parse(json).Dispose();
        var back = json.FromJson<T>();

        Assert.Equal(json, back.ToJson());
        Assert.Equal(value.Serialize(), back.Serialize());
    }
}
