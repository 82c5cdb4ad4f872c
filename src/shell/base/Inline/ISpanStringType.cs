using System.Diagnostics.CodeAnalysis;

namespace KORVEL.StringTypes;

/// <summary>A text of fixed capacity, from <see cref="String16"/> to <see cref="String4096"/>.</summary>
public interface ISpanStringType
{
    [UnscopedRef] ref char this[int index] { get; }

    /// <summary>Not checked when written; reading the text through a length outside the block fails.</summary>
    int ByteLength { get; set; }
    int MaxByteLength { get; }
    int CharLength { get; }

    char[] ToChars();

    string Substring(int start, int length);
}
