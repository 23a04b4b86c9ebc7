using System.Globalization;

namespace Ambervane.Game.UI;

internal static class LabelNumbers
{
    /// <summary>Makes no string, since the value panel writes its figures in every frame.</summary>
    public static void SetNumber(this Label label, int number, string sign = "")
    {
        Span<char> text = stackalloc char[16];
        sign.CopyTo(text);
        number.TryFormat(text[sign.Length..], out var digits, provider: CultureInfo.InvariantCulture);
        label.SetText(text[..(sign.Length + digits)]);
    }
}
