using Tillvane.Bench;

// Benchmarks: "update" (engine frame of 5,000 objects, headless) and "render" (2,000 sprites through
// our draw list and renderer versus a plain Raylib loop, in one window). No argument runs both.
// The scene benches below each take their own options (see their files).
var benches = new SortedDictionary<string, Func<string[], int>>
{
    // One line a bench (this block merges as a union of lines).
    ["farm"] = FarmBench.Run,
    ["sim"] = SimBench.Run,
    ["startup"] = StartupBench.Run,
    ["factory"] = FactoryBench.Run,
    ["store"] = StoreBench.Run,
    ["map"] = MapBench.Run,
    ["town"] = TownBench.Run,
};

var mode = args.Length > 0 ? args[0] : "all";
// The game itself, started through this program so that it runs compiled as the benches are (the start-up bench's
// fresh processes).
if (mode == "game") return Tillvane.Desktop.Program.Main(args[1..]);
if (benches.TryGetValue(mode, out var bench)) return bench(args);
if (mode is "render" or "all" && !XvfbRelaunch.HasDisplay())
    return XvfbRelaunch.Run(args);

if (mode is "update" or "all") UpdateBench.Run();
if (mode is "render" or "all") RenderBench.Run();
if (mode is not ("update" or "render" or "all"))
{
    Console.Error.WriteLine($"usage: Tillvane.Bench [update|render|all|{string.Join('|', benches.Keys)}] [options of that bench]");
    return 2;
}
return 0;
