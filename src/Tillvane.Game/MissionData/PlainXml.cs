using System.Text;
using System.Xml;

namespace Tillvane.Game.Missions;

/// <summary>
/// Reads the plain XML our data files are written in — elements, attributes, text, comments, an XML
/// declaration, the five named entities and character references — straight into a document. The
/// framework's general reader costs more to start the first time than reading every file of a mission,
/// and a headless run or the first screen pays that on the critical path. Anything else (a DOCTYPE,
/// CDATA, processing instructions, namespaces, names outside ASCII, and anything not well-formed) is
/// refused, and the caller reads the text with the full reader, so documents and error messages stay
/// exactly the reader's. The result equals what the reader gives with comments, processing
/// instructions and layout whitespace ignored.
/// </summary>
internal static class PlainXml
{
    /// <summary>Fills the empty <paramref name="doc"/> from <paramref name="text"/>; false (doc then unusable) when the full reader must decide.</summary>
    public static bool TryLoad(string text, XmlDocument doc)
    {
        if (!CharactersAllowed(text)) return false;
        var p = new Parser(text, doc);
        try { return p.Document(); }
        catch (Refused) { return false; }
    }

    /// <summary>Every character is one XML allows (surrogates paired).</summary>
    private static bool CharactersAllowed(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c < 0x20) { if (c is not ('\t' or '\n' or '\r')) return false; }
            else if (c >= 0xFFFE) return false;
            else if (char.IsHighSurrogate(c)) { if (i + 1 >= s.Length || !char.IsLowSurrogate(s[i + 1])) return false; i++; }
            else if (char.IsLowSurrogate(c)) return false;
        }
        return true;
    }

    private sealed class Refused : Exception { }

    private sealed class Parser(string s, XmlDocument doc)
    {
        private static readonly Refused refused = new();
        private readonly StringBuilder sb = new();
        private int i;

        private static Exception Refuse() => refused;

        public bool Document()
        {
            if (s.StartsWith("<?xml", StringComparison.Ordinal) && s.Length > 5 && IsSpace(s[5])) Declaration();
            bool rootDone = false;
            while (true)
            {
                SkipSpace();
                if (i >= s.Length) break;
                if (s[i] != '<') throw Refuse();                       // text outside the root
                if (At("<!--")) { Comment(); continue; }
                if (rootDone || At("<!") || At("<?") || At("</")) throw Refuse();
                doc.AppendChild(Element());
                rootDone = true;
            }
            return rootDone;
        }

        private void Declaration()
        {
            i = 5;
            string? version = null, encoding = null, standalone = null;
            while (true)
            {
                bool spaced = SkipSpace();
                if (At("?>")) { i += 2; break; }
                if (!spaced) throw Refuse();
                string name = Name();
                SkipSpace();
                Expect('=');
                SkipSpace();
                char q = i < s.Length ? s[i] : '\0';
                if (q is not ('"' or '\'')) throw Refuse();
                int end = s.IndexOf(q, i + 1);
                if (end < 0) throw Refuse();
                string value = s[(i + 1)..end];
                i = end + 1;
                switch (name)
                {
                    case "version" when version == null && encoding == null && standalone == null && value == "1.0": version = value; break;
                    case "encoding" when version != null && encoding == null && standalone == null && EncodingName(value): encoding = value; break;
                    case "standalone" when version != null && standalone == null && value is "yes" or "no": standalone = value; break;
                    default: throw Refuse();
                }
            }
            if (version == null) throw Refuse();
            doc.AppendChild(doc.CreateXmlDeclaration(version, encoding, standalone));
        }

        private static bool EncodingName(string v)
        {
            if (v.Length == 0 || !char.IsAsciiLetter(v[0])) return false;
            foreach (char c in v) if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-')) return false;
            return true;
        }

        private XmlElement Element()
        {
            i++;                                                       // '<'
            string name = Name();
            var element = doc.CreateElement(name);
            while (true)
            {
                bool spaced = SkipSpace();
                if (i >= s.Length) throw Refuse();
                if (s[i] == '>') { i++; break; }
                if (At("/>")) { i += 2; element.IsEmpty = true; return element; }
                if (!spaced) throw Refuse();
                string attr = Name();
                if (attr == "xmlns" || element.HasAttribute(attr)) throw Refuse();
                SkipSpace();
                Expect('=');
                SkipSpace();
                element.SetAttribute(attr, AttributeValue());
            }
            Content(element);
            element.IsEmpty = false;                                   // written with an end tag, even when nothing is inside
            // The end tag: "</" name, optional space, ">".
            i += 2;
            if (!At(name)) throw Refuse();
            i += name.Length;
            if (i < s.Length && IsNameChar(s[i])) throw Refuse();
            SkipSpace();
            Expect('>');
            return element;
        }

        /// <summary>Children up to the element's end tag (left at its "&lt;/").</summary>
        private void Content(XmlElement element)
        {
            bool afterComment = false;
            while (true)
            {
                if (i >= s.Length) throw Refuse();
                if (s[i] == '<')
                {
                    if (At("</")) return;
                    if (At("<!--")) { Comment(); afterComment = true; continue; }
                    if (At("<!") || At("<?")) throw Refuse();
                    element.AppendChild(Element());
                    afterComment = false;
                    continue;
                }
                var (textRun, onlySpace, fromRefs) = Text();
                if (onlySpace && !fromRefs) continue;                  // layout whitespace is ignored
                // Text beside a comment, or space spelled as references, is where readers differ in detail.
                if (onlySpace || afterComment || At("<!--")) throw Refuse();
                element.AppendChild(doc.CreateTextNode(textRun));
            }
        }

        private (string Text, bool OnlySpace, bool FromRefs) Text()
        {
            sb.Clear();
            bool onlySpace = true, refs = false;
            while (i < s.Length && s[i] != '<')
            {
                char c = s[i];
                if (c == '&') { refs = true; Reference(); onlySpace &= sb.Length > 0 && IsSpace(sb[^1]); continue; }
                if (c == ']' && At("]]>")) throw Refuse();
                if (c == '\r') { sb.Append('\n'); i += At("\r\n") ? 2 : 1; continue; }
                if (!IsSpace(c)) onlySpace = false;
                sb.Append(c);
                i++;
            }
            return (sb.ToString(), onlySpace, refs);
        }

        private string AttributeValue()
        {
            char q = i < s.Length ? s[i] : '\0';
            if (q is not ('"' or '\'')) throw Refuse();
            i++;
            sb.Clear();
            while (true)
            {
                if (i >= s.Length) throw Refuse();
                char c = s[i];
                if (c == q) { i++; return sb.ToString(); }
                if (c == '<') throw Refuse();
                if (c == '&') { Reference(); continue; }
                // Literal line breaks and tabs in a value read as spaces; written as references they stay.
                if (c == '\r') { sb.Append(' '); i += At("\r\n") ? 2 : 1; continue; }
                sb.Append(c is '\n' or '\t' ? ' ' : c);
                i++;
            }
        }

        private void Reference()
        {
            int semi = s.IndexOf(';', i);
            if (semi < 0 || semi - i > 12) throw Refuse();
            var body = s.AsSpan(i + 1, semi - i - 1);
            i = semi + 1;
            switch (body)
            {
                case "lt": sb.Append('<'); return;
                case "gt": sb.Append('>'); return;
                case "amp": sb.Append('&'); return;
                case "quot": sb.Append('"'); return;
                case "apos": sb.Append('\''); return;
            }
            if (body.Length < 2 || body[0] != '#') throw Refuse();
            bool hex = body[1] == 'x';
            var digits = hex ? body[2..] : body[1..];
            if (digits.Length == 0) throw Refuse();
            int code = 0;
            foreach (char d in digits)
            {
                int v = char.IsAsciiDigit(d) ? d - '0' : hex && char.IsAsciiHexDigitLower(d) ? d - 'a' + 10 : hex && char.IsAsciiHexDigitUpper(d) ? d - 'A' + 10 : -1;
                if (v < 0) throw Refuse();
                code = code * (hex ? 16 : 10) + v;
                if (code > 0x10FFFF) throw Refuse();
            }
            bool allowed = code is 0x9 or 0xA or 0xD or (>= 0x20 and <= 0xD7FF) or (>= 0xE000 and <= 0xFFFD) or (>= 0x10000 and <= 0x10FFFF);
            if (!allowed) throw Refuse();
            sb.Append(char.ConvertFromUtf32(code));
        }

        private void Comment()
        {
            int end = s.IndexOf("-->", i + 4, StringComparison.Ordinal);
            if (end < 0) throw Refuse();
            // "--" inside a comment, or a comment ending in "-", is not XML.
            int dashes = s.IndexOf("--", i + 4, StringComparison.Ordinal);
            if (dashes < end || s[end - 1] == '-' && end - 1 >= i + 4) throw Refuse();
            i = end + 3;
        }

        private string Name()
        {
            int start = i;
            if (i >= s.Length || !(char.IsAsciiLetter(s[i]) || s[i] == '_')) throw Refuse();
            i++;
            while (i < s.Length && IsAsciiNameChar(s[i])) i++;
            if (i < s.Length && IsNameChar(s[i])) throw Refuse();       // namespaces and other scripts are the reader's
            return s[start..i];
        }

        private static bool IsAsciiNameChar(char c) => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.';

        private static bool IsNameChar(char c) => IsAsciiNameChar(c) || c == ':' || c > 0x7F;

        private bool SkipSpace()
        {
            int start = i;
            while (i < s.Length && IsSpace(s[i])) i++;
            return i > start;
        }

        private static bool IsSpace(char c) => c is ' ' or '\t' or '\n' or '\r';

        private bool At(string what)
        {
            if (i + what.Length > s.Length) return false;
            for (int k = 0; k < what.Length; k++) if (s[i + k] != what[k]) return false;
            return true;
        }

        private void Expect(char c)
        {
            if (i >= s.Length || s[i] != c) throw Refuse();
            i++;
        }
    }
}
