using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.Farm;

/// <summary>
/// A small icon that flies from a harvested cell to the display: it grows while it waits, then moves
/// in equal steps to its target, shrinking a little, pulses the button it reached and goes.
/// </summary>
public sealed class HarvestPlantScript : Behaviour
{
    public const string CoinTexture = Art.FarmPictures.Gold;
    public const int StartSize = 24;
    public const int GrowPerFrame = 3;

    /// <summary>
    /// Target in the holder's units; the holder sits at the farm's origin, so an interface point plus the
    /// farm camera's position (added at start) is where that point shows.
    /// </summary>
    public Vector2 p1 = new(-570, -300);
    public string link = "";
    public int maxSize = 100;
    public int maxStep = 50;
    public int curStep;
    public float speedWait;
    public Vector2 tocdo;
    public Sprite thisTexture = null!;
    public CommonObjectScript? common;

    private bool flying;

    /// <summary>Sets the texture; unless <paramref name="maxSize"/> is -1 also the target and the size cap.</summary>
    public void setValue(string link, Vector2 target, int maxSize)
    {
        this.link = link;
        if (thisTexture != null) thisTexture.PicturePath = link;
        if (maxSize == -1) return;
        p1 = target;
        this.maxSize = maxSize;
    }

    protected override void Awake()
    {
        thisTexture = GameObject.GetComponent<Sprite>() ?? GameObject.AddComponent(new Sprite());
        if (link.Length > 0) thisTexture.PicturePath = link;
        GameObject.Size = new Vector2(StartSize);
    }

    protected override void Start()
    {
        common = CommonObjectScript.Current;
        speedWait = Rng.Range(50, 151) / 100f;
        if (SceneManager.ActiveSceneName == SceneNames.Farm && GameObject.Find("UI Root/Camera") is { } cam)
            p1 += cam.LocalPosition;
    }

    protected override void Update()
    {
        if (!flying)
        {
            if (GameObject.Size.X < maxSize)
                GameObject.Size = new Vector2(MathF.Min(maxSize, GameObject.Size.X + GrowPerFrame), MathF.Min(maxSize, GameObject.Size.Y + GrowPerFrame));
            speedWait -= Time.DeltaTime;
            if (speedWait > 0f) return;
            flying = true;
            curStep = 0;
            tocdo = (p1 - GameObject.LocalPosition) / maxStep;
        }
        curStep++;
        GameObject.LocalPosition += tocdo;
        if (curStep % 2 == 0 && GameObject.Size.X >= 36) GameObject.Size -= Vector2.One;
        if (curStep < maxStep) return;
        Arrive();
    }

    private void Arrive()
    {
        var c = common != null && !common.GameObject.IsDestroyed ? common : CommonObjectScript.Current;
        if (c != null)
        {
            if (link.EndsWith("vang", StringComparison.Ordinal)) c.Coin_Active();
            else if (link.EndsWith("sao", StringComparison.Ordinal)) c.Star_Active();
            else c.Storage_Active();
        }
        GameObject.Destroy(GameObject);
    }
}
