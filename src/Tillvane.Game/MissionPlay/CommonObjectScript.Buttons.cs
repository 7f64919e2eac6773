using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Sounds;
using Tillvane.Game.Town;

namespace Tillvane.Game.MissionPlay;

public partial class CommonObjectScript
{
    public const string WarningState = "Active";
    public const string NormalState = "Nomal";
    public const string StorageCloseState = StorageController.CloseState;

    // ---- display signals ----

    /// <summary>Makes a button blink: something in that scene needs attention.</summary>
    public void WarningVisible(Button button)
    {
        audioControl?.PlaySound(ClipCanhBao);
        arrayButton[(int)button].GetComponent<Animator>()?.Play(WarningState);
    }

    public void WarningInvisible(Button button) => arrayButton[(int)button].GetComponent<Animator>()?.Play(NormalState);

    public void ResultButtonVisible() => arrayButton[(int)Button.Result].SetActive(true);

    /// <summary>Enables or disables the eight common buttons (tutorials, time-out).</summary>
    public void setActiveButton(bool farm, bool factory, bool shop, bool city, bool storage, bool task, bool pause, bool diamond)
    {
        bool[] on = [farm, factory, shop, city, storage, task, pause, diamond];
        for (int i = 0; i < commonButtons.Length && i < on.Length; i++) commonButtons[i].Interactable = on[i];
    }

    // ---- the buttons ----

    public void Farm_Click() => GoTo(SceneNames.Farm, leavesFarm: false);
    public void Factory_Click() => GoTo(SceneNames.Factory, leavesFarm: true);

    public void Shop_Click()
    {
        if (!GoTo(SceneNames.Store, leavesFarm: true)) return;
        if (Profile.VariableSystem.mission == 1) indexGuide += 1;
    }

    public void City_Click() => GoTo(SceneNames.Town, leavesFarm: true);

    /// <summary>Loads another mission scene; the scene already shown (or one loading) is left alone.</summary>
    private bool GoTo(string scene, bool leavesFarm)
    {
        if (SceneManager.ActiveSceneName == scene || MissionStart.IsLoading) return false;
        audioControl?.PlaySound(ClipNames.Click1);
        if (leavesFarm) isLeavedFarm = true;
        PanelHouseController.nameScreenPre = scene;
        MissionStart.LoadScene(scene);
        return true;
    }

    public void Task_Click()
    {
        audioControl?.PlaySound(ClipNames.Click1);
        // The farm's plot selection closes here, and the farm tutorial steps on, once the farm has them.
        dialogTask?.Show();
    }

    public void Storage_Click()
    {
        audioControl?.PlaySound(ClipNames.Click1);
        var panel = GameObject.FindChild(StorageController.ObjectName);
        if (panel == null) { Log.Warning("no storage panel in the display"); return; }
        // The panel's own opening: its list and its show animation.
        panel.SetActive(true);
        isOpenStorage = true;
    }

    public void Pause_Click()
    {
        if (panelPause == null || panelPause.ActiveSelf || HelpShowing) return;
        audioControl?.PlaySound(ClipNames.Click1);
        panelPause.SetActive(true);
    }

    /// <summary>The research-result button: the survey scene, or the market-research result panel.</summary>
    public void Result_Click()
    {
        audioControl?.PlaySound(ClipNames.Click1);
        // The town tutorial of mission 11 lets this through at its step 11 once the tutorials exist.
        if (isGuide) return;
        if (typeReasearch != 0)
        {
            if (!SceneManager.IsRegistered(SceneNames.VilageResearch))
            {
                Log.Warning($"no '{SceneNames.VilageResearch}' scene yet");
                return;
            }
            MissionStart.LoadScene(SceneNames.VilageResearch);
            isViewPoppup = true;
        }
        else if (maketResearchResult != null)
        {
            var root = GameObject.Find("UI Root");
            if (root != null) maketResearchResult.SetParent(root);
            maketResearchResult.LocalPosition = Vector2.Zero;
            maketResearchResult.LocalScale = Vector2.One;
            maketResearchResult.SetActive(true);
            maketResearchResult.GetComponent<Animator>()?.Play("Visible");
        }
    }

    public void MoreDiamond_Click()
    {
        audioControl?.PlaySound(ClipNames.Click1);
        if (PanelChangeDolarController.OpenDiamondShop != null) PanelChangeDolarController.OpenDiamondShop();
        else Log.Info("no diamond shop in this game");
    }

    private bool HelpShowing => panelPause?.GetComponent<PanelPauseController>()?.HelpShowing == true;

    // ---- the back key ----

    /// <summary>The back key closes the storage or the new-items popup, else opens the pause panel.</summary>
    public void BackButton()
    {
        if (Input.BackPressed && !isGuide)
        {
            Input.UseBack();
            if (isOpenStorage) CloseStorage();
            else if (isOpennew && HasNewItemsPopup) PressNewItemsOk();
            else if (!isViewPoppup && SceneManager.ActiveSceneName != SceneNames.VilageResearch
                     && !LotteryController.isSpinning && !isEndGame)
                Pause_Click();
        }
        if (isEndGame && isOpenStorage) CloseStorage();
    }

    /// <summary>Closes the storage panel through its own close: the closing animation, then hidden.</summary>
    public void CloseStorage()
    {
        var storage = GameObject.FindChild(StorageController.ObjectName)?.GetComponent<StorageController>();
        if (storage != null && storage.GameObject.ActiveInHierarchy)
        {
            storage.Close_Click();
            return;
        }
        storage?.GameObject.SetActive(false);
        isOpenStorage = false;
    }

    private PanelNewItemScript? NewItemsPopup => GameObject.FindChild(NewItemsPopupName)?.GetComponent<PanelNewItemScript>();

    private bool HasNewItemsPopup => NewItemsPopup != null;

    private void PressNewItemsOk()
    {
        var popup = NewItemsPopup;
        if (popup != null) popup.OK_Click();
        else Log.Warning("no new-items popup to close");
    }
}
