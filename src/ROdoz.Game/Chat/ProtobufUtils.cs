using System.Runtime.InteropServices;
using ProtoBuf;
using Tolvane;

namespace ROdoz.Game.Chat;

/// <summary>The codec between chat messages and frames: a base-128 length followed by one Protocol Buffers message.</summary>
public static class ProtobufUtils
{
    const int MaxPrefixLength = 5;
    const byte LastGroupOfFive = 0x07;
    const byte MoreFollows = 0x80;
    const byte GroupBits = 0x7F;
    const int GroupWidth = 7;

    public static readonly ChatMessageSerializer serializer = new();

    /// <summary>One frame holding the message, and nothing after it.</summary>
    public static byte[] ProtoSerialize<T>(T message)
    {
        var written = new MemoryStream();
        serializer.SerializeWithLengthPrefix(written, message, typeof(T), PrefixStyle.Base128, fieldNumber: 0);
        var frame = written.GetBuffer();
        var length = GetBase128VariantLength(frame, out var prefixLength);
        return frame.Length == prefixLength + length ? frame : frame[..(prefixLength + length)];
    }

    /// <summary>The message of the frame that the bytes begin with, ignoring what follows it; null when they hold no message.</summary>
    /// <exception cref="ProtoException">The bytes end before the message does, or the message is malformed.</exception>
    public static T? ProtoDeserialize<T>(byte[] bytes) where T : class
    {
        // The platform's read would deliver what there is of a cut message, so the length is checked first.
        if (bytes.Length - GetBase128VariantLength(bytes, out var prefixLength) < prefixLength)
            throw new ProtoException("The chat message is shorter than its length says.");
        return serializer.DeserializeWithLengthPrefix(new MemoryStream(bytes), null, typeof(T), PrefixStyle.Base128, fieldNumber: 0) as T;
    }

    /// <summary>A request of the signed-in player with the next sequence number, and with an empty body where the method has one.</summary>
    public static SendMessage NewSendMessage(Method method)
    {
        var chat = ROdozChatManager.Instance;
        // The sign-in keeper may be gone while a retried connection logs in again; such a login carries no ticket.
        var signIn = (ROdozLoginManager?)ROdozLoginManager.Instance;
        var message = new SendMessage { method = method };
        message.sNo = chat.User?.UserId;
        message.seq = chat.Seq;
        if (!string.IsNullOrEmpty(chat.ChatChannelId))
            message.chatChannelId = chat.ChatChannelId;
        switch (method)
        {
            case Method.LOGIN: message.login = new() { authTicket = signIn?.User?.IdToken, deviceUuid = signIn?.DeviceUuid }; break;
            case Method.CHAT_ALL: message.chatAll = new(); break;
            case Method.CHAT_CHANNEL: message.chatChannel = new(); break;
            case Method.CHANGE_CHAT_CHANNEL: message.changeChatChannel = new(); break;
        }

        return message;
    }

    public static byte[] SendMessage(Method method) => ProtoSerialize(NewSendMessage(method));

    /// <summary>The length that a frame's prefix gives, or 0 while the prefix is not complete; byteLength counts the bytes examined.</summary>
    public static int GetBase128VariantLength(List<byte> buffer, out int byteLength) =>
        GetBase128VariantLength(CollectionsMarshal.AsSpan(buffer), out byteLength);

    /// <inheritdoc cref="GetBase128VariantLength(List{byte}, out int)"/>
    public static int GetBase128VariantLength(byte[] buffer, out int byteLength) => GetBase128VariantLength(buffer.AsSpan(), out byteLength);

    /// <summary>The value of prefix bytes already collected, lowest group first, in 32-bit arithmetic.</summary>
    public static int GetBase128VariantLength(List<byte> byteLength)
    {
        var length = 0;
        for (var position = 0; position < byteLength.Count; position++)
            length |= (byteLength[position] & GroupBits) << (GroupWidth * position);
        return length;
    }

    static int GetBase128VariantLength(ReadOnlySpan<byte> buffer, out int byteLength)
    {
        List<byte> collected = [];
        foreach (var next in buffer)
        {
            collected.Add(next);
            if (next < MoreFollows)
            {
                byteLength = collected.Count;
                return GetBase128VariantLength(collected);
            }
        }

        byteLength = collected.Count;
        return 0;
    }

    /// <summary>Moves the first frame, prefix included, out of the received bytes; null until all of it is there.</summary>
    /// <exception cref="InvalidDataException">No frame can begin like this, so the stream is of no further use.</exception>
    public static byte[]? TakeFrame(List<byte> received)
    {
        var length = GetBase128VariantLength(received, out var prefixLength);
        var complete = prefixLength > 0 && received[prefixLength - 1] < MoreFollows;

        // Waiting on a prefix that cannot end, an empty message or a length past 2^31 - 1 would stall the connection for good.
        if (prefixLength > MaxPrefixLength || (prefixLength == MaxPrefixLength && received[MaxPrefixLength - 1] > LastGroupOfFive)
            || (complete && length <= 0))
            throw new InvalidDataException("The chat frame has an impossible length.");
        if (length == 0 || received.Count < prefixLength + length)
            return null;

        byte[] frame = [.. received[..(prefixLength + length)]];
        received.RemoveRange(0, frame.Length);
        return frame;
    }
}
