namespace Tillvane.Game.Farm;

/// <summary>Grow times as the farm shows them: one second of play is one game hour.</summary>
public static class FarmTimeText
{
    /// <summary>"2 Days 2 Hours", "1 Day " (24 h keeps its trailing space), "5 Hours", "1 Hour", "" below one hour.</summary>
    public static string ConvertIntToDays(int hours, bool isVN)
    {
        if (hours < 1) return "";
        if (hours == 1) return "1 " + (isVN ? "Giờ" : "Hour");
        if (hours < 24) return hours + (isVN ? " Giờ" : " Hours");
        if (hours < 48) return "1" + (isVN ? " Ngày " : " Day ") + ConvertIntToDays(hours % 24, isVN);
        return hours / 24 + (isVN ? " Ngày " : " Days ") + ConvertIntToDays(hours % 24, isVN);
    }
}
