/*
 * Converts one chat friend to and from the NRBF class record nested in the friends array of
 * save.dat. MainSettings.OwnMembers calls ToNrbf for each entry, and MainSettings.FromNrbf calls
 * FromNrbf, which looks up the same four members by name.
 */
using System.Formats.Nrbf;
using Brickfire.Game.Persistence.Nrbf;

namespace Brickfire.Game.Persistence.SaveFiles;

public sealed partial class MainSettings
{
    /// <summary>One entry of the chat friend list.</summary>
    public sealed class FriendData
    {
        /// <summary>
        /// Gives "MainSettings+FriendData"; writing and reading the array both use it, so renaming
        /// either class changes the file format.
        /// </summary>
        internal const string ClassName = nameof(MainSettings) + "+" + nameof(FriendData);

        /// <summary>The friend's chat name.</summary>
        public string? guid;

        /// <summary>A <see cref="FriendType"/> value.</summary>
        public int type;

        public int statusType = 1;

        public string? statusText;

        internal NrbfClass ToNrbf() => new(ClassName,
        [
            NrbfMember.Of(nameof(guid), guid),
            NrbfMember.Of(nameof(type), type),
            NrbfMember.Of(nameof(statusType), statusType),
            NrbfMember.Of(nameof(statusText), statusText),
        ]);

        internal static FriendData FromNrbf(ClassRecord record) => new()
        {
            guid = NrbfReading.String(record, nameof(guid)),
            type = NrbfReading.Int(record, nameof(type)),
            statusType = NrbfReading.Int(record, nameof(statusType)),
            statusText = NrbfReading.String(record, nameof(statusText)),
        };
    }
}
