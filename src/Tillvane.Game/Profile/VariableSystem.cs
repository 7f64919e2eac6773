using Tillvane.Engine;

namespace Tillvane.Game.Profile;

/// <summary>The player's profile: language, lives, diamonds, the chosen mission and the tutorials done.</summary>
public static class VariableSystem
{
    public static string language = "English";
    public static int heart = 5;
    public static int diamond = 8;
    public static int mission;
    public static bool isNeedUpdateValueDiamond = true;
    public static List<bool> guidedLevels = new();

    public const string DiamondRefusal = "Trừ nhiều tiền quá, không chấp nhận được. Cần check lại ngay !!!!";

    public static bool IsVietnamese => language == "Vietnamese";

    /// <summary>Lives never go above this.</summary>
    public const int MaxHeart = 5;

    /// <summary>Reads the profile from the store. A value of the wrong kind is logged and read as its default.</summary>
    public static void Load()
    {
        language = StoredValues.String(PrefKeys.Language, "English");
        heart = StoredValues.Int(PrefKeys.Heart, 5, 0, MaxHeart);
        diamond = StoredValues.Int(PrefKeys.Diamond, 8, 0, int.MaxValue);
        mission = 0;
        isNeedUpdateValueDiamond = true;
        guidedLevels = ParseGuide(StoredValues.String(PrefKeys.GuidedLevels, ""));
    }

    /// <summary>"True;False;" → [true, false]; empty pieces are dropped. A piece that is no boolean voids the list (logged).</summary>
    public static List<bool> ParseGuide(string text)
    {
        var list = new List<bool>();
        foreach (var piece in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!bool.TryParse(piece.Trim(), out var b))
            {
                Log.Error($"stored value of '{PrefKeys.GuidedLevels}' has '{piece}', which is not True or False; no tutorial counts as done");
                return new List<bool>();
            }
            list.Add(b);
        }
        return list;
    }

    /// <summary>Each entry as "True" or "False" followed by ";"; an empty list is "".</summary>
    public static string FormatGuide(IReadOnlyList<bool> entries)
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < entries.Count; i++) text.Append(entries[i] ? "True;" : "False;");
        return text.ToString();
    }

    /// <summary>Adds (or, negative, spends) diamonds; a change below zero is refused and only logged.</summary>
    public static void AddDiamond(int value)
    {
        if (diamond + value < 0)
        {
            Log.Error(DiamondRefusal);
            return;
        }
        diamond += value;
        isNeedUpdateValueDiamond = true;
        if (value < 0)
        {
            Map.DialogAchievement.AddDataAchievement(4, 1);
            Map.DialogAchievement.AddDataAchievement(5, -value);
        }
        Prefs.SetInt(PrefKeys.Diamond, diamond);
    }

    public static void SaveData()
    {
        Prefs.SetString(PrefKeys.Language, language);
        Prefs.SetInt(PrefKeys.Heart, heart);
        Prefs.SetInt(PrefKeys.Diamond, diamond);
    }

    public static void SaveGuide() => Prefs.SetString(PrefKeys.GuidedLevels, FormatGuide(guidedLevels));

    /// <summary>Whether mission <paramref name="m"/> (1-based) has had its tutorial completed.</summary>
    public static bool IsGuided(int m) => m >= 1 && m <= guidedLevels.Count && guidedLevels[m - 1];
}
