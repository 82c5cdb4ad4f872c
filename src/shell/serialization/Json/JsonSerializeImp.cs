/*
 * Writes object graphs as JSON text to the context's writer and reads them back through the
 * context's parser. The Serialize and Deserialize methods mirror each other: they handle the
 * punctuation and leave each element or field to the descriptor or field operations they are
 * given. WriteJoined and ReadJoined hold the shared layout of lists, dictionaries and objects. All
 * reading moves one shared cursor, so each reader must stop just behind its own value. Class
 * instances get an id when first written and are registered under it when read, which lets repeats
 * and cycles point back to the same object.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using KORVEL.Internal;

namespace Shell.Serialization;

/// <summary>
/// The JSON format, in a dialect of its own: an object carries a "$ref" id and a repeat is a bare $id, booleans are quoted, and
/// empty text is null.
/// </summary>
public sealed partial class JsonSerializeImp(SerializeContext context) : BaseSerializerImplementations(context)
{
    private const string IdMember = "$ref";

    private JsonParser _jsonParser => _context.tr;
    private TextWriter tw => _context.tw;

    /// <summary>
    /// Undoes just the two escapes that Quote makes, in one pass from left to right. Any other
    /// escape, such as a backslash followed by n, stays as two characters.
    /// </summary>
    [GeneratedRegex("""\\(["\\])""")]
    private static partial Regex Escape { get; }

    public override bool CheckIsObjectEnd() => false;

    /// <summary>
    /// A repeat is written whole, for example as $4, and the caller must add nothing. Otherwise
    /// nothing is written, and the caller has to put the id into the object it opens.
    /// </summary>
    public override bool CheckAndWriteRef(object value, out int id)
    {
        var repeated = WasWritten(value, out id);
        if (repeated)
            tw.Write($"${id}");
        return repeated;
    }

    /// <summary>
    /// Skips no white space, so the cursor must already be on the value. When there is no dollar
    /// sign nothing is consumed and the id is NoId.
    /// </summary>
    public override bool ReadAndCheckRef(out int id)
    {
        var repeated = _jsonParser.SkipChar('$');
        id = repeated ? ReadNumber<int>() : NoId;
        return repeated;
    }

    public override void SerializeClass<T>(T? value, HaveFieldsTypeBaseDescriptor<T> descriptor) where T : default
    {
        if (WriteIfNull(value) || CheckAndWriteRef(value!, out var id))
            return;
        // The id goes ahead of the fields so that a reader has registered the object before it
        // meets a field that points back to it.
        tw.Write($"{{\"{IdMember}\":{id}");
        // WriteJoined puts commas only between fields, so the one after the id is added here; an
        // object without fields is just {"$ref":4}.
        if (descriptor._fields.Count > 0)
            tw.Write(',');
        SerializeHaveFieldsType(value!, descriptor, descriptor._fields);
        tw.Write('}');
    }

    /// <summary>
    /// A struct is copied by value and has no identity to preserve, so it gets no id, as in
    /// {"X":1,"Y":2}.
    /// </summary>
    public override void SerializeStruct<T>(T value, HaveFieldsTypeBaseDescriptor<T> descriptor)
    {
        tw.Write('{');
        SerializeHaveFieldsType(value, descriptor, descriptor._fields);
        tw.Write('}');
    }

    /// <summary>
    /// Writes no braces, since SerializeClass and SerializeStruct each open the object in their own
    /// way.
    /// </summary>
    public override void SerializeHaveFieldsType<T>(
        T value, HaveFieldsTypeBaseDescriptor<T> descriptor, List<FieldDesc> fields) =>
        WriteJoined("", fields, "", entry =>
        {
            WriteName(entry.field.Name);
            descriptor._fieldOps.WriteField(ref value, entry, _context);
        });

    public override void SerializeArray<E>(E[]? value, ITypeDescriptor<E> element) =>
        WriteJoined("[", value, "]", item => element.WriteSelfStructureGeneric(item, _context));

    public override void SerializeList<T, E>(T? value, ITypeDescriptor<E> element) where T : class =>
        WriteJoined("[", value, "]", item => element.WriteSelfStructureGeneric(item, _context));

    public override void SerializeDictionary<T, K, V>(T? value, ITypeDescriptor<K> keys, ITypeDescriptor<V> values)
        where T : class =>
        WriteJoined("{", value, "}", pair =>
        {
            // Keys are quoted whatever their type, so the key 42 is written as "42", the form that
            // ReadKey demands.
            WriteName(TextOf(pair.Key));
            values.WriteSelfStructureGeneric(pair.Value, _context);
        });

    public override void SerializeString(string? text) => tw.Write(string.IsNullOrEmpty(text) ? "null" : Quote(text));

    public override void SerializeBinaryData<T>(T? value) where T : default
    {
        if (!WriteIfNull(value))
            TypeDescriptorCreator.GetFallback(value!.GetType()).WriteSelfStructure(value, _context);
    }

    /// <summary>
    /// The number 5 is written bare, true as "true" and an enum as its quoted name.
    /// DeserializeSimple relies on this, as it takes anything unquoted for a number.
    /// </summary>
    public override void SerializeSimple<T>(T value) => tw.Write(value switch
    {
        null => Quote("null"),
        bool flag => Quote(flag ? "true" : "false"),
        char or Enum => Quote(TextOf(value)),
        _ => TextOf(value),
    });

    /// <summary>
    /// A class that is not a repeat is read like a struct, because DeserializeHaveFieldsType deals
    /// with the id member itself.
    /// </summary>
    public override T? DeserializeClass<T>(HaveFieldsTypeBaseDescriptor<T> descriptor) where T : default =>
        ReadAndCheckRef(out var id) ? Recall<T>(id) : DeserializeStruct(descriptor);

    public override T? DeserializeStruct<T>(HaveFieldsTypeBaseDescriptor<T> descriptor) where T : default =>
        _jsonParser.CheckIsNull() ? default : DeserializeHaveFieldsType(descriptor, descriptor._fieldDict);

    public override T DeserializeHaveFieldsType<T>(
        HaveFieldsTypeBaseDescriptor<T> descriptor, Dictionary<string, FieldDesc> fields)
    {
        // Needs a parameterless constructor. Fields absent from the text keep the values it gave
        // them. The callback below captures this variable, so fields set through the reference
        // also reach the returned value when T is a struct.
        var instance = Activator.CreateInstance<T>();
        ReadJoined('{', '}', () =>
        {
            var name = ReadText();
            _jsonParser.Expect(':');
            // Tested before the field lookup. Registering at once, not after the closing brace,
            // lets a nested $4 find the object that is still being filled.
            if (name == IdMember)
                refKeeper.RegisterObj(ReadNumber<int>(), instance!);
            else if (fields.TryGetValue(name, out var entry))
                descriptor._fieldOps.ReadField(ref instance, entry, _context);
            else
                _jsonParser.SkipMissingObject();
        });
        return instance;
    }

    /// <summary>
    /// The length is unknown until the closing bracket, so the items are gathered in a list first.
    /// A null list gives a null array.
    /// </summary>
    public override E[]? DeserializeArray<E>(ITypeDescriptor<E> element) => DeserializeList<List<E>, E>(element)?.ToArray();

    public override T? DeserializeList<T, E>(ITypeDescriptor<E> element) where T : class
    {
        if (_jsonParser.CheckIsNull())
            return null;
        var list = Activator.CreateInstance<T>();
        ReadJoined('[', ']', () => list.Add(element.ReadSelfStructureGeneric(_context)));
        return list;
    }

    public override T? DeserializeDictionary<T, K, V>(ITypeDescriptor<K> keys, ITypeDescriptor<V> values) where T : class
    {
        if (_jsonParser.CheckIsNull())
            return null;
        var dictionary = Activator.CreateInstance<T>();
        ReadJoined('{', '}', () =>
        {
            var key = ReadKey(keys);
            _jsonParser.Expect(':');
            // On a Dictionary, Add throws when the text holds the same key twice.
            dictionary.Add(key, values.ReadSelfStructureGeneric(_context));
        });
        return dictionary;
    }

    /// <summary>
    /// Only a bare null counts as null; the quoted "null" is text of four letters.
    /// </summary>
    public override string? DeserializeString() => _jsonParser.CheckIsNull() ? null : ReadText();

    public override T? DeserializeBinaryData<T>() where T : default =>
        (T?)TypeDescriptorCreator.GetFallback(typeof(T)).ReadSelfStructure(_context);

    public override T DeserializeSimple<T>()
    {
        _jsonParser.SkipWhitespace();
        // Quoted text may still be a number: the dictionary key "42" comes this way and ends in
        // ParseNumber.
        if (_jsonParser.CurrenChar != '"')
            return ReadNumber<T>();
        var text = ReadText();
        if (typeof(T).IsEnum)
            return (T)Enum.Parse(typeof(T), text);
        return typeof(T) == typeof(bool) ? (T)(object)bool.Parse(text) : ParseNumber<T>(text);
    }

    private static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// Backslashes are doubled first. In the other order a"b would become a\\"b, where the reader
    /// takes the two backslashes as one escape and ends the text at the quote mark.
    /// </summary>
    private static string Quote(string text) => $"\"{text.Replace(@"\", @"\\").Replace("\"", "\\\"")}\"";

    /// <summary>
    /// The invariant culture makes the decimal point the same on every system. Whole numbers accept
    /// only digits and a leading sign, so "1.5" read as an int throws, as does empty text.
    /// </summary>
    private static T ParseNumber<T>(ReadOnlySpan<char> text)
    {
        var culture = CultureInfo.InvariantCulture;
        try
        {
            // The object cast in the byte case makes every case box its own type; without it the
            // cases would share double as their common type, which does not convert to T.
            return (T)(Type.GetTypeCode(typeof(T)) switch
            {
                TypeCode.Single => float.Parse(text, culture),
                TypeCode.Double => double.Parse(text, culture),
                TypeCode.Int64 => long.Parse(text, NumberStyles.AllowLeadingSign, culture),
                TypeCode.Int32 => int.Parse(text, NumberStyles.AllowLeadingSign, culture),
                TypeCode.Byte => (object)(byte)int.Parse(text, NumberStyles.AllowLeadingSign, culture),
                _ => throw BinaryExtensions.NotSupported(typeof(T).Name),
            });
        }
        catch (Exception error)
        {
            Log.Error($"{text} => {typeof(T)} was not in a correct format\n{error.Message}\n{error.StackTrace}");
            throw;
        }
    }

    /// <summary>
    /// When no number starts at the cursor the parser returns empty text, and ParseNumber then logs
    /// and throws.
    /// </summary>
    private T ReadNumber<T>() => ParseNumber<T>(_jsonParser.ReadNumber());

    private string ReadText() => Escape.Replace(_jsonParser.ReadQuoted().ToString(), "$1");

    /// <summary>
    /// DeserializeSimple would accept a bare number, so for keys other than strings the opening
    /// quote mark is checked here. String keys are left to their own reader.
    /// </summary>
    private K ReadKey<K>(ITypeDescriptor<K> keys) => typeof(K) == typeof(string) || _jsonParser.CurrenChar == '"'
        ? keys.ReadSelfStructureGeneric(_context)
        : throw new FormatException("Invalid key type");

    private void WriteName(string name) => tw.Write(Quote(name) + ":");

    /// <summary>
    /// True means that null has been written and the caller must write nothing more.
    /// </summary>
    private bool WriteIfNull(object? value)
    {
        if (value is null)
            tw.Write("null");
        return value is null;
    }

    /// <summary>
    /// Null items give null without brackets, no items give [], and 1, 2, 3 give [1,2,3].
    /// </summary>
    private void WriteJoined<E>(string open, IEnumerable<E>? items, string close, Action<E> write)
    {
        if (WriteIfNull(items))
            return;
        tw.Write(open);
        foreach (var (position, item) in items!.Index())
        {
            if (position > 0)
                tw.Write(',');
            write(item);
        }
        tw.Write(close);
    }

    /// <summary>
    /// Expect and the skip after each comma put the cursor on the first unit of an item. The
    /// closing unit is tested at the start of each turn, so both [] and a trailing comma, as in
    /// [1,2,], are accepted. If a comma is missing or the text breaks off after an item, the loop
    /// ends and the last Expect throws.
    /// </summary>
    private void ReadJoined(char open, char close, Action readItem)
    {
        _jsonParser.Expect(open);
        while (_jsonParser.CurrenChar != close)
        {
            readItem();
            _jsonParser.SkipWhitespace();
            if (!_jsonParser.SkipChar(','))
                break;
            _jsonParser.SkipWhitespace();
        }
        _jsonParser.Expect(close);
    }
}
