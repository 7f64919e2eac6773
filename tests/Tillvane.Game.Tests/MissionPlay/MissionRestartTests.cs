/*
 * Plays a mission, leaves it dirty, enters it again by one of four ways and compares the new start
 * with an untouched one. Settle waits for the farm and turns its state into text, which is taken
 * once from a clean game and once from the second attempt. Between them PlayABit changes crops,
 * money, harvests and days, and StartAgain walks the real buttons back into the mission. A final
 * harvest shows that the new attempt's target records are the ones the farm and the task list use.
 */
using Tillvane.Engine;
using Tillvane.Game.App;
using Tillvane.Game.Farm;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;
using Tillvane.Game.Tests.Farm;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.MissionPlay;

/// <summary>Every way into a mission starts a second attempt exactly like a first, whatever the first did.</summary>
public class MissionRestartTests
{
    /// <summary>
    /// DeveloperStart builds a new game in the same process, so it catches leftovers in statics;
    /// the other three restart inside the running game.
    /// </summary>
    public enum Way { PauseTryAgain, ResultTryAgain, Map, DeveloperStart }

    [Theory]
    [InlineData(Way.PauseTryAgain, 1)]
    [InlineData(Way.ResultTryAgain, 1)]
    [InlineData(Way.Map, 1)]
    [InlineData(Way.DeveloperStart, 1)]
    [InlineData(Way.PauseTryAgain, 7)]
    [InlineData(Way.ResultTryAgain, 7)]
    [InlineData(Way.Map, 7)]
    [InlineData(Way.DeveloperStart, 7)]
    public void A_second_attempt_starts_like_a_first_and_its_harvests_count(Way way, int mission)
    {
        // The reference comes from a game that is disposed before the tested one is built, so the
        // two never run together.
        string fresh;
        using (var first = DeveloperStart(mission))
            fresh = Settle(first.Host, attempt: 1);

        // Not a using declaration, because the variable may be given a second game below; the
        // finally block disposes whichever is current.
        var g = DeveloperStart(mission);
        try
        {
            // Waits until the first attempt stands; its description is not needed, so the result
            // is dropped.
            Settle(g.Host, attempt: 1);
            PlayABit(g.Host);
            if (way == Way.DeveloperStart)
            {
                // The old game goes before the new one is built, as both work on the same statics.
                g.Dispose();
                g = DeveloperStart(mission);
            }
            else StartAgain(g.Host, way, mission);

            // A restart inside the game raises the attempt number to 2, while a new game counts
            // from 1 again.
            Assert.Equal(fresh, Settle(g.Host, attempt: way == Way.DeveloperStart ? 1 : 2));

            // The new attempt's harvest counts towards its breed target.
            int breed = FirstBreedTarget();
            // Must come after Settle, whose text includes whether the new-items popup is open.
            CloseNewItems(g.Host);
            // The slot is the breed's place among the mission's crop ids below 5: with ids 3, 1
            // and 7, breed 3 is slot 1. A target breed of 5 or more would give -1 and no item to
            // tap.
            Plant(g.Host, cell: 0, slot: SlotOf(breed));
            Ripen(g.Host, cell: 0);
            g.Host.Tap(FarmSceneTestGame.Plots + "Cell0");
            var record = MissionData.farmDataMission.breedsFarm.Single(b => b.idBreed == breed);
            // PlayABit harvested this same breed once, so a count carried over from the first
            // attempt would show 2 here.
            Assert.Equal(1, record.currentNumber);
            Assert.DoesNotContain(Log.Recent, l => l.Contains("does not list it"));
            // Matched by reference: the task row must hold the current mission's record, not one
            // left from the earlier attempt.
            var row = DialogTask.Find()!.Items.Single(i => i.item == record);
            Assert.StartsWith("(1/", row.lbResult!.Text);
        }
        finally { g.Dispose(); }
    }

    private static GameFixture DeveloperStart(int mission)
    {
        // The game is created without a scene and then booted into the mission without stepping;
        // Settle does the waiting.
        var g = new GameFixture(firstScene: null);
        g.Host.Boot(TillvaneGame.FirstScene(new LaunchOptions { Mission = mission }));
        return g;
    }

