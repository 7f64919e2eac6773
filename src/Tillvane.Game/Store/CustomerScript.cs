using Tillvane.Engine;

namespace Tillvane.Game.Store;

/// <summary>The store scene's customers: figures in the 15 queue places, wish bubbles, patience stars, payment floats.</summary>
public partial class CustomerScript : Behaviour
{
    public const string ObjectPath = "UI Root/PanelCustomer";

    public void CreateCustomer(int row, int col, int type, int indexProduct, bool isNewCus) { }

    public void UpdatedRow(int row, int star, int money, bool isBonus) { }

    public void deleteColum(int row) { }
}
