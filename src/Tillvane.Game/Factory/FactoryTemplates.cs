/*
 * Builds the factory's runtime objects and wires them to their controllers. Machines and products
 * are registered as templates under a path, while popups, queue displays, frames and effects are
 * built directly by the method called. Most pieces hang on the machine or pad they belong to and
 * get their layer from PanelMotion.LayerFor, with offsets that stack effects over popups. The
 * methods here lay out and connect; the controllers they attach carry the behaviour. RegisterAll
 * has to run before a machine or product template is asked for.
 */
using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Farm;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Scenes;

namespace Tillvane.Game.Factory;

/// <summary>
/// The objects the factory makes while it runs: machines, popups, queue displays, notes, frames and
/// effects. World pieces are in world units; the interface pieces on them hang under nodes of
/// <see cref="FactoryLayout.UiScale"/>, so they are laid out in interface units.
/// </summary>
public static class FactoryTemplates
{
    public const string MachinePrefix = "Factory/Machine/Machine";
    public const string ProductPath = "Factory/Product/Product";
    public const string RepairPath = "Factory/Machine/RePair";
    public const string NotePath = "Factory/Queue/FullQueue";
    public const string DiamondPath = "Factory/Queue/Diamond";

    /// <summary>
    /// The kind number is appended to the prefix, so kind 2 gives "Factory/Machine/Machine2".
    /// Registration and lookup must both go through this.
    /// </summary>
    public static string MachinePath(int kind) => MachinePrefix + kind;

    /// <summary>Registers the factory's templates once per engine run.</summary>
    public static void RegisterAll()
    {
        // The farm's templates are needed here as well: Coins makes its effect from
        // FarmTemplates.AddValue.
        FarmTemplates.RegisterAll();
        for (int k = 1; k <= 4; k++)
        {
            // A copy for the lambda to capture. The loop variable is shared by the closures, so
            // without the copy each builder would see 5, its value after the loop.
            int kind = k;
            Add(MachinePath(kind), p => BuildMachine(p, kind));
        }
        Add(ProductPath, p => new GameObject(FactoryLayout.ProductName, p) { Size = FactoryLayout.ProductSize }.AddComponent(new ProductController()).GameObject);
    }

    private static void Add(string path, Func<GameObject?, GameObject> build)
    {
        // The scene builder calls RegisterAll on each visit, so a path that is already known is
        // skipped and keeps its first builder.
        if (!Resources.HasTemplate(path)) Resources.AddTemplate(path, build);
    }

    /// <summary>A node whose children are laid out in interface units.</summary>
    public static GameObject UiNode(string name, GameObject parent, Vector2 at)
        => new(name, parent) { LocalPosition = at, LocalScale = new Vector2(FactoryLayout.UiScale) };

    /// <summary>A picture sized in world units.</summary>
    public static Sprite WorldPicture(string name, GameObject parent, string path, Vector2 at, Vector2 size)
    {
        // The size holds in world units as long as the parent is unscaled; under a UiNode it would
        // shrink by UiScale.
        var go = new GameObject(name, parent) { LocalPosition = at, Size = size };
        var s = go.AddComponent(new Sprite());
        s.PicturePath = path;
        return s;
    }

    // ---- machine ----

