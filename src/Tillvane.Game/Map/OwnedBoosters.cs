using Tillvane.Engine;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Map;

/// <summary>
/// The shop items and power-ups the player holds for the next mission, kept in the save as well, so
/// quitting between getting them (bought or gifted) and the mission that uses them loses nothing.
/// They go when that mission ends (<see cref="Clear"/>).
/// </summary>
public static class OwnedBoosters
{
    public const string ItemsKey = "owned_shop_items";
    public const string PowerUpsKey = "owned_gift_power_ups";

    /// <summary>Puts what the save holds back into the flag lists (added to what is already set).</summary>
    public static void Load()
    {
        var items = Read(ItemsKey, ShopItems.Count);
        for (int i = 0; i < ShopItems.Count; i++) DialogShop.BoughtItem[i] |= items[i];
        var p = Read(PowerUpsKey, 6);
        MissionPowerUp.MoreMoney |= p[0];
        MissionPowerUp.MoreTime |= p[1];
        MissionPowerUp.DoubleMoney |= p[2];
        MissionPowerUp.PriceDrop |= p[3];
        MissionPowerUp.CustomerIncrease |= p[4];
        MissionPowerUp.FillRateMeter |= p[5];
    }

    /// <summary>Writes the flag lists as they stand.</summary>
    public static void Save()
    {
        Prefs.SetString(ItemsKey, BoolArrayText.Encode(DialogShop.BoughtItem));
        Prefs.SetString(PowerUpsKey, BoolArrayText.Encode(new[]
        {
            MissionPowerUp.MoreMoney, MissionPowerUp.MoreTime, MissionPowerUp.DoubleMoney,
            MissionPowerUp.PriceDrop, MissionPowerUp.CustomerIncrease, MissionPowerUp.FillRateMeter,
        }));
    }

    /// <summary>The mission that used them has ended: nothing is held any more.</summary>
    public static void Clear()
    {
        Array.Clear(DialogShop.BoughtItem);
        Prefs.DeleteKey(ItemsKey);
        Prefs.DeleteKey(PowerUpsKey);
    }

    private static bool[] Read(string key, int count)
    {
        var result = new bool[count];
        if (!Prefs.HasKey(key)) return result;
        var flags = BoolArrayText.Decode(StoredValues.String(key, ""));
        if (flags == null)
        {
            Log.Error($"stored value of '{key}' is not a list of flags; nothing is held");
            return result;
        }
        Array.Copy(flags, result, Math.Min(count, flags.Length));
        return result;
    }
}
