using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.Services;
using Tillvane.Game.Sounds;

namespace Tillvane.Game.Map;

/// <summary>The "new achievement" banner: slides down, stays a moment, slides back up and goes.</summary>
public sealed class PopupAchievement : Behaviour
{
    public const string TemplatePath = "Popup/Achievement";
    public const float SlideSeconds = 0.5f;
    public const float StaySeconds = 2.5f;

    public Label title = null!;
    public Label detail = null!;

    public void ShowPopup(string s_title, string s_detail)
    {
        AudioControl.DPlaySound(ClipNames.DanhHieuMoi);
        title.Text = s_title;
        detail.Text = s_detail;
        var go = GameObject;
        float x = go.LocalPosition.X;
        // Unscaled: a paused mission (a dialog, the result) still sees the banner come and go.
        Tween.Move(go, new Vector2(x, AchievementInGameControl.ShownY), SlideSeconds, Ease.OutCubic).SetUnscaled().SetOwner(go).OnComplete(() =>
            Tween.Move(go, new Vector2(x, AchievementInGameControl.HiddenY), SlideSeconds, Ease.InCubic).SetDelay(StaySeconds).SetUnscaled().SetOwner(go)
                .OnComplete(() => GameObject.Destroy(go)));
    }
}
