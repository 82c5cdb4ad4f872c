namespace ZRLibraryEngineSound;

/// <summary>Walks and edits the trees of the project.</summary>
public static class TreeElementExtension
{
    /// <summary>The number of all descendants.</summary>
    public static int GetChildrenCount(this TreeElement element)
    {
        var count = 0;
        foreach (var child in element.children)
            count += 1 + child.GetChildrenCount();
        return count;
    }

    /// <summary>Copies of the elements of a flat list that stand below the element.</summary>
    public static List<TreeElement> GetChildren(this TreeElement element, IList<TreeElement> list)
    {
        List<TreeElement> below = [];
        for (var i = list.IndexOf(element) + 1; i > 0 && i < list.Count && list[i].depth > element.depth; i++)
            if (list[i].Clone() is { } copy)
                below.Add(copy);
        return below;
    }

    public static TreeElement? GetCloneTreeElement(this TreeElement element) =>
        element is AudioTreeElement or EventElement ? element.Clone() : null;

    public static List<TreeElement>? GetCloneList(this IList<TreeElement> list) =>
        list.Count == 0 ? null : [.. list.Select(GetCloneTreeElement).OfType<TreeElement>()];

    /// <summary>Moves an element under another parent, then writes the depths and the list afresh.</summary>
    public static void MoveElement<T>(this List<T> list, T? element, T? newParent, bool orderByName = false) where T : TreeElement
    {
        if (element is null || newParent is null || element.parent is not { } oldParent || !oldParent.children.Remove(element))
            return;
        oldParent.OnChildRemove(element);
        element.parent = newParent;
        newParent.AddChild(element, orderByName);
        TreeElementUtility.UpdateDepthValues(list[0]);
        TreeElementUtility.TreeToList(list[0], list);
    }

    /// <summary>Rewrites the depths below an element from its links.</summary>
    public static void RefreshChildrenDepth(this TreeElement element) => TreeElementUtility.UpdateDepthValues(element);

    /// <summary>The number of levels from an element up to its top.</summary>
    public static int RecursionDepth(this TreeElement element)
    {
        var levels = 0;
        for (var above = element.parent; above is not null; above = above.parent)
            levels++;
        return levels;
    }
}
