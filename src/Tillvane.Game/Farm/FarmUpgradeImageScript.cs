using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Farm;

/// <summary>
/// The farm's scenery (well, dog houses, house, pond decoration, barn, windmill, dog and ground
/// decoration) grows with the highest mission the player has reached; the arrow keys step through
/// every level for a look.
/// </summary>
public sealed class FarmUpgradeImageScript : Behaviour
{
    public const int MaxLevel = 16;
    public const string GroundName = "ForeGround";

    /// <summary>0 pond decoration, 1 dog house, 2 second dog house, 3 well, 4 barn, 5 house, 6 windmill, 7 windmill blades.</summary>
    public List<Sprite> mainTextures = new();
    public GameObject? dogObject;
    public int levelPassed;
    public int levelUpgrade = 1;
    public GameObject? groundFarm;

    /// <summary>The highest mission reached, as the mission map knows it; until the map exists, the progress cache's last open mission.</summary>
    public static Func<int> MaxMission = DefaultMaxMission;

    public static int DefaultMaxMission()
    {
        int best = VariableSystem.mission;
        if (DataCache.dataMissionCache is { } missions)
            foreach (var m in missions)
                if (m.Open == 1 && m.Mission > best) best = m.Mission;
        return best;
    }

    /// <summary>The scenery level for the highest mission reached.</summary>
    public static int LevelFor(int maxMission) => maxMission switch
    {
        <= 5 => 1,
        <= 8 => 2,
        <= 15 => 3,
        <= 21 => 5,
        <= 28 => 6,
        _ => 7,
    };

    /// <summary>Ground decoration code of a level: "10" … "40".</summary>
    public static string GroundCode(int v) => v switch
    {
        <= 1 => "10",
        <= 3 => "11",
        <= 5 => "12",
        6 => "20",
        <= 8 => "21",
        <= 10 => "22",
        11 => "30",
        <= 13 => "31",
        <= 15 => "32",
        _ => "40",
    };

    public static Vector2 DogPosition(int v) => v <= 3 ? new Vector2(-240, -450) : v <= 6 ? new Vector2(-200, -420) : new Vector2(-94, -455);

    protected override void Start()
    {
        levelPassed = MaxMission();
        levelUpgrade = LevelFor(levelPassed);
        getGround();
    }

    protected override void Update()
    {
        int next = levelUpgrade;
        if (Input.GetKeyDown(Key.Right)) next = Math.Min(levelUpgrade + 1, MaxLevel);
        else if (Input.GetKeyDown(Key.Left)) next = Math.Max(levelUpgrade - 1, 1);
        else return;
        levelUpgrade = next;
        Log.Info("Level upgrade :" + levelUpgrade);
        getGround();
    }

    /// <summary>Draws the scenery of <see cref="levelUpgrade"/>.</summary>
    public void getGround()
    {
        int v = Math.Clamp(levelUpgrade, 1, MaxLevel);
        var pond = mainTextures[0];
        var dogHouse = mainTextures[1];
        var dogHouse2 = mainTextures[2];
        var well = mainTextures[3];
        var barn = mainTextures[4];
        var house = mainTextures[5];
        var mill = mainTextures[6];
        var blades = mainTextures[7];

        if (v == 1)
        {
            Set(well, "gieng/1");
            Set(dogHouse, "chuong cho/1");
            dogHouse2.GameObject.SetActive(false);
        }
        else if (v <= 11)
        {
            Set(well, "gieng/2+3");
            Set(dogHouse, "chuong cho/2+3");
            Set(dogHouse2, "chuong cho/2+3");
            dogHouse2.GameObject.SetActive(v > 6);
        }
        else
        {
            Set(well, "gieng/4");
            Set(dogHouse, "chuong cho/4");
            Set(dogHouse2, "chuong cho/4");
            dogHouse2.GameObject.SetActive(true);
        }

        string homeDigit = v <= 2 ? "1" : v <= 12 ? (v < 8 ? "2" : "3") : "4";
        Set(house, "nha/" + homeDigit);
        Set(pond, "ao ca/" + homeDigit);

        int tower;
        if (v <= 4)
        {
            tower = 1;
            Set(barn, "kho/1", 0.8f);
            Set(blades, "xay gio/x");
        }
        else if (v <= 14)
        {
            tower = v < 10 ? 2 : 3;
            Set(barn, "kho/" + tower, 1f);
            Set(blades, v < 10 ? "xay gio/x" : "xay gio/x2");
        }
        else
        {
            tower = 4;
            Set(barn, "kho/4", 1f);
            Set(blades, "xay gio/x2");
        }
        Set(mill, "xay gio/" + tower);
        var (hx, hy) = FarmPictures.WindmillHub(tower);
        blades.GameObject.LocalPosition = new Vector2(hx, hy);

        if (dogObject != null) dogObject.LocalPosition = DogPosition(v);
        PlaceGround(GroundCode(v));
    }

    private void PlaceGround(string code)
    {
        var old = groundFarm ?? GameObject.FindChild(GroundName);
        if (old != null) GameObject.Destroy(old);
        var ground = GameObject.Instantiate(FarmPictures.GroundObject(code), GameObject);
        ground.Name = GroundName;
        ground.LocalPosition = Vector2.Zero;
        ground.LocalScale = Vector2.One;
        ground.Order = FarmLayout.GroundDecorationOrder;
        groundFarm = ground;
        BakeIntoBackground(ground);
    }

    /// <summary>
    /// The decoration covers the whole farm, so it is drawn baked into the background picture: one
    /// full-size layer less to fill each frame. The decoration object stays as the record of the level.
    /// </summary>
    private void BakeIntoBackground(GameObject ground)
    {
        var background = GameObject.Parent?.FindChild("Background")?.GetComponent<Sprite>();
        var decoration = ground.GetComponent<Sprite>();
        if (background == null || decoration?.Picture == null) return;
        background.Picture = Resources.Composite(FarmPictures.Background, decoration.Picture.Path);
        decoration.Enabled = false;
    }

    private static void Set(Sprite sprite, string texture, float scale = -1f)
    {
        string path = FarmPictures.Scenery(texture);
        if (sprite.PicturePath != path)
        {
            sprite.PicturePath = path;
            sprite.GameObject.Size = new Vector2(sprite.Picture!.Width, sprite.Picture.Height);
        }
        if (scale > 0f) sprite.GameObject.LocalScale = new Vector2(scale);
    }
}
