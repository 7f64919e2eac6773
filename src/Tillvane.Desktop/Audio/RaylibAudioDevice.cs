namespace Tillvane.Desktop.Audio;

// Placeholder until the audio device lands.
public sealed class RaylibAudioDevice : Tillvane.Engine.IAudioDevice, IDisposable
{
    public static RaylibAudioDevice? TryCreate() => null;
    public bool IsReady => false;
    public void Load(Tillvane.Engine.AudioClip clip) { }
    public void PlayOnce(string clipName, float volume) { }
    public int CreateVoice(string clipName) => -1;
    public void PlayVoice(int voice, float volume, bool loop) { }
    public void StopVoice(int voice) { }
    public void SetVoiceVolume(int voice, float volume) { }
    public bool IsVoicePlaying(int voice) => false;
    public void Update() { }
    public void Dispose() { }
}
