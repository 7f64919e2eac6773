using System.Numerics;
using Tillvane.Engine;

namespace Tillvane.Game.MissionPlay;

/// <summary>Shows which of the four scene buttons is the scene on screen: it sits a little larger and brighter.</summary>
public sealed class HudSceneMarker : Behaviour
{
    private static readonly (string Button, string Scene)[] Pairs =
    [
        ("Btn_Farm", SceneNames.Farm), ("Btn_Factory", SceneNames.Factory),
        ("Btn_Shop", SceneNames.Store), ("Btn_City", SceneNames.Town),
    ];

    private string marked = "";
    // Each button's own colour, taken the first time it is marked (by position in Pairs).
    private readonly Rgba[] baseTint = new Rgba[Pairs.Length];
    private readonly bool[] tintTaken = new bool[Pairs.Length];

    protected override void LateUpdate()
    {
        var scene = SceneManager.ActiveSceneName;
        if (scene == marked) return;
        marked = scene;
        for (int i = 0; i < Pairs.Length; i++)
        {
            var (name, buttonScene) = Pairs[i];
            var b = GameObject.FindChild(name)?.GetComponent<Engine.Button>();
            if (b == null) continue;
            if (!tintTaken[i]) { tintTaken[i] = true; baseTint[i] = b.Normal; }
            var tint = baseTint[i];
            bool here = buttonScene == scene;
            b.Normal = here ? Rgba.Lerp(tint, Rgba.White, 0.35f) : tint;
            b.GameObject.LocalScale = new Vector2(here ? 1.1f : 1f);
        }
    }
}
