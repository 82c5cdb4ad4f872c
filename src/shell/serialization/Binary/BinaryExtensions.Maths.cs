/*
 * Stores rectangles, vectors and colours as their bare components, with no type, count or marker
 * around them. The reader must therefore know what comes next and call the method that matches the
 * writer, in the same component order.
 */
namespace Shell.Serialization;

public static partial class BinaryExtensions
{
    public static void WriteTo(this Rect rect, BinaryWriter writer) =>
        writer.WriteFloats(rect.X, rect.Y, rect.Width, rect.Height);

    public static void WriteTo(this Vec2 vector, BinaryWriter writer) => writer.WriteFloats(vector.X, vector.Y);

    public static void WriteTo(this Vec4 vector, BinaryWriter writer) =>
        writer.WriteFloats(vector.X, vector.Y, vector.Z, vector.W);

    public static void WriteTo(this Color color, BinaryWriter writer) => writer.WriteFloats(color.R, color.G, color.B, color.A);

    /// <summary>
    /// Takes 4 bytes where a Color takes 16, so data written here must be read with ReadColor32,
    /// not ReadColor.
    /// </summary>
    public static void WriteTo(this (byte R, byte G, byte B, byte A) color, BinaryWriter writer) =>
        writer.Write([color.R, color.G, color.B, color.A]);

    /// <summary>
    /// C# evaluates arguments from left to right, so the reads follow the order in which WriteTo
    /// wrote the components.
    /// </summary>
    public static Rect ReadRect(this BinaryReader br) => new(br.ReadSingle(), br.ReadSingle(), br.ReadSingle(), br.ReadSingle());

    public static Vec2 ReadVector2(this BinaryReader br) => new(br.ReadSingle(), br.ReadSingle());

    public static Vec4 ReadVector4(this BinaryReader br) =>
        new(br.ReadSingle(), br.ReadSingle(), br.ReadSingle(), br.ReadSingle());

    public static Color ReadColor(this BinaryReader br) =>
        new(br.ReadSingle(), br.ReadSingle(), br.ReadSingle(), br.ReadSingle());

    public static (byte R, byte G, byte B, byte A) ReadColor32(this BinaryReader br) =>
        (br.ReadByte(), br.ReadByte(), br.ReadByte(), br.ReadByte());

    private static void WriteFloats(this BinaryWriter writer, params ReadOnlySpan<float> values)
    {
        foreach (var value in values)
            writer.Write(value);
    }
}
