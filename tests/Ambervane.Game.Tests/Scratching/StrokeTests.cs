/*
 * Checks the path from the pointer to the worn shell: how a drag becomes stamps, when the grinder
 * is heard, what is sent to the texture and where grinding is allowed. Tests of the pointer press
 * and move it on the Stage in screen positions, while tests of the result call Stamp with pixel
 * positions on the shell. The shell is 64 pixels wide at 32 to the unit, so it reaches from -1 to
 * 1 around its centre. Strokes keep state between frames, so the order of press, move and release
 * matters.
 */
using Ambervane.Game.Scratching;
using Ambervane.Game.Tests.Stones;
using static Ambervane.Game.Tests.Stones.StoneBench;

namespace Ambervane.Game.Tests.Scratching;

public sealed class StrokeTests : IDisposable
{
    private readonly StoneBench _bench = new();

    public void Dispose() => _bench.Dispose();

    private Stage Stage => _bench.Stage;
    /// <summary>
    /// The grinder counts as running while its looped or single clip is among those the host is
    /// playing.
    /// </summary>
    private bool Grinding => Stage.Host.Audio.Playing.Any(clip => clip.Name.Contains("Machine_Working"));

    /// <summary>
    /// The number is the distance over the spacing, rounded up: 0.05 / 0.02 = 2.5 gives 3. A
    /// distance of 0.5 would need 25 and gets 8, and a move shorter than the spacing gives none. A
    /// spacing of 0 puts one stamp at the end of the move.
    /// </summary>
    [Theory]
    [InlineData(0.02, 0.05, 3)]
    [InlineData(0.02, 0.5, 8)]
    [InlineData(0.02, 0.015, 0)]
    [InlineData(0, 0.5, 1)]
    public void A_drag_is_filled_with_stamps(float spacing, float distance, int expected)
    {
        var shell = _bench.Shell();
        shell.SetBrushParams(0.3f, strength: 0.01f, spacing);
        Stage.Press(Vector2.Zero.OnScreen());
        var stamps = 0;
        // Subscribed after the press, so the stamp made by the press itself is not counted.
        shell.OnScratchApplied += _ => stamps++;
        Stage.MoveTo(new Vector2(distance, 0).OnScreen());
        Assert.Equal(expected, stamps);
    }

    [Fact]
    public void Slow_moves_add_up_and_a_stroke_that_was_reset_needs_a_new_press()
    {
        var shell = _bench.Shell();
        Stage.Press(new Vector2(-0.6f, 0).OnScreen());
        // Each frame moves only 0.01, so the distance has to be carried over from frame to frame.
        Stage.GlideTo(Vector2.Zero.OnScreen(), frames: 60);
        shell.ResetScratchingState();
        // The button is still held, but the reset ended the stroke, so this move must not grind.
        Stage.GlideTo(new Vector2(0.8f, 0).OnScreen(), frames: 3);
        Assert.Equal((true, false), (shell.IsOpenedAtWorld(new(0.1f, 0)), shell.IsOpenedAtWorld(new(0.6f, 0))));
    }

    [Fact]
    public void A_press_anywhere_runs_the_grinder_until_the_release_but_only_while_scratching_is_on()
    {
        var shell = _bench.Shell();
        // The point (4, 4) is far off the shell, so the sound depends on the press and not on
        // touching stone.
        Stage.Press(new Vector2(4, 4).OnScreen());
        Assert.True(Grinding);
        Stage.Release();
        shell.SetScratchingEnabled(false);
        Stage.Press(Vector2.Zero.OnScreen());
        Assert.Equal((false, 0), (Grinding, shell.OpenedPixelCount));
    }

    /// <summary>
    /// A radius of 2 reaches past the corners, 1.41 from the centre, and opens everything in one
    /// stamp. A radius of 0.7 leaves shell standing and stops through the lock. In neither case is
    /// the rest opened by automatic completion.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(0.7, true)]
    public void The_grinder_stops_when_a_stamp_finishes_or_locks_the_shell(float radius, bool locks)
    {
        var shell = _bench.Shell();
        (shell.brushRadius, shell.lockOnThreshold, shell.brushSpacing) = (radius, locks, 0);
        // Starts the grinder without touching the shell. With a spacing of 0 the next move then
        // makes a single stamp, at the centre.
        Stage.Press(new Vector2(-4, 0).OnScreen());
        Assert.True(Grinding);
        Stage.MoveTo(Vector2.Zero.OnScreen());
        Assert.Equal((false, false), (Grinding, shell.ExportFlags().autoCompleteFired));
    }

    [Fact]
    public void A_press_that_finishes_the_shell_never_starts_the_grinder()
    {
        var shell = _bench.Shell();
        shell.brushRadius = 2;
        Stage.Press(Vector2.Zero.OnScreen());
        Assert.Equal((1, false), (shell.OpenedRatio, Grinding));
    }

