using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Farm;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Factory;

/// <summary>
/// A product of the town supermarket: a tap buys one unit into the stock for <see cref="costProduct"/>.
/// The supermarket panel sets the product, the price, its frame and how it closes.
/// </summary>
public sealed class ContainerItemProductController : Behaviour
{
    public const string CoinEffectPath = "Town/PrefabsConmon/ContainerCoinEfect";
    public const string ProductEffectPath = "Town/PrefabsProduct/ProductEfectItem";

    public int IDProduct = ProductInfo.FirstId;
    public int costProduct;
    /// <summary>The supermarket's frame, where the bought product's picture flies from.</summary>
    public GameObject? panelFrame;
    /// <summary>Closes the supermarket (before the money exchange opens).</summary>
    public Action? closeSupermarket;

    /// <summary>Registers the two effects unless the town has its own.</summary>
    public static void RegisterTemplates()
    {
        if (!Resources.HasTemplate(CoinEffectPath))
            Resources.AddTemplate(CoinEffectPath, p =>
            {
                var fx = GameObject.Instantiate(FarmTemplates.AddValue, p);
                fx.Name = "coin";
                return fx;
            });
        if (!Resources.HasTemplate(ProductEffectPath))
            Resources.AddTemplate(ProductEffectPath, p =>
            {
                var go = new GameObject("product", p) { Size = new Vector2(ProductEfectController.StartSize) };
                go.AddComponent(new Sprite());
                go.AddComponent(new ProductEfectController());
                return go;
            });
    }

    protected override void Awake()
    {
        FarmTemplates.RegisterAll();
        RegisterTemplates();
    }

    protected override void OnEnable()
    {
        // Leftovers of an earlier purchase go when the item shows again.
        if (panelFrame != null) foreach (var c in panelFrame.Children.Where(c => c.Name == "product").ToList()) GameObject.Destroy(c);
        if (GameObject.Parent is { } parent) foreach (var c in parent.Children.Where(c => c.Name == "coin").ToList()) GameObject.Destroy(c);
    }

    protected override void OnClick(PointerEvent e) => Buy();

    /// <summary>Buys one unit, or offers the money exchange for what is missing.</summary>
    public void Buy()
    {
        FactorySignals.PlaySound(ClipNames.ChonSp);
        if (CommonObjectScript.dollar < costProduct)
        {
            closeSupermarket?.Invoke();
            FactoryPopups.CollapseAll();
            FactorySignals.ChangeDolar(costProduct - CommonObjectScript.dollar);
            return;
        }
        int slot = IDProduct - ProductInfo.FirstId;
        if (slot < 0 || slot >= CommonObjectScript.arrayProducts.Length) { Log.Warning($"the supermarket has no product {IDProduct}"); return; }

        var holder = GameObject.Parent ?? GameObject;
        var coin = GameObject.Instantiate(CoinEffectPath, holder);
        coin.Name = "coin";
        coin.LocalPosition = GameObject.LocalPosition;
        coin.GetComponent<FloatingValueScript>()?.setValue("-" + costProduct.ToString(CultureInfo.InvariantCulture), PicturePaths.Coin);

        var product = GameObject.Instantiate(ProductEffectPath, panelFrame ?? holder);
        product.Name = "product";
        product.LocalScale = Vector2.One;
        product.GetComponent<ProductEfectController>()?.Show(IDProduct);

        StorageController.checknewProduct(slot);
        CommonObjectScript.arrayProducts[slot] += 1;
        FactorySignals.AddDollar(-costProduct);
    }
}
