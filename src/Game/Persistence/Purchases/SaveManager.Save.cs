/*
 * Turns the owned-item list into the JSON text that SaveManager stores in gamesave.save, and back.
 * SaveGamePurchases fills a Save and calls ToJson; LoadGamePurchases passes the stored text to
 * FromJson and hands the identifiers to PurchaseManager. Damage surfaces as InvalidDataException,
 * on which the caller sets the file aside.
 */
using System.Text;
using System.Text.Json;

namespace Brickfire.Game.Persistence.Purchases;

public static partial class SaveManager
{
    /// <summary>The owned list as it is kept in the file: {"purchases":["id",...]}.</summary>
    public sealed class Save
    {
        /// <summary>
        /// Its name is also the JSON key, through nameof, so renaming the field makes existing
        /// files unreadable.
        /// </summary>
        public List<string> purchases = [];

        public string ToJson()
        {
            using var buffer = new MemoryStream();
            // Disposing the writer flushes it into buffer, so this block must end before the bytes
            // are read.
            using (var json = new Utf8JsonWriter(buffer))
            {
                json.WriteStartObject();
                json.WriteStartArray(nameof(purchases));
                foreach (var id in purchases) json.WriteStringValue(id);
                json.WriteEndArray();
                json.WriteEndObject();
            }
            return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
        }

        /// <summary>Reads the JSON text; anything but an object with an array of non-empty strings is damage.</summary>
        public static Save FromJson(string text)
        {
            try
            {
                using var document = JsonDocument.Parse(text);
                if (document.RootElement.ValueKind != JsonValueKind.Object
                    || !document.RootElement.TryGetProperty(nameof(purchases), out var list)
                    || list.ValueKind != JsonValueKind.Array)
                    throw new InvalidDataException("holds no list of purchases");
                // ToList runs the checks while document is still open; one bad entry, as in
                // ["a",5], rejects the whole list.
                return new Save
                {
                    purchases = list.EnumerateArray()
                        .Select(id => id.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(id.GetString())
                            ? id.GetString()!
                            : throw new InvalidDataException($"holds {id.GetRawText()} as an item identifier"))
                        .ToList(),
                };
            }
            catch (JsonException ex)
            {
                throw new InvalidDataException(ex.Message, ex);
            }
        }
    }
}
