using Tillvane.Engine;

namespace Tillvane.Game.Sounds;

/// <summary>Every clip the game plays, as a recipe the engine builds the first time the clip is needed.</summary>
public static class SoundCatalogue
{
    internal static readonly IReadOnlyList<(string Name, Func<AudioClip> Build)> Recipes =
    [
        (ClipNames.Click1, EffectSounds.Click1),
        (ClipNames.Click2, EffectSounds.Click2),
        (ClipNames.Coin, EffectSounds.Coin),
        (ClipNames.Diamond, EffectSounds.Diamond),
        (ClipNames.Pop, EffectSounds.Pop),
        (ClipNames.Whoosh, EffectSounds.Whoosh),
        (ClipNames.Success, JingleSounds.Success),
        (ClipNames.Fail, JingleSounds.Fail),
        (ClipNames.NhacMenu, MusicSounds.NhacMenu),
        (ClipNames.NhacGame, MusicSounds.NhacGame),
    ];

    public static void RegisterAll()
    {
        foreach (var (name, build) in Recipes) Audio.RegisterClip(name, build);
    }
}
