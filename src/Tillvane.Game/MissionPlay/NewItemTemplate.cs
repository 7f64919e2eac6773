/*
 * Supplies the new-item popup as a template: Register stores Build under Path, and each call of
 * Build assembles a separate popup under the given parent. Build adds the PanelNewItemScript
 * early, because the slots, labels and OK button made afterwards are handed to it or call it. The
 * pop states are attached last, once the body and its shade exist.
 */
using Tillvane.Game.Scenes;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.MissionPlay;

/// <summary>Registers the "Common/PanelNewItem" template: the popup that shows what a mission unlocks.</summary>
public static class NewItemTemplate
{
    public const string Path = "Common/PanelNewItem";

    /// <summary>Registers the template once; later calls leave it as it is.</summary>
    public static void Register()
    {
        if (!Resources.HasTemplate(Path)) Resources.AddTemplate(Path, Build);
    }

    public static GameObject Build(GameObject? parent)
    {
        var root = new GameObject("PanelNewItem", parent) { Layer = PanelMotion.LayerFor(parent, 40) };
        var shade = PanelMotion.Shade(root, new Rgba(20, 30, 24, 150));
        var body = Ui.Picture("Body", root, MissionPictures.NewItemPanel, new Vector2(0, -14)).GameObject;
        body.Hittable = true;
        var script = root.AddComponent(new PanelNewItemScript());

        var ribbon = Ui.Picture("Ribbon", body, MissionPictures.Ribbon, new Vector2(0, 262));
        var title = Ui.Text("Title", ribbon.GameObject, MissionPlayTexts.NewItemTitleEn, new Vector2(0, 6), 34, Palette.White, outline: 3f);
        var subtitle = Ui.Text("Subtitle", body, MissionPlayTexts.NewItemSubtitleEn, new Vector2(0, 186), 30, Palette.TextDark);

        var items = Ui.Node("Items", body, new Vector2(0, -4));
        var marks = new List<Label>();
        // Each pass adds one entry to each of the five lists on the script, so index k means the
        // same seat in all of them. Adding to one list without the others would shift that
        // pairing. All slots start at the same point, since nothing here spreads them out.
        for (int k = 0; k < PanelNewItemScript.MaxSeats; k++)
        {
            var slot = Ui.Node("Item" + k, items, Vector2.Zero);
            Ui.Picture("Back", slot, MissionPictures.Slot, new Vector2(0, 18), new Vector2(160, 160));
            var texture = Ui.Picture("Texture", slot, MissionPictures.Material(1), new Vector2(0, 18), new Vector2(120, 120));
            var sprite = Ui.Picture("Sprite", slot, MissionPictures.Plot(1), new Vector2(0, 18), new Vector2(150, 80));
            var badge = Ui.Picture("New", slot, MissionPictures.NewBadge, new Vector2(58, 82)).GameObject;
            badge.LocalRotation = -12;
            // Runs on unscaled time, so the badge keeps pulsing while Time.TimeScale is 0.
            Tween.Scale(badge, 1.12f, 0.5f, Ease.InOutSine).SetLoop(LoopKind.PingPong).SetUnscaled();
            marks.Add(Ui.Text("Label", badge, MissionPlayTexts.NewMarkEn, new Vector2(0, 1), 20, Palette.White, outline: 2f));
            var name = Ui.Text("Name", slot, "", new Vector2(0, -86), 23, Palette.TextDark);
            name.WrapWidth = 210;
            var level = Ui.Text("Level", slot, "", new Vector2(0, -46), 21, Palette.White, outline: 2.5f);
            level.GameObject.Order = 1;
            script.listItems.Add(slot);
            script.listTextures.Add(texture);
            script.listSprites.Add(sprite);
            script.listNames.Add(name);
            script.listLevels.Add(level);
        }

        var ok = Ui.Button("Btn_OK", body, new Vector2(0, -244), MissionPlayTexts.NewItemCloseEn, script.OK_Click, size: new Vector2(230, 72), fontSize: 32);
        // The order fixes the indexes in listLabels: with n seats, the badge marks take 0 to n-1,
        // the title n, the subtitle n+1 and the OK caption n+2.
        script.listLabels.AddRange(marks);
        script.listLabels.Add(title);
        script.listLabels.Add(subtitle);
        // Relies on the button having a child named "Label" that carries a Label component;
        // without either, building the popup throws here.
        script.listLabels.Add(ok.GameObject.FindChild("Label")!.GetComponent<Label>()!);

        PanelMotion.AddPopStates(root, body, shade, PanelNewItemScript.ShowState, PanelNewItemScript.CloseState);
        return root;
    }
}
