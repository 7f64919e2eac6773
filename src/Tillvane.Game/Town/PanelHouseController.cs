using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Town;

/// <summary>
/// The village survey's houses: a tap asks a house (once per survey); its family answers in turn,
/// in every scene, and the answers stay until the next research.
/// </summary>
public sealed class PanelHouseController : Behaviour
{
    public const string ObjectName = "PanelHouse";

    /// <summary>The mission scene last chosen with the display's buttons; the survey returns there.</summary>
    public static string nameScreenPre = SceneNames.Town;
    /// <summary>Houses waiting to answer, first in front.</summary>
    public static List<int> listIDHouseSelected = new();
    /// <summary>Houses asked in this survey.</summary>
    public static List<int> listDenyClick = new();
    public static List<string> listSpriteSelect = new();
    public static List<string> listSpriteNomal = new();
    public static int iDFirst = -1;

    public Engine.Button[] houses = [];
    public GameObject[] frames = [];
    public Label title = null!, hint = null!;

    protected override void Start()
    {
        // The display holds taps only while the village loads; here the houses take them.
        CommonObjectScript.isViewPoppup = false;
        CommonObjectScript.Current?.WarningInvisible(MissionPlay.Button.Result);
        VilageResearchController.CreateIfNeeded();
        title.Text = TownScenesController.L("VILLAGE");
        hint.Text = TownScenesController.L("VillageHint");
        Refresh();
    }

    protected override void Update()
    {
        if (Input.BackPressed) Close_Click();
        Refresh();
    }

    /// <summary>Asks house <paramref name="id"/>; a house asked in this survey stays as it is.</summary>
    public void OnClickHouse(int id)
    {
        if (listDenyClick.Contains(id)) return;
        AudioControl.DPlaySound(ClipNames.Click1);
        listIDHouseSelected.Add(id);
        listDenyClick.Add(id);
        listSpriteNomal.Add(TownPictures.House(id));
        listSpriteSelect.Add(TownPictures.HouseSelected(id));
    }

    private void Refresh()
    {
        for (int id = 0; id < houses.Length; id++)
        {
            bool waiting = listIDHouseSelected.Contains(id);
            var sprite = houses[id].GameObject.GetRequired<Sprite>();
            string want = waiting ? TownPictures.HouseSelected(id) : TownPictures.House(id);
            if (sprite.PicturePath != want) sprite.PicturePath = want;
            var frame = frames[id];
            int answered = PanelFrameController.iDFinishTalk.IndexOf(id);
            bool talking = PanelFrameController.iDtalKing == id;
            frame.SetActive(answered >= 0 || talking);
            var dots = frame.FindChild("Dots")!;
            var icon = frame.FindChild("Product")!;
            dots.SetActive(talking && answered < 0);
            icon.SetActive(answered >= 0 && PanelFrameController.iDProductResearch[answered] >= 7);
            if (talking && answered < 0)
                dots.GetRequired<Label>().Text = new string('.', 1 + (int)VilageResearchController.TalkTime % 3);
            if (answered >= 0 && PanelFrameController.iDProductResearch[answered] >= 7)
                icon.GetRequired<Sprite>().PicturePath = TownSignals.ProductPicture(PanelFrameController.iDProductResearch[answered]);
        }
    }

    public void Close_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        CreatTownScenesController.isDenyContinue = false;
        if (string.IsNullOrEmpty(nameScreenPre)) { Log.Error("Level scene is empty!"); return; }
        if (MissionStart.IsLoading) return;
        CommonObjectScript.isViewPoppup = false;
        MissionStart.LoadScene(nameScreenPre == SceneNames.VilageResearch ? SceneNames.Town : nameScreenPre);
    }

    internal static void ResetLists()
    {
        listIDHouseSelected.Clear();
        listDenyClick.Clear();
        listSpriteSelect.Clear();
        listSpriteNomal.Clear();
        iDFirst = -1;
    }
}
