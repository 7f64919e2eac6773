/*
 * Shows the level a technology has reached and, on closing, frees the technology centre, whose
 * Upgrade_Click refuses while townsBusy is set.
 */
using Tillvane.Engine;

namespace Tillvane.Game.Town;

/// <summary>The end of a technology upgrade: the new level's picture.</summary>
public sealed class TechnogyResultController : TownResultPopup
{
    public int IDObject, levelObject;
    public Sprite picture = null!;
    public Label level = null!;

    public void SetResult(int id, int reached)
    {
        IDObject = id;
        levelObject = reached;
        picture.PicturePath = TownPictures.TechnogyResult(id, reached);
        // An id outside the list, such as 0, gives null instead of an exception, and the label
        // then shows the level without a name.
        var record = TownScenesController.ListTechnogyData.ElementAtOrDefault(id - 1);
        level.Text = (record != null ? TownScenesController.L(record.name) + " · " : "") + TownScenesController.L("Level") + reached;
    }

    protected override void OnClosed()
    {
        TownScenesController.townsBusy[TownScenesController.Technology] = false;
        GameObject.SetActive(false);
        GameObject.Destroy(GameObject);
    }
}
