using System.Globalization;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Farm;

// Flying icons, floating values and the diamond effect, all held by "PlantingOb".
public partial class PlantControlScript
{
    public const string CoinName = "coin";
    public const int CoinIcons = 5;
    public const int CoinIconSize = 75;
    public const int MaterialIconSize = 100;
    /// <summary>Where the icons fly when the display has no such button.</summary>
    public static readonly Vector2 MoneyCounterFallback = new(240, 340);
    public static readonly Vector2 StorageFallback = new(-570, -300);

    /// <summary><paramref name="number"/> icons named <paramref name="name"/> fly from the cell (-1: the last touched) to the storage or, for "coin", the money counter.</summary>
    public void CreateAnimationHarvest(string name, int number, int index)
    {
        int cell = index == -1 ? nindex : index;
        bool coin = name == CoinName;
        string texture = coin ? HarvestPlantScript.CoinTexture : FarmPictures.MaterialFolder + name;
        var target = coin ? DisplayPoint("FrameObject/Fr_dollar/icon_dollar", MoneyCounterFallback) : DisplayPoint("Btn_Storage", StorageFallback);
        int size = coin ? CoinIconSize : MaterialIconSize;
        for (int n = 0; n < number; n++)
        {
            var go = GameObject.Instantiate(FarmTemplates.HarvestPlant, PlantingOb);
            go.Name = name;
            go.LocalPosition = CellPosition(cell) + new Vector2(Rng.Range(-40, 40), Rng.Range(-20, 20));
            go.GetRequired<HarvestPlantScript>().setValue(texture, target, size);
        }
    }

    /// <summary>A value (or short text) floating up from the cell; "coin" also sends five coins to the money counter.</summary>
    public FloatingValueScript CreateAnimationAddValue(string name, string text, bool isShowImg, int index)
    {
        int cell = index == -1 ? nindex : index;
        var go = GameObject.Instantiate(FarmTemplates.AddValue, PlantingOb);
        go.Name = name;
        go.LocalPosition = CellPosition(cell) + new Vector2(0, 40);
        var value = go.GetRequired<FloatingValueScript>();
        string? icon = !isShowImg ? null : name == CoinName ? FarmPictures.Gold : FarmPictures.MaterialFolder + name;
        value.setValue(text, icon);
        if (name == CoinName) CreateAnimationHarvest(CoinName, CoinIcons, cell);
        return value;
    }

    /// <summary>The diamonds spent or won, shown at the last touched cell (the diamonds themselves change elsewhere).</summary>
    public void CreateAnimationDiamond(int value)
    {
        var go = GameObject.Instantiate(FarmTemplates.DiamondEffect, PlantingOb);
        go.LocalPosition = CellPosition(nindex) + new Vector2(0, 60);
        string text = (value > 0 ? "+" : "") + value.ToString(CultureInfo.InvariantCulture);
        go.GetRequired<FloatingValueScript>().setValue(text, PicturePaths.Diamond);
        AudioControl.DPlaySound(ClipNames.KimCuongRoiXuong);
    }

    /// <summary>Where a part of the mission display shows, in interface units.</summary>
    private Vector2 DisplayPoint(string path, Vector2 fallback)
    {
        var go = common != null && !common.GameObject.IsDestroyed ? common.GameObject.FindChild(path) : null;
        return go == null ? fallback : go.Position;
    }
}
