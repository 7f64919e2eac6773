using System.Numerics;

namespace Tillvane.Engine;

/// <summary>
/// Decides which commands of a frame the host may take from a picture of the backdrop kept from earlier
/// frames, and which parts of that picture it must paint again. A frame qualifies when its first command is
/// an opaque backdrop over most of the screen (see <see cref="MayKeep"/>). The picture holds that backdrop and the later commands that have
/// settled (unchanged for <see cref="SettleFrames"/> frames), lie on the backdrop and are not covered by an
/// earlier command that stays live: the live ones are drawn over the picture, so nothing may move under them.
/// Commands are matched across frames by their maker and compared relative to the backdrop, so a camera that
/// moves everything together keeps the picture. A held command that changes or goes becomes live and only
/// its rectangle of the picture is painted again; so is the place of commands taken in later.
/// </summary>
public sealed class BackdropPlan
{
    public const int SettleFrames = 20;
    /// <summary>
    /// A member of the interface layer that changes itself waits this many times longer before it comes back, up to
    /// the cap: an animal's two pictures, a ticking clock or a counter would otherwise cost two repaints a change.
    /// </summary>
    public const int LayerPenaltyFactor = 4, MaxLayerSettle = 3600;
    /// <summary>
    /// What appears once the scene has settled (a dropped product, an effect, a panel) mostly goes again within two
    /// seconds: it waits this long before it joins the layer.
    /// </summary>
    public const int NewcomerSettleFrames = 120;
    /// <summary>How often settled commands may join a layer that is up, when nothing else repaints it.</summary>
    public const int LayerJoinFrames = 30;
    /// <summary>
    /// A held command that changes waits longer before it is held again, doubling each time up to the cap, so
    /// that a ticking clock stops costing repaints.
    /// </summary>
    public const int FirstPenalty = 120, MaxPenalty = 3600;
    /// <summary>
    /// A held command that changes now and then (a crop ripening, then harvested) is painted again in place and
    /// stays held: at most twice in this many frames, or it goes live as above.
    /// </summary>
    public const int RepaintInPlaceFrames = 120;
    /// <summary>How often a picture in use is checked for settled commands it could take in.</summary>
    public const int GrowCheckFrames = 10;
    /// <summary>What is taken in later must have been still this long (what moves now and then stays live).</summary>
    public const int GrowSettleFrames = 120;
    /// <summary>Repaints bigger than this share of the picture repaint it whole.</summary>
    private const float WholeShare = 0.35f;
    /// <summary>At most this share of the screen is taken in per check, so no single frame repaints much.</summary>
    private const float GrowShare = 0.15f;
    /// <summary>...and only when at least this share would be taken in: each repaint has a cost of its own.</summary>
    private const float GrowAtLeast = 0.02f;
    /// <summary>More parts than this repaint the picture whole: each part costs a few batches of its own.</summary>
    private const int MostRects = 16;
    private const float Tolerance = 0.01f;

    public enum Mode : byte { None, Build, Patch, Use }

    public delegate bool CommandTest(in DrawCommand c);
    public delegate ScreenRect CommandBounds(in DrawCommand c);

    private sealed class Seen
    {
        public DrawCommand Relative; // placed relative to its frame's backdrop
        public int Unchanged;        // frames it has matched the frame before (negative after a penalty)
        public int Frame;
        public bool Twice;           // two commands claimed this source in one frame: never held
        public int Strikes;          // times it changed while held
        public int Repainted = int.MinValue / 2, RepaintedBefore = int.MinValue / 2; // frames of its last two changes painted in place
        public DrawCommand OnScreen;  // as drawn, for what stays put on the screen while the backdrop moves
        public int StillOnScreen;
        public int LayerSettle = SettleFrames; // frames still on the screen before it may join the layer
        public int LayerOutAt = int.MinValue / 2; // frame a live command under it last put it out of the layer

