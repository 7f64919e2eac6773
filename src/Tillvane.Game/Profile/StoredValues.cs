using Tillvane.Engine;

namespace Tillvane.Game.Profile;

/// <summary>
/// Typed reads of the preferences store that survive a hand-edited or damaged save: a value of the
/// wrong kind is logged and read as the key's default, and the rest of the profile loads normally.
/// </summary>
public static class StoredValues
{
    public static int Int(string key, int defaultValue)
    {
        var store = Prefs.Store;
        if (store.IsString(key))
        {
            var text = store.GetString(key);
            if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n)) return n;
            Log.Error($"stored value of '{key}' is not a number ('{text}'); using {defaultValue}");
            return defaultValue;
        }
        return store.GetInt(key, defaultValue);
    }

    /// <summary>An integer brought within [<paramref name="min"/>, <paramref name="max"/>]; a value outside is logged.</summary>
    public static int Int(string key, int defaultValue, int min, int max) => Within(key, Int(key, defaultValue), min, max);

    /// <summary><paramref name="value"/> brought within [<paramref name="min"/>, <paramref name="max"/>], logged when it was outside.</summary>
    public static int Within(string what, int value, int min, int max)
    {
        if (value >= min && value <= max) return value;
        int kept = Math.Clamp(value, min, max);
        string range = max == int.MaxValue ? $"at least {min}" : $"{min}–{max}";
        Log.Error($"stored value of '{what}' is {value}, outside {range}; using {kept}");
        return kept;
    }

    public static string String(string key, string defaultValue)
    {
        var store = Prefs.Store;
        if (store.IsInt(key))
        {
            // A number where text belongs still reads as its digits.
            return store.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return store.GetString(key, defaultValue);
    }
}
