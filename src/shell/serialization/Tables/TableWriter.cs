namespace KORVEL;

/// <summary>Makes table files: a row count, then the rows.</summary>
public static class TableWriter
{
    public static byte[] ToBytes<T>(IEnumerable<T> rows) where T : IRawData =>
        ToBytes(rows, (row, writer) => row.WriteToStream(writer));

    public static byte[] ToBytes<T>(IEnumerable<T> rows, Action<T, BinaryWriter> writeRow) =>
        BinaryExtensions.Collect(writer => rows.ToArray().WriteTo(writer, writeRow));
}
