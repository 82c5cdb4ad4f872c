/*
 * Turns the non-zero counts of a GameTools bundle into cells set out in rows. ShowItemList drops
 * the zeros, picks one scale for the whole column and copies a hidden row for each group.
 * CreateItem then copies a hidden cell into that row and hands its key and count to PropRewards.
 * Build makes both hidden models and the column, so it has to come before ShowItemList.
 */
namespace Game.Screens;

/// <summary>Lays a bundle of rewards out in centred rows, smaller the more there are.</summary>
public sealed class GetListRewards : BehaviourController
{
    public const string TemplatePath = "Contents/Common/Templates/UI/GetListRewards.template";

    public Node itemTemplate = null!;
    public Node itemVLayoutGroup = null!;

    /// <summary>The model of a row.</summary>
    public Node itemHLayoutGroupCenter = null!;

    public float oneItemScale = 1, twoItemScale = 0.8f, multiItemScale = 0.75f;

    /// <summary>
    /// Adds rows without removing earlier ones, so a fresh list needs a fresh instance. Null leaves
    /// everything as it stands.
    /// </summary>
    public void ShowItemList(GameTools? tools)
    {
        if (tools is null)
            return;
        // Each key is the property's own name, so renaming a property of GameTools changes what
        // PropRewards receives.
        List<(string Key, int Count)> rewards =
        [
            (nameof(tools.Coins), tools.Coins),
            (nameof(tools.Hints), tools.Hints),
            (nameof(tools.ExtraTimes), tools.ExtraTimes),
            (nameof(tools.Steps), tools.Steps),
            (nameof(tools.InfiniteHearts), tools.InfiniteHearts),
        ];
        rewards.RemoveAll(reward => reward.Count == 0);
        itemVLayoutGroup.Scale = Vec3.All(rewards.Count switch { 1 => oneItemScale, 2 => twoItemScale, _ => multiItemScale });
        // Four rewards go two and two, as rows of three would leave one alone; five go three and
        // two.
        foreach (var inRow in rewards.Chunk(rewards.Count == 4 ? 2 : 3))
        {
            var row = Copy(itemHLayoutGroupCenter, itemVLayoutGroup);
            foreach (var (key, count) in inRow)
                CreateItem(key, count, row);
        }
    }

    public Node CreateItem(string key, int count, Node parent)
    {
        var cell = Copy(itemTemplate, parent);
        cell.Require<PropRewards>().InitData(key, count);
        return cell;
    }

    private static Node Copy(Node model, Node parent)
    {
        var copy = model.Clone(parent);
        // The models are hidden, so a copy has to be switched on.
        copy.Active = true;
        return copy;
    }

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        UiRect.Of(root);
        var cell = root.Box("Reward", size: (390, 430)).Hidden();
        var icon = cell.Icon("Icon_Main_ResourceI002", (0, 50));
        icon.Node.Scale = Vec3.All(2.4f);
        var count = cell.Label("", (0, -165), size: 110, width: 380).Outlined();
        cell.Node.Add(new PropRewards { _dynamicTextureHolder = icon.Holder(), _spriteRenderer = icon, _text = count });
        root.Add(new GetListRewards
        {
            itemTemplate = cell.Node,
            itemHLayoutGroupCenter = root.Row().Hidden().Node,
            itemVLayoutGroup = root.Column().Node,
        });
    }
}