    private static GameObject BuildMachine(GameObject? parent, int kind)
    {
        // The root carries the tag, the hit area and the touch handling, while the animated
        // picture sits on a child. The squash and shake below therefore leave the hit area, the
        // steam and the popups hung on the root undistorted.
        var root = new GameObject("Machine", parent)
        {
            Tag = FactoryScenesController.MachineTag,
            Layer = FactoryLayout.ContentLayer,
            Size = FactoryLayout.MachineHit,
            Hittable = true,
        };
        var bodySprite = WorldPicture("Body", root, FactoryPictures.Machine(kind, 1, "idle"), Vector2.Zero, FactoryLayout.MachineSize);
        var body = bodySprite.GameObject;
        var steam = WorldPicture("Steam", root, FactoryPictures.Steam, new Vector2(0.45f, 0.8f), new Vector2(0.45f));
        steam.GameObject.Order = 2;
        steam.GameObject.SetActive(false);

        var a = body.AddComponent(new Animator());
        // Adds three states for each of four levels, twelve in all, named through StateName. A
        // level change needs no new object, just another state.
        for (int l = 1; l <= 4; l++)
        {
            // Asked for when first shown: a picture asked for is prepared (and kept) by the window, and a machine
            // shows one level of its four in a visit.
            int level = l;
            // One set of pictures per level, filled at first use and kept by the closures below.
            Picture? idle = null, working = null, broken = null;
            // Scale and steam are reset here because the working state leaves both changed.
            a.AddState(MachineController.StateName(l, MachineController.IdleSuffix), 0f, apply: (g, _) =>
            {
                bodySprite.Picture = idle ??= Resources.Picture(FactoryPictures.Machine(kind, level, "idle"));
                g.LocalScale = Vector2.One;
                steam.GameObject.SetActive(false);
            });
            a.AddState(MachineController.StateName(l, MachineController.WorkingSuffix), 0.9f, loop: true, (g, t) =>
            {
                working ??= Resources.Picture(FactoryPictures.Machine(kind, level, "working"));
                // This runs for as long as the state plays, so the picture is assigned only when
                // it differs.
                if (bodySprite.Picture != working) bodySprite.Picture = working;
                // Two full squashes per loop, 2.5 percent each way: at t = 0.125 the body is 1.025
                // wide and 0.975 high. The sine is back at zero when t reaches 1, so the loop has
                // no visible jump.
                float s = MathF.Sin(t * MathF.PI * 4f) * 0.025f;
                g.LocalScale = new Vector2(1f + s, 1f - s);
                steam.GameObject.SetActive(true);
                // Over one loop the steam drifts from (0.45, 0.75) to (0.55, 1.2), doubles its
                // scale from 0.6 to 1.2 and fades out, so its return to the start is not seen.
                steam.GameObject.LocalPosition = new Vector2(0.45f + 0.1f * t, 0.75f + 0.45f * t);
                steam.GameObject.Alpha = 1f - t;
                steam.GameObject.LocalScale = new Vector2(0.6f + 0.6f * t);
            });
            a.AddState(MachineController.StateName(l, MachineController.BrokenSuffix), 1.6f, loop: true, (g, t) =>
            {
                broken ??= Resources.Picture(FactoryPictures.Machine(kind, level, "broken"));
                if (bodySprite.Picture != broken) bodySprite.Picture = broken;
                g.LocalScale = Vector2.One;
                // The shake fills the first tenth of the loop, 0.16 of 1.6 seconds. The sine runs
                // to 6 radians there, nearly one full swing, and the body then stands straight
                // until the next loop.
                g.LocalRotation = t < 0.1f ? MathF.Sin(t * 60f) * 2f : 0f;
                steam.GameObject.SetActive(false);
            });
        }
        // The controller is added after the body's animator, which it needs as its body, and
        // before the touch component, which calls into it.
        var m = root.AddComponent(new MachineController());
        m.body = a;
        var touch = root.AddComponent(new FactoryTouch());
        touch.onPress = m.OnPress;
        touch.onRelease = m.OnRelease;
        return root;
    }

    /// <summary>The broken icon on a machine.</summary>
    public static GameObject IconFail(MachineController m)
    {
        var icon = WorldPicture(FactoryLayout.IconFailName, m.GameObject, FactoryPictures.IconFail, new Vector2(0.25f, 0.74f), new Vector2(0.5f)).GameObject;
        // Order 3 puts the icon over the steam at 2; the repair node uses 4 and covers both.
        icon.Order = 3;
        Tween.Scale(icon, new Vector2(1.18f), 0.45f, Ease.InOutSine).SetLoop(LoopKind.PingPong).SetOwner(icon);
        return icon;
    }

