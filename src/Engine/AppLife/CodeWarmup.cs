using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brickfire.Engine.AppLife;

/// <summary>
/// Compiles the game's code on a background thread at start: every method of its own assemblies,
/// and the generic collections, queries and helpers they use with their own types. Left to the
/// first call, a match meets new code for minutes (the first shot, blast, death, pickup) and each
/// meeting stops the frame's thread while the compiler runs.
/// </summary>
public static class CodeWarmup
{
    private static int _started;
    private static int _compiled;

    /// <summary>Methods compiled so far.</summary>
    public static int Compiled => Volatile.Read(ref _compiled);

    /// <summary>Set once every method has been through the compiler.</summary>
    public static bool Done { get; private set; }

    /// <summary>Starts once per process, over the entry assembly and every non-framework assembly it references.</summary>
    public static void Start(Assembly entry)
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        new Thread(() => Run(entry)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warm-up" }.Start();
    }

    /// <summary>Compiles on the calling thread and a few helpers (a test or a bench waits for it this way).</summary>
    public static void Run(Assembly entry)
    {
        var own = new List<MethodBase>();
        foreach (var assembly in OwnAssemblies(entry))
        foreach (var type in Types(assembly))
            if (!type.IsGenericTypeDefinition && !type.IsInterface) own.AddRange(DeclaredCode(type));
        var used = new CodeUse();
        foreach (var method in own) used.Collect(method);
        var work = own.Select(m => (Method: m, Instantiation: Array.Empty<RuntimeTypeHandle>())).Concat(used.Closed()).ToArray();
        // Half the cores: the frame's thread and the optimising compiler keep theirs.
        Parallel.ForEach(work, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, w => Prepare(w.Method, w.Instantiation));
        Done = true;
    }

    /// <summary>The entry assembly and the assemblies it references, directly or not, that are not the runtime's own.</summary>
    public static IReadOnlyList<Assembly> OwnAssemblies(Assembly entry)
    {
        var found = new List<Assembly>();
        var seen = new HashSet<string>();
        var pending = new Stack<Assembly>();
        pending.Push(entry);
        while (pending.TryPop(out var assembly))
        {
            if (!seen.Add(assembly.GetName().Name!)) continue;
            found.Add(assembly);
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                if (IsRuntimes(reference) || seen.Contains(reference.Name!)) continue;
                try { pending.Push(Assembly.Load(reference)); }
                catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException) { }
            }
        }
        return found;
    }

    internal static IEnumerable<MethodBase> DeclaredCode(Type type)
    {
        const BindingFlags all = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in type.GetMethods(all))
            if (!method.IsAbstract && !method.IsGenericMethodDefinition) yield return method;
        foreach (var constructor in type.GetConstructors(all)) yield return constructor;
    }

    private static bool IsRuntimes(AssemblyName name) =>
        name.Name is "mscorlib" or "netstandard" || name.Name!.StartsWith("System", StringComparison.Ordinal) || name.Name.StartsWith("Microsoft", StringComparison.Ordinal);

    private static void Prepare(MethodBase method, RuntimeTypeHandle[] instantiation)
    {
        try
        {
            if (method.GetMethodImplementationFlags().HasFlag(MethodImplAttributes.InternalCall) || method.GetMethodBody() == null) return;
            // Asked for first, the entry point is made; without it a method called only through an
            // interface is compiled again at its first call.
            method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation.Length == 0 ? null : instantiation);
            Interlocked.Increment(ref _compiled);
        }
        // A method the runtime will not compile ahead (a P/Invoke, an odd instantiation) is compiled when first called, as without the warm-up.
        catch (Exception e) when (e is ArgumentException or NotSupportedException or InvalidOperationException or TypeLoadException or BadImageFormatException or FileNotFoundException or MissingMethodException) { }
    }

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>(); }
    }
}