        /// <summary>Changed or put out while in the layer: it waits longer before it joins again.</summary>
        public void PenaliseInLayer() => LayerSettle = Math.Min(MaxLayerSettle, LayerSettle * LayerPenaltyFactor);

        public void Penalise()
        {
            Unchanged = -Math.Min(MaxPenalty, FirstPenalty << Math.Min(Strikes, 16));
            Strikes++;
        }
    }

    private readonly Dictionary<long, Seen> seen = new();
    private readonly Dictionary<long, (DrawCommand Relative, ScreenRect Rect)> kept = new();
    private readonly HashSet<long> present = new();
    private readonly List<ScreenRect> live = new();
    private readonly List<ScreenRect> dirty = new();
    private bool[] held = [];
    private ScreenRect[] rects = [];
    private int frame;
    private long keptBackdrop;
    private Vector2 keptAt;
    private Letterbox keptBox;
    private bool hasPicture;

    /// <summary>What the host does this frame: draw everything, paint the picture whole, repaint parts, or just use it.</summary>
    public Mode Current { get; private set; }

    /// <summary>The backdrop's rectangle when the picture was painted (screen units).</summary>
    public ScreenRect Area { get; private set; }

    /// <summary>How far everything has moved since the picture was painted (screen units).</summary>
    public Vector2 Shift { get; private set; }

    /// <summary>The backdrop moved since the last frame (a camera on its way): a picture painted now is painted on the move.</summary>
    public bool Moved { get; private set; }

    /// <summary>Parts of the picture to paint again this frame, where the picture was painted (screen units).</summary>
    public IReadOnlyList<ScreenRect> Dirty => dirty;

    /// <summary>Commands the picture holds this frame.</summary>
    public int Held { get; private set; }

    public int Builds { get; private set; }
    public int Patches { get; private set; }

    /// <summary>True when command i of this frame comes from the picture.</summary>
    public bool IsHeld(int i) => Current != Mode.None && i < held.Length && held[i];

    /// <summary>Where command i paints, placed as when the picture was painted (screen units).</summary>
    public ScreenRect PaintedRect(int i)
    {
        var r = rects[i];
        return new ScreenRect(r.X - Shift.X, r.Y - Shift.Y, r.W, r.H);
    }

    /// <summary>Forget the picture (the host could not keep it, or must paint everything).</summary>
    public void Drop()
    {
        hasPicture = false;
        LayerAt = -1;
        layerFrame = int.MinValue;
        Current = Mode.None;
        Held = 0;
        dirty.Clear();
    }

    /// <param name="backdrop">Whether a command is an opaque picture that may serve as the backdrop.</param>
    /// <param name="textBounds">Where a text command paints (the host measures its font).</param>
    public void Update(DrawList list, Letterbox box, CommandTest backdrop, CommandBounds textBounds)
    {
        list.Sort();
        int n = list.Count;
        if (held.Length < n)
        {
            held = new bool[Math.Max(n, held.Length * 2)];
            rects = new ScreenRect[held.Length];
        }
        Array.Clear(held, 0, n);
        if (layered.Length < held.Length) layered = new bool[held.Length];
        Array.Clear(layered, 0, n);
        LayerAt = -1;
        LayerChanged = false;
        LayerWhole = false;
        layerDirty.Clear();
        Track(list, n);
        Current = Mode.None;
        Moved = false;
        Held = 0;
        dirty.Clear();
        if (n == 0 || !MayKeep(in list[0]) || !backdrop(in list[0]))
        {
            hasPicture = false;
            return;
        }
        for (int i = 0; i < n; i++) rects[i] = Rect(in list[i], textBounds);
        if (hasPicture && box == keptBox && list[0].Source == keptBackdrop && SameBackdrop())
        {
            var before = Shift;
            Shift = new Vector2(list[0].X, list[0].Y) - keptAt;
            bool moved = !Near(Shift.X, before.X) || !Near(Shift.Y, before.Y);
            Moved = moved;
            Reconcile(list, n, frame % GrowCheckFrames == 0 && GrowthGain(list, n) >= GrowAtLeast * Screen.Width * Screen.Height, moved);
            SelectLayer(list, n);
            return;
        }
        hasPicture = false;
        if (seen[list[0].Source] is not { Twice: false } first || first.Unchanged < SettleFrames) return;
        Select(list, n);
        keptBox = box;
        keptBackdrop = list[0].Source;
        hasPicture = true;
        Area = rects[0];
        PaintWhole(list, n);
        SelectLayer(list, n);
    }

