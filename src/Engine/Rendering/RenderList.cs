namespace Brickfire.Engine.Rendering;

/// <summary>
/// The enabled drawables of one kind, kept by their enable and disable hooks so the runner never
/// walks the whole scene to find them. Destroyed entries are dropped as they are met.
/// </summary>
internal sealed class RenderList<T> where T : Behaviour
{
    private readonly List<T> _items = new();

    public IReadOnlyList<T> Items
    {
        get
        {
            _items.RemoveAll(static x => x.IsDestroyed);
            return _items;
        }
    }

    public void Add(T item)
    {
        if (!_items.Contains(item)) _items.Add(item);
    }

    public void Remove(T item) => _items.Remove(item);
}