    /// <summary>Waits for the mission's first scene to stand, then describes everything a new attempt sets.</summary>
    private static string Settle(HeadlessHost host, int attempt)
    {
        // The attempt number is needed because the scene name alone could still match the farm of
        // the attempt being left. The labels are waited for because the text below reads them by
        // index.
        Assert.True(host.StepUntil(() => MissionRun.Attempt == attempt && host.SceneName == SceneNames.Farm && !MissionStart.IsLoading && CommonObjectScript.Current?.labels.Count >= 4, 600));
        host.Step(3);
        var c = CommonObjectScript.Current!;
        var farm = FarmCenterScript.Current!;
        var md = MissionData.farmDataMission;
        // Values are paired with the label texts, and some colours, that show them, so a stale
        // display fails as well as a stale number. The attempt number is left out, since it
        // rightly differs. The guide index counts only while a guide runs and is written as 0
        // otherwise.
        var lines = new List<string>
        {
            $"scene {host.SceneName}, time scale {Time.TimeScale}",
            $"day {CommonObjectScript.idDay} '{c.labels[0].Text}' {c.labels[0].Color}, left {CommonObjectScript.maxTimeOfMission} '{c.labels[1].Text}' {c.labels[1].Color}, hour {c.countTimeOneDay}",
            $"money {CommonObjectScript.dollar} '{c.labels[2].Text}', star {c.currentStar}/{c.targetStar}",
            $"stock {string.Join(",", CommonObjectScript.arrayMaterials)} | {string.Join(",", CommonObjectScript.arrayProducts)}",
            $"cells {string.Join(",", farm.listDatas.Select(b => $"{b.idBreed}:{b.stage}"))}",
            $"open {string.Join("", farm.isOpenCells.Select(o => o ? 1 : 0))}",
            $"breeds {string.Join(",", md.breedsFarm.Select(b => $"{b.idBreed}:{b.currentNumber}/{b.targetNumber}"))}",
            $"harvests {md.harvestField.currentNumber} {md.harvestCage.currentNumber}",
            $"targets {string.Join(" | ", DialogTask.Find()!.Items.Select(i => i.lbContent?.Text + " " + i.lbResult?.Text + " " + i.finish))}",
            $"flags end {CommonObjectScript.isEndGame} popup {CommonObjectScript.isViewPoppup} complete {CommonObjectScript.isViewComplete} leaved {CommonObjectScript.isLeavedFarm} guide {CommonObjectScript.isGuide} {(CommonObjectScript.isGuide ? CommonObjectScript.indexGuide : 0)}",
            $"task {DialogTask.complete} {DialogTask.countStar}, warning {FarmCenterScript.isNeedWarning}, selected {PlantControlScript.breedSelected}, pending {MissionStart.TargetsPending}",
            $"controllers {GameObject.FindGameObjectsWithTag(CommonObjectScript.ObjectTag).Count}, farms {GameObject.FindGameObjectsWithTag(FarmCenterScript.ObjectTag).Count}",
            $"new items {c.isOpennew}, storage {c.isOpenStorage}",
        };
        // Joined into one string so that a single equality check covers it all and a failure shows
        // the differing line.
        return string.Join("\n", lines);
    }

    /// <summary>What a first attempt leaves behind: a crop planted, money spent, a harvest, days passed.</summary>
    private static void PlayABit(HeadlessHost host)
    {
        CloseNewItems(host);
        int breed = FirstBreedTarget();
        Plant(host, cell: 0, slot: SlotOf(breed));
        Ripen(host, cell: 0);
        host.Tap(FarmSceneTestGame.Plots + "Cell0");
        // This second crop is left growing, so the restart has an occupied cell to clear.
        Plant(host, cell: 1, slot: SlotOf(breed));
        var c = CommonObjectScript.Current!;
        for (int d = 0; d < 2; d++)
        {
            // Moves the clock to just short of the day's end and lets the game's own steps cross
            // it, so the normal end-of-day work runs.
            c.countTimeOneDay = CommonObjectScript.SecondsPerDay - 0.05f;
            host.Step(6);
        }
        // Proves that there is something to clean up; without a standing crop and a changed day
        // the comparison would pass for nothing.
        Assert.True(FarmCenterScript.Current!.IsOccupied(1));
        Assert.NotEqual(1, CommonObjectScript.idDay);
    }

