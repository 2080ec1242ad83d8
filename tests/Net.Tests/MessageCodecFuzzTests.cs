/*
 * Feeds damaged datagrams to MessageCodec.Decode and accepts a decoded message or a
 * ProtocolException as the outcome. The random test picks a valid encoding from Seeds, lets Mutate
 * edit it or splice in one of LyingHeaders, and collects any other exception together with its
 * input in hex. A theory adds handwritten datagrams whose claimed lengths exceed their bytes,
 * where only the ProtocolException will do. The random generator has a constant seed, so a failing
 * input can be met again by running the test again.
 */
using System.Numerics;
using Brickfire.Net.Codec;
using Brickfire.Net.Protocol;
using Brickfire.Net.Protocol.Messages;

namespace Brickfire.Net.Tests;

/// <summary>Whatever bytes arrive, decoding gives a message or a protocol error, never anything else.</summary>
public class MessageCodecFuzzTests
{
    /// <summary>
    /// Also sets the floor for successful decodes: 300,000 / 100 = 3,000.
    /// </summary>
    private const int Inputs = 300_000;

    /// <summary>
    /// Static initialisers run in textual order. Seeds reads this field, Payload, Creation and
    /// Options, so they must stay above it, or it would be built from nulls.
    /// </summary>
    private static readonly Dictionary<string, object?> Properties = new()
    {
        ["SN"] = "OldTown", ["team"] = (byte)1, ["scores"] = new[] { 1, 2 }, ["map"] = new Dictionary<object, object?> { [1] = "x" },
    };

    /// <summary>
    /// Each element has a different runtime type, and the last nests a null and a bool, so
    /// mutations start from many kinds of encoded value.
    /// </summary>
    private static readonly object?[] Payload =
        ["chat line", 7, 2.5f, Math.E, (short)3, 9L, new byte[] { 1, 2 }, new[] { 0.5f }, new[] { "a" }, new Vector3(1, 2, 3),
            Quaternion.Identity, new object?[] { null, true }];

    /// <summary>
    /// Reads Payload, so it has to come after it.
    /// </summary>
    private static readonly CreationData Creation =
        new(1001, 1, 1, "Player", new Vector3(1, 2, 3), Quaternion.Identity, Payload);

    private static readonly RoomOptions Options = new()
    {
        MaxPlayers = 8, CustomRoomProperties = Properties, CustomRoomPropertiesForLobby = ["SN"],
    };

    /// <summary>One valid message of every kind, encoded.</summary>
    private static readonly byte[][] Seeds = new INetMessage[]
    {
        new HelloMessage(NetProtocol.Version, "Guest-12", "user-1"), new PingMessage(1.5),
        new SignalMessage(MessageKind.JoinLobby), new CreateRoomMessage("room", Options, true), new JoinRoomMessage("room"),
        new JoinRandomRoomMessage(Properties, 8), new SetRoomPropertiesMessage(Properties),
        new SetPlayerPropertiesMessage(2, Properties), new RaiseEventMessage(8, Payload, ReceiverGroup.All, [1, 2]),
        new RpcMessage(1001, "CallDieRPC", Payload, RpcTarget.Others, 0), new InstantiateMessage(Creation),
        new DestroyMessage(1001), new StateMessage(1001, 40_000, Payload), new SetNickNameMessage("Guest-7"),
        new PongMessage(1, 2, 1_767_225_600_000), new OperationFailedMessage(MessageKind.CreateRoom, NetErrorCode.TooManyRooms, "full"),
        new RoomListMessage([new NetRoomInfo("room", 2, 8, true, Properties)]),
        new JoinedRoomMessage("room", true, 1, 1, Options, [new PlayerData(1, "a", "u", Properties)], [Creation]),
        new PlayerEnteredMessage(new PlayerData(2, "b", "v", Properties)), new ActorMessage(MessageKind.PlayerLeft, 2),
        new RoomPropertiesChangedMessage(1, Properties), new PlayerPropertiesChangedMessage(1, 2, Properties),
        new EventFromMessage(1, 8, Payload), new RpcFromMessage(1, 1001, "Fire", Payload), new InstantiatedMessage(Creation),
        new DestroyedMessage(1, 1001), new StateFromMessage(1, 1001, 200, Payload),
    }.Select(MessageCodec.Encode).ToArray();

    // MessagePack headers that claim more than any datagram holds, or a negative length once read as int.
    private static readonly byte[][] LyingHeaders =
    [
        [0xdb, 0xff, 0xff, 0xff, 0xff], [0xdb, 0x80, 0x00, 0x00, 0x00], [0xc6, 0xff, 0xff, 0xff, 0xff],
        [0xc6, 0x7f, 0xff, 0xff, 0xff], [0xdd, 0xff, 0xff, 0xff, 0xff], [0xdf, 0xff, 0xff, 0xff, 0xff],
        [0xda, 0xff, 0xff], [0xc5, 0xff, 0xff], [0xdc, 0xff, 0xff], [0xc9, 0xff, 0xff, 0xff, 0xff, 0x01],
        [0xcf, 0xff, 0xff, 0xff, 0xff, 0xff, 0xff, 0xff, 0xff], [0xd3, 0x80, 0, 0, 0, 0, 0, 0, 0], [0xc1],
    ];

