/*
 * Carries out the sign-in form's operations on the instance held in auth. Most methods log the
 * attempt, start a task and pass it to Report or Await, which log its end through
 * LogTaskCompletion and run a follow-up only on success. Await also turns the controls off
 * meanwhile. Signed-in users are mostly reported by AuthStateChanged, so plain sign-ins need no
 * follow-up.
 */
namespace ROdoz.Game.Tools;

// What the form's buttons do.
partial class UIHandlerAuthentication
{
    const uint phoneAuthTimeoutMs = 60000;

    /// <summary>
    /// Set when a code has been sent; the button that verifies the received code passes it on
    /// together with that code.
    /// </summary>
    string phoneAuthVerificationId = "";

    /// <summary>
    /// Expects a task that has ended, since one still running would be logged as completed. A
    /// cancelled task has no exception, so error details follow only a fault, with the
    /// AggregateException unwrapped to its cause.
    /// </summary>
    bool LogTaskCompletion(Task task, string operation)
    {
        DebugLog(operation + (task.IsCanceled ? " canceled." : task.IsFaulted ? " encounted an error." : " completed"));
        if (task.Exception?.GetBaseException() is { } error)
            DebugLog(error.ToString());
        return task.IsCompletedSuccessfully;
    }

    /// <summary>Reports how an operation ends, and goes on if it has succeeded.</summary>
    void Report(Task task, string operation, Action? succeeded = null) => Dispatcher.When(task, ended =>
    {
        if (LogTaskCompletion(ended, operation))
            succeeded?.Invoke();
    });

    /// <summary>As <see cref="Report"/>, with the controls off meanwhile.</summary>
    void Await(Task task, string operation, Action? succeeded = null)
    {
        DisableUI();
        Dispatcher.When(task, ended =>
        {
            // The controls return before the outcome is looked at, so a failure does not leave
            // them off. A follow-up may start another Await, as CreateUser does, and enabling them
            // after it would undo that one's DisableUI.
            EnableUI();
            if (LogTaskCompletion(ended, operation))
                succeeded?.Invoke();
        });
    }

    /// <summary>Logs one of two lines, by whether a user is signed in, and tells which it was.</summary>
    bool Announce(string attempt, string withoutUser)
    {
        // Callers use the result as their guard, so both texts are built beforehand and just one
        // is logged.
        DebugLog(auth.CurrentUser is null ? withoutUser : attempt);
        return auth.CurrentUser is not null;
    }

    void DisplayCurrentUser()
    {
        if (auth.CurrentUser is { } user)
            DisplayDetailedUserInfo(user, 1);
    }

    void SignIn(Task signIn) => Await(signIn, "Sign-in");

    void SignInAnonymously()
    {
        DebugLog("Attempting to sign anonymously...");
        SignIn(auth.SignInAsGuest());
    }

    void SignInWithEmail()
    {
        DebugLog($"Attempting to sign in as {email}...");
        SignIn(auth.SignIn(email, password));
    }

    void SignInWithFacebook(Action<Credential> followUp)
    {
        DebugLog("Attempting to sign facebook");
        // The controls stay off while the account page is open. They return before followUp runs,
        // so that an Await started there can turn them off again.
        DisableUI();
        AccountChooser.Show(AccountProvider.Facebook, credential =>
        {
            EnableUI();
            DebugLog(credential is null ? "Cancelled Response:\nNo account was chosen..." : "Success Response:");
            if (credential is not null)
                followUp(credential);
        });
    }

    void LinkAnonymousToFacebook()
    {
        // With nobody signed in this pattern does not match, so Announce logs that case; a user
        // with a full account stops here, and only a guest goes on to choose an account to link.
        if (auth.CurrentUser is { IsAnonymous: false })
            DebugLog("No anonymous user.");
        else if (Announce("Attempting to link anonymous to facebook...", "Not signed in, unable to link credential to user."))
            SignInWithFacebook(credential => Report(auth.Link(credential), "Link Credential", DisplayCurrentUser));
    }

