/*
 * Measures whether the two red day labels stay readable on the drawn display plate. The plate is
 * rasterised, the pixels behind each label's line are compared with the label's red, and the
 * lowest contrast found must reach 4.5 to 1. Contrast, Luminance and Linear compute that ratio
 * from 8-bit sRGB colours.
 */
using Tillvane.Engine;
using Tillvane.Game.Art;
using Tillvane.Game.MissionPlay;
using Tillvane.Game.Tests.Art;

namespace Tillvane.Game.Tests.MissionPlay;

public class DisplayContrastTests
{
    public static TheoryData<string, float> RedTexts => new()
    {
        // which red, and the label's height on the 104-unit plate (from its top)
        { "days left", 52f + 1f },
        { "Sunday", 52f - 26f },
    };

    [Theory]
    [MemberData(nameof(RedTexts))]
    public void The_red_day_texts_stand_out_4_5_to_1_on_the_display(string which, float line)
    {
        using var fx = new ArtFixture();
        using var art = SvgPictureSource.ForGame();
        var red = which == "days left" ? CommonObjectScript.DaysLeftWarning : CommonObjectScript.SundayColour;
        Assert.True(red.R > 2 * red.G && red.R > 2 * red.B, "the warning stays red");

        // Every pixel of the plate's inside behind the text line, the labels' left edge to the right border.
        const int w = 260, h = 104;
        var px = art.Rasterise(HudPictures.Plate, w, h);
        double worst = double.MaxValue;
        // Scans 10 pixels above and below the line: rows 43 to 63 for the days left (53) and 16 to
        // 36 for Sunday (26).
        for (int y = (int)line - 10; y <= (int)line + 10; y++)
            for (int x = 22; x < w - 22; x++)
            {
                int i = (y * w + x) * 4;
                // Pixels are four bytes with alpha last; those not nearly opaque are skipped, as
                // their colour alone does not say what is seen.
                if (px[i + 3] < 250) continue;
                worst = Math.Min(worst, Contrast(red, new Rgba(px[i], px[i + 1], px[i + 2], 255)));
            }
        Assert.True(worst >= 4.5, $"the {which} red has {worst:0.00} : 1 against the display");
    }

    /// <summary>
    /// Taking the larger luminance on top makes the order of the arguments irrelevant; black and
    /// white give 1.05 / 0.05 = 21.
    /// </summary>
    private static double Contrast(Rgba a, Rgba b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Rgba c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(byte v)
    {
        double s = v / 255.0;
        return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
    }
}
