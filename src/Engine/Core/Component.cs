/*
 * Ties a part to the scene object that owns it: Attach stores the owner, and lookups, tag and
 * transform go through GameObject, which throws until Attach has run, while Name then reads as
 * empty and ignores writes.
 */
namespace Brickfire.Engine;

/// <summary>A part of a scene object. Its name is its object's name.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? _gameObject;

    public SceneObject GameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => _gameObject?.Name ?? "";
        set { if (_gameObject != null) _gameObject.Name = value; }
    }

    public string Tag => GameObject.Tag;

    internal virtual void Attach(SceneObject owner) => _gameObject = owner;

    /// <summary>
    /// Lifecycle sets this just before it calls Awake, so switching the object off and on does not
    /// run Awake again.
    /// </summary>
    internal bool Awoken { get; set; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);
}
