/*
 * Checks object lookup by path, bare name, tag and relative child path against one small tree that
 * is built afresh for each test. Find and the tag searches are expected to see active objects,
 * while FindAnywhere, FindChild and FindDescendant also reach inactive ones. Results are mostly
 * compared by Path, where null stands for nothing found. The creation order in Farmyard matters,
 * because tag results are expected in tree order.
 */
namespace Tillvane.Engine.Tests;

public class FindTests
{
    /// <summary>
    /// Barn/Loft/Hay, Barn/Cellar (inactive)/Cheese, Shed (inactive)/Tools, Dup, Dup/Kid, and a
    /// persistent Radio/Dial. Coins are tagged: one in the loft, one in the cellar, one at the root.
    /// </summary>
    private static HeadlessHost Farmyard() => TestEngine.Start(_ =>
    {
        var barn = new GameObject("Barn");
        var loft = new GameObject("Loft", barn);
        new GameObject("Hay", loft);
        new GameObject("Coin", loft) { Tag = "coin" };
        var cellar = new GameObject("Cellar", barn);
        new GameObject("Cheese", cellar);
        new GameObject("CellarCoin", cellar) { Tag = "coin" };
        // Only the cellar itself is switched off. CellarCoin keeps its own active flag, so
        // activating the cellar alone is enough to bring the coin into tag results.
        cellar.SetActive(false);
        var shed = new GameObject("Shed");
        new GameObject("Tools", shed);
        shed.SetActive(false);
        // Two roots share the name Dup and only the second has a child, so a search for Dup/Kid
        // must go on past the first Dup.
        new GameObject("Dup");
        new GameObject("Kid", new GameObject("Dup"));
        new GameObject("RootCoin") { Tag = "coin" };
        var radio = new GameObject("Radio");
        new GameObject("Dial", radio);
        GameObject.DontDestroyOnLoad(radio);
    });

    [Theory]
    [InlineData("Barn/Loft/Hay", "Barn/Loft/Hay", "Barn/Loft/Hay")]
    [InlineData("/Barn/Loft/Hay/", "Barn/Loft/Hay", "Barn/Loft/Hay")]
    [InlineData("Hay", "Barn/Loft/Hay", "Barn/Loft/Hay")]
    [InlineData("Loft/Hay", null, null)]
    [InlineData("Barn/Loft/Straw", null, null)]
    [InlineData("Barn/Cellar/Cheese", null, "Barn/Cellar/Cheese")]
    [InlineData("Cheese", null, "Barn/Cellar/Cheese")]
    [InlineData("Shed", null, "Shed")]
    [InlineData("Shed/Tools", null, "Shed/Tools")]
    [InlineData("Tools", null, "Shed/Tools")]
    [InlineData("Dup/Kid", "Dup/Kid", "Dup/Kid")]
    [InlineData("Dial", "Radio/Dial", "Radio/Dial")]
    public void Find_by_path_or_bare_name(string query, string? active, string? anywhere)
    {
        using var host = Farmyard();

        // A query with an inner slash must start at a root, so Loft/Hay finds nothing, while the
        // bare name Hay matches at any depth. Slashes at either end are ignored.
        Assert.Equal(active, GameObject.Find(query)?.Path);
        Assert.Equal(anywhere, GameObject.FindAnywhere(query)?.Path);
    }

    [Fact]
    public void Persistent_objects_are_found_after_a_scene_load()
    {
        using var host = Farmyard();
        SceneManager.LoadScene("Other");
        // The checks come after a frame, when the old scene is gone even for FindAnywhere and
        // Radio has survived with its child.
        host.Step();

        Assert.Equal("Radio/Dial", GameObject.Find("Radio/Dial")?.Path);
        Assert.Null(GameObject.FindAnywhere("Barn"));
    }

    [Fact]
    public void Tags_find_active_objects_in_tree_order()
    {
        using var host = Farmyard();

        Assert.Equal(["Barn/Loft/Coin", "RootCoin"], GameObject.FindGameObjectsWithTag("coin").Select(g => g.Path));
        Assert.Equal("Barn/Loft/Coin", GameObject.FindWithTag("coin")?.Path);
        Assert.Null(GameObject.FindWithTag("gold"));
        Assert.Empty(GameObject.FindGameObjectsWithTag("gold"));

        GameObject.FindAnywhere("Barn/Cellar")!.SetActive(true);
        GameObject.Destroy(GameObject.Find("RootCoin"));
        // Destroy takes effect at the end of a frame, so RootCoin leaves the results only after
        // this step.
        host.Step();

        Assert.Equal(["Barn/Loft/Coin", "Barn/Cellar/CellarCoin"], GameObject.FindGameObjectsWithTag("coin").Select(g => g.Path));

        // The single find stops at the first match and skips hidden branches, yet agrees with the full list.
        GameObject.Find("Barn/Loft")!.SetActive(false);
        Assert.Equal("Barn/Cellar/CellarCoin", GameObject.FindWithTag("coin")?.Path);
        Assert.Equal(GameObject.FindGameObjectsWithTag("coin").First(), GameObject.FindWithTag("coin"));
    }

    [Fact]
    public void FindChild_reaches_inactive_children_by_relative_path()
    {
        using var host = Farmyard();
        var barn = GameObject.Find("Barn")!;

        Assert.Equal("Barn/Cellar/Cheese", barn.FindChild("Cellar/Cheese")?.Path);
        Assert.Equal("Barn/Cellar", barn.FindChild("Cellar")?.Path);
        // FindChild starts at the barn's direct children, so the bare name of a grandchild fails
        // here and needs FindDescendant.
        Assert.Null(barn.FindChild("Cheese"));
        Assert.Null(barn.FindChild("Cellar/Wine"));
        Assert.Equal("Barn/Cellar/Cheese", barn.FindDescendant("Cheese")?.Path);
    }
}
