namespace CatCards.Desktop.Rendering;

// Breaks a text into lines that fit a width: at spaces, after CJK characters (never before a comma or full stop
// nor after an opening bracket, which stay with their words), inside a word only when the word alone is too wide,
// and at every '\n'. The result is kept until one of its inputs changes.
sealed class TextLayout
{
    readonly List<TextLine> lines = [];
    string? text;
    float fontSize, maxWidth, scale;
    bool wrap;
    IGlyphMetrics? metrics;

    public List<TextLine> Lines => lines;

    // Lays the text out again unless nothing changed since the last call.
    public void Update(string value, float size, float width, bool wrapLines, IGlyphMetrics glyphs)
    {
        if (ReferenceEquals(value, text) && size == fontSize && width == maxWidth && wrapLines == wrap && glyphs == metrics) return;
        (text, fontSize, maxWidth, wrap, metrics) = (value, size, width, wrapLines, glyphs);
        scale = size / glyphs.BaseSize;
        Compute(value);
    }

    void Compute(string s)
    {
        lines.Clear();
        int start = 0, breakEnd = -1, breakNext = -1;
        float width = 0f;
        for (int i = 0; i < s.Length;)
        {
            int cp = CodepointAt(s, i, out int length);
            if (cp == '\n')
            {
                Emit(s, start, i);
                start = i + length;
                width = 0f;
                breakEnd = -1;
                i += length;
                continue;
            }
            bool space = IsSpace(cp);
            float advance = Advance(cp);
            if (wrap && !space && i > start && width + advance > maxWidth + 0.01f)
            {
                if (breakEnd > start)
                {
                    Emit(s, start, breakEnd);
                    start = breakNext;
                    width = Measure(s, start, i, out _);
                }
                else
                {
                    Emit(s, start, i);
                    start = i;
                    width = 0f;
                }
                breakEnd = -1;
            }
            if (space)
            {
                if (breakNext != i) breakEnd = i;
                breakNext = i + length;
            }
            width += advance;
            i += length;
            if (IsCjk(cp) && !OpensPhrase(cp) && (i == s.Length || !ClosesPhrase(CodepointAt(s, i, out _)))) breakEnd = breakNext = i;
        }
        Emit(s, start, s.Length);
    }

    void Emit(string s, int start, int end)
    {
        Measure(s, start, end, out float trimmed);
        lines.Add(new TextLine(start, end, trimmed));
    }

    // Width of [start, end); trimmed leaves out trailing spaces.
    float Measure(string s, int start, int end, out float trimmed)
    {
        float width = 0f;
        trimmed = 0f;
        for (int i = start; i < end;)
        {
            int cp = CodepointAt(s, i, out int length);
            width += Advance(cp);
            if (!IsSpace(cp)) trimmed = width;
            i += length;
        }
        return width;
    }

    float Advance(int cp) => cp == '\r' ? 0f : metrics!.Advance(cp == '\t' ? ' ' : cp) * scale;

    public static bool IsSpace(int cp) => cp is ' ' or '\t' or '\r';

    static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000;

    static bool ClosesPhrase(int cp) => cp is '，' or '。' or '、' or '；' or '：' or '！' or '？' or '）' or '」' or '』' or '】' or '》' or '”' or '’' or '…';

    static bool OpensPhrase(int cp) => cp is '（' or '「' or '『' or '【' or '《';

    // The codepoint at i (a surrogate pair counts as one; a lone surrogate reads as the replacement character).
    public static int CodepointAt(string s, int i, out int length)
    {
        char c = s[i];
        length = 1;
        if (!char.IsSurrogate(c)) return c;
        if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(c, s[i + 1]);
        }
        return 0xFFFD;
    }
}
