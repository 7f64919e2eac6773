using Tillvane.Engine;

namespace Tillvane.Game;

/// <summary>Registers the game's resources and scenes with the engine.</summary>
public static class TillvaneGame
{
    public static LaunchOptions Launch { get; private set; } = LaunchOptions.Default;

    public static void Install(Runtime runtime) => Install(runtime, LaunchOptions.Default);

    public static void Install(Runtime runtime, LaunchOptions options)
    {
        Launch = options;
        ResetRunState();
        Resources.AddEmbeddedTexts(typeof(TillvaneGame).Assembly, ".xml");
        Sounds.SoundCatalogue.RegisterAll();
        Art.ArtCatalogue.Install();
        Scenes.DialogTemplates.RegisterAll();
        Scenes.SceneCatalogue.RegisterAll();
    }

    /// <summary>Run-wide statics start fresh with every engine run (tests start many).</summary>
    private static void ResetRunState()
    {
        Services.AudioControl.ResetStatics();
        Common.LanguageTables.Reset();
        Profile.VariableSystem.Load();
        Profile.DataCache.ResetStatics();
        MissionPlay.DialogResult.ResetStatics();
        MissionPlay.PanelChangeDolarController.OpenDiamondShop = null;
        Town.TownScenesController.ResetRun();
        MissionPlay.MissionRun.Install();
        if (Launch.Language != null) Profile.VariableSystem.language = Launch.Language;

        // Start-up, menu, map and the desktop's stand-ins for device services.
        Map.MissionControl.ResetStatics();
        Map.DialogMission.ResetStatics();
        Services.MobilePlugin.ResetStatics();
        Services.CaramelNative.ResetStatics();

        // After the map's resets: the gifts and shops fill the seams the map leaves.
        Map.RewardDialogs.ResetRunState();
        if (Launch.LocalDate is { } date) Common.LocalClock.PretendDate(date);
    }

    /// <summary>Texts drawn that are not in the text resources (for the font's glyph set).</summary>
    public static IEnumerable<string> ExtraTexts =>
        Common.FixedTexts.All.Concat(MissionPlay.MissionPlayTexts.All).Concat(MissionPlay.CommonObjectScript.DisplayTexts).Concat(Farm.FarmTexts.All)
            .Concat(Services.SaveNotice.All)
            .Concat(Factory.FactoryTexts.All)
            .Concat(Store.StoreTexts.All)
            .Concat(Map.MapTexts.All).Concat(App.AppTexts.All)
            .Concat(Town.TownTexts.All)
            .Concat(Map.RewardTexts.All);

    /// <summary>
    /// The scene to boot: the asked-for one when it exists, else the start-up scene. With a mission (or a
    /// mission scene, which then plays mission 1) the mission is made ready and opens in its first
    /// scene, or in the asked-for mission scene.
    /// </summary>
    public static string FirstScene(LaunchOptions options)
    {
        bool missionScene = MissionPlay.MissionStart.IsMissionScene(options.Scene);
        if (options.Mission != null || missionScene)
        {
            int mission = options.Mission ?? 1;
            if (MissionPlay.MissionRun.Start(mission, load: false))
            {
                // A named scene (a mission scene or a developer scene) opens with the mission loaded.
                if (options.Scene is { } named && SceneManager.IsRegistered(named)) return named;
                return MissionPlay.MissionStart.FirstSceneOf(Missions.MissionData.targetCommon);
            }
            Log.Warning($"mission {mission} cannot start; starting normally");
        }
        if (options.Scene is { } s)
        {
            if (SceneManager.IsRegistered(s)) return s;
            Log.Warning($"no scene '{s}'; starting normally");
        }
        return SceneNames.LoadingScene;
    }
}
