/*
 * Checks that the failure stamp on the result panel does not cover the three star labels, in both
 * languages because text widths differ. Corners takes the stamp's rectangle and each label's
 * measured text into common interface coordinates, and Overlap then looks for a line that
 * separates the two shapes. Whole quadrilaterals are compared rather than upright boxes, so a
 * turned or scaled element is judged by its real outline.
 */
using System.Numerics;
using Tillvane.Engine;
using Tillvane.Game.MissionPlay;

namespace Tillvane.Game.Tests.MissionPlay;

public class ResultLayoutTests
{
    private const string Main = "AudioControl/DialogResult/Main/";

    [Theory]
    [InlineData("English")]
    [InlineData("Vietnamese")]
    public void The_failure_stamp_leaves_the_star_labels_readable(string language)
    {
        using var f = new TargetsFixture(language);
        // One target left unmet makes the mission a failure, which is what brings up the stamp.
        TargetsFixture.MeetTargets(except: TargetsFixture.Entries[0]);
        f.Host.Step();
        DialogResult.ShowResult();
        f.Host.StepSeconds(1.5f);

        var stamp = f.Host.Require(Main + "MissionFail");
        Assert.True(stamp.ActiveInHierarchy);
        var stampCorners = Corners(stamp, stamp.LocalRect.Min, stamp.LocalRect.Size);
        for (int i = 1; i <= 3; i++)
        {
            var label = f.Host.Require(Main + "LbStar" + i);
            // The size of the drawn text counts here, not the label's box; half of it is
            // subtracted because the text is taken as centred on the label's origin.
            var size = label.GetRequired<Label>().MeasuredSize;
            // A label without text would shrink to a point and could pass the overlap check
            // without proving anything.
            Assert.NotEqual(Vector2.Zero, size);
            Assert.False(Overlap(stampCorners, Corners(label, -size / 2f, size)), $"the stamp covers star label {i}");
        }
    }

    /// <summary>The rectangle's corners in interface units.</summary>
    private static Vector2[] Corners(GameObject go, Vector2 min, Vector2 size)
    {
        // The corners go round the rectangle in order, so neighbours in the array form its edges;
        // Overlap relies on that.
        var m = go.WorldMatrix;
        return [Vector2.Transform(min, m), Vector2.Transform(min + new Vector2(size.X, 0), m),
            Vector2.Transform(min + size, m), Vector2.Transform(min + new Vector2(0, size.Y), m)];
    }

    /// <summary>Two convex quadrilaterals overlap unless an edge of one separates them.</summary>
    private static bool Overlap(Vector2[] a, Vector2[] b)
    {
        foreach (var poly in new[] { a, b })
            for (int i = 0; i < 4; i++)
            {
                var edge = poly[(i + 1) % 4] - poly[i];
                // The axis is perpendicular to the edge. It needs no normalising, because both
                // shapes are projected onto the same axis and scale alike.
                var axis = new Vector2(-edge.Y, edge.X);
                float aMin = a.Min(p => Vector2.Dot(p, axis)), aMax = a.Max(p => Vector2.Dot(p, axis));
                float bMin = b.Min(p => Vector2.Dot(p, axis)), bMax = b.Max(p => Vector2.Dot(p, axis));
                // One gap is enough to prove the shapes apart: ranges 0 to 4 and 5 to 9 do not
                // overlap, while 0 to 4 and 4 to 9 touch and count as overlapping.
                if (aMax < bMin || bMax < aMin) return false;
            }
        return true;
    }
}
