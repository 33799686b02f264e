/*
 * Reads chat messages from the protobuf wire format, one Read overload for each type. SendMessage
 * and ReturnMessage are the envelopes: they read their plain fields directly and pass each
 * embedded body through Merge to that body's serializer. Every overload loops over field headers
 * until none is left, creates the message only when it is given none, and returns the instance it
 * filled. The reader is passed by reference because all of them advance the same position in the
 * input. The case numbers are the wire contract, so they must match what the other side writes,
 * while the order of the cases is free.
 */
using ProtoBuf;
using Tolvane;

namespace ROdoz.Game.Chat;

/// <summary>The reader of each type: a known field replaces or merges into what the message holds, and any other is kept aside.</summary>
public sealed partial class ChatMessageSerializer
{
    /// <summary>
    /// A field that is absent from the input leaves the message's value untouched, so reading into
    /// an existing message overlays it rather than resetting it. The caller must use the returned
    /// instance, since a null argument is replaced by a new one.
    /// </summary>
    public static SendMessage Read(SendMessage? message, ref ProtoReader.State reader)
    {
        message ??= new();
        // ReadFieldHeader returns 0 at the end of the current message, also for an embedded one,
        // which ends the loop. Each branch must consume its field's value before the next header
        // is read, or the reader loses its place.
        for (int field; (field = reader.ReadFieldHeader()) > 0;)
        {
            switch (field)
            {
                case 1: message.seq = reader.ReadInt64(); break;
                case 2: message.sNo = reader.ReadString(); break;
                // ReadMethod throws on a code that is not a known method, so one bad value here
                // fails the read of the whole envelope.
                case 3: message.method = ReadMethod(ref reader); break;
                case 4: message.chatChannelId = reader.ReadString(); break;
                // The result must be assigned back, because the message has no body yet when the
                // field is met for the first time.
                case 5: message.login = Merge(message.login, LoginBody, ref reader); break;
                case 6: message.chatAll = Merge(message.chatAll, ChatAllBody, ref reader); break;
                case 7: message.chatChannel = Merge(message.chatChannel, ChatChannelBody, ref reader); break;
                case 8: message.changeChatChannel = Merge(message.changeChatChannel, ChangeChatChannelBody, ref reader); break;
                // An unknown field is stored with the message instead of being dropped, so a field
                // added by a newer peer survives when the message is written again.
                default: reader.AppendExtensionData(message); break;
            }
        }

        return message;
    }

    /// <summary>
    /// The numbering is separate from SendMessage's: method is 7 here and 3 there, sNo is 8 against
    /// 2, and chatAll is 11 against 6. A case copied from one envelope to the other needs its
    /// number changed.
    /// </summary>
    public static ReturnMessage Read(ReturnMessage? message, ref ProtoReader.State reader)
    {
        message ??= new();
        for (int field; (field = reader.ReadFieldHeader()) > 0;)
        {
            switch (field)
            {
                case 1: message.seq = reader.ReadInt64(); break;
                case 2: message.currentDate = reader.ReadInt64(); break;
                case 3: message.result = reader.ReadInt32(); break;
                case 4: message.message = reader.ReadString(); break;
                case 5: message.status = reader.ReadInt32(); break;
                case 6: message.transactionId = reader.ReadInt64(); break;
                case 7: message.method = ReadMethod(ref reader); break;
                case 8: message.sNo = reader.ReadString(); break;
                case 9: message.nickname = reader.ReadString(); break;
                case 10: message.chatChannelId = reader.ReadString(); break;
                // Both envelopes read this body with the same serializer, so a change to the
                // ChatAll reader affects both directions.
                case 11: message.chatAll = Merge(message.chatAll, ChatAllBody, ref reader); break;
                case 12: message.chatChannel = Merge(message.chatChannel, ChatChannelBody, ref reader); break;
                case 13: message.broadcastChatChannel = Merge(message.broadcastChatChannel, BroadcastChatChannelBody, ref reader); break;
                case 14: message.inviteIntrusion = Merge(message.inviteIntrusion, InviteIntrusionBody, ref reader); break;
                default: reader.AppendExtensionData(message); break;
            }
        }

        return message;
    }

    /// <summary>
    /// Given a login that already has an authTicket and input that holds only field 2, this sets
    /// deviceUuid and keeps the ticket. If a field occurs twice, the last value wins.
    /// </summary>
    public static Login Read(Login? message, ref ProtoReader.State reader)
    {
        message ??= new();
        for (int field; (field = reader.ReadFieldHeader()) > 0;)
        {
            switch (field)
            {
                case 1: message.authTicket = reader.ReadString(); break;
                case 2: message.deviceUuid = reader.ReadString(); break;
                default: reader.AppendExtensionData(message); break;
            }
        }

        return message;
    }

