/*
 * Builds the result popups for a finished media campaign, a research order and a technology
 * upgrade, all on one shared board. Each public method takes the root, body and OK button from
 * Frame, attaches its own controller to the root, hands it the labels or pictures it fills, and
 * wires OK to that controller's Close_Click. SetResult comes last, once those references are in
 * place. The returned root is inactive, so the caller gets a popup that stays unseen until
 * something shows it.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Common;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Scenes;

namespace Tillvane.Game.Town;

/// <summary>Builds the three result popups; each is kept for the mission and made hidden, waiting in the queue.</summary>
public static class TownPopups
{
    public const string MediaResultName = "MultimediaResult";
    public const string ResearchResultName = "MaketResearchResultPopup";
    public const string TechnogyResultName = "TechnogyResult";

    public static GameObject MediaResult(int min, int max)
    {
        var (root, body) = Frame(MediaResultName, out var ok);
        var script = root.AddComponent(new MultimediaResultController());
        Ui.Picture("Picture", body, TownPictures.MediaKind(0), new Vector2(0, 40), new Vector2(150, 150));
        script.text = Ui.Text("Text", body, "", new Vector2(0, -70), 28, Palette.TextDark);
        script.text.WrapWidth = 540;
        ok.OnClickAction = script.Close_Click;
        // Called after script.text is assigned, so the controller has its label by the time the
        // result arrives.
        script.SetResult(min, max);
        return root;
    }

    public static GameObject ResearchResult(int min, int max)
    {
        var (root, body) = Frame(ResearchResultName, out var ok);
        var script = root.AddComponent(new MaketResearchResultController());
        var text = Ui.Text("Text", body, TownScenesController.L("MaketResearchResult"), new Vector2(0, 118), 26, Palette.TextDark);
        text.WrapWidth = 560;
        var cells = new GameObject[MaketResearchResultController.Cells];
        for (int i = 0; i < cells.Length; i++)
        {
            // Four columns 140 apart starting at x -210, with rows 62 apart going down from y 60.
            // Cell 5 is column 1 of row 1, so it lands at (-70, -2).
            var cell = Ui.Node("Cell" + i, body, new Vector2(-210 + (i % 4) * 140, 60 - (i / 4) * 62));
            Ui.Picture("Icon", cell, TownSignals.ProductPicture(7), new Vector2(-24, 0), new Vector2(56, 56));
            Ui.Text("Number", cell, "", new Vector2(30, 0), 28, Palette.TextDark, TextAlign.Left);
            cells[i] = cell;
        }
        script.cells = cells;
        script.empty = Ui.Text("Empty", body, TownScenesController.L("NoEstimate"), new Vector2(0, 0), 28, Palette.TextMuted);
        ok.OnClickAction = script.Close_Click;
        script.SetResult(min, max);
        return root;
    }

    public static GameObject TechnogyResult(int id, int level)
    {
        var (root, body) = Frame(TechnogyResultName, out var ok);
        var script = root.AddComponent(new TechnogyResultController());
        script.picture = Ui.Picture("Picture", body, TownPictures.TechnogyResult(1, 1), new Vector2(0, 40), new Vector2(170, 170));
        script.level = Ui.Text("Level", body, "", new Vector2(0, -70), 30, Palette.TextDark);
        // The "Text" child exists only because Frame adds it for this popup's name; with another
        // name the lookup would find nothing here.
        body.FindChild("Text")!.GetRequired<Label>().Text = TownScenesController.L("UpgradeTechnogy");
        ok.OnClickAction = script.Close_Click;
        script.SetResult(id, level);
        return root;
    }

    /// <summary>The shared popup: a shade, the board, the title ribbon, a text line and the OK button.</summary>
    private static (GameObject Root, GameObject Body) Frame(string name, out Engine.Button ok)
    {
        var root = new GameObject(name) { Layer = TownLayout.PopupLayer };
        // Switched off before a controller is attached: a TownResultPopup sets isViewPoppup when
        // enabled, which would hold the scene's taps while the popup is still waiting.
        root.SetActive(false);
        MissionRun.Keep(root);
        var shade = PanelMotion.Shade(root, new Rgba(20, 30, 24, 140));
        var body = Ui.Picture("Body", root, PicturePaths.Panel, Vector2.Zero, new Vector2(660, 440)).GameObject;
        body.Hittable = true;
        body.Order = 1;
        var ribbon = Ui.Picture("Ribbon", body, MissionPictures.Ribbon, new Vector2(0, 200)).GameObject;
        Ui.Text("Title", ribbon, TownScenesController.L("CONGRATULATIONS"), new Vector2(0, 6), 34, Palette.White, outline: 3f);
        if (name == TechnogyResultName) Ui.Text("Text", body, "", new Vector2(0, 150), 28, Palette.TextDark);
        // The empty action only fills the parameter; each builder replaces it through
        // OnClickAction once its controller exists.
        ok = HudWidgets.CaptionButton("Btn_Ok", body, new Vector2(0, -170), new Vector2(220, 72),
            LanguageTables.Factory()["AGREE"], Palette.ButtonGreen, () => { }, 30);
        // The state names come from TownResultPopup, whose HideState returns InvisibleState, so
        // closing plays a state that is registered here.
        PanelMotion.AddPopStates(root, body, shade, TownResultPopup.VisibleState, TownResultPopup.InvisibleState);
        return (root, body);
    }
}
