using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Persistence;

namespace Brickfire.Game.Progression.Inventory;

/// <summary>
/// The equipped item of each slot of one kind (weapon classes or body parts), kept in the
/// preference store as "PREFIX_SlotName" and written to storage at once.
/// </summary>
internal sealed class EquipmentSlots<TSlot, TItem>(string prefix, Func<TSlot, IReadOnlyList<TItem>> catalogue, Func<TItem, string> idOf)
    where TSlot : struct, Enum
{
    public string KeyOf(TSlot slot) => prefix + "_" + slot;

    public string Get(TSlot slot) => CacheUtil.Get(KeyOf(slot), "");

    public void Save(TSlot slot, string id)
    {
        CacheUtil.Set(KeyOf(slot), id);
        MatchServices.Game.SavePreferences();
    }

    /// <summary>Stores the list's first item in an empty slot; a filled slot keeps what it holds.</summary>
    public void InitDefault(TSlot slot, IReadOnlyList<TItem> list)
    {
        if (Get(slot).Length == 0 && list.Count > 0) Save(slot, idOf(list[0]));
    }

    public TItem? Find(TSlot slot, string? id) =>
        catalogue(slot).FirstOrDefault(item => string.Equals(idOf(item), id, StringComparison.Ordinal));

    public string RandomId(TSlot slot, Random random)
    {
        var list = catalogue(slot);
        return list.Count == 0 ? "" : idOf(list[random.Next(list.Count)]);
    }
}
