using System.Numerics;
using Raylib_cs;
using Tillvane.Desktop.Text;
using Tillvane.Engine;

namespace Tillvane.Desktop.Rendering;

/// <summary>Paints the engine's draw list into the window, scaled and letterboxed.</summary>
public sealed class RaylibRenderer : IDisposable
{
    private readonly TextureCache textures;
    private readonly FontSet fonts;
    private readonly Dictionary<(string, float, float), List<string>> wrapCache = new();
    private readonly BackdropPlan plan = new();
    private readonly BackdropPlan.CommandTest isBackdrop;
    private readonly BackdropPlan.CommandBounds textBounds;
    private readonly DrawBatches batches = new();
    private readonly DrawBatches.BatchKey batchKey;
    private readonly List<int> live = new();
    private readonly List<int> afterLayer = new();
    private readonly List<int> painted = new();
    // What stays put on the screen while the backdrop moves (the interface over a dragged scene), premultiplied.
    private RenderTexture2D layer;
    private Letterbox layerBox;
    private readonly List<(int X0, int Y0, int X1, int Y1)> layerPieces = new();
    private RenderTexture2D backdrop;
    private int backdropX, backdropY; // window pixel of the picture's top-left corner when it was painted
    // How far the picture's content was painted left and up of where it stood (window pixels, under one): a picture
    // painted on the move lines the backdrop up with whole pixels, so shifting it later filters the backdrop once.
    private Vector2 backdropPhase;
    private TextureFilter backdropFilter = TextureFilter.Point;
    private Shader copyShader;
    private bool copyShaderTried;

