using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Services;

namespace Tillvane.Game.Farm;

/// <summary>
/// The farm camera ("UI Root"/"Camera"): the player drags it with one finger within its limits, and
/// the farm sends it gliding to a plot group or back to the centre. The farm ground shows from where
/// it stands; the mission display and the audio service are carried along.
/// </summary>
public sealed class CameracontrollerScript : Behaviour
{
    public const float Limit = 150f;
    /// <summary>How far the camera may stand off the centre: the limit, or less where the ground would stop short of the screen's edge.</summary>
    public static readonly Vector2 Reach = new(
        MathF.Min(Limit, (FarmLayout.GroundWidth - Screen.Width) / 2f),
        MathF.Min(Limit, (FarmLayout.GroundHeight - Screen.Height) / 2f));
    public const float DragFactor = 1.3f;
    public const float DeadZone = 2f;
    /// <summary>Converts the camera's interface units into the display's carry offset.</summary>
    public const float CarryFactor = 0.415f / 150f;

    public Vector2 start, stop, step;
    public Vector2 pstart, pstop, pstep;
    public int curStep, maxStep;
    public Vector2 startPosition, stopPosition;
    public Vector2 neoPosition = new(-1, -1);
    public GameObject? common;
    public CommonObjectScript? common1;
    public GameObject? audiocontroll;
    /// <summary>The plots panel (set by the scene), its clipping panel and its farm controller.</summary>
    public GameObject? panelPlant;
    public Panel? panelpla;
    public PlantControlScript? plant;
    /// <summary>The farm ground that shows the camera's view (set by the scene).</summary>
    public GameObject? view;

    /// <summary>Interface positions are signed, so a flag marks a drag in progress rather than the (-1, -1) marker.</summary>
    private bool dragging;
    private DialogTask? task;

    /// <summary>The farm camera of the loaded scene, if any.</summary>
    public static CameracontrollerScript? Current => GameObject.Find("UI Root/Camera")?.GetComponent<CameracontrollerScript>();

    protected override void Start()
    {
        startPosition = stopPosition = Input.PointerPosition;
        curStep = maxStep = 0;
        common = GameObject.FindWithTag(CommonObjectScript.ObjectTag);
        common1 = common?.GetComponent<CommonObjectScript>();
        audiocontroll = GameObject.Find(AudioControl.ObjectName);
        if (panelPlant != null)
        {
            panelpla = panelPlant.GetComponent<Panel>();
            plant = panelPlant.GetComponent<PlantControlScript>();
        }
    }

    /// <summary>Glides the camera to <paramref name="stop"/> in <paramref name="maxStep"/> frames; the plots panel glides back to its origin meanwhile.</summary>
    public void Move(Vector2 stop, int maxStep)
    {
        curStep = 0;
        this.maxStep = Math.Max(1, maxStep);
        start = GameObject.LocalPosition;
        this.stop = stop = Vector2.Clamp(stop, -Reach, Reach);
        step = (stop - start) / this.maxStep;
        pstart = panelPlant?.LocalPosition ?? Vector2.Zero;
        pstop = Vector2.Zero;
        pstep = (pstop - pstart) / this.maxStep;
    }

    public bool IsGliding => curStep < maxStep;

    /// <summary>Where the player's own drag left the camera; the farm's glides to a plot group come back here.</summary>
    public Vector2 PlayerPosition { get; private set; }

    /// <summary>Glides back to where the player left the camera (a tap on the ground, the scenery).</summary>
    public void Return(int maxStep) => Move(PlayerPosition, maxStep);

    /// <summary>Glides to the centre, which becomes the player's place (the pause).</summary>
    public void Recentre(int maxStep)
    {
        PlayerPosition = Vector2.Zero;
        Move(Vector2.Zero, maxStep);
    }

    protected override void Update()
    {
        if (SceneManager.IsLoading)
        {
            GameObject.LocalPosition = Vector2.Zero;
            return;
        }
        // A drag belongs to one press, whatever the camera did meanwhile.
        if (!Input.PointerHeld || Input.PointerDown)
        {
            dragging = false;
            startPosition = neoPosition;
        }
        if (CommonObjectScript.isGuide || CommonObjectScript.isEndGame) return;
        if (curStep < maxStep)
        {
            curStep++;
            GameObject.LocalPosition += step;
            if (panelPlant != null) panelPlant.LocalPosition += pstep;
            if (panelpla != null) panelpla.ClipOffset -= pstep;
            return;
        }
        if (!CanDrag())
        {
            dragging = false;
            return;
        }
        if (Input.PointerHeld)
        {
            var pointer = Input.PointerPosition;
            if (!dragging)
            {
                dragging = true;
                startPosition = stopPosition = pointer;
                return;
            }
            var d = startPosition - pointer;
            startPosition = pointer;
            if (MathF.Abs(d.X) < DeadZone && MathF.Abs(d.Y) < DeadZone) return;
            var p = GameObject.LocalPosition + d * DragFactor;
            GameObject.LocalPosition = Vector2.Clamp(p, -Reach, Reach);
            PlayerPosition = GameObject.LocalPosition;
        }
    }

    private bool CanDrag()
    {
        if (PlantControlScript.breedSelected >= 0) return false;
        if (common1 != null && (common1.isOpenStorage || common1.isOpennew)) return false;
        if (CommonObjectScript.isViewPoppup || Time.TimeScale == 0f) return false;
        if (task == null || task.GameObject.IsDestroyed) task = DialogTask.Find();
        return task == null || !task.isShow;
    }

    protected override void LateUpdate()
    {
        var pos = GameObject.LocalPosition;
        if (view != null) view.LocalPosition = -pos;
        var carry = pos * CarryFactor;
        if (common != null && !common.IsDestroyed) common.LocalPosition = carry;
        if (audiocontroll != null && !audiocontroll.IsDestroyed) audiocontroll.LocalPosition = carry;
    }
}
