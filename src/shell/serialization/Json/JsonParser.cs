namespace KORVEL.Internal;

/// <summary>A cursor over JSON text, which it scans in place.</summary>
public sealed class JsonParser(string json)
{
    public int index;

    /// <summary>The unit under the cursor, or zero at the end.</summary>
    public char CurrenChar => AtEnd ? '\0' : json[index];

    private bool AtEnd => index >= json.Length;

    public ReadOnlySpan<char> Slice(int start, int length) => json.AsSpan(start, length);

    public bool SkipChar(char unit) => TryReadLiteral([unit]);

    public bool CheckIsNull() => TryReadLiteral("null") || TryReadLiteral("Null");

    public bool TryReadLiteral(ReadOnlySpan<char> literal)
    {
        if (!json.AsSpan(index).StartsWith(literal))
            return false;
        index += literal.Length;
        return true;
    }

    /// <summary>Also passes over line breaks that were left as escapes.</summary>
    public void SkipWhitespace()
    {
        while (char.IsWhiteSpace(CurrenChar))
            index++;
        while (CurrenChar == '\\')
            Step();
    }

    public void Expect(char unit)
    {
        SkipWhitespace();
        Require(unit);
        SkipWhitespace();
    }

    /// <summary>The text between two quote marks, still escaped. White space inside them belongs to it.</summary>
    public ReadOnlySpan<char> ReadQuoted()
    {
        SkipWhitespace();
        Require('"');
        var start = index;
        ReadToStringEnd();
        var text = Slice(start, index - start);
        Expect('"');
        return text;
    }

    public ReadOnlySpan<char> ReadNumber()
    {
        var start = index;
        ReadToNumberEnd();
        return Slice(start, index - start);
    }

    public void ReadToStringEnd()
    {
        while (!AtEnd && CurrenChar != '"')
            Step();
    }

    public void ReadToObjectEnd() => ReadToClosing('{', '}');

    public void ReadToCollectionEnd() => ReadToClosing('[', ']');

    /// <summary>True when the number has a decimal point.</summary>
    public bool ReadToNumberEnd()
    {
        var start = index;
        while (CurrenChar is (>= '0' and <= '9') or '-' or '.' or 'E' or 'e'
            || (CurrenChar == '+' && index > start && json[index - 1] is 'E' or 'e'))
            index++;
        return Slice(start, index - start).Contains('.');
    }

    /// <summary>Passes over the value of a member that the type does not have.</summary>
    public void SkipMissingObject()
    {
        if (CurrenChar == '"')
            ReadQuoted();
        else if (SkipChar('['))
        {
            ReadToCollectionEnd();
            Expect(']');
        }
        else if (SkipChar('{'))
        {
            ReadToObjectEnd();
            Expect('}');
        }
        else if (!CheckIsNull())
        {
            SkipChar('$');
            ReadToNumberEnd();
        }
    }

    private void Require(char unit)
    {
        if (!SkipChar(unit))
            throw new FormatException($"Expected '{unit}' at position {index}");
    }

    private void Step() => index = Math.Min(json.Length, index + (CurrenChar == '\\' ? 2 : 1));

    private void ReadToClosing(char open, char close)
    {
        for (var depth = 0; !AtEnd; Step())
        {
            if (SkipChar('"'))
                ReadToStringEnd();
            else if (CurrenChar == open)
                depth++;
            else if (CurrenChar == close && depth-- == 0)
                return;
        }
    }
}
