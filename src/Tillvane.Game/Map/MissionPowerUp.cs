namespace Tillvane.Game.Map;

/// <summary>The six one-mission power-ups bought in the mission dialog; all false until bought, cleared when a mission ends.</summary>
public static class MissionPowerUp
{
    public static bool MoreMoney;
    public static bool MoreTime;
    public static bool DoubleMoney;
    public static bool PriceDrop;
    public static bool CustomerIncrease;
    public static bool FillRateMeter;
}
