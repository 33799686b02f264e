/*
 * Sets and reads socket options through the library's typed entries. ClassOf picks the entry from
 * the option, not from the C# type of the value, and throws for the options that are not supported
 * at all. The setters convert where they can, while the getters accept fewer combinations. Apart
 * from those exceptions, each method returns the library's own result, so callers must check it
 * too.
 */
namespace ROdoz.Platform;

// An option holds a boolean, a 32-bit or a 64-bit value, and each overload calls the entry of that class. A value of a type that
// does not fit the option is a programming error and throws before the library is called.
partial class UDT
{
    const string Unsupported = "unsupported optname.";
    const string WrongValue = "invalid optval for optname.";

    enum OptionClass
    {
        Int,
        Bool,
        Long,
    }

    /// <summary>
    /// A bool fits only a boolean option; any other class throws.
    /// </summary>
    public static unsafe int setsockopt(int u, int level, SOCKOPT optname, bool optval) => ClassOf(optname) switch
    {
        OptionClass.Bool => SetBool(u, level, optname, optval ? 1 : 0),
        _ => throw new ArgumentException(WrongValue),
    };

    /// <summary>
    /// An int fits every supported option: for a boolean one, any value but 0 becomes 1, and for a
    /// 64-bit one it is widened.
    /// </summary>
    public static unsafe int setsockopt(int u, int level, SOCKOPT optname, int optval) => ClassOf(optname) switch
    {
        OptionClass.Bool => SetBool(u, level, optname, optval != 0 ? 1 : 0),
        OptionClass.Long => SetLong(u, level, optname, optval),
        _ => ((delegate* unmanaged[Cdecl]<int, int, int, int, int>)Entry("udt_setsockopt_int"))(u, level, (int)optname, optval),
    };

    /// <summary>
    /// For a 32-bit option only the low 32 bits are passed on, so 4294967297 arrives as 1. A
    /// boolean option tests all 64 bits, so 4294967296 still means true.
    /// </summary>
    public static unsafe int setsockopt(int u, int level, SOCKOPT optname, long optval) => ClassOf(optname) switch
    {
        OptionClass.Bool => SetBool(u, level, optname, optval != 0 ? 1 : 0),
        OptionClass.Long => SetLong(u, level, optname, optval),
        _ => ((delegate* unmanaged[Cdecl]<int, int, int, int, int>)Entry("udt_setsockopt_int"))(u, level, (int)optname, unchecked((int)optval)),
    };

    public static unsafe int getsockopt(int u, int level, SOCKOPT optname, out bool optval)
    {
        // The library writes into this local, whose address can be taken directly. It starts at 0,
        // so optval is false if nothing gets written.
        var value = 0;
        var result = ClassOf(optname) == OptionClass.Bool ? GetBool(u, level, optname, &value) : throw new ArgumentException(WrongValue);
        optval = value != 0;
        return result;
    }

    /// <summary>
    /// Reads boolean and 32-bit options. A 64-bit option throws, since its value might not fit.
    /// </summary>
    public static unsafe int getsockopt(int u, int level, SOCKOPT optname, out int optval)
    {
        var value = 0;
        var result = ClassOf(optname) switch
        {
            OptionClass.Bool => GetBool(u, level, optname, &value),
            OptionClass.Int => ((delegate* unmanaged[Cdecl]<int, int, int, int*, int>)Entry("udt_getsockopt_int"))(u, level, (int)optname, &value),
            _ => throw new ArgumentException(WrongValue),
        };
        // Any nonzero boolean is given as 1, whatever number the library wrote.
        optval = ClassOf(optname) == OptionClass.Bool ? (value != 0 ? 1 : 0) : value;
        return result;
    }

    /// <summary>
    /// Stricter than the setter for long: only a 64-bit option can be read this way, and the others
    /// throw.
    /// </summary>
    public static unsafe int getsockopt(int u, int level, SOCKOPT optname, out long optval)
    {
        var value = 0L;
        var result = ClassOf(optname) == OptionClass.Long
            ? ((delegate* unmanaged[Cdecl]<int, int, int, long*, int>)Entry("udt_getsockopt_long"))(u, level, (int)optname, &value)
            : throw new ArgumentException(WrongValue);
        optval = value;
        return result;
    }

    /// <summary>An option outside the list counts as a 32-bit one.</summary>
    static OptionClass ClassOf(SOCKOPT option) => option switch
    {
        SOCKOPT.UDT_CC or SOCKOPT.UDT_LINGER => throw new ArgumentException(Unsupported),
        SOCKOPT.UDT_SNDSYN or SOCKOPT.UDT_RCVSYN or SOCKOPT.UDT_RENDEZVOUS or SOCKOPT.UDT_REUSEADDR => OptionClass.Bool,
        SOCKOPT.UDT_MAXBW => OptionClass.Long,
        _ => OptionClass.Int,
    };

    /// <summary>
    /// The boolean entries take a 32-bit integer, not a C# bool, so callers reduce the value to 0
    /// or 1 first.
    /// </summary>
    static unsafe int SetBool(int u, int level, SOCKOPT optname, int optval) =>
        ((delegate* unmanaged[Cdecl]<int, int, int, int, int>)Entry("udt_setsockopt_bool"))(u, level, (int)optname, optval);

    static unsafe int SetLong(int u, int level, SOCKOPT optname, long optval) =>
        ((delegate* unmanaged[Cdecl]<int, int, int, long, int>)Entry("udt_setsockopt_long"))(u, level, (int)optname, optval);

    static unsafe int GetBool(int u, int level, SOCKOPT optname, int* optval) =>
        ((delegate* unmanaged[Cdecl]<int, int, int, int*, int>)Entry("udt_getsockopt_bool"))(u, level, (int)optname, optval);
}
