using Tillvane.Engine;
using Tillvane.Game.Common;

namespace Tillvane.Game.Tests.Common;

/// <summary>A fresh engine with the game's text resources and no tables read yet.</summary>
public abstract class LanguageTablesTestBase : IDisposable
{
    private readonly Runtime runtime;

    protected LanguageTablesTestBase()
    {
        runtime = new Runtime(new RuntimeOptions { LogToConsole = false });
        Resources.AddEmbeddedTexts(typeof(TillvaneGame).Assembly, ".xml");
        LanguageTables.Reset();
    }

    public void Dispose()
    {
        LanguageTables.Reset();
        runtime.Shutdown();
        GC.SuppressFinalize(this);
    }
}
