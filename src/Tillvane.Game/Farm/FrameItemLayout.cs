using System.Globalization;
using System.Numerics;
using System.Xml;
using Tillvane.Game.Missions;

namespace Tillvane.Game.Farm;

/// <summary>
/// One item-frame layout of "Farm/XMLFile/FrameItem", read by position: layout 4 - n serves n slots;
/// children 0-3 are the slots (x, y, width scale), 4 the price text (x, y offset, size), 5 the frame
/// (width, height, side of each slot's square touch area). Attributes are read by their order.
/// </summary>
public sealed record FrameItemLayout(Vector2[] SlotPositions, float[] SlotScales, Vector2 PriceOffset, float PriceSize, Vector2 FrameSize, float TouchSide)
{
    public const string Path = "Farm/XMLFile/FrameItem";
    public const int MaxSlots = 4;

    /// <summary>The layout for <paramref name="n"/> slots (1-4).</summary>
    public static FrameItemLayout For(int n)
    {
        n = Math.Clamp(n, 1, MaxSlots);
        var nodes = new ReadXML(Path, MaxSlots - n).xmlNodeList;
        var positions = new Vector2[MaxSlots];
        var scales = new float[MaxSlots];
        for (int k = 0; k < MaxSlots; k++)
        {
            var a = Numbers(nodes[k]!);
            positions[k] = new Vector2(a[0], a[1]);
            scales[k] = a[2];
        }
        var price = Numbers(nodes[4]!);
        var frame = Numbers(nodes[5]!);
        return new FrameItemLayout(positions, scales, new Vector2(price[0], price[1]), price[2], new Vector2(frame[0], frame[1]), frame[2]);
    }

    private static float[] Numbers(XmlNode node)
    {
        var attrs = node.Attributes!;
        var values = new float[attrs.Count];
        for (int i = 0; i < attrs.Count; i++) values[i] = float.Parse(attrs[i].Value, CultureInfo.InvariantCulture);
        return values;
    }
}
