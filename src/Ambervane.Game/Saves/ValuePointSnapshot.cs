/*
 * Holds one value point's position and radius as plain saved data.
 */
namespace Ambervane.Game.Saves;

public struct ValuePointSnapshot
{
    public Vector2 localPosition;
    public float localRadius;
}
