/*
 * Names the reasons for a refused request, which NetClient passes with a text to its failure
 * events.
 */
namespace Brickfire.Net;

/// <summary>Why the server refused a request.</summary>
public enum NetErrorCode : short
{
    None = 0,
    NoMatchFound = 1,
    RoomNotFound = 2,
    RoomFull = 3,
    RoomClosed = 4,
    RoomExists = 5,
    TooManyRooms = 6,
    InvalidName = 7,
    InvalidOperation = 8,
    NotAllowed = 9,
    TooManyProperties = 10,
    RateLimited = 11,
    AddressLimit = 12,
}
