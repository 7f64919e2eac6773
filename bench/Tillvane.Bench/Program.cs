using System.Diagnostics;
using Tillvane.Bench;

// Benchmarks: "update" (engine frame of 5,000 objects, headless) and "render" (2,000 sprites through
// our draw list and renderer versus a plain Raylib loop, in one window). No argument runs both.
var mode = args.Length > 0 ? args[0] : "all";
if (mode == "farm") return FarmBench.Run(args);
if (mode == "sim") return SimBench.Run(args);
if (mode == "map") return MapBench.Run(args);
if (mode == "startup") return StartupBench.Run(args);
if (mode is "render" or "all" && !XvfbRelaunch.HasDisplay())
    return XvfbRelaunch.Run(args);

if (mode is "update" or "all") UpdateBench.Run();
if (mode is "render" or "all") RenderBench.Run();
if (mode is not ("update" or "render" or "all"))
{
    Console.Error.WriteLine("usage: Tillvane.Bench [update|render|all|farm [--no-backdrop] [--msaa|--no-msaa]|sim [--draw-list]|map|startup]");
    return 2;
}
return 0;
