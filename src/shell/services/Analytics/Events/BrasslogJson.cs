using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace KORVEL;

/// <summary>JSON as the collector signs it: compact, with no more escaping than the format needs.</summary>
internal static class BrasslogJson
{
    private static readonly JsonSerializerOptions Unescaped = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Compact(this JsonNode json) => json.ToJsonString(Unescaped);

    /// <summary>Adds each entry as a scalar member; a repeated name is an error.</summary>
    public static JsonObject AddAll<T>(this JsonObject json, IEnumerable<KeyValuePair<string, T>> entries)
    {
        foreach (var (name, value) in entries) json.Add(name, Scalar(value));
        return json;
    }

    private static JsonValue? Scalar(object? value) => value switch
    {
        null => null,
        bool flag => JsonValue.Create(flag),
        double number when double.IsFinite(number) => JsonValue.Create(number),
        float number when float.IsFinite(number) => JsonValue.Create(number),
        sbyte or byte or short or ushort or int or uint or long or ulong or decimal => JsonValue.Create(Convert.ToDecimal(value)),
        _ => JsonValue.Create(Convert.ToString(value, CultureInfo.InvariantCulture)),
    };
}
