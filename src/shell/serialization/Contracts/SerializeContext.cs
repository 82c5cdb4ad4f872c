using KORVEL.Internal;

namespace Shell.Serialization;

/// <summary>Choices for one writing call. Without references, an object that is met twice is an error.</summary>
public record struct SerializeOptions(bool disableSerializeRef = false, bool dontWriteNull = false);

/// <summary>The state of one serializer call. A call sets only the fields that it needs.</summary>
public sealed class SerializeContext
{
    public BinaryReader br = null!;
    public BinaryWriter bw = null!;
    public TextWriter tw = null!;
    public JsonParser tr = null!;
    public ISerializationImplementation serializer = null!;
    public readonly ReferenceKeeper refKeeper = new();
    public SerializeOptions options;
}
