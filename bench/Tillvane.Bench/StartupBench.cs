using System.Diagnostics;
using System.Globalization;

namespace Tillvane.Bench;

/// <summary>
/// Wall time from a process's start to the first frame of the menu that takes a tap (the loading
/// cover gone), over five fresh starts of the game's own window on an empty data folder; the median.
/// </summary>
internal static class StartupBench
{
    private const int Runs = 5;
    private const string ReadyPrefix = "ready ms ";

    public static int Run(string[] args)
    {
        if (!XvfbRelaunch.HasDisplay()) return XvfbRelaunch.Run(args);
        if (args.Contains("--once")) return Once();
        var times = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            var t = Child();
            if (t == null) { Console.Error.WriteLine("a start did not reach the menu"); return 1; }
            times.Add(t.Value);
            Console.WriteLine($"startup run {i + 1}: {t.Value:F0} ms");
        }
        times.Sort();
        Console.WriteLine($"startup ms to the interactive menu: median {times[Runs / 2]:F0} (min {times[0]:F0}, max {times[^1]:F0}, {Runs} starts)");
        return 0;
    }

    private static double? Child()
    {
        var self = Environment.ProcessPath!;
        var psi = new ProcessStartInfo(self) { UseShellExecute = false, RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") psi.ArgumentList.Add(System.Reflection.Assembly.GetEntryAssembly()!.Location);
        psi.ArgumentList.Add("startup");
        psi.ArgumentList.Add("--once");
        using var p = Process.Start(psi)!;
        double? ready = null;
        string? line;
        while ((line = p.StandardOutput.ReadLine()) != null)
            if (line.StartsWith(ReadyPrefix, StringComparison.Ordinal))
                ready = double.Parse(line[ReadyPrefix.Length..], CultureInfo.InvariantCulture);
        p.WaitForExit();
        return ready;
    }

    /// <summary>One start of the game as a player starts it (fresh data folder), quitting at the first interactive menu frame.</summary>
    private static int Once()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tillvane-startup-bench-" + Environment.ProcessId);
        try
        {
            var args = Tillvane.Desktop.LaunchArgs.Parse(["--data-dir", dir, "--quit-when-ready"]);
            using var host = new Tillvane.Desktop.DesktopHost(args);
            int code = host.Run();
            if (host.ReadyAt is { } at)
            {
                using var me = Process.GetCurrentProcess();
                Console.WriteLine(ReadyPrefix + (at - me.StartTime.ToUniversalTime()).TotalMilliseconds.ToString("F1", CultureInfo.InvariantCulture));
            }
            return code;
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
