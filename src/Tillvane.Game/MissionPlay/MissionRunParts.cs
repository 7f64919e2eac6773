/*
 * Registers one named reset per subsystem with MissionRun, which runs them in registration order
 * when it is installed and again whenever an attempt ends. Registering a name again drops the
 * older entry and puts the new one last.
 */
namespace Tillvane.Game.MissionPlay;

/// <summary>Each subsystem's reset of what one mission attempt leaves in statics.</summary>
internal static class MissionRunParts
{
    public static void RegisterAll()
    {
        MissionRun.Register("mission controller", () =>
        {
            CommonObjectScript.ResetStatics();
            // Clears the flag for a pending target list, so it has to run before
            // MissionStart.Prepare raises that flag; MissionRun.Start keeps this order by calling
            // End first.
            MissionStart.ResetStatics();
            IconWeatherController.setScale(false);
        });
        MissionRun.Register("targets", () =>
        {
            DialogTask.complete = false;
            DialogTask.countStar = 0;
        });
        MissionRun.Register("storage", StorageController.ResetMemory);
        MissionRun.Register("ticker", WarningTextView.ClearAll);
        MissionRun.Register("farm", Farm.FarmCenterScript.ResetStatics);
        MissionRun.Register("factory", Factory.FactoryScenesController.ResetStatics);
        MissionRun.Register("store", Store.ShopCenterScript.ResetStatics);
        MissionRun.Register("town", () =>
        {
            Town.TownScenesController.ResetStatics();
            Town.LotteryController.isSpinning = false;
            Town.LotteryController.isCompleteSpin = false;
            // The first spin of every mission costs one diamond.
            Town.LotteryController.countSpin = 1;
            Town.VilageResearchController.ResetStatics();
            Town.PanelHouseController.nameScreenPre = SceneNames.Town;
        });
    }
}
