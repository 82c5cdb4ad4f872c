namespace ZRLibraryEngineSound;

/// <summary>Links the nodes of a stored list into a tree.</summary>
public static class TreeElementUtility
{
    /// <summary>For a whole tree, whose first node is a hidden root at depth -1.</summary>
    public static T ListToTree<T>(IReadOnlyList<T> list) where T : TreeElement
    {
        if (list is [{ depth: not -1 } first, ..])
            throw new ArgumentException("list item at index 0 should have a depth of -1 (since this should be the hidden root of "
                + $"the tree). Depth is: {first.depth}", nameof(list));
        Validate(list, strict: true);
        return Link(list);
    }

    /// <summary>For a branch, whose first node may have any depth.</summary>
    public static T ListToSubTree<T>(IReadOnlyList<T> list) where T : TreeElement
    {
        Validate(list, strict: false);
        return Link(list);
    }

    /// <summary>Refills a list with a tree in pre-order.</summary>
    public static void TreeToList<T>(T root, IList<T> result) where T : TreeElement
    {
        result.Clear();
        foreach (var element in PreOrder(root))
            result.Add((T)element);
    }

    /// <summary>The number of all descendants.</summary>
    public static int GetChildrenCount(this TreeElement element) => PreOrder(element).Count() - 1;

    /// <summary>Whether one of the elements is an ancestor of the child.</summary>
    public static bool IsChildOf(TreeElement child, IReadOnlyCollection<TreeElement> elements) =>
        child.parent is { } parent && (elements.Contains(parent) || IsChildOf(parent, elements));

    /// <summary>The elements that have no ancestor among the others.</summary>
    public static List<T> FindCommonAncestorsWithinList<T>(IReadOnlyCollection<T> elements) where T : TreeElement =>
        [.. elements.Where(element => !IsChildOf(element, elements))];

    private static IEnumerable<TreeElement> PreOrder(TreeElement root) => root.children.SelectMany(PreOrder).Prepend(root);

    private static void Validate(IReadOnlyList<TreeElement> list, bool strict)
    {
        if (list.Count == 0)
            throw new ArgumentException(
                "list should have items, count is 0, check before calling ValidateDepthValues", nameof(list));
        for (var i = 0; i < list.Count - 1; i++)
        {
            var (upper, lower) = (list[i], list[i + 1]);
            if (lower.depth - upper.depth <= 1)
                continue;
            if (strict)
                Log.Error($"depth异常 : {upper.name} {upper.depth} -- {lower.name} {lower.depth}");
            throw new ArgumentException("Invalid depth info in input list. Depth cannot increase more than 1 per row. "
                + $"Index {i} has depth {upper.depth} while index {i + 1} has depth {lower.depth}");
        }

        for (var i = 1; i < list.Count; i++)
            if (list[i].depth < 0)
                throw new ArgumentException($"Invalid depth value for item at index {i}. Only the first item (the root) should "
                    + $"have depth below 0.{(strict ? $"{list[i].name}  {list[i].TreeTempID}" : "")}");
    }

    private static T Link<T>(IReadOnlyList<T> list) where T : TreeElement
    {
        TreeElement? above = null;
        foreach (var element in list)
        {
            while (above is not null && above.depth >= element.depth)
                above = above.parent;
            element.children.Clear();
            element.parent = above;
            above?.children.Add(element);
            above = element;
        }
        return list[0];
    }
}
