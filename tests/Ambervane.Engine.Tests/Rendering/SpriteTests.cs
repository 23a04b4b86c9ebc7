/*
 * Draws small scenes through a camera and checks the colours that come back from the screen, at
 * single world points or over squares of pixels. xUnit builds a new instance for each test case,
 * so each starts with a fresh stage that is disposed after it. A test changes a tile, material or
 * texture and then looks again, with a Snapshot where two frames or two places must be compared.
 * Several shaders here swap red and green, so the colour seen tells whether a pixel went through
 * the shader. Speckled and Around serve the zoom tests, where whole squares must match.
 */
using static Ambervane.Engine.Tests.Fixtures;

namespace Ambervane.Engine.Tests.Rendering;

public sealed class SpriteTests : IDisposable
{
    private static readonly Color32 Red = Color.Red.ToBytes(), Green = Color.Green.ToBytes(), White = Color.White.ToBytes();
    private static readonly Color32 Black = Color.Black.ToBytes();

    private readonly Stage _stage = WithCamera();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Sprites_are_drawn_by_layer_then_order_and_a_group_goes_as_one()
    {
        // The green tile's order of 99 counts only inside its group. Against the red tile's 1 the
        // group's own order is what matters, so red is on top until the group is raised to 2.
        var red = Tile(Color.Red, order: 1);
        var group = new SceneObject("Group").Add<SortingGroup>();
        Tile(Color.Green, order: 99, group.Transform);
        Assert.Equal(Red, SeenAt(0, 0));

        group.SortingOrder = 2;
        Assert.Equal(Green, SeenAt(0, 0));

        // The layer is compared before the order, so red at order 1 now covers the group at order
        // 2.
        red.SortingLayerName = "Foreground";
        Assert.Equal(Red, SeenAt(0, 0));
    }

    [Fact]
    public void Groups_that_come_together_show_one_a_frame_and_whole_unless_their_scene_is_new()
    {
        // Two frames pass first so that the scene is no longer new when the groups arrive; a new
        // scene shows both at once, as the end of the test checks.
        _stage.Step(2);
        TwoGroups();
        var first = new Snapshot();
        Assert.Equal((Red, Black), (first[new Vector2(-3, 0).OnScreen()], first[new Vector2(3, 0).OnScreen()]));

        _stage.Step();
        var second = new Snapshot();
        // The point 0.75 above the centre lies beyond the white tile, whose half side is 0.5, so
        // it shows the green one beneath. Seeing both proves that the right group came whole.
        Assert.Equal((Red, Green, White), (second[new Vector2(-3, 0).OnScreen()], second[new Vector2(3, 0.75f).OnScreen()],
            second[new Vector2(3, 0).OnScreen()]));

        _stage.Load(() =>
        {
            // The load destroys the old scene and its camera with it, so the new one needs its
            // own.
            new SceneObject("Camera").Add<Camera>();
            TwoGroups();
        });
        Assert.Equal((Red, White), (SeenAt(-3, 0), SeenAt(3, 0)));

        static void TwoGroups()
        {
            var (left, right) = (new SceneObject("Left").Add<SortingGroup>(), new SceneObject("Right").Add<SortingGroup>());
            (left.Transform.Position, right.Transform.Position) = (new(-3, 0), new(3, 0));
            Tile(Color.Red, parent: left.Transform);
            Tile(Color.Green, parent: right.Transform);
            Tile(Color.White, order: 1, parent: right.Transform, side: 1);
        }
    }

