/*
 * Looks up package rows by key and turns their raw fields into what the cards and the shop window
 * use. The window filters rows through IsLeftFor, and cards read Row and Rewards when they start.
 * A tapped card ends in TellJustForShow, which sends a notice and touches no purchase count.
 */
using System.Globalization;

namespace Game.Screens;

/// <summary>Reads the rows of the package table.</summary>
public static class Packages
{
    public const string NoticeKey = "Store_Notice";
    private const string ButtonSound = "SFX_Common_UI_Button";

    public static IapConfigTemplate Row(string key) =>
        IapConfigTemplateByte.Instance.Tem(key) ?? throw new InvalidDataException($"There is no package {key}.");

    /// <summary>Whether the player can still have the package. A limited one gets its record on first asking.</summary>
    public static bool IsLeftFor(this IapConfigTemplate row, UserEntry user)
    {
        if (row.buyCount == 0)
            return true;
        // TryAdd keeps an existing record and its count, so the lookup below finds an entry either
        // way.
        user.PackageData.TryAdd(row.iapID, new IapPackageData { ItemKey = row.iapID });
        return user.PackageData[row.iapID].PurchaseCount < row.buyCount;
    }

    /// <summary>
    /// "Coin,500" becomes (Coin, 500). A trailing semicolon leaves an empty entry, which throws.
    /// </summary>
    public static List<(GameToolsType Type, int Count)> Rewards(this IapConfigTemplate row) =>
    [
        .. row.reward.Split(';').Select(entry => entry.Split(',') is [var type, var count]
            ? (Enum.Parse<GameToolsType>(type), int.Parse(count, CultureInfo.InvariantCulture))
            : throw new InvalidDataException($"The reward \"{entry}\" of package {row.key} is not a type and a count.")),
    ];

    public static Color PanelColor(this IapConfigTemplate row)
    {
        // Channels run from 0 to 255, so "255,51,0,255" becomes (1, 0.2, 0, 1); all four must be
        // present.
        var parts = Array.ConvertAll(row.bgColor.Split(','), part => float.Parse(part, CultureInfo.InvariantCulture) / 255);
        return new Color(parts[0], parts[1], parts[2], parts[3]);
    }

    /// <summary>What a tapped package answers, since the store sells nothing.</summary>
    public static void TellJustForShow(BehaviourController card)
    {
        SoundManager.ExecuteEvent(ButtonSound);
        card.SendCommand(new CommonTipCommand(NoticeKey));
    }

    public static string DiscountText(float fraction) => FormattableString.Invariant($"-{fraction * 100:0.##}%");
}