    void CreateUser()
    {
        DebugLog($"Attempting to create user {email}...");

        // Signing in overwrites the field with the new user's name.
        var name = displayName;
        Await(auth.SignUp(email, password, name), "User Creation", () =>
        {
            // The user is read again when the task has ended, and without one there is no profile
            // to update.
            if (auth.CurrentUser is not { } user)
                return;

            DebugLog($"User Info: {user.Email}  {user.ProviderId}");
            UpdateUserProfile(name);
        });
    }

    void UpdateUserProfile(string name)
    {
        if (!Announce("Updating user profile", "Not signed in, unable to update user profile"))
            return;

        // Puts the name back into the form field, which the sign-in may have overwritten.
        displayName = name;
        // The present photo URL is handed back along with the new name.
        Await(auth.UpdateProfile(name, auth.CurrentUser?.PhotoUrl), "User profile", DisplayCurrentUser);
    }

    void ReloadUser()
    {
        if (Announce("Reload User Data", "Not signed in, unable to reload user."))
            Report(auth.Reload(), "Reload", DisplayCurrentUser);
    }

    void GetUserToken()
    {
        if (!Announce("Fetching user token", "Not signed in, unable to get token."))
            return;

        // Set before the refresh starts, so that IdTokenChanged does not fetch and log the token a
        // second time.
        fetchingToken = true;
        Dispatcher.When(auth.RefreshIdToken(), fetch =>
        {
            // Cleared whatever the outcome, or a failed fetch would keep IdTokenChanged silent
            // from then on.
            fetchingToken = false;
            if (LogTaskCompletion(fetch, "User token fetch"))
                DebugLog($"Token = {StartOf(fetch.Result)}");
        });
    }

    void GetUserInfo()
    {
        if (Announce("Current user info:", "Not signed in, unable to get info."))
            DisplayCurrentUser();
    }

    void SignOut()
    {
        DebugLog("Signing out.");
        // Logs no result here; AuthStateChanged reports who was signed out.
        auth.SignOut();
    }

    void DeleteUser()
    {
        if (Announce($"Attempting to delete user {auth.CurrentUser?.UserId}...", "Sign-in before deleting user."))
            Await(auth.DeleteCurrentUser(), "Delete user");
    }

    void ShowProvidersForEmail()
    {
        // Kept in a variable because Report passes its follow-up no result. Result is read only
        // after success, as it would throw on a failed task.
        var fetch = auth.ProvidersOf(email);
        Report(fetch, "Fetch Providers", () =>
        {
            DebugLog($"Email Providers for '{email}':");
            Array.ForEach(fetch.Result, DebugLog);
        });
    }

    void SendPasswordResetEmail() =>
        Report(auth.SendPasswordReset(email), "Send Password Reset Email", () => DebugLog($"Password reset email sent to {email}"));

    /// <summary>
    /// Callbacks go through Dispatcher.Post before they touch the log or the fields. Automatic
    /// verification signs in with the credential it brings; otherwise the user types the code that
    /// was sent. The timeout is 60 seconds.
    /// </summary>
    void VerifyPhoneNumber() => auth.VerifyPhone(phoneNumber, TimeSpan.FromMilliseconds(phoneAuthTimeoutMs), new PhoneVerification(
        Completed: credential => Dispatcher.Post(() =>
        {
            DebugLog("Phone Auth, auto-verification completed");
            SignIn(auth.SignIn(credential));
        }),
        Failed: error => Dispatcher.Post(() => DebugLog($"Phone Auth, verification failed: {error}")),
        CodeSent: id => Dispatcher.Post(() =>
        {
            // A newer code replaces the earlier id, so a typed code is checked against the latest
            // one sent.
            phoneAuthVerificationId = id;
            DebugLog("Phone Auth, code sent");
        }),
        TimedOut: () => Dispatcher.Post(() => DebugLog("Phone Auth, auto-verification timed out"))));
}
