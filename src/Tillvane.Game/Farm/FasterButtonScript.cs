using Tillvane.Engine;

namespace Tillvane.Game.Farm;

/// <summary>The speed-up button: forwards its press to the farm's speed-up, or to the staff house's where it is wired there.</summary>
public sealed class FasterButtonScript : Behaviour
{
    /// <summary>The farm scene object carrying <see cref="PlantControlScript"/>, or none.</summary>
    public GameObject? plant;
    /// <summary>The staff house's speed-up, for a button in the town.</summary>
    public Action? staffHouse;

    public void Clickme()
    {
        if (plant?.GetComponent<PlantControlScript>() is { } farm) farm.Faster_Click();
        else staffHouse?.Invoke();
    }
}
