/*
 * Signs in without asking any service, by copying the device's id into the state inherited from
 * ROdozLoginManagerModule. Every handler is called before its method returns, so callers must be
 * ready for the answer at once.
 */
namespace ROdoz.Game.Entry;

/// <summary>The module that takes the device's id for the player and always succeeds.</summary>
public sealed class ROdozLoginManagerModuleDefault : ROdozLoginManagerModule
{
    public override bool Init() => true;

    public override void InitService(InitServiceResult? handler) => handler?.Invoke();

    public override void Login(string newLoginType, LoginResult? handler)
    {
        // DeviceUuid is stored at its first use, so later logins on the device get the same id.
        sNo = authTicket = ROdozLoginManager.Instance.DeviceUuid;
        loginType = newLoginType;
        isLoggingIn = isResuming = resumeFailed = false;
        handler?.Invoke(true, ROdozLoginManager.FinishedCode, null);
    }

    public override void Resume(LoginResult? handler)
    {
        if (Global.useDebugLog)
            Log.Info("Resume is not supported in this module. Assuming success...");
        // Success here changes no state: without an earlier Login, sNo is still empty.
        handler?.Invoke(true, ROdozLoginManager.FinishedCode, null);
    }

    public override void AccountMapping(string newMappingType, bool overwrite, AccountMappingResult? handler)
    {
        if (Global.useDebugLog)
            Log.Info("Account mapping is not supported in this module. Assuming success...");
        // Nothing was mapped, so the requested type is not recorded.
        mappingType = "";
        handler?.Invoke(true, null);
    }

    public override void Logout(bool wait, LogoutResult? handler)
    {
        isLoggingIn = isResuming = resumeFailed = false;
        sNo = authTicket = loginType = mappingType = "";
        handler?.Invoke();
    }
}
