/*
 * Show stores the machine, fills whichever labels are set and opens the panel; the sale waits for
 * OKButton_Click. That handler passes a machine that still exists to Sell, then forgets it and
 * closes. Sell starts the coin effects, takes the machine out of the factory's shared lists,
 * credits the refund and destroys the object.
 */
using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Common;
using Tillvane.Game.Farm;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Factory;

/// <summary>"PanelComfirm": sells a machine for 30 % of its price, after asking (and saying that its queue is lost).</summary>
public sealed class PanelComfirmController : FactoryPanel
{
    public const string ObjectName = "PanelComfirm";
    public const float RefundShare = 0.3f;

    public MachineController? machine;
    public Label? title, question, coin, ok, cancel, queueNote;

    public static PanelComfirmController? Find() =>
        GameObject.FindAnywhere("UI Root/" + ObjectName)?.GetComponent<PanelComfirmController>();

    /// <summary>
    /// The cast drops the fraction: a cost of 55 gives 16.5, so 16 is refunded. Show and Sell both
    /// use this, so the amount shown is the amount paid.
    /// </summary>
    public static int RefundOf(int cost) => (int)(cost * RefundShare);

    public void Show(MachineController m)
    {
        machine = m;
        if (title != null) title.Text = FactoryTexts.Get(TextKeys.Factory.SELLMACHINE);
        if (question != null) question.Text = FactoryTexts.Get(TextKeys.Factory.COMFIRMSELLMACHINE);
        if (coin != null) coin.Text = RefundOf(m.costMachine).ToString(CultureInfo.InvariantCulture);
        if (ok != null) ok.Text = FactoryTexts.Get(TextKeys.Factory.AGREE);
        if (cancel != null) cancel.Text = FactoryTexts.Get(TextKeys.Factory.CANCEL);
        if (queueNote != null) queueNote.Text = m.IDProductQueue.Count > 0 ? FactoryTexts.QueueLost : "";
        Open();
    }

    public void OKButton_Click()
    {
        if (!IsShowing) return;
        AudioControl.DPlaySound(ClipNames.Click1);
        var m = machine;
        // A machine destroyed while the question was open is skipped, so it pays nothing.
        if (m != null && !m.GameObject.IsDestroyed) Sell(m);
        machine = null;
        Close();
    }

    private void Sell(MachineController m)
    {
        int r = RefundOf(m.costMachine);
        int p = m.idMachinePosition;
        // The effects hang on the panel's parent, not on the panel that closes right after the
        // sale.
        var holder = GameObject.Parent;
        var at = FactoryLayout.CoinPoint(p);
        var value = GameObject.Instantiate(FarmTemplates.AddValue, holder);
        value.Name = "coin";
        value.Layer = Scenes.PanelMotion.LayerFor(holder, FactoryLayout.PanelLayer + 5);
        value.LocalPosition = at;
        value.GetRequired<FloatingValueScript>().setValue(r.ToString(CultureInfo.InvariantCulture), PicturePaths.Coin);
        // Four coins start scattered around the coin point; the money itself is credited once, by
        // AddDollar.
        for (int i = 0; i < 4; i++)
        {
            var c = GameObject.Instantiate(FarmTemplates.HarvestPlant, holder);
            c.Layer = value.Layer;
            c.LocalPosition = at + new Vector2(Rng.Range(-40, 40), Rng.Range(-20, 20));
            c.GetRequired<HarvestPlantScript>().setValue(FarmPictures.Gold, FactoryLayout.CoinTarget, 50);
        }
        // This list holds the type plus one, while IDCreatMachine below goes by position.
        FactoryScenesController.ListMachineHaved?.Remove(m.idMachineType + 1);
        FactoryScenesController.IDCreatMachine.Remove(p);
        FactorySceneBuilder.Positions?.ByPosition(p)?.RebuildLock();
        FactorySignals.AddDollar(r);
        // The shared selection is cleared only when it points at this machine, so another selected
        // machine stays selected.
        if (MachineController.machineSelect == m) MachineController.machineSelect = null;
        m.GameObject.SetActive(false);
        GameObject.Destroy(m.GameObject);
    }
}
