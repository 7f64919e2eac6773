using Tillvane.Engine;

namespace Tillvane.Game.Farm;

/// <summary>Turns its object steadily about its centre (the windmill's blades).</summary>
public sealed class FarmSpin : Behaviour
{
    /// <summary>Degrees per second; negative turns clockwise.</summary>
    public float speed = -45f;

    protected override void Update() => GameObject.LocalRotation = (GameObject.LocalRotation + speed * Time.DeltaTime) % 360f;
}
