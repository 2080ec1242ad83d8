using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.UI;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Progression.Quests;

/// <summary>A screen listing goal rows made from a row template; rebuilt by destroying its rows and making new ones.</summary>
public abstract class GoalListViewUI<TEntry> : BaseViewUI where TEntry : GoalEntry
{
    public Button? openButton;
    /// <summary>The template every row is made from.</summary>
    public string entryTemplate = "";

    protected abstract GoalListPart Part { get; }

    /// <summary>A new row at the end of the list; none (logged) without a container or template.</summary>
    public TEntry? CreateEntry()
    {
        var container = Part.entryContainerTr;
        if (container == null || !Templates.Exists(entryTemplate))
        {
            Log.Warning($"{Name} cannot make a row: no container or no template \"{entryTemplate}\"");
            return null;
        }
        return Templates.Instantiate(entryTemplate, container).GetComponent<TEntry>();
    }

    public void ClearEntries()
    {
        if (Part.entryContainerTr is not { } container) return;
        foreach (var row in container.Children.ToList())
        {
            // Gone from the layout at once; destroyed at the end of the frame.
            row.GameObject.SetActive(false);
            Destroy(row.GameObject);
        }
    }
}
