/*
 * Runs an enhancement from the choice of a hero to the update of the player's records. The tab
 * manager reports taps: OnClickUnitSlot sets the hero, and OnClickMaterialSlot adds or removes a
 * material card in _list. The enhance button opens the confirmation, which calls EnchantUnit; a
 * successful reply plays the effect, and its end action, Apply, writes the new hero, gold and item
 * into the records and refreshes the lists. These steps share _selectUnitSeq and _list, and the
 * button and hint must be kept in step with them.
 */
namespace ROdoz.Game.Screens;

/// <summary>Feeds other heroes to one, whose gauge fills until it gains an enhancement level and a potential skill.</summary>
public sealed partial class ROdozUnitEnhanced : ROdozUI
{
    public const int MaxMaterials = 5;
    public const int FullGauge = 100;

    const float MaterialScale = 0.8f;

    /// <summary>
    /// _list holds the cards of the chosen materials. A card put away leaves it for _listTemp,
    /// which CreateUnitSlot hands to HeroScreens.TakeCard as the stock of spare cards.
    /// </summary>
    readonly List<ROdozHeroSlot> _list = [], _listTemp = [];

    ROdozHeroSlot? _unitSlotResource;
    int _nowIdx;
    /// <summary>
    /// True from a successful reply until Apply runs. While it is set, Back and Hide return
    /// straight after their base calls.
    /// </summary>
    bool _isEffectProgress;
    long _selectUnitSeq;

    /// <summary>The hero to enhance; 0 for none.</summary>
    public long SelectUnitSeq => _selectUnitSeq;

    public ROdozUnitEnhanced_TabMgr TabMgr => _tabMgr;

    static DataManager Data => DataManager.instance;

    public override void InitData()
    {
        base.InitData();
        DeleteUnitSlot();
        _isEffectProgress = false;
        // Only a screen that is not active starts over; one already showing keeps its hero. This
        // comes before _tabMgr.InitData, which then opens the hero tab because InitUnitSeq has
        // left no tab open.
        if (!Object.Active)
            Init();

        _unitSlotResource ??= Templates.Get(Global.useHeroSlotFrame(Global.HERO_SLOT_FRAME_TYPE.S)).Require<ROdozHeroSlot>();
        Object.Find("Obj_CloseBtn")?.Require<Button>().Clicked = Hide;
        _tabMgr.InitData();
        clearPotentialSkill();
    }

    /// <summary>Starts over, with no hero chosen.</summary>
    public void Init()
    {
        _selectUnitSeq = 0;
        TabMgr.InitUnitSeq();
        _unitInfo.Init();
        ShowEnchantButton(false);
        LoadSkillCellTemplates();
    }

    public override void Back()
    {
        base.Back();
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
        _selectUnitSeq = unitSeq;
        _unitInfo.Set(unitSeq, Data.GetUdUnit(unitSeq).unitGrade);
        setPotentialSkillList(unitSeq);
        ShowMaterialsHint();
    }

    public void SetUnitInfo()
    {
        if (_selectUnitSeq != 0)
            _unitInfo.Set(_selectUnitSeq, Data.GetUdUnit(_selectUnitSeq).unitGrade);
    }

    public bool IsMaterial(long unitSeq) => _list.Exists(card => card.unitSeq == unitSeq);

    /// <summary>Whether there is a place for one more material.</summary>
    public bool IsCount() => _list.Count < MaxMaterials;

    /// <summary>Whether the gauge can take more.</summary>
    public bool IsGauge() => _unitInfo.NowGaugeValue < FullGauge;

    public void OnClickMaterialSlot(long unitSeq)
    {
        if (IsMaterial(unitSeq))
            DeleteUnit(unitSeq);
        else
            AddUnit(unitSeq);
    }

    public void AddUnit(long unitSeq)
    {
        var card = CreateUnitSlot(_grid.Object);
        card.Object.Name = $"{_nowIdx}";
        card.Object.LocalScale = new Vector3(MaterialScale);
        card.Set(unitSeq, isParty: false, isMyUnit: true, partyNumber: 0);
        // The tap goes to the material list, where the hero is checked too, and not straight to
        // DeleteUnit.
        card.Object.OnClick(_ => _tabMgr.OnUnSelectUnit(unitSeq));
        _list.Add(card);

        _unitInfo.AddUnit(unitSeq);
        Reposition();
        _nowIdx++;
        ShowEnchantButton(true);
    }

    public void DeleteUnit(long unitSeq)
    {
        DeleteUnitSlot(unitSeq);
        Reposition();
        _unitInfo.DeleteUnit(unitSeq);
        if (_list.Count == 0)
            ShowEnchantButton(false);
    }

    public ROdozHeroSlot CreateUnitSlot(SceneObject parent) => HeroScreens.TakeCard(_listTemp, parent, _unitSlotResource!.Object);

