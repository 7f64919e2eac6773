using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Profile;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Factory;

/// <summary>
/// The speed-up on a queue display: one diamond finishes the order this machine has in work. The
/// diamond effect carries its machine, so the speed-up reaches that machine and no other.
/// </summary>
public sealed class ButtonPayController : Behaviour
{
    public const int Price = 1;

    public MachineController? machine;
    /// <summary>Raised by a finished diamond effect (kept for the effect's contract; the machine is carried by the effect).</summary>
    public static bool isEfect;
    private bool pressed;
    private bool pending;

    protected override void Update()
    {
        bool shown = machine != null && machine.IDProductQueue.Count > 0;
        GameObject.Alpha = shown ? 1f : 0f;
        GameObject.Hittable = shown;
    }

    public void OnPress()
    {
        FactorySignals.PlaySound(ClipNames.Click1);
        if (pending) return;
        pressed = true;
        GameObject.LocalScale = new Vector2(1.1f);
    }

    public void OnRelease(bool dragged)
    {
        GameObject.LocalScale = Vector2.One;
        if (!pressed || pending || dragged || machine == null) return;
        pressed = false;
        if (VariableSystem.diamond < Price)
        {
            FactorySignals.OpenDiamondShop();
            return;
        }
        var target = machine;
        pending = true;
        VariableSystem.AddDiamond(-Price);
        VariableSystem.isNeedUpdateValueDiamond = true;
        FactoryTemplates.Diamond(target.GameObject, new Vector2(-0.1f, 0.5f), () =>
        {
            isEfect = true;
            if (!target.GameObject.IsDestroyed) target.FinishHeadOrder();
            if (!GameObject.IsDestroyed) pending = false;
        });
    }
}
