namespace Tovani;

public static class StringExt
{
    /// <summary>By exact name or by number; the zero value when nothing matches.</summary>
    public static T ToEnum<T>(this string? str) where T : struct, Enum => Enum.TryParse<T>(str, out var member) ? member : default;
}
