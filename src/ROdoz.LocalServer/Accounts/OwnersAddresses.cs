namespace ROdoz.LocalServer;

/// <summary>
/// The network addresses from which each account's right password has come since the servers started: there the owner is held to
/// that address's own count of wrong passwords, so a stranger who shuts the account for everyone else cannot keep the owner out.
/// </summary>
sealed class OwnersAddresses
{
    /// <summary>Past this many, all are forgotten, and their owners wait out an account's shut-out like anyone else.</summary>
    const int MostRemembered = 10_000;

    readonly HashSet<string> _pairs = [];

    public bool Contains(string pairKey)
    {
        lock (_pairs)
            return _pairs.Contains(pairKey);
    }

    public void Add(string pairKey)
    {
        lock (_pairs)
        {
            if (_pairs.Count >= MostRemembered)
                _pairs.Clear();
            _pairs.Add(pairKey);
        }
    }
}
