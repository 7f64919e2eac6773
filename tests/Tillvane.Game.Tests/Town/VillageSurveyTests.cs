/*
 * Follows the village survey from the research panel into its own scene, where tapped houses
 * answer one after another. Tapping a house puts it in listIDHouseSelected; PanelFrameController
 * lets one family talk at a time and records the finished houses and their products in parallel
 * lists. These are static, so answers go on after the player leaves the scene, and ResetVilage is
 * what clears them for a new survey.
 */
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Town;

namespace Tillvane.Game.Tests.Towns;

public class VillageSurveyTests
{
    /// <summary>
    /// Form 2 is the one that leads to the village, so the mission must offer it in building 3. The
    /// wait ends only when the scene is there and loading is over, as taps before that would be
    /// lost.
    /// </summary>
    private static void GoToVillage(TownTestGame t)
    {
        t.OpenBuilding(TownScenesController.Research);
        t.TapPanel(3, "Form2");
        t.TapPanel(3, "Btn_Apply");
        Assert.True(t.Host.StepUntil(() => t.Host.SceneName == SceneNames.VilageResearch && !MissionStart.IsLoading, 300));
        t.Host.Step(2);
    }

    [Fact]
    public void Asked_houses_answer_in_turn_with_a_supermarket_product_and_a_house_is_asked_once_per_survey()
    {
        using var t = new TownTestGame();
        GoToVillage(t);
        Assert.Equal(1, CommonObjectScript.Current!.typeReasearch);
        Assert.Equal("VILLAGE SURVEY", t.Host.Text("PanelHouse/TitleBoard/Title"));
        t.Host.Tap("PanelHouse/House2");
        t.Host.Tap("PanelHouse/House5");
        // The repeated tap on house 2 must be ignored, so the list holds 2 and 5 once each, in the
        // order asked.
        t.Host.Tap("PanelHouse/House2");
        Assert.Equal([2, 5], PanelHouseController.listIDHouseSelected);
        Assert.Equal(TownPictures.HouseSelected(5), t.Host.Require("PanelHouse/House5").GetRequired<Sprite>().PicturePath);
        t.Host.Step();
        Assert.True(t.Host.Require("PanelHouse/House2/Frame/Dots").ActiveSelf);

        // An answer takes about four seconds. House 2 is finished by now, while house 5, though
        // tapped almost at the same time, has only begun.
        t.Host.StepSeconds(4.1f);
        Assert.Equal([2], PanelFrameController.iDFinishTalk);
        Assert.Contains(PanelFrameController.iDProductResearch[0], MissionData.townDataMission.itemsInShop);
        Assert.True(t.Host.Require("PanelHouse/House2/Frame/Product").ActiveSelf);
        Assert.Equal(5, PanelFrameController.iDtalKing);

        // The last answer comes while the player is back in town: the result button blinks.
        t.Host.Tap("PanelHouse/Btn_Close");
        Assert.True(t.Host.StepUntil(() => t.Host.SceneName == SceneNames.Town && !MissionStart.IsLoading, 300));
        // Gives house 5 the time for its whole answer after the scene change.
        t.Host.StepSeconds(4.2f);
        Assert.Equal([2, 5], PanelFrameController.iDFinishTalk);
        Assert.Equal(CommonObjectScript.WarningState, t.Host.Require("CommonObject/Btn_Result").GetRequired<Animator>().CurrentState);
    }

    [Fact]
    public void A_new_research_stops_a_family_mid_answer_and_lets_every_house_be_asked_again()
    {
        using var t = new TownTestGame();
        GoToVillage(t);
        t.Host.Tap("PanelHouse/House1");
        // Half way through an answer, so the reset meets a family that is still talking.
        t.Host.StepSeconds(2f);
        Assert.Equal(1, PanelFrameController.iDtalKing);
        VilageResearchController.ResetVilage();
        t.Host.Step(2);
        // -1 means that nobody is talking. The emptied deny list lets house 1 be tapped again
        // below.
        Assert.Equal(-1, PanelFrameController.iDtalKing);
        Assert.Empty(PanelHouseController.listDenyClick);
        Assert.False(t.Host.Require("PanelHouse/House1/Frame").ActiveSelf);
        t.Host.Tap("PanelHouse/House1");
        Assert.Equal([1], PanelHouseController.listIDHouseSelected);
    }

    [Fact]
    public void With_no_supermarket_items_a_villager_names_a_store_product_and_with_none_at_all_nothing()
    {
        // Only the research building is open, so there are no supermarket items to draw from and
        // the store's products are used instead.
        using var t = new TownTestGame(city: """<City><Building id="3"><Form id="2" /></Building></City>""");
        Assert.Contains(VilageResearchController.DrawProduct(), MissionData.shopDataMission.listProducts.Select(p => p.idProduct));
        // With this list emptied too, nothing is left to draw, and -1 stands for no product.
        MissionData.shopDataMission.listProducts.Clear();
        Assert.Equal(-1, VilageResearchController.DrawProduct());
        GoToVillage(t);
        t.Host.Tap("PanelHouse/House0");
        t.Host.StepSeconds(4.2f);
        // The house still finishes its answer and records -1, but no product picture is shown.
        Assert.Equal([-1], PanelFrameController.iDProductResearch);
        Assert.False(t.Host.Require("PanelHouse/House0/Frame/Product").ActiveSelf);
    }
}
