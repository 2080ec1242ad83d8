using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Rendering;

namespace Brickfire.Game.Framework;

/// <summary>
/// Coloured diagnostic lines, printed per component only while its <see cref="DLogValue"/> is on. The
/// scene's instance drops records of destroyed components about once a second.
/// </summary>
public sealed class DLog : SceneSingleton<DLog>
{
    // Static: records register before any scene's DLog is found, and outlive scenes until pruned.
    private static readonly List<DLogValue> m_scriptsToDebug = new();

    private readonly float m_internalTime = 1f;
    private float m_internalTimer;

    /// <summary>Every registered record, for tools that switch them.</summary>
    public static IReadOnlyList<DLogValue> ScriptsToDebug => m_scriptsToDebug;

    internal static void Register(DLogValue record)
    {
        if (!m_scriptsToDebug.Contains(record)) m_scriptsToDebug.Add(record);
    }

    public static void DPrint(string text, string colour, DLogValue record)
    {
        if (record.debug) Log.Info("<color=" + colour + ">" + text + "</color>");
    }

    public static void DPrintAutoColor(string text, Color colour, DLogValue record)
    {
        if (!record.debug) return;
        if (!record.IsAuto) Log.Info("<color=red>This component isn't auto</color>");
        Log.Info("<color=" + ColourName(colour) + ">" + record.typeName + ":" + text + "</color>");
    }

    private static string ColourName(Color colour)
    {
        if (colour == Color.Yellow) return "yellow";
        if (colour == Color.Red) return "red";
        if (colour == Color.Green) return "green";
        if (colour == Color.Blue) return "blue";
        return "black";
    }

    protected override void Initialize() => Enabled = true;

    protected override void Update()
    {
        m_internalTimer -= Time.DeltaTime;
        if (m_internalTimer >= 0f || m_scriptsToDebug.Count == 0) return;
        m_internalTimer = m_internalTime;
        m_scriptsToDebug.RemoveAll(static r => r.IsAuto && r.LinkedComponent == null);
    }
}
