using System.Globalization;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.Factory;

/// <summary>The recipe frame: the product's name and, per material, what one unit needs against the stock (red when short).</summary>
public sealed class MaterialFrameController : Behaviour
{
    public Label? title;
    public List<(int Material, int Quantity, Label Need, Label Have)> rows = new();

    protected override void Update() => Refresh();

    public void Refresh()
    {
        foreach (var (m, q, need, have) in rows)
        {
            int stock = m >= 1 && m <= 9 ? CommonObjectScript.arrayMaterials[m - 1] : 0;
            need.Text = q.ToString(CultureInfo.InvariantCulture) + "/";
            have.Text = stock.ToString(CultureInfo.InvariantCulture);
            have.Color = stock < q ? new Rgba(255, 0, 0) : Palette.TextDark;
        }
    }
}
