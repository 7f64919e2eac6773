using Tillvane.Engine;

namespace Tillvane.Game.MissionPlay;

/// <summary>Turns diamonds into mission money when a purchase costs more than the mission has.</summary>
public class PanelChangeDolarController : Behaviour
{
    /// <summary>Opens the exchange for the money a purchase lacks.</summary>
    public void Show(int coinNeed) { }
}
