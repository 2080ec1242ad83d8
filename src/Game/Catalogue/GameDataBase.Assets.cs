/*
 * Checks that the pictures and sounds named by the catalogue exist as files in the content folder.
 * AssetReferences walks the record lists and yields each name with its field path, and CheckAssets
 * turns it into a file path and stops at the first one missing. Load does not call this, so a
 * catalogue can be built from text alone and its assets checked separately.
 */
using Brickfire.Engine.Content;

namespace Brickfire.Game.Catalogue;

// The pictures and sounds the catalogue names: each must be a file of the content folder.
public sealed partial class GameDataBase
{
    /// <summary>Throws a content error naming the first field whose picture or sound has no file.</summary>
    public void CheckAssets()
    {
        var check = new ContentChecker(FileName);
        // The references are produced lazily, so the order of the yields below decides which
        // missing file is reported.
        foreach (var (field, name, sound) in AssetReferences())
        {
            // The flag picks folder and extension: the picture "icons/knife" becomes
            // textures/icons/knife.png.
            var path = sound ? $"sounds/{name}.wav" : $"textures/{name}.png";
            check.Require(ContentPaths.Exists(path), field, $"names '{name}', but there is no {path}");
        }
    }

    private IEnumerable<(string Field, string Name, bool Sound)> AssetReferences()
    {
        static (string, string, bool) Picture(string field, string name) => (field, name, false);
        static (string, string, bool) Sound(string field, string name) => (field, name, true);
        foreach (var (map, path) in Entries(mapsDataList, nameof(mapsDataList)))
        {
            yield return Picture($"{path}.previewImage", map.previewImage);
            yield return Picture($"{path}.loadingImage", map.loadingImage);
        }
        foreach (var (mode, path) in Entries(modeDataList, nameof(modeDataList))) yield return Picture($"{path}.icon", mode.icon);
        foreach (var (skin, path) in Entries(skinsList, nameof(skinsList))) yield return Picture($"{path}.texture", skin.texture);
        foreach (var (currency, path) in Entries(currencyList, nameof(currencyList))) yield return Picture($"{path}.icon", currency.icon);
        foreach (var (armor, path) in ArmorLists().SelectMany(l => Entries(l.list, l.field))) yield return Picture($"{path}.icon", armor.icon);
        foreach (var (weapon, path) in WeaponEntries())
        {
            yield return Picture($"{path}.icon", weapon.icon);
            // A scope picture is optional: null means none and is not checked.
            if (weapon.scopeSprite != null) yield return Picture($"{path}.scopeSprite", weapon.scopeSprite);
            for (var i = 0; i < weapon.attackFx.Count; i++) yield return Sound($"{path}.attackFx[{i}]", weapon.attackFx[i]);
            // Each name is paired with its field so that the error points at the exact one; null
            // means the weapon has no such sound.
            foreach (var (name, field) in new[] { (weapon.changeFx, "changeFx"), (weapon.clipOutFx, "clipOutFx"), (weapon.clipInFx, "clipInFx"), (weapon.emptyFx, "emptyFx"), (weapon.zoomFx, "zoomFx") })
                if (name != null) yield return Sound($"{path}.{field}", name);
        }
        foreach (var (projectile, path) in Entries(projectileDataList, nameof(projectileDataList)))
        foreach (var (name, field) in new[] { (projectile.instanceSound, "instanceSound"), (projectile.projectileSound, "projectileSound"), (projectile.impactSound, "impactSound") })
            if (name != null) yield return Sound($"{path}.{field}", name);
    }
}