    /// <summary>The five-second repair with its progress bar.</summary>
    public static GameObject Repair(MachineController m)
    {
        var go = new GameObject(FactoryLayout.RepairName, m.GameObject) { LocalPosition = new Vector2(0.1f, 1.0f), Order = 4 };
        var tool = WorldPicture("Tool", go, FactoryPictures.Repair, Vector2.Zero, new Vector2(0.8f));
        Tween.Rotate(tool.GameObject, 18f, 0.25f, Ease.InOutSine).SetLoop(LoopKind.PingPong).SetOwner(tool.GameObject);
        // The bar has its own interface node because the tool beside it is sized in world units.
        var ui = UiNode("Bar", go, new Vector2(0, -0.55f));
        Ui.Picture("Back", ui, HudPictures.BarBack, Vector2.Zero, new Vector2(110, 20));
        var fill = Ui.Picture("Fill", ui, HudPictures.ClockFill, Vector2.Zero, new Vector2(110, 20));
        fill.GameObject.Order = 1;
        // Starts empty. Nothing here advances it; the repair controller receives both the bar and
        // the machine.
        fill.FillAmount = 0f;
        var r = go.AddComponent(new RePairController());
        r.machine = m;
        r.bar = fill;
        return go;
    }

    // ---- notes and effects ----

    /// <summary>A short note that rises over <paramref name="parent"/> and goes.</summary>
    public static FullQueuController Note(GameObject parent, string text, Vector2 at)
    {
        var node = UiNode(FactoryLayout.NoteName, parent, at);
        // Two layers over the popups, so a note also covers recipe frames and falling materials,
        // which use one.
        node.Layer = PanelMotion.LayerFor(parent, FactoryLayout.PopupLayer + 2);
        node.LocalScale = new Vector2(FactoryLayout.UiScale * 1.2f);
        var back = Ui.Picture("Back", node, PicturePaths.Panel, Vector2.Zero, new Vector2(340, 66));
        var label = Ui.Text("Text", node, text, new Vector2(0, 2), 26, Palette.TextDark);
        label.WrapWidth = 320;
        label.GameObject.Order = 1;
        // Measured after WrapWidth is set, so wrapped lines count. The plate is the text height
        // plus 24 but at least 66: a text 60 high gives 84.
        var h = Math.Max(66, label.MeasuredSize.Y + 24);
        // Text width plus 40, held between 200 and 360. The upper limit fits the wrap width of 320
        // plus the same margin; a text 250 wide gives 290.
        back.GameObject.Size = new Vector2(Math.Min(360, Math.Max(200, label.MeasuredSize.X + 40)), h);
        var note = node.AddComponent(new FullQueuController());
        note.label = label;
        return note;
    }

    /// <summary>Materials drop into the machine: one picture and "-q" per material.</summary>
    public static GameObject MaterialFall(MachineController m, ProductInfomation product)
    {
        // The number of materials becomes part of the node's name, so a recipe of two gives
        // "MaterialFall02". This method shows the amounts but takes nothing from the stock.
        var node = UiNode("MaterialFall0" + product.Materials().Count(), m.GameObject, new Vector2(0, 0.9f));
        node.Layer = PanelMotion.LayerFor(m.GameObject, FactoryLayout.PopupLayer + 1);
        int i = 0, n = product.Materials().Count();
        foreach (var (mat, q) in product.Materials())
        {
            // Centres the row on the machine with a step of 90: two materials stand at -45 and 45,
            // three at -90, 0 and 90.
            var x = (i - (n - 1) / 2f) * 90f;
            Ui.Picture("Icon" + i, node, FactoryPictures.Material(mat), new Vector2(x - 14, 0), new Vector2(56));
            Ui.Text("Count" + i, node, "-" + q.ToString(CultureInfo.InvariantCulture), new Vector2(x + 26, 0), 28, Palette.White, outline: 3f).GameObject.Order = 1;
            i++;
        }
        node.AddComponent(new MaterialFallController());
        return node;
    }

    /// <summary>The diamond effect of a speed-up or an unlock: "-1" floats away, then <paramref name="onEnd"/>.</summary>
    public static DiamondController Diamond(GameObject parent, Vector2 at, Action? onEnd)
    {
        // Draws the fixed text "-1" and takes no diamond itself; the caller does the payment. The
        // action may be null when nothing has to follow.
        var node = UiNode("Diamond", parent, at);
        node.Layer = PanelMotion.LayerFor(parent, FactoryLayout.PopupLayer + 2);
        Ui.Picture("Icon", node, PicturePaths.Diamond, new Vector2(-30, 0), new Vector2(56));
        Ui.Text("Text", node, "-1", new Vector2(24, 0), 38, Palette.DiamondLight, outline: 3f);
        var d = node.AddComponent(new DiamondController());
        d.onEnd = onEnd;
        return d;
    }

