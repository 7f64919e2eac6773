using Tillvane.Engine;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Store;

/// <summary>One queue place of the store; an empty place wants product -1.</summary>
public class Customer
{
    /// <summary>Seconds a customer waits at the head of a queue.</summary>
    public const float Patience = 24f;

    /// <summary>The customer looks, by <see cref="typeCustomer"/>.</summary>
    public static readonly IReadOnlyList<string> Looks = ["oanh", "bubu", "monkey", "anna", "james", "haru", "panda", "adam", "tippi", "kevin"];

    public int indexRow;
    public int typeCustomer;
    public float timeWait;
    public int indexProduct = -1;
    public int star = 5;

    /// <summary>A customer of look <paramref name="type"/>; -1 draws a look this mission offers.</summary>
    public Customer(int type)
    {
        typeCustomer = type == -1 ? Rng.Range(0, 1250) % ShopCenterScript.getNumberCustomer() : type;
        timeWait = StoreBoosters.Owns(StoreBoosters.Radio) ? Patience * 1.2f : Patience;
    }

    /// <summary>An empty place.</summary>
    public static Customer Empty() => new(0);

    public bool IsEmpty => indexProduct == -1;

    public string LookName => Looks[Math.Clamp(typeCustomer, 0, Looks.Count - 1)];
}
