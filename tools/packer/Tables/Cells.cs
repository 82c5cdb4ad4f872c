/*
 * Holds the yes-or-no checks that the table rules apply to the raw text of a cell, so that a
 * malformed cell stops the packing. The wording of the complaint belongs to the rule, not to the
 * check.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Game.App;
using Game.Rules;

namespace Packer.Tables;

/// <summary>Checks the text cells that the game will take apart.</summary>
internal static class Cells
{
    /// <summary>
    /// Digits only: "12" passes, while "-1", " 1", an empty cell and anything above int.MaxValue
    /// fail.
    /// </summary>
    public static bool IsWhole(string cell) => int.TryParse(cell, NumberStyles.None, CultureInfo.InvariantCulture, out _);

    public static bool IsNumber(string cell) =>
        float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number);

    public static bool IsPoint(string cell) => cell.Split(';') is [var x, var y] && IsNumber(x) && IsNumber(y);

    public static bool IsColor(string cell) =>
        cell.Split(',') is { Length: 4 } channels && channels.All(channel => byte.TryParse(channel, out _));

    /// <summary>
    /// Compares with the names themselves, because Enum.TryParse would also accept a numeral.
    /// </summary>
    public static bool IsLevel(string cell) => Enum.GetNames<PageNumber>().Contains(cell) && cell.StartsWith("Level");

    /// <summary>
    /// TryParse takes any numeral that fits the enum, so IsDefined has to turn away undeclared
    /// values.
    /// </summary>
    public static bool IsRewardList(string cell) => cell.Split(';').All(reward =>
        reward.Split(',') is [var type, var count]
        && Enum.TryParse<GameToolsType>(type, out var kind) && Enum.IsDefined(kind) && IsWhole(count));

    public static bool HasSoundEscapes(string cell)
    {
        try
        {
            Regex.Unescape(cell);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
