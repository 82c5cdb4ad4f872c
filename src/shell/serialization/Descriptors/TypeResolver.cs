using System.Reflection;

namespace KORVEL;

/// <summary>What is known of one type: its serialized fields in order and by name, or its encoding if it is simple.</summary>
public static class TypeResolver<T>
{
    private const string EngineNamespace = "Engine.";
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The type's own fields in declaration order, then those of its bases, nearest first.</summary>
    public static List<FieldDesc> FieldDescArray => field ??= CheckSerializableFields();

    /// <summary>The same fields under their names and former names.</summary>
    public static Dictionary<string, FieldDesc> FieldDescDict => field ??= IndexByName();

    public static void Write(T value, BinaryWriter writer)
    {
        if (!BinaryExtensions.TryWrite(writer, value))
            throw BinaryExtensions.NotSupported(typeof(T).Name);
    }

    public static T Read(BinaryReader reader) => (T)BinaryExtensions.Read(reader, typeof(T));

    private static List<FieldDesc> CheckSerializableFields()
    {
        var fields = new List<FieldDesc>();
        var names = new Dictionary<string, FieldInfo>();
        for (var owner = typeof(T); owner is not null; owner = owner.BaseType)
            foreach (var member in owner.GetFields(OwnFields).Where(TakesPart).OrderBy(member => member.MetadataToken))
            {
                // A clash of names must fail when writing too, not first when the data is read back.
                foreach (var name in NamesOf(member))
                    names.Add(name, member);
                fields.Add(new(member, TypeDescriptorCreator.Get(member.FieldType)));
            }
        return fields;
    }

    private static Dictionary<string, FieldDesc> IndexByName() =>
        FieldDescArray.SelectMany(entry => NamesOf(entry.field), (entry, name) => (name, entry)).ToDictionary();

    private static string[] NamesOf(FieldInfo member) =>
        member.GetCustomAttribute<FormerNameAttribute>() is { Name.Length: > 0 } former
            ? [member.Name, former.Name]
            : [member.Name];

    private static bool TakesPart(FieldInfo member)
    {
        if (member.IsDefined(typeof(NonSerializedAttribute)))
            return false;
        var isEngineType = typeof(T).FullName!.StartsWith(EngineNamespace, StringComparison.Ordinal);
        return !member.IsPrivate
            || (member.DeclaringType == typeof(T) && (isEngineType || member.IsDefined(typeof(SerializedAttribute))));
    }
}
