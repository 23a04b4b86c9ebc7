using System.Collections;

namespace Ambervane.Engine.Scenes;

/// <summary>A behaviour on a scene object. Override the steps it needs; a failure in one is logged and the frame goes on.</summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private bool _dying;

    internal enum Step { Create, Enable, Start, Update, LateUpdate, Disable, Destroy, FocusGained, FocusLost, Quit }

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public override string Name { get => SceneObject.Name; set => SceneObject.Name = value; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (IsCreated) Refresh();
        }
    }

    /// <summary>Enabled, on an active object.</summary>
    public bool IsActive { get; private set; }

    internal bool IsCreated { get; private set; }
    internal bool IsStarted { get; set; }

    /// <summary>Lower numbers update earlier; equals keep the order of their first frames.</summary>
    protected internal virtual int UpdateOrder => 0;

    /// <summary>Runs a routine to its first wait. It ends when this component is destroyed or its object deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps) => Scheduler.StartRoutine(this, steps);

    public sealed override void DestroyNow()
    {
        if (_dying) return;
        _dying = true;
        Refresh();
        if (IsCreated) Run(Step.Destroy);
        IsDestroyed = true;
        SceneObject.Forget(this);
    }

    /// <summary>Once, as soon as its object is in a scene and active.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, on its first active frame, before its first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>After every update and routine of the frame.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that had its creation step.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnWindowFocus(bool hasFocus) { }

    /// <summary>When the program is closing, before anything is destroyed.</summary>
    protected virtual void OnQuit() { }

    internal void Create()
    {
        if (!IsCreated && !_dying)
        {
            IsCreated = true;
            Run(Step.Create);
        }
        Refresh();
    }

    internal void Refresh()
    {
        var active = IsCreated && _enabled && !_dying && SceneObject.ActiveInHierarchy;
        if (active == IsActive) return;
        IsActive = active;
        if (active && !IsStarted) Scheduler.StartSoon(this);
        Run(active ? Step.Enable : Step.Disable);
    }

    internal void Run(Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Update: OnUpdate(); break;
                case Step.LateUpdate: OnLateUpdate(); break;
                case Step.Create: OnCreate(); break;
                case Step.Enable: OnEnable(); break;
                case Step.Start: OnStart(); break;
                case Step.Disable: OnDisable(); break;
                case Step.Destroy: OnDestroy(); break;
                case Step.Quit: OnQuit(); break;
                default: OnWindowFocus(step == Step.FocusGained); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
