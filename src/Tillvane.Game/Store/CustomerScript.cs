/*
 * Draws what the store's queue data in cusDatas holds and leaves the queue rules to
 * ShopCenterScript. Start builds figures for customers already waiting. After that the store
 * reports changes through CreateCustomer and UpdatedRow, which move figures between places, while
 * Update polls the head of each row for its stars, mood and bubble. Figures are found by parent
 * place and name rather than through stored references, so a figure's parent must always match its
 * customer's column. The queue data has to be changed before a redraw is asked for, because the
 * bubble is filled from cusDatas and not from the arguments.
 */
using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Store;

/// <summary>
/// The store scene's customers: a figure in each of the 15 queue places, the three wish bubbles with
/// the head customers' patience, customers walking in, stepping forward and leaving.
/// </summary>
public partial class CustomerScript : Behaviour
{
    public const string ObjectPath = "UI Root/" + StoreSceneBuilder.CustomerPanel;
    public const string FigureName = "Customer";
    public const float WalkIn = 0.9f;
    public const float StepForward = 0.45f;
    public const float Leave = 0.9f;
    /// <summary>Below this many seconds of patience the head customer looks angry.</summary>
    public const float AngryBelow = 10f;
    public const float TalkEvery = 10f;

    /// <summary>
    /// Stored row by row: with 5 columns, row 1 column 2 is index 1 * 5 + 2 = 7. Column 0 is the
    /// head of a queue.
    /// </summary>
    public GameObject[] places = new GameObject[ShopCenterScript.Rows * ShopCenterScript.Columns];
    public GameObject[] bubbles = new GameObject[ShopCenterScript.Rows];
    public GameObject effects = null!;
    public ShopCenterScript? shop;
    public CommonObjectScript? common;
    public float countTimeTalk;

    /// <summary>The patience stars each bubble shows now (0 while hidden).</summary>
    public int[] shownStars = new int[ShopCenterScript.Rows];

    protected override void Start()
    {
        shop = ShopCenterScript.Current;
        common = CommonObjectScript.Current;
        // The player is now looking at the store, so the blinking Shop button has done its job;
        // OnDestroy asks for it again if a staff problem remains.
        common?.WarningInvisible(MissionPlay.Button.Shop);
        if (shop == null) { Log.Warning("the store scene found no store"); return; }
        for (int r = 0; r < ShopCenterScript.Rows; r++)
        {
            for (int c = 0; c < ShopCenterScript.Columns; c++)
            {
                var cus = shop.cusDatas[r, c];
                // Passing false puts waiting customers straight in their places, without the door
                // walk or the arrival sound.
                if (!cus.IsEmpty) CreateCustomer(r, c, cus.typeCustomer, cus.indexProduct, false);
            }
            // Needed for rows without a head too, since CreateCustomer reaches the bubble only for
            // column 0 and an empty row must have its bubble hidden.
            ShowBubble(r);
        }
    }

    protected override void OnDestroy()
    {
        // A problem left behind blinks on the Shop button in the other scenes.
        if (shop != null && !shop.GameObject.IsDestroyed && shop.staffDatas.Any(s => Staff.IsProblem(s.statement)))
            ShopCenterScript.isNeedWarning = true;
    }

    protected override void Update()
    {
        if (shop == null || shop.GameObject.IsDestroyed) return;
        bool anyBubble = false;
        for (int r = 0; r < ShopCenterScript.Rows; r++)
        {
            var head = shop.cusDatas[r, 0];
            if (head.IsEmpty)
            {
                if (bubbles[r].ActiveSelf) bubbles[r].SetActive(false);
                shownStars[r] = 0;
                continue;
            }
            anyBubble = true;
            // The rating is recomputed from the remaining patience each frame and stored on the
            // customer itself. With 11 seconds left it is 3.
            head.star = StarsFor(head.timeWait);
            if (shownStars[r] != head.star) SetStars(r, head.star);
            if (!bubbles[r].ActiveSelf) ShowBubble(r);
            var figure = FigureAt(r, 0);
            var anim = figure?.GetComponent<Animator>();
            // A figure that is still moving keeps its walk animation; choosing a mood now would
            // make it slide along in the idle or angry pose.
            if (anim != null && !Tween.IsTweening(figure!))
            {
                string want = head.timeWait < AngryBelow ? StoreTemplates.AngryState : StoreTemplates.Idle;
                // Compared first so that a state already playing is not restarted every frame.
                if (anim.CurrentState != want) anim.Play(want);
            }
        }
        // With no head customer the talk timer stands still but keeps its value, so it resumes
        // from there when someone arrives.
        if (!anyBubble) return;
        countTimeTalk += Time.DeltaTime;
        if (countTimeTalk < TalkEvery) return;
        countTimeTalk = 0f;
        // Remainders 51 to 99 pass, so the sound plays on slightly fewer than half of the
        // ten-second ticks.
        if (Rng.Range(0, 1250) % 100 > 50) AudioControl.DPlaySound(ClipNames.NoiChuyen);
    }

