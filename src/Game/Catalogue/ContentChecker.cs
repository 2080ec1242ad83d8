using Brickfire.Engine.Content;

namespace Brickfire.Game.Catalogue;

/// <summary>Value checks of one content file; each failed check is a content error naming the file and the field.</summary>
internal sealed class ContentChecker(string file)
{
    public ContentException Fail(string field, string problem) => new(file, field, problem);

    public void Require(bool ok, string field, string problem)
    {
        if (!ok) throw Fail(field, problem);
    }

    // NaN fails every comparison, so it is refused by the range checks too.
    public void Positive(float value, string field) => Require(value > 0, field, "must be > 0");

    public void NotNegative(float value, string field) => Require(value >= 0, field, "must be >= 0");

    public void Finite(float value, string field) => Require(float.IsFinite(value), field, "must be a finite number");

    public void Text(string? value, string field) => Require(!string.IsNullOrWhiteSpace(value), field, "is missing");

    public void Defined<T>(T value, string field) where T : struct, Enum =>
        Require(Enum.IsDefined(value), field, $"{value} is not a {typeof(T).Name}");

    public void Present(object? value, string field) => Require(value != null, field, "is missing");

    public void NotEmpty<T>(IReadOnlyCollection<T>? list, string field)
    {
        Present(list, field);
        Require(list!.Count > 0, field, "must hold at least one entry");
        var i = 0;
        foreach (var item in list)
        {
            Present(item, $"{field}[{i}]");
            i++;
        }
    }

    /// <summary>Indexes records by key, failing on the second record with a key already taken.</summary>
    public Dictionary<TKey, TRecord> Index<TKey, TRecord>(IEnumerable<(TRecord record, string field)> entries,
        Func<TRecord, TKey> keyOf) where TKey : notnull
    {
        var index = new Dictionary<TKey, TRecord>();
        foreach (var (record, field) in entries)
            Require(index.TryAdd(keyOf(record), record), field, $"duplicate id '{keyOf(record)}'");
        return index;
    }
}
