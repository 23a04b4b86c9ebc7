namespace Ambervane.Tools.Art.Hands;

/// <summary>A finger's joints from the hand outwards. For a thumb the knuckle is its root at the wrist.</summary>
internal sealed record Finger(Joint Knuckle, Joint Middle, Joint Last, Joint Tip)
{
    public Finger Times(float girth) => new(Knuckle.Times(girth), Middle.Times(girth), Last.Times(girth), Tip.Times(girth));

    /// <summary>Each bone is a little thinner half way along than at its joints.</summary>
    public IEnumerable<Limb> Limbs(float rootBlend)
    {
        Joint first = Knuckle.Toward(Middle, 0.6f).Times(0.96f), second = Middle.Toward(Last, 0.58f).Times(0.97f);
        return [new(Knuckle, first, rootBlend), new(first, Middle, 1), new(Middle, second, 1), new(second, Last, 1), new(Last, Tip, 1)];
    }
}

/// <summary>A right hand, pointing, measured in screen pixels at about 17 to the centimetre.</summary>
/// <param name="girth">1 for an average hand, less for a slender one.</param>
/// <param name="thumbSpread">0 with the thumb resting on the curled fingers, 1 with it held out.</param>
internal sealed class Anatomy(float girth, float thumbSpread)
{
    public Finger Index { get; } =
        new Finger(new(156, 521, 3, 21), new(157, 595, 6, 17.6f), new(153.5f, 638, -4, 14.8f), new(150, 667, -14, 13)).Times(girth);

    /// <summary>The middle, ring and little fingers.</summary>
    public Finger[] Curled { get; } =
    [
        new Finger(new(121, 526, 5, 20.5f), new(125, 574, -42, 18.6f), new(133, 550, -82, 15), new(135, 520, -76, 13)).Times(girth),
        new Finger(new(91, 518, -2, 19), new(95, 562, -48, 17.4f), new(102, 532, -84, 13), new(106, 505, -76, 12)).Times(girth),
        new Finger(new(66, 503, -15, 17), new(69, 540, -52, 15.2f), new(77, 514, -80, 12), new(83, 493, -74, 11)).Times(girth),
    ];

    public Finger Thumb { get; } = new Finger(
        new(145, 412, -16, 27),
        new(188 + 6 * thumbSpread, 472, -32, 22.5f),
        new(194 + 20 * thumbSpread, 522 - 5 * thumbSpread, -44, 19),
        new(182 + 52 * thumbSpread, 555 - 9 * thumbSpread, -54, 15.2f)).Times(girth);

    public IEnumerable<Finger> Fingers => Curled.Prepend(Index);

    /// <summary>Where the bone and the tendon that run to a knuckle leave the wrist.</summary>
    public static Joint Root(Finger finger) => new(121 + (finger.Knuckle.X - 110) * 0.42f, 396, 2 + finger.Knuckle.Z * 0.4f, 20);

    public Limb[] Limbs() =>
    [
        Flesh(new(104, 250, -2, 34), new(107, 372, -6, 25), 1),
        Flesh(new(142, 250, -2, 34), new(136, 372, -6, 25), 16),
        Flesh(new(94, 366, 6, 11), new(94, 370, 6, 11), 9), // the knob of the wrist
        Flesh(new(95, 424, -22, 24), new(73, 480, -28, 21), 22), // the heel of the palm
        .. Fingers.Select(finger => new Limb(Root(finger).Times(girth), finger.Knuckle.Times(0.9f), 13)),
        Flesh(new(160, 458, -14, 26), new(162, 514, -10, 17), 12), // the muscle between thumb and forefinger
        Flesh(new(166, 500, -30, 14), Thumb.Middle.Toward(Thumb.Last, 0.3f).Times(0.6f), 16), // the web
        .. Thumb.Limbs(rootBlend: 18),
        .. Fingers.SelectMany(finger => finger.Limbs(rootBlend: 4)),
    ];

    private Limb Flesh(Joint from, Joint to, float blend) => new(from.Times(girth), to.Times(girth), blend);
}