    /// <summary>Stars a waiting customer would give: five while it has 16 seconds or more, one below 4.</summary>
    public static int StarsFor(float timeWait) => timeWait >= 16f ? 5 : timeWait >= 12f ? 4 : timeWait >= 8f ? 3 : timeWait >= 4f ? 2 : 1;

    /// <summary>Draws a customer at (row, col); a new one walks in from the door.</summary>
    public void CreateCustomer(int row, int col, int type, int indexProduct, bool isNewCus)
    {
        var place = places[row * ShopCenterScript.Columns + col];
        // Keeps one live figure per place, which FigureAt relies on. The list is copied first
        // because destroying children may change the collection being walked.
        foreach (var old in place.Children.Where(ch => ch.Name == FigureName && !ch.IsDestroyed).ToList()) GameObject.Destroy(old);
        string look = Customer.Looks[Math.Clamp(type, 0, Customer.Looks.Count - 1)];
        var figure = GameObject.Instantiate(StoreTemplates.CustomerTemplate(look), place);
        figure.Name = FigureName;
        if (isNewCus)
        {
            AudioControl.DPlaySound(ClipNames.KhachDen);
            // The position is relative to the place, so subtracting the place's own offset starts
            // the figure at the door, and walking to zero ends exactly on the place.
            figure.LocalPosition = StoreLayout.Door(row) - place.LocalPosition;
            WalkTo(figure, Vector2.Zero, WalkIn);
        }
        if (col == 0) ShowBubble(row);
    }

    /// <summary>The head of <paramref name="row"/> leaves (paying when <paramref name="star"/> is above 0) and the queue steps forward.</summary>
    public void UpdatedRow(int row, int star, int money, bool isBonus)
    {
        var leaving = FigureAt(row, 0);
        if (leaving != null)
        {
            // Moving the figure out of the place and renaming it hides it from FigureAt, so the
            // next customer can take the head place while this one is still fading.
            leaving.SetParent(effects, keepWorldPosition: true);
            leaving.Name = star > 0 ? "Leaving" : "LeavingAngry";
            var anim = leaving.GetComponent<Animator>();
            anim?.Play(star > 0 ? StoreTemplates.HappyState : StoreTemplates.AngryState);
            // A walk still in progress would pull the figure back towards its place, so it is
            // stopped before the exit starts.
            Tween.Kill(leaving);
            var exit = leaving.LocalPosition + (star > 0 ? new Vector2(-60, -150) : new Vector2(-260, -40));
            Tween.Move(leaving, exit, Leave, Ease.InQuad);
            Tween.Alpha(leaving, 0f, Leave, Ease.InQuad).OnComplete(() => GameObject.Destroy(leaving));
            if (star == 0) AudioControl.DPlaySound(ClipNames.KhachGian);
        }
        // Works from front to back, so each figure enters a place that has just been vacated. The
        // world position is kept on reparenting, which makes the step visible instead of a jump.
        for (int c = 1; c < ShopCenterScript.Columns; c++)
        {
            var f = FigureAt(row, c);
            if (f == null) continue;
            f.SetParent(places[row * ShopCenterScript.Columns + c - 1], keepWorldPosition: true);
            WalkTo(f, Vector2.Zero, StepForward);
        }
        shownStars[row] = 0;
        // Shows whoever is at column 0 of cusDatas now, so the store must have advanced its queue
        // before this call. Update would correct the stars later, but it does not refresh the
        // product of a bubble that is already visible.
        ShowBubble(row);
        if (money <= 0) return;
        AudioControl.DPlaySound(ClipNames.SaoTienBay);
        CreateAnimationAddValue(row, "gold", "+" + money.ToString(CultureInfo.InvariantCulture));
        CreateAnimationAddValue(row, "star", "+" + star.ToString(CultureInfo.InvariantCulture));
        // Integer division rounds the tip text down: money of 25 shows +12.
        if (isBonus) CreateAnimationAddValue(row, "bonus", "+" + (money / 2).ToString(CultureInfo.InvariantCulture) + StoreTexts.Tip);
        // One icon flies per star earned, while the coins are a fixed five whatever the amount.
        CreateAnimationHarvest(row, StorePictures.Star, star);
        CreateAnimationHarvest(row, Art.FarmPictures.Gold, 5);
    }

    /// <summary>Places the head's wish bubble over it, with the product it wants; hides it for an empty head.</summary>
    public void UpdatePopupService(int row)
    {
        ShowBubble(row);
    }

