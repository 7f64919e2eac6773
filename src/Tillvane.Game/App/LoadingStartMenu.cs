using Tillvane.Engine;
using Tillvane.Game.Profile;
using Tillvane.Game.Services;

namespace Tillvane.Game.App;

/// <summary>
/// The start-up object of "LoadingScene": on its first frame the progress cache is read and the
/// sound switches set, then the menu loads behind the overlay. Nothing waits for an advert.
/// </summary>
public sealed class LoadingStartMenu : Behaviour
{
    /// <summary>Set at start-up; the map offers the daily gift once while it is set.</summary>
    public static bool showGift;

    public bool goMenu;

    protected override void Awake()
    {
        goMenu = false;
        CaramelNative.Initialize();
        showGift = true;
    }

    protected override void Update()
    {
        if (goMenu) return;
        DataCache.GetAchievementCacheData();
        DataCache.GetMissionDataCache();
        AudioControl.soundEnable = StoredValues.Int(PrefKeys.SoundEnable, 1) == 1;
        AudioControl.musicEnable = StoredValues.Int(PrefKeys.MusicEnable, 1) == 1;
        goMenu = true;
        LoadingScene.ShowLoadingScene(SceneNames.Menu, false);
    }
}
