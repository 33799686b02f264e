/*
 * Turns chat messages into Protocol Buffers fields on the writer passed by reference. Serialize
 * picks a Write overload by the type's key, and the Body serializers hand the same overloads to
 * WriteMessage, so an embedded body is written by the same code as a top-level one. Each message
 * writer refuses a derived instance before it emits anything. Which values reach the wire is
 * settled by the helper named on each line: Always, IfNonZero, IfPresent or IfNonEmpty.
 */
using ProtoBuf;
using Tolvane;

namespace ROdoz.Game.Chat;

/// <summary>The writer of each type: its fields in ascending number, each by its own rule, then the fields it kept unread.</summary>
public sealed partial class ChatMessageSerializer
{
    public static void Write(SendMessage message, ref ProtoWriter.State writer)
    {
        // An instance of a derived class throws here, since the writer knows only the declared
        // fields and would silently lose the rest.
        ThrowUnexpectedSubtype(message);
        Always(1, message.seq, ref writer);
        // An empty sNo still goes out as a zero-length field; only null leaves it out.
        // ReturnMessage drops both.
        IfPresent(2, message.sNo, ref writer);
        Always(3, message.method, ref writer);
        IfNonEmpty(4, message.chatChannelId, ref writer);
        // Nothing ties the bodies to the method: each body that is set is written, whatever field
        // 3 says.
        IfPresent(5, message.login, LoginBody, ref writer);
        IfPresent(6, message.chatAll, ChatAllBody, ref writer);
        IfPresent(7, message.chatChannel, ChatChannelBody, ref writer);
        IfPresent(8, message.changeChatChannel, ChangeChatChannelBody, ref writer);
        writer.AppendExtensionData(message);
    }

    public static void Write(ReturnMessage message, ref ProtoWriter.State writer)
    {
        ThrowUnexpectedSubtype(message);
        Always(1, message.seq, ref writer);
        IfNonZero(2, message.currentDate, ref writer);
        Always(3, message.result, ref writer);
        IfNonEmpty(4, message.message, ref writer);
        IfNonZero(5, message.status, ref writer);
        IfNonZero(6, message.transactionId, ref writer);
        // The cast on the next line picks the int overload, which checks nothing, so the range is
        // checked here first.
        CheckMethod(message.method, ref writer);
        IfNonZero(7, (int)message.method, ref writer);
        IfNonEmpty(8, message.sNo, ref writer);
        IfNonEmpty(9, message.nickname, ref writer);
        IfNonEmpty(10, message.chatChannelId, ref writer);
        IfPresent(11, message.chatAll, ChatAllBody, ref writer);
        IfPresent(12, message.chatChannel, ChatChannelBody, ref writer);
        IfPresent(13, message.broadcastChatChannel, BroadcastChatChannelBody, ref writer);
        IfPresent(14, message.inviteIntrusion, InviteIntrusionBody, ref writer);
        writer.AppendExtensionData(message);
    }

    public static void Write(Login message, ref ProtoWriter.State writer)
    {
        ThrowUnexpectedSubtype(message);
        // NewSendMessage leaves the ticket null when there is no signed-in user, and the field is
        // then absent.
        IfPresent(1, message.authTicket, ref writer);
        IfPresent(2, message.deviceUuid, ref writer);
        writer.AppendExtensionData(message);
    }

    public static void Write(ChatAll message, ref ProtoWriter.State writer)
    {
        ThrowUnexpectedSubtype(message);
        IfPresent(1, message.content, ref writer);
        writer.AppendExtensionData(message);
    }

    public static void Write(ChatChannel message, ref ProtoWriter.State writer)
    {
        ThrowUnexpectedSubtype(message);
        IfPresent(1, message.icon, ref writer);
        IfPresent(2, message.nickname, ref writer);
        IfPresent(3, message.content, ref writer);
        IfNonZero(4, message.createDate, ref writer);
        writer.AppendExtensionData(message);
    }

    public static void Write(ChangeChatChannel message, ref ProtoWriter.State writer)
    {
        ThrowUnexpectedSubtype(message);
        IfPresent(1, message.currentChatChannelId, ref writer);
        IfPresent(2, message.changeChatChannelId, ref writer);
        writer.AppendExtensionData(message);
    }

