using System.Text.RegularExpressions;

namespace KORVEL;

/// <summary>A text column of one language: its name, a 64-bit size and the text, so that other languages can skip it.</summary>
public static class StringFieldExtension
{
    private const string AllLanguages = "all";

    /// <summary>Backslash escapes in the content are resolved.</summary>
    public static void WriteLanguageField(this BinaryWriter bw, string language, string? content)
    {
        var text = BinaryExtensions.Collect(writer => writer.Write(Regex.Unescape(content ?? "")));
        bw.Write(language);
        bw.Write((long)text.Length);
        bw.Write(text);
    }

    /// <summary>Null when the column is of another language.</summary>
    public static string? ReadLanguageField(this BinaryReader br, string? language)
    {
        var stored = br.ReadString();
        var size = br.ReadInt64();
        if (language == AllLanguages || language == stored)
            return br.ReadString();
        if (size < 0)
            throw new InvalidDataException($"Negative size of the {stored} text");
        if (size <= br.Remaining())
            br.BaseStream.Position += size;
        return null;
    }
}

/// <summary>One language's text with its place in a table file.</summary>
public record struct LanguageField(string language, long offset, string? value)
{
    public static implicit operator string?(LanguageField field) => field.value;
}
