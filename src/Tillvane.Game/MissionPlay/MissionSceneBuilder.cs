using Tillvane.Game.App;
using Tillvane.Game.Farm;
using Tillvane.Game.Map;
using Tillvane.Game.Scenes;
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Services;

namespace Tillvane.Game.MissionPlay;

/// <summary>
/// Builds the four mission scenes: the scene's ground, the audio service with the targets panel and
/// the result dialogs under it, the mission display "CommonObject" and the scene's "UI Root".
/// </summary>
public static class MissionSceneBuilder
{
    public static void BuildFarm(Scene scene) { Build(scene, SceneNames.Farm); FarmSceneBuilder.Build(scene); }
    public static void BuildFactory(Scene scene) => Factory.FactorySceneBuilder.BuildScene(scene);
    public static void BuildStore(Scene scene) { Build(scene, SceneNames.Store); Store.StoreSceneBuilder.Build(scene); }
    public static void BuildTown(Scene scene) { Build(scene, SceneNames.Town); Town.TownSceneBuilder.Build(scene); }
    public static void BuildVilage(Scene scene) { Build(scene, SceneNames.VilageResearch); Town.VilageSceneBuilder.Build(scene); }

    public static void Build(Scene scene, string name)
    {
        if (name is not (SceneNames.Farm or SceneNames.Factory or SceneNames.Store or SceneNames.Town or SceneNames.VilageResearch)) BuildGround(name);
        BuildAudio();
        // The store sells in every mission scene; the first copy of a mission lives on. Its first sale counts
        // towards the achievements, which are read now rather than in that frame mid-play.
        Store.ShopCenterScript.CreateStateObject();
        Map.Achievements.Prepare();
        MissionHudBuilder.Build();
        // The popups and the storage open mid-play: the window prepares their pictures while the scene starts.
        Resources.Expect([MissionPictures.StoragePanel, MissionPictures.NewItemPanel, MissionPictures.Slot, MissionPictures.Ribbon, MissionPictures.NewBadge]);
        LoadingOverlayBuilder.Build(null);
        var uiRoot = new GameObject("UI Root");
        uiRoot.AddComponent(new GuideStandIn());
    }

    /// <summary>The audio service; the targets panel and the result dialogs hang under the surviving copy.</summary>
    private static GameObject BuildAudio()
    {
        var created = AudioControl.CreateServiceObject();
        // An older service from an earlier scene is found first; the new copy removes itself.
        var audio = GameObject.FindAnywhere(AudioControl.ObjectName) ?? created;
        if (audio.FindChild("DialogTask") == null) DialogTaskBuilder.Build(audio);
        if (audio.FindChild("DialogResult") == null) ResultDialogsBuilder.Build(audio);
        return audio;
    }

    // ---- plain grounds until the scenes have their own ----

    private static void BuildGround(string name)
    {
        var ground = new GameObject("Ground") { Layer = 0 };
        var w = Engine.Screen.Width;
        switch (name)
        {
            case SceneNames.Farm:
                Sky(ground, Palette.SkyLight, Palette.Sky);
                Clouds(ground);
                Ui.Picture("Hill", ground, PicturePaths.StartHill, new Vector2(0, -40));
                Ui.Rect("Field", ground, new Vector2(0, -250), new Vector2(w, 240), Palette.Grass);
                for (int i = 0; i < 5; i++)
                    Ui.Rect("Row" + i, ground, new Vector2(-300 + i * 150, -250), new Vector2(110, 170), i % 2 == 0 ? Palette.SoilLight : Palette.Soil);
                break;
            case SceneNames.Factory:
                Ui.Rect("Wall", ground, new Vector2(0, 120), new Vector2(w, 480), Palette.CreamDark);
                for (int i = 0; i < 9; i++)
                    Ui.Rect("Beam" + i, ground, new Vector2(-640 + 80 + i * 160, 120), new Vector2(18, 480), Palette.WoodLight);
                Ui.Rect("Floor", ground, new Vector2(0, -240), new Vector2(w, 240), Palette.Wood);
                for (int i = 0; i < 6; i++)
                    Ui.Rect("Board" + i, ground, new Vector2(0, -130 - i * 40), new Vector2(w, 4), Palette.WoodDark);
                break;
            case SceneNames.Store:
                Ui.Rect("Wall", ground, new Vector2(0, 120), new Vector2(w, 480), Palette.WheatLight);
                for (int i = 0; i < 16; i++)
                    Ui.Rect("Awning" + i, ground, new Vector2(-640 + 40 + i * 80, 250), new Vector2(80, 70), i % 2 == 0 ? Palette.BarnRed : Palette.CreamLight);
                Ui.Rect("Floor", ground, new Vector2(0, -240), new Vector2(w, 240), Palette.Cream);
                for (int x = 0; x < 16; x++)
                    for (int y = 0; y < 3; y++)
                        if ((x + y) % 2 == 0)
                            Ui.Rect($"Tile{x}_{y}", ground, new Vector2(-640 + 40 + x * 80, -160 - y * 80), new Vector2(80, 80), Palette.CreamDark);
                break;
            default:
                Sky(ground, Palette.SkyLight, Palette.SkyDark);
                Clouds(ground);
                Ui.Picture("Hill", ground, PicturePaths.StartHill, new Vector2(0, -60));
                Ui.Rect("Grass", ground, new Vector2(0, -260), new Vector2(w, 200), Palette.GrassLight);
                Ui.Rect("Road", ground, new Vector2(0, -230), new Vector2(w, 70), Palette.SoilLight);
                for (int i = 0; i < 8; i++)
                    Ui.Rect("Line" + i, ground, new Vector2(-560 + i * 160, -230), new Vector2(70, 6), Palette.CreamLight);
                break;
        }
        Ui.Text("Title", ground, name, new Vector2(0, 60), 110, Palette.White, outline: 7f);
    }

    private static void Sky(GameObject ground, Rgba top, Rgba bottom)
    {
        Ui.Rect("Sky", ground, Vector2.Zero, new Vector2(Engine.Screen.Width, Engine.Screen.Height), top);
        for (int i = 0; i < 5; i++)
            Ui.Rect("SkyBand" + i, ground, new Vector2(0, -20 - i * 50), new Vector2(Engine.Screen.Width, 50), bottom).GameObject.Alpha = 0.2f + i * 0.15f;
    }

    private static void Clouds(GameObject ground)
    {
        var at = new[] { new Vector2(-420, 190), new Vector2(380, 170), new Vector2(40, 225) };
        for (int i = 0; i < at.Length; i++)
        {
            var c = Ui.Picture("Cloud" + i, ground, PicturePaths.StartCloud, at[i]).GameObject;
            c.LocalScale = new Vector2(1f - i * 0.2f);
            Tween.Move(c, at[i] + new Vector2(i % 2 == 0 ? 50 : -50, 0), 8f + i * 2f, Ease.InOutSine).SetLoop(LoopKind.PingPong);
        }
    }
}
