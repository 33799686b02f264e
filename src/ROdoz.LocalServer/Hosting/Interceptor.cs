namespace ROdoz.LocalServer;

/// <summary>Reads a request's arguments by name, and gives the code with which to refuse it, or null to let it through.</summary>
public delegate string? Interceptor(Func<string, string> argument);
