/*
 * Feeds the settings loader hundreds of damaged files, and a few paths that are not ordinary
 * files, and checks what it returns, logs and leaves on disk. The main test builds its list with
 * Variants, then runs Check on the entries in parallel, each in its own temporary folder, and
 * gathers faults instead of stopping at the first. Check loads, saves and loads again, then uses
 * IsObject to decide which rules apply: defaults plus a kept copy, or the loss of the bad keys
 * only. The two other tests put a pipe, a device, an oversized file or a folder at the settings
 * path. Shipped is the baseline they compare with.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using SeasonHouse.Desktop.Settings;
using SeasonHouse.Services;
using Xunit.Abstractions;

namespace SeasonHouse.Tests.Proof;

[Trait("Category", "Proof")]
public sealed class DamagedSettingsTests
{
    // A player's file of today (it lacks a key: one from before held them all, see SettingsTests).
    private const string PlayerFile = """
        {
          "windowWidth": 450,
          "windowHeight": 800,
          "fullscreen": true,
          "layout": "portrait",
          "musicVolume": 0.25,
          "effectsVolume": 0.5,
          "mute": true,
          "reducedMotion": true,
          "privacyPolicyUrl": "https://example.org/privacy",
          "storePageUrl": "https://example.org/store",
          "bannerUnitId": "banner-7",
          "interstitialUnitId": "inter-7"
        }
        """;

    /// <summary>
    /// Raw JSON texts, pasted unquoted after a key. Each has to parse as JSON on its own, or the
    /// whole file would stop being an object and Check would expect defaults instead of one lost
    /// key. 2147483648 is one more than an int holds, and 1e400 is beyond a double's range.
    /// </summary>
    private static readonly string[] BadValues =
    [
        "\"1\"", "-1", "0.5", "99", "100000", "1e400", "-1e400", "1e-400", "2147483648", "123456789012345678901234567890",
        "true", "null", "[]", "[1]", "{}", "\"\"", "\"javascript:alert(1)\"", "\"file:///etc/passwd\"", "\"https://\"",
        "\"a\\u0000b\"", "\"\\uD800\"", "\"" + new string('x', 100_000) + "\"", "[[[[[[[[[[1]]]]]]]]]]",
    ];

    /// <summary>
    /// Read once and shared by the parallel checks, which only compare with it or copy it using
    /// "with".
    /// </summary>
    private static readonly DesktopSettings Shipped = SettingsFile.ReadDefaults(Path.Combine(HouseRig.Content.Root, "settings.json"));

    private readonly ITestOutputHelper report;

    public DamagedSettingsTests(ITestOutputHelper report) => this.report = report;

    // The settings loader the desktop host starts with reads each damaged file without a fault;
    // what it reads, written back, is a complete and valid settings file; a file that is not an
    // object of settings gives the defaults with one log line and is kept aside when next written;
    // a bad value costs only its own key.
    [Fact]
    public void Every_damaged_settings_file_loads_as_valid_settings_and_is_kept_aside()
    {
        // The fixed seed gives the same files on each run, so a fault can be found again by its
        // family and name. The list is complete before the parallel loop starts, because a Random
        // must not be used from several threads at once.
        var variants = Variants(new Random(20240612));
        var faults = new ConcurrentBag<string>();
        var wholeFile = 0;
        Parallel.ForEach(variants, v =>
        {
            // An exception leaving the lambda would end the loop early. Caught here, it becomes
            // one more fault and the other variants still run; the word "crashed" is what the
            // report line counts, so crashes are included in the number of faults.
            try
            {
                var fault = Check(v.Bytes, v.BadKeys, ref wholeFile);
                if (fault != null) faults.Add($"{v.Family}, {v.Name}: {fault}");
            }
            catch (Exception e)
            {
                faults.Add($"{v.Family}, {v.Name}: crashed: {e}");
            }
        });
        report.WriteLine($"{variants.Count} damaged settings files; {wholeFile} not an object of settings, {faults.Count(f => f.Contains("crashed"))} crashes, {faults.Count} faults");
        Assert.True(faults.IsEmpty, string.Join("\n", faults.Take(10)));
    }

    // Read, a FIFO would block before the window opens and a device would fill the memory; a file
    // over 1 MiB is damage. Each gives the defaults at once with one line, and the next change is saved.
    [Theory]
    [InlineData("a FIFO")]
    [InlineData("a link to /dev/zero")]
    [InlineData("a link to /dev/urandom")]
    [InlineData("settings and 2 MB of spaces")]
    public async Task A_pipe_a_device_or_a_huge_file_as_settings_gives_the_defaults_at_once(string what)
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        switch (what)
        {
            case "a FIFO": SpecialFiles.Fifo(path); break;
            case "a link to /dev/zero": SpecialFiles.LinkTo(path, "/dev/zero"); break;
            case "a link to /dev/urandom": SpecialFiles.LinkTo(path, "/dev/urandom"); break;
            // 2 << 20 is 2,097,152 spaces after valid settings, so the size is the one thing wrong
            // with this file.
            default: File.WriteAllText(path, PlayerFile + new string(' ', 2 << 20)); break;
        }
        var log = new MemoryLog();
        var file = new SettingsFile(path, log);

        // Load may block, so it runs on a pool thread and WaitAsync throws after 20 seconds. The
        // timeout does not stop a blocked load; it only lets the test fail.
        var loaded = await Task.Run(() => file.Load(Shipped)).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Equal(Shipped, loaded);
        Assert.Contains("settings: cannot read", Assert.Single(log.Lines));
        // Saving the opposite of the default matters: if the save were lost, the second load would
        // give the default Mute and the next assertion would fail.
        file.Save(Shipped with { Mute = !Shipped.Mute });
        Assert.Equal(!Shipped.Mute, new SettingsFile(path, new MemoryLog()).Load(Shipped).Mute);
    }

    [Fact]
    public void A_folder_in_place_of_the_settings_file_gives_the_defaults_and_is_reported_once()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        // The inner folder makes the path a folder with content, so the later check shows that
        // saving neither removed nor replaced it.
        Directory.CreateDirectory(Path.Combine(path, "inner"));
        var log = new MemoryLog();
        var file = new SettingsFile(path, log);
        Assert.Equal(Shipped, file.Load(Shipped));
        // One load and two saves meet the same folder, yet the log may hold one line in total.
        file.Save(Shipped with { Mute = true });
        file.Save(Shipped with { Mute = false });
        Assert.True(Directory.Exists(Path.Combine(path, "inner")));
        Assert.Contains("is a folder, not a file", Assert.Single(log.Lines));
    }

    /// <summary>
    /// Returns null when the variant passes, otherwise the first broken rule as text. badKeys names
    /// the keys whose values may be lost; null means that cannot be told, so the comparison with
    /// the player's settings is left out.
    /// </summary>
    private static string? Check(byte[] bytes, string[]? badKeys, ref int wholeFile)
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        File.WriteAllBytes(path, bytes);
        var log = new MemoryLog();
        var file = new SettingsFile(path, log);
        var loaded = file.Load(Shipped);
        // Copied before Save, so that lines logged while writing do not count against the limits
        // below.
        var lines = log.Lines.ToList();
        file.Save(loaded);
        var written = new SettingsFile(path, new MemoryLog()).Load(Shipped);
        if (written != loaded) return "the settings read do not survive being written back";
        if (!IsObject(bytes))
        {
            // Check runs on several threads and wholeFile refers to one shared local, so a plain
            // increment could lose counts.
            Interlocked.Increment(ref wholeFile);
            if (loaded != Shipped) return "a file that is not settings did not give the defaults";
            if (lines.Count != 1) return $"{lines.Count} log lines for a damaged file";
            var aside = Directory.GetFiles(folder.Path, "settings.json.damaged-*");
            if (aside.Length != 1 || !File.ReadAllBytes(aside[0]).SequenceEqual(bytes)) return "the damaged file was not kept aside as it was";
            return null;
        }
        if (lines.Any(l => !l.Contains("settings: ", StringComparison.Ordinal))) return "a log line that does not say it is about settings";
        if (badKeys == null) return null;
        // The expected result is the undamaged player file read by the same loader, under another
        // name so that it does not touch the file being tested.
        var player = new SettingsFile(WriteTemp(folder, PlayerFile), new MemoryLog()).Load(Shipped);
        var kept = JsonSerializer.Serialize(Without(loaded, badKeys)) == JsonSerializer.Serialize(Without(player, badKeys));
        if (!kept) return "a bad value cost more than its own key";
        // Some of the values drawn may suit their key after all.
        if (lines.Count > badKeys.Length) return $"{lines.Count} log lines for {badKeys.Length} bad value(s)";
        return null;
    }

    // The settings as key → value text, without the keys named.
    private static Dictionary<string, string> Without(DesktopSettings s, string[] keys)
    {
        // Saving first gives the key names as they stand in the file, which is how badKeys names
        // them. The texts are collected before the document they come from is disposed.
        using var folder = new TempFolder();
        var path = folder.File("s.json");
        new SettingsFile(path, new MemoryLog()).Save(s);
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.EnumerateObject().Where(p => !keys.Contains(p.Name)).ToDictionary(p => p.Name, p => p.Value.GetRawText());
    }

    private static string WriteTemp(TempFolder folder, string text)
    {
        var path = folder.File("player.json");
        File.WriteAllText(path, text);
        return path;
    }

    // What a player's file is taken as: an object, read as text as the loader reads it.
    private static bool IsObject(byte[] bytes)
    {
        // Invalid UTF-8 is replaced while reading, not refused, so a bad byte inside a string can
        // still leave an object. Parsing stops at the default depth of 64: a value nested 63 deep
        // inside the settings object passes, one 64 deep makes 65 levels and counts as no object.
        try
        {
            using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            using var doc = JsonDocument.Parse(reader.ReadToEnd(), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return doc.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private sealed record Variant(string Family, string Name, byte[] Bytes, string[]? BadKeys = null);

    /// <summary>
    /// The families draw from one Random in turn, so adding or moving a draw changes the random
    /// files after it.
    /// </summary>
    private static List<Variant> Variants(Random random)
    {
        var good = Encoding.UTF8.GetBytes(PlayerFile);
        var keys = JsonDocument.Parse(PlayerFile).RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        var all = new List<Variant>();
        for (var i = 0; i < 250; i++)
        {
            // The length runs from 0 to one less than the whole, so the closing brace is always
            // missing and no cut file is an object.
            var length = random.Next(good.Length);
            all.Add(new("cut short", $"{length} of {good.Length} bytes", good[..length]));
        }
        for (var i = 0; i < 300; i++)
        {
            // Works on a clone because later families still need the good bytes. Positions can
            // repeat and a new byte can equal the old one, so count is an upper limit on the real
            // changes.
            var bytes = (byte[])good.Clone();
            var count = random.Next(1, 9);
            for (var k = 0; k < count; k++) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            all.Add(new("bytes changed", $"{count} byte(s), #{i}", bytes));
        }
        for (var i = 0; i < 80; i++)
        {
            var bytes = good.ToList();
            var at = random.Next(bytes.Count);
            var extra = new byte[random.Next(1, 9)];
            random.NextBytes(extra);
            // Even rounds insert, odd rounds remove. The removal is clipped at the end of the
            // file: 8 bytes from the last position removes 1.
            if (i % 2 == 0) bytes.InsertRange(at, extra);
            else bytes.RemoveRange(at, Math.Min(extra.Length, bytes.Count - at));
            all.Add(new("bytes inserted or removed", $"#{i} at {at}", bytes.ToArray()));
        }
        for (var i = 0; i < 80; i++)
        {
            var bytes = new byte[random.Next(1, 2049)];
            random.NextBytes(bytes);
            all.Add(new("random bytes", $"#{i}", bytes));
        }
        for (var i = 0; i < 200; i++)
        {
            // Sorting by random numbers shuffles the keys, and one to three different ones are
            // taken. Their names go into BadKeys, so this family is held to the rule that the
            // other keys keep the player's values.
            var bad = keys.OrderBy(_ => random.Next()).Take(random.Next(1, 4)).ToDictionary(k => k, _ => BadValues[random.Next(BadValues.Length)]);
            var text = "{" + string.Join(", ", JsonDocument.Parse(PlayerFile).RootElement.EnumerateObject()
                .Select(p => $"\"{p.Name}\": {(bad.TryGetValue(p.Name, out var b) ? b : p.Value.GetRawText())}")) + "}";
            all.Add(new("values of the wrong type or size", string.Join(", ", bad.Select(b => $"{b.Key}={b.Value[..Math.Min(b.Value.Length, 30)]}")), Encoding.UTF8.GetBytes(text), bad.Keys.ToArray()));
        }
        // The depths sit on both sides of the parser's limit of 64, with two far beyond it that
        // would show a loader recursing without a bound.
        foreach (var depth in new[] { 2, 63, 64, 65, 1000, 100_000 })
        {
            all.Add(new("deep nesting", $"arrays {depth} deep", Encoding.UTF8.GetBytes(new string('[', depth) + new string(']', depth))));
            all.Add(new("deep nesting", $"objects {depth} deep", Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("{\"mute\":", depth)) + "true" + new string('}', depth))));
            all.Add(new("deep nesting", $"a value {depth} deep", Encoding.UTF8.GetBytes(PlayerFile.Replace("\"mute\": true", $"\"mute\": {new string('[', depth)}{new string(']', depth)}"))));
        }
        // Without a mark the UTF-16 and UTF-32 bytes are read as UTF-8 full of zero bytes and fail
        // to parse. In Latin-1 the è is the lone byte 0xE8, which is replaced on reading, so that
        // file is still an object.
        foreach (var encoding in new Encoding[] { new UnicodeEncoding(false, false), new UnicodeEncoding(true, false), new UTF32Encoding(false, false), Encoding.Latin1 })
        {
            all.Add(new("wrong encoding", encoding.EncodingName, encoding.GetBytes(PlayerFile.Replace("banner-7", "bannière-7"))));
            all.Add(new("wrong encoding", encoding.EncodingName + " with a byte order mark", [.. encoding.GetPreamble(), .. encoding.GetBytes(PlayerFile)]));
        }
        all.Add(new("wrong encoding", "UTF-8 with a byte order mark", [0xEF, 0xBB, 0xBF, .. good]));
        // Dropping the last three bytes removes the closing quote, newline and brace. 0xE6 0x97
        // then begins a three-byte UTF-8 sequence whose third byte does not come.
        all.Add(new("wrong encoding", "a broken sequence in a value", [.. Encoding.UTF8.GetBytes(PlayerFile.Replace("banner-7", "banner-\u0001"))[..^3], 0xE6, 0x97, .. "\n}"u8]));
        // Only the empty object passes IsObject here; the others, the file of no bytes included,
        // must be kept aside unchanged.
        foreach (var (name, bytes) in new (string, byte[])[]
        {
            ("empty", []), ("a space", " "u8.ToArray()), ("a zero byte", [0]), ("null", "null"u8.ToArray()), ("a list", "[]"u8.ToArray()),
            ("a string", "\"settings\""u8.ToArray()), ("an empty object", "{}"u8.ToArray()), ("a comment only", "// nothing\n"u8.ToArray()),
        })
        {
            all.Add(new("empty or blank", name, bytes));
        }
        all.Add(new("unknown keys", "many unknown keys", Encoding.UTF8.GetBytes("{" + string.Join(",", Enumerable.Range(0, 1000).Select(i => $"\"k{i}\": {i}")) + "}")));
        // Naming mute as the bad key leaves its final value open, but the other keys must hold and
        // one log line at most is allowed.
        all.Add(new("unknown keys", "a key twice", Encoding.UTF8.GetBytes(PlayerFile.Replace("\"mute\": true", "\"mute\": true, \"mute\": 7")), ["mute"]));
        // Still an object to IsObject, which has no size limit, so Check asks only that the result
        // survives saving and that log lines mention settings.
        all.Add(new("huge", "8 MB of spaces after the settings", [.. good, .. Enumerable.Repeat((byte)' ', 8 << 20)]));
        all.Add(new("huge", "8 MB of opening brackets", Enumerable.Repeat((byte)'[', 8 << 20).ToArray()));
        return all;
    }
}
