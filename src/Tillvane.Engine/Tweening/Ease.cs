namespace Tillvane.Engine;

/// <summary>Easing curves for tweens; see <see cref="Easing.Evaluate"/>.</summary>
public enum Ease
{
    Linear,
    InBack, OutBack, InOutBack,
    InQuart, OutQuart, InOutQuart,
    InExpo, OutExpo, InOutExpo,
    InSine, OutSine, InOutSine,
    InCirc, OutCirc, InOutCirc,
    InCubic, OutCubic, InOutCubic,
    InQuad, OutQuad, InOutQuad,
}
