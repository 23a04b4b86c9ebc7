/*
 * Checks small helpers for colours, bit flags, vectors, boxes and enum names, mostly by exact
 * values, so that rounding, wrapping and fallbacks are pinned down. The random generator's state
 * is static, so it is put back after each test.
 */
namespace Tovani.Tests.Extensions;

public sealed class ValueExtensionTests : IDisposable
{
    private readonly ulong _draws = Rng.State;

    public void Dispose() => Rng.State = _draws;

    [Fact]
    public void Colours_keep_their_scales()
    {
        Color clear = Color.Clear, full = new(255, 255, 255, 255), odd = new(10, 20, 30);
        // The amount is not limited to 1, and each channel wraps as a byte: red goes from 10 by
        // twice 245 to 500, which becomes 244.
        ColorExt.Lerp(ref odd, ref full, out var wrapped, 2);

        // Text gives channels from 0 to 1 and is read for six digits, while a number gives them
        // from 0 to 255.
        Assert.Equal(new(1, 128 / 255f, 0), "ff8000ignored".HexToColor());
        Assert.Equal(new(18, 255, 1), 0x12FF01.HexToColor());
        Assert.Equal(255, 'g'.HexToByte());
        Assert.Equal(new(76, 76, 76, 0.5f), new Color(255, 0, 0, 0.5f).Grayscale());
        Assert.Equal(new(245, 235, 225), odd.Invert());
        Assert.Equal(new(128, 128, 0, 255), new Color(255, 128, 0, 255).Multiply(new(128, 255, 255, 255)));
        Assert.Equal(new(-235, -215, -195, -253), odd.Add(odd).Subtract(full));
        Assert.Equal(new(127, 127, 127, 127), clear.Lerp(full, 0.5f));
        Assert.Equal(new(244, 234, 224, 253), wrapped);
    }

    [Fact]
    public void Flags_are_bit_numbers_but_for_the_mask_test()
    {
        // Five has bits 0 and 2. The first call takes 2 as a bit number and finds it, the second
        // takes it as a mask, which is bit 1.
        Assert.Equal((true, false), (5.IsUnshiftedFlagSet(2), 5.IsFlagSet(2)));
        var bits = 255;
        bits.SetFlagExclusive(2);
        // A shift of an int counts modulo 32, so 33 sets bit 1, and bits 2 and 1 make 6.
        bits.SetFlag(33);
        Assert.Equal("00000110", bits.BinaryStringRepresentation(8));
        bits.InvertFlags();
        bits.UnsetFlag(0);
        Assert.Equal(new string('1', 29) + "000", bits.BinaryStringRepresentation(0));
    }

    [Theory]
    [InlineData(10, 5)]
    [InlineData(2.5f, 2.5f)]
    [InlineData(0, 0)]
    public void A_limit_caps_the_length_and_keeps_the_direction(float limit, float length)
    {
        var expected = new Vector3(3, 0, -4) * length / 5;
        Assert.Equal(expected, new Vector3(3, 0, -4).limit(limit));
        Assert.Equal(expected, new Vector3(3, 0, -4).limit2(limit * limit));
        Assert.Equal(Vector3.Zero, Vector3.Zero.limit(limit));
    }

    [Fact]
    public void Flat_vectors_truncate_turn_and_lie_in_the_ground_plane()
    {
        var direction = new Vector2(0, 7);
        // Equal bounds leave the draw a single angle, a quarter turn to the left, and the length
        // of 7 becomes 1.
        direction.RandomDir(90, 90);

        Assert.True(Vector2.Distance(new(-1, 0), direction) < 1e-5f);
        Assert.Equal(new(-1, 2), new Vector2(-1.7f, 2.9f).ToVector2Int());
        Assert.Equal((new(1, 0, 2), new(1, 3)), (new Vector2(1, 2).ToV3(), new Vector3(1, 2, 3).ToV2()));
    }

    /// <summary>
    /// Centres 2 apart just touch, so the second argument is half the size of a box.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(2.1f, false)]
    [InlineData(-2.1f, false)]
    public void Boxes_that_touch_intersect(float z, bool expected) =>
        Assert.Equal(expected, new Bounds(default, Vector3.One).Intersects(new(new(0, 0, z), Vector3.One)));

    /// <summary>
    /// Sunday is zero. A number is accepted, even with a sign, if a day has it, but spaces, lists
    /// and another case are refused.
    /// </summary>
    [Theory]
    [InlineData("Friday", DayOfWeek.Friday)]
    [InlineData("2", DayOfWeek.Tuesday)]
    [InlineData("friday", DayOfWeek.Sunday)]
    [InlineData(" Friday", DayOfWeek.Sunday)]
    [InlineData("Friday, Monday", DayOfWeek.Sunday)]
    [InlineData("5 ", DayOfWeek.Sunday)]
    [InlineData("+3", DayOfWeek.Wednesday)]
    [InlineData("9", DayOfWeek.Sunday)]
    [InlineData("", DayOfWeek.Sunday)]
    public void Text_names_a_member_exactly_or_gives_zero(string text, DayOfWeek day) => Assert.Equal(day, text.ToEnum<DayOfWeek>());
}
