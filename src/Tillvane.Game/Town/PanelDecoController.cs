using Tillvane.Engine;

namespace Tillvane.Game.Town;

/// <summary>The six decoration places: each shows its level-2 look once the player has come far enough.</summary>
public sealed class PanelDecoController : Behaviour
{
    /// <summary>Level-1 and level-2 object of each place.</summary>
    public GameObject[] level1 = [];
    public GameObject[] level2 = [];

    /// <summary>How many places (in place order) show level 2 for the highest mission opened.</summary>
    public static int PlacesAtLevel2(int highest) => highest switch
    {
        <= 3 => 0,
        <= 8 => 1,
        <= 12 => 2,
        <= 16 => 3,
        <= 19 => 4,
        <= 22 => 5,
        _ => 6,
    };

    protected override void Start()
    {
        int n = PlacesAtLevel2(TownSignals.HighestMission());
        for (int i = 0; i < level1.Length; i++)
        {
            level1[i].SetActive(i >= n);
            level2[i].SetActive(i < n);
        }
    }
}
