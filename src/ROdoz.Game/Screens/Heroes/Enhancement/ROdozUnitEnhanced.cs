namespace ROdoz.Game.Screens;

/// <summary>Feeds other heroes to one, whose gauge fills until it gains an enhancement level and a potential skill.</summary>
public sealed partial class ROdozUnitEnhanced : ROdozUI
{
    public const int MaxMaterials = 5;
    public const int FullGauge = 100;

    readonly List<long> _materials = [];

    bool _isEffectProgress;

    /// <summary>The hero to enhance; 0 for none.</summary>
    public long SelectUnitSeq { get; private set; }

    static DataManager Data => DataManager.instance;

    public override void InitData()
    {
        _isEffectProgress = false;
        if (!Object.Active)
            Init();
        _tabMgr.InitData();
    }

    /// <summary>Starts over, with no hero chosen.</summary>
    public void Init()
    {
        SelectUnitSeq = 0;
        _tabMgr.InitUnitSeq();
        _unitInfo.Init();
        DeleteUnitSlot();
        clearPotentialSkill();
    }

    public override void Back()
    {
        if (_isEffectProgress)
            return;

        if (_confirm.Object.Active)
            _confirm.OnClose();
        else if (_result.Object.Active)
            _result.OnBtnClose();
        else
            Hide();
    }

    public override void Hide()
    {
        base.Hide();
        if (_isEffectProgress)
            return;

        Sound.Play("WindowClose");
        _confirm.Object.Active = _result.Object.Active = false;
        HeroScreens.LeaveMenu();
    }

    public void OnClickUnitSlot(long unitSeq)
    {
        SelectUnitSeq = unitSeq;
        SetUnitInfo();
        setPotentialSkillList(unitSeq);
    }

    public void SetUnitInfo()
    {
        if (SelectUnitSeq != 0)
            _unitInfo.Set(Data.GetUdUnit(SelectUnitSeq), _materials);
    }

    public bool IsMaterial(long unitSeq) => _materials.Contains(unitSeq);

    /// <summary>Whether there is a place for one more material.</summary>
    public bool IsCount() => _materials.Count < MaxMaterials;

    /// <summary>Whether the gauge can take more.</summary>
    public bool IsGauge() => _unitInfo.NowGaugeValue < FullGauge;

    public void OnClickMaterialSlot(long unitSeq)
    {
        if (!_materials.Remove(unitSeq))
            _materials.Add(unitSeq);
        ShowMaterials();
    }

    public void DeleteUnitSlot()
    {
        _materials.Clear();
        ShowMaterials();
    }

    public void OnBtnClickDisableEnchantUnit() => Shell.Tell(Shell.Say(SelectUnitSeq == 0 ? "unit_pleaseselect" : "limit_please_select"));

    public void OnBtnClickEnchantUnit() => _confirm.Set(SelectUnitSeq, [.. _materials]);

    public void EnchantUnit()
    {
        var (hero, materials) = (SelectUnitSeq, _materials.ToArray());
        NetworkManager.EnchantUnit(Data.UdUserInfo.sNo, hero, string.Join('_', materials), (_, response) =>
        {
            if (RefusalKey(response.GetData<NetworkManager.EnchantUnitResult>().Code) is { } refusal)
            {
                Shell.Tell(Shell.Say(refusal));
            }
            else if (response.Succeeded(out NetworkManager.EnchantUnitResult reply))
            {
                _isEffectProgress = true;
                Shell.Manager.Show<ROdozUpGradeEffect>(Kind.Obj_UpgradeDirection)!
                    .SetUnit(ROdozUpGradeEffect.EffectType.Unit, hero, materials, () => Apply(reply));
            }
        });
    }

    static string? RefusalKey(string? code) => code switch
    {
        "1006" => "error_code_1006",
        "1153" => "unit_temper_enchant_max",
        "2153" => "unit_temper_enchant_end",
        "1154" => "1011",
        _ => null,
    };

    void ShowMaterials()
    {
        _grid.Show(_materials, _tabMgr.OnUnSelectUnit);
        (_idleButton.Active, _enhanceButton.Active) = (_materials.Count == 0, _materials.Count > 0);
        SetUnitInfo();
    }

    // The records change only after the effect, which still shows the materials.
    void Apply(NetworkManager.EnchantUnitResult reply)
    {
        _isEffectProgress = false;
        var hero = reply.UdUnit with { check = true };
        Data.UdUnitInfo[hero.unitSeq] = hero;
        Data.UpdateUdItemInfo(reply.UdItem);
        HeroScreens.SettleGold(reply.remainUserGold);
        HeroScreens.Dismiss(reply.spendUnitSeq);
        Shell.Tell(Shell.Say(reply.isEnchant == "Y" ? "enhanced_success" : "enhanced_gaugeup"));

        if (hero.unitEnchant >= GdHeroControl.GetGdHeroControlByID(hero.unitGrade).heroEnchant)
            Init();
        else
            setPotentialSkillList(hero.unitSeq);
        _tabMgr.InitData();
        HeroScreens.ReportProgress(reply.MissionClearList, ROdozTownQuest.TownMissionType.BattleEnchant);
    }
}
