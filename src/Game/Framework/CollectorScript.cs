using Brickfire.Engine;

namespace Brickfire.Game.Framework;

/// <summary>
/// The scene's registry of objects by name, inactive ones included, built once when first created
/// or asked for. Objects made later are found only after <see cref="Add"/>; destroyed objects stay
/// listed (they compare as empty) until a typed whole-list lookup prunes them.
/// </summary>
public sealed partial class CollectorScript : SceneSingleton<CollectorScript>
{
    private const string MissingMessage = "Probably you must Re-initialize Collector through context menu";
    private const string MissingColour = "red";

    public DLogValue dlog = new(nameof(CollectorScript), false);

    private List<SceneObject> m_allObjects = new();
    private Dictionary<string, SceneObject> m_allObjectsDictionary = new(StringComparer.Ordinal);

    // A second registry just removes itself.
    protected override bool ReportsDuplicate => false;

    protected override void Initialize()
    {
        dlog.RegisterAuto(this);
        m_allObjects = SceneObject.FindAllIncludingAssets();
        m_allObjects.RemoveAll(static o => o.HideFlags != HideFlags.None);
        m_allObjectsDictionary = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var o in m_allObjects) m_allObjectsDictionary.TryAdd(o.Name, o);
        DLog.DPrint("CollectorScript is Initialized", "grey", dlog);
        Enabled = true;
    }

    /// <summary>Builds the registry again from the scene as it is now.</summary>
    public void Reinitialize() => Initialize();

    /// <summary>Registers an object made after start-up, with its direct children.</summary>
    public void Add(SceneObject sceneObject)
    {
        Register(sceneObject);
        foreach (var child in sceneObject.Transform.Children) Register(child.GameObject);
    }

    private void Register(SceneObject sceneObject)
    {
        m_allObjects.Add(sceneObject);
        m_allObjectsDictionary.TryAdd(sceneObject.Name, sceneObject);
    }

    private void ReportMissing() => DLog.DPrint(MissingMessage, MissingColour, dlog);
}
