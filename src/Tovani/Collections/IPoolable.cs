namespace Tovani;

public interface IPoolable
{
    /// <summary>Called each time the object is handed back to its pool.</summary>
    void Reset();
}
