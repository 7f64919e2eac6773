using Tillvane.Engine;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Map;

/// <summary>
/// The shop items held for the next mission (bought or gifted) are kept in the save too, like the
/// power-ups bought in the mission dialog, so quitting before that mission loses nothing. They go
/// from the save when that mission starts and from memory when it ends (<see cref="Clear"/>).
/// </summary>
public static class OwnedBoosters
{
    public const string ItemsKey = "owned_shop_items";

    /// <summary>Puts what the save holds back into the flag list (added to what is already set).</summary>
    public static void Load()
    {
        if (!Prefs.HasKey(ItemsKey)) return;
        var flags = BoolArrayText.Decode(StoredValues.String(ItemsKey, ""));
        if (flags == null)
        {
            Log.Error($"stored value of '{ItemsKey}' is not a list of flags; no shop item is held");
            return;
        }
        for (int i = 0; i < ShopItems.Count && i < flags.Length; i++) DialogShop.BoughtItem[i] |= flags[i];
    }

    /// <summary>Writes the flag list as it stands.</summary>
    public static void Save() => Prefs.SetString(ItemsKey, BoolArrayText.Encode(DialogShop.BoughtItem));

    /// <summary>The mission has started with them: they are no longer waiting (the flags stay for the mission).</summary>
    public static void TakeIntoMission()
    {
        if (Prefs.HasKey(ItemsKey)) Prefs.DeleteKey(ItemsKey);
    }

    /// <summary>The mission that used them has ended: nothing is held any more.</summary>
    public static void Clear()
    {
        Array.Clear(DialogShop.BoughtItem);
        if (Prefs.HasKey(ItemsKey)) Prefs.DeleteKey(ItemsKey);
    }
}
