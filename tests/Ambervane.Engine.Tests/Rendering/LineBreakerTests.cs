/*
 * Checks line wrapping with a measure that counts characters, so widths can be read off the text.
 */
namespace Ambervane.Engine.Tests.Rendering;

public sealed class LineBreakerTests
{
    /// <summary>
    /// A full line gives up a character sooner than let the next begin with a comma: at width 4, 石
    /// moves down with its ，. A word wider than the line is left whole.
    /// </summary>
    [Theory]
    [InlineData("", 5, "")]
    [InlineData("one two three", 7, "one two|three")]
    [InlineData("an unbreakable word", 4, "an|unbreakable|word")]
    [InlineData("one\n\ntwo", 9, "one||two")]
    [InlineData("买下原石磨开皮壳", 3, "买下原|石磨开|皮壳")]
    [InlineData("买下原石，磨开。", 4, "买下原|石，磨|开。")]
    [InlineData("买下原（翡翠）", 4, "买下原|（翡翠）")]
    [InlineData("售价￥1200元", 5, "售价|￥1200|元")]
    [InlineData("/home/someone/Quorvel/Saves", 14, "/home/someone/|Quorvel/Saves")]
    [InlineData(@"C:\Users\someone\AppData", 9, @"C:\Users\|someone\|AppData")]
    [InlineData("days 12/12", 8, "days|12/12")]
    public void Lines_break_between_words_or_characters_and_keep_their_punctuation(string text, int width, string lines) =>
        Assert.Equal(lines, string.Join('|', LineBreaker.Wrap(text, width, line => line.Length)));
}
