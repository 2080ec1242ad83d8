/*
 * Names the numbers stored in FriendData.type; renumbering would reinterpret saved friends.
 */
namespace Brickfire.Game.Persistence.SaveFiles;

public enum FriendType
{
    subscriber = 0,
    friend = 1,
    ban = 2,
}
