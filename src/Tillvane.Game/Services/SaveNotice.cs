using Tillvane.Engine;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Services;

/// <summary>Tells the player once per run, in the window, when their progress stops reaching the disk.</summary>
public static class SaveNotice
{
    public const string TextEn = "Your progress can't be saved in {0}. Free some space or check the folder; until then it is kept only while the game runs.";
    public const string TextVi = "Không thể lưu tiến trình vào {0}. Hãy giải phóng dung lượng hoặc kiểm tra thư mục; trước đó tiến trình chỉ được giữ khi trò chơi đang chạy.";

    public static bool Told { get; private set; }

    internal static void Reset() => Told = false;

    /// <summary>The message for the save folder in the player's language.</summary>
    public static string Text(string folder) => string.Format(System.Globalization.CultureInfo.InvariantCulture, VariableSystem.IsVietnamese ? TextVi : TextEn, folder);

    /// <summary>Checked every frame by the audio service, which every scene has.</summary>
    public static void Check()
    {
        if (Told || !Prefs.Store.KeepsFailing) return;
        Told = true;
        var folder = Prefs.Store.DataDir ?? "";
        Log.Warning($"saving keeps failing in '{folder}'; the player is told");
        Toast.Show(Text(folder));
    }

    /// <summary>The fixed parts of the messages (for the window's glyph set).</summary>
    public static IEnumerable<string> All => [TextEn, TextVi];
}