    [Fact]
    public void Mutated_messages_decode_or_fail_as_protocol_errors()
    {
        // The constant seed fixes both the choice of messages and their edits, as Mutate draws
        // from this same generator.
        var random = new Random(20261225);
        var escaped = new List<string>();
        var decoded = 0;
        // Ten escapes are enough to show a pattern, so the loop stops early instead of filling the
        // failure message.
        for (var i = 0; i < Inputs && escaped.Count < 10; i++)
        {
            var input = Mutate(Seeds[random.Next(Seeds.Length)], random);
            try
            {
                // If Decode returned null, the assertion's own exception would land in the general
                // catch below and be listed with its input, rather than ending the run.
                Assert.NotNull(MessageCodec.Decode(input));
                decoded++;
            }
            catch (ProtocolException)
            {
            }
            catch (Exception exception)
            {
                escaped.Add($"{exception.GetType().Name} from {Convert.ToHexString(input)}: {exception.Message}");
            }
        }
        // Checked before the count: a run cut short by ten escapes may have decoded few inputs,
        // and the list of escapes says more.
        Assert.Empty(escaped);
        // The mutations must not all be rejected at the first byte: many inputs have to reach deep into the readers.
        Assert.InRange(decoded, Inputs / 100, Inputs);
    }

    /// <summary>
    /// Each datagram opens with a real kind byte, to get past the kind switch, and stops right
    /// after the claimed length, so not one byte of the promised content is there.
    /// </summary>
    public static TheoryData<string, byte[]> LyingLengths => new()
    {
        { "nickname of 2^32-1 bytes", [(byte)MessageKind.Hello, 0x01, 0xdb, 0xff, 0xff, 0xff, 0xff] },
        { "nickname of 2^31 bytes", [(byte)MessageKind.Hello, 0x01, 0xdb, 0x80, 0x00, 0x00, 0x00] },
        { "room name of 2^32-1 bytes", [(byte)MessageKind.JoinRoom, 0xdb, 0xff, 0xff, 0xff, 0xff] },
        { "string payload of 2^32-1 bytes", [(byte)MessageKind.RaiseEvent, 0x01, 0x91, 0x08, 0xdb, 0xff, 0xff, 0xff, 0xff] },
        { "byte payload of 2^32-1 bytes", [(byte)MessageKind.RaiseEvent, 0x01, 0x91, 0x09, 0xc6, 0xff, 0xff, 0xff, 0xff] },
        { "map of 2^32-1 entries", [(byte)MessageKind.SetRoomProperties, 0xdf, 0xff, 0xff, 0xff, 0xff] },
    };

    [Theory]
    [MemberData(nameof(LyingLengths))]
    public void A_length_past_the_datagram_is_a_protocol_error(string what, byte[] datagram)
    {
        var error = Record.Exception(() => MessageCodec.Decode(datagram));
        // Record.Exception gives null when decoding succeeds, which the message reports as
        // "decoded".
        Assert.True(error is ProtocolException, $"{what}: {error?.GetType().Name ?? "decoded"}");
    }

    /// <summary>
    /// Applies one to three edits, since the upper bound of Next is exclusive, to a copy, so the
    /// shared seed stays intact for later rounds.
    /// </summary>
    private static byte[] Mutate(byte[] seed, Random random)
    {
        var bytes = new List<byte>(seed);
        var edits = random.Next(1, 4);
        for (var e = 0; e < edits; e++)
        {
            // May equal Count, one past the end, which is valid for inserting but not for
            // indexing. Cases 0, 1 and 3 guard against it and otherwise fall to default: on an
            // empty list they splice in a header.
            var at = random.Next(bytes.Count + 1);
            switch (random.Next(6))
            {
                case 0 when at < bytes.Count: bytes[at] = (byte)random.Next(256); break;
                case 1 when at < bytes.Count: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 2: bytes.Insert(at, (byte)random.Next(256)); break;
                case 3 when at < bytes.Count: bytes.RemoveAt(at); break;
                // Cuts the datagram off at a random point; at 0 nothing is left.
                case 4: bytes.RemoveRange(at, bytes.Count - at); break;
                default:
                    var header = LyingHeaders[random.Next(LyingHeaders.Length)];
                    // Overwrites between none and all of the header's length, capped at what
                    // remains. With a five-byte header two bytes before the end, at most 2 are
                    // removed; without the cap RemoveRange would throw.
                    var replace = Math.Min(random.Next(header.Length + 1), bytes.Count - at);
                    bytes.RemoveRange(at, replace);
                    bytes.InsertRange(at, header);
                    break;
            }
        }
        // The kind byte is kept most of the time so the body readers, not the kind switch, get the damage.
        if (bytes.Count > 0 && random.Next(8) != 0) bytes[0] = seed[0];
        // Can be empty after a cut at 0, so Decode also meets datagrams without a kind byte.
        return bytes.ToArray();
    }
}
