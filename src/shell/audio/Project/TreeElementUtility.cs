/*
 * Turns a flat pre-order list, in which depth alone tells who stands under whom, into parent and
 * child links, and writes the list or the depths back from those links. Linking checks the whole
 * list first and then changes the nodes in place, so a refused list keeps the links it had. Depths
 * and links record the same shape twice: after links are edited, the depths must be rewritten
 * before the list can be linked again, as MoveElement does before it refills its list.
 */
namespace ZRLibraryEngineSound;

/// <summary>Links the nodes of a stored list into a tree, and back.</summary>
public static class TreeElementUtility
{
    /// <summary>For a whole tree, whose first node is a hidden root at depth -1.</summary>
    public static T ListToTree<T>(IReadOnlyList<T> list) where T : TreeElement
    {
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
    public static void TreeToList<T>(T root, IList<T>? result) where T : TreeElement
    {
        if (result is null)
            throw new NullReferenceException("The input 'IList<T> result' list is null");
        // The root is already in hand and the walk reads only child links, so a caller may pass
        // the very list that the root came from.
        result.Clear();
        var stack = new Stack<TreeElement>([root]);
        while (stack.TryPop(out var node))
        {
            result.Add((T)node);
            // Pushed last to first, so that the first child is popped next and its whole branch is
            // written before its sibling.
            for (var i = node.children.Count - 1; i >= 0; i--)
                stack.Push(node.children[i]);
        }
    }

    /// <summary>Rewrites the depths below a node from its links.</summary>
    public static void UpdateDepthValues<T>(T? root) where T : TreeElement
    {
        if (root is null)
            throw new ArgumentNullException(nameof(root), "The root is null");
        var stack = new Stack<TreeElement>([root]);
        while (stack.TryPop(out var node))
            foreach (var child in node.children)
            {
                // Set before the child is pushed, since its own children count from it. The
                // starting node keeps its depth.
                child.depth = node.depth + 1;
                stack.Push(child);
            }
    }

    /// <summary>Whether one of the elements is an ancestor of the child.</summary>
    public static bool IsChildOf(TreeElement child, IReadOnlyCollection<TreeElement> elements)
    {
        // Starts at the parent, so an element never counts as its own ancestor and may itself be
        // among the elements.
        for (var above = child.parent; above is not null; above = above.parent)
            if (elements.Contains(above))
                return true;
        return false;
    }

    /// <summary>The elements that have no ancestor among the others.</summary>
    public static List<T> FindCommonAncestorsWithinList<T>(IReadOnlyCollection<T> elements) where T : TreeElement =>
        elements.Count <= 1 ? [.. elements] : [.. elements.Where(element => !IsChildOf(element, elements))];

    private static void Validate(IReadOnlyList<TreeElement> list, bool strict)
    {
        if (list.Count == 0)
            throw new ArgumentException(
                "list should have items, count is 0, check before calling ValidateDepthValues", nameof(list));
        if (strict && list[0].depth != -1)
            throw new ArgumentException("list item at index 0 should have a depth of -1 (since this should be the hidden root of "
                + $"the tree). Depth is: {list[0].depth}", nameof(list));
        for (var i = 0; i < list.Count - 1; i++)
        {
            var (upper, lower) = (list[i], list[i + 1]);
            // Only a descent is limited to one level; a step from depth 3 back to 0 just closes
            // three branches.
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

        if (strict && list.Count >= 2 && list[1].depth != 0)
            throw new ArgumentException("Input list item at index 1 is assumed to have a depth of 0", nameof(list));
    }

    private static T Link<T>(IReadOnlyList<T> list) where T : TreeElement
    {
        // Old links go first, because the next pass appends and linking twice would double the
        // children.
        foreach (var element in list)
            (element.parent, element.children) = (null, []);
        TreeElement? above = null;
        foreach (var element in list)
        {
            // Climbs from the previous node to the nearest shallower one. With depths -1, 0, 1, 1,
            // the last node passes its sibling and lands under the 0.
            while (above is not null && above.depth >= element.depth)
                above = above.parent;
            element.parent = above;
            above?.children.Add(element);
            above = element;
        }
        return list[0];
    }
}
