namespace Tillvane.Game.Town;

/// <summary>The villagers' answers: which houses have answered, with which product, and who speaks now.</summary>
public static class PanelFrameController
{
    public static List<int> iDFinishTalk = new();
    public static List<int> iDProductResearch = new();
    public static int iDtalKing = -1;
    public static bool isUpdate;

    internal static void ResetLists()
    {
        iDFinishTalk.Clear();
        iDProductResearch.Clear();
        iDtalKing = -1;
        isUpdate = false;
    }
}
