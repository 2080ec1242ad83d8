using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brickfire.Engine.Window.World;

/// <summary>
/// The OpenGL occlusion queries, which rlgl does not wrap. Null where raylib does not export them:
/// the caller then draws without occlusion tests.
/// </summary>
internal sealed class GlQueries
{
    /// <summary>GL_ANY_SAMPLES_PASSED: whether any fragment passed the depth test, which is all a visibility test needs.</summary>
    private const uint AnySamplesPassed = 0x8C2F;

    private const uint QueryResult = 0x8866, QueryResultAvailable = 0x8867;

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    private delegate void QueryIdsCall(int count, uint[] ids);

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    private delegate void BeginQueryCall(uint target, uint id);

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    private delegate void EndQueryCall(uint target);

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    private delegate void QueryObjectCall(uint id, uint name, out uint value);

    private readonly QueryIdsCall _gen, _delete;
    private readonly BeginQueryCall _begin;
    private readonly EndQueryCall _end;
    private readonly QueryObjectCall _result;

    private GlQueries(QueryIdsCall gen, QueryIdsCall delete, BeginQueryCall begin, EndQueryCall end, QueryObjectCall result)
    {
        _gen = gen;
        _delete = delete;
        _begin = begin;
        _end = end;
        _result = result;
    }

    /// <summary>The queries of the current GL context; call once the window is open.</summary>
    public static GlQueries? Load()
    {
        var gen = GlEntryPoints.Find<QueryIdsCall>("glGenQueries");
        var delete = GlEntryPoints.Find<QueryIdsCall>("glDeleteQueries");
        var begin = GlEntryPoints.Find<BeginQueryCall>("glBeginQuery");
        var end = GlEntryPoints.Find<EndQueryCall>("glEndQuery");
        var result = GlEntryPoints.Find<QueryObjectCall>("glGetQueryObjectuiv");
        return gen != null && delete != null && begin != null && end != null && result != null
            ? new GlQueries(gen, delete, begin, end, result)
            : null;
    }

    public uint[] Create(int count)
    {
        var ids = new uint[count];
        if (count > 0) _gen(count, ids);
        return ids;
    }

    public void Delete(uint[] ids)
    {
        if (ids.Length > 0) _delete(ids.Length, ids);
    }

    public void Begin(uint id) => _begin(AnySamplesPassed, id);

    public void End() => _end(AnySamplesPassed);

    /// <summary>
    /// Whether the query's draws showed any fragment, if they are finished; false when they are not,
    /// so that a graphics card still working on an earlier frame is never waited for.
    /// </summary>
    public bool TryAnyPassed(uint id, out bool passed)
    {
        _result(id, QueryResultAvailable, out var available);
        passed = false;
        if (available == 0) return false;
        _result(id, QueryResult, out var samples);
        passed = samples != 0;
        return true;
    }
}
