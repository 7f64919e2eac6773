/*
 * Show sets the picture, then Update runs two phases: growth measured in seconds, and a flight
 * counted in frames. When the last step is done it calls Storage_Active on the current mission
 * display, if there is one, and destroys the object.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.Factory;

/// <summary>A bought product's picture: it grows for a moment, then flies in 35 steps to the storage button.</summary>
public sealed class ProductEfectController : Behaviour
{
    public const float StartSize = 96f;
    public const float GrowSeconds = 0.2f;
    public const int Steps = 35;
    public static readonly Vector2 Target = new(-570, -300);

    private float grow;
    private int step;
    private Vector2 stepBy;

    public void Show(int productId)
    {
        var s = GameObject.GetComponent<Sprite>() ?? GameObject.AddComponent(new Sprite());
        s.PicturePath = ProductInfo.Picture(productId);
    }

    protected override void Update()
    {
        if (grow < GrowSeconds)
        {
            grow += Time.DeltaTime;
            if (GameObject.Size.X < 200) GameObject.Size += new Vector2(3);
            // Fixed once, from where the picture stands as growth ends: from (130, 50) each step
            // is (-20, -10).
            if (grow >= GrowSeconds) stepBy = (Target - GameObject.LocalPosition) / Steps;
            return;
        }
        step++;
        GameObject.LocalPosition += stepBy;
        // Shrinks by 2 a frame but not below 8 on either side.
        GameObject.Size = Vector2.Max(new Vector2(8), GameObject.Size - new Vector2(2));
        if (step < Steps) return;
        CommonObjectScript.Current?.Storage_Active();
        GameObject.Destroy(GameObject);
    }
}
