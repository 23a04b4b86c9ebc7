namespace Ambervane.WindowCheck;

/// <summary>Eyes and a hand. It clicks only what it sees, and never counts on how long a frame takes.</summary>
internal sealed class Player(VirtualScreen screen, RunningGame game, Rehearsal rehearsal)
{
    /// <summary>Where the pointer lights nothing up.</summary>
    public static readonly Vector2 Rest = new(2, 2);

    public VirtualScreen Mouse => screen;

    public Picture Look()
    {
        game.CheckAlive();
        return screen.Look();
    }

    public bool Sees(string name) => rehearsal[name].FindIn(Look()) != null;

    public Vector2 WaitFor(string name)
    {
        Vector2? place = null;
        Check.Until($"'{name}' shows", () => (place = rehearsal[name].FindIn(Look())) != null);
        return place!.Value;
    }

    public void Click(params string[] names)
    {
        foreach (var name in names)
        {
            screen.Click(WaitFor(name));
            screen.MoveTo(Rest);
        }
    }

    /// <summary>Input is taken in order, so once a button has lit up, the screen shows the outcome of all that came before.</summary>
    public void LetGameCatchUp()
    {
        var (plain, lit) = (rehearsal["Settings"], rehearsal["Settings, lit"]);
        screen.MoveTo(plain.Area.Center);
        Check.Until("the settings button lights up under the pointer", () => IsLit(Look()));
        screen.MoveTo(Rest);
        Check.Until("the settings button goes dark again", () => !IsLit(Look()));

        bool IsLit(Picture now) => now.Difference(lit.Picture, lit.Area) < now.Difference(plain.Picture, plain.Area);
    }

    public Picture WaitUntilStill(Rect area)
    {
        var now = Look();
        Check.Until("the camera comes to rest", () =>
        {
            LetGameCatchUp();
            (var before, now) = (now, Look());
            return now.IsSameAs(before, area);
        });
        return now;
    }

    /// <summary>Where things lie that fill a square of so many world units.</summary>
    public List<Vector2> ThingsOn(string place, float side)
    {
        var empty = rehearsal[place];
        return WaitUntilStill(empty.Area).ThingsOn(empty.Picture, empty.Area, side * rehearsal.Unit);
    }
}