    public static ChatAll Read(ChatAll? message, ref ProtoReader.State reader)
    {
        message ??= new();
        for (int field; (field = reader.ReadFieldHeader()) > 0;)
        {
            if (field == 1)
                message.content = reader.ReadString();
            else
                reader.AppendExtensionData(message);
        }

        return message;
    }

    public static ChatChannel Read(ChatChannel? message, ref ProtoReader.State reader)
    {
        message ??= new();
        for (int field; (field = reader.ReadFieldHeader()) > 0;)
        {
            switch (field)
            {
                case 1: message.icon = reader.ReadString(); break;
                case 2: message.nickname = reader.ReadString(); break;
                case 3: message.content = reader.ReadString(); break;
                case 4: message.createDate = reader.ReadInt64(); break;
                default: reader.AppendExtensionData(message); break;
            }
        }

        return message;
    }

    public static ChangeChatChannel Read(ChangeChatChannel? message, ref ProtoReader.State reader)
    {
        message ??= new();
        for (int field; (field = reader.ReadFieldHeader()) > 0;)
        {
            switch (field)
            {
                case 1: message.currentChatChannelId = reader.ReadString(); break;
                case 2: message.changeChatChannelId = reader.ReadString(); break;
                default: reader.AppendExtensionData(message); break;
            }
        }

        return message;
    }

    /// <summary>
    /// Neither envelope has a field for this type, so it is read only as a message of its own.
    /// </summary>
    public static MessageFilter Read(MessageFilter? message, ref ProtoReader.State reader)
    {
        message ??= new();
        for (int field; (field = reader.ReadFieldHeader()) > 0;)
        {
            switch (field)
            {
                case 1: message.idx = reader.ReadInt32(); break;
                case 2: message.message = reader.ReadString(); break;
                default: reader.AppendExtensionData(message); break;
            }
        }

        return message;
    }

    /// <summary>
    /// Embedded only in ReturnMessage, as field 13. The unit, equipment and item fields are read
    /// independently, and nothing here checks which of them arrive together.
    /// </summary>
    public static BroadcastChatChannel Read(BroadcastChatChannel? message, ref ProtoReader.State reader)
    {
        message ??= new();
        for (int field; (field = reader.ReadFieldHeader()) > 0;)
        {
            switch (field)
            {
                case 1: message.sNo = reader.ReadString(); break;
                case 2: message.nickname = reader.ReadString(); break;
                case 3: message.getPlace = reader.ReadString(); break;
                case 4: message.unitGrade = reader.ReadInt32(); break;
                case 5: message.unitId = reader.ReadInt32(); break;
                case 6: message.equipGrade = reader.ReadInt32(); break;
                case 7: message.equipName = reader.ReadString(); break;
                case 8: message.itemId = reader.ReadInt32(); break;
                default: reader.AppendExtensionData(message); break;
            }
        }

        return message;
    }

    public static InviteIntrusion Read(InviteIntrusion? message, ref ProtoReader.State reader)
    {
        message ??= new();
        for (int field; (field = reader.ReadFieldHeader()) > 0;)
        {
            switch (field)
            {
                case 1: message.sNo = reader.ReadString(); break;
                case 2: message.inviteType = reader.ReadInt32(); break;
                case 3: message.uuid = reader.ReadString(); break;
                case 4: message.bossId = reader.ReadInt32(); break;
                case 5: message.difficultyType = reader.ReadInt32(); break;
                case 6: message.nickname = reader.ReadString(); break;
                default: reader.AppendExtensionData(message); break;
            }
        }

        return message;
    }

    /// <summary>A bare method code: field 1, and any other field is skipped.</summary>
    public static Method Read(Method? method, ref ProtoReader.State reader)
    {
        // Input without field 1 yields the given method, or LOGIN when there is none.
        var read = method ?? Method.LOGIN;
        for (int field; (field = reader.ReadFieldHeader()) > 0;)
        {
            // An enum value has nowhere to keep extension data, so other fields are skipped, which
            // still moves the reader past their content.
            if (field == 1)
                read = ReadMethod(ref reader);
            else
                reader.SkipField();
        }

        return read;
    }

    /// <summary>A body read into the one the message already has, as a repeated embedded field merges, or into a new one.</summary>
    static T Merge<T>(T? body, Body<T> serializer, ref ProtoReader.State reader) where T : class =>
        reader.ReadMessage(default, body!, serializer);

    /// <summary>
    /// Shared by both envelopes and the bare method reader, so the three accept the same codes.
    /// </summary>
    static Method ReadMethod(ref ProtoReader.State reader)
    {
        var value = reader.ReadInt32();
        // The check comes before the cast because C# casts any int to an enum without complaint,
        // and an undefined Method would then travel on unnoticed. A new method code must be
        // accepted by IsMethod before it can be read.
        if (!IsMethod(value))
            reader.ThrowEnumException(typeof(Method), value);
        return (Method)value;
    }
}
