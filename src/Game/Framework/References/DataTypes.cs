/*
 * Walks a component's fields by reflection and applies one operation to each named reference it
 * meets. The public methods differ in the callback and log suffix they pass to Walk; WalkFields
 * reads the fields, and Treat acts on a reference, descends into a list or nested record, or logs
 * the field as ignored. The component's runtime type is handed down unchanged, so records at any
 * depth are tested against it. The lookups search by names already stored, for example by
 * GetNamesAll.
 */
using System.Collections;
using System.Reflection;
using Brickfire.Engine;
using Brickfire.Engine.Logging;

namespace Brickfire.Game.Framework.References;

/// <summary>
/// Editing utilities that treat every named reference of a component at once: lists are walked
/// element by element and records declared inside the component's own type are walked like it.
/// </summary>
public static class DataTypes
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void GetNamesAll(Component component) =>
        Walk(component, " IgnoredSave", (r, _, _) =>
        {
            r.SaveName();
            Log.Info(string.Format(null, "{0} SaveName", r.NameOfObject));
        });

    public static void FindByNamesAll(Component component) =>
        Walk(component, " IgnoredLoad", (r, _, _) =>
        {
            r.LoadByName();
            Log.Info(string.Format(null, "{0} LoadByName", r.NameOfObject));
        });

    public static void FindByRootNamesChildren(Component component, string rootName) =>
        Walk(component, " IgnoredLoad", (r, _, _) => r.LoadByRootChildName(rootName));

    public static void FindByParentNamesChildren(Component component, string parentName) =>
        Walk(component, " IgnoredLoad", (r, _, _) => r.LoadByParentChildName(parentName));

    /// <summary>Renames each referenced object after its field (list elements get " (index)") and finds it again by that name.</summary>
    public static void RenameObjectsLikeScriptNames(Component component, string suffix = "") =>
        Walk(component, " IgnoredRename", (r, fieldName, index) =>
        {
            if (r.ElementObject is not { } element) return;
            // Element 2 of a field "buttons" with suffix "_A" becomes "buttons_A (2)"; a plain
            // field has no index and gets "buttons_A".
            var name = fieldName + suffix + (index is { } i ? string.Format(null, " ({0})", i) : "");
            element.Name = name;
            // Must be set before LoadByName, which searches by the stored name.
            r.NameOfObject = name;
            r.LoadByName();
        });

    private static void Walk(Component component, string ignoredSuffix, Action<INamedReference, string, int?> act) =>
        WalkFields(component, component.GetType(), ignoredSuffix, act);

    private static void WalkFields(object holder, Type ownerType, string ignoredSuffix, Action<INamedReference, string, int?> act)
    {
        foreach (var field in AllFields(holder.GetType()))
            Treat(field.GetValue(holder), field.Name, null, ownerType, ignoredSuffix, act);
    }

    private static void Treat(object? value, string fieldName, int? index, Type ownerType, string ignoredSuffix,
        Action<INamedReference, string, int?> act)
    {
        switch (value)
        {
            // Tested first, so a reference type is acted on as a whole and its own fields are not
            // walked, even if it is declared inside the component.
            case INamedReference reference:
                act(reference, fieldName, index);
                break;
            case IList list when value is not string:
                Log.Info(string.Format(null, "ListExtraction {0}", fieldName));
                // Elements keep the list's field name and add their index; a null element falls to
                // the default case and is only logged.
                for (var i = 0; i < list.Count; i++) Treat(list[i], fieldName, i, ownerType, ignoredSuffix, act);
                break;
            case not null when IsDeclaredInside(value.GetType(), ownerType):
                Log.Info(string.Format(null, "SerializableClassExtraction {0}", fieldName));
                WalkFields(value, ownerType, ignoredSuffix, act);
                break;
            default:
                Log.Info(fieldName + ignoredSuffix);
                break;
        }
    }

    // Fields of the type and of its game-side bases; the engine's own bookkeeping is no reference.
    private static IEnumerable<FieldInfo> AllFields(Type type)
    {
        // Climbs one base at a time because reflection on a derived type does not return private
        // fields of its bases; DeclaredOnly keeps inherited fields from being returned twice. The
        // climb ends at the first type from the engine's assembly.
        for (var t = type; t != null && t != typeof(object) && t.Assembly != typeof(Component).Assembly; t = t.BaseType)
            foreach (var f in t.GetFields(InstanceFields | BindingFlags.DeclaredOnly))
                yield return f;
    }

    private static bool IsDeclaredInside(Type type, Type ownerType)
    {
        // Climbs through the enclosing types, so a record nested in another record of the
        // component also counts.
        for (var t = type.DeclaringType; t != null; t = t.DeclaringType)
            if (t == ownerType) return true;
        return false;
    }
}
