/*
 * Checks the shell's collection types against plain .NET ones or against fixed results. The pooled
 * list takes its arrays from a pool that outlives the list, so the tests release lists on purpose
 * and the random comparison runs on one thread. The ageing test also needs a headless host,
 * because pooled arrays age as frames pass.
 */
using CsCheck;
using KORVEL.Collections;

namespace Shell.Tests.Base;

public class CollectionTests
{
    [Fact]
    public void A_pooled_list_behaves_like_a_plain_one() => Gen.Int[-1, 70].Array[0, 150].Sample(
        steps =>
        {
            var (pooled, plain) = (new BetterList<int>(), new List<int>());
            foreach (var step in steps)
            {
                Assert.Equal(plain.IndexOf(step), pooled.IndexOf(step));
                if (step % 4 == 0)
                    Assert.Equal(plain.Remove(step + 1), pooled.Remove(step + 1));
                pooled.Insert(step, step);
                // The plain list has to copy the pooled rule that an index outside 0 to Count - 1
                // appends: with three items, -1 and 70 both go to the end.
                plain.Insert(step >= 0 && step < plain.Count ? step : plain.Count, step);
            }
            // Comparing tens makes 12 and 17 tie, and OrderBy is stable, so the pooled sort must
            // keep ties in their earlier order too.
            pooled.Sort((left, right) => left / 10 - right / 10);
            Assert.Equal(plain.OrderBy(item => item / 10), pooled.ToArray() ?? []);
            pooled.Release();
        },
        threads: 1);

    [Fact]
    public void Arrays_are_reused_and_only_odd_lengths_age_away()
    {
        using var host = new HeadlessHost();
        var list = new BetterList<short>();
        list.AddRange(new short[32], 32);
        var small = list.buffer;
        list.Add(1);
        var large = list.buffer;
        list.Reserve(200);
        var odd = list.buffer;
        list.Release();
        Assert.Equal((32, 64, 384), (small!.Length, large!.Length, odd!.Length));

        host.Step(12000);
        for (var i = 0; i < 3; i++, host.Step())
            Fresh(1).Release();
        Assert.Same(small, Fresh(1).buffer);
        // The list made just before still holds the 32-slot array, so the smallest free one is now
        // 64.
        Assert.Same(large, Fresh(1).buffer);
        Assert.NotSame(odd, Fresh(200).buffer);

        static BetterList<short> Fresh(int capacity)
        {
            var fresh = new BetterList<short>();
            fresh.Reserve(capacity);
            return fresh;
        }
    }

    [Fact]
    public void A_range_that_cannot_be_inserted_changes_nothing()
    {
        var list = new BetterList<int>();
        Assert.Equal(-1, list.IndexOf(1));
        // The count of 9 is cut to the three items there are.
        list.AddRange([1, 2, 3], 9);

        // Offset 1 plus count 2 runs past the two source items; in the next call, index 4 lies
        // past the end of the list.
        Assert.ThrowsAny<ArgumentException>(() => list.InsertRange(0, 1, [7, 8], 2));
        Assert.ThrowsAny<ArgumentException>(() => list.InsertRange(4, [7], 1));
        list.InsertRange(1, 1, [7, 8], 1);
        Assert.Equal([1, 8, 2, 3], list.ToArray()!);
    }

    [Theory]
    [InlineData(false, "acb")]
    [InlineData(true, "cba")]
    public void An_ordered_map_follows_writes_and_if_asked_reads(bool accessOrder, string expected)
    {
        var map = new KORVEL.Collections.OrderedDictionary<char, string?>(accessOrder);
        foreach (var key in "abcd")
            map[key] = "";
        map['b'] = "again";
        // Writing null removes the key, so d is missing from both expected orders.
        map['d'] = null;
        _ = map['a'];

        Assert.True(map.ContainsKey('c'));
        Assert.False(map.Remove('z'));
        Assert.Equal((expected, expected[0]), (string.Concat(map.Select(pair => pair.Key)), map.Eldest.Key));
    }

    [Fact]
    public void A_value_goes_with_the_last_of_its_keys()
    {
        var map = new MultipleKeysDictionary<int, string> { [1] = "A", [2] = "A" };
        map[1] = "B";
        Assert.True(map.TryGetValue(2, out var kept) && kept == "A");

        // Key 2 was the last one holding A, so A leaves the values.
        map[2] = "C";
        Assert.Equal(["B", "C"], map.Entry.Values.Order());
        Assert.Throws<InvalidOperationException>(() => new MultipleKeysDictionary<int, int>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5000)]
    public void Short_and_long_lists_are_searched_alike(int count)
    {
        var items = Enumerable.Range(1, count).ToArray();

        Assert.Equal((count, 0), (SearchUtils.SearchOne(items, item => item == count), SearchUtils.SearchOne(items, _ => false)));
        Assert.Equal(items.Where(int.IsOddInteger), SearchUtils.SearchMany(items, int.IsOddInteger).Order());
    }
}
