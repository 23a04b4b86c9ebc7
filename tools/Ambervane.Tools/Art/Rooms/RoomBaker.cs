/*
 * Turns each room's drawing into a backdrop sprite: Relief builds the surface, Illumination lights
 * it, and Lens develops the result and fades its edges before the folder takes it.
 */
using Ambervane.Tools.Art.Rooms.Lighting;
using Ambervane.Tools.Art.Rooms.Modelling;
using Ambervane.Tools.Baking;

namespace Ambervane.Tools.Art.Rooms;

/// <summary>The four table tops that the game is played on.</summary>
internal sealed class RoomBaker : IBaker
{
    private static readonly string[] Rooms = ["shop", "workshop", "focus", "start"];

    public string Name => "rooms";

    public void Bake()
    {
        using var folder = new SpriteFolder("Rooms");
        foreach (var room in Rooms)
        {
            var picture = Lens.Develop(Illumination.Of(new Relief($"{room}.svg")));
            folder.Add(room, Lens.FadeEdges(picture, across: 270, down: 170), pixelsPerUnit: 100, Storage.Backdrop);
        }
    }
}