    /// <summary>Empties a row at once (its staff member was fired).</summary>
    public void deleteColum(int row)
    {
        for (int c = 0; c < ShopCenterScript.Columns; c++)
            foreach (var f in places[row * ShopCenterScript.Columns + c].Children.Where(ch => ch.Name == FigureName).ToList())
                GameObject.Destroy(f);
        // Only the drawing is cleared here. Update brings the bubble back if cusDatas still has a
        // head for this row.
        bubbles[row].SetActive(false);
        shownStars[row] = 0;
    }

    /// <summary>A floating text above the head place: "gold" with a coin, "star" with a star, "bonus" with the tip face.</summary>
    public void CreateAnimationAddValue(int row, string name, string text)
    {
        var go = GameObject.Instantiate(Farm.FarmTemplates.AddValue, effects);
        go.Name = name;
        var at = StoreLayout.Place(row, 0) + new Vector2(0, 70);
        // The offsets keep the texts apart when one sale shows all three: the star text sits 38
        // above the gold one and the tip 140 to the side.
        go.LocalPosition = name switch
        {
            "star" => at + new Vector2(0, 38),
            "bonus" => at + new Vector2(140, -50),
            _ => at,
        };
        string icon = name switch { "star" => StorePictures.StarFull, "bonus" => StorePictures.Tip, _ => Art.FarmPictures.Gold };
        go.GetRequired<Farm.FloatingValueScript>().setValue(text, icon);
    }

    /// <summary><paramref name="number"/> icons fly from above the head place to the money or star counter.</summary>
    public void CreateAnimationHarvest(int row, string picture, int number)
    {
        bool coin = picture == Art.FarmPictures.Gold;
        var target = DisplayPoint(coin ? "FrameObject/Fr_dollar/icon_dollar" : "FrameObject/Fr_star/icon_star", coin ? new Vector2(-110, 320) : new Vector2(300, 320));
        var from = StoreLayout.Place(row, 0) + new Vector2(0, 200);
        for (int n = 0; n < number; n++)
        {
            var go = GameObject.Instantiate(Farm.FarmTemplates.HarvestPlant, effects);
            go.Name = coin ? "coinIcon" : "starIcon";
            // Random scatter keeps the icons from lying on top of each other as they set off.
            go.LocalPosition = from + new Vector2(Rng.Range(-40, 41), Rng.Range(-20, 21));
            go.GetRequired<Farm.HarvestPlantScript>().setValue(picture, target, coin ? 56 : 50);
        }
    }

    /// <summary>The figure standing in place (row, col), if any.</summary>
    public GameObject? FigureAt(int row, int col) =>
        places[row * ShopCenterScript.Columns + col].Children.FirstOrDefault(ch => ch.Name == FigureName && !ch.IsDestroyed);

    /// <summary>Figures standing in the queue places now.</summary>
    public int FigureCount => places.Sum(p => p.Children.Count(ch => ch.Name == FigureName && !ch.IsDestroyed));

    private void ShowBubble(int row)
    {
        var bubble = bubbles[row];
        if (shop == null || shop.cusDatas[row, 0].IsEmpty)
        {
            bubble.SetActive(false);
            return;
        }
        var head = shop.cusDatas[row, 0];
        bubble.SetActive(true);
        var product = bubble.FindChild("Product")!.GetRequired<Sprite>();
        string path = StoreProducts.Picture(head.indexProduct);
        if (product.PicturePath != path) product.PicturePath = path;
        // Uses the rating last stored on the customer, which is 5 for a new one; Update replaces
        // it once patience has dropped far enough.
        SetStars(row, head.star);
    }

    private void SetStars(int row, int stars)
    {
        // Remembered so that Update touches the five sprites only when the count changes. For 3
        // stars, Star0 to Star2 are full and Star3 and Star4 empty.
        shownStars[row] = stars;
        for (int k = 0; k < 5; k++)
        {
            var s = bubbles[row].FindChild("Star" + k)!.GetRequired<Sprite>();
            string path = k < stars ? StorePictures.StarFull : StorePictures.StarEmpty;
            if (s.PicturePath != path) s.PicturePath = path;
        }
    }

    /// <summary>
    /// The target is relative to the figure's parent, so set the parent before calling. Any earlier
    /// move is dropped, and on arrival the figure turns idle, after which Update may make a head
    /// customer angry.
    /// </summary>
    private static void WalkTo(GameObject figure, Vector2 to, float seconds)
    {
        var anim = figure.GetComponent<Animator>();
        anim?.Play(StoreTemplates.Walk);
        Tween.Kill(figure);
        Tween.Move(figure, to, seconds, Ease.Linear).OnComplete(() => anim?.Play(StoreTemplates.Idle));
    }

    private Vector2 DisplayPoint(string path, Vector2 fallback)
    {
        // The display found in Start may have been destroyed since, so the current one is looked
        // up instead; without a counter to aim at, the icons fly to the fallback point.
        var c = common != null && !common.GameObject.IsDestroyed ? common : CommonObjectScript.Current;
        var go = c?.GameObject.FindChild(path);
        return go == null ? fallback : go.Position;
    }
}
