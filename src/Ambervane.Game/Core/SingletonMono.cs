namespace Ambervane.Game.Core;

/// <summary>A manager that exists once: the first to be created, or else one made when it is first asked for.</summary>
public abstract class SingletonMono<T> : Component where T : SingletonMono<T>, new()
{
    private static readonly Lock s_lock = new();
    private static T? s_instance;
    private static bool s_applicationIsQuitting;

    static SingletonMono() => ProcessState.OnReset(() => (s_instance, s_applicationIsQuitting) = (null, false));

    /// <summary>Null once the game is quitting, so quit, disable and destruction steps must test it; never null otherwise.</summary>
    public static T Instance
    {
        get
        {
            if (s_applicationIsQuitting) return null!;
            lock (s_lock)
            {
                if (!s_instance.Exists()) s_instance = Scene.Find<T>() ?? new SceneObject($"_{typeof(T).Name}").Add<T>();
                return s_instance;
            }
        }
    }

    protected override void OnCreate()
    {
        if (!s_instance.Exists()) (s_instance, s_applicationIsQuitting) = ((T)this, false);
        if (s_instance == this) OnAwake();
        else SceneObject.Destroy();
    }

    protected override void OnQuit() => s_applicationIsQuitting = true;

    protected override void OnDestroy()
    {
        if (s_instance == this) s_instance = null;
        OnDestroyOverride();
    }

    /// <summary>Set-up. It does not run for a duplicate.</summary>
    protected virtual void OnAwake() { }

    /// <summary>Clean-up. It runs for a duplicate too.</summary>
    protected virtual void OnDestroyOverride() { }
}
