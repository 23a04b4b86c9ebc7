/*
 * Loads small scenes and reads how many kinds of drawing their first frame rehearsed. A snapshot
 * straight after a load draws the frame that built the scene; a step in between makes it a later
 * frame. The count stays as it was until another scene rehearses, so the tests can tell a skipped
 * rehearsal from a new one.
 */
using static Ambervane.Engine.Tests.Fixtures;

namespace Ambervane.Engine.Tests.Rendering;

/// <summary>A new scene's first frame draws each kind of drawing that it may show once, beforehand and out of sight.</summary>
public sealed class RehearsalTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_new_scene_draws_each_kind_once_hidden_or_templated_and_shows_nothing_of_it()
    {
        // Taken before the load, so the difference at the end is what this scene added.
        var surfaces = Gpu.SurfacesInUse;
        (_stage.Host.Width, _stage.Host.Height) = (320, 200);
        _stage.Load(() =>
        {
            new SceneObject("Camera").Add<Camera>();
            // Covers the whole view of 16 by 10 units and lies under everything red, so a
            // rehearsal that leaked would change the middle of the screen.
            Tile(Color.Green, side: 40);
            foreach (var order in new[] { 1, 2 }) Tile(Color.Red, order).SceneObject.SetActive(false);
            var added = Tile(Color.Red, order: 3);
            added.SharedMaterial = Blended("Added", BlendFactor.One, BlendFactor.One);
            added.SceneObject.SetActive(false);
            var panel = Box(NewCanvas(), width: 4000, height: 4000, color: Color.Red).Add<RoundMask>().SceneObject;
            panel.SetActive(false);

            // Copies come only later, made during play.
            foreach (var name in new[] { "Plain", "Darkened" })
            {
                _ = new Template<SpriteRenderer>(name, root =>
                {
                    var tile = root.Add(new SpriteRenderer { Sprite = Square(2), Color = Color.Red, SortingOrder = 4 });
                    // Red times the green below is black, and full alpha keeps none of the green,
                    // so even this blend would show.
                    if (name == "Darkened") tile.SharedMaterial = Blended(name, BlendFactor.DestinationColor, BlendFactor.OneMinusSourceAlpha);
                    return tile;
                });
            }
        });

        var seen = new Snapshot()[Screen.Size / 2];

        Assert.Equal(Color.Green.ToBytes(), seen);
        // Seven drawings come to three kinds, as a kind counts once however many objects share it.
        Assert.Equal(3, Frame.KindsRehearsed);

        // Only the picture of the tile in view was sent up: the rehearsal keeps no off-screen picture of its own.
        Assert.Equal(surfaces + 1, Gpu.SurfacesInUse);
    }

    [Fact]
    public void Each_scene_rehearses_its_own_kinds_and_only_in_the_frame_that_built_it()
    {
        _stage.Load(() =>
        {
            new SceneObject("Camera").Add<Camera>();
            Tile(Color.Green).SharedMaterial = Blended("Added", BlendFactor.One, BlendFactor.One);
            Tile(Color.Green, order: 1);
        });
        _ = new Snapshot();
        Assert.Equal(2, Frame.KindsRehearsed);

        _stage.Load(() =>
        {
            new SceneObject("Camera").Add<Camera>();
            Tile(Color.Green);
        }, name: "Next");
        _stage.Step();

        // A frame drawn after the one that built the scene rehearses nothing.
        _ = new Snapshot();
        // Still the first scene's count. Had the stepped frame rehearsed, this would be 1, for the
        // one plain tile.
        Assert.Equal(2, Frame.KindsRehearsed);
        _stage.Load(() => new SceneObject("Camera").Add<Camera>().SceneObject.Add(new SpriteRenderer { Sprite = Square(1) }), name: "Last");
        _ = new Snapshot();
        // Plain sprites were rehearsed for the first scene already and count again here, so
        // nothing carries over between scenes.
        Assert.Equal(1, Frame.KindsRehearsed);
    }

    /// <summary>
    /// The blend adds the source times its factor to what is below times the other: with One and
    /// One, red over green gives yellow.
    /// </summary>
    private static Material Blended(string name, BlendFactor source, BlendFactor destination)
    {
        var material = new Material(name);
        material.SetInt("_SourceBlend", (int)source);
        material.SetInt("_DestinationBlend", (int)destination);
        material.SetInt("_BlendOp", (int)BlendOperation.Add);
        return material;
    }
}
