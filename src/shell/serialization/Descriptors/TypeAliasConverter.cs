namespace KORVEL;

/// <summary>Turns a type's full name into the text that source code would use for it.</summary>
public static class TypeAliasConverter
{
    private static readonly Dictionary<string, string> TypeAliases = new()
    {
        ["System.Byte"] = "byte",
        ["System.SByte"] = "sbyte",
        ["System.Int16"] = "short",
        ["System.UInt16"] = "ushort",
        ["System.Int32"] = "int",
        ["System.UInt32"] = "uint",
        ["System.Int64"] = "long",
        ["System.UInt64"] = "ulong",
        ["System.Single"] = "float",
        ["System.Double"] = "double",
        ["System.Decimal"] = "decimal",
        ["System.Object"] = "object",
        ["System.Char"] = "char",
        ["System.String"] = "string",
        ["System.Boolean"] = "bool",
        ["System.Void"] = "void",
        ["System.Collections.Generic.List`1"] = "List",
        ["System.Collections.Generic.Dictionary`2"] = "Dictionary",
    };

    public static string? GetTypeAlias(string? fullName)
    {
        if (string.IsNullOrEmpty(fullName))
            return fullName;
        if (fullName.CustomEndsWith("[]"))
            return GetTypeAlias(fullName[..^2]) + "[]";
        var open = fullName.IndexOf("[[", StringComparison.Ordinal);
        if (open < 0)
            return TypeAliases.GetValueOrDefault(fullName, fullName);

        var head = fullName[..open];
        var arguments = SplitOutsideBrackets(fullName[(open + 1)..^1])
            .Select(qualified => GetTypeAlias(SplitOutsideBrackets(qualified[1..^1]).First()));
        return head == "System.Nullable`1"
            ? arguments.First() + "?"
            : $"{TypeAliases.GetValueOrDefault(head, head.Split('`')[0])}<{string.Join(", ", arguments)}>";
    }

    private static IEnumerable<string> SplitOutsideBrackets(string text)
    {
        var (depth, start) = (0, 0);
        for (var i = 0; i < text.Length; i++)
        {
            depth += text[i] switch { '[' => 1, ']' => -1, _ => 0 };
            if (depth > 0 || text[i] != ',')
                continue;
            yield return text[start..i];
            start = i + 1;
        }
        yield return text[start..];
    }
}
