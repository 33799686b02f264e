using ProtoBuf;
using ProtoBuf.Meta;
using ProtoBuf.Serializers;
using Tolvane;

namespace ROdoz.Game.Chat;

/// <summary>The serializer model of the chat set: a type's key is its place in the list, and each key has its own writer and reader.</summary>
public sealed partial class ChatMessageSerializer : TypeModel
{
    public static readonly Type[] knownTypes =
    [
        typeof(BroadcastChatChannel), typeof(ChangeChatChannel), typeof(ChatAll), typeof(ChatChannel), typeof(InviteIntrusion),
        typeof(Login), typeof(MessageFilter), typeof(Method), typeof(ReturnMessage), typeof(SendMessage),
    ];

    const SerializerFeatures MessageFeatures = SerializerFeatures.CategoryMessage | SerializerFeatures.WireTypeString;

    /// <summary>The key of a type, or -1 for a type outside the chat set.</summary>
    public int GetKeyImpl(Type type) => Array.IndexOf(knownTypes, type);

    /// <summary>Writes the object with the writer of the key's type; a key outside the set writes nothing.</summary>
    public void Serialize(int key, object value, ref ProtoWriter.State writer)
    {
        switch (key)
        {
            case 0: Write((BroadcastChatChannel)value, ref writer); break;
            case 1: Write((ChangeChatChannel)value, ref writer); break;
            case 2: Write((ChatAll)value, ref writer); break;
            case 3: Write((ChatChannel)value, ref writer); break;
            case 4: Write((InviteIntrusion)value, ref writer); break;
            case 5: Write((Login)value, ref writer); break;
            case 6: Write((MessageFilter)value, ref writer); break;
            case 7: Write((Method)value, ref writer); break;
            case 8: Write((ReturnMessage)value, ref writer); break;
            case 9: Write((SendMessage)value, ref writer); break;
        }
    }

    /// <summary>Reads a message of the key's type into the given one, or into a new one; null for a key outside the set.</summary>
    public object? Deserialize(int key, object? value, ref ProtoReader.State reader) => key switch
    {
        0 => Read(value as BroadcastChatChannel, ref reader),
        1 => Read(value as ChangeChatChannel, ref reader),
        2 => Read(value as ChatAll, ref reader),
        3 => Read(value as ChatChannel, ref reader),
        4 => Read(value as InviteIntrusion, ref reader),
        5 => Read(value as Login, ref reader),
        6 => Read(value as MessageFilter, ref reader),
        7 => Read(value as Method?, ref reader),
        8 => Read(value as ReturnMessage, ref reader),
        9 => Read(value as SendMessage, ref reader),
        _ => null,
    };

    /// <summary>The platform's length-prefixed write and read ask the model for each type's serializer, which goes by the type's key.</summary>
    protected override ISerializer<T>? GetSerializer<T>() =>
        GetKeyImpl(typeof(T)) is var key and >= 0 ? new Keyed<T>(this, key) : null;

    /// <summary>What the platform's length-prefixed write and read call for one type of the set.</summary>
    sealed class Keyed<T>(ChatMessageSerializer model, int key) : ISerializer<T>
    {
        public SerializerFeatures Features => MessageFeatures;

        public T Read(ref ProtoReader.State state, T value) => (T)model.Deserialize(key, value, ref state)!;

        public void Write(ref ProtoWriter.State state, T value) => model.Serialize(key, value!, ref state);
    }

    delegate void BodyWriter<T>(T message, ref ProtoWriter.State writer);

    delegate T BodyReader<T>(T? message, ref ProtoReader.State reader);

    /// <summary>The writer and reader of an embedded body, which the message that carries it calls.</summary>
    sealed class Body<T>(BodyWriter<T> write, BodyReader<T> read) : ISerializer<T>
    {
        public SerializerFeatures Features => MessageFeatures;

        public T Read(ref ProtoReader.State state, T value) => read(value, ref state);

        public void Write(ref ProtoWriter.State state, T value) => write(value, ref state);
    }

    static readonly Body<BroadcastChatChannel> BroadcastChatChannelBody = new(Write, Read);
    static readonly Body<ChatAll> ChatAllBody = new(Write, Read);
    static readonly Body<ChatChannel> ChatChannelBody = new(Write, Read);
    static readonly Body<ChangeChatChannel> ChangeChatChannelBody = new(Write, Read);
    static readonly Body<InviteIntrusion> InviteIntrusionBody = new(Write, Read);
    static readonly Body<Login> LoginBody = new(Write, Read);
}
