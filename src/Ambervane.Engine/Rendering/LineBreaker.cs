namespace Ambervane.Engine.Rendering;

/// <summary>
/// Wraps English between words and Chinese between characters, keeping punctuation with the text it belongs to. A folder's
/// path, which has no spaces, wraps after its separators, though a fraction's slash stays with its numbers.
/// </summary>
public static class LineBreaker
{
    private const string NeverFirst = "，。、；：！？）》」』”’…,.;:!?)";
    private const string NeverLast = "（《「『“‘(￥";

    public static List<string> Wrap(string text, float width, Func<string, float> measure)
    {
        List<string> lines = [];
        foreach (var paragraph in text.Split('\n'))
        {
            var (start, fits) = (0, 0);
            for (var end = 1; end <= paragraph.Length; end++)
            {
                if (end < paragraph.Length && !CanBreak(paragraph[end - 1], paragraph[end])) continue;
                if (fits > start && measure(paragraph[start..end].TrimEnd()) > width)
                {
                    lines.Add(paragraph[start..fits].TrimEnd());
                    start = fits;
                }
                fits = end;
            }
            lines.Add(paragraph[start..]);
        }
        return lines;
    }

    private static bool CanBreak(char before, char after) =>
        after != ' ' && !NeverFirst.Contains(after) && !NeverLast.Contains(before)
        && (before == ' ' || IsWide(before) || IsWide(after) || (before is '/' or '\\' && !char.IsDigit(after)));

    private static bool IsWide(char character) => character >= '\u2E80' && !char.IsSurrogate(character);
}
