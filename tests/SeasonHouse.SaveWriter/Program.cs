using SeasonHouse.Saving;
using SeasonHouse.Services;

// Usage: SeasonHouse.SaveWriter SAVE-FILE
// Saves forever; after save n every key holds n, and n is printed once the save has returned.
var store = new PreferenceFile(args[0], new MemoryLog());
var values = new Dictionary<string, int>();
for (var n = 1; ; n++)
{
    for (var k = 0; k < 100; k++) values[$"key{k:D3}"] = n;
    store.Save(values);
    Console.Out.WriteLine(n);
    Console.Out.Flush();
}
