namespace ROdoz.Game.Entry;

// Signing in with a provider's account, and linking a guest to one. The three providers differ only in their names.
partial class FbAuthentication
{
    const string CancelledError = "Cancelled";

    public void Signin(AccountProvider provider, Action<FbUser?, string?> callback) => WithCredential(provider, Service.SignIn, callback);

    /// <summary>Links the signed-in guest to a provider; the user id stays the same.</summary>
    public void LinkAnonymous(AccountProvider provider, Action<FbUser?, string?> callback)
    {
        if (_user is null)
            Dispatcher.Post(() => callback(null, "Not signed in, unable to link credential to user."));
        else if (Service.CurrentUser is not { IsAnonymous: true })
            Dispatcher.Post(() => callback(null, "No anonymous user."));
        else
            WithCredential(provider, Service.Link, callback);
    }

    /// <summary>Has the player choose the linked account again. A guest has none to choose.</summary>
    public void Reauthenticateion(Action handler, Action<string> failed)
    {
        if (AccountProvider.Find(GetProviderId) is not { } provider)
        {
            handler();
            return;
        }

        AccountChooser.Show(provider, credential =>
        {
            if (credential is null)
                failed("");
            else
                Await(Service.Reauthenticate(credential), failed, handler);
        });
    }

    void WithCredential(AccountProvider provider, Func<Credential, Task> operation, Action<FbUser?, string?> callback) =>
        AccountChooser.Show(provider, credential =>
        {
            if (credential is null)
                callback(null, $"credential error: {CancelledError}");
            else
                OnSignin(operation(credential), callback);
        });
}
