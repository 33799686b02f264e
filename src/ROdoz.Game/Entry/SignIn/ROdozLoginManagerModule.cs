/*
 * Sets the contract between the game and a sign-in module: calls go in through the abstract
 * methods, and results come back through the delegates or are read from the properties. The
 * setters are protected, so a module alone changes its state.
 */
namespace ROdoz.Game.Entry;

/// <summary>A pluggable way of signing in, for builds whose store brings its own accounts.</summary>
public abstract class ROdozLoginManagerModule
{
    public delegate void InitServiceResult();

    /// <summary>
    /// Only success tells the outcome, because ROdozLoginManager.FinishedCode accompanies failures
    /// as well as successes.
    /// </summary>
    public delegate void LoginResult(bool success, string errorCode, string? errorMsg);

    public delegate void AccountMappingResult(bool success, string? errorMsg);

    public delegate void LogoutResult();

    public string sNo { get; protected set; } = "";

    public string authTicket { get; protected set; } = "";

    public bool isInitializedService { get; protected set; }

    public string loginType { get; protected set; } = "";

    public string mappingType { get; protected set; } = "";

    public bool isLoggingIn { get; protected set; }

    public bool isResuming { get; protected set; }

    public bool resumeFailed { get; protected set; }

    public abstract bool Init();

    public abstract void InitService(InitServiceResult? handler);

    public abstract void Login(string newLoginType, LoginResult? handler);

    public abstract void Resume(LoginResult? handler);

    public abstract void AccountMapping(string newMappingType, bool overwrite, AccountMappingResult? handler);

    public abstract void Logout(bool wait, LogoutResult? handler);

    /// <summary>
    /// Empty rather than abstract, so a module that does nothing on a pause need not override it.
    /// </summary>
    public virtual void OnPaused(bool paused) { }
}
