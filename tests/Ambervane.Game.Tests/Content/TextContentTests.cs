/*
 * Guards the localization table from three sides: the rows themselves, the keys written in the
 * game's code, and the screens as they are shown. The first test compares the languages of each
 * row, the second reads the string literals out of the compiled game assembly, and the third tours
 * the game in each language and inspects the labels on every screen it is handed. CheckGlyphs
 * serves the first and third, and Problems gathers what they find.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Ambervane.Game.Jewelry;
using Ambervane.Game.Localization;
using Ambervane.Game.Tuning;

namespace Ambervane.Game.Tests.Content;

public sealed class TextContentTests
{
    /// <summary>
    /// Shrink is 1 for text at its full size, so a label may lose about a fifth before it counts as
    /// too small.
    /// </summary>
    private const float SmallestShrink = 0.79f;

    /// <summary>The English customer does not name the piece he wants: the hand points at it.</summary>
    private const string NamesThePiece = "DIALOG_CUSTOMER_OFFER";

    [Fact]
    public void Every_text_is_in_three_languages_with_the_same_placeholders_and_a_glyph_for_each_character()
    {
        using var stage = new Stage();
        var problems = new Problems();
        foreach (var row in new cfg.Tables(ConfigManager.LoadJson).TbLocalization.DataList)
        {
            foreach (var (language, text) in new[] { ("zh", row.Zh), ("zh_TW", row.ZhTW), ("en", row.En) })
            {
                // English has no word after a number of days.
                var mayBeEmpty = (row.Key, language) is ("UI_DAY_AFTER" or "UI_PAYMENTDAY", "en");
                problems.Unless(text.Length > 0 || mayBeEmpty, $"{row.Key} has no {language} text");
                // Chinese is the reference. Placeholders are compared sorted, so a translation may
                // reorder {0} and {1}, but leaving one out or repeating it is a mismatch.
                var expected = Placeholders(row.Zh).Where(name => (row.Key, language, name) is not (NamesThePiece, "en", "{0}"));
                problems.Unless(expected.SequenceEqual(Placeholders(text)), $"{row.Key} has other placeholders in {language}");
                CheckGlyphs(text, row.Key, problems);
            }
        }
        // Piece names and figures do not come from the rows above, so their characters are checked
        // separately.
        CheckGlyphs(string.Concat(Enum.GetNames<JadeJewelry.JewelryType>()) + "0123456789+-", "A name or figure", problems);
        problems.AssertNone();

        static IEnumerable<string> Placeholders(string text) => Regex.Matches(text, @"\{\d+\}").Select(match => match.Value).Order();
    }

    /// <summary>A row renamed or deleted from the table shows as a bracketed key, on screens the tour may never reach.</summary>
    [Fact]
    public void Every_key_written_in_the_game_is_a_row_of_the_table()
    {
        // A stage puts the shipped content back in place, whichever test ran before.
        using var stage = new Stage();
        var keys = new cfg.Tables(ConfigManager.LoadJson).TbLocalization.DataList.Select(row => row.Key).ToHashSet();
        using var image = new PEReader(File.OpenRead(typeof(ConfigManager).Assembly.Location));
        var metadata = image.GetMetadataReader();
        var named = new List<string>();
        // The walk goes through the assembly's heap of string literals. It begins at 1 because
        // offset 0 holds the empty entry, and a nil handle marks the end.
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
        {
            var text = metadata.GetUserString(handle);
            // The last character must be a letter, so a literal such as "PIECE_", a mere beginning
            // of a key, is not taken for a whole one. Keys with digits are not matched either.
            if (Regex.IsMatch(text, "^(UI|HINT|DIALOG|TUTORIAL|LEGEND|ENDING|PIECE|TEXT)_[A-Z_]*[A-Z]$")) named.Add(text);
        }
        // Without this, a walk or pattern that found nothing would pass as if no key were missing.
        Assert.True(named.Count > 30, $"Only {named.Count} keys were found in the code");
        Assert.Equal("", string.Join(", ", named.Where(key => !keys.Contains(key)).Distinct()));
    }

    [Theory]
    [InlineData(Language.SimplifiedChinese)]
    [InlineData(Language.TraditionalChinese)]
    [InlineData(Language.English)]
    public void Every_screen_reads_in_full(Language language)
    {
        using var stage = new Stage();
        var problems = new Problems();
        // The tour calls back at each screen, and the checks run on whatever labels are in the
        // scene at that moment.
        new Tour(stage, language, screen =>
        {
            problems.Unless(Scene.Find<Label>() != null, $"{screen} shows no text");
            foreach (var label in Scene.FindAll<Label>())
            {
                problems.Unless(label.Shrink >= SmallestShrink, $"'{label.Text}' shrinks to {label.Shrink:F2}");
                CheckGlyphs(label.Text, $"'{label.Text}'", problems);
            }
            foreach (var text in Scene.FindAll<WorldText>()) CheckGlyphs(text.Text, $"'{text.Text}'", problems);
        }).Run();

        // Whenever a key is shown in brackets this is logged, however briefly it shows.
        foreach (var line in stage.Lines) problems.Unless(!Regex.IsMatch(line.Text, "本地化键不存在|配置表尚未加载"), line.Text);
        problems.AssertNone();
    }

    private static void CheckGlyphs(string text, string owner, Problems problems)
    {
        // Runes keep a surrogate pair together as one character. A line break needs no glyph.
        foreach (var rune in text.EnumerateRunes())
        {
            problems.Unless(rune.Value == '\n' || Font.Default.HasGlyph(rune.Value), $"{owner} needs a glyph for '{rune}'");
        }
    }
}
