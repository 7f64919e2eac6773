using System.Globalization;
using Tillvane.Engine;
using Tillvane.Game.Common;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Profile;

namespace Tillvane.Game.Services;

/// <summary>
/// The one persistent service: plays clips once or as named looping instances under the sound and
/// music switches, changes the lives and starts the refill clock, and saves the profile when it goes.
/// </summary>
public sealed class AudioControl : Behaviour
{
    public const string ObjectName = "AudioControl";

    public static bool soundEnable = true;
    public static bool musicEnable = true;
    public static string key_time_add_heart = PrefKeys.TimeAddHeart;
    public static int max_time_receive_heat = 600;
    public static long time_add_heart;
    public static string tag = "AudioControl";
    public static string tag_sound_playing = "SoundPlaying";
    public static string tag_music_playing = "MusicPlaying";

    /// <summary>The clip names this service knows (the game's whole sound catalogue).</summary>
    public List<string> Audios = new();
    public Dictionary<string, string> dictAudio = new(StringComparer.Ordinal);

    private static AudioControl? instance;

    /// <summary>Creates the service object in the current scene (a second copy removes itself).</summary>
    public static GameObject CreateServiceObject()
    {
        var go = new GameObject(ObjectName);
        var ac = go.AddComponent(new AudioControl());
        ac.Audios = Audio.ClipNames.ToList();
        return go;
    }

