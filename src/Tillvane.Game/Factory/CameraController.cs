using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Factory;

/// <summary>
/// The factory camera: the player drags it within ±1.7 × ±1.1 world units, and it glides at up to 4
/// units a second to the position being served. It holds still under a panel and in the pause.
/// </summary>
public sealed class CameraController : Behaviour
{
    /// <summary>The position to glide to: 1 to 6, or 0 for the whole floor.</summary>
    public static int IDPosition;
    /// <summary>True while the player drags; false while the camera glides to <see cref="IDPosition"/>.</summary>
    public static bool isDrag = true;

    public Vector2 step;
    public Vector3 targetPosition;
    public GameObject? btn_Result;

    public static CameraController? Current => GameObject.Find(FactoryLayout.CameraName)?.GetComponent<CameraController>();

    protected override void Start()
    {
        Camera.Position = VariableSystem.mission == 1 ? FactoryLayout.MissionOneStart : Vector2.Zero;
        IDPosition = 0;
        isDrag = true;
    }

    protected override void Update()
    {
        if (CommonObjectScript.isViewPoppup || FactoryScenesController.TutorialRunning || isDrag) return;
        var target = FactoryLayout.CameraTarget(IDPosition);
        targetPosition = new Vector3(target, -10f);
        var d = target - Camera.Position;
        float max = FactoryLayout.GlideSpeed * Time.DeltaTime;
        Camera.Position = d.Length() <= max ? target : Camera.Position + Vector2.Normalize(d) * max;
    }

    /// <summary>The finger moved by <paramref name="uiDelta"/>; once past the click slop the camera follows it.</summary>
    public void DragBy(Vector2 uiDelta, bool pastSlop)
    {
        if (CommonObjectScript.isViewPoppup || FactoryScenesController.TutorialRunning || Time.TimeScale == 0f) return;
        if (pastSlop) isDrag = true;
        if (!isDrag || !pastSlop) return;
        step = uiDelta / Screen.WorldUnit;
        Camera.Position = Clamp(Camera.Position - step);
    }

    public static Vector2 Clamp(Vector2 p) => Vector2.Clamp(p, -FactoryLayout.DragLimit, FactoryLayout.DragLimit);

    protected override void OnDestroy() => Camera.Position = Vector2.Zero;
}
