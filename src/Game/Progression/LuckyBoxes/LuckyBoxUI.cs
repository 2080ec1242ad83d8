using System.Globalization;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Menus;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.Timers;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Progression.LuckyBoxes;

/// <summary>
/// The lucky-box screen: the three open buttons and the key balance, and the strip of reward
/// pictures that speeds up, runs, slows down and stops with the drawn reward (the entry named
/// "End") under the centre marker. Entries enter at the start end and leave at the other.
/// </summary>
public sealed class LuckyBoxUI : BaseViewUI
{
    public const string OpenText = "Open";
    public static readonly CountedText OpenForKeysFormat = new("Open for {0} key", "Open for {0} keys");
    public const string PriceFormat = "{0}";
    public const string KeysFormat = "Keys: {0}";
    public const string EndEntryName = "End";
    public const float EntrySpacing = 300f;
    private const int InitialEntries = 15;
    private const int MostEntriesPerSpawn = 10;
    public static readonly Color EndColour = Color.FromBytes(214, 52, 44);

    public Button? openUsualBoxButton;
    public Button? openRareBoxButton;
    public Button? openUniqueBoxButton;
    public Button? closeButton;
    public TextLabel? keysText;
    public TextLabel? usualBoxText;
    public TextLabel? rareBoxText;
    public TextLabel? uniqueBoxText;

    /// <summary>The template name of a strip entry.</summary>
    public string entryTemplate = "";

    /// <summary>Holds the entries; it, the two ends and the marker share the strip's centre as origin.</summary>
    public RectTransform? entryContainerTr;
    public RectTransform? leftEnd;
    public RectTransform? rightEnd;
    public RectTransform? centerImage;

    public readonly List<LuckyBoxEntry> allSpawnedEntries = [];
    public bool isEndSpawned;
    public bool isRoll;
    public float velocity;
    public float minVelocity;
    public float beginSlowingDistance;
    public float endSlowingDistance;
    public float deltaStep;
    public float targetDistance;
    public float currentDistance;
    public float closestDistance = float.PositiveInfinity;
    public LuckyBoxEntry? closestEntry;
    public Reward? rewardData;

    // Which decorative pictures pass by matters to nobody.
    private readonly Random _decoration = new();

    public RectTransform CurrentStart => velocity >= 0 ? leftEnd! : rightEnd!;
    public RectTransform CurrentEnd => velocity >= 0 ? rightEnd! : leftEnd!;

    private static LuckyBoxManager? Manager => LuckyBoxManager.Instance;

    protected override void Start()
    {
        // A box opened as the screen came up has filled the strip already.
        if (allSpawnedEntries.Count == 0 && Manager is { } manager) InitSpawn(manager.rollData.velocity);
    }

    /// <summary>Fills the strip from the end side before anything moves.</summary>
    public void InitSpawn(float startVelocity)
    {
        closestDistance = float.PositiveInfinity;
        velocity = startVelocity;
        for (var i = 0; i < InitialEntries; i++) TrySpawnNewEntry(false, true);
    }

    public void StartRoll(Reward reward, float velocity, float targetDistance, float minVelocity,
        float beginSlowingDistance, float endSlowingDistance)
    {
        if (closeButton != null) closeButton.Interactable = false;
        rewardData = reward;
        isEndSpawned = false;
        isRoll = true;
        this.velocity = velocity;
        this.targetDistance = targetDistance;
        this.minVelocity = minVelocity;
        this.beginSlowingDistance = beginSlowingDistance;
        this.endSlowingDistance = endSlowingDistance;
        currentDistance = 0;
        // A fresh strip, so the last opening's "End" does not come round again.
        ClearEntries();
        InitSpawn(velocity);
    }

    public void StopRoll()
    {
        isRoll = false;
        if (closeButton != null) closeButton.Interactable = true;
    }

    protected override void Update()
    {
        if (isRoll) Roll();
        UpdateButtons();
        if (keysText != null) keysText.Text = string.Format(CultureInfo.InvariantCulture, KeysFormat, CurrencyManager.GetCurrency(CurrencyType.KEYS));
    }

    private void Roll()
    {
        deltaStep = CalculateStep();
        closestDistance = float.PositiveInfinity;
        var isEnd = !isEndSpawned && targetDistance - currentDistance < X(centerImage!) - X(CurrentStart);
        TrySpawnNewEntry(isEnd, false);
        foreach (var entry in allSpawnedEntries.ToList())
        {
            MoveEntry(entry, deltaStep);
            if (!DestroyOutOfBoundsEntry(entry)) CalculateClosestEntry(entry);
        }
        if (isRoll) return;
        StopRoll();
        Manager?.OnRollCompleted();
    }

