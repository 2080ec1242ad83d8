using System.Reflection;
using Brickfire.MultiClient.Tests.Client;

namespace Brickfire.MultiClient.Tests.Harness;

/// <summary>
/// One game in its own load context, driven through its <see cref="ClientDriver"/>. Only plain values
/// cross: the driver's type exists once per context, so it is reached by name.
/// </summary>
internal sealed class GameClient : IDisposable
{
    private readonly ClientLoadContext _context;
    private readonly object _driver;
    private readonly Type _driverType;

    public GameClient(string nick)
    {
        Nick = nick;
        _context = new ClientLoadContext("client " + nick);
        var assembly = _context.LoadFromAssemblyPath(typeof(ClientDriver).Assembly.Location);
        _driverType = assembly.GetType(typeof(ClientDriver).FullName!, throwOnError: true)!;
        _driver = Activator.CreateInstance(_driverType)!;
    }

    public string Nick { get; }

    public T Call<T>(string method, params object[] args) => (T)Invoke(method, args)!;

    public void Call(string method, params object[] args) => Invoke(method, args);

    public T Get<T>(string property) =>
        (T)_driverType.GetProperty(property)!.GetValue(_driver)!;

    private object? Invoke(string method, object[] args)
    {
        var target = _driverType.GetMethod(method) ?? throw new MissingMethodException(_driverType.Name, method);
        try { return target.Invoke(_driver, args); }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // What the game logged last usually says how it got there.
            var lines = (string[])_driverType.GetMethod(nameof(ClientDriver.LogLines))!.Invoke(_driver, [""])!;
            throw new InvalidOperationException($"{Nick}: {method} failed: {e.InnerException.Message}; last lines: {string.Join(" | ", lines.TakeLast(8))}",
                e.InnerException);
        }
    }

    public void Dispose()
    {
        Invoke(nameof(ClientDriver.Stop), []);
        _context.Unload();
    }

    public override string ToString() => Nick;
}
