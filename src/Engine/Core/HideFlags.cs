/*
 * Combinable bit flags; each single flag owns one bit.
 */
namespace Brickfire.Engine;

[Flags]
public enum HideFlags
{
    None = 0,
    HideInHierarchy = 1,
    HideInInspector = 2,
    DontSave = 4,
    NotEditable = 8,
    /// <summary>
    /// 1 + 4 + 8 = 13, so HideInInspector stays unset.
    /// </summary>
    HideAndDontSave = HideInHierarchy | DontSave | NotEditable,
}
