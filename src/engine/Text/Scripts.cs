using System.Globalization;

namespace Engine.Text;

/// <summary>The rules of the writing systems we show: where a line may break, and which way characters run.</summary>
internal static class Scripts
{
    private const string NeverFirst = "、。，．！？：；）」』】》〉…ー～・々ぁぃぅぇぉっゃゅょァィゥェォッャュョ!?,.:;)%ๆฯ";
    private const string NeverLast = "（「『【《〈(";
    private const char ZeroWidthSpace = '\u200B';

    private enum Flow : byte { Neutral, Left, Right, Number }

    /// <summary>Whether the character only modifies the one before it, and so must share its font.</summary>
    public static bool Attaches(char c) => char.IsLowSurrogate(c)
        || char.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;

    public static bool MayBreak(char before, char after)
    {
        if (after == ' ' || Attaches(after) || NeverFirst.Contains(after) || NeverLast.Contains(before)) return false;
        if (before is ' ' or ZeroWidthSpace || (before == '-' && char.IsLetter(after))) return true;
        if (IsIdeographic(before) || IsIdeographic(after)) return true;

        // Thai has no spaces between words. A leading vowel always starts a syllable, and these vowels end one.
        return IsThai(before) && IsThai(after) && !IsThaiLeadingVowel(before)
            && (IsThaiLeadingVowel(after) || before is 'ะ' or 'ำ' or 'ๆ');
    }

    /// <summary>Whether the first letter is of a right-to-left script.</summary>
    public static bool StartsRightToLeft(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
            if (FlowOf(c) is Flow.Left or Flow.Right)
                return FlowOf(c) == Flow.Right;
        return false;
    }

    /// <summary>The nesting level of each character of a paragraph; odd levels run from right to left.</summary>
    public static byte[] Levels(ReadOnlySpan<char> text, bool rightToLeft)
    {
        var outer = rightToLeft ? Flow.Right : Flow.Left;
        var flows = new Flow[text.Length];
        var lastLetter = outer;
        for (var i = 0; i < text.Length; i++)
        {
            flows[i] = BelongsToNumber(text, i) ? Flow.Number : i > 0 && Attaches(text[i]) ? flows[i - 1] : FlowOf(text[i]);
            if (flows[i] is Flow.Left or Flow.Right) lastLetter = flows[i];
            else if (flows[i] == Flow.Number && lastLetter == Flow.Left) flows[i] = Flow.Left;
        }

        var levels = new byte[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            var flow = flows[i];
            if (flow == Flow.Neutral) flow = Neighbour(i, -1) == Neighbour(i, 1) ? Neighbour(i, 1) : outer;
            levels[i] = (byte)(flow == Flow.Right ? 1 : flow == Flow.Number || rightToLeft ? 2 : 0);
        }
        return levels;

        Flow Neighbour(int index, int step)
        {
            while (index >= 0 && index < flows.Length && flows[index] == Flow.Neutral) index += step;
            return index < 0 || index == flows.Length ? outer : flows[index] == Flow.Left ? Flow.Left : Flow.Right;
        }
    }

    // "12:30", "3/5", "+20" and "50%" stay in one piece inside right-to-left text.
    private static bool BelongsToNumber(ReadOnlySpan<char> text, int i)
    {
        var digitBefore = i > 0 && char.IsDigit(text[i - 1]);
        var digitAfter = i + 1 < text.Length && char.IsDigit(text[i + 1]);
        return char.IsDigit(text[i]) || text[i] switch
        {
            ':' or '/' or '.' or ',' => digitBefore && digitAfter,
            '+' or '-' or '$' or '×' => digitAfter,
            '%' => digitBefore,
            _ => false,
        };
    }

    private static Flow FlowOf(char c) => !char.IsLetter(c) ? Flow.Neutral
        : c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFEFC') ? Flow.Right : Flow.Left;

    private static bool IsIdeographic(char c) => c is (>= '\u3000' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFF60');
    private static bool IsThai(char c) => c is >= '\u0E01' and <= '\u0E5B';
    private static bool IsThaiLeadingVowel(char c) => c is >= 'เ' and <= 'ไ';
}
