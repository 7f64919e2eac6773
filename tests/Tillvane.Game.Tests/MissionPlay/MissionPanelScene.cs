using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;
using Tillvane.Game.Scenes;
using Tillvane.Game.Services;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.MissionPlay;

/// <summary>A small scene with a mission controller object and the panels built under it, on fresh mission statics.</summary>
internal static class MissionPanelScene
{
    public const string Name = "MissionPanelsTest";
    public const string Common = "CommonObject";

    public static GameFixture Start(string language = "English") => new(Name, beforeBoot: _ => SceneManager.Register(Name, _ => Build(language)));

    private static void Build(string language)
    {
        VariableSystem.language = language;
        Array.Clear(CommonObjectScript.arrayMaterials);
        Array.Clear(CommonObjectScript.arrayProducts);
        StorageController.ResetMemory();
        WarningTextView.ClearAll();
        CommonObjectScript.dollar = 0;
        CommonObjectScript.maxTimeOfMission = 5;
        CommonObjectScript.isViewPoppup = CommonObjectScript.isEndGame = CommonObjectScript.isViewComplete = false;
        PanelChangeDolarController.OpenDiamondShop = null;

        AudioControl.CreateServiceObject();
        var common = new GameObject(Common) { Tag = CommonObjectScript.ObjectTag, Layer = 20 };
        common.AddComponent<CommonObjectScript>();
        StoragePanelBuilder.Build(common);
        TickerBuilder.Build(common);
        ChangeDolarBuilder.Build(common);
        NewItemTemplate.Register();
    }

    public static CommonObjectScript Controller => GameObject.FindAnywhere(Common)!.GetComponent<CommonObjectScript>()!;

    /// <summary>What the storage button does.</summary>
    public static void OpenStorage(HeadlessHost host)
    {
        Controller.isOpenStorage = true;
        host.Require(Common + "/" + StorageController.ObjectName).SetActive(true);
        host.StepSeconds(0.4f); // past the opening animation
    }
}
