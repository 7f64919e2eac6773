using Tillvane.Engine;

namespace Tillvane.Game.Tests.Support;

/// <summary>A fresh game on a headless host with its own data folder, removed afterwards.</summary>
public sealed class GameFixture : IDisposable
{
    /// <param name="entryGifts">
    /// Whether the daily and weekend gifts open by themselves on the map, as for a player; off by
    /// default so that a test of something else is not covered by a gift that the date brings.
    /// </param>
    public GameFixture(string? firstScene = SceneNames.LoadingScene, int seed = 1, Action<Runtime>? beforeBoot = null, string? dataDir = null,
        bool entryGifts = false)
    {
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "tillvane-tests", Guid.NewGuid().ToString("N"));
        ownsDir = dataDir == null;
        Host = new HeadlessHost(rt =>
        {
            beforeBoot?.Invoke(rt);
            TillvaneGame.Install(rt);
            Tillvane.Game.Map.RewardsOnMap.EntryDialogs = entryGifts;
        }, firstScene, DataDir, seed);
    }

    private readonly bool ownsDir;
    public string DataDir { get; }
    public HeadlessHost Host { get; }

    /// <summary>Writes a save file into a data folder before a game starts on it.</summary>
    public static string DataDirWithSave(string prefsJson)
    {
        var dir = Path.Combine(Path.GetTempPath(), "tillvane-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, PrefsStore.FileName), prefsJson);
        return dir;
    }

    public void Dispose()
    {
        int errors = Host.Runtime.ErrorCount;
        Host.Dispose();
        // A game left in the middle of a mission keeps its power-ups in statics; the next test must not inherit them.
        for (int id = 1; id <= Tillvane.Game.Map.MissionPowerUp.Count; id++) Tillvane.Game.Map.MissionPowerUp.Set(id, false);
        if (ownsDir)
            try { Directory.Delete(DataDir, true); } catch (IOException) { }
        // A script error the game logged and survived is still a fault in a test.
        if (errors > 0) throw new InvalidOperationException($"{errors} script error(s) were logged: {string.Join(" | ", Log.Recent.Where(l => l.StartsWith("[error]")))}");
    }
}
