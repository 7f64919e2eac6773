/*
 * Turns the command line into one object that the desktop host reads. Parse starts from the
 * property initialisers, walks the arguments once from left to right and fills the data folder
 * last, when it is known whether an option set it. Bad input of any kind ends in an
 * ArgumentException whose message names the option, so no half-filled object is returned. A
 * repeated option overwrites its earlier value, except --tap, which adds to a list.
 */
namespace Tillvane.Desktop;

/// <summary>Command-line options of the desktop program.</summary>
public sealed class LaunchArgs
{
    /// <summary>
    /// Null only until Parse ends, which is why DesktopHost reads it with a null-forgiving mark.
    /// </summary>
    public string? DataDir { get; private set; }
    /// <summary>
    /// The mask clears the sign bit, since TickCount turns negative after about 25 days of uptime:
    /// -1 becomes 2147483647. A seed from --seed is not masked and may be negative.
    /// </summary>
    public int Seed { get; private set; } = Environment.TickCount & 0x7fffffff;
    public bool SeedGiven { get; private set; }
    public string? Screenshot { get; private set; }
    public int Frames { get; private set; } = 120;
    public string? Scene { get; private set; }
    public int? Mission { get; private set; }
    public string? Language { get; private set; }
    public string? Font { get; private set; }
    public DateTime? LocalDate { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    /// <summary>--size was given (it then wins over the size the window last had).</summary>
    public bool SizeGiven { get; private set; }
    /// <summary>Quit at the first frame of the menu that takes a tap (the start-up benchmark).</summary>
    public bool QuitWhenReady { get; private set; }
    public bool ShowHelp { get; private set; }
    /// <summary>Paint every command every frame instead of keeping what stays still (for comparisons).</summary>
    public bool NoBackdrop { get; private set; }
    /// <summary>Draw every picture afresh instead of reading the ones kept in the data folder (for comparing).</summary>
    public bool NoPictureCache { get; private set; }
    /// <summary>Print how long the first frame took from the process's start, then quit.</summary>
    public bool ReportStart { get; private set; }
    /// <summary>Objects to tap, by path, one every 20 frames from frame 20 (for screenshots of later states).</summary>
    public List<string> Taps { get; } = new();

    /// <summary>
    /// The defaults quoted here are typed by hand and must follow the initialisers of Frames, Width
    /// and Height.
    /// </summary>
    public const string Usage = """
        Tillvane — a farm business game.

        Options:
          --data-dir DIR        where the save, settings and log live (or TILLVANE_DATA_DIR)
          --seed S              seed the random generator, for reproducible runs
          --screenshot FILE     run --frames frames, save the window as a PNG and exit
          --frames N            frames to run before the screenshot (default 120)
          --scene NAME          open this scene at once
          --mission M           the mission a scene opened with --scene plays
          --lang LANG           English or Vietnamese
          --font FILE           TrueType font to draw text with
          --date YYYY-MM-DD     the player's calendar shows this date (daily and weekend gifts)
          --size WxH            window size (default 1280x720)
          --tap PATH            tap the object at PATH (repeatable; one tap every 20 frames)
          --no-backdrop         paint everything every frame (no kept backdrop picture)
          --quit-when-ready     quit at the first menu frame that takes a tap (start-up timing)
          --no-picture-cache    draw every picture afresh (ignore the pictures kept in the data folder)
          --report-start        print how long the first frame took to show, then quit
          --help                this text
        """;

    public static LaunchArgs Parse(string[] args)
    {
        var a = new LaunchArgs();
        for (int i = 0; i < args.Length; i++)
        {
            // Moves the loop's own index, so the value is not read again as an option. It is taken
            // as it stands, even with a leading dash: --seed -5 gives -5. When nothing follows, i
            // has not moved and the message names the option.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--data-dir": a.DataDir = Next(); break;
                case "--seed": a.Seed = ParseInt(Next(), "--seed"); a.SeedGiven = true; break;
                case "--screenshot": a.Screenshot = Next(); break;
                // DesktopHost counts a frame before comparing, so 1 captures the first; 0 and
                // negatives are raised to it.
                case "--frames": a.Frames = Math.Max(1, ParseInt(Next(), "--frames")); break;
                case "--scene": a.Scene = Next(); break;
                case "--mission": a.Mission = ParseInt(Next(), "--mission"); break;
                case "--lang": a.Language = ParseLanguage(Next()); break;
                case "--font": a.Font = Next(); break;
                case "--date":
                    var d = Next();
                    // Only the exact form passes, whatever the system's culture: 2024-02-05 is
                    // read as midnight that day, 2024-2-5 is refused.
                    a.LocalDate = DateTime.TryParseExact(d, "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out var day)
                        ? day : throw new ArgumentException($"--date wants YYYY-MM-DD, not '{d}'");
                    break;
                case "--size":
                    var parts = Next().Split('x', 'X');
                    if (parts.Length != 2) throw new ArgumentException("--size wants WxH, e.g. 1600x900");
                    // Small sizes are raised, not refused: 100x100 becomes 320x180, the same
                    // minimum DesktopHost sets on the window.
                    a.Width = Math.Max(320, ParseInt(parts[0], "--size"));
                    a.Height = Math.Max(180, ParseInt(parts[1], "--size"));
                    a.SizeGiven = true;
                    break;
                case "--tap": a.Taps.Add(Next()); break;
                case "--no-backdrop": a.NoBackdrop = true; break;
                case "--quit-when-ready": a.QuitWhenReady = true; break;
                case "--no-picture-cache": a.NoPictureCache = true; break;
                case "--report-start": a.ReportStart = true; break;
                // Parsing goes on after this, so an unknown option later in the line still throws.
                case "--help" or "-h": a.ShowHelp = true; break;
                default: throw new ArgumentException($"unknown option '{args[i]}'");
            }
        }
        // The option wins, then a non-empty environment variable, then the user's local
        // application data. DoNotVerify returns that folder's path even if it does not exist yet;
        // otherwise the result would be empty and the combined path relative to the working
        // directory.
        a.DataDir ??= Environment.GetEnvironmentVariable("TILLVANE_DATA_DIR") is { Length: > 0 } env ? env
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Tillvane");
        return a;
    }

    /// <summary>
    /// A sign and surrounding spaces are accepted; decimals, thousands separators and values beyond
    /// 32 bits give the same error as text.
    /// </summary>
    private static int ParseInt(string s, string option) =>
        int.TryParse(s, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v)
            ? v : throw new ArgumentException($"{option} wants a whole number, not '{s}'");

    private static string ParseLanguage(string s) => s.ToLowerInvariant() switch
    {
        "english" or "en" => "English",
        "vietnamese" or "vi" => "Vietnamese",
        _ => throw new ArgumentException($"--lang wants English or Vietnamese, not '{s}'"),
    };
}