    public static void Write(MessageFilter message, ref ProtoWriter.State writer)
    {
        ThrowUnexpectedSubtype(message);
        Always(1, message.idx, ref writer);
        IfPresent(2, message.message, ref writer);
        writer.AppendExtensionData(message);
    }

    public static void Write(BroadcastChatChannel message, ref ProtoWriter.State writer)
    {
        ThrowUnexpectedSubtype(message);
        IfPresent(1, message.sNo, ref writer);
        IfPresent(2, message.nickname, ref writer);
        IfPresent(3, message.getPlace, ref writer);
        IfNonZero(4, message.unitGrade, ref writer);
        IfNonZero(5, message.unitId, ref writer);
        IfNonZero(6, message.equipGrade, ref writer);
        // Unlike the texts above, an empty equipName is left out just as null is.
        IfNonEmpty(7, message.equipName, ref writer);
        IfNonZero(8, message.itemId, ref writer);
        writer.AppendExtensionData(message);
    }

    public static void Write(InviteIntrusion message, ref ProtoWriter.State writer)
    {
        ThrowUnexpectedSubtype(message);
        IfPresent(1, message.sNo, ref writer);
        // Zero is written for the three numbers of this message, so a reader can tell it from an
        // absent field.
        Always(2, message.inviteType, ref writer);
        IfPresent(3, message.uuid, ref writer);
        Always(4, message.bossId, ref writer);
        Always(5, message.difficultyType, ref writer);
        IfPresent(6, message.nickname, ref writer);
        writer.AppendExtensionData(message);
    }

    /// <summary>A bare method code, which no chat message sends this way: field 1, always.</summary>
    public static void Write(Method method, ref ProtoWriter.State writer) => Always(1, method, ref writer);

    /// <summary>
    /// The header holds the field number and wire type: field 1 with value 300 becomes 08 AC 02.
    /// </summary>
    static void Always(int field, long value, ref ProtoWriter.State writer)
    {
        writer.WriteFieldHeader(field, WireType.Varint);
        writer.WriteInt64(value);
    }

    /// <summary>
    /// A negative value is sign-extended to 64 bits and takes ten bytes, so it reads the same as
    /// int or long.
    /// </summary>
    static void Always(int field, int value, ref ProtoWriter.State writer)
    {
        writer.WriteFieldHeader(field, WireType.Varint);
        writer.WriteInt32(value);
    }

    /// <summary>
    /// The check precedes the header, so a refused method leaves no half-written field.
    /// </summary>
    static void Always(int field, Method method, ref ProtoWriter.State writer)
    {
        CheckMethod(method, ref writer);
        Always(field, (int)method, ref writer);
    }

    /// <summary>
    /// A zero leaves no trace, so the reader cannot tell it from a value never set.
    /// </summary>
    static void IfNonZero(int field, long value, ref ProtoWriter.State writer)
    {
        if (value != 0)
            Always(field, value, ref writer);
    }

    static void IfNonZero(int field, int value, ref ProtoWriter.State writer)
    {
        if (value != 0)
            Always(field, value, ref writer);
    }

    /// <summary>
    /// Only null is skipped: an empty text in field 1 becomes 0A 00.
    /// </summary>
    static void IfPresent(int field, string? text, ref ProtoWriter.State writer)
    {
        if (text == null)
            return;
        writer.WriteFieldHeader(field, WireType.String);
        writer.WriteString(text);
    }

    static void IfNonEmpty(int field, string? text, ref ProtoWriter.State writer)
    {
        if (!string.IsNullOrEmpty(text))
            IfPresent(field, text, ref writer);
    }

    /// <summary>
    /// A body without any set field is still written, with length zero, so its presence survives.
    /// NewSendMessage's new ChatAll, its content still null, becomes 32 00 in field 6.
    /// </summary>
    static void IfPresent<T>(int field, T? body, Body<T> serializer, ref ProtoWriter.State writer) where T : class
    {
        if (body != null)
            writer.WriteMessage(field, default, body, serializer);
    }

    static void CheckMethod(Method method, ref ProtoWriter.State writer)
    {
        if (!IsMethod((int)method))
            writer.ThrowEnumException(method);
    }

    /// <summary>
    /// Every number from LOGIN to CLOSE passes, named or not. A method added outside those bounds
    /// makes its messages throw on writing until the bounds include it.
    /// </summary>
    static bool IsMethod(int value) => value is >= (int)Method.LOGIN and <= (int)Method.CLOSE;
}
