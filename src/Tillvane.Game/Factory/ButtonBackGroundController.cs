using Tillvane.Engine;
using Tillvane.Game.Missions;

namespace Tillvane.Game.Factory;

/// <summary>The six positions: open by the mission's start and by the player's unlocks, each with its lock picture.</summary>
public sealed class ButtonBackGroundController : Behaviour
{
    /// <summary>Index i holds position (6 − i) mod 6, 0 read as 6.</summary>
    public ClickBackGround[] buttonBackGroundClick = new ClickBackGround[6];
    public int cellUnLock;

    protected override void Start()
    {
        cellUnLock = MissionData.factoryDataMission.positionUnlock.positionUnLockBegin;
        for (int i = 0; i < buttonBackGroundClick.Length; i++)
        {
            var b = buttonBackGroundClick[i];
            if (b == null) continue;
            b.isUnLock = i < cellUnLock || FactoryScenesController.listUnlockByPlayer.Contains(i);
            b.RebuildLock();
        }
    }

    public ClickBackGround? ByPosition(int p) => p is >= 1 and <= 6 ? buttonBackGroundClick[ClickBackGround.IndexOf(p)] : null;
}
