using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;

namespace Tillvane.Game.MissionPlay;

/// <summary>The popup that announces what a mission newly unlocks, with a picture of each item.</summary>
public class PanelNewItemScript : Behaviour
{
    public const string ShowState = "ShowNewItem";
    public const string CloseState = "EndShowNewItem";
    public const int MaxSeats = 6;

    public int countSeat;
    /// <summary>The six item slots.</summary>
    public List<GameObject> listItems = new();
    /// <summary>The picture of each slot.</summary>
    public List<Sprite> listTextures = new();
    /// <summary>Slots 0..5: the "new" marks; 6..8: title, subtitle, close button.</summary>
    public List<Label> listLabels = new();
    /// <summary>The plot sprite of each slot (fields and ponds show it instead of the picture).</summary>
    public List<Sprite> listSprites = new();
    /// <summary>The name under each slot.</summary>
    public List<Label> listNames = new();
    /// <summary>The level under the name, for kinds that have levels.</summary>
    public List<Label> listLevels = new();
    public string[] methodMultimedia = Enumerable.Repeat(MissionPictures.Media, 10).ToArray();
    public string[] methodResearchs = Enumerable.Repeat(MissionPictures.Research, 10).ToArray();
    public string tempStr = "";
    public CommonObjectScript? common;
    public readonly string[] staffNames = { "sakura", "peter", "sarah", "nam" };
    public readonly string[] houseNames = { "staff", "superMarket", "multimedia", "marketResearch", "lottery", "technology" };
    public bool ischangeLanguage;

    private Animator? animator;
    private bool closing;

    /// <summary>Slot spacing of the layout, in panel units.</summary>
    public const float SeatWidth = 240f, SeatHeight = 192f;
    /// <summary>Two rows only fit the board with smaller slots.</summary>
    public const float TwoRowScale = 0.78f;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void Start()
    {
        if (VariableSystem.IsVietnamese && !ischangeLanguage)
        {
            ischangeLanguage = true;
            SetLabel(6, MissionPlayTexts.NewItemTitleVi);
            SetLabel(7, MissionPlayTexts.NewItemSubtitleVi);
            SetLabel(8, MissionPlayTexts.NewItemCloseVi);
            for (int k = 0; k < MaxSeats; k++) SetLabel(k, MissionPlayTexts.NewMarkVi);
        }
        // A slot shows either its plot sprite or its picture: the sprites setDataShow hid come up, the rest go.
        foreach (var s in listSprites) s.GameObject.SetActive(!s.GameObject.ActiveSelf);
        animator?.Play(ShowState);
    }

    private void SetLabel(int index, string text)
    {
        if (index < listLabels.Count) listLabels[index].Text = text;
    }