    /// <summary>
    /// The strip's move this frame: up to speed over beginSlowingDistance, down to minVelocity over
    /// the last endSlowingDistance; the last step is cut by its overshoot so the strip stops exactly at the target.
    /// </summary>
    public float CalculateStep()
    {
        var remaining = targetDistance - currentDistance;
        float v;
        if (currentDistance < beginSlowingDistance) v = Lerp(velocity, minVelocity, 1 - currentDistance / beginSlowingDistance);
        else if (remaining < endSlowingDistance) v = Lerp(velocity, minVelocity, 1 - remaining / endSlowingDistance);
        else v = velocity;
        var step = v * Time.DeltaTime;
        currentDistance += MathF.Abs(step);
        if (currentDistance <= targetDistance) return step;
        var overshoot = currentDistance - targetDistance;
        isRoll = false;
        currentDistance = targetDistance;
        return step > 0 ? step - overshoot : step + overshoot;
    }

    /// <summary>Adds entries 300 units apart on the start side until one lies at or beyond the start end.</summary>
    public void TrySpawnNewEntry(bool isEnd, bool isInit)
    {
        if (closestEntry == null)
        {
            if (isInit) CalculateClosestEntry(SpawnEntry(X(CurrentEnd)));
            else SpawnEntry(X(CurrentStart));
            return;
        }
        var x0 = closestEntry.X - EntrySpacing;
        for (var i = 0; i < MostEntriesPerSpawn && X(CurrentStart) < x0; i++)
        {
            var entry = SpawnEntry(closestEntry.X - EntrySpacing);
            if (isEnd && !isEndSpawned) MakeEnd(entry);
            CalculateClosestEntry(entry);
            x0 = entry.X;
        }
    }

    // The drawn reward's entry: placed so that the remaining distance brings it under the marker.
    private void MakeEnd(LuckyBoxEntry entry)
    {
        Log.Info("End spawned");
        isEndSpawned = true;
        entry.GameObject.Name = EndEntryName;
        if (entry.frameImage != null) entry.frameImage.Color = EndColour;
        ApplyRawImage(entry, rewardData!);
        currentDistance = targetDistance - (X(centerImage!) - entry.X) + MathF.Abs(deltaStep);
    }

    /// <summary>An entry with a random reward's picture (of any box, owned or not): the strip only decorates.</summary>
    public LuckyBoxEntry SpawnEntry(float x)
    {
        var entry = Templates.Instantiate(entryTemplate, entryContainerTr!.Transform).GetComponent<LuckyBoxEntry>()!;
        entry.X = x;
        if (Manager is { } manager)
        {
            var table = manager.GetRewards((RollType)_decoration.Next(3));
            if (table.Count > 0) ApplyRawImage(entry, table[_decoration.Next(table.Count)]);
        }
        allSpawnedEntries.Add(entry);
        return entry;
    }

    public static void MoveEntry(LuckyBoxEntry entry, float step) => entry.X += step;

    /// <summary>Removes an entry that has left the strip; true when it did.</summary>
    public bool DestroyOutOfBoundsEntry(LuckyBoxEntry entry)
    {
        if (entry.X >= X(leftEnd!) && entry.X <= X(rightEnd!)) return false;
        allSpawnedEntries.Remove(entry);
        Destroy(entry.GameObject);
        return true;
    }

    /// <summary>Keeps the entry nearest the start end as the one new entries line up behind.</summary>
    public void CalculateClosestEntry(LuckyBoxEntry entry)
    {
        var d = MathF.Abs(X(CurrentStart) - entry.X);
        if (d >= closestDistance) return;
        closestEntry = entry;
        closestDistance = d;
    }

    public static void ApplyRawImage(LuckyBoxEntry entry, Reward reward)
    {
        if (entry.rewardImage != null) entry.rewardImage.Sprite = reward.Icon;
        if (entry.rewardText != null) entry.rewardText.Text = reward.GetValue();
    }

    private void UpdateButtons()
    {
        if (Manager is not { } manager) return;
        var keys = CurrencyManager.GetCurrency(CurrencyType.KEYS);
        // Nothing opens while the strip runs or an opening waits to be credited.
        var busy = isRoll || manager.IsBusy;
        if (TimeManager.LuckyBox.IsNewRewardAvailable()) SetButton(openUsualBoxButton, usualBoxText, !busy, OpenText);
        else if (keys < manager.commonKeyCost)
            SetButton(openUsualBoxButton, usualBoxText, false, TimeManager.Clock(TimeManager.LuckyBox.GetCurrentTimeDifference()));
        else SetButton(openUsualBoxButton, usualBoxText, !busy, OpenForKeysFormat.For(manager.commonKeyCost));
        SetButton(openRareBoxButton, rareBoxText, !busy && keys >= manager.rareKeyCost, Format(PriceFormat, manager.rareKeyCost));
        SetButton(openUniqueBoxButton, uniqueBoxText, !busy && keys >= manager.epicKeyCost, Format(PriceFormat, manager.epicKeyCost));
    }

    private void ClearEntries()
    {
        foreach (var entry in allSpawnedEntries) Destroy(entry.GameObject);
        allSpawnedEntries.Clear();
        closestEntry = null;
    }

    private static void SetButton(Button? button, TextLabel? text, bool enabled, string caption)
    {
        if (button != null) button.Interactable = enabled;
        if (text != null) text.Text = caption;
    }

    private static string Format(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);

    private static float X(RectTransform rect) => rect.AnchoredPosition.X;

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
