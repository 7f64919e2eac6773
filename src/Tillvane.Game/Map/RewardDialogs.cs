using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Map;

/// <summary>
/// The gift, achievement and shop dialogs as templates any scene can open, the run-wide banner host
/// and packages dialog under the audio service, and the run's fresh start.
/// </summary>
public static class RewardDialogs
{
    public const int PopupLayer = 700;

    public static void RegisterTemplates()
    {
        Resources.AddTemplate(DialogAchievement.TemplatePath, AchievementDialogBuilder.Build);
        Resources.AddTemplate(ItemAchievement.TemplatePath, AchievementDialogBuilder.BuildRow);
        Resources.AddTemplate(PopupAchievement.TemplatePath, AchievementDialogBuilder.BuildPopup);
        Resources.AddTemplate(DiamondEffect.TemplatePath, AchievementDialogBuilder.BuildDiamondEffect);
        Resources.AddTemplate(DialogDailyGift.TemplatePath, GiftDialogsBuilder.BuildDaily);
        Resources.AddTemplate(DialogSpecialGift.TemplatePath, GiftDialogsBuilder.BuildWeekend);
        Resources.AddTemplate(DialogRefill.TemplatePath, ShopDialogsBuilder.BuildRefill);
        Resources.AddTemplate(DialogShop.TemplatePath, ShopDialogsBuilder.BuildShop);
        Resources.AddTemplate(DialogInapp.TemplatePath, ShopDialogsBuilder.BuildInapp);
    }

    /// <summary>A fresh engine run: nothing counted or shown yet; boosters held in the save come back (added to any already set).</summary>
    public static void ResetRunState()
    {
        DialogAchievement.ResetStatics();
        DailyGift.showGift = true;
        DialogSpecialGift.showGift = false;
        DialogRefill.AskFriends = null;
        DialogShop.IdItem = 1;
        ShopItems.Unavailable.Clear();
        ShopItems.Unavailable.Add(17);
        Services.PurchaseStore.Reset();
        Common.LocalClock.Reset();
        OwnedBoosters.Load();
        // Every "not enough diamonds" of the game opens the packages.
        PanelChangeDolarController.OpenDiamondShop = () => DialogInapp.ShowInapp();
        RewardsOnMap.Register();
    }

    /// <summary>Hangs the run-wide parts under the audio service (called once it has claimed its place).</summary>
    public static void AttachToService(GameObject service)
    {
        if (service.FindChild(AchievementInGameControl.ObjectName) == null)
        {
            var host = new GameObject(AchievementInGameControl.ObjectName, service) { Layer = PopupLayer };
            host.AddComponent(new AchievementInGameControl());
        }
    }

    /// <summary>The scene's dialog made from <paramref name="templatePath"/>: the one already there, or a new one.</summary>
    public static T Get<T>(string templatePath, GameObject? parent = null) where T : Behaviour
    {
        var found = GameObject.FindObjectsOfType<T>(includeInactive: true).FirstOrDefault(d => !d.GameObject.IsDestroyed);
        if (found != null) return found;
        return GameObject.Instantiate(templatePath, parent).GetRequired<T>();
    }

    public static DialogAchievement Achievements() => Get<DialogAchievement>(DialogAchievement.TemplatePath);
    public static DialogDailyGift DailyGiftDialog() => Get<DialogDailyGift>(DialogDailyGift.TemplatePath);
    public static DialogSpecialGift WeekendGiftDialog() => Get<DialogSpecialGift>(DialogSpecialGift.TemplatePath);
    public static DialogRefill Refill() => Get<DialogRefill>(DialogRefill.TemplatePath);
    public static DialogShop Shop() => Get<DialogShop>(DialogShop.TemplatePath);

    /// <summary>Opens the achievements (the map's button).</summary>
    public static void OpenAchievements() => Achievements().ShowDialog();

    /// <summary>Opens the refill; at full hearts it says so and sells nothing.</summary>
    public static void OpenRefill() => Refill().ShowDialog();

    public static void OpenShop(GameObject? opener = null)
    {
        var shop = Shop();
        shop.opener = opener;
        opener?.SetActive(false);
        shop.ShowDialog();
    }

    public static void OpenDailyGift() => DailyGiftDialog().ShowDialog();

}
