/*
 * Sets up a small running mission on which the targets panel and the result dialogs can be tested
 * without playing the farm, factory or store. The constructor boots a scene holding only those
 * dialogs, loads the mission text, resets the shared mission state and fills the panel, in that
 * order. Tests then move progress through SetMoney, SetProgress and MeetTargets, which write to
 * the same static data and records that the panel's entries refer to, and step the host to let the
 * dialogs react.
 */
using Tillvane.Game.App;
using Tillvane.Game.Farm;
using Tillvane.Game.Map;
using Tillvane.Engine;
using Tillvane.Game.Missions;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;
using Tillvane.Game.Scenes;
using Tillvane.Game.Services;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.MissionPlay;

/// <summary>
/// A minimal mission scene with the targets panel and the result dialogs under the audio service,
/// a stand-in map scene, and a mission definition with every kind of target (mission 901).
/// </summary>
public sealed class TargetsFixture : IDisposable
{
    public const int FixtureMission = 901;
    /// <summary>The mission number the results are recorded under.</summary>
    public const int RecordedMission = 5;
    public const string SceneName = "TargetsTest";

    /// <summary>
    /// Field 1 and machine 2 carry both a number target and a level target, so one record can stand
    /// behind two kinds of progress. The ids are sparse and not all in ascending order.
    /// </summary>
    public const string EveryTargetXml = """
        <Missions>
          <Target startMoney="500" targetMoney="1500" timeMission="8" targetCustomerRate="30" maxCustomer="40" />
          <Star twoStar="2000" threeStar="3000" reward="2-4-6" />
          <Tip text="Mẹo thử." text1="A test tip." />
          <Farm>
            <Harvest id="1" targethaverst="6" />
            <Harvest id="2" targethaverst="4" />
            <Field id="1" startNumber="1" targetNumber="2" startLevel="1" targetLevel="3" maxLevel="3" />
            <Field id="2" startNumber="0" targetNumber="1" />
            <Field id="3" startNumber="1" targetLevel="2" maxLevel="2" />
            <Breed id="2" targetPlant="5" />
            <Breed id="7" targetPlant="3" />
          </Farm>
          <Factory positionUnlock="1" targetPosition="3" targetProductions="9">
            <Machine id="4" targetNumber="1" />
            <Machine id="2" startNumber="1" targetNumber="2" targetLevel="2" maxLevel="2" />
          </Factory>
          <Shop targetSells="12">
            <Product id="7" targetSell="3" targetProduction="4" />
            <Product id="19" targetSell="2" />
            <Item startNumber="True" targetItem="5" />
          </Shop>
          <City>
            <Building id="0" number="2" level="3">
              <Staff id="1" startNumber="True" />
            </Building>
            <Building id="4" targetNumber="2" />
          </City>
        </Missions>
        """;

    public TargetsFixture(string language = "English")
    {
        // The mission text and the clips are registered before the boot, so they are in place when
        // the scene's builders run. A clip that already exists is kept; otherwise eight zero
        // samples stand in for it.
        Game = new GameFixture(firstScene: null, beforeBoot: _ =>
        {
            Resources.AddText(MissionData.PathOf(FixtureMission), EveryTargetXml);
            // Stand-ins until the sound catalogue has the result's jingles.
            foreach (var clip in new[] { DialogResult.SoundWin, DialogResult.SoundLose })
                if (!Audio.HasClip(clip)) Audio.RegisterClip(clip, () => new AudioClip(clip, new short[8], 8000));
        });
        VariableSystem.language = language;
        SceneManager.Register(SceneName, _ =>
        {
            var audio = AudioControl.CreateServiceObject();
            DialogTaskBuilder.Build(audio);
            ResultDialogsBuilder.Build(audio);
            LoadingOverlayBuilder.Build(null);
        });
        // Gives code that leaves for the map a scene to load, with one bare object in place of the
        // real map.
        SceneManager.Register(SceneNames.Mission, _ => new GameObject("MapStandIn"));
        Host.Boot(SceneName);
        Host.Step();

        // READ_XML has to come before SetMoney, which writes into the targetCommon it fills, and
        // before FillPanel, which needs the targets. The data is that of mission 901, while
        // results are booked under mission 5.
        MissionData.READ_XML(FixtureMission);
        VariableSystem.mission = RecordedMission;
        // These flags are static and would otherwise carry over from whatever ran before in the
        // same process.
        CommonObjectScript.isEndGame = false;
        CommonObjectScript.isGuide = false;
        CommonObjectScript.isViewPoppup = false;
        CommonObjectScript.isViewComplete = false;
        CommonObjectScript.rewardCustomerRate = 0;
        CommonObjectScript.maxTimeOfMission = 8;
        SetMoney(MissionData.targetCommon.startMoney);
        DataCache.GetMissionDataCache();
        DataCache.GetCurrentMission();
        MissionTargetList.FillPanel();
        Host.Step();
    }

    public GameFixture Game { get; }
    public HeadlessHost Host => Game.Host;

    /// <summary>
    /// These lookups run anew at each access, so they follow the scene as it stands; using one when
    /// its dialog is absent throws.
    /// </summary>
    public static DialogTask TasksPanel => DialogTask.Find()!;
    public static DialogResult Result => DialogResult.Find()!;
    public static DialogAskResult Ask => GameObject.FindAnywhere(DialogAskResult.ObjectName)!.GetRequired<DialogAskResult>();
    public static IReadOnlyList<ItemTask> Entries => TasksPanel.Items;

    /// <summary>Money as the mission holds it: the controller's count and the money target's progress.</summary>
    public static void SetMoney(int money)
    {
        CommonObjectScript.dollar = money;
        MissionData.targetCommon.currentNumber = money;
    }

    /// <summary>Brings an entry's progress to <paramref name="value"/> the way the scenes do: on the shared record.</summary>
    public static void SetProgress(ItemTask entry, int value)
    {
        // An entry with typeShow1 counts a number and the other sort counts a level. Writing the
        // wrong field would leave this entry's progress where it was.
        if (entry.typeShow1) entry.item!.currentNumber = value;
        else entry.item!.currentLevel = value;
    }

    public static int TargetOf(ItemTask entry)
    {
        // getTarget answers for the side that typeShow selects, and the record may serve two
        // entries, so the side is set first. For field 1 that gives 2 for the number and 3 for the
        // level. The record keeps the new typeShow afterwards.
        entry.item!.typeShow = entry.typeShow1 ? 1 : 0;
        return entry.item.getTarget();
    }

    /// <summary>Meets every target except the money target, which follows the money; optionally one left unmet.</summary>
    public static void MeetTargets(ItemTask? except = null)
    {
        foreach (var e in Entries)
        {
            // Only the number side of TargetCommon is skipped, so the customer rating is still
            // met. Money has to be set through SetMoney, which keeps the controller's count in
            // step.
            if (e.item is TargetCommon && e.typeShow1) continue;
            // The excepted entry stops one short: a target of 6 is left at 5, the nearest value
            // that is still unmet.
            SetProgress(e, e == except ? TargetOf(e) - 1 : TargetOf(e));
        }
    }

    public void Dispose() => Game.Dispose();
}
