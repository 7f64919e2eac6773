using Raylib_cs;
using Tillvane.Engine;

namespace Tillvane.Desktop.Audio;

/// <summary>
/// Plays the engine's clips through Raylib. Without a working output device every call is a
/// no-op and no other Raylib sound function is ever called.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    // How many copies of one clip may sound at once (coins collected in quick succession).
    private const int MaxOverlap = 4;

    private readonly Dictionary<string, ClipSounds> clips = new(StringComparer.Ordinal);
    private readonly List<Voice> voices = new();
    private bool open;

    private RaylibAudioDevice(bool ready)
    {
        open = ready;
    }

    public bool IsReady => open;

    /// <summary>Opens the default output; the device stays silent if there is none.</summary>
    public static RaylibAudioDevice TryCreate()
    {
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        if (!ready) Log.Warning("no audio device: the game runs silent");
        return new RaylibAudioDevice(ready);
    }

    public unsafe void Load(AudioClip clip)
    {
        // The same name always means the same sound within a run, so a second load is skipped.
        if (!open || clip.Samples.Length == 0 || clips.ContainsKey(clip.Name)) return;
        Sound sound;
        fixed (short* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // Raylib copies the samples into its own buffer, so the array need only stay pinned for this call.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound))
        {
            Log.Once("sound-load:" + clip.Name, LogLevel.Warning, $"could not load sound '{clip.Name}'");
            return;
        }
        clips[clip.Name] = new ClipSounds(sound);
    }

    public void PlayOnce(string clipName, float volume)
    {
        if (!open || !clips.TryGetValue(clipName, out var c)) return;
        var s = c.FreeCopy();
        Raylib.SetSoundVolume(s, volume);
        Raylib.PlaySound(s);
    }

    public int CreateVoice(string clipName)
    {
        Sound? sound = null;
        // Each voice gets its own alias so its volume and playing state are its own.
        if (open && clips.TryGetValue(clipName, out var c)) sound = Raylib.LoadSoundAlias(c.Master);
        voices.Add(new Voice(sound));
        return voices.Count - 1;
    }

    public void PlayVoice(int voice, float volume, bool loop)
    {
        if (!TryVoice(voice, out var v, out var s)) return;
        v.Loop = loop;
        v.Wanted = true;
        Raylib.SetSoundVolume(s, volume);
        Raylib.PlaySound(s);
    }

    public void StopVoice(int voice)
    {
        if (!TryVoice(voice, out var v, out var s)) return;
        v.Wanted = false;
        Raylib.StopSound(s);
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        if (TryVoice(voice, out _, out var s)) Raylib.SetSoundVolume(s, volume);
    }

    public bool IsVoicePlaying(int voice)
    {
        if (!TryVoice(voice, out var v, out var s)) return false;
        // A loop between its end and the restart in Update still counts as playing.
        return v.Wanted && (v.Loop || Raylib.IsSoundPlaying(s));
    }

    public void Update()
    {
        if (!open) return;
        foreach (var v in voices)
        {
            if (!v.Wanted || v.Sound is not { } s) continue;
            if (Raylib.IsSoundPlaying(s)) continue;
            if (v.Loop) Raylib.PlaySound(s);
            else v.Wanted = false;
        }
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        foreach (var v in voices)
            if (v.Sound is { } s) { Raylib.StopSound(s); Raylib.UnloadSoundAlias(s); }
        voices.Clear();
        foreach (var c in clips.Values) c.Unload();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private bool TryVoice(int voice, out Voice v, out Sound sound)
    {
        v = null!;
        sound = default;
        if (!open || voice < 0 || voice >= voices.Count) return false;
        v = voices[voice];
        if (v.Sound is not { } s) return false;
        sound = s;
        return true;
    }

    private sealed class Voice(Sound? sound)
    {
        public Sound? Sound { get; } = sound;
        public bool Loop { get; set; }
        public bool Wanted { get; set; }
    }

    /// <summary>One loaded clip and the aliases that let it overlap itself.</summary>
    private sealed class ClipSounds(Sound master)
    {
        private readonly List<Sound> aliases = new();
        private int next;

        public Sound Master { get; } = master;

        /// <summary>A copy that is not playing, a new alias while there is room, else the next one in turn.</summary>
        public Sound FreeCopy()
        {
            if (!Raylib.IsSoundPlaying(Master)) return Master;
            foreach (var a in aliases)
                if (!Raylib.IsSoundPlaying(a)) return a;
            if (aliases.Count < MaxOverlap - 1)
            {
                var a = Raylib.LoadSoundAlias(Master);
                aliases.Add(a);
                return a;
            }
            var reuse = aliases[next];
            next = (next + 1) % aliases.Count;
            return reuse;
        }

        public void Unload()
        {
            foreach (var a in aliases) { Raylib.StopSound(a); Raylib.UnloadSoundAlias(a); }
            Raylib.StopSound(Master);
            Raylib.UnloadSound(Master);
        }
    }
}
