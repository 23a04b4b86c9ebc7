/*
 * Checks that preferences outlive a failed write or a damaged file. Restart makes the next read
 * come from the file, which separates what was saved from what held only for the run.
 */
namespace Ambervane.Engine.Tests.Storage;

public sealed class PreferencesTests
{
    [Fact]
    public void A_write_that_fails_holds_for_the_run_and_leaves_the_old_file_whole()
    {
        using var stage = new Stage();
        Preferences.SetInt("Score", 1);
        // A folder at the side file's name makes the next write fail.
        Directory.CreateDirectory(SideFile.Of(Preferences.FilePath));
        stage.AllowErrors("could not be written");

        Preferences.SetInt("Score", 2);
        Assert.Equal(2, Preferences.GetInt("Score"));
        Assert.True(stage.Logged("could not be written"));

        stage.Restart();
        Assert.Equal(1, Preferences.GetInt("Score"));
    }

    /// <summary>
    /// Empty text, a bare null, a cut-off object, a text for a number, and a number beyond any int.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"Score\": 4")]
    [InlineData("{\"Score\": \"four\"}")]
    [InlineData("{\"Score\": 1e99}")]
    public void A_damaged_file_gives_the_defaults_and_one_error_line_and_can_be_written_over(string text)
    {
        using var stage = new Stage();
        File.WriteAllText(Preferences.FilePath, text);
        stage.AllowErrors("could not be read");

        Assert.Equal(7, Preferences.GetInt("Score", 7));
        Preferences.SetInt("Score", 8);
        stage.Restart();

        Assert.Equal(8, Preferences.GetInt("Score"));
        Assert.Single(stage.Lines, line => line.Severity == Severity.Error);
    }
}
