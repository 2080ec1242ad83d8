using System.Runtime.CompilerServices;

namespace Brickfire.Engine;

/// <summary>
/// Base of every engine object. A destroyed object compares equal to null, so a stale reference
/// reads as empty. Always write <c>x == null</c>, never <c>x is null</c>, for engine objects.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>Set the moment the object is destroyed; the object is removed at the end of the frame.</summary>
    public bool IsDestroyed { get; internal set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aEmpty = a is null || a.IsDestroyed;
        var bEmpty = b is null || b.IsDestroyed;
        if (aEmpty || bEmpty) return aEmpty && bEmpty;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>True for a live object, false for null or destroyed.</summary>
    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys a scene object (with its children) or a component at the end of the frame.</summary>
    public static void Destroy(EngineObject? target) => Destruction.Destroy(target, 0f);

    /// <summary>Destroys after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? target, float delay) => Destruction.Destroy(target, delay);

    /// <summary>Keeps a root scene object (re-rooting it if needed) across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject? target)
    {
        if (target == null) return;
        SceneManager.KeepAcrossLoads(target!);
    }
}
