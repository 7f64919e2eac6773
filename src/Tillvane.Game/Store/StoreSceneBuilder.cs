/*
 * Builds the store scene's object tree and wires it to the two scripts that run it. Build
 * registers the templates, lays the tappable floor, then creates the staff and customer panels
 * with an EmployeeScript and a CustomerScript. The private builders fill those panels and store
 * the objects in the scripts' fields, so the scripts reach places, bubbles and popups through
 * references set here. Taps and buttons call back into EmployeeScript. A small behaviour on the
 * background later requests the pictures that a busy store needs, once.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Farm;
using Tillvane.Game.Scenes;

namespace Tillvane.Game.Store;

/// <summary>
/// The store scene's own content: the interior "Ground", the counters and staff places under
/// "UI Root"/"PanelStaff" (with the gift box, the hire notice and the fire confirmation), and the 15
/// customer places with the wish bubbles and effects under "UI Root"/"PanelCustomer".
/// </summary>
public static class StoreSceneBuilder
{
    /// <summary>
    /// Object names in the built scene. They are public so that code looking up an object by name
    /// can share the constant instead of repeating the string.
    /// </summary>
    public const string StaffPanel = "PanelStaff";
    public const string CustomerPanel = "PanelCustomer";
    public const string PopupConfirm = "PopupConfirm";
    public const string GiftBox = "GiftBox";
    public const string GiftList = "GiftList";
    public const string Notice = "TxtNotify";

    /// <summary>Frames after the store opens when it asks for <see cref="MidPlayPictures"/>.</summary>
    public const int MidPlayPicturesAfter = 20;

    /// <summary>
    /// What a store shows only once it is busy: every customer's moods (a queue brings new faces all along), the
    /// flying and floating icons, the day's weather and the banner of an achievement the stars complete. The window
    /// prepares them while the store opens instead of making them in the frame that first shows one.
    /// </summary>
    public static IEnumerable<string> MidPlayPictures =>
        Customer.Looks.SelectMany(look => StorePictures.Moods.Select(mood => StorePictures.Customer(look, mood)))
            .Concat([StorePictures.Star, StorePictures.StarFull, StorePictures.Tip, FarmPictures.Gold, Map.RewardPictures.Banner, Map.RewardPictures.Trophy])
            .Concat(MissionPlay.Weather.All.Select(MissionPlay.HudPictures.WeatherIcon));

    /// <summary>
    /// The scripts must exist before the private builders run, because each builder writes its
    /// objects into a field or array of the script it is given.
    /// </summary>
    public static void Build(Scene scene)
    {
        // The value popup and the flying icons are the farm's; the store uses the same ones.
        FarmTemplates.RegisterAll();
        StoreTemplates.RegisterAll();
        // An existing UI Root is reused, so the panels join whatever interface the scene already
        // has; one is made only when none is found.
        var uiRoot = GameObject.Find("UI Root") ?? new GameObject("UI Root");

        var ground = new GameObject("Ground") { Layer = 0 };
        var back = Ui.Picture("Background", ground, StorePictures.Background, Vector2.Zero).GameObject;
        var bgTap = back.AddComponent(new StoreTap());
        back.AddComponent(new MidPlayPicturesAsker());

        var staffPanel = new GameObject(StaffPanel, uiRoot) { Layer = StoreLayout.ContentLayer };
        var customerPanel = new GameObject(CustomerPanel, uiRoot) { Layer = StoreLayout.ContentLayer };
        var employees = staffPanel.AddComponent(new EmployeeScript());
        var customers = customerPanel.AddComponent(new CustomerScript());
        employees.customerScript = customers;
        // Connected only now because the background, and the tap on it, are made before the
        // EmployeeScript that handles the tap.
        bgTap.onTap = employees.BG_Click;

        // Within a row the staff place gets RowOrder + 1, the counter RowOrder + 2 and the
        // customers RowOrder + 4 or more, which ranks the figure behind its counter and the
        // customers in front of both.
        for (int r = 0; r < ShopCenterScript.Rows; r++)
        {
            var desk = Ui.Picture("Counter" + r, staffPanel, StorePictures.Counter, StoreLayout.Desk(r), StoreLayout.CounterSize).GameObject;
            desk.Order = StoreLayout.RowOrder(r) + 2;
            employees.staffObjects[r] = BuildStaffPlace(staffPanel, employees, r);
        }
        BuildCustomers(customerPanel, customers);
        BuildGiftBox(staffPanel, employees);
        BuildNotice(staffPanel, employees);
        BuildConfirm(staffPanel, employees);
    }

    /// <summary>
    /// Makes the fixed surroundings of one staff member: tap area, care icon and info frame. No
    /// figure is created here; the looks come from the templates in StoreTemplates. The returned
    /// place becomes the row's entry in staffObjects.
    /// </summary>
    private static GameObject BuildStaffPlace(GameObject panel, EmployeeScript employees, int r)
    {
        var place = Ui.Node("Staff" + r, panel, StoreLayout.StaffAt(r));
        place.Order = StoreLayout.RowOrder(r) + 1;
        // The tap area has a size but no picture, so a tap is caught around the figure whatever
        // pose it shows.
        var hit = new GameObject("Hit", place) { Size = new Vector2(120, 170) };
        // The copy is taken so the tap handler holds a variable that nothing changes afterwards
        // and reports the row it was built for.
        int row = r;
        hit.AddComponent(new StoreTap()).onTap = () => employees.Staff_Click(row);

        // The care icon above the head, showing what the staff member needs.
        var care = Ui.Picture("ItemStaff", place, StorePictures.Care(Staff.Sleep), StoreLayout.CareIconAt(r) - StoreLayout.StaffAt(r), new Vector2(58, 58)).GameObject;
        // Taking the row's order off cancels the one in the parent place's own order: (RowOrder +
        // 1) + (70 - RowOrder) is 71 in every row, so the icons rank alike.
        care.Order = 70 - StoreLayout.RowOrder(r);
        var careAnim = care.AddComponent(new Animator());
        foreach (var p in new[] { Staff.Sleep, Staff.Sick, Staff.Lazy })
        {
            string problem = p;
            // Each problem gets two looping states on the one icon: this livelier one under the
            // problem's own name, and a calmer one under HintPrefix plus that name.
            careAnim.AddState(problem, 0.8f, loop: true, (g, t) =>
            {
                var sprite = g.GetComponent<Sprite>()!;
                string path = StorePictures.Care(problem);
                // The path is assigned only when it differs, since this runs again and again while
                // the state plays and the picture changes only on a switch of problem.
                if (sprite.PicturePath != path) sprite.PicturePath = path;
                // Undoes the fade of the hint state, which can leave the icon at any alpha from
                // 0.75 to 1.
                g.Alpha = 1f;
                g.LocalRotation = 12f * MathF.Sin(t * MathF.PI * 2f);
                // The absolute sine gives two pulses per turn: scale 1.05 at t = 0, 1.13 at t =
                // 0.25 and 1.05 again at t = 0.5.
                g.LocalScale = new Vector2(1.05f + 0.08f * MathF.Abs(MathF.Sin(t * MathF.PI * 2f)));
            });
            // Before the tap: the remedy bobs gently above the head.
            careAnim.AddState(EmployeeScript.HintPrefix + problem, 1.2f, loop: true, (g, t) =>
            {
                var sprite = g.GetComponent<Sprite>()!;
                string path = StorePictures.Care(problem);
                if (sprite.PicturePath != path) sprite.PicturePath = path;
                // Straightens the icon, which the swinging state may have left tilted by up to 12
                // degrees.
                g.LocalRotation = 0f;
                g.LocalScale = new Vector2(0.85f + 0.1f * MathF.Abs(MathF.Sin(t * MathF.PI * 2f)));
                g.Alpha = 0.75f + 0.25f * MathF.Abs(MathF.Sin(t * MathF.PI * 2f));
            });
        }
        care.SetActive(false);

        // The staff frame: who it is, the level, and the fire button.
        var frame = new GameObject("KhungItem", place) { Layer = StoreLayout.PopupLayer, LocalPosition = StoreLayout.FrameAt(r) - StoreLayout.StaffAt(r) };
        // The visible parts hang under Body instead of the frame itself, because PopupStates.Add
        // takes the frame and its body as two separate objects.
        var body = new GameObject("Body", frame);
        Ui.Picture("Back", body, PicturePaths.Panel, Vector2.Zero, new Vector2(240, 132));
        // Name and level are built empty: nothing here knows who will stand in this row.
        Ui.Text("Name", body, "", new Vector2(0, 36), 26, Palette.White, outline: 2.5f);
        Ui.Text("Level", body, "", new Vector2(0, 6), 20, Palette.TextDark);
        // FireStaff receives no row, unlike Staff_Click above, so EmployeeScript has to know by
        // itself whose frame the button belongs to.
        var fire = Ui.Button("Btn_Fire", body, new Vector2(0, -36), StoreTexts.FireButtonEn, employees.FireStaff,
            PicturePaths.ButtonOrange, new Vector2(150, 46), 22, Palette.ButtonOrange);
        fire.GameObject.Order = 1;
        PopupStates.Add(frame, body, EmployeeScript.FrameShows, EmployeeScript.FrameHides);
        return place;
    }

    /// <summary>
    /// Fills the flat places array row by row, then makes one wish bubble per row, not per
    /// customer, and a single effects holder for all rows.
    /// </summary>
    private static void BuildCustomers(GameObject panel, CustomerScript customers)
    {
        for (int r = 0; r < ShopCenterScript.Rows; r++)
            for (int c = 0; c < ShopCenterScript.Columns; c++)
            {
                // Row and column become one index, used for both the name and the array slot: with
                // five columns, row 1 and column 2 give 1 * 5 + 2 = 7, so Place7. Code reading
                // places must use the same formula.
                var place = Ui.Node("Place" + (r * ShopCenterScript.Columns + c), panel, StoreLayout.Place(r, c));
                // The order falls as the column rises: with five columns, column 0 gets RowOrder +
                // 8 and column 4 gets RowOrder + 4, so where customers overlap the lower column
                // ranks higher.
                place.Order = StoreLayout.RowOrder(r) + 3 + (ShopCenterScript.Columns - c);
                customers.places[r * ShopCenterScript.Columns + c] = place;
            }
        for (int r = 0; r < ShopCenterScript.Rows; r++)
        {
            var bubble = new GameObject("Bubble" + r, panel) { Layer = StoreLayout.PopupLayer - StoreLayout.ContentLayer - 2, LocalPosition = StoreLayout.BubbleAt(r) };
            // Earlier rows rank higher: 10, 9 and 8 for rows 0, 1 and 2.
            bubble.Order = 10 - r;
            Ui.Picture("Back", bubble, StorePictures.Bubble, Vector2.Zero, StoreLayout.BubbleSize);
            var product = Ui.Picture("Product", bubble, StoreProducts.Picture(0), new Vector2(2, 14), new Vector2(64, 64));
            product.GameObject.Order = 1;
            for (int k = 0; k < 5; k++)
            {
                // Five stars 19 apart, centred on the bubble: x is -38, -19, 0, 19 and 38.
                var s = Ui.Picture("Star" + k, bubble, StorePictures.StarFull, new Vector2(-38 + 19 * k, -30), new Vector2(20, 20));
                s.GameObject.Order = 1;
            }
            bubble.SetActive(false);
            customers.bubbles[r] = bubble;
        }
        var effects = new GameObject("Effects", panel) { Layer = StoreLayout.EffectsLayer - StoreLayout.ContentLayer };
        customers.effects = effects;
    }

    private static void BuildGiftBox(GameObject panel, EmployeeScript employees)
    {
        var box = HudWidgets.PictureButton(GiftBox, panel, StoreLayout.GiftBoxPosition, StoreLayout.GiftBoxSize, StorePictures.GiftBox(""), employees.GiftBox_Click);
        box.GameObject.Order = 90;
        var label = Ui.Text("Label", box.GameObject, "", new Vector2(0, -62), 18, Palette.White, outline: 2.5f);
        label.GameObject.Order = 1;
        employees.giftBox = box.GameObject;

        var list = new GameObject(GiftList, panel) { Layer = StoreLayout.PopupLayer, LocalPosition = StoreLayout.GiftBoxPosition + new Vector2(250, -110) };
        var body = new GameObject("Body", list);
        Ui.Picture("Back", body, PicturePaths.Panel, Vector2.Zero, new Vector2(400, 270));
        Ui.Text("Title", body, StoreTexts.GiftTitleEn, new Vector2(0, 104), 26, Palette.White, outline: 2.5f);
        for (int i = 0; i < WeatherGifts.All.Count; i++)
        {
            string gift = WeatherGifts.All[i];
            // The entries step down by 70: the three gifts sit at y = 48, -22 and -92.
            float y = 48 - 70 * i;
            var b = HudWidgets.PictureButton(gift, body, new Vector2(-140, y), new Vector2(64, 64), StorePictures.Gift(gift), () => employees.ItemWeather_Click(gift));
            b.GameObject.Order = 1;
            // The text row does the same as the icon beside it, so either one picks the gift. Both
            // handlers hold the gift string declared inside the loop, not the counter i, which
            // goes on changing.
            var row = HudWidgets.Tinted("Row" + gift, body, PicturePaths.ButtonGreen, new Vector2(40, y), new Vector2(290, 56), Palette.CreamLight, () => employees.ItemWeather_Click(gift));
            var text = Ui.Text("Text", row.GameObject, StoreTexts.GiftText(gift), new Vector2(0, 2), 18, Palette.TextDark);
            text.WrapWidth = 270;
            text.GameObject.Order = 1;
        }
        employees.giftPopup = list;
        PopupStates.Add(list, body, EmployeeScript.GiftShows, EmployeeScript.GiftHides);
    }

    /// <summary>
    /// The hire notice with its button to the town. It starts hidden, and EmployeeScript receives
    /// it as txtWarning.
    /// </summary>
    private static void BuildNotice(GameObject panel, EmployeeScript employees)
    {
        var notice = Ui.Node(Notice, panel, new Vector2(0, 30));
        notice.Layer = StoreLayout.PopupLayer - StoreLayout.ContentLayer;
        Ui.Picture("Back", notice, PicturePaths.Panel, Vector2.Zero, new Vector2(600, 210));
        var text = Ui.Text("Text", notice, StoreTexts.HireNoticeEn, new Vector2(0, 40), 30, Palette.White, outline: 3f);
        text.WrapWidth = 540;
        var go = Ui.Button("Btn_Town", notice, new Vector2(0, -50), StoreTexts.GoToTownEn, employees.NavigateCity, size: new Vector2(220, 68), fontSize: 28);
        go.GameObject.Order = 1;
        notice.SetActive(false);
        employees.txtWarning = notice;
    }

    /// <summary>
    /// The dialog that confirms a firing. Both buttons end in Popup_Fire, with true for yes and
    /// false for no, so that method handles either answer.
    /// </summary>
    private static void BuildConfirm(GameObject panel, EmployeeScript employees)
    {
        var root = new GameObject(PopupConfirm, panel) { Layer = StoreLayout.DialogLayer - StoreLayout.ContentLayer };
        PanelMotion.Shade(root, new Rgba(30, 18, 10, 150));
        // Order 1 ranks the dialog's content above the shade, which sits on the same root.
        var body = new GameObject("Body", root) { Order = 1 };
        Ui.Picture("Back", body, PicturePaths.Panel, Vector2.Zero, new Vector2(620, 330));
        var title = Ui.Text("Title", body, StoreTexts.FireTitleEn, new Vector2(0, 120), 40, Palette.White, outline: 3.5f);
        var question = Ui.Text("Question", body, StoreTexts.FireQuestionEn, new Vector2(0, 46), 28, Palette.White, outline: 2.5f);
        question.WrapWidth = 560;
        var training = Ui.Text("Training", body, StoreTexts.FireTrainingEn, new Vector2(0, -8), 22, Palette.CoinLight, outline: 2f);
        training.WrapWidth = 560;
        var ok = Ui.Button("Btn_Ok", body, new Vector2(-130, -100), StoreTexts.FireOkEn, () => employees.Popup_Fire(true),
            PicturePaths.ButtonOrange, new Vector2(210, 70), 28, Palette.ButtonOrange);
        var cancel = Ui.Button("Btn_Cancel", body, new Vector2(130, -100), StoreTexts.FireCancelEn, () => employees.Popup_Fire(false), size: new Vector2(210, 70), fontSize: 28);
        ok.GameObject.Order = cancel.GameObject.Order = 1;
        // The position in this array is the only thing that tells the labels apart: title,
        // question, ok, cancel, training. Training comes last although it stands above the buttons
        // on screen. The button labels are found by the child name Label, so renaming that child
        // makes this line throw.
        employees.txtPopupConfirm = [title, question, ok.GameObject.FindChild("Label")!.GetRequired<Label>(), cancel.GameObject.FindChild("Label")!.GetRequired<Label>(), training];
        root.SetActive(false);
        employees.popupConfirm = root;
    }
}

/// <summary>
/// Asks for the store's mid-play pictures a few frames after it opened, as a batch of their own: asked for with the
/// store's own pictures they were all in flight together, which raised the opening's peak memory by some 10 MB.
/// </summary>
public sealed class MidPlayPicturesAsker : Behaviour
{
    private int frames;

    protected override void Update()
    {
        // The counter goes up before the test, so updates 1 to 19 return here and the 20th makes
        // the request.
        if (++frames < StoreSceneBuilder.MidPlayPicturesAfter) return;
        Resources.Expect(StoreSceneBuilder.MidPlayPictures);
        // Switching itself off stops further updates, which keeps the request to a single one.
        Enabled = false;
    }
}