    [Fact]
    public void A_frame_uploads_its_own_rectangle_once_and_leaves_the_source_alone()
    {
        // The sprite is a 64 by 64 part of a larger texture with an off-centre pivot. A copy that
        // took the wrong part would include the transparent columns and miss the count of 4096.
        var source = new Sprite(Paint(80, 80, (x, _) => x < 16 ? 0 : 1), new(16, 8, Side, Side), new(0.25f, 0.5f), 32) { Name = "crust" };
        var shell = _bench.Shell(sprite: source);
        var (texture, shown) = (shell.RuntimeTexture!, shell.SceneObject.Get<SpriteRenderer>()!.Sprite!);
        Assert.Equal(("crust_scratchable", source.Bounds, 4096), (shown.Name, shown.Bounds, shell.TotalScratchablePixels));

        var (version, boxes) = (texture.Version, new List<Rect>());
        shell.OnScratchApplied += boxes.Add;
        Stamp(shell, 8, 8, side: 8);
        Stamp(shell, 20, 12, side: 8);
        Stage.Step(2);

        // The stamps cover 4 to 12 both ways, and 16 to 24 by 8 to 16. One upload carries the
        // rectangle around both.
        Assert.Equal((version + 1, PixelRect.Between(4, 4, 24, 16)), (texture.Version, texture.ChangedSince(version)));
        // The box is in units from the pivot, which lies at pixel (16, 32): (4 - 16) / 32 = -0.375
        // and (4 - 32) / 32 = -0.875.
        Assert.Equal(new(-0.375f, -0.875f, 0.25f, 0.25f), boxes[0]);
        Assert.Equal(shell.GetOpenedMap()!, texture.Pixels.ToArray().Select(pixel => pixel.A == 0));
        // Column 24, row 16 of the source is pixel (8, 8) of the sprite, the middle of the first
        // stamp.
        Assert.Equal(255, source.Texture.Pixels[24 + 16 * 80].A);
    }

    [Fact]
    public void A_stamp_over_open_ground_sends_up_only_what_it_wore_and_still_reports_its_whole_square()
    {
        var shell = _bench.Shell();
        var texture = shell.RuntimeTexture!;
        Stamp(shell, 8, 8, side: 8);
        Stage.Step();

        var (version, boxes) = (texture.Version, new List<Rect>());
        shell.OnScratchApplied += boxes.Add;
        // Columns 8 to 11 are already open, so only 12 to 15 are worn and uploaded, while the
        // event still reports the square from column 8.
        Stamp(shell, 12, 8, side: 8);
        Stage.Step();

        Assert.Equal(PixelRect.Between(12, 4, 16, 12), texture.ChangedSince(version));
        Assert.Equal(new(-0.75f, -0.875f, 0.25f, 0.25f), Assert.Single(boxes));
        Assert.Equal(shell.GetOpenedMap()!, texture.Pixels.ToArray().Select(pixel => pixel.A == 0));
    }

    [Fact]
    public void Scratching_allocates_nothing()
    {
        var stone = NewStone(RichJade());
        stone.GenerateWithSeed(2);
        var shell = _bench.Shell(stone);
        // Runs the same code once beforehand, so that allocations made on first use fall outside
        // the measurement. The second stroke takes another height, where the shell is still
        // closed.
        Stage.Drag(new Vector2(-1, 0.6f).OnScreen(), new Vector2(1, 0.6f).OnScreen());
        Stage.Press(new Vector2(-0.9f, -0.2f).OnScreen());
        var (opened, allocated) = (shell.FullyOpenedBlockCount, GC.GetAllocatedBytesForCurrentThread());
        Stage.GlideTo(new Vector2(0.9f, -0.2f).OnScreen(), frames: 6);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        // Without newly opened blocks the measured stroke would have skipped the counting and
        // proved little.
        Assert.True(shell.FullyOpenedBlockCount > opened);
    }

    [Fact]
    public void Dust_keeps_its_cooldown_and_clears_after_a_second()
    {
        var shell = _bench.Shell();
        shell._scratchParticlePrefab = new Template<SceneObject>("Dust", root => root);
        Stage.Wait(0.2f);
        Stamp(shell, 16, 16, side: 8);
        // Comes in the same instant as the first stamp, within the cooldown, so the only dust is
        // at the first one, pixel 16 or -0.5.
        Stamp(shell, 40, 40, side: 8);
        Assert.Equal(new(-0.5f), Assert.Single(shell.Transform.Children).Position);
        Stage.Wait(1.1f);
        Assert.Empty(shell.Transform.Children);
    }

    [Fact]
    public void The_collider_bounds_both_the_grinding_and_the_brush_test()
    {
        var stone = NewStone(NoJade(), new(10, 0));
        stone._placement.shellCollider = stone.SceneObject.Add(new CircleCollider2D { Radius = 0.5f });
        var shell = _bench.Shell(stone);
        // The brush may overlap the collider's edge at 10.5 with its rim: a centre 0.25 outside
        // still counts, one 0.35 outside does not.
        Assert.Equal((true, false), (shell.IsBrushInScratchableArea(new(10.75f, 0)), shell.IsBrushInScratchableArea(new(10.85f, 0))));
        Stamp(shell, 32, 32, side: 64);
        Assert.Equal((true, false), (shell.IsOpenedAtWorld(new(10.3f, 0)), shell.IsOpenedAtWorld(new(10.8f, 0))));
        // A point off the shell returns false but still gives the nearest block, with column 15 as
        // the last of 16.
        Assert.Equal((false, 15, 8), (shell.WorldToBlockIndex(new(12, 0), out var column, out var row), column, row));
    }

    [Fact]
    public void A_shell_that_cannot_be_copied_says_so_and_stays_inert()
    {
        Stage.AllowErrors("源纹理不可读");
        var shell = _bench.Shell(sprite: new(Paint(4, 4, (_, _) => 1, readable: false), 32) { Name = "locked" });
        Stage.Click(Vector2.Zero.OnScreen());
        // These bytes would open all 16 pixels of a working shell.
        shell.ImportMask([16, 1], true, true, true);
        Assert.True(Stage.Logged("受影响资源: locked"));
        Assert.Equal((0, null, false), (shell.OpenedRatio, shell.ExportMask(), shell.IsBrushInScratchableArea(default)));
    }
}
