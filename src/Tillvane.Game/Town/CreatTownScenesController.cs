using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.Town;

/// <summary>
/// The town scene's own controller: makes sure the town data exists, and shows the queued result
/// popups one at a time while nothing else of the town is open.
/// </summary>
public sealed class CreatTownScenesController : Behaviour
{
    public const string ObjectName = "CreatTownScenes";

    /// <summary>A town panel or result popup is up; queued results wait.</summary>
    public static bool isDenyContinue;

    /// <summary>The result popup shown now, if any.</summary>
    public GameObject? showing;

    protected override void Awake()
    {
        isDenyContinue = false;
        TownDataObject.CreateIfNeeded();
    }

    protected override void Start()
    {
        var common = CommonObjectScript.Current;
        common?.WarningInvisible(MissionPlay.Button.City);
    }

    protected override void Update()
    {
        if (showing != null && (showing.IsDestroyed || !showing.ActiveSelf)) showing = null;
        if (isDenyContinue || TownScenesController.queuePopup.Count == 0) return;
        if (MissionStart.IsLoading || SceneManager.ActiveSceneName != SceneNames.Town) return;
        // Nothing pops up over the pause panel or another dialog of the display.
        if (Time.TimeScale == 0f || CommonObjectScript.isViewPoppup) return;
        var popup = TownScenesController.queuePopup[0];
        TownScenesController.queuePopup.RemoveAt(0);
        if (popup.IsDestroyed) return;
        popup.LocalPosition = Vector2.Zero;
        popup.LocalScale = Vector2.One;
        popup.GetRequired<TownResultPopup>().Show();
        Services.AudioControl.DPlaySound(Sounds.ClipNames.XongViec);
        showing = popup;
        isDenyContinue = true;
    }

    /// <summary>Leaving the town with a result up puts it back at the front of the queue.</summary>
    protected override void OnDestroy()
    {
        if (showing != null && !showing.IsDestroyed && showing.ActiveSelf)
        {
            showing.GetRequired<TownResultPopup>().PutBack();
            TownScenesController.queuePopup.Insert(0, showing);
        }
        if (isDenyContinue) CommonObjectScript.isViewPoppup = false;
        isDenyContinue = false;
    }
}
