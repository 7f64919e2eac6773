using Tillvane.Engine;

namespace Tillvane.Game.Store;

/// <summary>The store scene's own content: the interior, the counters, the customer places and the staff view.</summary>
public static class StoreSceneBuilder
{
    public static void Build(Scene scene)
    {
    }
}
