using Ambervane.Game.Tests.Localization;
using Ambervane.Game.Tests.Saves;

namespace Ambervane.Game.Tests.UI;

/// <summary>A camera, an empty canvas and a few texts.</summary>
public abstract class CanvasFixture : SaveFolderFixture
{
    protected CanvasFixture()
    {
        TextTable.Install();
        new SceneObject("Camera").Add<Camera>();
        Canvas = Place(null, new Canvas()).RectTransform;
    }

    protected RectTransform Canvas { get; }

    /// <summary>Puts the component on a new rectangle, 100 units square, this far right of its parent's middle.</summary>
    protected static T Place<T>(Transform? parent, T component, float x = 0) where T : Component
    {
        var rect = RectTransform.Create(typeof(T).Name, parent);
        rect.AnchoredPosition.X = x;
        return rect.SceneObject.Add(component);
    }

    protected static T Clickable<T>(Transform parent, T control, float x = 0) where T : Component =>
        Place(parent, new Image { BlocksPointer = true }, x).SceneObject.Add(control);
}