    /// <summary>A layer over the live commands before it needs at least this many commands to pay for its own drawing.</summary>
    public const int LayerAtLeast = 4;

    private bool[] layered = [];
    private readonly List<long> layerKeys = new();
    private readonly List<long> layerKeysBefore = new();
    private readonly List<ScreenRect> layerBands = new();
    private readonly List<ScreenRect> layerDirty = new();
    // The members the layer's picture holds, where they paint (screen units).
    private readonly Dictionary<long, ScreenRect> layerPainted = new();
    private readonly HashSet<long> layerNow = new();
    private readonly List<long> stayingBefore = new();
    private readonly List<long> stayingNow = new();
    private int layerFrame = int.MinValue;

    /// <summary>The frame before this one had a layer (and <see cref="layerPainted"/> holds its members).</summary>
    private bool LayerWasUp => layerFrame == frame - 1;

    /// <summary>
    /// Index of the first command of the layer (commands that stay put on the screen while the backdrop moves: the
    /// interface over a dragged scene), or -1. The host paints the layer's commands into a picture of their own
    /// when <see cref="LayerChanged"/>, and draws it where that first command stands in the order.
    /// </summary>
    public int LayerAt { get; private set; } = -1;

    /// <summary>The layer's commands or their order changed since the last frame: paint its picture again.</summary>
    public bool LayerChanged { get; private set; }

    /// <summary>
    /// When <see cref="LayerChanged"/>: paint the layer's picture whole, or only <see cref="LayerDirty"/> (every member
    /// there, in order, cut to the part): the rest of the picture holds the same members, in the same order, as before.
    /// </summary>
    public bool LayerWhole { get; private set; }

    /// <summary>Parts of the layer's picture to paint again when it is not painted whole (screen units).</summary>
    public IReadOnlyList<ScreenRect> LayerDirty => layerDirty;

    /// <summary>Where command i of this frame paints on the screen (screen units).</summary>
    public ScreenRect ScreenRectOf(int i) => rects[i];

    /// <summary>Rectangles that hold everything the layer paints, none inside another; they may overlap (screen units).</summary>
    public IReadOnlyList<ScreenRect> LayerBands => layerBands;

    /// <summary>True when command i of this frame comes from the layer's picture.</summary>
    public bool IsLayered(int i) => LayerAt >= 0 && i < layered.Length && layered[i];

