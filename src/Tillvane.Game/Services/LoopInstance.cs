using Tillvane.Engine;

namespace Tillvane.Game.Services;

/// <summary>One named looping sound or music instance; its source stops when the object goes.</summary>
public sealed class LoopInstance : Behaviour
{
    public AudioSource Source { get; private set; } = null!;

    public static LoopInstance Create(string objectName, string tag, string clip, float volume, bool loop)
    {
        var go = new GameObject(objectName) { Tag = tag };
        var li = go.AddComponent(new LoopInstance());
        li.Source = Audio.CreateSource(clip, loop);
        li.Source.Volume = volume;
        return li;
    }

    protected override void OnDestroy() => Source.Stop();
}