    /// <summary>A coin effect showing <paramref name="text"/> (a purchase's "-price").</summary>
    public static GameObject Coins(GameObject parent, Vector2 at, string text)
    {
        // The effect is created inside a scaled node of its own, so its interface units come out
        // right in the world. That node is the fx.Parent used below.
        var fx = GameObject.Instantiate(FarmTemplates.AddValue, UiNode("Coins", parent, at));
        fx.Name = "coin";
        fx.Parent!.Layer = PanelMotion.LayerFor(parent, FactoryLayout.PopupLayer + 2);
        fx.GetRequired<FloatingValueScript>().setValue(text, PicturePaths.Coin);
        // The timer sits on the wrapper node, not on the effect, so that no empty node is left
        // behind. The extra 0.1 seconds lets the effect play to its end first.
        fx.Parent.AddComponent(new SelfDestroy()).seconds = FloatingValueScript.Seconds + 0.1f;
        return fx;
    }

    // ---- popups ----

    /// <summary>The "Cicle" ring under a machine or position; a tap on it closes the popup.</summary>
    public static GameObject Cicle(GameObject parent, Vector2 at)
    {
        // The ring hangs on the machine or pad beside the popup, not inside it, so removing the
        // popup leaves it standing. FactoryPopups.DestroyAll therefore destroys rings separately.
        var ring = WorldPicture(FactoryLayout.CicleName, parent, FactoryPictures.Cicle, at, new Vector2(1.9f, 1.0f));
        ring.GameObject.Order = -1;
        ring.GameObject.AddComponent(new CicleButtonController());
        Tween.Scale(ring.GameObject, new Vector2(1.06f), 0.6f, Ease.InOutSine).SetLoop(LoopKind.PingPong).SetOwner(ring.GameObject);
        return ring.GameObject;
    }

    /// <summary>A machine's popup: its product buttons, the sell button and the queue display.</summary>
    public static void MachinePopup(MachineController m)
    {
        // Runs before anything new is attached, so the pieces made below are not caught by it.
        m.DestroyPopup();
        // The type counts from 0 here, as does the array of four lists. A value out of range is
        // clamped to the nearest list instead of throwing.
        var allowed = FactoryScenesController.ListProductAllowedOfMachine[Math.Clamp(m.idMachineType, 0, 3)];
        Cicle(m.GameObject, FactoryLayout.PadOffset);
        var popup = UiNode(FactoryLayout.PopupName, m.GameObject, new Vector2(0, 0.5f));
        popup.Layer = PanelMotion.LayerFor(m.GameObject, FactoryLayout.PopupLayer);
        var view = popup.AddComponent(new ButtonViewController());
        view.mode = ButtonViewController.MachineClick;
        view.idMachineTypeForReadProduct = m.idMachineType;
        view.machine = m;
        int n = allowed.Count;
        for (int i = 0; i < n; i++)
        {
            // Spreads the buttons on an arc around straight up, 40 degrees apart from left to
            // right. Three products get 130, 90 and 50 degrees, and a single one gets 90, which
            // puts it at (0, 90). With no products the loop is skipped and the popup has just its
            // sell button.
            float angle = (90f + (i - (n - 1) / 2f) * -40f) * MathF.PI / 180f;
            var at = new Vector2(MathF.Cos(angle) * 150f, MathF.Sin(angle) * 100f - 10f);
            // Buttons are added in the order of the allowed list, so index i means the same
            // product in both.
            view.listButtonView.Add(PopupButton(popup, "Button" + i, at, 92));
        }
        var sell = Ui.Picture("Sell", popup, FactoryPictures.Sell, new Vector2(-190, -50), new Vector2(70)).GameObject;
        sell.Hittable = true;
        // The negative x scale mirrors the picture.
        sell.LocalScale = new Vector2(-1f, 1f);
        var sellScript = sell.AddComponent(new ButtonSellMachineController());
        sellScript.machine = m;
        var sellTouch = sell.AddComponent(new FactoryTouch());
        sellTouch.dragsCamera = false;
        sellTouch.onPress = sellScript.OnPress;
        sellTouch.onRelease = sellScript.OnRelease;
        view.buttonSell = sell;
        AddPopStates(popup);
        // The queue display is a sibling of the popup with its own animator, which is why
        // FactoryPopups sends the collapse trigger to both.
        QueueDisplay(m);
    }

