/*
 * Builds the catalogue of damaged saves that the game's loading is tried against. Make encodes the
 * given progress once as a whole save, then derives variants from those bytes, or from the values
 * behind them, and collects them in one list. Nothing touches the disk until a variant's Plant is
 * called with a path. One Random serves all the families in turn, so a draw added, removed or
 * moved changes every random variant after it. Where the values themselves are the damage, the
 * checksum is computed over the damaged text, so that a matching sum cannot hide how the reader
 * treats them.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace SeasonHouse.Tests.Helpers;

/// <summary>
/// One damaged save: how to put it where the save file belongs, and what the game may make of
/// it. <c>Kept</c> is the store the game must read if it accepts the file (null: it must set
/// the file aside); <c>MayBeDamaged</c> allows setting it aside as well, for damage that can
/// happen to leave a whole save (a cut after the last brace, a changed space).
/// </summary>
internal sealed record SaveVariant(string Family, string Name, Action<string> Plant, Dictionary<string, int>? Kept, bool MayBeDamaged, bool IgnoresValues = false);

/// <summary>
/// Damaged saves made from a real one with a fixed seed: cut short, bytes changed, inserted or
/// removed, random bytes, values of the wrong type or size, wrong shapes, deep nesting, other
/// encodings, empty and blank files, a folder in place of the file, huge files.
/// </summary>
internal static class SaveMutations
{
    /// <summary>
    /// JSON text put in place of a number as it stands, so each entry must be valid JSON by itself.
    /// 2147483648 and -2147483649 lie one past either end of int, and 1e400 is beyond double.
    /// </summary>
    private static readonly string[] BadValues =
    [
        "\"1\"", "1.5", "1.0", "1e2", "true", "false", "null", "[1]", "[]", "{\"v\": 1}", "{}",
        "2147483648", "-2147483649", "4294967296", "1e308", "-1e308", "1e-300", "1e400",
        "123456789012345678901234567890", "\"\"", "\"\\u0000\"",
    ];

    private static readonly JsonSerializerOptions Relaxed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static List<SaveVariant> Make(IReadOnlyDictionary<string, int> progress, int seed)
    {
        var random = new Random(seed);
        var values = new Dictionary<string, int>(progress, StringComparer.Ordinal);
        var good = Encode(values);
        var all = new List<SaveVariant>();
        // Kept and mayBeDamaged together set the verdict: kept with false means the file must be
        // read, kept with true allows either outcome.
        void Add(string family, string name, byte[] bytes, Dictionary<string, int>? kept, bool mayBeDamaged, bool ignores = false) =>
            all.Add(new SaveVariant(family, name, path => File.WriteAllBytes(path, bytes), kept, mayBeDamaged, ignores));
        // With no store to keep, the one outcome allowed is that the file is set aside.
        void Damaged(string family, string name, byte[] bytes) => Add(family, name, bytes, null, true);

        for (var i = 0; i < 300; i++)
        {
            // The first cut takes only the newline after the closing brace, so the JSON is still
            // whole. The others leave from 0 bytes to all but one.
            var length = i == 0 ? good.Length - 1 : random.Next(good.Length);
            Add("cut short", $"{length} of {good.Length} bytes", good[..length], values, true);
        }
        for (var i = 0; i < 350; i++)
        {
            // Works on a copy, because later families still need the good bytes unchanged.
            var bytes = (byte[])good.Clone();
            var count = random.Next(1, 17);
            // A position can be drawn twice and a byte can be replaced by itself, so count is an
            // upper limit and the save may even come out unchanged.
            for (var k = 0; k < count; k++) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            Add("bytes changed", $"{count} byte(s), #{i}", bytes, values, true);
        }
        for (var i = 0; i < 100; i++)
        {
            var bytes = good.ToList();
            var at = random.Next(bytes.Count);
            // Even rounds insert 1 to 8 bytes, odd rounds remove as many. The removal is clamped
            // at the end: 3 bytes from it, a draw of 8 removes 3.
            if (i % 2 == 0) bytes.InsertRange(at, RandomBytes(random, random.Next(1, 9)));
            else bytes.RemoveRange(at, Math.Min(random.Next(1, 9), bytes.Count - at));
            Add("bytes inserted or removed", $"#{i} at {at}", bytes.ToArray(), values, true);
        }
        for (var i = 0; i < 100; i++) Damaged("random bytes", $"#{i}", RandomBytes(random, random.Next(1, 4097)));
        // Only characters that occur in JSON tokens, so the text can get further into a parser
        // than random bytes do.
        const string soup = "{}[]\":,0123456789-+.eEtruefalsn \n\\";
        for (var i = 0; i < 50; i++)
        {
            var text = new string(Enumerable.Range(0, random.Next(1, 600)).Select(_ => soup[random.Next(soup.Length)]).ToArray());
            Damaged("random JSON punctuation", $"#{i}", Encoding.UTF8.GetBytes(text));
        }

        var keys = values.Keys.ToArray();
        for (var i = 0; i < 130; i++)
        {
            // Sorting by random numbers shuffles the keys, so the 1 to 5 taken are distinct; there
            // are fewer if the progress has fewer.
            var bad = keys.OrderBy(_ => random.Next()).Take(random.Next(1, 6)).ToDictionary(k => k, _ => BadValues[random.Next(BadValues.Length)]);
            var text = ValuesText(values.Select(p => (p.Key, bad.TryGetValue(p.Key, out var b) ? b : Number(p.Value))));
            // Only the spoiled keys are lost: the file must still be accepted, with every other
            // value intact.
            var kept = values.Where(p => !bad.ContainsKey(p.Key)).ToDictionary(StringComparer.Ordinal);
            Add("values of the wrong type or size", string.Join(", ", bad.Select(b => $"{b.Key}={b.Value}")), WithChecksum(text), kept, false, true);
        }

        var valuesText = ValuesText(values.Select(p => (p.Key, Number(p.Value))));
        // The right sum for valuesText, so in the next loop the format is the only thing wrong.
        var sum = Sum(valuesText);
        foreach (var format in new[] { "\"1\"", "1.0", "2", "0", "-1", "4294967297", "1e400", "null", "true", "[1]" })
        {
            // 4294967297 is 2^32 + 1, which would pass for format 1 if it were cut to 32 bits.
            Damaged("wrong format", format, Utf8($$"""{"format": {{format}}, "values": {{valuesText}}, "sha256": "{{sum}}"}"""));
        }
        foreach (var (name, text) in new[]
        {
            ("a list", $"[{valuesText}]"), ("a string", "\"save\""), ("a number", "1"), ("true", "true"),
            ("values a list", $$"""{"format": 1, "values": [1, 2], "sha256": "{{sum}}"}"""),
            ("values a number", $$"""{"format": 1, "values": 7, "sha256": "{{sum}}"}"""),
            ("values a string", $$"""{"format": 1, "values": "all", "sha256": "{{sum}}"}"""),
            ("values null", $$"""{"format": 1, "values": null, "sha256": "{{sum}}"}"""),
            ("no values", $$"""{"format": 1, "sha256": "{{sum}}"}"""),
            ("checksum a number", $$"""{"format": 1, "values": {{valuesText}}, "sha256": 12}"""),
            ("checksum null", $$"""{"format": 1, "values": {{valuesText}}, "sha256": null}"""),
            ("checksum of other values", $$"""{"format": 1, "values": {{valuesText}}, "sha256": "{{Sum("{}")}}"}"""),
            ("checksum empty", $$"""{"format": 1, "values": {{valuesText}}, "sha256": ""}"""),
            ("no checksum", $$"""{"format": 1, "values": {{valuesText}}}"""),
            ("no format", $$"""{"values": {{valuesText}}, "sha256": "{{sum}}"}"""),
            ("the values alone", valuesText),
            ("two documents", Encoding.UTF8.GetString(good) + Encoding.UTF8.GetString(good)),
        })
        {
            Damaged("wrong shape", name, Utf8(text));
        }

        // 64 is the default depth limit of System.Text.Json, so 63, 64 and 65 test both sides of
        // it; 100,000 would strain a parser that recurses.
        foreach (var depth in new[] { 2, 63, 64, 65, 1000, 100_000 })
        {
            Damaged("deep nesting", $"root arrays {depth} deep", Utf8(new string('[', depth) + new string(']', depth)));
            Damaged("deep nesting", $"root objects {depth} deep", Utf8(string.Concat(Enumerable.Repeat("{\"a\":", depth)) + "1" + new string('}', depth)));
            Damaged("deep nesting", $"root arrays {depth} deep, never closed", Utf8(new string('[', depth)));
        }
        // The root and the values object already take two levels, so 62 arrays reach depth 64 and
        // 63 go past it.
        foreach (var depth in new[] { 1, 10, 60, 61, 62, 63, 64, 1000 })
        {
            var nested = new string('[', depth) + "1" + new string(']', depth);
            var text = ValuesText(values.Select(p => (p.Key, Number(p.Value))).Append(("DEEP", nested)));
            // DEEP is not in the kept store: the reader may drop that one value or set the whole
            // file aside.
            Add("deep nesting", $"a value {depth} deep", WithChecksum(text), values, true, true);
        }

        foreach (var (name, encoding) in new (string, Encoding)[]
        {
            ("UTF-16 LE", new UnicodeEncoding(false, false)), ("UTF-16 BE", new UnicodeEncoding(true, false)), ("UTF-32 LE", new UTF32Encoding(false, false)),
        })
        {
            var text = Encoding.UTF8.GetString(good);
            Add("wrong encoding", name, encoding.GetBytes(text), values, true);
            Add("wrong encoding", name + " with a byte order mark", [.. encoding.GetPreamble(), .. encoding.GetBytes(text)], values, true);
        }
        // These three bytes are the UTF-8 byte order mark. The save after it is whole, so it must
        // be read.
        Add("wrong encoding", "UTF-8 with a byte order mark", [0xEF, 0xBB, 0xBF, .. good], values, false);
        var accented = new Dictionary<string, int>(values, StringComparer.Ordinal) { ["KEY_ÉTÉ"] = 1, ["鍵"] = 0 };
        Add("wrong encoding", "non-ASCII keys in UTF-8", Encode(accented), accented, false);
        // É is C3 89 in UTF-8 but the single byte C9 in Latin-1, and 鍵 becomes a question mark, so
        // the checksum taken over the UTF-8 bytes no longer matches.
        Add("wrong encoding", "non-ASCII keys in Latin-1", Encoding.Latin1.GetBytes(Encoding.UTF8.GetString(Encode(accented))), accented, true);
        foreach (var (name, raw) in new (string, byte[])[]
        {
            ("an overlong slash", [0xC0, 0xAF]), ("a lone surrogate", [0xED, 0xA0, 0x80]), ("a 0xFF byte", [0xFF]), ("a cut sequence", [0xE6, 0x97]),
        })
        {
            // Joined as bytes, since encoding a string could not produce these invalid sequences.
            // The checksum covers them as they are, leaving the key as the only fault.
            var text = (byte[])[.. "{\"KEY_"u8, .. raw, .. "\": 1}"u8];
            Damaged("wrong encoding", "a key with " + name, WithChecksum(text));
        }
        // The raw literal keeps the escape as six characters in the file. It is valid JSON for a
        // key ending in a NUL character, so it must be read.
        Add("wrong encoding", "a key with the escape \\u0000", WithChecksum(Utf8("""{"KEY_\u0000": 1}""")), new Dictionary<string, int> { ["KEY_\0"] = 1 }, false);
        // Correct as JSON syntax, but no valid text: the second has its halves in the wrong order,
        // so they form no pair.
        foreach (var escaped in new[] { "\\uD800", "\\uDFFF\\uD800" })
        {
            Damaged("wrong encoding", "a key with the lone surrogate " + escaped, WithChecksum(Utf8($$"""{"KEY_{{escaped}}": 1}""")));
        }

        // null and {} parse as JSON but hold no save, so they must be set aside like the rest.
        foreach (var (name, bytes) in new (string, byte[])[]
        {
            ("empty", []), ("a space", " "u8.ToArray()), ("blank lines", "\n\n\r\n"u8.ToArray()), ("a zero byte", [0]),
            ("zero bytes", new byte[4096]), ("null", "null"u8.ToArray()), ("an empty object", "{}"u8.ToArray()),
            ("a byte order mark alone", [0xEF, 0xBB, 0xBF]),
        })
        {
            Damaged("empty or blank", name, bytes);
        }

        // Read, each would block before the window opens or fill the memory.
        all.Add(new SaveVariant("not a file", "a FIFO", SpecialFiles.Fifo, null, true));
        all.Add(new SaveVariant("not a file", "a link to /dev/zero", path => SpecialFiles.LinkTo(path, "/dev/zero"), null, true));
        all.Add(new SaveVariant("not a file", "a link to /dev/urandom", path => SpecialFiles.LinkTo(path, "/dev/urandom"), null, true));
        all.Add(new SaveVariant("a folder in place of the file", "empty", path => Directory.CreateDirectory(path), null, true));
        all.Add(new SaveVariant("a folder in place of the file", "holding files", path =>
        {
            // Creates path itself as well, which the write below needs. With contents, the folder
            // cannot be removed by a plain, non-recursive delete.
            Directory.CreateDirectory(Path.Combine(path, "inner", "save.json"));
            File.WriteAllBytes(Path.Combine(path, "save.json.bak"), good);
        }, null, true));

        // Up to 1 MiB a save is read; past it the file is damage, however whole.
        Add("huge", "a whole save and spaces to 1 MiB", [.. good, .. Enumerable.Repeat((byte)' ', (1 << 20) - good.Length)], values, false);
        // 1,048,577 bytes in all. The padding counts assume that the good save is itself below 1
        // MiB; a negative count makes Repeat throw.
        Damaged("huge", "a whole save and spaces to 1 MiB and a byte", [.. good, .. Enumerable.Repeat((byte)' ', (1 << 20) - good.Length + 1)]);
        Damaged("huge", "a whole save and 8 MB of spaces", [.. good, .. Enumerable.Repeat((byte)' ', 8 << 20)]);
        Damaged("huge", "8 MB of opening brackets", Enumerable.Repeat((byte)'[', 8 << 20).ToArray());
        // An entry takes at most 16 bytes, so 40,000 of them come to about 640 KB, under the
        // limit, while the 100,000 below exceed it.
        var many = Enumerable.Range(0, 40_000).ToDictionary(i => $"KEY_{i}", i => i % 2, StringComparer.Ordinal);
        Add("huge", "40,000 values", Encode(many), many, false);
        Damaged("huge", "100,000 values (1.6 MB)", Encode(Enumerable.Range(0, 100_000).ToDictionary(i => $"KEY_{i}", i => i % 2, StringComparer.Ordinal)));
        var odd = new Dictionary<string, int>(StringComparer.Ordinal) { [""] = 1, [new string('K', 100_000)] = 1, ["a\u0000b"] = 1, ["\"quoted\""] = 0 };
        Add("huge", "odd keys", Encode(odd), odd, false);
        // Written by hand because a dictionary cannot hold a key twice. The last value, 0, must
        // win.
        Add("huge", "a key twice", WithChecksum(Utf8("""{"KEY_A": 1, "KEY_A": 0}""")), new Dictionary<string, int> { ["KEY_A"] = 0 }, false);
        return all;
    }

    private static byte[] Encode(Dictionary<string, int> values)
    {
        var text = ValuesText(values.Select(p => (p.Key, Number(p.Value))));
        return WithChecksum(Utf8(text));
    }

    private static byte[] WithChecksum(string values) => WithChecksum(Utf8(values));

    /// <summary>
    /// Hashes exactly the bytes placed after "values", spaces included, without checking that they
    /// are valid JSON.
    /// </summary>
    private static byte[] WithChecksum(byte[] values) =>
        [.. "{\"format\": 1, \"values\": "u8, .. values, .. ", \"sha256\": \""u8, .. Utf8(Convert.ToHexStringLower(SHA256.HashData(values))), .. "\"}\n"u8];

    /// <summary>
    /// Escapes the keys but inserts each value's text unchecked, which lets bad values through:
    /// KEY_A with 1e400 gives {"KEY_A": 1e400}. No pairs give {}.
    /// </summary>
    private static string ValuesText(IEnumerable<(string Key, string Json)> values) =>
        "{" + string.Join(", ", values.Select(v => $"{JsonSerializer.Serialize(v.Key, Relaxed)}: {v.Json}")) + "}";

    /// <summary>
    /// The invariant culture keeps the minus sign one that JSON accepts on any machine.
    /// </summary>
    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string Sum(string values) => Convert.ToHexStringLower(SHA256.HashData(Utf8(values)));

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private static byte[] RandomBytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }
}
