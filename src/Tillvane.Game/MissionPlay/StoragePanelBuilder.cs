/*
 * Assembles the storage panel's object tree once and wires it to a StorageController, which does
 * the work at run time. Build makes the shade, the board, two tabs, the close button and a
 * scrolling grid of empty slots, then hands the controller its tab highlights, scroll view, slots
 * and empty hint. The tree starts inactive; when it is enabled, the controller fills the slots
 * from the stock and plays the opening state. Child names matter, because the controller finds
 * each slot's parts by name.
 */
using Tillvane.Game.Scenes;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.MissionPlay;

/// <summary>Builds the storage panel "PanelStorage" under the mission display, hidden until the storage button opens it.</summary>
public static class StoragePanelBuilder
{
    public const int Columns = 4;
    public const float Cell = 132f;
    public static readonly Vector2 BodyPosition = new(-320, -14);
    public static readonly Vector2 ViewSize = new(Columns * Cell, 3 * Cell + 50); // half a fourth row shows there is more to scroll

    public static GameObject Build(GameObject commonObject)
    {
        // The root sits directly under the mission display because the controller first looks for
        // CommonObjectScript on its parent when enabled.
        var root = new GameObject(StorageController.ObjectName, commonObject) { Layer = PanelMotion.LayerFor(commonObject, 30) };
        var shade = PanelMotion.Shade(root, new Rgba(20, 30, 24, 110));
        Ui.Text("TapToClose", shade, MissionPlayTexts.TapToClose, new Vector2(320, -212), 24, new Rgba(255, 255, 255, 210), outline: 2f);

        var body = Ui.Picture("Body", root, MissionPictures.StoragePanel, BodyPosition).GameObject;
        body.Hittable = true; // taps on the board do not fall through to the shade's side

        var ribbon = Ui.Picture("Ribbon", body, MissionPictures.Ribbon, new Vector2(0, 292));
        Ui.Text("Title", ribbon.GameObject, MissionPlayTexts.StorageTitle, new Vector2(0, 6), 34, Palette.White, outline: 3f);

        var script = root.AddComponent(new StorageController());
        // Tab returns the highlight, not the button, so the controller's SetActive calls on btnMar
        // and btnPro switch only the orange marker and both tabs stay tappable.
        script.btnMar = Tab(body, "Btn_Material", new Vector2(-134, 206), MissionPlayTexts.MaterialsTab, MissionPictures.Material(1), script.Material_Click);
        script.btnPro = Tab(body, "Btn_Product", new Vector2(134, 206), MissionPlayTexts.ProductsTab, MissionPictures.Product(7), script.Product_Click);

        var close = Ui.Button("Btn_Close", body, new Vector2(258, 270), "X", script.Close_Click, size: new Vector2(62, 62), fontSize: 32, tint: Palette.WarningRed);
        close.OnClickAction = script.Close_Click; // the handler plays the click itself

        var viewGo = new GameObject("ScrollView", body) { LocalPosition = new Vector2(0, -65), Size = ViewSize };
        var content = new GameObject("Content", viewGo) { Pivot = new Vector2(0, 1), Size = ViewSize };
        var view = viewGo.AddComponent(new ScrollView());
        view.Content = content;
        // With its pivot at the top left, the content starts at (-264, 223), the view's upper left
        // corner, and grows downwards when FitList sets its height. Sixteen products need 4 rows,
        // 528 high in a view of 446, so they scroll.
        content.LocalPosition = new Vector2(-ViewSize.X / 2, ViewSize.Y / 2);
        var gridGo = new GameObject("Grid", content) { LocalPosition = new Vector2(Cell / 2, -Cell / 2) };
        var grid = gridGo.AddComponent(new Grid());
        grid.CellWidth = grid.CellHeight = Cell;
        grid.MaxPerLine = Columns;
        script.scrollView = view;

        // The slots must be direct children of the grid object: FitList reaches the Grid through
        // the first slot's parent.
        for (int k = 0; k < StorageController.SlotCount; k++)
        {
            // ShowSlot looks up the children "Icon" and "Count" by these exact names and skips one
            // it cannot find.
            var slot = Ui.Picture("Item" + k, gridGo, MissionPictures.Slot, Vector2.Zero).GameObject;
            Ui.Picture("Icon", slot, MissionPictures.Material(1), new Vector2(0, 6), new Vector2(86, 86));
            Ui.Text("Count", slot, "0", new Vector2(30, -38), 28, Palette.White, outline: 3f);
            slot.SetActive(false);
            script.Items.Add(slot);
        }
        script.emptyHint = Ui.Text("Empty", viewGo, MissionPlayTexts.StorageEmpty, Vector2.Zero, 30, Palette.TextMuted);

        PanelMotion.AddPopStates(root, body, shade, StorageController.ShowState, StorageController.CloseState);
        root.SetActive(false);
        return root;
    }

    /// <summary>A tab: a cream button with an icon and caption, and its orange highlight (returned) shown while the tab is chosen.</summary>
    private static GameObject Tab(GameObject parent, string name, Vector2 at, string caption, string icon, Action click)
    {
        var size = new Vector2(246, 70);
        var b = Ui.Button(name, parent, at, caption, click, size: size, fontSize: 28, tint: Palette.CreamDark);
        var label = b.GameObject.FindChild("Label")!;
        label.LocalPosition = new Vector2(24, 2);
        label.Order = 2;
        // The marker covers the whole button, so it gets order 1 while caption and icon get 2 and
        // stay readable above it.
        var marker = Ui.Picture("Selected", b.GameObject, PicturePaths.ButtonOrange, Vector2.Zero, size);
        marker.GameObject.Order = 1;
        var iconGo = Ui.Picture("Icon", b.GameObject, icon, new Vector2(-86, 2), new Vector2(46, 46)).GameObject;
        iconGo.Order = 2;
        return marker.GameObject;
    }
}
