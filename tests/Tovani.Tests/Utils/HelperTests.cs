using static Tovani.PathUtil;

namespace Tovani.Tests.Utils;

public sealed class HelperTests : IDisposable
{
    private readonly ulong _draws = Rng.State;

    public void Dispose() => Rng.State = _draws;

    [Fact]
    public void Ids_are_plain_hexadecimal_and_do_not_follow_the_games_seed()
    {
        Rng.Seed(1);
        var first = IdGenerator.NewId();
        Rng.Seed(1);

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.NotEqual(first, IdGenerator.NewId());
    }

    [Fact]
    public void Scales_average_without_their_sign_and_sizes_round_up()
    {
        Assert.Equal(3, MathfEx.AvgScale2D(new Vector3(-2, 4, 9)));
        Assert.Equal([0, 1, 8, 8, 1 << 30], new[] { 0, 1, 5, 8, (1 << 29) + 1 }.Select(MathfEx.ClosestPowerOfTwoGreaterThan));
    }

    [Fact]
    public void A_file_exists_only_once_it_is_on_disk()
    {
        using var stage = new Stage();
        var path = GetPersistentDataPath("Saves/deep/a.txt");
        Assert.Equal(stage.Host.DataFolder, GetPersistentDataPath(""));
        Assert.False(FileExists(path) || DirectoryExists(GetDirectoryName(path)) || FileExists(""));

        File.WriteAllText(EnsureDirectoryExists(path), "");
        Assert.True(FileExists(path));
        Assert.Equal("bare.txt", EnsureDirectoryExists("bare.txt"));
        Assert.False(DirectoryExists("bare.txt"));
    }

    [Fact]
    public void Paths_are_joined_and_taken_apart()
    {
        Assert.Equal(Path.Combine("a", "b", "c"), CombinePaths("a\\b", "", null, "c"));
        Assert.Equal(NormalizePath("/root"), CombinePaths("a", "/root"));
        Assert.All([CombinePaths(), CombinePaths(null), GetExtension(null), GetFileName(null), GetDirectoryName("")], Assert.Empty);
        Assert.True(IsImageFile("a.JPEG") && IsVideoFile("a.ogg") && IsAudioFile("a.ogg") && !IsImageFile("png"));
    }

    [Fact]
    public void A_marked_object_outlives_its_scene()
    {
        using var stage = new Stage();
        var (kept, plain) = (new SceneObject("Kept").Add<DontDestroyOnLoadComponent>(), new SceneObject("Plain"));
        stage.Load(() => { });

        Assert.Equal((true, false), (kept.Exists(), plain.Exists()));
    }
}
