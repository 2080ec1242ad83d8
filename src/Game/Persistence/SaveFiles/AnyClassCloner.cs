using System.Globalization;
using System.Reflection;
using Brickfire.Engine.Logging;

namespace Brickfire.Game.Persistence.SaveFiles;

/// <summary>Copies records field by field, or property by property into a record of another class.</summary>
public static class AnyClassCloner
{
    /// <summary>Keeps a walk over two huge property lists bounded.</summary>
    public const int MaxCopiedProperties = 1000;

    private const BindingFlags OwnInstanceFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>A new T whose instance fields, public and private, inherited ones first, hold those of target.</summary>
    public static T CloneClass<T>(T target) where T : class, new()
    {
        ArgumentNullException.ThrowIfNull(target);
        var clone = new T();
        foreach (var field in FieldsOf(typeof(T))) field.SetValue(clone, field.GetValue(target));
        return clone;
    }

    /// <summary>
    /// A new T filled from donorPlayer by position: both property lists are sorted by name and the
    /// donor's n-th value goes into the clone's n-th property, up to the shorter list or
    /// <see cref="MaxCopiedProperties"/>. typeOnlyPurpose only names the result's class.
    /// </summary>
    public static T CloneToSimilarClass<T, U>(T typeOnlyPurpose, U donorPlayer) where T : new()
    {
        ArgumentNullException.ThrowIfNull(donorPlayer);
        var clone = new T();
        var cloneProperties = PropertiesByName(typeof(T));
        var donorProperties = PropertiesByName(donorPlayer.GetType());
        Info("Count1: {0}, Count2: {1}", cloneProperties.Length, donorProperties.Length);
        Info("donorEnumerator {0}", donorPlayer.GetType().Name);
        Info("cloneEnumerator {0}", typeof(T).Name);
        var pairs = Math.Min(MaxCopiedProperties, Math.Min(cloneProperties.Length, donorProperties.Length));
        for (var i = 0; i < pairs; i++)
        {
            var (to, from) = (cloneProperties[i], donorProperties[i]);
            Info("cloneEnumerator {0} donorEnumerator {1}", to.Name, from.Name);
            if (!to.CanWrite || !from.CanRead) continue;
            var value = from.GetValue(donorPlayer);
            // Similar classes may still differ in a type at some position: that one stays at its default.
            if (value == null ? AcceptsNull(to.PropertyType) : to.PropertyType.IsInstanceOfType(value))
                to.SetValue(clone, value);
        }
        return clone;
    }

    private static bool AcceptsNull(Type type) => !type.IsValueType || Nullable.GetUnderlyingType(type) != null;

    private static IEnumerable<FieldInfo> FieldsOf(Type type) =>
        type.BaseType is { } parent ? FieldsOf(parent).Concat(type.GetFields(OwnInstanceFields)) : type.GetFields(OwnInstanceFields);

    private static PropertyInfo[] PropertiesByName(Type type) =>
        type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Where(p => p.GetIndexParameters().Length == 0)
            .OrderBy(p => p.Name, StringComparer.Ordinal)
            .ToArray();

    private static void Info(string format, params object[] args) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, format, args));
}
