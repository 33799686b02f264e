namespace ROdoz.LocalServer;

/// <summary>What a call must prove before its handler runs.</summary>
enum Proof
{
    /// <summary>A signature, and the nonce that the player was last given.</summary>
    Nonce,

    /// <summary>An ID token, which earns a first nonce.</summary>
    Token,

    /// <summary>Nothing; the call is about no player.</summary>
    None,
}

/// <summary>
/// Registers a static method as the handler of a path. It takes the <see cref="Call"/> and gives an object whose members are the reply's,
/// or nothing. Whatever it changes is stored before the reply leaves, unless it throws a <see cref="Refusal"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
sealed class ApiAttribute(string path, Proof proof = Proof.Nonce) : Attribute
{
    public string Path => path;

    public Proof Proof => proof;
}
