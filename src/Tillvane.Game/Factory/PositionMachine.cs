using System.Numerics;

namespace Tillvane.Game.Factory;

/// <summary>Where a machine of one kind stands on one factory position (world units).</summary>
public class PositionMachine
{
    public float positionX, positionY;

    public PositionMachine(float x, float y) { positionX = x; positionY = y; }

    public Vector2 Position() => new(positionX, positionY);
}
