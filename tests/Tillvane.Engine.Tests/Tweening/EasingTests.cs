/*
 * Checks `Easing.Evaluate` from several sides: the end points and clamping for every `Ease` value,
 * the relations between the in, out and in-out forms of a family, exact values at chosen points,
 * and the overall shape of the curves. The tests share no state beyond the list of enum values, so
 * they can run in any order. Most comparisons allow a small tolerance, but the end points must
 * match exactly.
 */
using Tillvane.Engine;

namespace Tillvane.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Read from the enum itself, so a value added to `Ease` is held to the end point and clamping
    /// rules without an edit here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_ends_at_1_and_clamps(Ease e)
    {
        Assert.Equal(0f, Easing.Evaluate(e, 0f));
        Assert.Equal(1f, Easing.Evaluate(e, 1f));
        Assert.Equal(0f, Easing.Evaluate(e, -3f));
        Assert.Equal(1f, Easing.Evaluate(e, 7f));
        // NaN fails every ordered comparison, so a clamp written with plain `<` and `>` tests
        // would let it through; the result must be 0.
        Assert.Equal(0f, Easing.Evaluate(e, float.NaN));
    }

    // The back in-out curve uses its own, larger overshoot constant, so it is not the halves squeezed.
    [Theory]
    [InlineData(Ease.InBack, Ease.OutBack, Ease.InOutBack, false)]
    [InlineData(Ease.InQuart, Ease.OutQuart, Ease.InOutQuart, true)]
    [InlineData(Ease.InExpo, Ease.OutExpo, Ease.InOutExpo, true)]
    [InlineData(Ease.InSine, Ease.OutSine, Ease.InOutSine, true)]
    [InlineData(Ease.InCirc, Ease.OutCirc, Ease.InOutCirc, true)]
    [InlineData(Ease.InCubic, Ease.OutCubic, Ease.InOutCubic, true)]
    [InlineData(Ease.InQuad, Ease.OutQuad, Ease.InOutQuad, true)]
    public void Out_mirrors_in_and_in_out_is_symmetric(Ease inE, Ease outE, Ease inOutE, bool squeezed)
    {
        for (float t = 0.05f; t < 1f; t += 0.05f)
        {
            // Out is in turned half a circle about (0.5, 0.5): for quad at 0.25, 1 - 0.75² =
            // 0.4375.
            Assert.Equal(1f - Easing.Evaluate(inE, 1f - t), Easing.Evaluate(outE, t), 1e-4f);
            Assert.Equal(1f - Easing.Evaluate(inOutE, 1f - t), Easing.Evaluate(inOutE, t), 1e-4f);
            if (!squeezed) continue;
            // Each half is a full curve at half size: for quad, 0.25 gives 0.5² / 2 = 0.125 and
            // 0.75 gives 0.5 + 0.75 / 2 = 0.875.
            float expected = t < 0.5f ? Easing.Evaluate(inE, 2f * t) / 2f : 0.5f + Easing.Evaluate(outE, 2f * t - 1f) / 2f;
            Assert.Equal(expected, Easing.Evaluate(inOutE, t), 1e-4f);
        }
        // Adding 0.05f repeatedly gathers rounding error, so the loop can't be relied on to land
        // on the midpoint exactly.
        Assert.Equal(0.5f, Easing.Evaluate(inOutE, 0.5f), 1e-5f);
    }

    /// <summary>
    /// Worked by hand, for example InCirc at 0.6: 1 - √(1 - 0.36) = 0.2.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    public void Known_points(Ease e, float t, float expected) => Assert.Equal(expected, Easing.Evaluate(e, t), 1e-4f);

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.OutExpo)]
    [InlineData(Ease.InOutCirc)]
    [InlineData(Ease.InOutSine)]
    public void Plain_curves_never_go_back(Ease e)
    {
        // Starting from 0 makes the first sample fail too if the curve dips below its start.
        float last = 0f;
        for (int i = 1; i <= 200; i++)
        {
            float v = Easing.Evaluate(e, i / 200f);
            Assert.True(v >= last, $"{e} fell from {last} to {v} at {i / 200f}");
            Assert.InRange(v, 0f, 1f);
            last = v;
        }
    }

    [Fact]
    public void Back_curves_overshoot_by_about_a_tenth()
    {
        // Dividing whole numbers, with 201 samples, puts both 0 and 1 exactly in the set.
        var samples = Enumerable.Range(0, 201).Select(i => i / 200f).ToArray();
        Assert.InRange(samples.Min(t => Easing.Evaluate(Ease.InBack, t)), -0.11f, -0.09f);
        Assert.InRange(samples.Max(t => Easing.Evaluate(Ease.OutBack, t)), 1.09f, 1.11f);
        Assert.True(samples.Min(t => Easing.Evaluate(Ease.InOutBack, t)) < 0f);
        Assert.True(samples.Max(t => Easing.Evaluate(Ease.InOutBack, t)) > 1f);
    }
}
