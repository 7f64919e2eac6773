using Tillvane.Engine;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Factory;

/// <summary>The queue display under a machine: one slot per place in the queue, filled from the head.</summary>
public sealed class ProductQueueController : Behaviour
{
    public MachineController? machine;
    public List<Sprite> slots = new();

    /// <summary>The open queue display's animator, which "Collape" is sent to.</summary>
    public static Animator? animator;

    protected override void Start()
    {
        animator = GameObject.GetComponent<Animator>();
        if (animator != null)
            animator.StateEnded += s => { if (s == ButtonViewController.CollapseState) GameObject.Destroy(GameObject); };
        CreatProductInQueue();
    }

    protected override void Update()
    {
        if (!MachineController.InFactory) GameObject.Destroy(GameObject);
    }

    /// <summary>Refills the slots from the machine's queue.</summary>
    public void CreatProductInQueue()
    {
        if (machine == null) return;
        var orders = machine.IDProductQueue.ToArray();
        var empty = ProductInfo.EmptySlot(VariableSystem.IsVietnamese);
        for (int i = 0; i < slots.Count; i++)
            slots[i].PicturePath = i < orders.Length ? ProductInfo.Picture(orders[i].IDProduct) : empty;
    }

    protected override void OnDestroy()
    {
        if (animator == GameObject.GetComponent<Animator>()) animator = null;
    }
}
