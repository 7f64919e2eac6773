using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Art;

namespace Tillvane.Game.Scenes;

/// <summary>
/// The one look of a question: a cream panel with a white title on top, the question, and OK (green)
/// on the left of Cancel (orange), the same size and lettering in every dialog and language.
/// </summary>
public static class ConfirmLook
{
    public static readonly Vector2 PanelSize = new(620, 400);
    public static readonly Vector2 ButtonSize = new(230, 78);
    public const float ButtonFont = 32f;
    public const float ButtonApart = 135f;
    public const float TitleFont = 44f;

    /// <summary>The title, white with a dark outline, <paramref name="above"/> the panel's centre.</summary>
    public static Label Title(GameObject panel, string name, float above, string text = "") =>
        Ui.Text(name, panel, text, new Vector2(0, above), TitleFont, Palette.White, outline: 4f);

    /// <summary>OK and Cancel at height <paramref name="y"/>; each calls its action straight (the dialogs play the click).</summary>
    public static (Engine.Button Ok, Engine.Button Cancel) Buttons(GameObject panel, float y, string okName, string cancelName,
        string okCaption, string cancelCaption, Action ok, Action cancel)
    {
        var okButton = Ui.Button(okName, panel, new Vector2(-ButtonApart, y), okCaption, ok, size: ButtonSize, fontSize: ButtonFont, tint: Palette.ButtonGreen);
        var cancelButton = Ui.Button(cancelName, panel, new Vector2(ButtonApart, y), cancelCaption, cancel, PicturePaths.ButtonOrange, ButtonSize, ButtonFont, Palette.White);
        okButton.OnClickAction = ok;
        cancelButton.OnClickAction = cancel;
        return (okButton, cancelButton);
    }
}
