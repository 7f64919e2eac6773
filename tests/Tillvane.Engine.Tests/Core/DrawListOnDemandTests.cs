using System.Numerics;

namespace Tillvane.Engine.Tests.Core;

/// <summary>A headless host builds its draw list only when something reads it; taps and sizes must not notice.</summary>
public class DrawListOnDemandTests
{
    private sealed class Square : IPictureSource
    {
        public IEnumerable<string> Paths => ["Sq"];
        public bool TryGetSize(string path, out int width, out int height) { width = height = 80; return path == "Sq"; }
        public byte[] Rasterise(string path, int w, int h) => new byte[w * h * 4];
    }

    private sealed class Counter : Behaviour
    {
        public int Clicks;
        protected internal override void OnClick(PointerEvent e) => Clicks++;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Taps_and_a_sprite_kept_at_its_pictures_size_behave_alike_with_and_without_the_draw_list(bool drawList)
    {
        Counter? counter = null;
        GameObject? go = null;
        using var host = new HeadlessHost(_ => SceneManager.Register("T", _ =>
        {
            go = new GameObject("Button") { Hittable = true, LocalPosition = new Vector2(100, 50) };
            var sprite = go.AddComponent<Sprite>();
            sprite.Picture = Resources.Picture("Sq");
            sprite.UseNativeSize = true;
            counter = go.AddComponent<Counter>();
            new GameObject("Cover") { Hittable = true, Size = new Vector2(40, 40), LocalPosition = new Vector2(-200, 0), Layer = 5 };
        }), null, drawList: drawList);
        Resources.AddPictureSource(new Square());
        host.Boot("T");
        host.Step();
        // A script shrinks the object; drawing its sprite puts it back at the picture's size, and taps follow.
        go!.Size = new Vector2(10, 10);
        host.Step();
        host.TapAt(new Vector2(130, 50));
        Assert.Equal(new Vector2(80, 80), go.Size);
        Assert.Equal(1, counter!.Clicks);
        // The topmost object wins wherever objects overlap, with or without a list to sort.
        go.LocalPosition = new Vector2(-200, 0);
        host.Step();
        host.TapAt(new Vector2(-200, 0));
        Assert.Equal(1, counter.Clicks);
        Assert.Equal("Cover", host.Runtime.HitTest(new Vector2(-200, 0))?.Name);
        Assert.Equal("Button", host.Runtime.HitTest(new Vector2(-170, 0))?.Name);
    }

    /// <summary>Like a finger, the pointer hovers only while it touches and on the frame it lifts; a moved one hovers.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pointer_hovers_while_it_touches_or_after_a_move(bool drawList)
    {
        using var host = new HeadlessHost(_ => SceneManager.Register("H", _ =>
            new GameObject("Pad") { Hittable = true, Size = new Vector2(100, 100) }), null, drawList: drawList);
        host.Boot("H");
        host.Step();
        Assert.Null(host.Runtime.Hover);
        host.PressAt(Vector2.Zero);
        Assert.Equal("Pad", host.Runtime.Hover?.Name);
        host.Release();
        Assert.Equal("Pad", host.Runtime.Hover?.Name);
        host.Step();
        Assert.Null(host.Runtime.Hover);
        host.MoveTo(new Vector2(20, 20));
        host.Step(2);
        Assert.Equal("Pad", host.Runtime.Hover?.Name);
    }

    /// <summary>
    /// Clipped, turned, scaled, layered and faded objects, and one created and one moved in the frame of the tap:
    /// every point of a grid hits the same object, and sprites keep the same sizes, with and without a draw list.
    /// </summary>
    [Fact]
    public void Every_point_hits_the_same_object_with_and_without_the_draw_list()
    {
        var (withList, clicksWith, sizesWith) = Probe(drawList: true);
        var (without, clicksWithout, sizesWithout) = Probe(drawList: false);
        Assert.Equal(withList, without);
        Assert.Equal(clicksWith, clicksWithout);
        Assert.Equal(sizesWith, sizesWithout);
        // The scene is busy enough that the grid sees every kind of object, and some points see nothing.
        Assert.Contains("Clipped", withList);
        Assert.Contains("Turned", withList);
        Assert.Contains("Faded", withList);
        Assert.Contains("Small", withList);
        Assert.Contains("Late", withList);
        Assert.Contains("-", withList);
    }

