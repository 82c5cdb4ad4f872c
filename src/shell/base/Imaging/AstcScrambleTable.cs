namespace KORVEL;

/// <summary>For each of the twelve ASTC weight ranges, a row of 32 that gives the code of each weight in rising order.</summary>
public static class AstcScrambleTable
{
    private const int RowLength = 32;

    public static readonly float[] ScrambleTable =
        [.. new[] { 2, 3, 4, 5, 6, 8, 10, 12, 16, 20, 24, 32 }.SelectMany(Row).Select(code => (float)code)];

    // A code is a trit or quint above some plain bits, of which the lowest mirrors the value into the upper half.
    private static IEnumerable<int> Row(int levels)
    {
        var plain = levels & -levels;
        var codes = Enumerable.Range(0, levels);
        if (plain > 1 && plain < levels)
        {
            var lowerHalf = codes.Where(int.IsEvenInteger).OrderBy(code => code % plain);
            codes = lowerHalf.Concat(lowerHalf.Reverse().Select(code => code + 1));
        }
        return codes.Concat(new int[RowLength - levels]);
    }
}
