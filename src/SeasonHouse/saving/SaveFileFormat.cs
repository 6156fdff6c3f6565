using System.Buffers;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace SeasonHouse.Saving;

/// <summary>
/// The save file: <c>{"format": 1, "values": {KEY: integer, …}, "sha256": HEX}</c>, the checksum
/// over the "values" object's bytes as they stand, so a torn or altered file is seen as damaged.
/// </summary>
internal static class SaveFileFormat
{
    public const int Version = 1;

    private static readonly JsonWriterOptions Writing = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static byte[] Encode(IReadOnlyDictionary<string, int> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var w = new Utf8JsonWriter(buffer, Writing);
        w.WriteStartObject();
        w.WriteNumber("format", Version);
        w.WritePropertyName("values");
        w.Flush();
        var start = buffer.WrittenCount;
        w.WriteStartObject();
        foreach (var key in values.Keys.Order(StringComparer.Ordinal)) w.WriteNumber(key, values[key]);
        w.WriteEndObject();
        w.Flush();
        var sum = SHA256.HashData(buffer.WrittenSpan[start..]);
        w.WriteString("sha256", Convert.ToHexStringLower(sum));
        w.WriteEndObject();
        w.Flush();
        buffer.Write("\n"u8);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>The values of a save file, or why it is damaged. Values that are not 32-bit
    /// integers are left out and named in <c>Ignored</c>.</summary>
    public static Decoded Decode(byte[] bytes)
    {
        // Some editors put a byte-order mark before UTF-8 text; the JSON reader does not take it.
        if (bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
        // The reader checks the structure, not the text inside strings, which would throw later.
        if (!Utf8.IsValid(bytes)) return Decoded.Damaged("is not UTF-8 text");
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes);
        }
        catch (JsonException)
        {
            return Decoded.Damaged(bytes.Length == 0 ? "is empty" : "is not valid JSON (cut short or overwritten)");
        }
        using (doc)
        {
            try
            {
                return Read(doc.RootElement);
            }
            catch (InvalidOperationException)
            {
                // A name or string escapes half of a surrogate pair: no text can hold it.
                return Decoded.Damaged("holds a name that is not valid text");
            }
        }
    }

    private static Decoded Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) return Decoded.Damaged("is not a save file");
        if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number || !format.TryGetInt32(out var version)) return Decoded.Damaged("has no format version");
        if (version != Version) return Decoded.Damaged($"has format {version}, which this version of the game cannot read");
        if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object) return Decoded.Damaged("has no values");
        if (!root.TryGetProperty("sha256", out var sum) || sum.ValueKind != JsonValueKind.String) return Decoded.Damaged("has no checksum");
        var actual = Convert.ToHexStringLower(SHA256.HashData(JsonMarshal.GetRawUtf8Value(values)));
        if (!string.Equals(actual, sum.GetString(), StringComparison.OrdinalIgnoreCase)) return Decoded.Damaged("fails its checksum (damaged on disk)");
        var result = new Dictionary<string, int>(StringComparer.Ordinal);
        var ignored = new List<string>();
        foreach (var p in values.EnumerateObject())
        {
            if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v)) result[p.Name] = v;
            else ignored.Add(p.Name);
        }
        return new Decoded(result, null, ignored);
    }

    public sealed record Decoded(Dictionary<string, int> Values, string? Fault, IReadOnlyList<string> Ignored)
    {
        public static Decoded Damaged(string fault) => new(new Dictionary<string, int>(), fault, []);
    }
}
