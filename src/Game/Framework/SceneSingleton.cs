using System.Reflection;
using Brickfire.Engine;
using Brickfire.Engine.Logging;

namespace Brickfire.Game.Framework;

/// <summary>
/// A manager or panel that exists once per scene and is found lazily through <see cref="Instance"/>,
/// so nothing depends on the order in which the scene's objects wake. The static reference compares
/// as empty once its scene is unloaded, and the next access finds the new scene's object.
/// Put set-up in <see cref="Initialize"/>: it runs once the instance is found.
/// </summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>
{
    private static readonly SceneSingletonLookupAttribute Lookup =
        typeof(T).GetCustomAttribute<SceneSingletonLookupAttribute>() ?? SceneSingletonLookupAttribute.Default;

    private static T? _instance;

    /// <summary>The scene's instance, looked up on first use; empty when the scene has none.</summary>
    public static T? Instance
    {
        get
        {
            if (_instance == null) Init();
            return _instance;
        }
    }

    /// <summary>Looks the instance up and, when found, initialises it.</summary>
    public static void Init()
    {
        switch (Lookup.Mode)
        {
            case SingletonLookup.FirstActive:
                _instance = GameSceneUtil.FindFirstActive<T>();
                break;
            case SingletonLookup.Registry:
                _instance = CollectorScript.Instance?.GetSceneObject<T>(true);
                break;
            case SingletonLookup.RegistryUnderRoot:
                CollectorScript.Instance?.InitPropertyWhereRootIs(ref _instance, Lookup.ObjectName, Lookup.RootName, true);
                break;
            case SingletonLookup.NamedObject:
                _instance = SceneObject.Find(Lookup.ObjectName)?.GetComponent<T>();
                break;
        }
        if (_instance != null) _instance.Initialize();
    }

    /// <summary>Whether a duplicate says why it destroys itself; the registry stays quiet.</summary>
    protected virtual bool ReportsDuplicate => true;

    /// <summary>The creation hook: a second instance in the scene removes its own object.</summary>
    protected sealed override void Awake()
    {
        if (_instance == null)
        {
            Init();
            return;
        }
        if (_instance == this) return;
        if (ReportsDuplicate) Log.Warning("Destroying " + Name + ", caused by one singleton instance");
        Destroy(GameObject);
    }

    /// <summary>The manager's own set-up, run when its instance is found.</summary>
    protected virtual void Initialize() { }
}
