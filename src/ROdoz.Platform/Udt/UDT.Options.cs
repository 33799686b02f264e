namespace ROdoz.Platform;

// An option holds a boolean, a 32-bit or a 64-bit value. A value of a type that does not fit is a programming error and throws.
partial class UDT
{
    public static int setsockopt(int u, int level, SOCKOPT optname, bool optval) =>
        ValueTypeOf(optname) == typeof(bool) ? setsockopt(u, level, optname, optval ? 1L : 0L) : throw WrongType();

    public static int setsockopt(int u, int level, SOCKOPT optname, int optval) => setsockopt(u, level, optname, (long)optval);

    public static int setsockopt(int u, int level, SOCKOPT optname, long optval)
    {
        var type = ValueTypeOf(optname);
        return Run(() => Find(u)[optname] = type == typeof(long) ? optval : type == typeof(int) ? (int)optval : optval != 0 ? 1 : 0);
    }

    public static int getsockopt(int u, int level, SOCKOPT optname, out bool optval)
    {
        var result = ReadOption(u, optname, ValueTypeOf(optname) == typeof(bool), out var value);
        optval = value != 0;
        return result;
    }

    public static int getsockopt(int u, int level, SOCKOPT optname, out int optval)
    {
        var result = ReadOption(u, optname, ValueTypeOf(optname) != typeof(long), out var value);
        optval = (int)value;
        return result;
    }

    public static int getsockopt(int u, int level, SOCKOPT optname, out long optval) =>
        ReadOption(u, optname, ValueTypeOf(optname) == typeof(long), out optval);

    static int ReadOption(int u, SOCKOPT option, bool typeFits, out long value)
    {
        var read = 0L;
        var result = typeFits ? Run(() => read = Find(u)[option]) : throw WrongType();
        value = read;
        return result;
    }

    static Type ValueTypeOf(SOCKOPT option) => option switch
    {
        SOCKOPT.UDT_CC or SOCKOPT.UDT_LINGER => throw new ArgumentException("unsupported optname."),
        SOCKOPT.UDT_SNDSYN or SOCKOPT.UDT_RCVSYN or SOCKOPT.UDT_RENDEZVOUS or SOCKOPT.UDT_REUSEADDR => typeof(bool),
        SOCKOPT.UDT_MAXBW => typeof(long),
        _ => typeof(int),
    };

    static ArgumentException WrongType() => new("invalid optval for optname.");
}
