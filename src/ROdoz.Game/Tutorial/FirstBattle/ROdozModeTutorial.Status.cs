using static ROdoz.Game.Net.NetworkManager;

namespace ROdoz.Game.Tutorial;

// The server is brought up to the status that the scene has reached, one call at a time. Three of the steps grant something.
partial class ROdozModeTutorial
{
    const int StatusWithoutHeroes = 2;
    const int StatusWithoutTown = 4;
    const int StatusWithoutGold = 6;

    int _currentStatus;

    /// <summary>An upload is under way, or waits for the player to try again.</summary>
    bool _changeStatusTutorial;

    void _ChangeStatusTutorialResponse(APIRequest request, APIResponse response)
    {
        if (!Accepted(response, out ChangeStatusTutorialResult reply))
            return;

        Data.UdUserInfo.statusTutorial = reply.statusTutorial;
        UploadNext();
    }

    void _CreateDefaultUnitResponse(APIRequest request, APIResponse response)
    {
        if (!Accepted(response, out CreateDefaultUnitResult reply))
            return;

        Data.UdUserInfo.statusTutorial = StatusWithoutHeroes + 1;
        (Data.UdUserInfo.userLeaderUnit, Data.UdUserInfo.userDelegateUnit) = (reply.userLeaderUnit, reply.userDelegateUnit);
        Data.InitUdUnitInfo(reply.UdUnit);
        Data.UpdateUdUnitCollectionBooks(reply.UnitCollectionBook, false);
        UploadNext();
    }

    void _InitTownStructureResponse(APIRequest request, APIResponse response)
    {
        if (!Accepted(response, out InitTownStructureResult _))
            return;

        Data.UdUserInfo.statusTutorial = StatusWithoutTown + 1;
        UploadNext();
    }

    void _CreateDefaultGoldResponse(APIRequest request, APIResponse response)
    {
        if (!Accepted(response, out CreateDefaultGoldResult reply))
            return;

        Data.UdUserInfo.statusTutorial = StatusWithoutGold + 1;
        Data.UdUserInfo.userGold = reply.remainUserGold;
        UploadNext();
    }

    void _SetCurrentStatus(int newStatus)
    {
        _currentStatus = newStatus;
        _ChangeStatusTutorial();
    }

    void _ChangeStatusTutorial()
    {
        var (sNo, stored) = (Data.UdUserInfo.sNo, Data.UdUserInfo.statusTutorial);
        if (string.IsNullOrEmpty(sNo) || stored >= _currentStatus || _changeStatusTutorial)
            return;

        _changeStatusTutorial = true;
        switch (stored)
        {
            case StatusWithoutHeroes:
                CreateDefaultUnit(sNo, _CreateDefaultUnitResponse);
                break;
            case StatusWithoutTown:
                InitTownStructure(sNo, _InitTownStructureResponse);
                break;
            case StatusWithoutGold:
                CreateDefaultGold(sNo, _CreateDefaultGoldResponse);
                break;
            default:
                ChangeStatusTutorial(sNo, stored, _ChangeStatusTutorialResponse);
                break;
        }
    }

    /// <summary>Decodes a reply; one that is refused gets the error box and leaves the status as it was.</summary>
    bool Accepted<T>(APIResponse response, out T reply) where T : APIResultData, new()
    {
        reply = response.GetData<T>();
        if (reply.Code == "0")
            return true;

        // The box offers to try again, as the draw waits for the upload to end and would wait for ever after a plain error box.
        APIError(reply.Code, "", UploadNext, Shell.Say("Retry"));
        return false;
    }

    void UploadNext()
    {
        _changeStatusTutorial = false;
        _ChangeStatusTutorial();
    }
}
