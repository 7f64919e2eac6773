namespace Tillvane.Game.Town;

/// <summary>The village survey's houses. Only the scene to return to lives here for now.</summary>
public partial class PanelHouseController
{
    /// <summary>The mission scene last chosen with the display's buttons; the survey returns there.</summary>
    public static string nameScreenPre = SceneNames.Town;
}
