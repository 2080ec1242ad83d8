namespace Brickfire.Game.Framework;

/// <summary>
/// Chooses the lookup of a <see cref="SceneSingleton{T}"/>; without it the first active object wins.
/// <see cref="ObjectName"/> serves <see cref="SingletonLookup.RegistryUnderRoot"/> and
/// <see cref="SingletonLookup.NamedObject"/>, <see cref="RootName"/> only the former.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SceneSingletonLookupAttribute(SingletonLookup mode, string objectName = "", string rootName = "") : Attribute
{
    public static readonly SceneSingletonLookupAttribute Default = new(SingletonLookup.FirstActive);

    public SingletonLookup Mode { get; } = mode;

    public string ObjectName { get; } = objectName;

    public string RootName { get; } = rootName;
}
