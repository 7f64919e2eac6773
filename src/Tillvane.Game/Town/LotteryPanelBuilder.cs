/*
 * Builds the wheel panel as a tree of nodes and hands the parts that change to the
 * LotteryController that comes with the frame. The segment icons and the hub are children of the
 * wheel and turn with it, while the pointer hangs on the body and stays at the top. Positions,
 * drawing order and click handlers are set here; OnOpen, RefreshLabels and ViewAward fill in
 * pictures and texts later. The icon angles must agree with LotteryController.SegmentAt, or the
 * wheel would pay another prize than the one it points at.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Scenes;

namespace Tillvane.Game.Town;

/// <summary>The lucky wheel's panel: the wheel and its twelve prize pictures, the pointer, the spin button and the prize.</summary>
public static class LotteryPanelBuilder
{
    public const float WheelRadius = 230f;
    public const float IconRadius = 158f;
    /// <summary>
    /// Also read by the controller, which lets a won prize grow from this point.
    /// </summary>
    public static readonly Vector2 WheelCentre = new(-150, -22);

    public static TownPanel Build(GameObject parent)
    {
        var (_, body, title) = TownPanelKit.Frame<LotteryController>(TownSceneBuilder.PanelNames[4], parent, out var s);
        s.title = title;
        s.background = Ui.Picture("Background", body, TownPictures.WheelBack1, WheelCentre, new Vector2(520, 520));
        s.background.GameObject.Order = 2;

        var wheel = Ui.Picture("Wheel", body, TownPictures.Wheel, WheelCentre, new Vector2(WheelRadius * 2)).GameObject;
        wheel.Order = 3;
        s.wheel = wheel;
        s.segmentIcons = new Sprite[LotteryController.Segments];
        for (int i = 0; i < LotteryController.Segments; i++)
        {
            // Segment 0 is at the top (90 degrees) and the others follow counter-clockwise:
            // segment 3 is at 180 degrees, so at (-158, 0). A clockwise turn by 90 degrees brings
            // it under the pointer, and SegmentAt(-90) agrees: 105 / 30 gives 3.
            float a = (90f + i * LotteryController.SegmentDegrees) * MathF.PI / 180f;
            var icon = Ui.Picture("Segment" + i, wheel, TownPictures.LotteryItem(23), new Vector2(MathF.Cos(a), MathF.Sin(a)) * IconRadius, new Vector2(72, 72));
            // Turned by the same angle as its place, so the icon stands upright when its segment
            // reaches the top.
            icon.GameObject.LocalRotation = i * LotteryController.SegmentDegrees;
            icon.GameObject.Order = 1;
            s.segmentIcons[i] = icon;
        }
        Ui.Picture("Hub", wheel, TownPictures.WheelLight, Vector2.Zero, new Vector2(90, 90)).GameObject.Order = 2;
        var pointer = Ui.Picture("Pointer", body, TownPictures.WheelPointer, WheelCentre + new Vector2(0, WheelRadius + 8), new Vector2(64, 80)).GameObject;
        pointer.Order = 5;

        var spin = HudWidgets.PictureButton("Btn_Spin", body, new Vector2(300, -80), new Vector2(260, 100), PicturePaths.ButtonOrange, s.SpinWheelLuck);
        spin.GameObject.Order = 4;
        s.spinButton = spin;
        s.freeLabel = Ui.Text("Free", spin.GameObject, "", new Vector2(0, 4), 30, Palette.White, outline: 2.5f);
        s.freeLabel.GameObject.Order = 1;
        var price = Ui.Node("Price", spin.GameObject, Vector2.Zero);
        price.Order = 1;
        // The price group shares the button with the free label; RefreshLabels shows one and hides
        // the other.
        s.priceGroup = price;
        s.spinLabel = Ui.Text("Spin", price, "", new Vector2(-40, 4), 32, Palette.White, outline: 2.5f);
        s.priceLabel = Ui.Text("Count", price, "", new Vector2(40, 4), 32, Palette.White, outline: 2.5f);
        Ui.Picture("Diamond", price, PicturePaths.Diamond, new Vector2(82, 2), new Vector2(42, 42));

        s.hintLabel = Ui.Text("Hint", body, "", new Vector2(300, 70), 26, Palette.TextDark);
        // Kept on the cream board: the frame takes 40 units of each side.
        s.hintLabel.WrapWidth = 280;
        s.hintLabel.GameObject.Order = 4;

        var prize = Ui.Node("Prize", body, Vector2.Zero);
        prize.Order = 10;
        var prizeHit = Ui.Picture("Glow", prize, TownPictures.PrizeGlow, Vector2.Zero, new Vector2(220, 220)).GameObject;
        s.prizeGlow = prizeHit;
        var prizeButton = HudWidgets.PictureButton("Btn_Prize", prize, Vector2.Zero, new Vector2(130, 130), TownPictures.LotteryItem(23), s.ItemAward_Click);
        prizeButton.GameObject.Order = 1;
        // This is the sprite of the tappable button itself, so ViewAward changes the very picture
        // the player taps.
        s.prizeIcon = prizeButton.GameObject.GetRequired<Sprite>();
        s.prizeLabel = Ui.Text("Amount", prize, "", new Vector2(0, -84), 40, Palette.CoinLight, outline: 3f);
        s.prizeLabel.GameObject.Order = 2;
        // The endless turn belongs to the glow node; the controller starts and kills its own
        // tweens on the prize node.
        Tween.Rotate(prizeHit, 360f, 6f).SetLoop(LoopKind.Restart);
        s.prize = prize;
        prize.SetActive(false);

        var confirm = TownPanelBuilder.SmallDialog("ConfirmSpin", body, "", s.ConfirmSpin_Click, s.CancelSpin_Click);
        // Board and Text are looked up by name, so renaming them in the dialog breaks the build of
        // this panel.
        var board = confirm.FindChild("Board")!;
        s.confirmText = board.FindChild("Text")!.GetRequired<Label>();
        s.confirmPrice = Ui.Text("Price", board, "", new Vector2(-14, -8), 40, Palette.DiamondDark, outline: 2f, outlineColour: Palette.White);
        s.confirmPrice.GameObject.Order = 1;
        Ui.Picture("Diamond", board, PicturePaths.Diamond, new Vector2(36, -8), new Vector2(44, 44)).GameObject.Order = 1;
        s.confirm = confirm;
        return s;
    }
}
