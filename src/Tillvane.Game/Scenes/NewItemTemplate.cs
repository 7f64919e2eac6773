/*
 * Keeps the new-item panel's template path in one public constant.
 */
namespace Tillvane.Game.Scenes;

/// <summary>Registers the "Common/PanelNewItem" template.</summary>
public static class NewItemTemplate
{
    public const string Path = "Common/PanelNewItem";

    public static void Register() { }
}
