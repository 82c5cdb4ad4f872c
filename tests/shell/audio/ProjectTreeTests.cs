/*
 * Checks the data side of the sound library: the depth list behind the container tree, play
 * limits, level arithmetic, play list stepping and the ordered key list. The tests call the
 * library's helpers directly and compare plain values, so no clip has to be heard. Where a helper
 * depends on a loaded project, a SoundStudio is built first, because its constructor installs the
 * content and initialises the sound system that the lookups read.
 */
using ZRLibraryEngineSound;
using ZRLibraryEngineSound.Framework;

namespace Shell.Tests.Audio;

public sealed class ProjectTreeTests
{
    /// <summary>
    /// A valid list starts with the one root at depth -1, and depth may rise by one at most from an
    /// item to the next. The rows break this with no items, a first depth of 0, a jump from 0 to 2,
    /// and a second root.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "list should have items")]
    [InlineData(new[] { 0, 1 }, "list item at index 0 should have a depth of -1")]
    [InlineData(new[] { -1, 0, 2 }, "Index 1 has depth 0 while index 2 has depth 2")]
    [InlineData(new[] { -1, 0, -1 }, "Invalid depth value for item at index 2")]
    public void A_list_whose_depths_make_no_tree_is_refused(int[] depths, string message)
    {
        using var host = new HeadlessHost();
        var list = depths.Select(depth => new AudioTreeElement("Node", depth)).ToList();
        Assert.Contains(message, Assert.Throws<ArgumentException>(() => TreeElementUtility.ListToTree(list)).Message);
    }

    [Fact]
    public void A_tree_flattens_to_its_list_and_knows_who_descends_from_whom()
    {
        // The target list starts with a stale entry, so the comparison after flattening also
        // proves that TreeToList empties it first.
        List<AudioTreeElement> list = [new("Root", -1), new("A", 0), new("A1", 1), new("A11", 2), new("B", 0)], flat = [list[2]];
        TreeElementUtility.TreeToList(TreeElementUtility.ListToTree(list), flat);
        Assert.Equal(list, flat);
        // The count covers all descendants: A has the child A1 and the grandchild A11.
        Assert.Equal(2, list[1].GetChildrenCount());
        // A11 drops out because its ancestor A is in the list too; A and B keep their order.
        Assert.Equal([list[1], list[4]], TreeElementUtility.FindCommonAncestorsWithinList([list[3], list[1], list[4]]));
    }

    [Fact]
    public void Limits_apply_upwards_until_a_node_keeps_its_own()
    {
        using var studio = new SoundStudio("""
            mixer P limit=2
              mixer Q ownLimit limit=1
                sfx A clip=flat/1/1
              sfx B clip=flat/1/1 limit=0
            """);
        var tree = ZRSoundResources.instance.treeAsset;
        var (p, q, a, b) = (tree.GetElementByUniqueID("P")!, tree.GetElementByUniqueID("Q")!, tree.GetElementByUniqueID("A")!,
            tree.GetElementByUniqueID("B")!);
        // The walk goes from the node towards the root and stops at one that keeps its own limit.
        // A therefore counts against Q alone, while B counts against itself and then P.
        Assert.Equal([q], RuntimeUtils.GetLimitNodes(a));
        Assert.Equal([b, p], RuntimeUtils.GetLimitNodes(b));
        Assert.Equal(
            (false, true, true), (RuntimeUtils.CheckMatch(p, a), RuntimeUtils.CheckMatch(p, b), RuntimeUtils.CheckMatch(q, a)));

        List<(ContainerTreeElement, List<int>)> playing = [(a, [1]), (b, [2, 3])];
        Assert.Equal([2, 3], RuntimeUtils.GetCacheData(playing, p));
        // With nothing playing no node counts as full, not even B with its limit of 0.
        Assert.Equal((null, null), RuntimeUtils.GetNodeCacheData<int>([b, p], _ => [], 1));
        // Both B and P are full with plays 2 and 3; the nearest node is reported, which the limit
        // of 0 identifies as B.
        var (full, limit) = RuntimeUtils.GetNodeCacheData([b, p], node => RuntimeUtils.GetCacheData(playing, node));
        Assert.Equal([2, 3], full);
        Assert.Equal(0, limit!.limitCount);
    }

