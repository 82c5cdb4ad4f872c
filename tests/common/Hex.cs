namespace Testing;

/// <summary>Bytes written as hexadecimal digits, with spaces between the groups for reading.</summary>
public static class Hex
{
    public static byte[] Bytes(string spaced) => Convert.FromHexString(spaced.Replace(" ", ""));
}
