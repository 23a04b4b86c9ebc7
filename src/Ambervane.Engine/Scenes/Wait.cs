namespace Ambervane.Engine.Scenes;

/// <summary>What a routine yields to sleep. Every wait lasts at least until the next frame.</summary>
public sealed class Wait
{
    private readonly Func<bool> _isOver;

    private Wait(Func<bool> isOver) => _isOver = isOver;

    internal bool IsOver => _isOver();

    public static Wait Until(Func<bool> condition) => new(condition);

    public static Wait Seconds(float seconds)
    {
        var end = Time.Now + seconds;
        return new(() => Time.Now >= end);
    }

    public static Wait UnscaledSeconds(float seconds)
    {
        var end = Time.UnscaledNow + seconds;
        return new(() => Time.UnscaledNow >= end);
    }
}
