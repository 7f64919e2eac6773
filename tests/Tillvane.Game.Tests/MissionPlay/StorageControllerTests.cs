/*
 * Tests the storage panel: the order in which goods take their slots, the periodic refresh of the
 * counts, the two tabs, the ways of closing and the texts. Stock lives in static arrays on
 * CommonObjectScript, while StorageController keeps a separate memory of the order in which goods
 * first appeared. Harvest changes both, as a real harvest must, and Read then reports what one
 * slot shows. Breeds count from one but stock indexes and slots from zero, which matters in nearly
 * every expected value.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Tests.MissionPlay;

public class StorageControllerTests
{
    private const string Panel = "CommonObject/PanelStorage";
    /// <summary>
    /// Slots are numbered from zero, so Slot(0) is the first place in the grid.
    /// </summary>
    private static string Slot(int k) => Panel + "/Body/ScrollView/Content/Grid/Item" + k;

    /// <summary>
    /// Returns the picture's path rather than the picture, so a slot can be compared with the
    /// MissionPictures names in one assertion.
    /// </summary>
    private static (string Icon, string Count, bool Shown) Read(HeadlessHost h, int k)
    {
        var slot = h.Require(Slot(k));
        return (slot.FindChild("Icon")!.GetComponent<Sprite>()!.PicturePath, h.Text(Slot(k) + "/Count"), slot.ActiveSelf);
    }

    /// <summary>
    /// Takes a breed counted from one and turns it into a stock index. Adding stock alone would not
    /// record a place; the second call does that, and it leaves an already recorded place
    /// unchanged.
    /// </summary>
    private static void Harvest(int breed, int amount)
    {
        CommonObjectScript.arrayMaterials[breed - 1] += amount;
        StorageController.checknewMaterial(breed - 1);
    }

    [Fact]
    public void Goods_keep_the_place_they_first_appeared_in_and_go_grey_at_zero()
    {
        using var g = MissionPanelScene.Start();
        Harvest(2, 5);                // tomatoes first
        Harvest(1, 3);                // then wheat
        Harvest(2, 1);                // a second tomato harvest changes no place
        CommonObjectScript.arrayMaterials[8] = 2; // shrimp never recorded: shown and recorded on build
        // Each entry holds the stock index of the goods in that place, and -1 marks a free one:
        // tomatoes (index 1) come first, then wheat (index 0). The shrimp are still missing
        // because their stock was set without recording them.
        Assert.Equal(new[] { 1, 0, -1 }, StorageController.memoryMaterial[..3]);

        MissionPanelScene.OpenStorage(g.Host);
        // The count adds both tomato harvests: 5 + 1 = 6.
        Assert.Equal((MissionPictures.Material(2), "6", true), Read(g.Host, 0));
        Assert.Equal((MissionPictures.Material(1), "3", true), Read(g.Host, 1));
        Assert.Equal((MissionPictures.Material(9), "2", true), Read(g.Host, 2));
        // Building the list has recorded the shrimp, index 8, in the first free place.
        Assert.Equal(8, StorageController.memoryMaterial[2]);
        // Slots 3 to 15, the remaining 13 of 16, must be hidden.
        Assert.All(Enumerable.Range(3, 13), k => Assert.False(Read(g.Host, k).Shown));

        CommonObjectScript.arrayMaterials[0] = 0; // all wheat used
        // Longer than the half second between refreshes, so the panel is sure to have seen the
        // empty stock.
        g.Host.StepSeconds(0.6f);
        // Goods that run out keep their slot and show a count of 0. GreyMaterial takes an index
        // from zero where Material takes a number from one, so 0 here and 1 above both mean wheat.
        Assert.Equal((MissionPictures.GreyMaterial(0), "0", true), Read(g.Host, 1));
        Assert.Equal(MissionPictures.Material(2), Read(g.Host, 0).Icon);
    }

    [Fact]
    public void Counts_follow_the_stock_twice_a_second()
    {
        using var g = MissionPanelScene.Start();
        Harvest(1, 1);
        MissionPanelScene.OpenStorage(g.Host); // 0.4 s since the panel built its list
        CommonObjectScript.arrayMaterials[0] = 7;
        // The refresh comes every 0.5 seconds after the list is built: at 0.45 the old count still
        // stands, and at 0.55 the new one has been read.
        g.Host.StepSeconds(0.05f);
        Assert.Equal("1", Read(g.Host, 0).Count);
        g.Host.StepSeconds(0.1f);
        Assert.Equal("7", Read(g.Host, 0).Count);
        CommonObjectScript.arrayMaterials[0] = 4;
        // Now at 0.95 seconds, just short of the second refresh at 1.0; the next step reaches 1.10
        // and passes it.
        g.Host.StepSeconds(0.4f);
        Assert.Equal("7", Read(g.Host, 0).Count);
        g.Host.StepSeconds(0.15f);
        Assert.Equal("4", Read(g.Host, 0).Count);
    }

    [Fact]
    public void The_product_tab_shows_every_seen_product_and_scrolls()
    {
        using var g = MissionPanelScene.Start();
        // Products are recorded in falling order so that slot order differs from index order.
        // Stock p + 1 gives each one a different count, which ties a slot to its product.
        for (int p = 15; p >= 0; p--)
        {
            CommonObjectScript.arrayProducts[p] = p + 1;
            StorageController.checknewProduct(p);
        }
        for (int b = 1; b <= 9; b++) Harvest(b, 1);
        MissionPanelScene.OpenStorage(g.Host);
        var view = g.Host.Require(Panel + "/Body/ScrollView").GetComponent<ScrollView>()!;
        // Nine materials need no scrolling, so the view is switched off on this tab and comes on
        // with the product tab.
        Assert.False(view.Enabled);
        Assert.Equal(9, Enumerable.Range(0, 16).Count(k => Read(g.Host, k).Shown));
        Assert.False(g.Host.Require(Panel + "/Body/Btn_Product/Selected").ActiveSelf);

        g.Host.Tap(Panel + "/Body/Btn_Product");
        Assert.True(view.Enabled);
        Assert.True(g.Host.Require(Panel + "/Body/Btn_Product/Selected").ActiveSelf);
        Assert.False(g.Host.Require(Panel + "/Body/Btn_Material/Selected").ActiveSelf);
        Assert.All(Enumerable.Range(0, 16), k => Assert.True(Read(g.Host, k).Shown));
        // Last recorded first: product 15 (cheese, id 22) sits in slot 0.
        Assert.Equal((MissionPictures.Product(22), "16", true), Read(g.Host, 0));
        Assert.True(view.MaxOffset.Y > 0, "four rows of products must scroll");
    }

    [Fact]
    public void A_tap_on_the_right_half_closes_the_panel_and_the_left_half_does_not()
    {
        using var g = MissionPanelScene.Start();
        Harvest(1, 1);
        MissionPanelScene.OpenStorage(g.Host);
        var panel = g.Host.Require(Panel);
        g.Host.StepSeconds(0.5f);

        // The middle of the screen is x = 0, so -600 lies in the left half and 300 in the right.
        g.Host.TapAt(new Vector2(-600, -330));
        g.Host.StepSeconds(0.5f);
        Assert.True(panel.ActiveSelf);
        Assert.True(MissionPanelScene.Controller.isOpenStorage);

        g.Host.TapAt(new Vector2(300, 0));
        // The tap starts the closing animation; the panel is hidden and isOpenStorage cleared only
        // once it has played.
        Assert.Equal(StorageController.CloseState, panel.GetComponent<Animator>()!.CurrentState);
        g.Host.StepSeconds(0.5f);
        Assert.False(panel.ActiveSelf);
        Assert.False(MissionPanelScene.Controller.isOpenStorage);
    }

    [Fact]
    public void The_close_button_and_a_scripted_close_play_the_closing_animation_even_while_paused()
    {
        using var g = MissionPanelScene.Start();
        MissionPanelScene.OpenStorage(g.Host);
        g.Host.Tap(Panel + "/Body/Btn_Close");
        g.Host.StepSeconds(0.5f);
        Assert.False(g.Host.Require(Panel).ActiveSelf);

        MissionPanelScene.OpenStorage(g.Host);
        Time.TimeScale = 0f; // the pause panel closes the storage after freezing time
        // With the time scale at 0 an animation on scaled time would never end and the panel would
        // stay up, so the close has to run on real time.
        g.Host.Require(Panel).GetComponent<StorageController>()!.Close_Click();
        g.Host.StepSeconds(0.5f);
        Assert.False(g.Host.Require(Panel).ActiveSelf);
        // The time scale is static and would otherwise stay at 0 after this point.
        Time.TimeScale = 1f;
    }

    [Theory]
    [InlineData("English", "STORAGE", "Materials", "Products")]
    [InlineData("Vietnamese", "KHO HÀNG", "Nguyên liệu", "Sản phẩm")]
    public void The_panel_speaks_the_profile_language(string language, string title, string materials, string products)
    {
        using var g = MissionPanelScene.Start(language);
        Assert.Equal(language == "Vietnamese", VariableSystem.IsVietnamese);
        // The storage has not been opened here, so its texts must already be set when the scene
        // starts.
        Assert.Equal(title, g.Host.Text(Panel + "/Body/Ribbon/Title"));
        Assert.Equal(materials, g.Host.Text(Panel + "/Body/Btn_Material/Label"));
        Assert.Equal(products, g.Host.Text(Panel + "/Body/Btn_Product/Label"));
    }
}
