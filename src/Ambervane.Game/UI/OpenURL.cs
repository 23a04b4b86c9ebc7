namespace Ambervane.Game.UI;

/// <summary>Makes the button on its object open a web address.</summary>
public sealed class OpenURL : Component
{
    public string? url;

    protected override void OnStart()
    {
        if (string.IsNullOrEmpty(url)) Log.Error("URL is empty. Please set it in the inspector.", this);
        else (SceneObject.Get<Button>() ?? SceneObject.Add<Button>()).Clicked += () => App.OpenUrl(url);
    }
}