    private sealed class Spawner : Behaviour
    {
        public bool Armed;
        protected internal override void Update()
        {
            if (!Armed) return;
            Armed = false;
            // Made and moved in the frame a tap lands: taps see them from the next frame on, as before.
            var late = new GameObject("Late", GameObject) { Hittable = true, Size = new Vector2(60, 60), LocalPosition = new Vector2(250, -200), Layer = 9 };
            late.AddComponent<Counter>();
            GameObject.FindAnywhere("Root/Mover")!.LocalPosition = new Vector2(-300, -220);
        }
    }

    private static (List<string> Hits, List<int> Clicks, List<Vector2> Sizes) Probe(bool drawList)
    {
        var spawner = default(Spawner);
        using var host = new HeadlessHost(_ => SceneManager.Register("P", _ =>
        {
            var root = new GameObject("Root") { LocalScale = new Vector2(1.25f, 1.25f) };
            spawner = root.AddComponent<Spawner>();
            var clip = new GameObject("Clip", root) { LocalPosition = new Vector2(-150, 100) };
            clip.AddComponent(new Panel { ClipSize = new Vector2(100, 80) });
            var clipped = new GameObject("Clipped", clip) { Hittable = true, Size = new Vector2(200, 200) };
            clipped.AddComponent<Counter>();
            var turned = new GameObject("Turned", root) { Hittable = true, Size = new Vector2(160, 40), LocalPosition = new Vector2(120, 80), LocalRotation = 30f };
            turned.AddComponent<Counter>();
            var faded = new GameObject("Faded", root) { Hittable = true, LocalPosition = new Vector2(0, -100), Alpha = 0f };
            var fs = faded.AddComponent<Sprite>();
            fs.Picture = Resources.Picture("Sq");
            fs.UseNativeSize = true;
            var small = new GameObject("Small", root) { Hittable = true, LocalPosition = new Vector2(-40, -60), Layer = 3, LocalScale = new Vector2(0.5f, 2f) };
            var ss = small.AddComponent<Sprite>();
            ss.Picture = Resources.Picture("Sq");
            ss.UseNativeSize = true;
            var off = new GameObject("Off", root) { Hittable = true, LocalPosition = new Vector2(200, -100) };
            var os = off.AddComponent<Sprite>();
            os.Picture = Resources.Picture("Sq");
            os.UseNativeSize = true;
            os.Enabled = false;
            new GameObject("Mover", root) { Hittable = true, Size = new Vector2(50, 50), LocalPosition = new Vector2(300, 200) }.AddComponent<Counter>();
        }), null, drawList: drawList);
        Resources.AddPictureSource(new Square());
        host.Boot("P");
        host.Step();
        // Scripts shrink every sprite's object; drawing (or its stand-in) puts the native ones back.
        foreach (var name in new[] { "Root/Faded", "Root/Small", "Root/Off" }) host.Require(name).Size = new Vector2(10, 10);
        host.Step();
        var hits = new List<string>();
        void Grid()
        {
            for (int x = -640; x <= 640; x += 20)
                for (int y = -360; y <= 360; y += 20)
                    hits.Add(host.Runtime.HitTest(new Vector2(x, y))?.Name ?? "-");
        }
        Grid();
        // A tap in the frame the spawner makes and moves objects, then taps where they went.
        spawner!.Armed = true;
        host.TapAt(new Vector2(-375, -275));
        host.TapAt(new Vector2(312, -250));
        host.TapAt(new Vector2(375, 250));
        Grid();
        var all = host.Runtime.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<Counter>(true)).ToList();
        var sizes = new[] { "Root/Faded", "Root/Small", "Root/Off" }.Select(n => host.Require(n).Size).ToList();
        return (hits, all.Select(c => c.Clicks).ToList(), sizes);
    }
}
