namespace Tovani;

public static class StringExt
{
    /// <summary>
    /// By exact name, or by the number of a member; the zero value when nothing matches. Unlike a parse, it takes
    /// no spaces, no list of names and no number that no member has.
    /// </summary>
    public static T ToEnum<T>(this string? str) where T : struct, Enum
    {
        if (str is null) return default;
        if (Enum.GetNames<T>().Contains(str)) return Enum.Parse<T>(str);
        return SpellsNumber(str) && Enum.TryParse<T>(str, out var member) && Enum.IsDefined(member) ? member : default;
    }

    private static bool SpellsNumber(string text) =>
        (text is ['-' or '+', .. var digits] ? digits : text) is { Length: > 0 } rest && rest.All(char.IsAsciiDigit);
}
