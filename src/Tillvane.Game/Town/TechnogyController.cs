/*
 * Lists the plot and machine kinds the player can raise, shows what the next level brings and
 * starts the upgrade. OnOpen copies ids and levels into three parallel lists, Choose takes one
 * entry from them, and SetDataButtonItem works out the price that Upgrade_Click later charges. The
 * upgrade itself runs in TimerController; Update merely holds the panel open for StartDelay before
 * closing it. townsBusy blocks a further upgrade until TechnogyResultController clears it.
 */
using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Map;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Town;

/// <summary>
/// The technology centre: raises one plot kind or one owned machine kind by a level. The price is
/// per unit owned; the upgrade takes two days (at once with "Machine Guide").
/// </summary>
public sealed class TechnogyController : TownPanel
{
    public const float UpgradeHours = 48f;
    public const float StartDelay = 0.8f;
    public const int EntrySlots = 7;

    /// <summary>
    /// One position in all three lists, and in entries, means the same technology. The levels are
    /// copies taken in OnOpen, so a raised level appears at the next opening.
    /// </summary>
    public List<int> iDChange = new(), levelOfObject = new(), levelMax = new();
    public int iDSelected, levelSelected, maxSelected, cost;
    /// <summary>
    /// True just for the short wait after paying, not for the whole upgrade; townsBusy covers that.
    /// </summary>
    public bool isUpgrade;
    private float timeCount;

    public Label title = null!, nameLabel = null!, levelLabel = null!, nextLabel = null!, nextLevelLabel = null!, costTitle = null!, costLabel = null!,
        gainLabel = null!, gainValue = null!, maxLabel = null!, upgradeLabel = null!, newProductLabel = null!;
    public Sprite picture = null!, newProduct = null!;
    public GameObject infoPanel = null!, newProductRow = null!;
    public Engine.Button[] entries = [];

    protected override bool CanClose => !isUpgrade;

    /// <summary>Price of raising technology k from level L with n units owned.</summary>
    public static int CostOf(Technogy t, int level, int owned) => (t.cost + (level >= 3 ? t.deltaCost * (level - 2) : 0)) * owned;

    /// <summary>Units the player owns of technology k (plots of a kind, machines of a kind).</summary>
    public static int Owned(int k)
    {
        // Ids 1 to 3 are plot kinds and higher ones are machine kinds shifted by 3, so id 5 is
        // machine 2. A kind without a record counts as 0 units.
        if (k <= 3) return MissionData.farmDataMission.fieldFarms.FirstOrDefault(f => f.idField == k)?.currentNumber ?? 0;
        return MissionData.factoryDataMission.machinedatas.FirstOrDefault(m => m.iDMachine == k - 3)?.currentNumber ?? 0;
    }

    protected override void OnOpen()
    {
        isUpgrade = false;
        MissionPlay.LabelFit.Set(title, TownScenesController.L("TECHNOGY"), 32f, TownPanelKit.TitleWidth);
        upgradeLabel.Text = TownScenesController.L("Upgrade");
        iDChange.Clear(); levelOfObject.Clear(); levelMax.Clear();
        foreach (var f in MissionData.farmDataMission.fieldFarms)
        {
            // A plot kind listed twice gets one entry, with the level of its first record.
            if (iDChange.Contains(f.idField)) continue;
            iDChange.Add(f.idField); levelOfObject.Add(f.currentLevel); levelMax.Add(f.maxLevel);
        }
        foreach (var kind in TownSignals.OwnedMachineKinds())
        {
            var m = MissionData.factoryDataMission.machinedatas.FirstOrDefault(x => x.iDMachine == kind);
            // An owned machine without a record in the mission has no level to raise, so it gets
            // no entry.
            if (m == null) continue;
            iDChange.Add(kind + 3); levelOfObject.Add(m.currentLevel); levelMax.Add(m.maxLevel);
        }
        for (int i = 0; i < entries.Length; i++)
        {
            bool on = i < iDChange.Count;
            entries[i].GameObject.SetActive(on);
            if (!on) continue;
            int k = iDChange[i];
            entries[i].GameObject.FindChild("IconObject")!.GetRequired<Sprite>().PicturePath = TownPictures.Technogy(k, levelOfObject[i]);
            entries[i].GameObject.FindChild("Label")!.GetRequired<Label>().Text = TownScenesController.L(TownScenesController.ListTechnogyData[k - 1].name);
        }
        // With nothing to raise, both the details and the top-level note are hidden, because
        // Choose would index empty lists.
        if (iDChange.Count > 0) Choose(0);
        else
        {
            infoPanel.SetActive(false);
            maxLabel.GameObject.SetActive(false);
        }
    }

