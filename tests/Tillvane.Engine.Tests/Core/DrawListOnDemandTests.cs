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
}