    [Fact]
    public void Rows_count_from_the_bottom_on_screen_and_in_a_read_back_and_show_after_the_upload()
    {
        var texture = Tile(Color.White).Sprite!.Texture;
        Assert.Equal(White, SeenAt(-0.5f, -0.75f));
        // Paints columns 0 to 7 of rows 0 to 3. The screen must stay white until Upload, since
        // SetPixels alone changes only the texture's own pixels.
        texture.SetPixels(new(0, 0, 8, 4), Filled(Color.Red).Pixels);
        Assert.Equal(White, SeenAt(-0.5f, -0.75f));

        texture.Upload();

        Assert.Equal([Red, White, White], new[] { SeenAt(-0.5f, -0.75f), SeenAt(-0.5f, 0.75f), SeenAt(0.5f, -0.75f) });
        var copy = new RenderTexture(16, 16);
        copy.CopyFrom(texture);
        // The square covers columns 7 and 8 of rows 3 and 4, listed from the lower row up. Only
        // (7, 3) lies in the red patch, so red comes first and three whites follow.
        Assert.Equal([Red, White, White, White], copy.ReadPixels(new(7, 3, 2, 2)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void A_shader_follows_every_upload_since_the_last_frame_and_its_materials_textures(int uploads)
    {
        var tile = Tile(Color.White);
        // The swizzle turns red into green and leaves white as it is. _Tint is not set yet and
        // must act as white, or the first look would not be white.
        tile.SharedMaterial = new("Tinted", new("Tint", """
            uniform shader _MainTex, _Tint;
            half4 main(float2 p) { return _MainTex.eval(p).grba * _Tint.eval(p); }
            """));
        Assert.Equal(White, SeenAt(0, 0));

        for (var i = 0; i < uploads; i++)
        {
            // The first upload paints the lower left corner and the later ones a single pixel at
            // the opposite end. With 20 uploads before the next look, the corner turns green only
            // if the earliest change is still remembered.
            tile.Sprite!.Texture.SetPixels(i == 0 ? new(0, 0, 4, 4) : new(15, 15, 1, 1), Filled(Color.Red).Pixels);
            tile.Sprite.Texture.Upload();
        }
        Assert.Equal((Green, White), (SeenAt(-0.75f, -0.75f), SeenAt(0, 0)));

        // No upload happens here: setting a texture on the material must be enough to have the
        // sprite shaded again. White times red gives red.
        tile.SharedMaterial.SetTexture("_Tint", Filled(Color.Red));
        Assert.Equal(Red, SeenAt(0, 0));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void A_shader_whose_first_result_is_known_runs_only_on_what_has_changed(int uploads)
    {
        var tile = Tile(Color.White);
        var swap = new Shader("Swap", "uniform shader _MainTex; half4 main(float2 p) { return _MainTex.eval(p).grba; }");
        // Untouched is deliberately not what the shader would make of a white tile, which is
        // white. Red on the screen therefore proves that the given picture is used and the shader
        // has not run there.
        tile.SharedMaterial = new("Known", swap) { Untouched = Filled(Color.Red) };
        Assert.Equal(Red, SeenAt(-0.75f, -0.75f));

        for (var i = 0; i < uploads; i++)
        {
            // The later uploads touch only pixel (0, 0), while the corner looked at below lies
            // outside it, so the area of the first upload must be kept too. The point at (0.5,
            // 0.5) never changes and stays red.
            tile.Sprite!.Texture.SetPixels(i == 0 ? new(0, 0, 4, 4) : new(0, 0, 1, 1), Filled(Color.Red).Pixels);
            tile.Sprite.Texture.Upload();
        }
        Assert.Equal((Green, Red), (SeenAt(-0.75f, -0.75f), SeenAt(0.5f, 0.5f)));
    }

    /// <summary>
    /// Stones in turn at the same place. Their material says what its shader makes of the first upload, so that only the
    /// changes are shaded and a small sheet can be made again quickly. A stone whose material does not say so keeps its whole
    /// sheet, and one put straight at a size has not been at any other: each shows what the first should.
    /// </summary>
    [Fact]
    public void A_shaded_sprite_shown_small_looks_the_same_from_the_levels_it_keeps_and_when_it_is_zoomed_into_again()
    {
        var swap = new Shader("Swap", "uniform shader _MainTex; half4 main(float2 p) { return _MainTex.eval(p).grba; }");
        Material Known() => new("Known", swap) { Untouched = Speckled(swapped: true) };

        // This material has no Untouched, so its picture comes from the whole sheet and is the
        // standard for the others. The count of colours below guards against comparing blank
        // squares.
        var small = Seen(new("Whole", swap), 1);
        Assert.True(small.Distinct().Count() > 100);
        Assert.Equal(small, Seen(Known(), 1));
        Assert.Equal(small, Seen(Known(), 1, 6, 1));

        var zoomed = Seen(Known(), 6);
        // Pure green is the red patch after the swap, so the change made after the first upload
        // has been shaded.
        Assert.Contains(new Color32(0, 255, 0, 255), zoomed);
        Assert.Equal(zoomed, Seen(Known(), 1, 6));

        Color32[] Seen(Material material, params float[] scales)
        {
            var texture = Speckled();
            texture.SetPixels(new(8, 8, 4, 4), Filled(Color.Red).Pixels);
            texture.Upload();
            var stone = new SceneObject("Stone").Add(new SpriteRenderer { Sprite = new(texture, 64), SharedMaterial = material });
            Snapshot? screen = null;
            foreach (var scale in scales)
            {
                stone.Transform.LocalScale = new(scale);
                // The snapshot is taken after each step, so the one kept is from the third frame
                // at the last scale, when the sheet has had time to settle.
                for (var frame = 0; frame < 3; frame++, screen = new Snapshot()) _stage.Step();
            }

            // Destruction waits for the end of a frame, so this stone goes in the first of the
            // next stone's three frames and is not in the picture compared.
            stone.SceneObject.Destroy();
            return Around(screen!, Vector2.Zero, 10 * (int)scales[^1]);
        }
    }

    /// <summary>
    /// Two stones shown small for a while, then zoomed into at once. Each must be shaded again from the whole; one does so
    /// in the first frame, while the other still shows its small sheet, and follows in the next.
    /// </summary>
    [Fact]
    public void Shaded_sprites_zoomed_into_together_are_made_sharp_one_a_frame_and_show_their_small_sheets_meanwhile()
    {
        var swap = new Shader("Swap", "uniform shader _MainTex; half4 main(float2 p) { return _MainTex.eval(p).grba; }");
        // The list is built at once, so that the later passes work on the same two stones; a lazy
        // sequence would create new ones each time it was read.
        var stones = new[] { -4f, 4f }.Select(x =>
        {
            var texture = Speckled();
            texture.SetPixels(new(8, 8, 4, 4), Filled(Color.Red).Pixels);
            texture.Upload();
            var material = new Material("Known", swap) { Untouched = Speckled(swapped: true) };
            var stone = new SceneObject("Stone").Add(new SpriteRenderer { Sprite = new(texture, 64), SharedMaterial = material }).Transform;
            stone.Position = new(x, 0);
            return stone;
        }).ToList();
        var frames = new List<Snapshot>();
        for (var frame = 0; frame < 6; frame++, frames.Add(new Snapshot())) _stage.Step();
        var small = stones.ConvertAll(stone => Around(frames[^1], stone.Position, 10));

        stones.ForEach(stone => stone.LocalScale = new(6));
        for (var frame = 0; frame < 4; frame++, frames.Add(new Snapshot())) _stage.Step();

        var sharp = stones.ConvertAll(stone => Around(frames[^1], stone.Position, 40));
        Assert.All(small, seen => Assert.True(seen.Distinct().Count() > 100));
        // Four frames follow the zoom, so ^4 is the first of them and ^3 the second. The last one
        // serves as the sharp picture.
        var (first, second) = (frames[^4], frames[^3]);
        var shownSharp = stones.Select((stone, i) => Around(first, stone.Position, 40).SequenceEqual(sharp[i])).ToList();
        // Either stone may go first; only the number made sharp in that frame is fixed.
        Assert.Equal(1, shownSharp.Count(isSharp => isSharp));
        var waiting = Around(first, stones[shownSharp.IndexOf(false)].Position, 40);
        Assert.True(waiting.Distinct().Count() > 100);
        Assert.All(stones, (stone, i) => Assert.Equal(sharp[i], Around(second, stone.Position, 40)));
    }

    /// <summary>The square of pixels round a world point.</summary>
    private static Color32[] Around(Snapshot screen, Vector2 point, int half)
    {
        var (x0, y0) = ((int)point.OnScreen().X, (int)point.OnScreen().Y);
        // Takes 2 * half pixels each way, from half before the point to half - 1 after it, row by
        // row. A half of 10 gives 400 pixels, in the same order each time so that two squares can
        // be compared directly.
        return [.. from y in Enumerable.Range(y0 - half, 2 * half) from x in Enumerable.Range(x0 - half, 2 * half) select screen[new(x, y)]];
    }

    /// <summary>Each pixel its own colour, so that every mipmap level differs from the next.</summary>
    private static Texture2D Speckled(bool swapped = false)
    {
        // The fixed seed gives the same colours on each call. The swapped sheet thus matches the
        // plain one pixel for pixel, which makes it the true result of the swap shader.
        var rng = new Random(7);
        var pixels = Enumerable.Range(0, 64 * 64).Select(_ => new Color32((byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256), 255));
        var texture = new Texture2D(64, 64);
        texture.SetPixels([.. pixels.Select(pixel => swapped ? pixel with { R = pixel.G, G = pixel.R } : pixel)]);
        texture.Upload();
        return texture;
    }

    [Fact]
    public void A_shipped_white_picture_is_white_with_or_without_a_shader()
    {
        var tile = Tile(Color.White);
        tile.Sprite = Sprite.Load("Stones/mask_ochre");
        Assert.Equal(White, SeenAt(0, 0));

        tile.SharedMaterial = new("Plain", new("Same", "uniform shader _MainTex; half4 main(float2 p) { return _MainTex.eval(p); }"));
        Assert.Equal(White, SeenAt(0, 0));
    }

    [Fact]
    public void A_renderers_own_material_blends_it_alone()
    {
        Tile(Color.Red, side: 6);
        var (adding, plain) = (Tile(Color.Green, order: 1), Tile(Color.Green, order: 1));
        plain.Transform.Position = new(2, 0);

        // With both factors at one the colours add up: green (0, 255, 0) on red (255, 0, 0) gives
        // (255, 255, 0). The other tile still covers the red, as only this renderer's own material
        // was changed.
        adding.OwnMaterial.SetInt("_SourceBlend", (int)BlendFactor.One);
        adding.OwnMaterial.SetInt("_DestinationBlend", (int)BlendFactor.One);

        Assert.Equal((new Color32(255, 255, 0, 255), Green), (SeenAt(0, 0), SeenAt(2, 0)));
        Assert.Same(Material.Default, plain.SharedMaterial);
    }

    [Fact]
    public void A_second_camera_shows_its_own_layers_upright_in_a_raw_image()
    {
        Tile(Color.Green, order: 1).SceneObject.Layer = 5;
        Tile(Color.Red).Transform.Position = new(0, 1);
        var view = new RenderTexture(32, 32);
        // A mask of 1 has only bit 0 set, so the green tile on layer 5 is left out. The view
        // reaches 0.5 up and down from the centre, and the red tile, moved up by 1, fills its
        // upper half; were the image upside down, the two colours would change places.
        new SceneObject("Loupe").Add(new Camera { Target = view, OrthographicSize = 0.5f, CullingMask = 1, Background = Color.White });
        RectTransform.Create("View", NewCanvas()).Stretch().SceneObject.Add(new RawImage { Texture = view });

        Assert.Equal((Red, White), (SeenAt(4, 3), SeenAt(4, -3)));
    }

    [Fact]
    public void The_rig_glides_to_the_virtual_camera_of_highest_priority()
    {
        var camera = Camera.Main!.SceneObject.Add<CameraRig>().Transform;
        new SceneObject("Near").Add(new VirtualCamera { Priority = 1 });
        var far = new SceneObject("Far").Add(new VirtualCamera { OrthographicSize = 2 });
        far.Transform.Position = new(10, 0);
        _stage.Step();

        // Now 2 against 1, so the rig leaves the near camera. After 0.2 seconds it must be on its
        // way, and after 0.5 exactly there.
        far.Priority = 2;
        _stage.Wait(0.2f);
        Assert.InRange(camera.Position.X, 1, 9);
        _stage.Wait(0.3f);

        Assert.Equal((new Vector2(10, 0), 2f), (camera.Position, Camera.Main.OrthographicSize));
        // An orthographic size of 2 is half the height seen, so the middle of the screen's top
        // edge lies 2 above the camera.
        Assert.Equal(new Vector2(10, 2), Camera.Main.ScreenToWorld(new(160, 200)));
    }
}