    public void BtnItem_Click(int entry)
    {
        if (isUpgrade) return;
        AudioControl.DPlaySound(ClipNames.Click1);
        Choose(entry);
    }

    private void Choose(int entry)
    {
        iDSelected = iDChange[entry];
        levelSelected = levelOfObject[entry];
        maxSelected = levelMax[entry];
        // Runs over the listed technologies, so entries needs at least as many buttons as iDChange
        // has ids.
        for (int i = 0; i < iDChange.Count; i++) TownPanelKit.SelectLook(entries[i], i == entry);
        SetDataButtonItem(iDSelected, levelSelected, maxSelected);
    }

    public void SetDataButtonItem(int k, int level, int max)
    {
        bool more = level < max;
        infoPanel.SetActive(more);
        maxLabel.GameObject.SetActive(!more);
        maxLabel.Text = TownScenesController.L("MaxLevel");
        var t = TownScenesController.ListTechnogyData[k - 1];
        // With a base price of 100, a step of 50 and 2 units, level 2 costs 200, level 3 costs
        // (100 + 50) * 2 = 300 and level 4 costs 400.
        cost = CostOf(t, level, Owned(k));
        gainLabel.Text = TownScenesController.L(k <= 3 ? "Productivity" : "Queue");
        gainValue.Text = "+ 2";
        // Only machines bring products, one place in newProducts for each step from levels 1, 2
        // and 3; going from 2 to 3 reads place 1. A negative entry means no new product and hides
        // the row.
        int p = k >= 4 && level >= 1 && level <= 3 ? t.newProducts[level - 1] : -1;
        newProductRow.SetActive(p >= 0);
        // Entries count from 0 while picture ids for them start at 7, so entry 5 asks for picture
        // 12.
        if (p >= 0) newProduct.PicturePath = TownSignals.ProductPicture(p + 7);
        newProductLabel.Text = TownScenesController.L("NewProduct");
        picture.PicturePath = TownPictures.Technogy(k, level);
        nameLabel.Text = TownScenesController.L(t.name);
        levelLabel.Text = TownScenesController.L("Level") + level.ToString(CultureInfo.InvariantCulture);
        nextLabel.Text = TownScenesController.L("NextLevel");
        nextLevelLabel.Text = TownScenesController.L("Level") + (level + 1).ToString(CultureInfo.InvariantCulture);
        costTitle.Text = TownScenesController.L("Cost");
        costLabel.Text = Common.DString.ConvertToMoneyString(cost);
    }

    public void Upgrade_Click()
    {
        AudioControl.DPlaySound(ClipNames.Click1);
        // Id 0 means nothing has been chosen, as technology ids start at 1. The busy test also
        // refuses an upgrade while an earlier result is still unread.
        if (isUpgrade || iDSelected == 0 || levelSelected >= maxSelected || TownScenesController.townsBusy[TownScenesController.Technology]) return;
        if (CommonObjectScript.dollar < cost)
        {
            int missing = cost - CommonObjectScript.dollar;
            CloseNow();
            TownSignals.ChangeDolar(missing);
            return;
        }
        timeCount = 0f;
        isUpgrade = true;
        TownScenesController.townsBusy[TownScenesController.Technology] = true;
        Float(infoPanel, new Vector2(180, -50), "-" + cost.ToString(CultureInfo.InvariantCulture), PicturePaths.Coin);
        // Owning the guide makes the running time 0; the price stays the same.
        float hours = ShopItems.Owns(ShopItems.MachineGuide) ? 0f : UpgradeHours;
        TimerController.Create(TimerController.TechnogyName, hours, iDSelected, iDSelected);
        TownSignals.AddDollar(-cost);
    }

    protected override void Update()
    {
        if (isUpgrade)
        {
            timeCount += Time.DeltaTime;
            if (timeCount >= StartDelay)
            {
                // CanClose is false while this is set, so it is cleared before Close.
                isUpgrade = false;
                Close();
            }
            return;
        }
        base.Update();
    }
}
