/*
 * Turns CSV files into typed rows by matching the header's names to the properties of the row
 * type. A caller first shapes the source with Without and Expect, which return the same instance
 * for chaining, and then calls Read. Each cell is parsed by its property's type and then held
 * against the rules for its column. The first fault ends the reading with an exception that names
 * the file and line.
 */
using System.Globalization;
using System.Reflection;
using Game.Data;

namespace Packer.Tables;

/// <summary>Reads the rows of one table from CSV files whose first line names the columns.</summary>
internal sealed class TableSource<TRow> where TRow : ConfigRow, new()
{
    /// <summary>
    /// Looks each property up again on the type that declares it, since a property reflected
    /// through a derived class does not expose a base class's private setter.
    /// </summary>
    private readonly Dictionary<string, PropertyInfo> _columns = typeof(TRow).GetProperties()
        .Select(property => property.DeclaringType!.GetProperty(property.Name)!)
        .ToDictionary(property => property.Name);

    /// <summary>
    /// Kept in the order of the Expect calls; when a cell breaks several rules, the earliest one
    /// words the message.
    /// </summary>
    private readonly List<(string Column, Func<string, bool> Accepts, string Expected)> _rules = [];

    public TableSource() => Expect(nameof(ConfigRow.key), key => key != "", "a key");

    /// <summary>Takes a column out of the files: it is filled in by the packer.</summary>
    public TableSource<TRow> Without(string column)
    {
        _columns.Remove(column);
        return this;
    }

    public TableSource<TRow> Expect(string column, Func<string, bool> accepts, string expected)
    {
        _rules.Add((column, accepts, expected));
        return this;
    }

    /// <summary>
    /// Keys must be unique across all the files together, so firstUse outlives the loop over a
    /// single file.
    /// </summary>
    public List<TRow> Read(IEnumerable<SourceFile> files)
    {
        List<TRow> rows = [];
        Dictionary<string, CsvRow> firstUse = [];
        foreach (var file in files)
        {
            var lines = CsvFile.Read(file);
            if (lines.FirstOrDefault() is not { } header || !header.Cells.Order().SequenceEqual(_columns.Keys.Order()))
                throw file.Error(lines.FirstOrDefault()?.Line ?? 1, $"Name the columns {string.Join(", ", _columns.Keys)}.");

            foreach (var line in lines.Skip(1))
            {
                rows.Add(ReadRow(header.Cells, line));
                var key = rows[^1].key;
                if (!firstUse.TryAdd(key, line))
                    throw file.Error(line.Line,
                        $"Column key: \"{key}\" is already on line {firstUse[key].Line} of {firstUse[key].File.Path}.");
            }
        }
        return rows;
    }

    private TRow ReadRow(IReadOnlyList<string> names, CsvRow line)
    {
        if (line.Cells.Count != names.Count)
            throw line.File.Error(line.Line, $"This row has {line.Cells.Count} columns, not {names.Count}.");

        var row = new TRow();
        foreach (var (name, cell) in names.Zip(line.Cells))
        {
            var (value, expected) = Parse(cell, _columns[name].PropertyType);
            // Rules see only cells that parsed. If none is broken, Find returns a default tuple
            // whose Expected is null, which lets the cell through.
            if (value is not null)
                expected = _rules.Find(rule => rule.Column == name && !rule.Accepts(cell)).Expected;
            if (expected is not null)
                throw line.File.Error(line.Line, $"Column {name}: \"{cell}\" is not {expected}.");
            _columns[name].SetValue(row, value);
        }
        return row;
    }

    private static (object? Value, string? Expected) Parse(string cell, Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Int32 =>
            int.TryParse(cell, CultureInfo.InvariantCulture, out var whole) ? (whole, null) : (null, "a whole number"),
        TypeCode.Single => Cells.IsNumber(cell) ? (float.Parse(cell, CultureInfo.InvariantCulture), null) : (null, "a number"),
        _ => (cell, null),
    };
}
