using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Town;

/// <summary>The village survey's clock: the asked houses answer one after the other, in every scene of the mission.</summary>
public sealed class VilageResearchController : Behaviour
{
    public const string ObjectName = "VilageResearchController";
    public const float AnswerSeconds = 4f;

    public static bool isCreate;
    /// <summary>How long the speaking house has been thinking.</summary>
    public static float TalkTime;

    public static void CreateIfNeeded()
    {
        if (isCreate && GameObject.FindAnywhere(ObjectName) != null) return;
        isCreate = true;
        var go = new GameObject(ObjectName);
        go.AddComponent(new VilageResearchController());
        MissionRun.Keep(go);
    }

    /// <summary>Every house may be asked again; a family in mid-answer stops.</summary>
    public static void ResetVilage()
    {
        PanelHouseController.ResetLists();
        PanelFrameController.ResetLists();
        TalkTime = 0f;
    }

    /// <summary>Everything of the survey goes with the mission.</summary>
    public static void ResetStatics()
    {
        ResetVilage();
        isCreate = false;
    }

    /// <summary>The product a villager names: one of the supermarket's items, or of the store's when it has none; -1 with neither.</summary>
    public static int DrawProduct()
    {
        var items = MissionData.townDataMission.itemsInShop;
        if (items.Count == 0) items = MissionData.shopDataMission.listProducts.Select(p => p.idProduct).Distinct().ToList();
        if (items.Count == 0) return -1;
        return items[Rng.Range(0, 10000) % items.Count];
    }

    protected override void Update()
    {
        var queue = PanelHouseController.listIDHouseSelected;
        if (queue.Count == 0) return;
        int first = queue[0];
        if (PanelFrameController.iDtalKing != first)
        {
            PanelHouseController.iDFirst = first;
            PanelFrameController.iDtalKing = first;
            TalkTime = 0f;
            if (SceneManager.ActiveSceneName == SceneNames.VilageResearch) AudioControl.DPlaySound(ClipNames.DanLang);
        }
        TalkTime += Time.DeltaTime;
        if (TalkTime < AnswerSeconds) return;
        Log.Info("Đưa ra kết quả");
        PanelFrameController.iDProductResearch.Add(DrawProduct());
        PanelFrameController.iDFinishTalk.Add(first);
        queue.RemoveAt(0);
        PanelFrameController.iDtalKing = -1;
        TalkTime = 0f;
        if (queue.Count == 0 && SceneManager.ActiveSceneName != SceneNames.VilageResearch)
            CommonObjectScript.Current?.WarningVisible(MissionPlay.Button.Result);
    }
}
