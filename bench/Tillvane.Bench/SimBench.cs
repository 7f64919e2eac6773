using System.Diagnostics;
using Tillvane.Engine;
using Tillvane.Game;
using Tillvane.Game.Farm;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Bench;

/// <summary>
/// A busy mission on the headless host, in a fresh process, as balance checks and tests run it: the farm
/// planted, harvested and replanted by taps as a player would, for 300 game seconds. Runs five fresh processes
/// and prints how many times faster than real time each ran, then the median (a machine shared with other work
/// makes single runs swing). "sim --once" is one run in this process; "sim --draw-list" builds the draw list
/// every frame (as before).
/// </summary>
internal static class SimBench
{
    private const int Mission = 24;
    private const float DefaultGameSeconds = 300f;
    private const int Runs = 5;

    public static int Run(string[] args) => args.Contains("--once") ? Once(args) : Median(args);

    /// <summary>Five fresh processes of this bench, each "sim --once"; the first one's lines, every ratio, the median.</summary>
    private static int Median(string[] args)
    {
        var ratios = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            var (exit, lines) = XvfbRelaunch.RunSelf(args.Append("--once"));
            if (exit != 0) { Console.Error.WriteLine(string.Join('\n', lines)); return exit; }
            if (i == 0) foreach (var l in lines.Where(l => !l.StartsWith("sim real time ratio", StringComparison.Ordinal))) Console.WriteLine(l);
            var last = lines.Last(l => l.StartsWith("sim real time ratio: ", StringComparison.Ordinal));
            ratios.Add(double.Parse(last["sim real time ratio: ".Length..].TrimEnd('x'), System.Globalization.CultureInfo.InvariantCulture));
        }
        var sorted = ratios.OrderBy(r => r).ToList();
        Console.WriteLine($"sim runs (fresh processes): {string.Join(", ", ratios.Select(r => r.ToString("F0", System.Globalization.CultureInfo.InvariantCulture) + "x"))}");
        Console.WriteLine($"sim real time ratio: {sorted[Runs / 2]:F0}x");
        return 0;
    }

    private static int Once(string[] args)
    {
        bool drawList = args.Contains("--draw-list");
        // "--game-seconds N" plays longer, for a profiler to see the steady frame rather than the start.
        int at = Array.IndexOf(args, "--game-seconds");
        float gameSeconds = at >= 0 && at + 1 < args.Length ? float.Parse(args[at + 1], System.Globalization.CultureInfo.InvariantCulture) : DefaultGameSeconds;
        var dataDir = Path.Combine(Path.GetTempPath(), "tillvane-sim-bench-" + Environment.ProcessId);
        var jitAtStart = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        long jitCountAtStart = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var sw = Stopwatch.StartNew();
        var launch = new LaunchOptions { Scene = SceneNames.Farm, Mission = Mission, Language = "English" };
        // Saves are written on a worker, as the window writes them.
        using var host = new HeadlessHost(rt => TillvaneGame.Install(rt, launch), null, dataDir, seed: 7, drawList: drawList, throwOnScriptError: false, savesInBackground: true);
        host.Boot(TillvaneGame.FirstScene(launch));
        double setupMs = sw.Elapsed.TotalMilliseconds;
        var jitAtBoot = System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jitAtStart;
        long jitCountAtBoot = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - jitCountAtStart;
        var (harvests, plantings) = Play(host, gameSeconds);
        sw.Stop();
        if (args.Contains("--count")) SimCount.Print();
        double ratio = gameSeconds / sw.Elapsed.TotalSeconds;
        Console.WriteLine($"sim: mission {Mission}, {gameSeconds:F0} game seconds, {harvests} harvests, {plantings} plantings, money {CommonObjectScript.dollar}, draw list {(drawList ? "every frame" : "on demand")}, script errors {host.Runtime.ErrorCount}");
        Console.WriteLine($"sim allocated MB: {GC.GetTotalAllocatedBytes() / 1048576.0:F1}, collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, jit {System.Runtime.JitInfo.GetCompiledMethodCount()} methods {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:F0} ms");
        Console.WriteLine($"sim wall ms: {sw.Elapsed.TotalMilliseconds:F0} (start-up {setupMs:F0}, play {sw.Elapsed.TotalMilliseconds - setupMs:F0})");
        var jitAll = System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jitAtStart;
        long jitCountAll = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - jitCountAtStart;
        Console.WriteLine($"sim methods compiled while measured: {jitCountAtBoot} in start-up ({jitAtBoot.TotalMilliseconds:F0} ms), {jitCountAll - jitCountAtBoot} in play ({(jitAll - jitAtBoot).TotalMilliseconds:F0} ms)");
        Console.WriteLine($"sim real time ratio: {ratio:F0}x");
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
        return 0;
    }

    /// <summary>Every half second the player harvests a ripe cell or plants an empty open one.</summary>
    internal static (int Harvests, int Plantings) Play(HeadlessHost host, float seconds)
    {
        host.Step(3);
        var popup = host.Find("CommonObject/" + CommonObjectScript.NewItemsPopupName);
        if (popup != null) host.Tap("CommonObject/" + CommonObjectScript.NewItemsPopupName + "/Body/Btn_OK");
        int frames = (int)(seconds / host.FrameTime), harvests = 0, plantings = 0;
        int start = Time.FrameCount;
        FarmCenterScript? farm = null;
        var cells = new GameObject?[FarmCells.Count];
        while (Time.FrameCount - start < frames)
        {
            // The player's own looking around is not what is measured: the farm and its cells are looked up once.
            if (farm == null || farm.GameObject.IsDestroyed)
            {
                farm = FarmCenterScript.Current;
                for (int i = 0; i < cells.Length; i++) cells[i] = host.Find("Farm/Plots/" + PlantControlScript.CellPrefix + i);
            }
            int ripe = -1, empty = -1;
            // Without the money for seeds the player does not look for an empty cell.
            bool canPlant = CommonObjectScript.dollar >= 40;
            for (int i = 0; farm != null && i < FarmCells.Count; i++)
            {
                if (!farm.isOpenCells[i] || cells[i] is not { } cell) continue;
                bool ripeHere = ripe < 0 && farm.IsRipe(i), emptyHere = canPlant && empty < 0 && !farm.IsOccupied(i);
                if (!(ripeHere || emptyHere) || !Reachable(host, cell)) continue;
                if (ripeHere) ripe = i;
                if (emptyHere) empty = i;
            }
            if (ripe >= 0) { host.TapAt(host.PointOf(cells[ripe]!)); harvests++; }
            else if (empty >= 0)
            {
                host.TapAt(host.PointOf(cells[empty]!));
                host.Step(20);
                var slot = host.Find("Farm/Plots/KhungItem/Item" + (empty % 2));
                if (slot != null && slot.ActiveInHierarchy) { host.TapAt(host.PointOf(slot)); plantings++; }
            }
            host.Step(28);
        }
        return (harvests, plantings);
    }

    /// <summary>A player only taps cells that no button covers where they show.</summary>
    private static bool Reachable(HeadlessHost host, GameObject cell)
    {
        for (var g = host.Runtime.HitTest(host.PointOf(cell)); g != null; g = g.Parent)
            if (g == cell) return true;
        return false;
    }
}
internal static class SimCount
{
    public static void Print()
    {
        var bs = GameObject.FindObjectsOfType<Behaviour>(true);
        var objs = bs.Select(b => b.GameObject).Distinct().ToList();
        Console.WriteLine($"behaviours {bs.Count} live {bs.Count(b => b.IsActiveAndEnabled)} objects-with-behaviours {objs.Count} active {objs.Count(o => o.ActiveInHierarchy)} hittable {objs.Count(o => o.Hittable && o.ActiveInHierarchy)}");
        foreach (var g in bs.Where(b => b.IsActiveAndEnabled).GroupBy(b => b.GetType().Name).OrderByDescending(g => g.Count()).Take(12)) Console.Write($"{g.Key}:{g.Count()} ");
        Console.WriteLine();
    }
}
