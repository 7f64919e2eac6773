using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Scenes;

namespace Tillvane.Game.Town;

/// <summary>
/// A research result: how many more requests each product will get, by the precision drawn. After
/// its first closing it stays with the mission display, whose result button opens it again.
/// </summary>
public sealed class MaketResearchResultController : TownResultPopup
{
    public const string KeptName = "MaketResearchResult";
    public const int Cells = 16;

    public int precisionMin, precisionMax, ration;
    public List<ProductInforMaketResearchResult> results = new();
    public GameObject[] cells = [];
    public Label empty = null!;
    private bool kept;

    /// <summary>A whole percentage from the lowest precision to one below the highest (the lowest when they are equal).</summary>
    public static int DrawPrecision(int min, int max) => Rng.Range(min * 1000, max * 1000) / 1000;

    /// <summary>The products still asked for, estimated at <paramref name="r"/> percent, largest first; unset quotas and zeros left out.</summary>
    public static List<ProductInforMaketResearchResult> Estimate(IEnumerable<ProductData> products, int r) =>
        products.Where(p => p.numberRequest > 0)
            .Select(p => new ProductInforMaketResearchResult(p.idProduct, p.numberRequest * r / 100))
            .Where(p => p.percentProduct != 0)
            .OrderByDescending(p => p.percentProduct)
            .ToList();

    public void SetResult(int min, int max)
    {
        precisionMin = min;
        precisionMax = max;
        ration = DrawPrecision(min, max);
        Log.Info("result: " + ration);
        results = Estimate(MissionData.shopDataMission.listProducts, ration);
        for (int i = 0; i < cells.Length; i++)
        {
            bool on = i < results.Count;
            cells[i].SetActive(on);
            if (!on) continue;
            cells[i].FindChild("Icon")!.GetRequired<Sprite>().PicturePath = TownSignals.ProductPicture(results[i].iDProduct);
            cells[i].FindChild("Number")!.GetRequired<Label>().Text = "×" + results[i].percentProduct.ToString(CultureInfo.InvariantCulture);
        }
        empty.GameObject.SetActive(results.Count == 0);
    }

    /// <summary>Opened again by the display's result button (which puts it under the scene), it goes back under the display, so a scene change does not take it.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (!kept || CommonObjectScript.Current is not { } common || GameObject.Parent == common.GameObject) return;
        var at = GameObject.LocalPosition;
        GameObject.SetParent(common.GameObject);
        GameObject.Layer = PanelMotion.LayerFor(common.GameObject, TownLayout.PopupLayer);
        GameObject.LocalPosition = at;
    }

    protected override void OnClosed()
    {
        GameObject.SetActive(false);
        var common = CommonObjectScript.Current;
        if (!kept)
        {
            kept = true;
            TownScenesController.townsBusy[TownScenesController.Research] = false;
            if (common != null)
            {
                var old = common.maketResearchResult;
                if (old != null && old != GameObject) GameObject.Destroy(old);
                common.typeReasearch = 0;
                common.ResultButtonVisible();
            }
        }
        if (common == null) return;
        common.maketResearchResult = GameObject;
        GameObject.Name = KeptName;
        GameObject.SetParent(common.GameObject);
        GameObject.Layer = PanelMotion.LayerFor(common.GameObject, TownLayout.PopupLayer);
        GameObject.LocalPosition = Vector2.Zero;
    }
}
