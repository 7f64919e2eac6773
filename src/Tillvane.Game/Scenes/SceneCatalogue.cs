/*
 * Ties scene names to the methods that build those scenes, so SceneManager can be asked for a
 * scene by name. RegisterAll hands each builder over as a method group and calls none of them
 * itself. A scene name and its builder must stay paired here, since the name is the key given to
 * SceneManager.
 */
using Tillvane.Game.App;
using Tillvane.Game.Farm;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Map;
using Tillvane.Engine;

namespace Tillvane.Game.Scenes;

public static class SceneCatalogue
{
    public static void RegisterAll()
    {
        SceneManager.Register(SceneNames.SoundBoard, SoundBoardSceneBuilder.Build);
        SceneManager.Register(SceneNames.Farm, MissionSceneBuilder.BuildFarm);
        SceneManager.Register(SceneNames.Factory, Factory.FactorySceneBuilder.BuildScene);
        SceneManager.Register(SceneNames.Store, MissionSceneBuilder.BuildStore);
        SceneManager.Register(SceneNames.Town, MissionSceneBuilder.BuildTown);
        // This scene, the store preview and the rewards scene take their key from SceneName on
        // their own class, not from SceneNames.
        SceneManager.Register(TargetsPreviewSceneBuilder.SceneName, TargetsPreviewSceneBuilder.Build);
        SceneManager.Register(Store.StorePreview.SceneName, Store.StorePreview.Build);
        // the town's survey scene
        SceneManager.Register(SceneNames.VilageResearch, MissionSceneBuilder.BuildVilage);

        // Start-up, menu and the mission map.
        SceneManager.Register(SceneNames.LoadingScene, StartupSceneBuilder.Build);
        SceneManager.Register(SceneNames.Menu, MenuSceneBuilder.Build);
        SceneManager.Register(SceneNames.Mission, MapSceneBuilder.Build);
        SceneManager.Register(RewardsSceneBuilder.SceneName, RewardsSceneBuilder.Build);
    }
}
