/*
 * Compares two runs of the same scripted farm play, one with the host's draw list and one without,
 * and separately reads a list that is built on demand. Play boots a seeded host, looks for a ripe
 * or an empty plot each turn, taps it and collects lines from State. Both runs share mission and
 * seed, so their lines must be equal. Each host gets a fresh temporary directory that is deleted
 * afterwards, which keeps one run's files out of the next.
 */
using System.Globalization;
using System.Text;
using Tillvane.Engine;
using Tillvane.Game.Farm;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Missions;

namespace Tillvane.Game.Tests.MissionPlay;

/// <summary>Nobody paints the headless host's draw list, so it is only built when read; the game must not notice.</summary>
public class HeadlessDrawListTests
{
    [Theory]
    [InlineData(24, 7)]
    [InlineData(5, 3)]
    public void A_seeded_farm_played_by_taps_goes_the_same_way_frame_by_frame_with_and_without_a_draw_list(int mission, int seed)
    {
        var with = Play(mission, seed, drawList: true);
        var without = Play(mission, seed, drawList: false);

        // The lengths are compared first because the loop indexes both lists by the count of one.
        Assert.Equal(with.Count, without.Count);
        for (int f = 0; f < with.Count; f++)
            Assert.True(with[f] == without[f], $"frame {f} differs:\n with:    {with[f]}\n without: {without[f]}");
        // The farm was really played: harvests were made and money moved.
        Assert.DoesNotContain("harvested 0 ", with[^1]);
        Assert.NotEqual(Money(with[0]), Money(with[^1]));
    }

    [Fact]
    public void Reading_the_draw_list_of_a_host_that_builds_it_on_demand_gives_what_is_on_screen()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tillvane-tests", Guid.NewGuid().ToString("N"));
        var launch = new LaunchOptions { Scene = SceneNames.Farm, Mission = 1, Language = "English" };
        using (var host = new HeadlessHost(rt => TillvaneGame.Install(rt, launch), null, dir, seed: 1))
        {
            host.Boot(TillvaneGame.FirstScene(launch));
            host.Step(5);
            var list = host.Runtime.DrawList;
            Assert.True(list.Count > 20);
            Assert.Contains(list.InOrder(), c => c.Kind == DrawKind.Picture && Resources.AllLoadedPictures[c.PictureId].Path.StartsWith(Tillvane.Game.Art.FarmPictures.Background, StringComparison.Ordinal));
            // Read twice without a frame between: the same list, not a second copy of the commands.
            Assert.Equal(list.Count, host.Runtime.DrawList.Count);
        }
        // The host is disposed before this point. A directory that still cannot be removed because
        // of an IOException does not fail a test that has passed.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>Plays the farm as a player would for 40 game seconds and writes down the game's state every frame.</summary>
    private static List<string> Play(int mission, int seed, bool drawList)
    {
        var dir = Path.Combine(Path.GetTempPath(), "tillvane-tests", Guid.NewGuid().ToString("N"));
        var launch = new LaunchOptions { Scene = SceneNames.Farm, Mission = mission, Language = "English" };
        var states = new List<string>();
        using (var host = new HeadlessHost(rt => TillvaneGame.Install(rt, launch), null, dir, seed, drawList: drawList))
        {
            host.Boot(TillvaneGame.FirstScene(launch));
            host.Step(3);
            // A popup may cover the farm at the start of a mission; it is closed so that the taps
            // below reach the plots.
            var popup = "CommonObject/" + CommonObjectScript.NewItemsPopupName;
            if (host.Find(popup) != null) host.Tap(popup + "/Body/Btn_OK");
            int harvests = 0;
            // 80 turns of 8 × 3 frames give 640 states over 1,920 frames, plus 20 frames for each
            // turn that taps an empty plot.
            for (int turn = 0; turn < 80; turn++)
            {
                var farm = FarmCenterScript.Current!;
                // Stays at -1 when no cell fits; otherwise the lowest open and reachable cell of
                // each kind is kept.
                int ripe = -1, empty = -1;
                for (int i = 0; i < FarmCells.Count; i++)
                {
                    if (!farm.isOpenCells[i] || !Reachable(host, i)) continue;
                    if (ripe < 0 && farm.IsRipe(i)) ripe = i;
                    if (empty < 0 && !farm.IsOccupied(i)) empty = i;
                }
                // A ripe plot goes before an empty one, so a turn handles one plot at most. The
                // number counts these taps and not what the game itself recorded.
                if (ripe >= 0) { host.Tap(Cell(ripe)); harvests++; }
                else if (empty >= 0)
                {
                    host.Tap(Cell(empty));
                    host.Step(20);
                    // Even cells take Item0 and odd cells Item1, so the play can use both slots.
                    // If the slot is absent or inactive nothing is sown, and a later turn can pick
                    // the cell again.
                    var slot = "Farm/Plots/KhungItem/Item" + (empty % 2);
                    if (host.Find(slot) is { ActiveInHierarchy: true }) host.Tap(slot);
                }
                for (int f = 0; f < 8; f++)
                {
                    host.Step(3);
                    states.Add(State(host, harvests));
                }
            }
        }
        try { Directory.Delete(dir, true); } catch (IOException) { }
        return states;
    }

    /// <summary>
    /// Takes the word after " money ", so State must keep that marker and the space behind the
    /// number: "harvested 2 money 400 stock" gives "400".
    /// </summary>
    private static string Money(string state) => state.Split(" money ")[1].Split(' ')[0];

    private static string Cell(int i) => "Farm/Plots/" + PlantControlScript.CellPrefix + i;

    /// <summary>
    /// Climbs from the object hit at the cell's point through its parents, because the hit may land
    /// on a child of the cell. Something else in front, or no hit, gives false, and the turn leaves
    /// that cell alone.
    /// </summary>
    private static bool Reachable(HeadlessHost host, int cell)
    {
        for (var g = host.Runtime.HitTest(host.PointOf(Cell(cell))); g != null; g = g.Parent)
            if (g.Name == PlantControlScript.CellPrefix + cell) return true;
        return false;
    }

    /// <summary>
    /// Joins the state into one string, so that a single comparison covers it all and a failing
    /// line shows what differs. Growing times are written with three decimals in the invariant
    /// culture, which keeps the text independent of the machine's settings.
    /// </summary>
    private static string State(HeadlessHost host, int harvests)
    {
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture, $"frame {Time.FrameCount} scene {host.SceneName} harvested {harvests} money {CommonObjectScript.dollar} ");
        s.Append("stock ").AppendJoin(',', CommonObjectScript.arrayMaterials).Append(' ');
        foreach (var u in FarmCenterScript.Current!.listDatas) s.Append(CultureInfo.InvariantCulture, $"{u.idBreed}.{u.stage}.{u.timeGrowUp:F3}|");
        s.Append(" targets ");
        foreach (var b in MissionData.farmDataMission.breedsFarm) s.Append(b.currentNumber).Append(',');
        s.Append(MissionData.farmDataMission.harvestField.currentNumber).Append(',').Append(MissionData.farmDataMission.harvestCage.currentNumber);
        foreach (var row in GameObject.FindObjectsOfType<ItemTask>(true)) s.Append(' ').Append(row.lbResult?.Text);
        s.Append(" hover ").Append(host.Runtime.Hover?.Path ?? "-");
        return s.ToString();
    }
}
