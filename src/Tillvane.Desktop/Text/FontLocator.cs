using System.Diagnostics;
using Tillvane.Engine;

namespace Tillvane.Desktop.Text;

/// <summary>Finds a TrueType font that covers Vietnamese: the setting, fontconfig, then the usual places.</summary>
public static class FontLocator
{
    private static readonly string[] KnownPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Unicode.ttf",
        "/Library/Fonts/Arial Unicode.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    };

    /// <summary>The font file to use, or null when none was found (the caller falls back to Raylib's own font).</summary>
    public static string? Find(string? preferred)
    {
        if (!string.IsNullOrWhiteSpace(preferred))
        {
            if (File.Exists(preferred)) return preferred;
            Log.Warning($"font '{preferred}' not found; looking for a system font");
        }
        var fc = AskFontconfig("DejaVu Sans:bold:lang=vi") ?? AskFontconfig("sans-serif:bold:lang=vi");
        if (fc != null) return fc;
        return KnownPaths.FirstOrDefault(File.Exists);
    }

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(3000)) { try { p.Kill(); } catch (InvalidOperationException) { } return null; }
            return p.ExitCode == 0 && output.Length > 0 && File.Exists(output)
                && (output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || output.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                ? output : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Every character the game may draw: Latin, Vietnamese letters and marks, a few symbols, and all text resources.</summary>
    public static int[] Codepoints(IEnumerable<string> texts)
    {
        var set = new SortedSet<int>();
        void Range(int a, int b) { for (int c = a; c <= b; c++) set.Add(c); }
        Range(0x20, 0x7E);
        Range(0xA0, 0xFF);
        Range(0x100, 0x17F);        // Latin Extended-A (Đ, đ)
        set.UnionWith(new[] { 0x1A0, 0x1A1, 0x1AF, 0x1B0 }); // Ơ ơ Ư ư
        Range(0x300, 0x309);        // combining accents used by decomposed Vietnamese
        set.Add(0x323);
        Range(0x1EA0, 0x1EF9);      // Latin Extended Additional: the precomposed Vietnamese letters
        set.UnionWith(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2605, 0x2606, 0x2665, 0x2190, 0x2192, 0x00D7 });
        foreach (var t in texts)
            foreach (var r in t.EnumerateRunes())
                if (r.Value >= 0x20) set.Add(r.Value);
        return set.ToArray();
    }
}