    protected override void Awake()
    {
        if (!SingleInstance.Claim(GameObject, tag)) return;
        instance = this;
        dictAudio = Audios.Distinct().ToDictionary(n => n, n => n, StringComparer.Ordinal);
        GameObject.DontDestroyOnLoad(GameObject);
        Map.RewardDialogs.AttachToService(GameObject);
        var stored = StoredValues.String(key_time_add_heart, "0");
        if (!long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out time_add_heart))
        {
            Log.Error($"stored value of '{key_time_add_heart}' is not a number ('{stored}'); the refill clock starts from 0");
            time_add_heart = 0;
        }
        KeepClockWithinReason();
    }

    /// <summary>
    /// The refill clock is at most one interval ahead of now, and never before 1970: a clock far in
    /// the past overflows the refill count, one far ahead would hold the lives back for as long.
    /// </summary>
    private static void KeepClockWithinReason()
    {
        long latest = DString.GetTimeNow() + max_time_receive_heat;
        long kept = Math.Clamp(time_add_heart, 0, latest);
        if (kept == time_add_heart) return;
        Log.Error($"stored value of '{key_time_add_heart}' is {time_add_heart}, outside 0–{latest}; using {kept}");
        time_add_heart = kept;
        // Stored too, so the next start does not find the same clock again.
        Prefs.SetString(key_time_add_heart, kept.ToString(CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        if (instance != this) return;
        SaveNotice.Check();
        if (SceneManager.IsLoading || (CommonObjectScript.isLeavedFarm && SceneManager.ActiveSceneName != SceneNames.Farm))
            GameObject.LocalPosition = System.Numerics.Vector2.Zero;
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        VariableSystem.SaveData();
        SaveHooks.RunOnServiceDestroyed();
        instance = null;
    }

    /// <summary>The live service (routines that must outlive a scene run on it).</summary>
    public static AudioControl? getInstance() =>
        instance != null && !instance.GameObject.IsDestroyed ? instance : GameObject.FindAnywhere(ObjectName)?.GetComponent<AudioControl>();

    private bool Knows(string name)
    {
        if (dictAudio.ContainsKey(name)) return true;
        Log.Once("audiocontrol:" + name, LogLevel.Warning, $"no clip named '{name}'");
        return false;
    }

    public void PlaySound(string audioName)
    {
        if (!soundEnable || !Knows(audioName)) return;
        Audio.PlayOnce(audioName);
    }

    public void PlaySoundInstance(string soundName, bool loop, bool hold, float volume) =>
        PlayInstance(SoundInstanceName(soundName), tag_sound_playing, soundName, loop, hold, volume, soundEnable);

    public void PlayMusicInstance(string audioName, bool loop, bool hold, float volume) =>
        PlayInstance(MusicInstanceName(audioName), tag_music_playing, audioName, loop, hold, volume, musicEnable);

    private void PlayInstance(string objectName, string instanceTag, string clip, bool loop, bool hold, float volume, bool switchOn)
    {
        // A name never plays twice: the old instance goes at once so the new one is the only one found.
        var old = GameObject.FindAnywhere(objectName);
        if (old != null) DestroyInstance(old);
        if (!Knows(clip)) return;
        var li = LoopInstance.Create(objectName, instanceTag, clip, volume, loop);
        if (hold) GameObject.DontDestroyOnLoad(li.GameObject);
        if (switchOn) li.Source.Play();
    }

    private static void DestroyInstance(GameObject go)
    {
        go.GetComponent<LoopInstance>()?.Source.Stop();
        go.Name += " (stopped)";
        GameObject.Destroy(go);
    }

    public static string SoundInstanceName(string clip) => "SoundLoopInstance(" + clip + ")";
    public static string MusicInstanceName(string clip) => "MusicLoopInstance(" + clip + ")";

    public static void DPlaySound(string audioName) => getInstance()?.PlaySound(audioName);
    public static void DPlaySoundInstance(string soundName, bool loop, bool hold, float volume) => getInstance()?.PlaySoundInstance(soundName, loop, hold, volume);
    public static void DPlayMusicInstance(string audioName, bool loop, bool hold, float volume) => getInstance()?.PlayMusicInstance(audioName, loop, hold, volume);

    public static void StopMusic(string audioName)
    {
        var go = GameObject.FindAnywhere(MusicInstanceName(audioName));
        if (go != null) DestroyInstance(go);
    }

    public static void StopSound(string audioName)
    {
        var go = GameObject.FindAnywhere(SoundInstanceName(audioName));
        if (go != null) DestroyInstance(go);
    }

    public static void StopAllSound() => SetAll(tag_sound_playing, PrefKeys.SoundEnable, false, v => soundEnable = v);
    public static void ResumeAllSound() => SetAll(tag_sound_playing, PrefKeys.SoundEnable, true, v => soundEnable = v);
    public static void StopAllMusic() => SetAll(tag_music_playing, PrefKeys.MusicEnable, false, v => musicEnable = v);
    public static void ResumeAllMusic() => SetAll(tag_music_playing, PrefKeys.MusicEnable, true, v => musicEnable = v);

    private static void SetAll(string instanceTag, string key, bool on, Action<bool> setSwitch)
    {
        foreach (var go in GameObject.FindGameObjectsWithTag(instanceTag))
        {
            var src = go.GetComponent<LoopInstance>()?.Source;
            if (src == null) continue;
            if (on) src.Play(); else src.Stop();
        }
        Prefs.SetInt(key, on ? 1 : 0);
        setSwitch(on);
    }

    /// <summary>Changes the lives; dropping from the full 5 starts the refill clock; never above 5.</summary>
    public static void AddHeart(int heart)
    {
        VariableSystem.heart += heart;
        if (heart < 0 && VariableSystem.heart == 4)
        {
            time_add_heart = DString.GetTimeNow() + max_time_receive_heat;
            Prefs.SetString(key_time_add_heart, time_add_heart.ToString(CultureInfo.InvariantCulture));
        }
        if (VariableSystem.heart > 5) VariableSystem.heart = 5;
        Prefs.SetInt(PrefKeys.Heart, VariableSystem.heart);
    }

    /// <summary>Starts the run-wide state of a new engine run (tests start many): the switches from the save.</summary>
    internal static void ResetStatics()
    {
        // The switches are as the player left them in the last run.
        soundEnable = StoredValues.Int(PrefKeys.SoundEnable, 1) != 0;
        musicEnable = StoredValues.Int(PrefKeys.MusicEnable, 1) != 0;
        time_add_heart = 0;
        instance = null;
        SaveNotice.Reset();
    }
}
