using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Factory;

/// <summary>
/// A finished product's flight in the factory: it drops from the machine onto the conveyor, rides to
/// the turn and on to the storage door, and goes. Each leg ends when the product reaches or passes
/// its point, so no frame time can make it slide past for ever.
/// </summary>
public sealed class ProductController : Behaviour
{
    public int idProduct;
    public int position;
    public Vector2 start;
    /// <summary>0 dropping, 1 to the turn, 2 to the end.</summary>
    public int leg;
    private float t;

    /// <summary>The first mission's tutorial ends with its first product, once.</summary>
    public static bool tutorialEnded;

    public static ProductController Launch(int productId, int position, Vector2 from, int layer)
    {
        var go = GameObject.Instantiate(FactoryTemplates.ProductPath);
        go.Space = Space.World;
        go.Layer = FactoryLayout.ContentLayer;
        go.Order = FactoryLayout.ProductOrder(layer);
        go.LocalPosition = from;
        var p = go.GetRequired<ProductController>();
        p.idProduct = productId;
        p.position = position;
        p.start = from;
        var sprite = go.GetComponent<Sprite>() ?? go.AddComponent(new Sprite());
        sprite.PicturePath = ProductInfo.Picture(productId);
        return p;
    }

    public static int InFlight => GameObject.FindObjectsOfType<ProductController>().Count(p => !p.GameObject.IsDestroyed);

    protected override void Update()
    {
        if (!MachineController.InFactory) { GameObject.Destroy(GameObject); return; }
        float dt = Time.DeltaTime;
        var entry = FactoryLayout.Entry(position);
        switch (leg)
        {
            case 0:
                t += dt / FactoryLayout.DropSeconds;
                float k = Math.Min(1f, t);
                var control = entry + new Vector2(0.3f, 1.8f);
                float u = 1f - k;
                GameObject.LocalPosition = u * u * start + 2f * u * k * control + k * k * entry;
                GameObject.LocalScale = new Vector2(0.8f + 0.2f * k);
                if (k >= 1f) leg = 1;
                break;
            case 1:
                if (Slide(FactoryLayout.Turn(position), dt)) leg = 2;
                break;
            default:
                if (Slide(FactoryLayout.End, dt)) Arrive();
                break;
        }
    }

    /// <summary>Moves towards <paramref name="to"/>; true once there.</summary>
    private bool Slide(Vector2 to, float dt)
    {
        var d = to - GameObject.LocalPosition;
        float step = FactoryLayout.SlideSpeed * dt;
        if (d.Length() <= step) { GameObject.LocalPosition = to; return true; }
        GameObject.LocalPosition += Vector2.Normalize(d) * step;
        return false;
    }

    private void Arrive()
    {
        GameObject.Destroy(GameObject);
        if (!FactoryScenesController.TutorialRunning || VariableSystem.mission != 1 || tutorialEnded) return;
        tutorialEnded = true;
        FactoryScenesController.isHelp = false;
        MissionStart.LoadScene(SceneNames.Farm);
    }
}
