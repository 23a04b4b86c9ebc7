/*
 * Hands out floating texts from a pool and takes each back when its animation completes. Callers
 * test IsReady before Show, which records the time and plays a text but does not enforce the
 * cooldown itself.
 */
namespace Ambervane.Game.Scratching;

/// <summary>The pooled floating texts of one kind.</summary>
internal sealed class FloatingTexts
{
    private readonly ITemplate<SceneObject> _template;
    private readonly ObjectPool<FloatText3D> _pool;
    private float _lastSpawnTime;

    private FloatingTexts(ITemplate<SceneObject> template)
    {
        _template = template;
        _pool = new(Create, text => text.SceneObject.SetActive(true), text => text.SceneObject.SetActive(false),
            text => text.SceneObject.Destroy(), capacity: 3, maxIdle: 10);
    }

    /// <summary>
    /// Without a template there is no pool, so callers must be ready for null.
    /// </summary>
    public static FloatingTexts? CreateTextPool(ITemplate<SceneObject>? template) => template == null ? null : new(template);

    public bool IsReady(float cooldown) => Time.Now - _lastSpawnTime >= cooldown;

    public void Show(Vector2 position, Transform parent)
    {
        _lastSpawnTime = Time.Now;
        _pool.Take().Play(position, parent);
    }

    public void DestroyIdle() => _pool.Clear();

    private FloatText3D Create()
    {
        var copy = _template.Copy();
        if (copy.Get<FloatText3D>() is not { } text)
        {
            Log.Warning($"[ShellScratchReveal] 预制体 {_template.Name} 缺少 FloatText3D 组件");
            text = copy.Add<FloatText3D>();
        }
        // Subscribed once per copy, not per showing, so a reused text is given back only once.
        text.OnComplete += ReturnToPool;
        return text;
    }

    private void ReturnToPool(FloatText3D text)
    {
        if (IsPoolObject(text)) _pool.GiveBack(text);
    }

    /// <summary>
    /// Goes by the name prefix, so a copy must keep its template's name at the front to return to
    /// the pool.
    /// </summary>
    private bool IsPoolObject(FloatText3D text) => text.Name.StartsWith(_template.Name, StringComparison.Ordinal);
}
