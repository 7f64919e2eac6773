using Tillvane.Engine;
using Tillvane.Game.Store;

namespace Tillvane.Game.Tests.Store;

public class StorePreparedPicturesTests
{
    /// <summary>
    /// The window prepares the pictures a scene has asked for in the background; one first asked for in the frame
    /// that shows it is made in that frame (a stall). A busy store (new faces, payments, flying coins and stars,
    /// floats) asks for each picture before the frame that first shows it, and asks for all of them soon after it opens.
    /// </summary>
    [Fact]
    public void A_busy_store_asks_for_each_picture_before_the_frame_that_first_shows_it()
    {
        using var t = new StoreTestGame(days: 5, maxCustomer: 40, staff: 3, stock: 40);
        t.Host.Step(StoreSceneBuilder.MidPlayPicturesAfter);
        Assert.All(StoreSceneBuilder.MidPlayPictures, p =>
        {
            Assert.True(Resources.AllLoadedPictures.Any(l => l.Path == p), p + " was not asked for");
            Assert.False(Resources.Picture(p).IsMissing, p);
        });

        var late = new SortedSet<string>(StringComparer.Ordinal);
        int sold = Tillvane.Game.Missions.MissionData.shopDataMission.currentNumber;
        for (int f = 0; f < 60 * 40; f++)
        {
            int known = Resources.AllLoadedPictures.Count;
            t.Host.Step();
            var list = t.Host.Runtime.DrawList;
            for (int i = 0; i < list.Count; i++)
                if (list[i].Kind == DrawKind.Picture && list[i].PictureId >= known) late.Add(Resources.AllLoadedPictures[list[i].PictureId].Path);
        }

        Assert.True(Tillvane.Game.Missions.MissionData.shopDataMission.currentNumber - sold >= 5, "the store should have sold something");
        Assert.Empty(late);
    }
}
