/*
 * Covers the small profile values held in VariableSystem's static fields, from their defaults and
 * the rules for spending diamonds to the list of guided levels and the packed form of bool arrays.
 * Tests boot a GameFixture, change the fields or load a prepared save, then check both the memory
 * and Prefs. Load fills the fields, SaveData writes them, and AddDiamond stores its result by
 * itself. The parsing and encoding tests need no fixture, as they work on their arguments alone.
 */
using Tillvane.Engine;
using Tillvane.Game.Map;
using Tillvane.Game.Profile;
using Tillvane.Game.Tests.Support;

namespace Tillvane.Game.Tests.Profile;

public class VariableSystemTests
{
    private static string Save(string ints, string strings) =>
        "{\"format\":\"tillvane-prefs\",\"version\":1,\"ints\":{" + ints + "},\"strings\":{" + strings + "}}";

    [Fact]
    public void First_start_has_the_defaults()
    {
        using var g = new GameFixture();
        VariableSystem.Load();
        Assert.Equal("English", VariableSystem.language);
        Assert.Equal(5, VariableSystem.heart);
        Assert.Equal(8, VariableSystem.diamond);
        Assert.Equal(0, VariableSystem.mission);
        Assert.True(VariableSystem.isNeedUpdateValueDiamond);
        Assert.Empty(VariableSystem.guidedLevels);
    }

    [Fact]
    public void Diamonds_never_go_below_zero_and_spending_counts_achievements()
    {
        using var g = new GameFixture();
        // A cost above the balance is refused as a whole: 8 diamonds stay 8, a refusal is logged
        // and no achievement is counted.
        VariableSystem.AddDiamond(-10);
        Assert.Equal(8, VariableSystem.diamond);
        Assert.True(Log.Contains(VariableSystem.DiamondRefusal));
        Assert.Empty(DialogAchievement.Counted);

        // Spending exactly the balance is allowed. It counts 1 in group 4 for the purchase and 8
        // in group 5 for the amount.
        VariableSystem.AddDiamond(-8);
        Assert.Equal(0, VariableSystem.diamond);
        Assert.Equal(new[] { (4, 1), (5, 8) }, DialogAchievement.Counted);
        // The default of -1 shows that the 0 was really stored.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.Diamond, -1));

        VariableSystem.AddDiamond(3);
        Assert.Equal(3, VariableSystem.diamond);
        Assert.Equal(2, DialogAchievement.Counted.Count); // gains count nothing
    }

    /// <summary>
    /// Letter case does not matter, and empty pieces vanish instead of reading as false, so the
    /// usual separator at the end adds no extra level.
    /// </summary>
    [Theory]
    [InlineData("True;;False;", new[] { true, false })]
    [InlineData("true;FALSE;True;", new[] { true, false, true })]
    [InlineData("", new bool[0])]
    [InlineData(";;", new bool[0])]
    public void Guided_levels_drop_empty_pieces(string stored, bool[] expected)
    {
        Assert.Equal(expected, VariableSystem.ParseGuide(stored));
    }

    [Fact]
    public void Guided_levels_are_stored_with_a_trailing_separator()
    {
        using var g = new GameFixture();
        VariableSystem.guidedLevels = new List<bool> { true, false, true };
        VariableSystem.SaveGuide();
        Assert.Equal("True;False;True;", Prefs.GetString(PrefKeys.GuidedLevels));
        VariableSystem.guidedLevels.Clear();
        VariableSystem.SaveGuide();
        // An empty list is stored as an empty text. If the key were missing, the default x would
        // come back.
        Assert.Equal("", Prefs.GetString(PrefKeys.GuidedLevels, "x"));
    }

    [Fact]
    public void Profile_survives_a_restart()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tillvane-tests", Guid.NewGuid().ToString("N"));
        using (var g = new GameFixture(dataDir: dir))
        {
            VariableSystem.language = "Vietnamese";
            VariableSystem.heart = 2;
            VariableSystem.SaveData();
            // Comes after SaveData and adds 5 to the starting 8, so the second boot must find 13.
            VariableSystem.AddDiamond(5);
        }
        using (var g = new GameFixture(dataDir: dir))
        {
            VariableSystem.Load();
            Assert.Equal(("Vietnamese", 2, 13), (VariableSystem.language, VariableSystem.heart, VariableSystem.diamond));
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_value_of_the_wrong_kind_reads_as_its_default_and_keeps_the_rest()
    {
        // Lives are stored among the texts, and the guide has one piece that is neither true nor
        // false.
        var dir = GameFixture.DataDirWithSave(Save("\"diamond\": 20", "\"heart\": \"lots\", \"language\": \"Vietnamese\", \"guidedLevels\": \"True;maybe;\""));
        using var g = new GameFixture(dataDir: dir);
        VariableSystem.Load();
        Assert.Equal(5, VariableSystem.heart);
        Assert.Equal(20, VariableSystem.diamond);
        Assert.Equal("Vietnamese", VariableSystem.language);
        // One bad piece empties the whole list, the readable True included; keeping part of it
        // would shift later flags to the wrong level.
        Assert.Empty(VariableSystem.guidedLevels);
        Assert.True(Log.Contains("'heart' is not a number"));
        Assert.True(Log.Contains("'maybe'"));
    }

    /// <summary>
    /// The layout is a kind byte of 2, a four-byte count, then the flags packed eight to a byte.
    /// </summary>
    [Theory]
    [InlineData(new bool[0], "AgAAAAA=")]
    [InlineData(new[] { true }, "AgEAAAAB")]
    [InlineData(new[] { true, false, true, false, false, false, false, false, true }, "AgkAAAAFAQ==")]
    public void Bool_arrays_use_the_fixed_byte_layout(bool[] flags, string base64)
    {
        Assert.Equal(base64, BoolArrayText.Encode(flags));
        Assert.Equal(flags, BoolArrayText.Decode(base64));
        var block = Convert.FromBase64String(base64);
        Assert.Equal(2, block[0]);
        Assert.Equal(flags.Length, BitConverter.ToInt32(block, 1));
        // Adding 7 before dividing rounds up to whole bytes: 9 flags need 2 bytes and make 7 in
        // all, while no flags leave just the 5 bytes in front.
        Assert.Equal(5 + (flags.Length + 7) / 8, block.Length);
    }

    /// <summary>
    /// Decode answers null for each kind of bad input and does not throw, so a caller has to check
    /// for it.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("AQEAAAAB")]      // kind 1, not a bool array
    [InlineData("AgkAAAAF")]      // count 9 needs two bytes of flags
    public void Malformed_bool_arrays_decode_to_null(string text) => Assert.Null(BoolArrayText.Decode(text));
}
