/*
 * Fills the engine's template table: the confirm dialog is added here as a path with its builder,
 * the reward dialogs through their own class.
 */
using Tillvane.Game.Farm;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Map;
using Tillvane.Engine;
using Tillvane.Game.App;

namespace Tillvane.Game.Scenes;

/// <summary>The dialogs scripts create from templates.</summary>
public static class DialogTemplates
{
    public static void RegisterAll()
    {
        Resources.AddTemplate(DialogConfirm.TemplatePath, DialogConfirmBuilder.Build);
        NewItemTemplate.Register();
        RewardDialogs.RegisterTemplates();
    }
}
