using Brickfire.Engine;

namespace Brickfire.Game.Framework.References;

/// <summary>A widget reference that also remembers its object's name, so it can be found again by name.</summary>
public interface INamedReference
{
    /// <summary>The name of the referenced scene object.</summary>
    string NameOfObject { get; set; }

    /// <summary>The referenced element's scene object, or none.</summary>
    SceneObject? ElementObject { get; }

    void SaveName();

    void LoadByName();

    void LoadByRootChildName(string rootName);

    void LoadByParentChildName(string parentName);
}
