namespace Shell.Serialization;

/// <summary>An object that turns itself into a byte array and back.</summary>
public interface IBinaryData
{
    byte[] ToBytes();

    void FromBytes(byte[] data);
}

/// <summary>An object that writes and reads itself; the serializer hands it the stream instead of walking its fields.</summary>
public interface IBinaryStreamData
{
    void ToBytes(BinaryWriter writer);

    void FromBytes(BinaryReader reader);
}

/// <summary>An object that has both an array form and a stream form.</summary>
public interface IBinarySerializable : IBinaryData, IBinaryStreamData;
