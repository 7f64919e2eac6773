namespace Tillvane.Game.Common;

/// <summary>Something on screen that shows texts of the current language; relabelled when the language changes.</summary>
public interface ILocalized
{
    void ChangeLanguage();
}

/// <summary>Relabels everything in the running scenes after a language change.</summary>
public static class Relabel
{
    public static void All()
    {
        foreach (var l in Engine.GameObject.FindObjectsOfType<ILocalized>(includeInactive: true)) l.ChangeLanguage();
    }
}
