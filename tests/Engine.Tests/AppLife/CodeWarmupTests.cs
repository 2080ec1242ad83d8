using Brickfire.Engine.AppLife;

namespace Brickfire.Engine.Tests.AppLife;

public sealed class CodeWarmupTests
{
    [Fact]
    public void The_own_assemblies_are_the_entry_and_what_it_references_but_not_the_runtime()
    {
        var names = CodeWarmup.OwnAssemblies(typeof(CodeWarmupTests).Assembly).Select(a => a.GetName().Name!).ToList();

        Assert.Equal(typeof(CodeWarmupTests).Assembly.GetName().Name, names[0]);
        Assert.Contains("Brickfire.Engine", names);
        Assert.Contains("Jitter2", names);
        Assert.DoesNotContain(names, n => n.StartsWith("System", StringComparison.Ordinal) || n == "mscorlib");
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void After_the_warm_up_a_first_call_compiles_next_to_nothing_on_the_calling_thread()
    {
        // The same code over two struct types: the first runs cold, its twin after the warm-up.
        var cold = CompiledHereBy(() => Assert.Equal(10f, ColdCode.Total(new[] { new PointA(1, 2f), new PointA(3, 4f) })));
        var warmup = new Thread(() => CodeWarmup.Run(typeof(CodeWarmupTests).Assembly));
        warmup.Start();
        warmup.Join();

        var warmed = CompiledHereBy(() => Assert.Equal(10f, ColdCode.Total(new[] { new PointB(1, 2f), new PointB(3, 4f) })));

        var throughInterface = CompiledHereBy(() => Assert.Equal(6, ((ISum)new Doubler()).Sum(3)));

        Assert.True(CodeWarmup.Done);
        Assert.Equal(0, throughInterface);
        Assert.True(cold >= 8, $"the cold call compiled only {cold} methods");
        Assert.True(warmed * 4 <= cold, $"after the warm-up the call still compiled {warmed} methods (cold: {cold})");
    }

    private static long CompiledHereBy(Action call)
    {
        var before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        call();
        return System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }
}

internal interface ISum
{
    int Sum(int x);
}

/// <summary>Called only through its interface, which reaches its code by another road than a direct call.</summary>
internal sealed class Doubler : ISum
{
    public int Sum(int x) => x * 2;
}

internal readonly record struct PointA(int Id, float Weight);

internal readonly record struct PointB(int Id, float Weight);

/// <summary>
/// Code nothing else calls: a dictionary, a list and its enumerator over a struct of its own. Twice,
/// over two types, since a first call can only be seen once.
/// </summary>
internal static class ColdCode
{
    public static float Total(PointA[] points)
    {
        var byId = new Dictionary<int, PointA>();
        foreach (var point in points) byId[point.Id] = point;
        var total = 0f;
        foreach (var point in new List<PointA>(byId.Values)) total += point.Id + point.Weight;
        return total;
    }

    public static float Total(PointB[] points)
    {
        var byId = new Dictionary<int, PointB>();
        foreach (var point in points) byId[point.Id] = point;
        var total = 0f;
        foreach (var point in new List<PointB>(byId.Values)) total += point.Id + point.Weight;
        return total;
    }
}
