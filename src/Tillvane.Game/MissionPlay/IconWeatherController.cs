using System.Numerics;
using Tillvane.Engine;

namespace Tillvane.Game.MissionPlay;

/// <summary>Moves the weather icon across its frame over the day, as the sun crosses the sky.</summary>
public sealed class IconWeatherController : Behaviour
{
    public float timeOfday = 8f;
    public float MinScale = 1f;
    public float MaxScale = 1.5f;

    /// <summary>The three legs of the path, one per third of the day.</summary>
    public static readonly Vector2[] Path = [new(-75, -50), new(0, -50), new(50, 0), new(50, 75)];

    private static bool isBig;
    private CommonObjectScript? common;

    /// <summary>Whether the icon is drawn enlarged (sun, rain, snow) at the next day change.</summary>
    public static void setScale(bool big) => isBig = big;

    public static bool IsBig => isBig;

    protected override void Start()
    {
        GameObject.LocalPosition = Path[0];
        GameObject.LocalScale = Vector2.One;
    }

    // After the controller's clock has moved this frame.
    protected override void LateUpdate()
    {
        // Kept, not looked up by tag every frame; looked up again once it is gone.
        if (common == null || common.GameObject.IsDestroyed) common = CommonObjectScript.Current;
        if (common == null) return;
        float t = common.countTimeOneDay;
        if (t == 0f)
        {
            GameObject.LocalPosition = Path[0];
            GameObject.LocalScale = new Vector2(isBig ? MaxScale : MinScale);
            return;
        }
        Vector2 step = t < timeOfday ? new Vector2(75f / 8f, 0f)
            : t < 2 * timeOfday ? new Vector2(50f / 8f, 50f / 8f)
            : new Vector2(0f, 75f / 8f);
        GameObject.LocalPosition += step * Time.DeltaTime;
    }
}
