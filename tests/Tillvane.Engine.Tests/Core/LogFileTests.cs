/*
 * Checks the tillvane.log file that a host writes in its data folder: the order of lines, a fresh
 * file for each run, errors written at once, and play going on when no file can be made. A run
 * lasts from creating the host to disposing it. Each test works on a temporary path of its own and
 * removes it in a finally block.
 */
namespace Tillvane.Engine.Tests;

public class LogFileTests
{
    private static HeadlessHost Host(string dataDir) => new(_ => { }, null, dataDir);

    [Fact]
    public void Lines_reach_the_file_in_order_and_each_run_leaves_its_own_log()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tillvane-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The host is disposed at the end of this block, which completes the file, so the
            // lines are read only afterwards.
            using (Host(dir))
            {
                for (int i = 0; i < 50; i++) Log.Info("line " + i);
                Log.Error("the last one");
            }
            var lines = File.ReadAllLines(Path.Combine(dir, "tillvane.log"));
            Assert.Equal(Enumerable.Range(0, 50).Select(i => "[info] line " + i).Append("[error] the last one"), lines.Where(l => l.Contains("line") || l.Contains("last")));

            // A later run starts its own file.
            using (Host(dir)) Log.Info("second run");
            Assert.Equal(["[info] second run"], File.ReadAllLines(Path.Combine(dir, "tillvane.log")));

            // A run that logs nothing does not leave the last run's lines behind.
            using (Host(dir)) { }
            Assert.Empty(File.ReadAllLines(Path.Combine(dir, "tillvane.log")));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void An_error_reaches_the_file_at_once_with_the_lines_before_it()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tillvane-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // its folder.
            using var host = Host(dir);
            Log.Info("before");
            Log.Error("broken");
            // Read while the game still runs: a crash right after must not lose them.
            using var read = new FileStream(Path.Combine(dir, "tillvane.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var text = new StreamReader(read).ReadToEnd();
            // Carriage returns are removed so that one expected text fits both newline styles. The
            // joined text also proves that the info line was written out directly before the
            // error.
            Assert.Contains("[info] before\n[error] broken", text.Replace("\r", ""));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_data_folder_that_cannot_hold_the_log_is_reported_once_and_the_game_goes_on()
    {
        var blocker = Path.GetTempFileName();
        try
        {
            // The blocker is an ordinary file, so no data folder can be created beneath it.
            using var host = Host(Path.Combine(blocker, "data"));
            Log.Info("still logging");
            Log.Error("an error is written at once");
            Log.Error("and again");
            // Three messages are logged, but the failure may be reported only once, and the
            // messages themselves must still reach Log.Recent.
            Assert.Single(Log.Recent, l => l.Contains("log file unavailable"));
            Assert.Contains("[info] still logging", Log.Recent);
            Assert.Contains("[error] and again", Log.Recent);
        }
        finally { File.Delete(blocker); }
    }
}
