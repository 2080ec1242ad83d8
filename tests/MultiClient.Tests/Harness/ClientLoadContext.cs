using System.Reflection;
using System.Runtime.Loader;

namespace Brickfire.MultiClient.Tests.Harness;

/// <summary>
/// A game client's own copy of the game and its libraries, so its statics are its own. The test
/// framework, the runtime and the network library stay shared with the default context: the network
/// library keeps no state outside its objects, and sharing it lets a client take its connection and
/// clock from the harness.
/// </summary>
internal sealed class ClientLoadContext(string name) : AssemblyLoadContext(name, isCollectible: true)
{
    private static readonly string Folder = AppContext.BaseDirectory;

    protected override Assembly? Load(AssemblyName assemblyName)
    {
        var simple = assemblyName.Name ?? "";
        if (IsShared(simple)) return null;
        var path = Path.Combine(Folder, simple + ".dll");
        return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
    }

    private static bool IsShared(string name) =>
        name.StartsWith("xunit", StringComparison.Ordinal)
        || name.StartsWith("Microsoft.TestPlatform", StringComparison.Ordinal)
        || name.StartsWith("Microsoft.VisualStudio", StringComparison.Ordinal)
        || name.StartsWith("testhost", StringComparison.Ordinal)
        || name is "Brickfire.Net" or "LiteNetLib"
        || name.StartsWith("MessagePack", StringComparison.Ordinal);
}
