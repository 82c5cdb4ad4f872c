/*
 * Builds a small coin card and fills it in when it starts. Build lays out the parts and stores the
 * package key, and OnStart reads the row for that key to set the icon, the count and the tap
 * answer.
 */
namespace Game.Screens;

/// <summary>The small card of a pack that holds only coins.</summary>
public sealed class StoreCoinItemController : BehaviourController
{
    public string configKey = "";
    public DynamicTextureHolder holder = null!;
    public Label count = null!;
    public PushButton button = null!;

    public static void Build(IHasNode parent, string key, Vec2 at)
    {
        var card = parent.Picture("Ui_CardGold", at, (300, 420));
        card.Icon("Ui_Glow", (0, 85), 280);
        card.Node.Add(new StoreCoinItemController
        {
            configKey = key,
            holder = card.Icon("Icon_Store_Coins1", (0, 85)).Holder(naturalSize: true),
            count = card.Label("", (0, -45), size: 68).Outlined(),
            button = card.Pressable(),
        });
        card.Text($"Store_Package_{key}", (0, -128), size: 36, width: 270);
    }

    protected override void OnStart()
    {
        // Throws when the key has no row. The number shown is the first reward's count; its type
        // is not checked.
        var row = Packages.Row(configKey);
        (holder.spriteName, count.Text) = (row.coinIconName, $"{row.Rewards()[0].Count}");
        button.Clicked += () => Packages.TellJustForShow(this);
    }
}