    /// <summary>
    /// Makes the button shared by both popups. Plate and icon start with the same picture, and the
    /// icon is handed to the script so it can be exchanged. The icon takes 80 percent of the size,
    /// so a button of 92 has an icon of 73.6.
    /// </summary>
    private static ButtonInPopupController PopupButton(GameObject popup, string name, Vector2 at, float size)
    {
        var go = new GameObject(name, popup) { LocalPosition = at, Size = new Vector2(size), Hittable = true };
        Ui.Picture("Plate", go, FactoryPictures.Plate, Vector2.Zero, new Vector2(size));
        var icon = Ui.Picture("Icon", go, FactoryPictures.Plate, Vector2.Zero, new Vector2(size * 0.8f));
        icon.GameObject.Order = 1;
        var b = go.AddComponent(new ButtonInPopupController());
        b.icon = icon;
        var touch = go.AddComponent(new FactoryTouch());
        touch.dragsCamera = false;
        touch.onPress = b.OnPress;
        touch.onRelease = b.OnRelease;
        return b;
    }

    /// <summary>The purchase popup of a free position: one button per machine kind of the mission.</summary>
    public static void PurchasePopup(ClickBackGround position)
    {
        var pad = position.GameObject;
        var kinds = Missions.MissionData.factoryDataMission.machinedatas;
        Cicle(pad, Vector2.Zero);
        var popup = UiNode(FactoryLayout.PopupName, pad, new Vector2(0, 1.25f));
        popup.Layer = PanelMotion.LayerFor(pad, FactoryLayout.PopupLayer);
        var view = popup.AddComponent(new ButtonViewController());
        // This mode goes with a position, where a machine's popup sets a machine; the view has no
        // machine when opened from here.
        view.mode = ButtonViewController.BGClick;
        view.position = position;
        int n = kinds.Count;
        for (int i = 0; i < n; i++)
        {
            // Centres the row with a step of 124, which leaves 12 between buttons of 112. Four
            // kinds stand at -186, -62, 62 and 186. From three kinds on, the odd indexes are
            // raised by 24; one or two stay level.
            var at = new Vector2((i - (n - 1) / 2f) * 124f, i % 2 == 0 || n < 3 ? 0f : 24f);
            var b = PopupButton(popup, "Button" + i, at, 112);
            var price = Ui.Text("Count", b.GameObject, "", new Vector2(10, -70), 28, Palette.White, outline: 3f);
            // FactoryPopups.DestroyAll also finds these labels by this tag, so keep it when
            // changing the price display.
            price.GameObject.Tag = FactoryLayout.CountTag;
            price.GameObject.Order = 2;
            Ui.Picture("Coin", price.GameObject, PicturePaths.Coin, new Vector2(-44, 0), new Vector2(30)).GameObject.Order = 1;
            b.priceLabel = price;
            view.listButtonView.Add(b);
        }
        AddPopStates(popup);
    }

    /// <summary>
    /// Gives a popup its opening and closing motion. The animation overwrites LocalScale, so the
    /// values are multiplied by UiScale; without that, interface units would be drawn as world
    /// units. Opening overshoots a little before it settles, and closing shrinks to zero.
    /// </summary>
    private static void AddPopStates(GameObject popup)
    {
        var a = popup.AddComponent(new Animator());
        float s = FactoryLayout.UiScale;
        a.AddState(ButtonViewController.OpenState, 0.22f, apply: (g, t) => g.LocalScale = new Vector2(s * Easing.Evaluate(Ease.OutBack, t)));
        a.AddState(ButtonViewController.CollapseState, 0.15f, apply: (g, t) => g.LocalScale = new Vector2(s * (1f - Easing.Evaluate(Ease.InQuad, t))));
        a.AddTransition(null, ButtonViewController.CollapseTrigger, ButtonViewController.CollapseState);
        a.DefaultState = ButtonViewController.OpenState;
    }

