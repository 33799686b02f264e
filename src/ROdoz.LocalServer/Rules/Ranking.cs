namespace ROdoz.LocalServer;

/// <summary>The players of a list, best score first and ties in the order of their keys, read a few at a time.</summary>
sealed class Ranking
{
    readonly Call _call;
    readonly string _list;
    readonly string _key;

    public Ranking(Call call, string list, string key)
    {
        (_call, _list, _key) = (call, list, key);
        call.LetTheDayBePlayed();
    }

    public int Count => _call.Documents.Count<Player>(_list, _key);

    /// <summary>From 1, or 0 for a player who is not ranked.</summary>
    public int PlaceOf(Player player) => _call.Documents.Place<Player>(_list, _key, player.Id);

    public List<Player> Take(int skip, int count) => _call.Players(_call.Documents.Ranked<Player>(_list, _key, skip, count));
}
