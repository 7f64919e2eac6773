using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.Missions;
using Tillvane.Game.Profile;

namespace Tillvane.Game.MissionPlay;

/// <summary>
/// One target row of the mission dialog: composes the target's text, shows it as "- text" and adds
/// the same target to the targets panel. The record's typeShow must be set before each call.
/// </summary>
public sealed class ItemRequireMission : Behaviour
{
    /// <summary>The targets panel, found by name.</summary>
    public DialogTask? dialogTask;
    /// <summary>The product id of a product row.</summary>
    public int id;
    /// <summary>The row's text; a row without one only feeds the panel.</summary>
    public Label? lbContent;

    private static TextTable L => LanguageTables.General(VariableSystem.IsVietnamese);

    public void SetDataTargetMission(TargetCommon item) => Add(TargetTexts.TargetMission(L, item), item);

    public void SetDataField(FieldFarm item) => Add(TargetTexts.Field(L, item), item);

    public void SetDataBreed(BreedFarm item) => Add(TargetTexts.Breed(L, item), item);

    public void SetDataBreedComon(HarverstFarm item, int type) => Add(TargetTexts.BreedCommon(L, item, type), item);

    public void SetDataMarchineUnlockPosition(PositionUnLockInData item) => Add(TargetTexts.MachineUnlockPosition(L, item), item);

    public void SetDataMarchine(MachineInData item) => Add(TargetTexts.Machine(L, item), item);

    public void SetDataProduct(ProductData item)
    {
        id = item.idProduct;
        Add(TargetTexts.Product(L, item), item);
    }

    public void SetDataProductComon(ItemAbstract item, int type) => Add(TargetTexts.ProductCommon(L, item, type), item);

    /// <summary>Training (type 0; shows the number target from here on) or lottery spins (type 1).</summary>
    public void SetTownData(ItemAbstract item, int type)
    {
        string text;
        if (type == 0 && item is TargetTraining training)
        {
            text = TargetTexts.Training(L, training);
            item.typeShow = 1;
        }
        else if (item is TownDataMission town) text = TargetTexts.Lottery(L, town);
        else
        {
            Log.Error($"town target of type {type} needs a {(type == 0 ? nameof(TargetTraining) : nameof(TownDataMission))}, not {item.GetType().Name}");
            return;
        }
        Add(text, item);
    }

    private void Add(string text, ItemAbstract item)
    {
        lbContent ??= GameObject.FindChild("Label")?.GetComponent<Label>() ?? GameObject.GetComponent<Label>();
        if (lbContent != null) lbContent.Text = "- " + text;
        dialogTask ??= GameObject.FindAnywhere(DialogTask.ObjectName)?.GetComponent<DialogTask>();
        if (dialogTask == null)
        {
            Log.Error($"no '{DialogTask.ObjectName}' to add the target '{text}' to");
            return;
        }
        dialogTask.AddItemTask(text, item);
    }
}
