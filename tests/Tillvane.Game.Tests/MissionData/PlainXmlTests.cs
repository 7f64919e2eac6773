/*
 * Compares PlainXml.TryLoad with the framework's XmlReader on the same text. ByReader and ByPlain
 * each turn a text into a dump of the resulting document, or into the word "refused", so a test
 * only has to compare strings. The rule being checked is one-sided: the quick reader may refuse
 * anything, but whatever it accepts must match the full reader node for node. Shipped files,
 * hand-picked samples and randomly damaged text are put through it, and a last test checks the
 * error a caller sees for a broken file.
 */
using System.Text;
using System.Xml;
using Tillvane.Engine;
using Tillvane.Game.Missions;

namespace Tillvane.Game.Tests.Missions;

/// <summary>The quick reader of our data files must give exactly the full reader's document, or step aside.</summary>
public class PlainXmlTests : MissionTestBase
{
    private const string Refused = "refused";

    /// <summary>
    /// Reads with ReadXML's own settings, so the comparison covers its treatment of comments and
    /// whitespace. Only an XmlException counts as a refusal; any other exception fails the test.
    /// </summary>
    private static string ByReader(string text)
    {
        try
        {
            var doc = new XmlDocument();
            using var reader = XmlReader.Create(new StringReader(text), ReadXML.settings);
            doc.Load(reader);
            return Dump(doc);
        }
        catch (XmlException) { return Refused; }
    }

    private static string ByPlain(string text)
    {
        // A new document for each attempt, and its content is looked at only when TryLoad returns
        // true.
        var doc = new XmlDocument();
        return PlainXml.TryLoad(text, doc) ? Dump(doc) : Refused;
    }

    // The markup alone hides node kinds and how empty elements were written: list them with it.
    private static string Dump(XmlDocument doc)
    {
        var sb = new StringBuilder();
        Walk(doc, sb);
        return sb.Append('\n').Append(doc.OuterXml).ToString();
    }

    /// <summary>
    /// Walks depth first and writes the kind, name and content of each node. Attributes are not
    /// among ChildNodes, so they are written separately for elements.
    /// </summary>
    private static void Walk(XmlNode n, StringBuilder sb)
    {
        sb.Append(n.NodeType).Append(':').Append(n.Name).Append('(');
        if (n is XmlElement e)
        {
            // Tells <b/> from <b></b>, which have the same children but are different documents to
            // XmlDocument.
            sb.Append(e.IsEmpty ? "empty" : "open");
            foreach (XmlAttribute a in e.Attributes) sb.Append(' ').Append(a.Name).Append("=[").Append(a.Value).Append(']');
        }
        else sb.Append('[').Append(n.Value).Append(']');
        foreach (XmlNode c in n.ChildNodes) Walk(c, sb);
        sb.Append(')');
    }

    [Fact]
    public void Every_data_file_of_the_game_is_read_plainly_into_the_readers_document()
    {
        Resources.AddEmbeddedTexts(typeof(TillvaneGame).Assembly, ".xml");
        int files = 0;
        foreach (var path in Resources.TextPaths.ToList())
        {
            var text = Resources.LoadText(path)!;
            // Skips embedded texts that carry the extension but do not begin with markup.
            if (!text.TrimStart().StartsWith('<')) continue;
            // On a refusal the path is put in the actual value, so the failure names the file that
            // was not read.
            Assert.Equal(ByReader(text), ByPlain(text) == Refused ? $"{Refused}: {path}" : ByPlain(text));
            files++;
        }
        // Guards against a loop that passes because it found nothing to compare.
        Assert.True(files > 100, $"only {files} data files found");
    }

    /// <summary>
    /// Well-formed samples the quick reader has to accept. In the line-break row, a literal line
    /// break or tab inside an attribute becomes a space while &amp;#10; and &amp;#9; survive,
    /// giving "one two three four", a newline, a tab and "five". In element text, both \r\n and a
    /// lone \r become \n.
    /// </summary>
    public static TheoryData<string, string> Plain => new()
    {
        { "declaration and a comment", "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<!-- hi -->\n<Missions><Row id='1' /></Missions>\n<!-- bye -->" },
        { "declaration, standalone", "<?xml version='1.0' standalone='yes' ?><a/>" },
        { "entities and references", "<a t=\"&lt;&gt;&amp;&quot;&apos; &#65;&#x42;&#x1F600;\">x &amp; y &#10; z</a>" },
        { "line breaks in text and values", "<a\r\n  v=\"one\r\ntwo\tthree\nfour&#10;&#9;five\">line\r\nnext\rlast</a>" },
        { "empty and open elements", "<a><b/><c></c><d >text</d ></a>" },
        { "layout whitespace dropped, text kept whole", "<a>\n  <b>  padded  </b>\n  mixed <c/> tail \n</a>" },
        { "Vietnamese and emoji", "<a ten=\"Cà chua 🍅\">Trứng gà</a>" },
        { "greater-than in text and values", "<a v='a>b'>1 > 0</a>" },
    };

