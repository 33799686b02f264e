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

    static int _ChangeStatusTutorialResponse(ChangeStatusTutorialResult reply) => reply.statusTutorial;

    static int _CreateDefaultUnitResponse(CreateDefaultUnitResult reply)
    {
        (Data.UdUserInfo.userLeaderUnit, Data.UdUserInfo.userDelegateUnit) = (reply.userLeaderUnit, reply.userDelegateUnit);
        Data.InitUdUnitInfo(reply.UdUnit);
        Data.UpdateUdUnitCollectionBooks(reply.UnitCollectionBook);
        return StatusWithoutHeroes + 1;
    }

    static int _InitTownStructureResponse(APIResultData reply) => StatusWithoutTown + 1;

    static int _CreateDefaultGoldResponse(CreateDefaultGoldResult reply)
    {
        Data.UdUserInfo.userGold = reply.remainUserGold;
        return StatusWithoutGold + 1;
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
                CreateDefaultUnit(sNo, Storing<CreateDefaultUnitResult>(_CreateDefaultUnitResponse));
                break;
            case StatusWithoutTown:
                InitTownStructure(sNo, Storing<APIResultData>(_InitTownStructureResponse));
                break;
            case StatusWithoutGold:
                CreateDefaultGold(sNo, Storing<CreateDefaultGoldResult>(_CreateDefaultGoldResponse));
                break;
            default:
                ChangeStatusTutorial(sNo, stored, Storing<ChangeStatusTutorialResult>(_ChangeStatusTutorialResponse));
                break;
        }
    }

    /// <param name="take">Takes what a good reply grants, and tells the status that it stands for.</param>
    APIHandler Storing<T>(Func<T, int> take) where T : APIResultData, new() => (_, response) =>
    {
        var reply = response.GetData<T>();
        if (reply.Code != "0")
        {
            // The box offers to try again, as the draw waits for the upload to end and would wait for ever after a plain error box.
            APIError(reply.Code, "", UploadNext, Shell.Say("Retry"));
            return;
        }

        var status = take(reply);
        Data.UdUserInfo.statusTutorial = status;
        UploadNext();
    };

    void UploadNext()
    {
        _changeStatusTutorial = false;
        _ChangeStatusTutorial();
    }
}
