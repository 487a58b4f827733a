/*
 * Fills lines greedily: each paragraph is scanned from space to space, and a line is cut at the
 * last space before its measured text outgrows maxWidth.
 */
namespace Quorlix.Engine;

/// <summary>Breaks text into lines that fit a width, at spaces (explicit line breaks always break).</summary>
internal static class TextWrap
{
    public const float LineHeight = 1.2f;

    /// <summary>Fills <paramref name="lines"/>; returns the widest line's width.</summary>
    public static float Wrap(string text, float fontSize, bool bold, float maxWidth, bool wrap, ITextMeasurer m, List<string> lines)
    {
        lines.Clear();
        float widest = 0f;
        foreach (var paragraph in text.Split('\n'))
        {
            // An empty paragraph still adds an empty line, so a blank line in the text keeps its
            // place.
            if (!wrap || paragraph.Length == 0)
            {
                lines.Add(paragraph);
                widest = MathF.Max(widest, m.Measure(paragraph, fontSize, bold).X);
                continue;
            }
            int lineStart = 0, lastBreak = -1;
            for (int i = 0; i <= paragraph.Length; i++)
            {
                if (i < paragraph.Length && paragraph[i] != ' ') continue;
                string candidate = paragraph[lineStart..i];
                float w = m.Measure(candidate, fontSize, bold).X;
                // With room for three characters, "aa bb" is too wide at i = 5, so "aa" is added
                // and "bb" starts the next line. A word wider than maxWidth has no earlier space
                // to cut at and stays whole, so the returned width can exceed maxWidth.
                if (w > maxWidth && lastBreak > lineStart)
                {
                    string line = paragraph[lineStart..lastBreak];
                    lines.Add(line);
                    widest = MathF.Max(widest, m.Measure(line, fontSize, bold).X);
                    lineStart = lastBreak + 1;
                    candidate = paragraph[lineStart..i];
                    w = m.Measure(candidate, fontSize, bold).X;
                }
                lastBreak = i;
                if (i == paragraph.Length)
                {
                    lines.Add(candidate);
                    widest = MathF.Max(widest, w);
                }
            }
        }
        return widest;
    }
}