    /// <summary>Fills the slots with <paramref name="datas"/> (at most six) for <paramref name="common"/>.</summary>
    public void setDataShow(List<NewItem> datas, CommonObjectScript? common)
    {
        this.common = common;
        setSeat(Math.Min(datas.Count, MaxSeats));
        for (int k = 0; k < countSeat; k++)
        {
            var item = datas[k];
            string name;
            bool leveled = false;
            switch (item.type)
            {
                case "field":
                    name = MissionPlayTexts.PlotName(item.id);
                    leveled = true;
                    if (item.id == 2)
                    {
                        tempStr = MissionPictures.Plot(2);
                        SetPicture(k, tempStr);
                        setSize(k, 180, 90);
                    }
                    else
                    {
                        // Fields and ponds are drawn by the slot's sprite; the picture stays hidden.
                        tempStr = MissionPictures.Plot(item.id == 1 ? 1 : 3);
                        listSprites[k].PicturePath = tempStr;
                        listSprites[k].GameObject.Size = item.id == 1 ? new Vector2(150, 80) : new Vector2(120, 120);
                        listSprites[k].GameObject.SetActive(false);
                        listTextures[k].GameObject.SetActive(false);
                    }
                    break;
                case "breed":
                    name = MissionPlayTexts.BreedName(item.id);
                    tempStr = MissionPictures.Material(Math.Clamp(item.id, 1, 9));
                    SetPicture(k, tempStr);
                    setSize(k, 120, 120);
                    break;
                case "machine":
                    name = MissionPlayTexts.MachineName(item.id);
                    leveled = true;
                    tempStr = MissionPictures.Machine(item.id);
                    SetPicture(k, tempStr);
                    setSize(k, 150, 150);
                    break;
                case "staff":
                    name = MissionPlayTexts.StaffName(item.id);
                    leveled = true;
                    tempStr = MissionPictures.Staff(item.id);
                    SetPicture(k, tempStr);
                    if (item.id == 4) setSize(k, 75, 140); else setSize(k, 90, 140);
                    break;
                case "product":
                    name = MissionPlayTexts.ProductName(item.id);
                    tempStr = MissionPictures.Product(Math.Clamp(item.id, 7, 22));
                    SetPicture(k, tempStr);
                    setSize(k, 120, 120);
                    break;
                case "building":
                    name = MissionPlayTexts.BuildingName(item.id);
                    tempStr = MissionPictures.Building(item.id);
                    SetPicture(k, tempStr);
                    setSize(k, 105, 130);
                    break;
                default:
                    bool media = item.id >= 20 && item.id < 30;
                    name = media ? MissionPlayTexts.MediaName : MissionPlayTexts.ResearchName;
                    tempStr = media ? methodMultimedia[item.id % 10] : methodResearchs[item.id % 10];
                    SetPicture(k, tempStr);
                    setSize(k, 128, 91);
                    break;
            }
            if (k < listNames.Count) listNames[k].Text = name;
            if (k < listLevels.Count) listLevels[k].Text = leveled ? MissionPlayTexts.Level(item.level) : "";
        }
    }

    private void SetPicture(int index, string path) => listTextures[index].PicturePath = path;

    /// <summary>Shows the first <paramref name="number"/> slots, hides the rest and places them.</summary>
    public void setSeat(int number)
    {
        countSeat = Math.Clamp(number, 0, listItems.Count);
        for (int k = 0; k < listItems.Count; k++) listItems[k].SetActive(k < countSeat);
        setItemPosition();
    }

    /// <summary>One row for up to three items, two rows (the longer one on top) for four to six.</summary>
    public void setItemPosition()
    {
        int top = countSeat <= 3 ? countSeat : (countSeat + 1) / 2;
        int bottom = countSeat - top;
        float rowY = bottom == 0 ? 0f : SeatHeight / 2f;
        for (int k = 0; k < countSeat; k++)
        {
            bool first = k < top;
            int inRow = first ? top : bottom;
            int at = first ? k : k - top;
            float x = (at - (inRow - 1) / 2f) * SeatWidth * (bottom == 0 ? 1f : TwoRowScale);
            listItems[k].LocalPosition = new Vector2(x, first ? rowY : -rowY);
            listItems[k].LocalScale = new Vector2(bottom == 0 ? 1f : TwoRowScale);
        }
    }

    /// <summary>Sets the picture size of slot <paramref name="index"/>.</summary>
    public void setSize(int index, int width, int height)
    {
        if (index >= 0 && index < listTextures.Count) listTextures[index].GameObject.Size = new Vector2(width, height);
    }

    /// <summary>The close button (also the back key and the return to the foreground).</summary>
    public void OK_Click()
    {
        if (closing) return;
        closing = true;
        if (animator == null) { Destroy(); return; }
        animator.Play(CloseState);
        animator.OnEnd(CloseState, Destroy);
    }

    /// <summary>The end of the closing animation: the clock runs again.</summary>
    public void Destroy()
    {
        if (common != null) common.isOpennew = false;
        GameObject.Destroy(GameObject);
    }
}