    private static void StartAgain(HeadlessHost host, Way way, int mission)
    {
        // DeveloperStart has no case because the caller handles it by replacing the whole game.
        switch (way)
        {
            case Way.PauseTryAgain:
                host.Tap("CommonObject/Btn_Pause");
                // The panel's buttons are tapped only once time has stopped, which marks the pause
                // as complete.
                Assert.True(host.StepUntil(() => Time.TimeScale == 0f, 120));
                host.Tap("CommonObject/PanelPause/Main/Btn_RePlay");
                AnswerOk(host);
                StartFromReopenedDialog(host, mission);
                break;
            case Way.ResultTryAgain:
                // Opened directly instead of playing to the end of the mission; the dialog hangs
                // under AudioControl, not under the mission's display.
                DialogResult.ShowResult();
                host.StepSeconds(1.5f);
                host.Tap("AudioControl/DialogResult/Main/TryAgain");
                AnswerOk(host);
                StartFromReopenedDialog(host, mission);
                break;
            case Way.Map:
                host.Tap("CommonObject/Btn_Pause");
                Assert.True(host.StepUntil(() => Time.TimeScale == 0f, 120));
                host.Tap("CommonObject/PanelPause/Main/Btn_Menu");
                host.StepSeconds(1f);
                host.Tap("CommonObject/PanelPause/" + PanelPauseController.ExitMenuName + "/Main/Btn_OK");
                Assert.True(host.StepUntil(() => host.SceneName == SceneNames.Mission && !MissionStart.IsLoading, 600));
                host.Step(2);
                // A developer start plays a mission the save has not opened yet: open it as a win before it would.
                Game.Profile.DataCache.UpdateMissionScore(0, 0, mission, 1);
                Game.Profile.DataCache.SaveMissionDataCache(false);
                // The score was written straight to the save data, so the map has to redraw its
                // stars and scroll to the mission before its button can be tapped.
                var data = host.Require("MissionControl").GetRequired<Game.Map.DataMissionControlNew>();
                data.ShowStarMission();
                data.FocusOn(mission);
                host.Step();
                host.Tap($"MissionControl/Map/Content/{Game.Map.MapLayout.GetParentItemMission(mission)}/MissionItem/{mission}/Button");
                StartFromReopenedDialog(host, mission);
                break;
        }
    }

    /// <summary>Back on the map with the mission's dialog open: Start begins the next attempt.</summary>
    private static void StartFromReopenedDialog(HeadlessHost host, int mission)
    {
        // Busy must be false too: the dialog can be shown while it is not yet ready for a tap.
        Assert.True(host.StepUntil(() => host.SceneName == SceneNames.Mission && Game.Map.DialogMission.Find() is { Show: true, Busy: false }, 600));
        Assert.Equal(mission, Game.Map.DialogMission.Find()!.level);
        host.Tap("MissionControl/Dialog/DialogMission/DialogMid/Start");
    }

    private static void AnswerOk(HeadlessHost host)
    {
        // The confirm dialog is found by type and tapped through its own path, so this serves both
        // the pause and the result panel. The 0.6 seconds let it finish opening.
        Assert.True(host.StepUntil(() => GameObject.FindObjectOfType<DialogConfirm>() != null, 120));
        host.StepSeconds(0.6f);
        host.Tap(GameObject.FindObjectOfType<DialogConfirm>()!.GameObject.Path + "/Main/Ok");
    }

    private static void CloseNewItems(HeadlessHost host)
    {
        // A mission without new items has no popup, and then there is nothing to close.
        var popup = host.Find("CommonObject/" + CommonObjectScript.NewItemsPopupName);
        if (popup == null || !popup.ActiveInHierarchy) return;
        host.StepSeconds(0.5f);
        host.Tap("CommonObject/" + CommonObjectScript.NewItemsPopupName + "/Body/Btn_OK");
        Assert.True(host.StepUntil(() => !CommonObjectScript.Current!.isOpennew, 120));
    }

    /// <summary>
    /// Takes the first breed in list order with a target above zero, and throws if the mission has
    /// none.
    /// </summary>
    private static int FirstBreedTarget() => MissionData.farmDataMission.breedsFarm.First(b => b.targetNumber > 0).idBreed;

    /// <summary>The item frame of a field offers the mission's crops in id order.</summary>
    private static int SlotOf(int breed) =>
        MissionData.farmDataMission.breedsFarm.Select(b => b.idBreed).Where(id => id < 5).OrderBy(id => id).ToList().IndexOf(breed);

    /// <summary>
    /// The cell must be empty. Tapping it opens the item frame, which gets 20 steps to appear
    /// before the slot is tapped.
    /// </summary>
    private static void Plant(HeadlessHost host, int cell, int slot)
    {
        host.Tap(FarmSceneTestGame.Plots + PlantControlScript.CellPrefix + cell);
        host.Step(20);
        host.Tap(FarmSceneTestGame.Plots + "KhungItem/Item" + slot);
        host.Step();
        Assert.True(FarmCenterScript.Current!.IsOccupied(cell));
    }

    private static void Ripen(HeadlessHost host, int cell)
    {
        // Growth runs in game time, so up to 7200 steps are allowed; the wait ends as soon as the
        // cell is ripe.
        Assert.True(host.StepUntil(() => FarmCenterScript.Current!.IsRipe(cell), 60 * 120));
        host.Step(20);
    }
}