    /// <summary>The queue display under a machine: its slots, name, time left and speed-up.</summary>
    public static ProductQueueController QueueDisplay(MachineController m)
    {
        // Read once, so the display keeps this number of slots; a change in capacity shows when a
        // new display is built.
        int slots = m.Capacity;
        const float slot = 46f;
        var node = UiNode(FactoryLayout.QueueName, m.GameObject, FactoryLayout.QueueOffset(m.idMachinePosition, m.Position));
        node.Layer = PanelMotion.LayerFor(m.GameObject, FactoryLayout.PopupLayer);
        // The slots at 46 each, 20 of margin at either end and 80 for the pay button. Three slots
        // give 258.
        float width = slots * slot + 40f + 80f;
        var back = Ui.Picture("Back", node, HudPictures.Plate, new Vector2(0, -6), new Vector2(width, 118)).GameObject;
        back.Hittable = true;
        // The plate has a touch component without press or release actions, so a touch between its
        // parts lands here and does not drag the camera.
        back.AddComponent(new FactoryTouch()).dragsCamera = false;
        var q = node.AddComponent(new ProductQueueController());
        q.machine = m;
        // The centre of the first slot: left edge, margin, half a slot. With three slots that is
        // -129 + 20 + 23 = -86, and the next ones stand at -40 and 6.
        float x0 = -width / 2f + 20f + slot / 2f;
        for (int i = 0; i < slots; i++)
        {
            var s = Ui.Picture("Slot" + i, node, ProductInfo.EmptySlot(false), new Vector2(x0 + i * slot, 4), new Vector2(slot - 4));
            s.GameObject.Order = 1;
            q.slots.Add(s);
        }
        var name = Ui.Text("nameMachine", node, m.nameMachine, new Vector2(-40, 44), 24, Palette.White, outline: 2.5f);
        name.GameObject.Order = 2;
        name.GameObject.AddComponent(new NameMachineController()).machine = m;
        var time = Ui.Text("factoryText", node, "", new Vector2(-40, -38), 24, Palette.SunLight, outline: 2.5f);
        time.GameObject.Order = 2;
        time.GameObject.AddComponent(new TimeLeftMachineController()).machine = m;
        // Placed 46 in from the right edge, in the space kept free by the extra 80. With three
        // slots it is centred at 83 and begins at 48, clear of the last slot, which ends at 27.
        var pay = Ui.Picture("ButtonPay", node, FactoryPictures.Pay, new Vector2(width / 2f - 46f, 0), new Vector2(70)).GameObject;
        pay.Hittable = true;
        pay.Order = 2;
        var payScript = pay.AddComponent(new ButtonPayController());
        payScript.machine = m;
        var payTouch = pay.AddComponent(new FactoryTouch());
        payTouch.dragsCamera = false;
        payTouch.onPress = payScript.OnPress;
        payTouch.onRelease = payScript.OnRelease;
        var a = node.AddComponent(new Animator());
        float sc = FactoryLayout.UiScale;
        // Only the height is animated, so the display unfolds vertically at full width, unlike the
        // popup, which grows in both directions.
        a.AddState(ButtonViewController.OpenState, 0.2f, apply: (g, t) => g.LocalScale = new Vector2(sc, sc * Easing.Evaluate(Ease.OutBack, t)));
        a.AddState(ButtonViewController.CollapseState, 0.15f, apply: (g, t) => g.LocalScale = new Vector2(sc, sc * (1f - t)));
        a.AddTransition(null, ButtonViewController.CollapseTrigger, ButtonViewController.CollapseState);
        a.DefaultState = ButtonViewController.OpenState;
        // Comes last because the controller needs its machine and the complete list of slots to
        // show the queue.
        q.CreatProductInQueue();
        return q;
    }

    // ---- hold frames ----

