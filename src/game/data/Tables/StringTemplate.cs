/*
 * Holds the game's texts, with fifteen language slots in a row and one resolved text in current.
 * Languages, the indices of the properties and the loops that write and read the slots share one
 * order, which is also the order in the stream. Loading names a language, fills the slots and
 * leaves the text to show in current.
 */
namespace Game.Data;

/// <summary>Every text of the game. It is always loaded for one language.</summary>
public sealed class StringTemplateByte : ConfigTable<StringTemplateByte, StringTemplate>
{
    public const string DefaultLanguage = nameof(StringTemplate.English);
}

/// <summary>A row of <see cref="StringTemplateByte"/>.</summary>
public sealed class StringTemplate : StringTemplateBase;

/// <summary>The columns of <see cref="StringTemplate"/>. Those of the languages that were not loaded are null.</summary>
public abstract class StringTemplateBase : ConfigRow
{
    /// <summary>The languages in the order in which they are stored.</summary>
    public static readonly IReadOnlyList<string> Languages =
    [
        nameof(ChineseSimplified), nameof(ChineseTraditional), nameof(English), nameof(Russian), nameof(Japanese),
        nameof(Korean), nameof(Portuguese), nameof(Spanish), nameof(Vietnamese), nameof(Thai),
        nameof(Indonesian), nameof(Turkish), nameof(Arabic), nameof(German), nameof(French),
    ];

    /// <summary>
    /// Sized from Languages, so a new language needs an entry there and a property with the same
    /// index; one put in the middle shifts the indices after it.
    /// </summary>
    private readonly string?[] _texts = new string?[Languages.Count];

    /// <summary>The text in the language that was loaded.</summary>
    public string current { get; set; } = "";

    public string? ChineseSimplified { get => _texts[0]; internal set => _texts[0] = value; }
    public string? ChineseTraditional { get => _texts[1]; internal set => _texts[1] = value; }
    public string? English { get => _texts[2]; internal set => _texts[2] = value; }
    public string? Russian { get => _texts[3]; internal set => _texts[3] = value; }
    public string? Japanese { get => _texts[4]; internal set => _texts[4] = value; }
    public string? Korean { get => _texts[5]; internal set => _texts[5] = value; }
    public string? Portuguese { get => _texts[6]; internal set => _texts[6] = value; }
    public string? Spanish { get => _texts[7]; internal set => _texts[7] = value; }
    public string? Vietnamese { get => _texts[8]; internal set => _texts[8] = value; }
    public string? Thai { get => _texts[9]; internal set => _texts[9] = value; }
    public string? Indonesian { get => _texts[10]; internal set => _texts[10] = value; }
    public string? Turkish { get => _texts[11]; internal set => _texts[11] = value; }
    public string? Arabic { get => _texts[12]; internal set => _texts[12] = value; }
    public string? German { get => _texts[13]; internal set => _texts[13] = value; }
    public string? French { get => _texts[14]; internal set => _texts[14] = value; }

    public override void WriteToStream(BinaryWriter bw)
    {
        bw.Write(key);
        bw.Write(current);
        // The language name goes with its text, as ReadLanguageField is later asked for a field by
        // language.
        for (var i = 0; i < _texts.Length; i++)
            bw.WriteLanguageField(Languages[i], _texts[i]!);
    }

    public override void UpdateFromStream(BinaryReader br) => UpdateFromStreamUseLanguage(br, StringTemplateByte.DefaultLanguage);

    public override void UpdateFromStreamUseLanguage(BinaryReader br, string language)
    {
        key = br.ReadString();
        // The stored text stays in current if no slot yields one.
        current = br.ReadString();
        for (var i = 0; i < _texts.Length; i++)
        {
            // Reads all the slots, wanted or not, so that the reader ends where the next row
            // begins.
            _texts[i] = br.ReadLanguageField(language);
            // For "Japanese", slot 4 holds the text and replaces current; a null slot leaves it
            // alone.
            current = _texts[i] ?? current;
        }
    }
}
