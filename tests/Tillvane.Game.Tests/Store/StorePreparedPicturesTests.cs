using Tillvane.Engine;
using Tillvane.Game.Store;

namespace Tillvane.Game.Tests.Store;

public class StorePreparedPicturesTests
{
    /// <summary>
    /// The window prepares the pictures a scene has asked for while it opens; one first asked for mid-play is made in
    /// the frame that shows it (a stall). A busy store (new faces, payments, flying coins and stars, floats) shows
    /// nothing it did not ask for when it opened.
    /// </summary>
    [Fact]
    public void A_busy_store_draws_only_pictures_it_asked_for_when_it_opened()
    {
        using var t = new StoreTestGame(days: 5, maxCustomer: 40, staff: 3, stock: 40);
        int known = Resources.AllLoadedPictures.Count;
        Assert.All(StoreSceneBuilder.MidPlayPictures, p => Assert.False(Resources.Picture(p).IsMissing, p));

        var late = new SortedSet<string>(StringComparer.Ordinal);
        int sold = Tillvane.Game.Missions.MissionData.shopDataMission.currentNumber;
        for (int f = 0; f < 60 * 40; f++)
        {
            t.Host.Step();
            var list = t.Host.Runtime.DrawList;
            for (int i = 0; i < list.Count; i++)
                if (list[i].Kind == DrawKind.Picture && list[i].PictureId >= known) late.Add(Resources.AllLoadedPictures[list[i].PictureId].Path);
        }

        Assert.True(Tillvane.Game.Missions.MissionData.shopDataMission.currentNumber - sold >= 5, "the store should have sold something");
        Assert.Empty(late);
    }
}
