namespace ROdoz.Driver;

// The roads that many journeys begin with.
partial class Player
{
    public void SignIn(Account account)
    {
        // TODO
    }
}
