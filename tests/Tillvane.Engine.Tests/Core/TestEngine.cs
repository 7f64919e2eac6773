namespace Tillvane.Engine.Tests;

/// <summary>Starts a fresh headless engine on a scene built by the test.</summary>
internal static class TestEngine
{
    public const string Scene = "Main";

    /// <summary>A host booted into a scene "Main" that <paramref name="build"/> fills (scene "Other" is left empty).</summary>
    public static HeadlessHost Start(Action<Scene>? build = null, string? dataDir = null, int seed = 1, bool throwOnScriptError = true)
    {
        Journal.Clear();
        return new HeadlessHost(_ =>
        {
            SceneManager.Register(Scene, s => build?.Invoke(s));
            SceneManager.Register("Other", _ => { });
        }, Scene, dataDir, seed, throwOnScriptError: throwOnScriptError);
    }

    /// <summary>A host with scenes of the test's own, not booted.</summary>
    public static HeadlessHost Unbooted(Action install, string? dataDir = null)
    {
        Journal.Clear();
        return new HeadlessHost(_ => install(), null, dataDir);
    }
}

/// <summary>A fresh folder under the temp directory, removed afterwards. It is not created up front.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tillvane-tests", Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
