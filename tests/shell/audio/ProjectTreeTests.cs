using ZRLibraryEngineSound;

namespace Shell.Tests.Audio;

public sealed class ProjectTreeTests
{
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
    public void An_index_list_keeps_its_order_through_replacing_and_removing()
    {
        var list = new IndexList<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 3, ["a"] = 4 };
        list.Remove("b");
        Assert.Equal([4, 3], list.Values);
        Assert.Equal("c already exists", Assert.Throws<ArgumentException>(() => list.Add("c", 0)).Message);
        Assert.Equal("get at 2 out of range", Assert.Throws<IndexOutOfRangeException>(() => list.GetValueByIndex(2)).Message);
    }
}
