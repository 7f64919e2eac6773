using Tillvane.Engine;

namespace Tillvane.Game.Art;

/// <summary>Makes the game's pictures known to the engine.</summary>
public static class ArtCatalogue
{
    /// <summary>The source installed last (the engine forgets it when a new Runtime starts).</summary>
    public static SvgPictureSource? Source { get; private set; }

    /// <summary>Adds the game's SVG art to <see cref="Resources"/>; call once per Runtime.</summary>
    public static SvgPictureSource Install()
    {
        // Parsed documents are kept by the source, so reuse it across Runtimes (tests start many).
        Source ??= SvgPictureSource.ForGame();
        if (!Resources.PictureSources.Contains(Source)) Resources.AddPictureSource(Source);
        return Source;
    }
}
