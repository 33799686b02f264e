using System.Runtime.InteropServices;
using ProtoBuf;

namespace ROdoz.Game.Chat;

/// <summary>The codec between chat messages and frames: a base-128 length followed by one Protocol Buffers message.</summary>
public static class ProtobufUtils
{
    const int MaxPrefixLength = 5;
    const int MaxMessageLength = 1 << 20;
    const byte MoreFollows = 0x80;

    public static byte[] ProtoSerialize<T>(T message)
    {
        using var frame = new MemoryStream();
        Serializer.SerializeWithLengthPrefix(frame, Checked(message), PrefixStyle.Base128, fieldNumber: 0);
        return frame.ToArray();
    }

    /// <summary>The message of the frame that the bytes begin with; null when they are empty.</summary>
    public static T? ProtoDeserialize<T>(byte[] bytes) where T : class =>
        Checked(Serializer.DeserializeWithLengthPrefix<T>(new MemoryStream(bytes), PrefixStyle.Base128, fieldNumber: 0));

    /// <summary>A request of the signed-in player with the next sequence number, and with an empty body where the method has one.</summary>
    public static SendMessage NewSendMessage(Method method)
    {
        var (chat, signIn) = (ROdozChatManager.Instance, ROdozLoginManager.Instance);
        return new SendMessage
        {
            method = method,
            sNo = chat.User?.UserId,
            seq = chat.Seq,
            chatChannelId = chat.ChatChannelId ?? "",
            login = method == Method.LOGIN ? new() { authTicket = signIn.User?.IdToken, deviceUuid = signIn.DeviceUuid } : null,
            chatAll = method == Method.CHAT_ALL ? new() : null,
            chatChannel = method == Method.CHAT_CHANNEL ? new() : null,
            changeChatChannel = method == Method.CHANGE_CHAT_CHANNEL ? new() : null,
        };
    }

    public static byte[] SendMessage(Method method) => ProtoSerialize(NewSendMessage(method));

    /// <summary>The length that a frame's prefix gives, or 0 while the prefix is not complete.</summary>
    /// <exception cref="InvalidDataException">No frame can begin like this, so the stream is of no further use.</exception>
    public static int GetBase128VariantLength(ReadOnlySpan<byte> buffer, out int byteLength)
    {
        var length = 0L;
        for (byteLength = 0; byteLength < buffer.Length;)
        {
            var group = buffer[byteLength];
            length |= (long)(group & ~MoreFollows) << (7 * byteLength++);
            if (length > MaxMessageLength || (group < MoreFollows ? length == 0 : byteLength == MaxPrefixLength))
                throw new InvalidDataException("The chat frame has an impossible length.");
            if (group < MoreFollows)
                return (int)length;
        }

        return 0;
    }

    /// <inheritdoc cref="GetBase128VariantLength(ReadOnlySpan{byte}, out int)"/>
    public static int GetBase128VariantLength(List<byte> buffer, out int byteLength) =>
        GetBase128VariantLength(CollectionsMarshal.AsSpan(buffer), out byteLength);

    /// <summary>Moves the first frame, prefix included, out of the received bytes; null until all of it is there.</summary>
    /// <inheritdoc cref="GetBase128VariantLength" path="/exception"/>
    public static byte[]? TakeFrame(List<byte> received)
    {
        var length = GetBase128VariantLength(received, out var prefixLength);
        if (length == 0 || received.Count < prefixLength + length)
            return null;

        byte[] frame = [.. received[..(prefixLength + length)]];
        received.RemoveRange(0, frame.Length);
        return frame;
    }

    static T Checked<T>(T message) =>
        ((message as SendMessage)?.method ?? (message as ReturnMessage)?.method) is { } method && !Enum.IsDefined(method)
        ? throw new ProtoException($"{(int)method} is not a chat method.")
        : message;
}
