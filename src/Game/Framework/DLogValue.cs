using Brickfire.Engine;

namespace Brickfire.Game.Framework;

/// <summary>The debug switch of one component: its <see cref="DLog"/> messages print only while <see cref="debug"/> is set.</summary>
public sealed class DLogValue(string name, bool debug)
{
    public string name = name;
    public bool debug = debug;
    public string nameOfComponent = "";
    public string typeName = "";

    private Component? m_linkedComponent;
    private bool m_isAuto;

    /// <summary>The owning component once registered; compares empty after it is destroyed.</summary>
    public Component? LinkedComponent => m_linkedComponent;

    public bool IsAuto => m_isAuto;

    /// <summary>Links the record to its component and lists it with the debug log.</summary>
    public void RegisterAuto(Component component)
    {
        m_isAuto = true;
        m_linkedComponent = component;
        nameOfComponent = component.Name;
        typeName = component.GetType().Name;
        name = "Script:" + typeName + ", GameObject:" + nameOfComponent;
        DLog.Register(this);
    }
}
