namespace Tillvane.Engine;

/// <summary>Mono 16-bit PCM samples of a named sound.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate)
    {
        Name = name; Samples = samples; SampleRate = sampleRate;
    }
    public string Name { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }
    public float Seconds => SampleRate == 0 ? 0 : (float)Samples.Length / SampleRate;
}

/// <summary>The sound output the host brings. With none (or one that is not ready) the game is silent.</summary>
public interface IAudioDevice
{
    bool IsReady { get; }
    /// <summary>Prepares a clip for playing; called once per clip before it is first played.</summary>
    void Load(AudioClip clip);
    void PlayOnce(string clipName, float volume);
    /// <summary>Creates a voice that can loop; returns its handle.</summary>
    int CreateVoice(string clipName);
    void PlayVoice(int voice, float volume, bool loop);
    void StopVoice(int voice);
    void SetVoiceVolume(int voice, float volume);
    bool IsVoicePlaying(int voice);
    /// <summary>Called once per frame (restarts loops that ended).</summary>
    void Update();
}

/// <summary>A looping or one-shot source of one named clip.</summary>
public sealed class AudioSource
{
    internal int voice = -1;
    private float volume = 1f;

    internal AudioSource(string clip) { ClipName = clip; }

    public string ClipName { get; }
    public bool Loop { get; set; }
    public bool IsPlaying { get; private set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice >= 0 && Audio.DeviceReady) Audio.device!.SetVoiceVolume(voice, volume);
        }
    }

    public void Play()
    {
        IsPlaying = true;
        Audio.Record(ClipName);
        if (!Audio.EnsureLoaded(ClipName)) return;
        if (voice < 0) voice = Audio.device!.CreateVoice(ClipName);
        Audio.device!.PlayVoice(voice, volume, Loop);
    }

    public void Stop()
    {
        IsPlaying = false;
        if (voice >= 0 && Audio.DeviceReady) Audio.device!.StopVoice(voice);
    }

    /// <summary>A one-shot source reports stopped once its clip has played through.</summary>
    internal void Refresh()
    {
        if (IsPlaying && !Loop && voice >= 0 && Audio.DeviceReady && !Audio.device!.IsVoicePlaying(voice)) IsPlaying = false;
    }
}

/// <summary>Named clips, played once or through sources. A missing name logs once and plays nothing.</summary>
public static class Audio
{
    internal static IAudioDevice? device;
    private static readonly Dictionary<string, Func<AudioClip>> recipes = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, AudioClip> made = new(StringComparer.Ordinal);
    private static readonly HashSet<string> loaded = new(StringComparer.Ordinal);
    private static readonly List<AudioSource> sources = new();
    private static readonly List<string> history = new();

    internal static bool DeviceReady => device is { IsReady: true };

    /// <summary>Clip names asked for in this run, in order (tests read them).</summary>
    public static IReadOnlyList<string> History => history;

    public static void RegisterClip(string name, Func<AudioClip> recipe) => recipes[name] = recipe;

    public static bool HasClip(string name) => recipes.ContainsKey(name);

    public static IEnumerable<string> ClipNames => recipes.Keys;

    /// <summary>Builds the clip from its recipe (once).</summary>
    public static AudioClip? Clip(string name)
    {
        if (made.TryGetValue(name, out var c)) return c;
        if (!recipes.TryGetValue(name, out var r))
        {
            Log.Once("clip:" + name, LogLevel.Warning, $"sound clip '{name}' not found");
            return null;
        }
        c = r();
        made[name] = c;
        return c;
    }

    public static void PlayOnce(string name, float volume = 1f)
    {
        Record(name);
        if (!EnsureLoaded(name)) return;
        device!.PlayOnce(name, Math.Clamp(volume, 0f, 1f));
    }

    public static AudioSource CreateSource(string clipName, bool loop = false)
    {
        var s = new AudioSource(clipName) { Loop = loop };
        sources.Add(s);
        if (!HasClip(clipName)) Log.Once("clip:" + clipName, LogLevel.Warning, $"sound clip '{clipName}' not found");
        return s;
    }

    /// <summary>Synthesises and hands every registered clip to the device (at start-up, so the first play does not stall).</summary>
    public static void PreloadAll()
    {
        if (!DeviceReady) return;
        foreach (var name in recipes.Keys.ToList()) EnsureLoaded(name);
    }

    internal static bool EnsureLoaded(string name)
    {
        if (!recipes.ContainsKey(name))
        {
            Log.Once("clip:" + name, LogLevel.Warning, $"sound clip '{name}' not found");
            return false;
        }
        if (!DeviceReady) return false;
        if (loaded.Add(name))
        {
            var c = Clip(name);
            if (c == null) return false;
            device!.Load(c);
        }
        return true;
    }

    internal static void Record(string name)
    {
        history.Add(name);
        if (history.Count > 500) history.RemoveRange(0, 100);
    }

    internal static void Tick()
    {
        if (!DeviceReady) return;
        device!.Update();
        foreach (var s in sources) s.Refresh();
    }

    internal static void Reset(IAudioDevice? d)
    {
        device = d;
        recipes.Clear(); made.Clear(); loaded.Clear(); sources.Clear(); history.Clear();
    }
}
