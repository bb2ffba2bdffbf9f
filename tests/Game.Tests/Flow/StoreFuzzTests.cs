using System.Text;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Flow;

/// <summary>
/// Saved progress as a player's disk may hold it after a bad day: every key the game keeps, each with a value
/// of the wrong kind, an absurd number or missing, and some files damaged on top. The game starts on each and
/// plays its screens without an error.
/// </summary>
public class StoreFuzzTests
{
    static readonly string[] IntKeys =
    {
        "Quest", "SavedQuest", "Tutorial", "FreeMode", "TotalScore", "car1", "car2", "PlayerTypeObjects", "HeadObjects",
        "ClothesObjects", "WeaponsObjects", "UnlockedObjects", "PrivacyPolicy", PlayTime.PlayedKey,
        DailyRewardCalendar.StreakKey,
    };

    static readonly string[] TextKeys = { "tutorialAccess", "FreeModeLock", "Scene", DailyRewardCalendar.LastClaimKey, TimedRewardPanel.ClaimedAtKey };

    // Numbers the game could have written and numbers it never would, strings of every sort, and kinds a store never holds.
    static readonly string[] Values =
    {
        "0", "1", "-1", "2", "8", "9", "10", "15", "16", "17", "99", "-100", "100000", "2147483647", "-2147483648", "2147483646",
        "\"\"", "\"true\"", "\"false\"", "\"unlocked\"", "\"1\"", "\"-1\"", "\"MainScene\"", "\"2026-12-25\"", "\"\\u0000\"",
        "\"\\ud800\"", "\"9999-99-99T99:99:99\"", "\"-5000000000\"",
    };

    static readonly string[] OddKinds = { "true", "null", "1.5", "1e30", "-0.5", "4294967296", "{}", "[]", "[1,2]", "{\"a\":{\"b\":[null]}}" };

    static readonly string[] Screens = { "MainMenu", "InAppPurchase", "Modes", "CrazyLevelScene", "Customisation" };

    /// <summary>A store file: keys given odd values, some left out, and now and then bytes damaged.</summary>
    static byte[] MutatedStore(Random random)
    {
        var text = new StringBuilder("{\"version\":1,\"values\":{");
        bool first = true;
        double oddKinds = random.NextDouble() < 0.4 ? 0.15 : 0;
        foreach (var key in IntKeys.Concat(TextKeys))
        {
            if (random.NextDouble() < 0.25) continue;
            string value = random.NextDouble() < oddKinds ? OddKinds[random.Next(OddKinds.Length)] : Values[random.Next(Values.Length)];
            if (random.NextDouble() < 0.05) value = "\"" + new string('x', random.Next(1, 200_000)) + "\"";
            text.Append(first ? "" : ",").Append('"').Append(key).Append("\":").Append(value);
            first = false;
        }
        text.Append("}}");
        var bytes = Encoding.UTF8.GetBytes(text.ToString());
        if (random.NextDouble() >= 0.2) return bytes;
        switch (random.Next(4))
        {
            case 0: return bytes[..random.Next(bytes.Length)];
            case 1:
                for (int i = random.Next(1, 8); i > 0; i--) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                return bytes;
            case 2: return [.. bytes, .. Encoding.UTF8.GetBytes(",\"Quest\":3}")];
            default:
                int at = random.Next(bytes.Length);
                return [.. bytes[..at], .. bytes[at..], .. bytes[(at / 2)..at]];
        }
    }

    [Fact]
    public void EveryScreenStartsAndRunsOnHundredsOfMutatedStoresWithoutAnError()
    {
        var problems = new List<string>();
        int setAside = 0, dropped = 0;
        for (int seed = 0; seed < 250; seed++)
        {
            var random = new Random(seed);
            var content = MutatedStore(random);
            // The main scene is the expensive one: it gets every twentieth case.
            string scene = seed % 20 == 19 ? "MainScene" : Screens[seed % Screens.Length];
            var data = DataDir.Fresh();
            File.WriteAllBytes(Path.Combine(data, GameStateStore.FileName), content);
            try
            {
                using (var runtime = new Runtime(new RuntimeOptions { DataDir = data, Seed = seed }))
                {
                    if (Directory.GetFiles(data, "*.corrupt-*").Length > 0)
                    {
                        if (File.Exists(Path.Combine(data, GameStateStore.FileName))) dropped++;
                        else setAside++;
                    }
                    runtime.Scenes.RegisterAll(typeof(Runtime).Assembly);
                    runtime.Scenes.RegisterAll(typeof(GameAssembly).Assembly);
                    // Without the game's sounds: they never touch the store, and making them costs a third of a second a run.
                    runtime.Scenes.LoadNow(scene);
                    for (int frame = 0; frame < 30; frame++) runtime.Frame(0.05f);
                    foreach (var line in runtime.Log.Last(200))
                        if (line.StartsWith("Error:", StringComparison.Ordinal) || line.Contains("Exception", StringComparison.Ordinal))
                            problems.Add($"case {seed} in {scene}: {line}");
                }
                // What the run saved opens cleanly.
                var log = new GameLog();
                GameStateStore.Open(Path.Combine(data, GameStateStore.FileName), log);
                if (log.Count > 0) problems.Add($"case {seed} in {scene}: the saved store does not open cleanly: {log.Last(1)[0]}");
            }
            catch (Exception e)
            {
                problems.Add($"case {seed} in {scene}: {e.GetType().Name}: {e.Message}; {e.StackTrace?.Split('\n')[0].Trim()}");
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
        // The cases reach every path: files set aside whole, files with values left out, and files read as they are.
        Assert.True(setAside > 10 && dropped > 50 && 250 - setAside - dropped > 10, $"set aside {setAside}, values left out {dropped}");
    }
}