    /// <summary>
    /// Live commands that have not changed on the screen for a while go into the layer, from the first of them on,
    /// unless a live command drawn after that first one and before them overlaps them (it would end up under them).
    /// </summary>
    private void SelectLayer(DrawList list, int n)
    {
        layerKeysBefore.Clear();
        layerKeysBefore.AddRange(layerKeys);
        layerKeys.Clear();
        live.Clear();
        int first = -1;
        bool layerUp = LayerWasUp;
        // Each repaint of the picture costs the software renderer a wait of its own: what may join comes in on a
        // frame that repaints anyway (a member changed or went) or every so often, not one repaint each.
        bool joinNow = !layerUp || frame % LayerJoinFrames == 0;
        foreach (var key in layerKeysBefore)
        {
            if (joinNow) break;
            joinNow = !seen.TryGetValue(key, out var m) || m.Frame != frame || m.Twice || m.StillOnScreen < m.LayerSettle;
        }
        for (int i = 1; i < n; i++)
        {
            if (held[i]) continue;
            var s = seen[list[i].Source];
            bool member = layerUp && layerPainted.ContainsKey(list[i].Source);
            bool still = !s.Twice && s.StillOnScreen >= s.LayerSettle && frame - s.LayerOutAt >= s.LayerSettle && !list[i].HasClip
                && (joinNow || member);
            if (still && first < 0) first = i;
            if (still && !Overlaps(rects[i], live))
            {
                layered[i] = true;
                layerKeys.Add(list[i].Source);
                continue;
            }
            // Products flying past under the interface would take a button out and back every few frames.
            if (still && member)
            {
                s.PenaliseInLayer();
                s.LayerOutAt = frame;
            }
            if (first >= 0) live.Add(rects[i]);
        }
        if (layerKeys.Count < LayerAtLeast)
        {
            Array.Clear(layered, 0, n);
            layerKeys.Clear();
            first = -1;
        }
        LayerAt = first;
        // A member that changed has left it (it is no longer still), so the same members in the same order on
        // consecutive frames are the same picture.
        bool continued = layerFrame == frame - 1;
        LayerChanged = first >= 0 && (!continued || !layerKeys.SequenceEqual(layerKeysBefore));
        layerFrame = first >= 0 ? frame : int.MinValue;
        if (!LayerChanged) return;
        // A counter that changes, a popup that settles: only the places of what came and went are painted again.
        LayerWhole = !continued || !LayerPartsChanged(list, n);
        layerPainted.Clear();
        for (int i = 0; i < n; i++)
            if (layered[i]) layerPainted[list[i].Source] = rects[i];
        // The layer's own rectangles (the host blends only there), without those inside another.
        layerBands.Clear();
        for (int i = 0; i < n; i++)
        {
            if (!layered[i]) continue;
            bool inside = false;
            for (int k = 0; k < n && !inside; k++)
                inside = k != i && layered[k] && Inside(rects[i], rects[k]) && (rects[i] != rects[k] || k < i);
            if (!inside) layerBands.Add(rects[i]);
        }
    }

    /// <summary>
    /// Lists the places of the members that left the layer's picture or came into it since it was painted, and tells
    /// whether painting those alone makes the picture whole: the members that stay keep their order, and the parts are
    /// few and small.
    /// </summary>
    private bool LayerPartsChanged(DrawList list, int n)
    {
        layerDirty.Clear();
        layerNow.Clear();
        foreach (var key in layerKeys) layerNow.Add(key);
        stayingBefore.Clear();
        foreach (var key in layerKeysBefore)
        {
            if (!layerPainted.TryGetValue(key, out var was)) return false;
            if (layerNow.Contains(key)) stayingBefore.Add(key);
            else layerDirty.Add(was);
        }
        stayingNow.Clear();
        for (int i = 0; i < n; i++)
        {
            if (!layered[i]) continue;
            long key = list[i].Source;
            if (!layerPainted.TryGetValue(key, out var was)) layerDirty.Add(rects[i]);
            else if (was != rects[i]) return false;
            else stayingNow.Add(key);
        }
        // Members that stay but changed places in the order would show differently where they overlap.
        if (!stayingNow.SequenceEqual(stayingBefore)) return false;
        if (layerDirty.Count > MostRects) MergeOverlapping(layerDirty);
        float total = 0;
        foreach (var r in layerDirty) total += r.W * r.H;
        return layerDirty.Count <= MostRects && total <= WholeShare * Screen.Width * Screen.Height;
    }

    /// <summary>The picture is painted again from what this frame holds, where it stands now.</summary>
    private void PaintWhole(DrawList list, int n)
    {
        kept.Clear();
        for (int i = 0; i < n; i++)
            if (held[i]) kept[list[i].Source] = (seen[list[i].Source].Relative, rects[i]);
        Held = kept.Count;
        Shift = Vector2.Zero;
        Area = rects[0];
        keptAt = new Vector2(list[0].X, list[0].Y);
        dirty.Clear();
        Current = Mode.Build;
        Builds++;
    }

