namespace Brickfire.Game.Persistence.Purchases;

/// <summary>The identifiers of the items the player has bought or won, each held once.</summary>
public static class PurchaseManager
{
    private static readonly List<string> purchaseList = [];

    public static bool IsPurchased(string id) => purchaseList.Contains(id, StringComparer.Ordinal);

    /// <summary>Adds id unless it is already owned; true when it was added.</summary>
    public static bool AddPurchase(string id)
    {
        if (string.IsNullOrWhiteSpace(id)) throw new ArgumentException("An item identifier must not be empty.", nameof(id));
        if (IsPurchased(id)) return false;
        purchaseList.Add(id);
        return true;
    }

    public static IReadOnlyList<string> GetPurchaseList() => purchaseList.AsReadOnly();

    /// <summary>Adds every identifier of list that is not owned yet, in list order.</summary>
    public static void SetPurchaseList(IEnumerable<string> list)
    {
        foreach (var id in list) AddPurchase(id);
    }

    /// <summary>Forgets every owned item (progress reset).</summary>
    internal static void Clear() => purchaseList.Clear();
}
