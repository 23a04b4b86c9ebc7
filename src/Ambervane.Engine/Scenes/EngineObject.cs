using System.Diagnostics.CodeAnalysis;

namespace Ambervane.Engine.Scenes;

/// <summary>Anything that can be destroyed while others still refer to it: scene objects, components, textures.</summary>
public abstract class EngineObject
{
    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys it at the end of the frame, or of the first frame after the delay in game time.</summary>
    public void Destroy(float delay = 0)
    {
        if (App.IsRunning) Scheduler.DestroyLater(this, delay);
        else DestroyNow();
    }

    public virtual void DestroyNow() => IsDestroyed = true;

    public override string ToString() => $"{Name} ({GetType().Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>A destroyed object counts as missing.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };
}