    // Copies texels as they are: without the default shader's two colour multiplies the software renderer
    // fills the window noticeably faster.
    private const string CopyVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        out vec2 fragTexCoord;
        uniform mat4 mvp;
        void main() { fragTexCoord = vertexTexCoord; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;
    private const string CopyFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    public RaylibRenderer(TextureCache textures, FontSet fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
        isBackdrop = (in DrawCommand c) => IsWhole(in c) && textures.Get(c.PictureId) != null && textures.IsOpaque(c.PictureId);
        textBounds = TextBounds;
        batchKey = BatchOf;
    }

    /// <summary>Set false to draw the live commands strictly in their order (comparisons).</summary>
    public bool GroupBatches { get; set; } = true;

    /// <summary>What a command is drawn with: its texture, and its scissor when it needs one.</summary>
    private long BatchOf(in DrawCommand c)
    {
        uint texture = c.Kind switch
        {
            DrawKind.Picture => textures.Get(c.PictureId) is { } t ? t.Id : Rlgl.GetTextureIdDefault(),
            DrawKind.Text => fonts.TextureOf(c.FontSize),
            _ => Rlgl.GetTextureIdDefault(),
        };
        long key = texture;
        // Drawn without blending, between flushes of their own: nothing shares their batch.
        if (c.Kind == DrawKind.Picture && c.Color.A == 255 && c.Rotation == 0 && textures.IsOpaque(c.PictureId)) key = -1 - key;
        if (c.HasClip && !Within(Unclipped(in c), c.Clip)) key ^= (long)c.Clip.GetHashCode() << 32;
        return key;
    }

    /// <summary>Set false to paint every command every frame (comparisons, checks).</summary>
    public bool KeepBackdrop { get; set; } = true;
    /// <summary>Commands the last frame took from the kept backdrop.</summary>
    public int Held => plan.Current == BackdropPlan.Mode.None ? 0 : plan.Held;
    /// <summary>Command i of the last frame came from the kept backdrop.</summary>
    public bool IsHeld(int i) => plan.IsHeld(i);
    /// <summary>Command i of the last frame came from the interface layer's picture.</summary>
    public bool IsLayered(int i) => plan.IsLayered(i);
    /// <summary>Times the backdrop was painted whole, and in parts.</summary>
    public (int Whole, int Parts) BackdropPaints => (plan.Builds, plan.Patches);

    /// <summary>Set true to fill <see cref="LastFrame"/> (benchmarks; it measures every live command).</summary>
    public bool CollectStats { get; set; }
    /// <summary>What the last frame drew live (for benchmarks): commands, their area in screen units, clip changes, picture changes, area repainted into the backdrop.</summary>
    public (int Live, float LiveArea, int ClipChanges, int PictureChanges, float Repainted) LastFrame { get; private set; }

    /// <summary>
    /// What the plan had the last frame do (for benchmarks): its mode, whether the layer was painted, parts repainted,
    /// and the layer's parts painted again (0 when it was painted whole).
    /// </summary>
    public (BackdropPlan.Mode Mode, bool LayerPainted, int Parts, int LayerParts) LastPlan { get; private set; }

    public void Paint(DrawList list, Letterbox box)
    {
        list.Sort();
        fonts.WindowScale = box.Scale;
        // What stays put from frame to frame (ground, buildings, idle interface) is painted once into a
        // picture of the window and reused: the fill rate of a software renderer is the farm's limit.
        if (KeepBackdrop) plan.Update(list, box, isBackdrop, textBounds);
        else plan.Drop();
        // The layer before the backdrop: painted last before the frame, the software renderer goes on treating it
        // as a target, and each frame that draws it afterwards first waits for everything drawn before it.
        bool wholeLayer = plan.LayerWhole || layer.Id == 0 || layerBox != box;
        bool paintLayer = plan.LayerAt >= 0 && (plan.LayerChanged || wholeLayer);
        if (paintLayer && wholeLayer) PaintLayer(list, box);
        else if (paintLayer) RepaintLayer(list, box);
        if (plan.Current == BackdropPlan.Mode.Build) PaintBackdrop(list, box);
        else if (plan.Current == BackdropPlan.Mode.Patch) RepaintBackdrop(list, box);
        LastPlan = (plan.Current, paintLayer, plan.Dirty.Count, paintLayer && !wholeLayer ? plan.LayerDirty.Count : 0);
        // Clear to the picture's colour (the bars are painted black over whatever reaches past the picture),
        // unless an opaque backdrop covers it all anyway: a clear costs a fill of the whole window.
        if (list.Count == 0 || !BackdropPlan.CoversScreen(in list[0]) || !isBackdrop(in list[0])) Raylib.ClearBackground(ToColor(Tillvane.Engine.Screen.Background));
        var cam = new Camera2D { Offset = new Vector2(box.OffsetX, box.OffsetY), Target = Vector2.Zero, Rotation = 0, Zoom = box.Scale };
        Raylib.BeginMode2D(cam);
        if (plan.Current != BackdropPlan.Mode.None) DrawBackdrop(box);

        bool clipping = false;
        ScreenRect current = default;
        int liveCount = 0, clipChanges = 0, pictureChanges = 0, lastPicture = -1;
        float liveArea = 0;
        live.Clear();
        afterLayer.Clear();
        bool layered = plan.LayerAt >= 0 && layer.Id != 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (plan.IsHeld(i)) continue;
            if (!layered || i < plan.LayerAt) live.Add(i);
            else if (!plan.IsLayered(i)) afterLayer.Add(i);
        }
        if (GroupBatches)
        {
            batches.Arrange(list, live, batchKey, textBounds);
            batches.Arrange(list, afterLayer, batchKey, textBounds);
        }
        // The layer is drawn where its first command stands: nothing after it moves before it, or the other way.
        if (layered) { live.Add(-1); live.AddRange(afterLayer); }
        foreach (int i in live)
        {
            if (i < 0)
            {
                if (clipping) { Raylib.EndScissorMode(); clipping = false; }
                DrawLayer(box);
                if (CollectStats) { liveCount++; pictureChanges++; lastPicture = -4; }
                continue;
            }
            ref readonly var c = ref list[i];
            if (CollectStats)
            {
                liveCount++;
                var lr = BackdropPlan.Rect(in c, textBounds);
                liveArea += lr.W * lr.H;
                int pic = c.Kind == DrawKind.Picture ? c.PictureId : c.Kind == DrawKind.Text ? -2 : -3;
                if (pic != lastPicture) { pictureChanges++; lastPicture = pic; }
            }
            // A command wholly inside its clip is drawn as it stands: each scissor change flushes the batch.
            bool clip = c.HasClip && (!clipping || c.Clip != current) ? !Within(Unclipped(in c), c.Clip) : c.HasClip;
            if (clip != clipping || (clip && c.Clip != current))
            {
                if (clipping) Raylib.EndScissorMode();
                clipping = clip;
                current = c.Clip;
                if (clipping) BeginClip(c.Clip, box);
                clipChanges++;
            }
            Draw(in c);
        }
        if (CollectStats)
        {
            float repainted = 0;
            if (plan.Current == BackdropPlan.Mode.Build) repainted = plan.Area.W * plan.Area.H;
            else if (plan.Current == BackdropPlan.Mode.Patch) foreach (var d in plan.Dirty) repainted += d.W * d.H;
            LastFrame = (liveCount, liveArea, clipChanges, pictureChanges, repainted);
        }
        if (clipping) Raylib.EndScissorMode();
        Raylib.EndMode2D();
        DrawBars(box);
    }

