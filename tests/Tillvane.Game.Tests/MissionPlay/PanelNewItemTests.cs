/*
 * Checks the popup that announces newly unlocked items: the picture, name and level of each kind,
 * the layout for different numbers of items, the Vietnamese texts and the closing. Show builds the
 * popup from its template under the mission controller's object, hands it the items and steps past
 * the opening, after which the tests look its parts up by path. The controller's isOpennew flag is
 * raised before the popup exists and must stay up until the popup has been removed.
 */
using Tillvane.Engine;
using Tillvane.Game.Missions;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Scenes;

namespace Tillvane.Game.Tests.MissionPlay;

public class PanelNewItemTests
{
    private const string Popup = "CommonObject/NewItemsPopup";

    /// <summary>What the controller's CallNewItem does.</summary>
    private static PanelNewItemScript Show(HeadlessHost host, params NewItem[] items)
    {
        var common = MissionPanelScene.Controller;
        common.isOpennew = true;
        var popup = GameObject.Instantiate(NewItemTemplate.Path, common.GameObject);
        // The tests find the popup by its path, so the instance needs exactly this name under the
        // controller's object.
        popup.Name = "NewItemsPopup";
        var script = popup.GetComponent<PanelNewItemScript>()!;
        // The items go in before any frame is stepped, so the popup already has its data when it
        // starts to animate.
        script.setDataShow(items.ToList(), common);
        host.StepSeconds(0.4f);
        return script;
    }

    private static NewItem Item(string type, int id, int level = 1) => new() { type = type, id = id, level = level };

    /// <summary>
    /// The bySprite column says which of a slot's two children carries the picture: fields and
    /// ponds use Sprite, the other rows Texture. An empty last column marks a kind that shows no
    /// level, even though Item gives it level 1.
    /// </summary>
    [Theory]
    [InlineData("field", 1, 2, "NewItems/Field", true, "Fields", "Lv 2")]
    [InlineData("field", 2, 1, "NewItems/Cage", false, "Barns", "Lv 1")]
    [InlineData("field", 3, 3, "NewItems/Pond", true, "Ponds", "Lv 3")]
    [InlineData("breed", 6, 1, "Goods/Material6", false, "Pig", "")]
    [InlineData("machine", 3, 2, "NewItems/Machine3", false, "Fruit Press", "Lv 2")]
    [InlineData("staff", 4, 1, "NewItems/Staff4", false, "Nam", "Lv 1")]
    [InlineData("product", 22, 1, "Goods/Product22", false, "Cheese", "")]
    [InlineData("building", 4, 1, "NewItems/Building4", false, "Lottery", "")]
    [InlineData("media", 21, 1, "NewItems/Media", false, "Media Campaign", "")]
    [InlineData("research", 12, 1, "NewItems/Research", false, "Market Research", "")]
    public void Each_kind_of_item_shows_its_picture_and_name(string type, int id, int level, string picture, bool bySprite, string name, string levelText)
    {
        using var g = MissionPanelScene.Start();
        Show(g.Host, Item(type, id, level));
        var slot = g.Host.Require(Popup + "/Body/Items/Item0");
        var texture = slot.FindChild("Texture")!;
        var sprite = slot.FindChild("Sprite")!;
        var shown = bySprite ? sprite : texture;
        Assert.True(shown.ActiveInHierarchy);
        // Just one of the two children may be active, or two pictures would lie on top of each
        // other in the slot.
        Assert.False((bySprite ? texture : sprite).ActiveSelf);
        Assert.Equal(picture, shown.GetComponent<Sprite>()!.PicturePath);
        // Comparing the path proves only which picture was asked for; this proves that it was
        // found.
        Assert.False(shown.GetComponent<Sprite>()!.Picture!.IsMissing);
        Assert.Equal(name, g.Host.Text(Popup + "/Body/Items/Item0/Name"));
        Assert.Equal(levelText, g.Host.Text(Popup + "/Body/Items/Item0/Level"));
        Assert.Equal("NEW!", g.Host.Text(Popup + "/Body/Items/Item0/New/Label"));
        // With a single item the second slot must stay hidden.
        Assert.False(g.Host.Require(Popup + "/Body/Items/Item1").ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    public void The_slots_are_laid_out_for_the_number_of_items(int count)
    {
        using var g = MissionPanelScene.Start();
        // Breeds 1 to count give distinct items, so each slot has something different to show.
        var items = Enumerable.Range(1, count).Select(b => Item("breed", b)).ToArray();
        var popup = Show(g.Host, items);
        Assert.Equal(count, popup.countSeat);
        var shown = popup.listItems.Where(s => s.ActiveSelf).ToList();
        Assert.Equal(count, shown.Count);
        // As many distinct positions as slots means that no two slots share a place.
        Assert.Equal(count, shown.Select(s => s.LocalPosition).Distinct().Count());
        // Centred: the slots balance around the middle of the board.
        Assert.Equal(0f, shown.Average(s => s.LocalPosition.X), 3);
        // Balance alone would let the outer slots drift off the board as the count grows, so the
        // positions are bounded too.
        Assert.All(shown, s => Assert.InRange(s.LocalPosition.X, -300f, 300f));
    }

    [Fact]
    public void The_popup_speaks_vietnamese()
    {
        using var g = MissionPanelScene.Start("Vietnamese");
        // Two kinds are needed: the breed has no level text, so the machine in the second slot
        // supplies the Vietnamese level.
        Show(g.Host, Item("breed", 1), Item("machine", 1));
        Assert.Equal("CHÚC MỪNG!", g.Host.Text(Popup + "/Body/Ribbon/Title"));
        Assert.Equal("Bạn đã được mở khóa:", g.Host.Text(Popup + "/Body/Subtitle"));
        Assert.Equal("Đóng", g.Host.Text(Popup + "/Body/Btn_OK/Label"));
        Assert.Equal("MỚI!", g.Host.Text(Popup + "/Body/Items/Item1/New/Label"));
        Assert.Equal("Lúa mì", g.Host.Text(Popup + "/Body/Items/Item0/Name"));
        Assert.Equal("Cấp 1", g.Host.Text(Popup + "/Body/Items/Item1/Level"));
    }

    [Fact]
    public void Closing_plays_the_end_animation_then_removes_the_popup_and_lets_the_clock_run()
    {
        using var g = MissionPanelScene.Start();
        var popup = Show(g.Host, Item("product", 7));
        g.Host.Tap(Popup + "/Body/Btn_OK");
        // The tap only starts the closing animation. The flag must still be up at this point,
        // because the popup is still on screen.
        Assert.Equal(PanelNewItemScript.CloseState, popup.GetComponent<Animator>()!.CurrentState);
        Assert.True(MissionPanelScene.Controller.isOpennew);
        g.Host.StepSeconds(0.4f);
        // The popup has to be gone from the tree, not merely hidden, since Show instantiates a new
        // one for each announcement.
        Assert.Null(g.Host.Find(Popup));
        Assert.False(MissionPanelScene.Controller.isOpennew);
    }
}