    [Fact]
    public void Levels_convert_to_decibels_and_keep_their_digits()
    {
        // Silence maps to the floor of -96 dB, and 20·log10(0.5) = -6.0206 is rounded to two
        // digits.
        Assert.Equal((-96, -6.02f), (RuntimeUtils.VolumeToDB(0, 2), RuntimeUtils.VolumeToDB(0.5f, 2)));
        // The tie at 2.5 goes to the even neighbour 2, hence 0.2 and not 0.3.
        Assert.Equal(0.2f, RuntimeUtils.RoundValueSaveDigits(0.25f, 1));
        Assert.Equal((-0.2f, -0.3f),
            (RuntimeUtils.CeilValueAndSaveDigits(-0.25f, 1), RuntimeUtils.FloorValueAndSaveDigits(-0.25f, 1)));
    }

    [Fact]
    public void A_play_list_that_is_reset_starts_over_and_says_so()
    {
        using var studio = new SoundStudio("sfx A clip=flat/10/9");
        var (box, resets) = (new SequencePlayListBox(), 0);
        Assert.Equal(-1, box.PlayStepIndex);
        box.playList.AddRange("A", "B");
        box.playStepIndex.Take(SequenceMode.Restart, 2);
        Assert.Equal(1, box.PlayStepIndex);
        // Registered after the step was taken, so the counter sees only the reset.
        ZRSoundArchitecture.Interface.RegisterEvent<ResetPlayStepIndexEvent>(_ => resets++);
        box.ResetPlayStepIndex();
        Assert.Equal((0, 1), (box.PlayStepIndex, resets));
    }

    [Theory]
    [InlineData(0, SequenceMode.Reverse, "-1 -1 -1")]
    [InlineData(1, SequenceMode.Reverse, "0 0 0 0")]
    [InlineData(2, SequenceMode.Reverse, "1 0 1 0")]
    [InlineData(3, SequenceMode.Reverse, "1 2 1 0 1 2")]
    [InlineData(3, SequenceMode.Restart, "1 2 0 1")]
    public void A_play_list_steps_to_and_fro_and_settles_on_a_single_entry(int count, SequenceMode mode, string steps)
    {
        var box = new SequencePlayListBox { playList = [.. Enumerable.Repeat("A", count)] };
        // The query is lazy: the box is stepped while Join enumerates, once per expected word and
        // in order. The words supply only the number of steps here.
        var taken =
            steps.Split(' ').Select(_ => mode == SequenceMode.Reverse ? box.NextIndexReserveMode() : box.NextIndexRestartMode());
        Assert.Equal(steps, string.Join(' ', taken.Select(index => box.HasPlayList ? index : -1)));
    }

    [Fact]
    public void An_index_list_walked_from_its_end_can_lose_entries_on_the_way()
    {
        var list = new IndexList<string, int>();
        foreach (var (key, value) in "abcde".Select((letter, i) => (letter.ToString(), i + 1)))
            list.Add(key, value);
        // Going backwards, a removal shifts only entries that were already visited, so no index is
        // skipped.
        for (var i = list.Count - 1; i >= 0; i--)
            if (list.GetValueByIndex(i) % 2 == 0)
                list.RemoveAt(i);
        Assert.Equal("a1 c3 e5", string.Join(' ', list.Keys.Zip(list.Values, (key, value) => $"{key}{value}")));
        list.Reverse();
        // Assigning to an existing key replaces the value in place, and the key is still found
        // after the reversal.
        list["c"] = 9;
        Assert.Equal("e5 c9 a1", string.Join(' ', list.Keys.Zip(list.Values, (key, value) => $"{key}{value}")));
        Assert.Equal("set at 3 out of range", Assert.Throws<IndexOutOfRangeException>(() => list.SetValueByIndex(3, 0)).Message);
    }

    [Fact]
    public void An_index_list_keeps_its_order_through_replacing_and_removing()
    {
        // The second "a" overwrites the first value but keeps its position, giving a4 b2 c3 before
        // the removal.
        var list = new IndexList<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 3, ["a"] = 4 };
        list.Remove("b");
        Assert.Equal([4, 3], list.Values);
        Assert.Equal("c already exists", Assert.Throws<ArgumentException>(() => list.Add("c", 0)).Message);
        Assert.Equal("get at 2 out of range", Assert.Throws<IndexOutOfRangeException>(() => list.GetValueByIndex(2)).Message);
    }
}
