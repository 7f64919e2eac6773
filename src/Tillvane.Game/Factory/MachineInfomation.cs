namespace Tillvane.Game.Factory;

/// <summary>One machine kind of the factory tables.</summary>
public class MachineInfomation
{
    public int IDMachine;
    public string machineNameVie = "";
    public string machineNameEng = "";
    public int machineCost;
    public List<int> listProductOfMachine = new();
    /// <summary>Breakdown ratio by level − 1.</summary>
    public List<int> listRationFail = new();

    public string Name(bool vietnamese) => vietnamese ? machineNameVie : machineNameEng;

    /// <summary>The ratio of a level; levels past the list take its last entry.</summary>
    public int RatioOf(int level) =>
        listRationFail.Count == 0 ? 0 : listRationFail[Math.Clamp(level - 1, 0, listRationFail.Count - 1)];
}
