namespace Tillvane.Game.MissionPlay;

public partial class CommonObjectScript
{
    /// <summary>A dialog or the loading overlay is up; scenes ignore touches and the back key while it is set.</summary>
    public static bool isViewPoppup;
}
