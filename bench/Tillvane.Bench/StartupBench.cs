using System.Diagnostics;
using System.Globalization;

namespace Tillvane.Bench;

/// <summary>
/// How long a player waits for the first frame: the game itself started in fresh processes (its own window, its
/// own data folder kept across the runs, as on a player's machine), for the start screen and for mission 1's
/// farm. The first run of each starts with an empty data folder (nothing kept yet); the figure is the median of
/// the five runs after it. "startup --no-picture-cache" draws every picture afresh each time. Last, five starts
/// of a first-time player (an empty data folder each) timed to the first menu frame that takes a tap.
/// </summary>
internal static class StartupBench
{
    private const int Runs = 5;

    public static int Run(string[] args)
    {
        if (!XvfbRelaunch.HasDisplay()) return XvfbRelaunch.Run(args);
        // The game runs from this program ("game"), compiled as this build is: as a shipped build would start.
        var game = XvfbRelaunch.SelfCommand().Append("game").ToArray();
        var extra = args.Contains("--no-picture-cache") ? new[] { "--no-picture-cache" } : Array.Empty<string>();
        foreach (var (name, options) in new[] { ("start-up scene", Array.Empty<string>()), ("mission 1 farm", new[] { "--mission", "1" }) })
        {
            var data = Path.Combine(Path.GetTempPath(), $"tillvane-startup-{Environment.ProcessId}-{name.Replace(' ', '-')}");
            try { Directory.Delete(data, true); } catch (DirectoryNotFoundException) { }
            double cold = Once(game, data, options.Concat(extra));
            var ms = Enumerable.Range(0, Runs).Select(_ => Once(game, data, options.Concat(extra))).ToList();
            var sorted = ms.OrderBy(x => x).ToList();
            Console.WriteLine($"startup {name}: first run {cold:F0} ms, then {string.Join(", ", ms.Select(m => m.ToString("F0", CultureInfo.InvariantCulture)))} ms");
            Console.WriteLine($"startup {name} first frame ms: median {sorted[Runs / 2]:F0}");
            try { Directory.Delete(data, true); } catch (IOException) { }
        }

        var ready = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            var data = Path.Combine(Path.GetTempPath(), $"tillvane-startup-{Environment.ProcessId}-menu-{i}");
            try { Directory.Delete(data, true); } catch (DirectoryNotFoundException) { }
            ready.Add(Once(game, data, extra.Append("--quit-when-ready"), "menu ready"));
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
        var inOrder = ready.OrderBy(x => x).ToList();
        Console.WriteLine($"startup to the interactive menu: {string.Join(", ", ready.Select(m => m.ToString("F0", CultureInfo.InvariantCulture)))} ms (fresh data folder each)");
        Console.WriteLine($"startup interactive menu ms: median {inOrder[Runs / 2]:F0}");
        return 0;
    }

    /// <summary>One start of the game to its first frame, as the game reports it (from its process's start).</summary>
    private static double Once(string[] game, string data, IEnumerable<string> options, string report = "first frame")
    {
        var psi = new ProcessStartInfo(game[0]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        var how = report == "first frame" ? new[] { "--report-start" } : Array.Empty<string>();
        foreach (var a in game.Skip(1).Concat(new[] { "--data-dir", data, "--seed", "1", "--lang", "English" }).Concat(how).Concat(options)) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        foreach (var line in output.Split('\n'))
        {
            int at = line.IndexOf(" after ", StringComparison.Ordinal);
            if (!line.StartsWith(report, StringComparison.Ordinal) || at < 0) continue;
            var number = line[(at + 7)..].Split(' ')[0];
            if (double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var ms)) return ms;
        }
        throw new InvalidOperationException($"the game did not report '{report}':\n" + output);
    }
}
