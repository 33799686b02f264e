/*
 * Pins the wire format of the chat messages byte by byte, both for writing and for reading.
 * Messages go through ProtobufUtils, which adds or strips the length prefix, and the last test
 * goes to the serializer beneath it, where there is no prefix. The hex strings are grouped for
 * reading; Decode and the write test remove the spaces. Changing a field number, a default or the
 * write order of a message breaks these tests, as it would break the exchange with the other end.
 */
using ProtoBuf;
using ROdoz.Game.Chat;
using Tolvane;

namespace ROdoz.Game.Tests;

/// <summary>Chat messages against bytes worked out by hand from the field numbers and write rules.</summary>
public sealed class ChatWireTests
{
    /// <summary>
    /// The first byte counts the rest, and each tag is the field number times 8 plus the wire type,
    /// so 3A is field 7 with a length. A request writes its method even at 0, while a reply leaves
    /// out a method of 0 but writes its result. The result -1 is widened to 64 bits and takes ten
    /// bytes, and a body that is present but has nothing to write still appears, as 6A 00.
    /// </summary>
    public static TheoryData<string, object> Frames => new()
    {
        // A ping writes its method though it is no login, and leaves out the empty channel.
        { "09 08 07 12 03 31 32 33 18 01", new SendMessage { seq = 7, sNo = "123", method = Method.PING } },
        { "04 08 00 18 00", new SendMessage() },
        { "07 08 01 18 01 22 01 35", new SendMessage { seq = 1, method = Method.PING, chatChannelId = "5" } },

        // A present empty user number is written; a client's line carries no time.
        { "0B 08 02 12 00 18 03 3A 03 1A 01 61", new SendMessage { seq = 2, sNo = "", method = Method.CHAT_CHANNEL, chatChannel = new() { content = "a" } } },
        { "04 08 01 18 00", new ReturnMessage { seq = 1 } },
        { "0D 08 00 18 FF FF FF FF FF FF FF FF FF 01", new ReturnMessage { result = -1 } },
        { "08 08 00 18 00 38 09 6A 00", new ReturnMessage { method = Method.BROADCAST_CHAT_CHANNEL, broadcastChatChannel = new() { equipName = "" } } },
        { "0E 08 00 18 00 38 0C 72 06 10 00 20 00 28 00", new ReturnMessage { method = Method.INVITE_INTRUSION, inviteIntrusion = new() } },
        { "02 08 00", new MessageFilter() },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_message_travels_as_its_fields_in_order_by_their_rules(string frame, object message)
    {
        // ProtoSerialize is generic, so each case has to pass the message under its own type and
        // not as object.
        var written = message switch
        {
            SendMessage send => ProtobufUtils.ProtoSerialize(send),
            ReturnMessage reply => ProtobufUtils.ProtoSerialize(reply),
            _ => ProtobufUtils.ProtoSerialize((MessageFilter)message),
        };
        Assert.Equal(frame.Replace(" ", ""), Convert.ToHexString(written));
    }

    /// <summary>
    /// The text's own tag and length count too: 125 + 2 = 127 still fits one byte, and 126 + 2 =
    /// 128 needs two. A text of 297 has a two-byte length itself, so 297 + 3 = 300, which is AC 02.
    /// </summary>
    [Theory]
    [InlineData(125, "7F")]
    [InlineData(126, "8001")]
    [InlineData(297, "AC02")]
    public void A_frame_begins_with_the_length_of_its_message_in_seven_bit_groups(int characters, string prefix)
    {
        var frame = ProtobufUtils.ProtoSerialize(new ChatAll { content = new string('a', characters) });
        Assert.StartsWith(prefix, Convert.ToHexString(frame));
        Assert.Equal(ProtobufUtils.GetBase128VariantLength(frame, out var prefixLength) + prefixLength, frame.Length);
    }

    [Theory]
    [InlineData("8080", 0, 2)]
    [InlineData("", 0, 0)]
    [InlineData("AC0299", 300, 2)]
    [InlineData("7F00", 127, 1)]
    public void A_prefix_is_read_up_to_its_first_byte_without_the_high_bit(string bytes, int length, int prefixLength)
    {
        // The overloads for arrays and for lists must agree. In 7F00 the second byte is not looked
        // at, and in 8080 the length stays 0 though two bytes were used.
        Assert.Equal((length, prefixLength), (ProtobufUtils.GetBase128VariantLength(Convert.FromHexString(bytes), out int fromArray), fromArray));
        Assert.Equal((length, prefixLength), (ProtobufUtils.GetBase128VariantLength(new List<byte>(Convert.FromHexString(bytes)), out int fromList), fromList));
    }

    [Fact]
    public void A_reply_reads_its_defaults_where_fields_are_missing_and_merges_a_repeated_body()
    {
        // The two 62 fields are the same body, first with the icon, then with the nickname; the
        // second adds to the first instead of replacing it. A missing sNo or equipName reads as
        // empty text, but a missing content as null.
        var reply = Decode("10 08 01 18 00 62 03 0A 01 78 62 03 12 01 79 6A 00")!;
        Assert.Equal((1L, 0, Method.LOGIN, "", ""), (reply.seq, reply.result, reply.method, reply.sNo, reply.broadcastChatChannel!.equipName));
        Assert.Equal(("x", "y", null), (reply.chatChannel!.icon, reply.chatChannel.nickname, reply.chatChannel.content));
    }

    [Fact]
    public void A_field_of_no_known_number_is_kept_and_written_back_after_the_known_ones()
    {
        // 78 05 is field 15 with the value 5. It arrives between the known fields and leaves
        // behind them.
        var reply = Decode("06 08 01 78 05 18 00")!;
        Assert.Equal((1L, 0), (reply.seq, reply.result));
        Assert.Equal("06080118007805", Convert.ToHexString(ProtobufUtils.ProtoSerialize(reply)));
    }

    [Fact]
    public void Only_the_first_of_two_frames_is_read_and_no_bytes_read_as_no_message()
    {
        // Whatever follows the first frame is ignored without an error, so a caller with several
        // frames has to split them first.
        Assert.Equal(3L, Decode("02 08 03 02 08 04")!.seq);
        Assert.Null(Decode(""));
    }

    /// <summary>
    /// In turn: method 14, method -1 in its ten bytes, a prefix of 5 with only four bytes behind
    /// it, and field 3 sent as text where a number belongs.
    /// </summary>
    [Theory]
    [InlineData("02 38 0E")]
    [InlineData("0B 38 FF FF FF FF FF FF FF FF FF 01")]
    [InlineData("05 08 01 18 00")]
    [InlineData("03 1A 01 61")]
    public void An_unknown_method_a_short_message_or_a_wrong_wire_type_fails_the_whole_frame(string frame) =>
        Assert.ThrowsAny<ProtoException>(() => Decode(frame));

    [Fact]
    public void Writing_an_unknown_method_or_a_derived_type_fails()
    {
        Assert.Throws<ProtoException>(() => ProtobufUtils.ProtoSerialize(new SendMessage { method = (Method)14 }));
        Assert.Throws<ProtoException>(() => ProtobufUtils.ProtoSerialize(new ReturnMessage { method = (Method)(-1) }));
        // The explicit type argument lets the derived object pass as a SendMessage, so it is its
        // runtime type that gets refused.
        Assert.ThrowsAny<Exception>(() => ProtobufUtils.ProtoSerialize<SendMessage>(new LongerRequest()));
    }

    [Fact]
    public void The_model_knows_each_type_of_the_set_by_its_place()
    {
        // A type's key is its index in the set, and -1 stands for a type outside it; moving an
        // entry would change the keys.
        Assert.Equal([7, 9, -1], new[] { typeof(Method), typeof(SendMessage), typeof(string) }.Select(ProtobufUtils.serializer.GetKeyImpl));
        Assert.Equal(10, ChatMessageSerializer.knownTypes.Length);

        // A bare method is field 1, written even for the login.
        foreach (var (method, bytes) in ((Method, string)[])[(Method.LOGIN, "0800"), (Method.CLOSE, "080D")])
        {
            // Written straight through the serializer, so no length comes first: 08 is field 1,
            // and 0D is 13.
            var written = new MemoryStream();
            ProtobufUtils.serializer.Serialize(written, method);
            Assert.Equal(bytes, Convert.ToHexString(written.ToArray()));
            Assert.Equal(method, ProtobufUtils.serializer.Deserialize<Method>(new MemoryStream(written.ToArray())));
        }

        Assert.Throws<ProtoException>(() => ProtobufUtils.serializer.Deserialize<Method>(new MemoryStream([0x08, 0x0E])));
    }

    /// <summary>
    /// Gives null for an empty string and otherwise the message of the first frame.
    /// </summary>
    static ReturnMessage? Decode(string frame) => ProtobufUtils.ProtoDeserialize<ReturnMessage>(Convert.FromHexString(frame.Replace(" ", "")));

    // A type the chat set does not know, which the writers must refuse.
#pragma warning disable PBN0013, PBN0014
    sealed class LongerRequest : SendMessage;
#pragma warning restore PBN0013, PBN0014
}
