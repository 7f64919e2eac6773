using Tillvane.Engine;

namespace Tillvane.Game.MissionPlay;

/// <summary>The storage panel: the mission's materials and products, each in the place it first appeared.</summary>
public class StorageController : Behaviour
{
    /// <summary>Panel place of each material (-1: not shown yet).</summary>
    public static int[] memoryMaterial = Enumerable.Repeat(-1, 9).ToArray();
    /// <summary>Panel place of each product (-1: not shown yet).</summary>
    public static int[] memoryProduct = Enumerable.Repeat(-1, 16).ToArray();

    public static void checknewMaterial(int index) { }
    public static void checknewProduct(int index) { }
}
