using System.Diagnostics;

namespace Tillvane.Bench;

/// <summary>The render benchmark needs a display; without one it runs itself again under xvfb-run.</summary>
internal static class XvfbRelaunch
{
    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The command that runs this bench again: its program, and with "dotnet" its assembly.</summary>
    public static string[] SelfCommand()
    {
        var self = Environment.ProcessPath!;
        return Path.GetFileNameWithoutExtension(self) == "dotnet" ? [self, System.Reflection.Assembly.GetEntryAssembly()!.Location] : [self];
    }

    /// <summary>Runs this bench again in a fresh process with <paramref name="args"/>: its exit code and the lines it printed.</summary>
    public static (int ExitCode, string[] Lines) RunSelf(IEnumerable<string> args)
    {
        var self = SelfCommand();
        var psi = new ProcessStartInfo(self[0]) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in self.Skip(1).Concat(args)) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var lines = p.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        p.WaitForExit();
        return (p.ExitCode, lines);
    }

    public static int Run(string[] args)
    {
        var psi = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24" }) psi.ArgumentList.Add(a);
        foreach (var a in SelfCommand().Concat(args)) psi.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(psi)!;
            p.WaitForExit();
            return p.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine("no display and no xvfb-run: install Xvfb (apt-get install xvfb) or run with a display");
            return 2;
        }
    }
}