    [Theory]
    [MemberData(nameof(Plain))]
    public void Plain_files_are_read_as_the_reader_reads_them(string what, string text)
    {
        var expected = ByReader(text);
        // A sample refused by both sides would compare equal and prove nothing, so the full reader
        // must accept it first.
        Assert.NotEqual(Refused, expected);
        Assert.True(ByPlain(text) == expected, $"{what}:\n{ByPlain(text)}\n---\n{expected}");
    }

    /// <summary>
    /// Mixes valid XML that the quick reader declines, such as CDATA and namespaces, with text that
    /// is simply broken. The two need no telling apart here, since refusing is the right answer to
    /// both.
    /// </summary>
    public static TheoryData<string, string> Unusual => new()
    {
        { "a doctype", "<!DOCTYPE a><a/>" },
        { "CDATA", "<a><![CDATA[x]]></a>" },
        { "a processing instruction", "<a><?pi x?></a>" },
        { "a namespace", "<a xmlns:x='u'><x:b/></a>" },
        { "a name outside ASCII", "<ä/>" },
        { "a byte-order mark", "\uFEFF<a/>" },
        { "space spelled as references", "<a>&#32;&#10;</a>" },
        { "text beside a comment", "<a>x<!-- c -->y</a>" },
        { "mismatched end tag", "<a><b></a></b>" },
        { "duplicate attribute", "<a x='1' x='2'/>" },
        { "attributes run together", "<a x='1'y='2'/>" },
        { "less-than in a value", "<a x='<'/>" },
        { "an unknown entity", "<a>&nbsp;</a>" },
        { "a forbidden character reference", "<a>&#0;</a>" },
        { "a control character", "<a>\u0001</a>" },
        { "text after the root", "<a/>x" },
        { "two roots", "<a/><b/>" },
        { "no root", "<!-- only -->" },
        { "double dash in a comment", "<a><!-- a -- b --></a>" },
        { "CDATA end in text", "<a>]]></a>" },
        { "declaration not first", " <?xml version='1.0'?><a/>" },
        { "unclosed element", "<a><b>" },
    };

    [Theory]
    [MemberData(nameof(Unusual))]
    public void Anything_unusual_or_malformed_is_left_to_the_reader(string what, string text)
    {
        Assert.True(ByPlain(text) == Refused, what);
    }

    [Fact]
    public void A_lone_surrogate_is_left_to_the_reader()
    {
        // Kept out of the table: its texts are written out and read back, which mends the character.
        Assert.Equal(Refused, ByPlain("<a>" + (char)0xD800 + "</a>"));
        Assert.Equal(Refused, ByPlain("<a v='" + (char)0xDC00 + "'/>"));
    }

    [Fact]
    public void Damaged_files_are_read_plainly_only_when_the_reader_reads_them_the_same()
    {
        // The engine is new for this test, so the first lookup can come back empty; the fallback
        // registers the embedded files and tries again.
        var original = Resources.LoadText(MissionData.PathOf(24)) ?? LoadMissionText(24);
        // Mostly characters with a meaning in XML, so that a single edit often hits markup instead
        // of just altering a word.
        const string pieces = "<>&;#x\"'/=!-?[] \r\n\tAZaz09:éM";
        // The fixed seed repeats the same edits on every run, which makes a failure reproducible.
        var rng = new Random(11);
        int read = 0;
        for (int n = 0; n < 3000; n++)
        {
            var text = new StringBuilder(original);
            // The upper bound is exclusive: each copy gets one or two edits.
            for (int k = rng.Next(1, 3); k > 0; k--)
            {
                // Drawn again for each edit because removing or inserting changes the length.
                int at = rng.Next(text.Length);
                switch (rng.Next(3))
                {
                    case 0: text.Remove(at, 1); break;
                    case 1: text.Insert(at, pieces[rng.Next(pieces.Length)]); break;
                    default: text[at] = pieces[rng.Next(pieces.Length)]; break;
                }
            }
            var damaged = text.ToString();
            var plain = ByPlain(damaged);
            // Refusing is always allowed, so only accepted texts go on to the comparison.
            if (plain == Refused) continue;
            read++;
            Assert.True(plain == ByReader(damaged), $"read differently:\n{damaged}");
        }
        // A quick reader that refused nearly everything would never disagree; this floor keeps the
        // test meaningful.
        Assert.True(read > 300, $"only {read} of the damaged files were read plainly");
    }

    [Fact]
    public void A_malformed_file_still_fails_with_the_readers_own_words()
    {
        Resources.AddText("Test/Bad", "<Missions><Row></Missions>");

        // Goes through ReadXML rather than PlainXml, to show that the framework's message survives
        // inside the exception the game throws.
        var ex = Assert.Throws<MissionDataException>(() => new ReadXML("Test/Bad"));

        Assert.Contains("not well-formed XML", ex.Message);
        Assert.Contains("does not match the end tag", ex.Message);
    }

    private static string LoadMissionText(int m)
    {
        Resources.AddEmbeddedTexts(typeof(TillvaneGame).Assembly, ".xml");
        return Resources.LoadText(MissionData.PathOf(m))!;
    }
}
