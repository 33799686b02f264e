namespace ROdoz.Game.Screens;

/// <summary>Sells heroes that are in no party, together with what they wear, for gold and runes.</summary>
public sealed class ROdozUnitSell : ROdozUI
{
    public const int MaxHeroes = 15;

    ROdozUnitSell_SelectList _selectList = null!;
    ROdozUnitSell_Confirm _confirm = null!;
    SceneObject UnitListParent = null!;
    ROdozPanelUnitList? _unitList;
    readonly Dictionary<long, long> _dic = [];

    /// <summary>The heroes chosen for sale, each under its own serial.</summary>
    public Dictionary<long, long> Dic => _dic;

    static DataManager Data => DataManager.instance;

    public override void InitData()
    {
        base.InitData();
        _dic.Clear();
        _unitList ??= GlobalFunc.CreatePanelUnitList(UnitListParent, Vector3.Zero);
        _unitList.FrameType = Global.HERO_SLOT_FRAME_TYPE.M;
        _unitList.LeftTopType = ROdozPanelUnitList.LEFTTOP_TYPE.SellUnitList;
        _unitList.CreateType = ROdozPanelUnitList.CREATE_TYPE.PartyExcept;
        _unitList.IsFirstSelect = _unitList.IsSingleCheck = false;
        (_unitList.onClickUnitSlot, _unitList.onClickGuide) = (OnClickUnitSlot, OnClickGuide);
        _unitList.InitData();
        _selectList.InitData();
        Object.Descendants().First(part => part.Name == "Obj_CloseBtn").Require<Button>().Clicked = Hide;
        // A confirmation left open would sell heroes that the emptied choice no longer shows.
        _confirm.Object.Active = false;
    }

    public override void Hide()
    {
        base.Hide();
        Sound.Play("WindowClose");
        HeroScreens.LeaveMenu();
    }

    public override void Back()
    {
        base.Back();
        if (_confirm.Object.Active)
            _confirm.Object.Active = false;
        else
            Hide();
    }

    /// <summary>Hears of a hero whose check mark the list has just toggled.</summary>
    public void OnClickUnitSlot(long unitSeq)
    {
        if (_dic.Remove(unitSeq))
        {
            _selectList.DeleteUnit(unitSeq);
        }
        else if (_dic.Count < MaxHeroes)
        {
            _selectList.AddUnit(unitSeq);
        }
        else
        {
            OnCliciUnitListSlot(unitSeq, false);
            Shell.Tell(Shell.Say("unit_sell_limit_message"));
        }
    }

    public void OnCliciUnitListSlot(long unitSeq, bool isCallFunction) => _unitList?.OnUnSelect(unitSeq, isCallFunction);

    /// <summary>The list's guide button has nothing to show on this screen.</summary>
    public void OnClickGuide() => Log.Info("OnClickGuide");

    /// <summary>Does nothing; the screen is filled by <see cref="InitData"/>.</summary>
    public void Init()
    {
    }

    public void OnSellUnit()
    {
        Sound.Play("Snd_UI_Button_Click");
        if (_selectList.GetSellUnitList() is [_, ..] chosen)
            _confirm.Set(chosen, _selectList.NowPrice, _selectList.NowRuneCount, _selectList.RunePicture);
        else
            Shell.Tell(Shell.Say("unit_pleaseselect"));
    }

    public void SellUnit(long[] unitSeq)
    {
        if (unitSeq.Length == 0)
        {
            Shell.Tell(Shell.Say("unit_pleaseselect"));
            return;
        }

        NetworkManager.SellUnit(Data.UdUserInfo.sNo, string.Join('_', unitSeq), (_, response) =>
        {
            if (!response.Succeeded(out NetworkManager.SellUnitResult reply))
                return;

            Sound.Play("Snd_SE_Get_Gold");
            Data.UdUserInfo.userGold = reply.remainUserGold;
            Data.UdUserInfo = reply.UdUser;
            Data.UpdateUdItemInfo(reply.udItems);
            Shell.Loaded<ROdozCommonTopUI>(Kind.Common_CommonTop)?.RefreshGold(true);
            // The server sells what a hero wears along with the hero, so the client forgets those pieces as well.
            HeroScreens.Dismiss(unitSeq);
            ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
            InitData();
        });
    }

    [Template("UI/HeroManagement/HeroSell")]
    static Node Layout(ROdozUnitSell ui) => Sheet("HeroSell", HeroScreens.Depth,
        Kit.Screen("hero_sell_title", "Obj_CloseBtn",
            Area("Obj_UnitListParent", ROdozPanelUnitList.Width, Kit.BodyHeight).Dock(Pivot.Left).As(out ui.UnitListParent),
            ROdozUnitSell_SelectList.Layout(ui).Dock(Pivot.Right).As(out ui._selectList)),
        ROdozUnitSell_Confirm.Layout(ui).As(out ui._confirm));
}
