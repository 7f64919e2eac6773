/*
 * Guards the pictures of the targets panel and the mission result against missing files. The names
 * declared in TargetPictures are compared with its All list by reflection, then both the sprites
 * under AudioControl and the listed names are checked for a picture that really loads.
 */
using Tillvane.Game.App;
using Tillvane.Game.Farm;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Map;
using Tillvane.Engine;
using Tillvane.Game.Scenes;

namespace Tillvane.Game.Tests.MissionPlay;

public class TargetArtTests
{
    [Fact]
    public void Every_picture_of_the_panel_and_the_result_exists()
    {
        using var f = new TargetsFixture();
        var constants = typeof(TargetPictures).GetFields().Where(x => x.IsLiteral).Select(x => (string)x.GetRawConstantValue()!);
        // Both sides are sorted, so only the contents count: a constant left out of All fails here
        // instead of escaping the check below.
        Assert.Equal(constants.Order(), TargetPictures.All.Order());
        var sprites = GameObject.FindAnywhere("AudioControl")!.GetComponentsInChildren<Sprite>();
        Assert.NotEmpty(sprites);
        Assert.All(sprites, s => Assert.False(s.Picture!.IsMissing, s.GameObject.Path + " has no picture " + s.PicturePath));
        // Also covers pictures that no sprite happens to be showing at this moment.
        Assert.All(TargetPictures.All, p => Assert.False(Resources.Picture(p).IsMissing, p));
    }
}
