namespace Ambervane.Game.Core;

/// <summary>Runs one procedure at a time. Each is made once and keeps its fields between visits.</summary>
public sealed class ProcedureFsm
{
    private readonly Dictionary<Type, GameProcedureBase> _procedures = [];
    private GameProcedureBase? _current;

    public GameProcedureBase? CurrentProcedure => _current;

    public string CurrentProcedureName => _current?.Name ?? "None";

    public void Start<T>() where T : GameProcedureBase, new()
    {
        Scene.Loaded += OnSceneLoaded;
        Switch<T>();
    }

    /// <summary>A procedure may switch again while it is being entered.</summary>
    public void Switch<T>() where T : GameProcedureBase, new()
    {
        if (!_procedures.TryGetValue(typeof(T), out var target)) _procedures[typeof(T)] = target = new T { Fsm = this };
        if (_current == target) return;
        _current?.OnExit();
        _current = target;
        target.OnEnter();
    }

    public void Update() => _current?.OnUpdate();

    public void Shutdown()
    {
        Scene.Loaded -= OnSceneLoaded;
        _current?.OnExit();
        _current = null;
        _procedures.Clear();
    }

    private void OnSceneLoaded(Scene scene, SceneLoadMode mode) => _current?.OnSceneLoaded(scene, mode);
}
