/*
 * Runs a whole game in a GameFixture while a preference changes every 1.2 seconds, and checks what
 * the player is told about saving. The failing cases first prepare a data folder on disk where
 * writing cannot succeed, run past the failure threshold, read the toast, let it expire and then
 * go on failing in another scene. The succeeding case uses the fixture's own folder and expects
 * neither a toast nor the Told flag.
 */
using Tillvane.Engine;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.Services;

public class SaveNoticeTests
{
    [Theory]
    [InlineData("every write blocked", "English")]
    [InlineData("every write blocked", "Vietnamese")]
    [InlineData("folder cannot be made", "English")]
    public void When_saving_keeps_failing_the_window_says_so_once_naming_the_folder(string how, string language)
    {
        var root = Path.Combine(Path.GetTempPath(), "tillvane-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        string dir;
        if (how == "every write blocked")
        {
            dir = root;
            // A directory standing at each temporary file's name keeps a file from being created
            // there, while the data folder itself exists.
            foreach (var tmp in new[] { ".tmp", ".tmp2", ".tmp3" }) Directory.CreateDirectory(Path.Combine(dir, PrefsStore.FileName + tmp));
        }
        else
        {
            File.WriteAllText(Path.Combine(root, "plain-file"), "");
            // This path runs through a regular file, so the directory can never be created.
            dir = Path.Combine(root, "plain-file", "Tillvane");
        }
        try
        {
            using var g = new GameFixture(dataDir: dir);
            VariableSystem.language = language;
            for (int i = 0; i < PrefsStore.FailuresBeforeTelling + 2; i++)
            {
                // The value differs each round, so no round stores what is already there.
                Prefs.SetInt("try", i);
                g.Host.StepSeconds(1.2f);
            }
            var toast = g.Host.Require(Toast.ObjectName);
            string text = toast.FindChild("Label")!.GetRequired<Label>().Text;
            Assert.Contains(dir, text);
            Assert.StartsWith(language == "English" ? "Your progress can't be saved" : "Không thể lưu tiến trình", text);
            Assert.True(toast.IsPersistent);

            // It goes after a while and does not come back, whatever the scene.
            g.Host.StepSeconds(8f);
            Assert.Null(g.Host.Find(Toast.ObjectName));
            SceneManager.LoadScene(SceneNames.Mission);
            for (int i = 0; i < 3; i++)
            {
                Prefs.SetInt("try", 10 + i);
                g.Host.StepSeconds(1.2f);
            }
            Assert.Null(g.Host.Find(Toast.ObjectName));
            // The three extra failures above must not add a second log line either.
            Assert.Single(Log.Recent, l => l.Contains("saving keeps failing"));
        }
        finally { Directory.Delete(root, true); }
    }

    [Fact]
    public void Saves_that_land_tell_nothing()
    {
        using var g = new GameFixture();
        for (int i = 0; i < 5; i++)
        {
            Prefs.SetInt("try", i);
            g.Host.StepSeconds(1.2f);
        }
        Assert.Null(g.Host.Find(Toast.ObjectName));
        Assert.False(SaveNotice.Told);
    }
}