    private bool SameBackdrop()
    {
        var now = seen[keptBackdrop].Relative;
        var then = kept[keptBackdrop].Relative;
        return Same(in now, in then);
    }

    private void Track(DrawList list, int n)
    {
        frame++;
        bool layerUp = LayerWasUp;
        float x0 = n > 0 ? list[0].X : 0, y0 = n > 0 ? list[0].Y : 0;
        for (int i = 0; i < n; i++)
        {
            var rel = list[i];
            rel.X -= x0;
            rel.Y -= y0;
            if (!seen.TryGetValue(rel.Source, out var s))
            {
                seen[rel.Source] = new Seen { Relative = rel, OnScreen = list[i], Frame = frame, LayerSettle = hasPicture ? NewcomerSettleFrames : SettleFrames };
                continue;
            }
            if (s.Frame == frame) { s.Twice = true; s.Unchanged = 0; s.StillOnScreen = 0; continue; }
            bool same = s.Frame == frame - 1 && Same(in rel, in s.Relative);
            s.Unchanged = same ? Math.Min(s.Unchanged + 1, int.MaxValue - 1) : Math.Min(0, s.Unchanged);
            bool still = s.Frame == frame - 1 && Same(in list[i], in s.OnScreen);
            // Changed itself (not only carried by the camera) while in the layer's picture.
            if (!still && !same && layerUp && layerPainted.ContainsKey(rel.Source))
                s.PenaliseInLayer();
            // Back after a gap (a maker used again, a panel opened again): new to the layer as well.
            else if (s.Frame != frame - 1 && hasPicture)
                s.LayerSettle = Math.Max(s.LayerSettle, NewcomerSettleFrames);
            s.StillOnScreen = still ? Math.Min(s.StillOnScreen + 1, int.MaxValue - 1) : 0;
            s.OnScreen = list[i];
            s.Relative = rel;
            s.Frame = frame;
            s.Twice = false;
        }
        // Forget makers gone for a while (a finished effect, a closed panel).
        if (frame % 600 == 0)
            // A loop, not a query: the query over these pairs was compiled the first time, a 4 ms frame ten seconds in.
            foreach (var p in seen)
                if (frame - p.Value.Frame > 600) seen.Remove(p.Key);
    }

    /// <summary>Marks the commands a picture painted now would hold: settled, on the backdrop, under no live one.</summary>
    private void Select(DrawList list, int n)
    {
        live.Clear();
        held[0] = true;
        for (int i = 1; i < n; i++)
        {
            var s = seen[list[i].Source];
            bool take = !s.Twice && s.Unchanged >= SettleFrames && Fits(list, i);
            held[i] = take;
            if (!take) live.Add(rects[i]);
        }
    }

    /// <summary>The area a repaint now would take in, were everything held to stay as it is.</summary>
    private float GrowthGain(DrawList list, int n)
    {
        live.Clear();
        float gain = 0, budget = GrowShare * Screen.Width * Screen.Height;
        for (int i = 1; i < n; i++)
        {
            var s = seen[list[i].Source];
            bool fits = Fits(list, i);
            bool stays = fits && kept.ContainsKey(list[i].Source);
            bool comes = !stays && fits && gain < budget && !s.Twice && s.Unchanged >= GrowSettleFrames;
            if (comes) gain += rects[i].W * rects[i].H;
            if (!stays && !comes) live.Add(rects[i]);
        }
        return gain;
    }

