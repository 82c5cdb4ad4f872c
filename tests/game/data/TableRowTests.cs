/*
 * Fills each kind of table row through reflection, writes it, and reads the bytes twice: by hand
 * in column order, then through the row's own reader. Both passes are needed, because a writer and
 * a reader that swapped the same two columns would agree with each other, and only the reading by
 * hand would notice. Columns gives the order, ValueOf the value expected in each column, and Read
 * the stored form of one column.
 */
using System.Reflection;

namespace Game.Tests.Data;

/// <summary>
/// Each table row writes and reads its columns by hand. A row filled with a different value in every column must be
/// stored in the order its class declares them, which is the stored order, and read back column for column.
/// </summary>
public sealed class TableRowTests
{
    /// <summary>
    /// Rows are listed by hand, so a new kind of row is tested only once it is added here.
    /// </summary>
    public static TheoryData<Type> Rows() =>
    [
        typeof(RecipeTemplate), typeof(CustomerTemplate), typeof(IapConfigTemplate), typeof(ItemConfigTemplate),
        typeof(StarBoxTemplate), typeof(StringTemplate),
    ];

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_is_stored_in_the_order_of_its_columns_and_read_back_column_for_column(Type type)
    {
        var columns = Columns(type);
        var row = (ConfigRow)Activator.CreateInstance(type)!;
        for (var i = 0; i < columns.Count; i++)
            columns[i].SetValue(row, ValueOf(columns[i], i));

        using var stored = new MemoryStream();
        // Disposing the writer flushes it, and leaveOpen keeps the stream usable for both
        // readings.
        using (var writer = new BinaryWriter(stored, System.Text.Encoding.UTF8, leaveOpen: true))
            row.WriteToStream(writer);

        stored.Position = 0;
        using var reader = new BinaryReader(stored);
        var inOrder = columns.Select(column => (column.Name, Read(reader, column))).ToList();
        Assert.Equal(columns.Select((column, i) => (column.Name, ValueOf(column, i))), inOrder);
        // Ending exactly at the end shows that no bytes were written beyond those the columns
        // account for.
        Assert.Equal(stored.Length, stored.Position);

        stored.Position = 0;
        var read = (ConfigRow)Activator.CreateInstance(type)!;
        if (read is StringTemplate)
            read.UpdateFromStreamUseLanguage(reader, "all");
        else
            read.UpdateFromStream(reader);
        var loaded = columns.Where(column => column.Name != nameof(StringTemplate.current));
        Assert.Equal(loaded.Select(column => column.GetValue(row)), loaded.Select(column => column.GetValue(read)));
    }

    /// <summary>The key, then the columns that the row's base class declares, in their order.</summary>
    private static List<PropertyInfo> Columns(Type type) =>
    [
        typeof(ConfigRow).GetProperty(nameof(ConfigRow.key))!,
        .. type.BaseType!.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly),
    ];

    /// <summary>
    /// The index goes into every value, so two swapped columns of one type cannot pass: index 2
    /// gives 15 for an int and 2.5 for a float.
    /// </summary>
    private static object ValueOf(PropertyInfo column, int index) => column.PropertyType switch
    {
        var type when type == typeof(int) => index * 7 + 1,
        var type when type == typeof(float) => index + 0.5f,
        _ => $"{column.Name} {index}",
    };

    private static object Read(BinaryReader reader, PropertyInfo column)
    {
        // A language column is stored as its name, a 64-bit size and the text.
        if (StringTemplate.Languages.Contains(column.Name))
        {
            Assert.Equal(column.Name, reader.ReadString());
            var size = reader.ReadInt64();
            var start = reader.BaseStream.Position;
            var text = reader.ReadString();
            // The size covers the length prefix of the string as well as its characters, so "ab"
            // counts 3 bytes.
            Assert.Equal(size, reader.BaseStream.Position - start);
            return text;
        }

        // Whatever is neither int nor float is taken as text, here and in ValueOf, so a column of
        // a new type needs a case in both.
        return column.PropertyType switch
        {
            var type when type == typeof(int) => reader.ReadInt32(),
            var type when type == typeof(float) => reader.ReadSingle(),
            _ => reader.ReadString(),
        };
    }
}
