using Tillvane.Engine;

namespace Tillvane.Game.Factory;

/// <summary>The ring under the tapped machine or position; outside the factory it goes.</summary>
public sealed class CicleButtonController : Behaviour
{
    protected override void Update()
    {
        if (!MachineController.InFactory) GameObject.Destroy(GameObject);
    }
}