    /// <summary>
    /// Keeps what the picture holds where it is still true, lets go of what changed, went or came under a live
    /// command, and (when <paramref name="grow"/>) takes in what has settled; lists the parts to paint again.
    /// </summary>
    /// <param name="moved">The backdrop moved since the last frame: what stays put on the screen (the interface) no longer
    /// matches the picture, and goes live at once, without a penalty, until it has settled again.</param>
    private void Reconcile(DrawList list, int n, bool grow, bool moved)
    {
        present.Clear();
        live.Clear();
        held[0] = true;
        present.Add(keptBackdrop);
        float growBudget = grow ? GrowShare * Screen.Width * Screen.Height : 0;
        for (int i = 1; i < n; i++)
        {
            long key = list[i].Source;
            var s = seen[key];
            bool wasHeld = kept.TryGetValue(key, out var was);
            bool fits = Fits(list, i);
            bool keep;
            if (wasHeld)
            {
                keep = !s.Twice && fits && Same(in s.Relative, in was.Relative);
                if (!keep && moved)
                {
                    kept.Remove(key);
                    dirty.Add(was.Rect);
                }
                else if (!keep && !s.Twice && fits && frame - s.RepaintedBefore >= RepaintInPlaceFrames)
                {
                    // Cheaper to paint its place again once than to draw it live for the penalty's length.
                    var r = PaintedRect(i);
                    dirty.Add(was.Rect);
                    if (r != was.Rect) dirty.Add(r);
                    kept[key] = (s.Relative, r);
                    s.RepaintedBefore = s.Repainted;
                    s.Repainted = frame;
                    keep = true;
                }
                else if (!keep)
                {
                    s.Penalise();
                    kept.Remove(key);
                    dirty.Add(was.Rect);
                }
            }
            else
            {
                keep = growBudget > 0 && !s.Twice && s.Unchanged >= GrowSettleFrames && fits;
                if (keep)
                {
                    var r = PaintedRect(i);
                    growBudget -= r.W * r.H;
                    kept[key] = (s.Relative, r);
                    dirty.Add(r);
                }
            }
            held[i] = keep;
            if (keep) present.Add(key);
            else live.Add(rects[i]);
        }
        // Held commands that are gone leave their place to paint again.
        if (present.Count < kept.Count)
            foreach (var key in kept.Keys.Where(k => !present.Contains(k)).ToList())
            {
                dirty.Add(kept[key].Rect);
                kept.Remove(key);
            }
        Held = kept.Count;
        if (dirty.Count == 0) { Current = Mode.Use; return; }
        // Many parts are mostly pieces inside pieces (an interface's icons and texts on their plates, all let go
        // when the camera starts to move): one part for each group that overlaps is far cheaper than the whole.
        if (dirty.Count > MostRects) MergeOverlapping(dirty);
        float total = 0;
        foreach (var r in dirty) total += r.W * r.H;
        // Cheaper to paint it all again than piece by piece.
        if (total > WholeShare * Area.W * Area.H || dirty.Count > MostRects)
        {
            PaintWhole(list, n);
            return;
        }
        Current = Mode.Patch;
        Patches++;
    }

