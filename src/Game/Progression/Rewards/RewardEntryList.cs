using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Progression.Rewards;

/// <summary>One list of the rewards screen: the parent of its rows and the rows made so far.</summary>
public sealed class RewardEntryList
{
    public RectTransform? entryContainerTr;
    public readonly List<RewardEntry> entries = new();

    /// <summary>A new row from the template under the container; null (logged by the caller) without either.</summary>
    public RewardEntry? Create(string template)
    {
        if (entryContainerTr == null || !Templates.Exists(template)) return null;
        var entry = Templates.Instantiate(template, entryContainerTr.Transform).GetComponent<RewardEntry>();
        if (entry != null) entries.Add(entry);
        return entry;
    }

    public void Clear()
    {
        entries.Clear();
        if (entryContainerTr == null) return;
        foreach (var child in entryContainerTr.Transform.Children.ToList()) EngineObject.Destroy(child.GameObject);
    }
}
