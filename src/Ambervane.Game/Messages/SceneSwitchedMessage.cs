namespace Ambervane.Game.Messages;

/// <summary>The view moves to another scene group: 0 is the workshop, 1 the shop.</summary>
public sealed class SceneSwitchedMessage : MessageBase, IDisposable
{
    public int previousIndex;
    public int newIndex;

    public void Dispose()
    {
        previousIndex = 0;
        newIndex = 0;
        Free(this);
    }
}
