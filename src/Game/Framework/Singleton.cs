using Brickfire.Engine;

namespace Brickfire.Game.Framework;

/// <summary>
/// A component that exists once and is created on demand: <see cref="Instance"/> finds it among the
/// scene objects or makes an object "&lt;full type name&gt; (Singleton)" for it.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = GameSceneUtil.FindObject<T>();
                if (_instance == null)
                {
                    var host = new SceneObject(typeof(T).FullName + " (Singleton)");
                    _instance = (T)host.AddComponent(typeof(T));
                }
                Enable();
            }
            return _instance!;
        }
    }

    /// <summary>Switches the instance on, when there is one.</summary>
    public static void Enable()
    {
        if (_instance != null) _instance.Enabled = true;
    }

    /// <summary>The creation hook: a second instance removes its own object.</summary>
    protected sealed override void Awake()
    {
        var own = GetComponent<T>();
        if (_instance == null) _instance = own;
        else if (_instance != own)
        {
            Destroy(GameObject);
            return;
        }
        Enable();
        Initialize();
    }

    /// <summary>Set-up of the concrete singleton, run from its creation hook.</summary>
    protected virtual void Initialize() { }
}
