namespace Ambervane.Game.Scenes;

/// <summary>Small pieces that the world of every scene is put together from.</summary>
internal static class World
{
    /// <summary>Half the height of the 19.2 by 10.8 frame that is always wholly in view.</summary>
    public const float ViewSize = 5.4f;

    public static T Manager<T>(T manager) where T : Component => new SceneObject(typeof(T).Name).Add(manager);

    public static Transform Node(string name, Transform? parent, Vector2 position = default)
    {
        var node = new SceneObject(name, parent).Transform;
        node.LocalPosition = position;
        return node;
    }

    /// <summary>Starts inactive.</summary>
    public static SceneObject Hidden(this SceneObject owner)
    {
        owner.SetActive(false);
        return owner;
    }

    /// <summary>A child that shows a shipped picture.</summary>
    public static SpriteRenderer Sprite(this Transform parent, string path, int order, bool masked = false)
    {
        var sprite = Engine.Rendering.Sprite.Load(path);
        return Node(sprite.Name, parent).SceneObject.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order, Masked = masked });
    }

    public static Camera MainCamera()
    {
        var camera = new SceneObject("MainCamera");
        camera.Add(new CameraRig { MinAspect = 16 / 9f });
        return camera.Add(new Camera { OrthographicSize = ViewSize, Background = Palette.Night, MaxWidth = Rooms.RoomWidth });
    }

    /// <summary>A backdrop and the view of it.</summary>
    public static VirtualCamera Room(string name, Vector2 position)
    {
        var room = Node(name, null, position);
        room.Sprite($"Rooms/{name}", 0).SortingLayerName = "Background";
        return Node("View", room).SceneObject.Add(new VirtualCamera { OrthographicSize = ViewSize });
    }
}
