namespace Tillvane.Game.Town;

/// <summary>One media campaign kind, addressed by its list position.</summary>
public sealed class MutilmediaInfomation
{
    public int iD;
    public string engName = "";
    public string vieName = "";
    public int minRation;
    public int maxRation;
    public int time;
    public int cost;
}

/// <summary>The label and description of one research form.</summary>
public sealed class MaketResearchInforType
{
    public int iD;
    public string name = "";
    public string infor = "";
}

/// <summary>One research package: precision range, price and duration.</summary>
public sealed class MaketResearchItem
{
    public int iD;
    public string engName = "";
    public string vieName = "";
    public int precisionMax;
    public int precisionMin;
    public int costDiamond;
    public int costCoin;
    public int time;
}

/// <summary>One upgradable kind: plot kinds 1..3, machine kinds from 4 on.</summary>
public sealed class Technogy
{
    public int iD;
    public string name = "";
    public int cost;
    public int deltaCost;
    /// <summary>The product picture a machine gains with the upgrade from level 1, 2, 3; negative = none.</summary>
    public int[] newProducts = [-1, -1, -1];
}

/// <summary>One line of a research result: a product and its estimated requests.</summary>
public sealed record ProductInforMaketResearchResult(int iDProduct, int percentProduct);
