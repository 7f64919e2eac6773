/*
 * Assembles the exchange panel under the mission display: a shade, a body with title and question,
 * the trade row and two buttons. Build creates the controller first, then the widgets, and finally
 * hands the controller the labels it works with. The panel comes back inactive, and
 * CommonObjectScript.ChangeDolar later opens it through the controller's Show with the missing
 * amount.
 */
using Tillvane.Game.Scenes;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.MissionPlay;

/// <summary>Builds the money-exchange panel (hidden until a purchase falls short).</summary>
public static class ChangeDolarBuilder
{
    public static GameObject Build(GameObject commonObject)
    {
        var root = new GameObject(PanelChangeDolarController.ObjectName, commonObject) { Layer = PanelMotion.LayerFor(commonObject, 40) };
        var shade = PanelMotion.Shade(root, new Rgba(20, 30, 24, 150));
        var body = Ui.Picture("Body", root, PicturePaths.Panel, new Vector2(0, -10)).GameObject;
        body.Hittable = true;
        // Must exist before the buttons are made, because their click handlers are methods of this
        // instance.
        var script = root.AddComponent(new PanelChangeDolarController());

        var ribbon = Ui.Picture("Ribbon", body, MissionPictures.Ribbon, new Vector2(0, 192));
        var title = Ui.Text("Title", ribbon.GameObject, "EXCHANGE", new Vector2(0, 6), 34, Palette.White, outline: 3f);
        var question = Ui.Text("Question", body, "", new Vector2(0, 92), 28, Palette.TextDark);
        question.WrapWidth = 500;

        // The trade: diamonds asked -> money given.
        var trade = Ui.Node("Trade", body, new Vector2(0, -6));
        Ui.Picture("Diamond", trade, PicturePaths.Diamond, new Vector2(-170, 0), new Vector2(60, 60));
        // The "1" here and the "200" below are starting texts; both labels are passed to the
        // controller further down.
        var diamonds = Ui.Text("DiamondChange", trade, "1", new Vector2(-128, 0), 40, Palette.DiamondDark, TextAlign.Left, 3f, Palette.White);
        Ui.Picture("Arrow", trade, MissionPictures.Arrow, new Vector2(-20, 0));
        Ui.Picture("Coin", trade, PicturePaths.Coin, new Vector2(62, 0), new Vector2(60, 60));
        var coins = Ui.Text("CoinAdd", trade, "200", new Vector2(104, 0), 40, Palette.CoinDark, TextAlign.Left, 3f, Palette.White);

        var (ok, cancel) = ConfirmLook.Buttons(body, -120, "Btn_OK", "Btn_Cancel", "OK", "Cancel", script.OKButton_Click, script.CancelButton_Click);

        // The array is positional: title, question, OK text, Cancel text, coin amount. Keep this
        // order in step with the controller's indexes. A button without a child named "Label"
        // stops the build here with a null reference.
        script.arrayLabel = new[]
        {
            title, question, ok.GameObject.FindChild("Label")!.GetComponent<Label>()!, cancel.GameObject.FindChild("Label")!.GetComponent<Label>()!, coins,
        };
        script.diamondLabel = diamonds;

        PanelMotion.AddPopStates(root, body, shade, PanelChangeDolarController.ShowState, PanelChangeDolarController.HideState);
        root.SetActive(false);
        return root;
    }
}
