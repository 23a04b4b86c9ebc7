using Ambervane.Tools.Art.Rooms.Lighting;
using Ambervane.Tools.Art.Rooms.Modelling;
using Ambervane.Tools.Baking;

namespace Ambervane.Tools.Art.Rooms;

/// <summary>The shop from the street: thriving on a festival night, or shuttered in the rain.</summary>
internal sealed class EndingBaker : IBaker
{
    private static readonly string[] Endings = ["good", "bad"];

    public string Name => "endings";

    public void Bake()
    {
        using var folder = new SpriteFolder("Endings");
        foreach (var ending in Endings)
        {
            var street = new Relief($"ending_{ending}.svg");
            folder.Add(ending, Lens.Develop(WetStreet.Reflect(Illumination.Of(street), street)), pixelsPerUnit: 150, Storage.Backdrop);
        }
    }
}