    public void DeleteUnitSlot()
    {
        foreach (var card in _list)
            PutAway(card);
        // Cleared before ShowEnchantButton, whose hint shows only when _list is empty. PutAway
        // leaves _list alone, so the loop above may call it.
        _list.Clear();
        ShowEnchantButton(false);
    }

    public void DeleteUnitSlot(long unitSeq)
    {
        if (_list.Find(card => card.unitSeq == unitSeq) is not { } card)
            return;

        PutAway(card);
        _list.Remove(card);
    }

    /// <summary>Orders the material cards by the text of their names.</summary>
    public void Reposition()
    {
        _grid.SortsByName = true;
        _grid.Arrange();
    }

    public void OnBtnClickDisableEnchantUnit()
    {
        // The hero is asked for first, as the material tab does not open without one.
        if (_selectUnitSeq == 0)
            Shell.Tell(Shell.Say("unit_pleaseselect"));
        else if (_list.Count == 0)
            Shell.Tell(Shell.Say("limit_please_select"));
    }

    public void OnBtnClickEnchantUnit()
    {
        Sound.Play("Snd_UI_Button_Click");
        if (_list.Count > 0 && _selectUnitSeq != 0)
            _confirm.Set(_selectUnitSeq, [.. _list.Select(card => card.unitSeq)]);
    }

    /// <summary>Sends the enhancement; the server alone tests the price.</summary>
    public void EnchantUnit(long totalGold)
    {
        // Materials 12 and 15 are sent as "12_15"; with no materials the text is empty and no
        // request is made.
        var spendUnitSeq = string.Join('_', _list.Select(card => card.unitSeq));
        if (spendUnitSeq.Length == 0 || _selectUnitSeq == 0)
        {
            Log.Error($"ROdozUnitEnhanced.EnchantUnit() : no hero or no material ({_selectUnitSeq}, \"{spendUnitSeq}\")");
            return;
        }

        // Copied now, because the reply arrives later and the effect must show the heroes that
        // were sent, whatever _list holds by then.
        var (hero, materials) = (_selectUnitSeq, _list.Select(card => card.unitSeq).ToArray());
        NetworkManager.EnchantUnit(Data.UdUserInfo.sNo, hero, spendUnitSeq, (_, response) =>
        {
            // The refusals that the screen words itself are answered first, so they do not reach
            // Succeeded.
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

    /// <summary>The text key of a refusal that the screen answers itself; null leaves the code to the common error popup.</summary>
    internal static string? RefusalKey(string? code) => code switch
    {
        "1006" => "error_code_1006",
        "1153" => "unit_temper_enchant_max",
        "2153" => "unit_temper_enchant_end",
        "1154" => "1011",
        _ => null,
    };

    void PutAway(ROdozHeroSlot card)
    {
        card.Object.Active = false;
        _listTemp.Add(card);
    }

    void ShowEnchantButton(bool isActive)
    {
        (_goEnchantBtn[0].Active, _goEnchantBtn[1].Active) = (!isActive, isActive);
        ShowMaterialsHint();
    }

    // An empty row of materials says what fills it, as the tab it comes from is not in sight.
    void ShowMaterialsHint()
    {
        _materialsHint.Object.Active = _list.Count == 0;
        _materialsHint.Text = Shell.Say(_selectUnitSeq == 0 ? "hero_enhance_materials_wait" : "hero_enhance_materials_pick");
    }

    // The records change only after the effect, which still shows the materials.
    void Apply(NetworkManager.EnchantUnitResult reply)
    {
        Sound.Play("Snd_SE_Get_Gold");
        _isEffectProgress = false;
        Data.UdUserInfo.userGold = reply.remainUserGold;
        ROdozCommonTopUI.Current?.RefreshGold(true);

        var hero = reply.UdUnit with { check = true };
        Data.UdUnitInfo[hero.unitSeq] = hero;
        Data.UpdateUdItemInfo(reply.UdItem);
        Shell.Tell(Shell.Say(reply.isEnchant == "Y" ? "enhanced_success" : "enhanced_gaugeup"));

        // A hero whose grade allows 5 levels and who reaches 5 can gain no more at that grade, so
        // the choice is dropped. Init is called directly because InitData runs it only for an
        // inactive screen.
        if (hero.unitEnchant >= GdHeroControl.GetGdHeroControlByID(hero.unitGrade).heroEnchant)
        {
            Init();
            InitData();
        }

        // The equipment that consumed heroes wore goes with them, so that no piece is left worn by a hero who is gone.
        HeroScreens.Dismiss(reply.spendUnitSeq);
        // CurrentTab rebuilds the open tab, which OnClickTab would skip. The hero's record is
        // already replaced here, so its details are shown from the new one; Refresh also puts away
        // the material cards that were spent.
        _tabMgr.Refresh(ROdozUnitEnhanced_TabMgr.CurrentTab);
        if (_selectUnitSeq != 0)
            setPotentialSkillList(_selectUnitSeq);

        HeroScreens.ReportProgress(reply.MissionClearList, ROdozTownQuest.TownMissionType.BattleEnchant);
    }
}