    /// <summary>Puts every two rectangles that overlap together into the rectangle that holds both, until none overlap.</summary>
    private static void MergeOverlapping(List<ScreenRect> parts)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            bool grew = true;
            while (grew)
            {
                grew = false;
                for (int j = parts.Count - 1; j > i; j--)
                {
                    if (!Intersects(parts[i], parts[j])) continue;
                    var a = parts[i];
                    var b = parts[j];
                    float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
                    parts[i] = new ScreenRect(x0, y0, MathF.Max(a.Right, b.Right) - x0, MathF.Max(a.Bottom, b.Bottom) - y0);
                    parts.RemoveAt(j);
                    grew = true;
                }
            }
        }
    }

    /// <summary>Command i may be held: unclipped, on the backdrop, and under none of the live ones so far.</summary>
    private bool Fits(DrawList list, int i) => !list[i].HasClip && Inside(rects[i], rects[0]) && !Overlaps(rects[i], live);

    private static bool Overlaps(ScreenRect r, List<ScreenRect> rects)
    {
        foreach (var o in rects)
            if (Intersects(r, o)) return true;
        return false;
    }

    public static bool Intersects(ScreenRect a, ScreenRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static bool Inside(ScreenRect r, ScreenRect area) =>
        r.X >= area.X && r.Y >= area.Y && r.Right <= area.Right && r.Bottom <= area.Bottom;

    /// <summary>Share of the screen a backdrop must cover to be kept: where it leaves a strip (a camera at the farm's edge) the host clears.</summary>
    public const float KeepCover = 0.75f;

    /// <summary>
    /// An unturned, opaque picture over most of the screen may be the backdrop (the host still checks that its
    /// pixels are opaque); what the picture does not cover shows the clear colour, in the kept picture as on screen.
    /// </summary>
    public static bool MayKeep(in DrawCommand c)
    {
        if (c.Kind != DrawKind.Picture || c.HasClip || c.Color.A != 255 || c.Rotation != 0) return false;
        var on = new ScreenRect(c.X - c.OriginX, c.Y - c.OriginY, c.Width, c.Height).Intersect(ScreenRect.Full);
        return on.W * on.H >= KeepCover * Screen.Width * Screen.Height;
    }

    /// <summary>An unturned, opaque picture over the whole screen (the host still checks that its pixels are opaque).</summary>
    public static bool CoversScreen(in DrawCommand c) =>
        c.Kind == DrawKind.Picture && !c.HasClip && c.Color.A == 255 && c.Rotation == 0
        && c.X - c.OriginX <= 0 && c.Y - c.OriginY <= 0
        && c.X - c.OriginX + c.Width >= Screen.Width && c.Y - c.OriginY + c.Height >= Screen.Height;

    /// <summary>Where a command paints, as an axis-aligned rectangle (clipped, for clipped commands).</summary>
    public static ScreenRect Rect(in DrawCommand c, CommandBounds textBounds)
    {
        ScreenRect r;
        if (c.Kind == DrawKind.Text) r = textBounds(in c);
        else if (c.Rotation == 0) r = new ScreenRect(c.X - c.OriginX, c.Y - c.OriginY, c.Width, c.Height);
        else
        {
            float rad = c.Rotation * MathF.PI / 180f, cos = MathF.Cos(rad), sin = MathF.Sin(rad);
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            for (int k = 0; k < 4; k++)
            {
                float lx = (k is 1 or 2 ? c.Width : 0) - c.OriginX, ly = (k >= 2 ? c.Height : 0) - c.OriginY;
                float x = c.X + lx * cos - ly * sin, y = c.Y + lx * sin + ly * cos;
                x0 = MathF.Min(x0, x); y0 = MathF.Min(y0, y); x1 = MathF.Max(x1, x); y1 = MathF.Max(y1, y);
            }
            r = new ScreenRect(x0, y0, x1 - x0, y1 - y0);
        }
        // Negative sizes (mirrored text boxes and the like) still cover their span.
        if (r.W < 0) r = new ScreenRect(r.X + r.W, r.Y, -r.W, r.H);
        if (r.H < 0) r = new ScreenRect(r.X, r.Y + r.H, r.W, -r.H);
        // A pixel of filtering either side.
        r = new ScreenRect(r.X - 1, r.Y - 1, r.W + 2, r.H + 2);
        return c.HasClip ? r.Intersect(c.Clip) : r;
    }

    /// <summary>Same command in the same place (both placed relative to their frame's backdrop).</summary>
    private static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.PictureId == b.PictureId
        && Near(a.X, b.X) && Near(a.Y, b.Y) && Near(a.Width, b.Width) && Near(a.Height, b.Height)
        && Near(a.OriginX, b.OriginX) && Near(a.OriginY, b.OriginY) && Near(a.Rotation, b.Rotation)
        && a.U0 == b.U0 && a.V0 == b.V0 && a.U1 == b.U1 && a.V1 == b.V1
        && a.Color == b.Color && a.FontSize == b.FontSize && a.Align == b.Align
        && a.OutlineColor == b.OutlineColor && a.Outline == b.Outline && a.WrapWidth == b.WrapWidth
        && a.HasClip == b.HasClip && (!a.HasClip || a.Clip == b.Clip)
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal);

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= Tolerance;
}
