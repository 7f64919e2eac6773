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
