/*
 * Checks how Bake.Run chooses what to bake and when it refuses, by its exit code, its exact
 * messages and how often each fake baker ran. The codes are 0 for success or help, 1 for a missing
 * need and 2 for an unknown name. Needs are met by putting empty files into a temporary folder, so
 * no real program or font is involved.
 */
using Ambervane.Tools.Baking;

namespace Ambervane.Tools.Tests.Baking;

public sealed class BakeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees the files of another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("ambervane-bake-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_bake_without_a_program_or_file_that_it_needs_names_the_packages_and_bakes_nothing()
    {
        var font = Path.Combine(_folder, "LXGWWenKai-Bold.ttf");
        var music = new Baker("music", new ProgramNeed("oggenc", "vorbis-tools"));
        var lettering = new Baker("font", new FileNeed(font, "fonts-lxgw-wenkai"), new ProgramNeed("oggenc", "vorbis-tools"));
        var (output, errors) = (new StringWriter(), new StringWriter());

        // The third argument is a search list in the form of PATH. Both bakers need oggenc, yet
        // the message names it and its package once.
        Assert.Equal(1, Bake.Run([], [music, lettering], $"/nowhere{Path.PathSeparator}{_folder}", output, errors));
        Assert.Equal($"""
            Nothing was baked. Missing:
              the program oggenc, from Debian's vorbis-tools
              {font}, from Debian's fonts-lxgw-wenkai
            Install them with: sudo apt-get install vorbis-tools fonts-lxgw-wenkai

            """, errors.ToString().ReplaceLineEndings("\n"));
        Assert.Equal((0, 0, ""), (music.Times, lettering.Times, output.ToString()));

        File.WriteAllText(Path.Combine(_folder, "oggenc"), "");
        // Music now has all it needs, but the font is still missing, and one gap stops the whole
        // run. Asking for music alone leaves the font's needs out of account.
        Assert.Equal(1, Bake.Run([], [music, lettering], _folder, output, TextWriter.Null));
        Assert.Equal(0, Bake.Run(["music"], [music, lettering], _folder, output, TextWriter.Null));
        File.WriteAllText(font, "");
        Assert.Equal(0, Bake.Run([], [music, lettering], _folder, output, TextWriter.Null));
        // Music ran in the last two calls and lettering only in the last, so the refused runs
        // baked nothing.
        Assert.Equal((2, 1), (music.Times, lettering.Times));
    }

    [Fact]
    public void Asked_for_help_or_for_a_name_it_does_not_know_a_bake_lists_its_names_and_bakes_nothing()
    {
        var (music, lettering) = (new Baker("music"), new Baker("font"));
        var (output, errors) = (new StringWriter(), new StringWriter());

        Assert.Equal(0, Bake.Run(["--help"], [music, lettering], _folder, output, errors));
        Assert.Equal("Usage: bake [name...], where a name is one of: music, font. With none, all are baked.\n",
            output.ToString().ReplaceLineEndings("\n"));
        // One unknown name is enough to hold back music too, though it is known.
        Assert.Equal(2, Bake.Run(["music", "stone"], [music, lettering], _folder, output, errors));
        Assert.Equal("Nothing is baked under the name 'stone'. Choose from: music, font.\n", errors.ToString().ReplaceLineEndings("\n"));
        Assert.Equal((0, 0), (music.Times, lettering.Times));
    }

    private sealed class Baker(string name, params Need[] needs) : IBaker
    {
        public string Name => name;

        public IReadOnlyList<Need> Needs => needs;

        public int Times { get; private set; }

        public void Bake() => Times++;
    }
}