    /// <summary>The recipe frame shown while a product button is held.</summary>
    public static GameObject RecipeFrame(MachineController m, ProductInfomation product)
    {
        var mats = product.Materials().ToList();
        var node = UiNode(FactoryLayout.RecipeName, m.GameObject, FactoryLayout.RecipeOffset);
        node.Name = FactoryLayout.RecipeName;
        node.Layer = PanelMotion.LayerFor(m.GameObject, FactoryLayout.PopupLayer + 1);
        // Grows with the recipe: 70 for the title and 64 per material. Two materials give 198,
        // with the title at 69 and the rows at 11 and -53.
        float h = 70 + mats.Count * 64;
        Ui.Picture("Back", node, PicturePaths.Panel, Vector2.Zero, new Vector2(300, h));
        var title = Ui.Text("Title", node, ProductInfo.Name(product.IDProduct), new Vector2(0, h / 2f - 30), 28, Palette.TextDark);
        title.GameObject.Order = 1;
        var frame = node.AddComponent(new MaterialFrameController());
        frame.title = title;
        for (int i = 0; i < mats.Count; i++)
        {
            float y = h / 2f - 88 - i * 64;
            Ui.Picture("Icon" + i, node, FactoryPictures.Material(mats[i].Material), new Vector2(-80, y), new Vector2(56)).GameObject.Order = 1;
            var need = Ui.Text("Need" + i, node, "", new Vector2(0, y), 30, Palette.TextDark);
            var have = Ui.Text("Have" + i, node, "", new Vector2(60, y), 30, Palette.TextDark);
            need.GameObject.Order = have.GameObject.Order = 1;
            // The row keeps the material and the needed quantity with its two labels, so Refresh
            // can write them without the product.
            frame.rows.Add((mats[i].Material, mats[i].Quantity, need, have));
        }
        // The labels were created empty, so this must follow the loop that adds the rows.
        frame.Refresh();
        return node;
    }

    /// <summary>A machine kind's details, shown while its purchase button is held.</summary>
    public static GameObject MachineInfo(GameObject popup, int kind, int level)
    {
        // An unknown kind leaves this null, and the frame then appears with an empty name, no
        // products and the smallest width.
        var info = kind >= 1 && kind <= FactoryScenesController.listMachineInfomation.Count ? FactoryScenesController.listMachineInfomation[kind - 1] : null;
        int position = popup.GetComponent<ButtonViewController>()?.position?.buttonBGID ?? 0;
        // Distance from the popup's centre to the outer edge of its farthest button, where 56 is
        // half of a purchase button's 112. Four kinds give 186 + 56 = 242; a popup without buttons
        // counts as 60.
        float half = popup.Children.Where(c => c.GetComponent<ButtonInPopupController>() != null).Select(c => MathF.Abs(c.LocalPosition.X) + 56f).DefaultIfEmpty(60f).Max();
        // A plain object and not a UiNode, because the popup it hangs on is already scaled; a
        // second scaling would shrink it again.
        var node = new GameObject(FactoryLayout.InfoName, popup) { LocalPosition = FactoryLayout.InfoOffset(position, popup.Parent?.Position.X ?? 0f, half) };
        var products = info?.listProductOfMachine ?? new List<int>();
        // Takes 76 per product plus 40, but at least 320: three products would need 268 and get
        // 320, five get 420.
        float w = Math.Max(320, products.Count * 76 + 40);
        Ui.Picture("Back", node, PicturePaths.Panel, Vector2.Zero, new Vector2(w, 190));
        var view = node.AddComponent(new ViewInforMachineControler());
        view.nameLabel = Ui.Text("Name", node, FactoryScenesController.MachineName(kind), new Vector2(0, 60), 30, Palette.TextDark);
        view.levelLabel = Ui.Text("Level", node, FactoryTexts.Level(level), new Vector2(0, 24), 26, new Rgba(71, 56, 34));
        view.nameLabel.GameObject.Order = view.levelLabel.GameObject.Order = 1;
        for (int i = 0; i < products.Count; i++)
        {
            int id = products[i];
            // A product missing from the table counts as unlocked at level 1. Otherwise the level
            // decides: at level 2, a product that needs level 3 is shown in grey.
            var unlock = ProductInfo.Of(id)?.levelMachineUnlock ?? 1;
            var pic = level >= unlock ? ProductInfo.Picture(id) : ProductInfo.GreyPicture(id);
            var s = Ui.Picture("Product" + i, node, pic, new Vector2((i - (products.Count - 1) / 2f) * 76f, -40), new Vector2(66));
            s.GameObject.Order = 1;
            view.slots.Add(s);
        }
        return node;
    }
}