    private void Draw(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Picture: DrawPicture(in c); break;
            case DrawKind.Rect: DrawRect(in c); break;
            case DrawKind.Text: DrawText(in c); break;
        }
    }

    /// <summary>Paints the held commands into the backdrop picture, pixel for pixel as they sit in the window.</summary>
    private void PaintBackdrop(DrawList list, Letterbox box)
    {
        var (x0, y0, x1, y1) = WindowPixels(plan.Area, box);
        int w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0 || w > MaxBackdropSide || h > MaxBackdropSide) { plan.Drop(); return; }
        // Made a little larger than needed, so that a picture painted a pixel off (on the move) fits the same one:
        // making one costs the software renderer ~10 ms. What it holds past the backdrop is the screen's colour.
        const int Spare = 2;
        if (backdrop.Id == 0 || backdrop.Texture.Width < w || backdrop.Texture.Width > w + 2 * Spare
            || backdrop.Texture.Height < h || backdrop.Texture.Height > h + 2 * Spare)
        {
            if (backdrop.Id != 0) Raylib.UnloadRenderTexture(backdrop);
            backdrop = LoadColourTarget(w + Spare, h + Spare);
            backdropFilter = TextureFilter.Point;
            Raylib.SetTextureFilter(backdrop.Texture, backdropFilter);
            if (backdrop.Id == 0) { plan.Drop(); return; }
        }
        backdropX = x0;
        backdropY = y0;
        // At rest the picture matches the screen pixel for pixel; on the move it matches the backdrop's own pixels
        // (the interface is live then), so the frames that shift it filter the backdrop once, as painting it would.
        backdropPhase = Vector2.Zero;
        if (plan.Moved)
        {
            float bx = box.OffsetX + (plan.Area.X + 1) * box.Scale, by = box.OffsetY + (plan.Area.Y + 1) * box.Scale;
            backdropPhase = new Vector2(bx - MathF.Floor(bx), by - MathF.Floor(by));
        }
        // Cleared to the screen's colour: the picture's edge pixels show wherever the backdrop stops short of the
        // screen's edge (a camera at the farm's edge), as they would on a screen painted whole.
        Raylib.BeginTextureMode(backdrop);
        Raylib.ClearBackground(ToColor(Tillvane.Engine.Screen.Background));
        Raylib.BeginMode2D(new Camera2D { Offset = new Vector2(box.OffsetX - x0 - backdropPhase.X, box.OffsetY - y0 - backdropPhase.Y), Zoom = box.Scale });
        painted.Clear();
        for (int i = 0; i < list.Count; i++)
            if (plan.IsHeld(i)) painted.Add(i);
        DrawArranged(list, painted);
        Raylib.EndMode2D();
        Raylib.EndTextureMode();
    }

    /// <summary>Draws unclipped commands (held or layered) in batches where that changes no pixel.</summary>
    private void DrawArranged(DrawList list, List<int> order)
    {
        if (GroupBatches) batches.Arrange(list, order, batchKey, textBounds);
        foreach (int i in order) Draw(in list[i]);
    }

    /// <summary>Paints the parts of the picture that changed: every held command there, in order, cut to the part.</summary>
    private void RepaintBackdrop(DrawList list, Letterbox box)
    {
        var shift = plan.Shift * box.Scale + backdropPhase;
        Raylib.BeginTextureMode(backdrop);
        // Held commands sit where they were painted, however far the camera has gone since.
        var cam = new Camera2D { Offset = new Vector2(box.OffsetX - backdropX - shift.X, box.OffsetY - backdropY - shift.Y), Zoom = box.Scale };
        var ground = plan.PaintedRect(0);
        ground = new ScreenRect(ground.X + 1, ground.Y + 1, ground.W - 2, ground.H - 2); // without the filtering pixel
        foreach (var part in plan.Dirty)
        {
            // In the picture's pixels, a pixel wider each way.
            var (px0, py0, px1, py1) = WindowPixels(part, box);
            int x0 = Math.Max(0, px0 - backdropX - 1), y0 = Math.Max(0, py0 - backdropY - 1);
            int x1 = Math.Min(backdrop.Texture.Width, px1 - backdropX + 1), y1 = Math.Min(backdrop.Texture.Height, py1 - backdropY + 1);
            if (x1 <= x0 || y1 <= y0) continue;
            // Everything held that reaches into the cut-out (which is a little larger than the part) is drawn again.
            var cut = new ScreenRect((backdropX + x0 + backdropPhase.X - box.OffsetX) / box.Scale, (backdropY + y0 + backdropPhase.Y - box.OffsetY) / box.Scale, (x1 - x0) / box.Scale, (y1 - y0) / box.Scale);
            Raylib.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
            // Past the backdrop's edge nothing opaque paints over what was there: start from the screen's colour.
            if (!Within(cut, ground)) Raylib.ClearBackground(ToColor(Tillvane.Engine.Screen.Background));
            Raylib.BeginMode2D(cam);
            painted.Clear();
            for (int i = 0; i < list.Count; i++)
                if (plan.IsHeld(i) && BackdropPlan.Intersects(plan.PaintedRect(i), cut)) painted.Add(i);
            DrawArranged(list, painted);
            Raylib.EndMode2D();
            Raylib.EndScissorMode();
        }
        Raylib.EndTextureMode();
    }

    private const int MaxBackdropSide = 4096;

    /// <summary>
    /// Paints the layer's commands into a transparent picture of the window, premultiplied (colour times coverage,
    /// coverage added up), so that drawing it over the frame later gives what drawing them one by one gives.
    /// </summary>
    private void PaintLayer(DrawList list, Letterbox box)
    {
        int w = box.WindowWidth, h = box.WindowHeight;
        if (layer.Id == 0 || layer.Texture.Width != w || layer.Texture.Height != h)
        {
            if (layer.Id != 0) Raylib.UnloadRenderTexture(layer);
            layer = LoadColourTarget(w, h);
            if (layer.Id == 0) return;
            Raylib.SetTextureFilter(layer.Texture, TextureFilter.Point);
        }
        layerBox = box;
        Raylib.BeginTextureMode(layer);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        BeginLayerBlend();
        Raylib.BeginMode2D(new Camera2D { Offset = new Vector2(box.OffsetX, box.OffsetY), Zoom = box.Scale });
        painted.Clear();
        for (int i = 0; i < list.Count; i++)
            if (plan.IsLayered(i)) painted.Add(i);
        DrawArranged(list, painted);
        Raylib.EndMode2D();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        CutPieces(plan.LayerBands, box, layer.Texture.Width, layer.Texture.Height, layerPieces);
    }

    /// <summary>Colour times coverage, coverage added up: the layer's picture is premultiplied.</summary>
    private static void BeginLayerBlend()
    {
        const int SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, One = 1, Add = 0x8006;
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>
    /// Paints only the parts of the layer's picture whose members came or went: cleared, then every member that reaches
    /// into the part, in order, cut to it. Elsewhere the picture already holds what a whole paint would give.
    /// </summary>
    private void RepaintLayer(DrawList list, Letterbox box)
    {
        var t = layer.Texture;
        Raylib.BeginTextureMode(layer);
        BeginLayerBlend();
        foreach (var part in plan.LayerDirty)
        {
            // In window pixels, a pixel wider each way.
            var (px0, py0, px1, py1) = WindowPixels(part, box);
            int x0 = Math.Max(0, px0 - 1), y0 = Math.Max(0, py0 - 1), x1 = Math.Min(t.Width, px1 + 1), y1 = Math.Min(t.Height, py1 + 1);
            if (x1 <= x0 || y1 <= y0) continue;
            var cut = new ScreenRect((x0 - box.OffsetX) / box.Scale, (y0 - box.OffsetY) / box.Scale, (x1 - x0) / box.Scale, (y1 - y0) / box.Scale);
            Raylib.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Raylib.BeginMode2D(new Camera2D { Offset = new Vector2(box.OffsetX, box.OffsetY), Zoom = box.Scale });
            painted.Clear();
            for (int i = 0; i < list.Count; i++)
                if (plan.IsLayered(i) && BackdropPlan.Intersects(plan.ScreenRectOf(i), cut)) painted.Add(i);
            DrawArranged(list, painted);
            Raylib.EndMode2D();
            Raylib.EndScissorMode();
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        CutPieces(plan.LayerBands, box, t.Width, t.Height, layerPieces);
    }

    /// <summary>
    /// The window pixels of <paramref name="rects"/> (screen units) inside a <paramref name="w"/> x <paramref name="h"/>
    /// window, as pieces apart from one another that together cover them all: the layer is blended piece by piece,
    /// and a pixel two rectangles share (or touch between pixels) would be blended twice.
    /// </summary>
    internal static void CutPieces(IReadOnlyList<ScreenRect> rects, Letterbox box, int w, int h, List<(int X0, int Y0, int X1, int Y1)> into)
    {
        into.Clear();
        var work = new List<(int X0, int Y0, int X1, int Y1)>();
        foreach (var r in rects)
        {
            var (x0, y0, x1, y1) = WindowPixels(r, box);
            work.Clear();
            work.Add((Math.Max(0, x0), Math.Max(0, y0), Math.Min(w, x1), Math.Min(h, y1)));
            foreach (var p in into)
            {
                for (int k = work.Count - 1; k >= 0; k--)
                {
                    var a = work[k];
                    if (a.X0 >= p.X1 || p.X0 >= a.X1 || a.Y0 >= p.Y1 || p.Y0 >= a.Y1) continue;
                    work.RemoveAt(k);
                    // What lies outside the piece already taken: above, below, and left and right in between.
                    if (a.Y0 < p.Y0) work.Add((a.X0, a.Y0, a.X1, p.Y0));
                    if (a.Y1 > p.Y1) work.Add((a.X0, p.Y1, a.X1, a.Y1));
                    int my0 = Math.Max(a.Y0, p.Y0), my1 = Math.Min(a.Y1, p.Y1);
                    if (a.X0 < p.X0) work.Add((a.X0, my0, p.X0, my1));
                    if (a.X1 > p.X1) work.Add((p.X1, my0, a.X1, my1));
                }
            }
            foreach (var a in work)
                if (a.X1 > a.X0 && a.Y1 > a.Y0) into.Add(a);
        }
    }

    /// <summary>Draws the layer's picture over the frame, piece by piece (they do not overlap), texel for pixel.</summary>
    private void DrawLayer(Letterbox box)
    {
        var t = layer.Texture;
        bool copy = CopyShader() != null;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        if (copy) Raylib.BeginShaderMode(copyShader);
        foreach (var (x0, y0, x1, y1) in layerPieces)
        {
            // Render textures are stored bottom-up.
            var src = new Rectangle(x0, t.Height - y1, x1 - x0, -(y1 - y0));
            var dest = new Rectangle((x0 - box.OffsetX) / box.Scale, (y0 - box.OffsetY) / box.Scale, (x1 - x0) / box.Scale, (y1 - y0) / box.Scale);
            Raylib.DrawTexturePro(t, src, dest, Vector2.Zero, 0f, Color.White);
        }
        if (copy) Raylib.EndShaderMode();
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// A render texture as Raylib's own, without the depth buffer: nothing here tests depth, and on a software
    /// renderer that buffer is as much memory as the picture (6 MB for the farm's), cleared with it every time.
    /// </summary>
    private static unsafe RenderTexture2D LoadColourTarget(int w, int h)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return default;
        Rlgl.EnableFramebuffer(fbo);
        uint tex = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, tex, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = tex, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (complete && tex != 0) return target;
        Raylib.UnloadRenderTexture(target);
        return default;
    }

    /// <summary>The window pixels a screen rectangle touches (left, top inclusive; right, bottom exclusive).</summary>
    private static (int X0, int Y0, int X1, int Y1) WindowPixels(ScreenRect r, Letterbox box) =>
        ((int)MathF.Floor(box.OffsetX + r.X * box.Scale), (int)MathF.Floor(box.OffsetY + r.Y * box.Scale),
         (int)MathF.Ceiling(box.OffsetX + r.Right * box.Scale), (int)MathF.Ceiling(box.OffsetY + r.Bottom * box.Scale));

    private void DrawBackdrop(Letterbox box)
    {
        var t = backdrop.Texture;
        var shift = plan.Shift * box.Scale + backdropPhase;
        // Whole-pixel shifts copy texels one to one; a camera between pixels needs filtering.
        bool whole = MathF.Abs(shift.X - MathF.Round(shift.X)) < 0.01f && MathF.Abs(shift.Y - MathF.Round(shift.Y)) < 0.01f;
        var filter = whole ? TextureFilter.Point : TextureFilter.Bilinear;
        if (filter != backdropFilter) { Raylib.SetTextureFilter(t, filter); backdropFilter = filter; }
        if (whole) shift = new Vector2(MathF.Round(shift.X), MathF.Round(shift.Y));
        var dest = new Rectangle((backdropX + shift.X - box.OffsetX) / box.Scale, (backdropY + shift.Y - box.OffsetY) / box.Scale, t.Width / box.Scale, t.Height / box.Scale);
        bool copy = CopyShader() != null;
        if (copy) Raylib.BeginShaderMode(copyShader);
        // Render textures are stored bottom-up.
        DrawUnblended(t, new Rectangle(0, 0, t.Width, -t.Height), dest, Vector2.Zero, Color.White);
        if (copy) Raylib.EndShaderMode();
    }

    private Shader? CopyShader()
    {
        if (!copyShaderTried)
        {
            copyShaderTried = true;
            var s = Raylib.LoadShaderFromMemory(CopyVertex, CopyFragment);
            if (Raylib.IsShaderValid(s) && s.Id != Rlgl.GetShaderIdDefault()) copyShader = s;
            else Log.Warning("the copy shader did not compile; the backdrop is drawn with the default one");
        }
        return copyShader.Id != 0 ? copyShader : null;
    }

    public void Dispose()
    {
        if (backdrop.Id != 0) Raylib.UnloadRenderTexture(backdrop);
        backdrop = default;
        if (layer.Id != 0) Raylib.UnloadRenderTexture(layer);
        layer = default;
        if (copyShader.Id != 0) Raylib.UnloadShader(copyShader);
        copyShader = default;
    }

    /// <summary>The command shows the whole picture, possibly mirrored.</summary>
    private static bool IsWhole(in DrawCommand c) =>
        (c.U0, c.U1) is (0, 1) or (1, 0) && (c.V0, c.V1) is (0, 1) or (1, 0);

    private static void DrawBars(Letterbox box)
    {
        int left = (int)MathF.Ceiling(box.OffsetX), top = (int)MathF.Ceiling(box.OffsetY);
        int right = (int)MathF.Floor(box.OffsetX + Tillvane.Engine.Screen.Width * box.Scale);
        int bottom = (int)MathF.Floor(box.OffsetY + Tillvane.Engine.Screen.Height * box.Scale);
        if (left > 0) Raylib.DrawRectangle(0, 0, left, box.WindowHeight, Color.Black);
        if (right < box.WindowWidth) Raylib.DrawRectangle(right, 0, box.WindowWidth - right, box.WindowHeight, Color.Black);
        if (top > 0) Raylib.DrawRectangle(0, 0, box.WindowWidth, top, Color.Black);
        if (bottom < box.WindowHeight) Raylib.DrawRectangle(0, bottom, box.WindowWidth, box.WindowHeight - bottom, Color.Black);
    }

    // The command's own extent: the plan's rect is already cut to the clip, so it always looks inside it.
    private ScreenRect Unclipped(in DrawCommand c)
    {
        var whole = c;
        whole.HasClip = false;
        return BackdropPlan.Rect(in whole, textBounds);
    }

    private static bool Within(ScreenRect r, ScreenRect clip) =>
        r.X >= clip.X && r.Y >= clip.Y && r.Right <= clip.Right && r.Bottom <= clip.Bottom;

    private static void BeginClip(ScreenRect r, Letterbox box)
    {
        var p = box.ScreenToWindow(new Vector2(r.X, r.Y));
        int w = (int)MathF.Ceiling(r.W * box.Scale), h = (int)MathF.Ceiling(r.H * box.Scale);
        Raylib.BeginScissorMode((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y), Math.Max(0, w), Math.Max(0, h));
    }

    private void DrawPicture(in DrawCommand c)
    {
        var tex = textures.Get(c.PictureId);
        var dest = new Rectangle(c.X, c.Y, c.Width, c.Height);
        var origin = new Vector2(c.OriginX, c.OriginY);
        if (tex is not { } t)
        {
            // A missing picture shows up loudly instead of vanishing.
            Raylib.DrawRectanglePro(dest, origin, c.Rotation, new Color(255, 0, 255, (int)c.Color.A));
            return;
        }
        float u0 = c.U0, v0 = c.V0, u1 = c.U1, v1 = c.V1;
        if (u0 == 0 && u1 == 0 && v0 == 0 && v1 == 0) { u1 = 1; v1 = 1; }
        if (IsWhole(in c) && textures.TilesOf(c.PictureId) is { } parts)
        {
            DrawTiles(t, parts, in c);
            return;
        }
        var src = new Rectangle(u0 * t.Width, v0 * t.Height, (u1 - u0) * t.Width, (v1 - v0) * t.Height);
        if (c.Color.A == 255 && c.Rotation == 0 && textures.IsOpaque(c.PictureId))
        {
            DrawUnblended(t, src, dest, origin, ToColor(c.Color));
            return;
        }
        if (textures.HullOf(c.PictureId) is { } hull && IsWhole(in c))
        {
            DrawHull(t, hull, in c);
            return;
        }
        Raylib.DrawTexturePro(t, src, dest, origin, c.Rotation, ToColor(c.Color));
    }

    /// <summary>Nothing shows through an opaque picture: skip the blend, which a software renderer pays per pixel.</summary>
    private static void DrawUnblended(Texture2D t, Rectangle src, Rectangle dest, Vector2 origin, Color color)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(t, src, dest, origin, 0f, color);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Draws only the octagon around the picture's visible pixels, placed as the whole quad would be: the
    /// transparent corners cost as much as visible pixels on a software renderer.
    /// </summary>
    private static void DrawHull(Texture2D t, Vector2[] hull, in DrawCommand c)
    {
        float rad = c.Rotation * MathF.PI / 180f, cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        Span<Vector2> pos = stackalloc Vector2[8];
        Span<Vector2> uv = stackalloc Vector2[8];
        float area = 0;
        for (int i = 0; i < 8; i++)
        {
            float s = hull[i].X / t.Width, v = hull[i].Y / t.Height;
            uv[i] = new Vector2(s, v);
            // Where that texture point lands inside the quad, mirrored like the quad's picture.
            float lx = (s - c.U0) / (c.U1 - c.U0) * c.Width - c.OriginX;
            float ly = (v - c.V0) / (c.V1 - c.V0) * c.Height - c.OriginY;
            pos[i] = new Vector2(c.X + lx * cos - ly * sin, c.Y + lx * sin + ly * cos);
        }
        for (int i = 0; i < 8; i++) area += pos[i].X * pos[(i + 1) % 8].Y - pos[(i + 1) % 8].X * pos[i].Y;
        // Same turning sense as the renderer's own quads, or culling drops the shape.
        bool reverse = area > 0;
        var col = ToColor(c.Color);
        Rlgl.SetTexture(t.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        // Three quads of corners in order cover a convex octagon: 0123, 0347, 7456.
        ReadOnlySpan<int> corners = [0, 1, 2, 3, 0, 3, 4, 7, 7, 4, 5, 6];
        for (int q = 0; q < 3; q++)
            for (int k = 0; k < 4; k++)
            {
                int i = corners[q * 4 + (reverse ? 3 - k : k)];
                Rlgl.TexCoord2f(uv[i].X, uv[i].Y);
                Rlgl.Vertex2f(pos[i].X, pos[i].Y);
            }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Draws only the non-empty tiles of a picture, placed, turned and mirrored as the whole quad would be.</summary>
    private static void DrawTiles(Texture2D t, Rectangle[] parts, in DrawCommand c)
    {
        float sx = c.Width / t.Width, sy = c.Height / t.Height;
        bool flipX = c.U0 > c.U1, flipY = c.V0 > c.V1;
        var color = ToColor(c.Color);
        foreach (var p in parts)
        {
            // Where the tile sits inside the quad; every tile turns about the quad's own point.
            float lx = (flipX ? t.Width - (p.X + p.Width) : p.X) * sx;
            float ly = (flipY ? t.Height - (p.Y + p.Height) : p.Y) * sy;
            var src = new Rectangle(p.X, p.Y, flipX ? -p.Width : p.Width, flipY ? -p.Height : p.Height);
            Raylib.DrawTexturePro(t, src, new Rectangle(c.X, c.Y, p.Width * sx, p.Height * sy), new Vector2(c.OriginX - lx, c.OriginY - ly), c.Rotation, color);
        }
    }

    private static void DrawRect(in DrawCommand c)
    {
        Raylib.DrawRectanglePro(new Rectangle(c.X, c.Y, c.Width, c.Height), new Vector2(c.OriginX, c.OriginY), c.Rotation, ToColor(c.Color));
    }

    private const float LineSpacing = 1.15f;

    private List<string> LinesOf(in DrawCommand c) => c.WrapWidth > 0 ? Wrap(c.Text!, c.FontSize, c.WrapWidth) : SplitLines(c.Text!);

    /// <summary>Where a text command paints, outline included.</summary>
    private ScreenRect TextBounds(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0) return new ScreenRect(c.X, c.Y, 0, 0);
        var lines = LinesOf(in c);
        float widest = 0;
        foreach (var line in lines) widest = MathF.Max(widest, fonts.Measure(line, c.FontSize).X);
        float lineHeight = c.FontSize * LineSpacing, height = lineHeight * lines.Count;
        float left = c.Align switch { TextAlign.Left => c.X, TextAlign.Right => c.X - widest, _ => c.X - widest / 2f };
        float o = MathF.Max(0, c.Outline) + 2;
        return new ScreenRect(left - o, c.Y - height / 2f - o, widest + 2 * o, height + 2 * o);
    }

    private void DrawText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0) return;
        var lines = LinesOf(in c);
        float lineHeight = c.FontSize * LineSpacing;
        float top = c.Y - lineHeight * lines.Count / 2f;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var size = fonts.Measure(line, c.FontSize);
            float x = c.Align switch
            {
                TextAlign.Left => c.X,
                TextAlign.Right => c.X - size.X,
                _ => c.X - size.X / 2f,
            };
            var pos = new Vector2(x, top + i * lineHeight + (lineHeight - size.Y) / 2f);
            if (c.Outline > 0 && c.OutlineColor.A > 0)
            {
                var oc = ToColor(c.OutlineColor);
                float o = c.Outline;
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.PI / 4f;
                    fonts.Draw(line, pos + new Vector2(MathF.Cos(a), MathF.Sin(a)) * o, c.FontSize, oc);
                }
            }
            fonts.Draw(line, pos, c.FontSize, ToColor(c.Color));
        }
    }

    private static readonly Dictionary<string, List<string>> lineCache = new(StringComparer.Ordinal);

    private static List<string> SplitLines(string text)
    {
        if (lineCache.TryGetValue(text, out var l)) return l;
        if (lineCache.Count > 4096) lineCache.Clear();
        l = text.Split('\n').ToList();
        lineCache[text] = l;
        return l;
    }

    private List<string> Wrap(string text, float size, float width)
    {
        var key = (text, size, width);
        if (wrapCache.TryGetValue(key, out var cached)) return cached;
        if (wrapCache.Count > 2048) wrapCache.Clear();
        var lines = new List<string>();
        foreach (var para in text.Split('\n'))
        {
            var line = "";
            foreach (var word in para.Split(' '))
            {
                var attempt = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && fonts.Measure(attempt, size).X > width) { lines.Add(line); line = word; }
                else line = attempt;
            }
            lines.Add(line);
        }
        wrapCache[key] = lines;
        return lines;
    }

    public static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);
}
