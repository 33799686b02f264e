using System.Globalization;

namespace ROdoz.Game.Screens;

// The three reward boxes of an opponent list, and its refresh.
partial class ROdozArenaLobby_RightSide
{
    const int SeasonId = 1;
    const int GoldItemId = 1;
    const int RewardIconSize = 100;
    const float PopupSeconds = RewardPopupParts.PopupSeconds;
    const float PopInterval = 0.166f;
    const float AutoPauseSeconds = 1f;
    const float AutoConfirmSeconds = 2f;

    const string _rewardBoxSpriteName_close = "Ui_Icon_CloseTreasureBox";
    const string _rewardBoxSpriteName_gold = "Ui_Icon_GoldTreasureBox";
    const string _rewardBoxSpriteName_open = "Ui_Icon_OpenTreasureBox";

    /// <summary>The wins against the list that each box needs.</summary>
    public static readonly int[] WinsNeeded = [2, 4, 5];

    readonly List<Tween> _rewardTweens = [];
    readonly List<ROdozArenaUIRewardItem> _rewardItems = [];
    readonly List<InventoryItemSlot> _rewardSlots = [];

    static int[] RewardGroups(GdArena season) =>
        [season.listRefreshRewardGroup1, season.listRefreshRewardGroup2, season.listRefreshRewardGroup3];

    static GdArena FirstSeason => Data.GdArenaInfo.Rows.FirstOrDefault();

    static ROdozArenaLobby? Lobby => ROdozUIManager.Inst.GetUI<ROdozArenaLobby>(ROdozUIManager.Kind.Arena_Lobby);

    /// <summary>Writes a drop set's rewards into a label, one coloured name and count a line; nought leaves the label as it was.</summary>
    public static void SetDropItem(int dropSetId, Label label)
    {
        if (dropSetId == 0)
            return;

        var text = new System.Text.StringBuilder();
        foreach (var row in Data.GetGdDropSets(dropSetId))
        {
            var name = (DropType)row.dropType switch
            {
                DropType.ITEM => Data.GdItemInfo[row.dropId].name,
                DropType.GOLD => Data.GdItemInfo[GoldItemId].name,
                DropType.STAMINA => Shell.Say("arena_reward_item_stamina"),
                DropType.ARENA_STAMINA => Shell.Say("arena_reward_item_stamina_arena"),
                _ => null,
            };
            if (name is null)
                continue;

            // The count is separated by thousands like the same sums everywhere else.
            text.Append(CultureInfo.InvariantCulture, $"[ffEE2CFF]{name}[-] {row.countMax:N0}");
            if ((DropType)row.dropType != DropType.ARENA_STAMINA)
                text.Append('\n');
        }

        label.Text = text.ToString();
    }

    /// <summary>Previews each box's rewards and draws it closed; its click and press are bound in the template.</summary>
    public void InitAddEvent()
    {
        var groups = RewardGroups(FirstSeason);
        foreach (var (i, box) in _objMatchingRewardBox.Index())
        {
            SetDropItem(groups[i], box.Require<Label>("Popup/Label_Info"));
            box.Require<Sprite>("Sprite_Box").SpriteName = _rewardBoxSpriteName_close;
            box.Child("Obj_Effect").Active = false;
            box.Child("Popup").Active = false;
        }
    }

    /// <summary>Shows the preview of box <paramref name="index"/>, counted from 1, while it is held down.</summary>
    public void OnPressMatchingRewardBox(int index, bool pressed)
    {
        if (index is >= 1 and <= 3)
            _objMatchingRewardBox[index - 1].Child("Popup").Active = pressed;
    }

    public void RefreshMatchingListReward()
    {
        foreach (var box in _objMatchingRewardBox)
        {
            box.Require<Sprite>("Sprite_Box").SpriteName = _rewardBoxSpriteName_close;
            box.Child("Obj_Effect").Active = false;
        }

        var track = _contentArenaResult?.listReward;
        _gaugeMatchingListReward.Value = 0f;
        if (track is null)
            return;

        if (track.currentWin != 0)
        {
            _gaugeMatchingListReward.Value = (float)track.currentWin / Global.MAX_ARENA_MATCHING_REWARD;
            var reached = ReachedBoxes(track.currentWin);
            bool[] claimed = [track.obtainReward1, track.obtainReward2, track.obtainReward3];
            for (var box = 0; box < reached; box++)
                setMatchingRewardBox(box, claimed[box]);
        }

        _lblMatchingListReward.Text = "(" + track.remainListRefresh + "/" + FirstSeason.baseListRefreshCount + ")";
    }

    /// <summary>How many boxes, from the first, the redraw shows as reached for a count of wins; a count above 5 reaches none.</summary>
    public static int ReachedBoxes(int currentWin) => currentWin switch
    {
        2 or 3 => 1,
        4 => 2,
        5 => 3,
        _ => 0,
    };

    /// <summary>Whether a box that the wins reach is still to be claimed, which holds a new list back.</summary>
    public static bool HasUnclaimedReward(ArenaMatchingListReward track) =>
        (!track.obtainReward1 && track.currentWin > 1) || (!track.obtainReward2 && track.currentWin > 3)
        || (!track.obtainReward3 && track.currentWin > 4);

    /// <summary>Draws box <paramref name="index"/>, counted from 0, as opened or as waiting to be opened.</summary>
    public void setMatchingRewardBox(int index, bool isOpen)
    {
        var box = _objMatchingRewardBox[index];
        box.Require<Sprite>("Sprite_Box").SpriteName = isOpen ? _rewardBoxSpriteName_open : _rewardBoxSpriteName_gold;
        box.Child("Obj_Effect").Active = !isOpen;
    }

    /// <summary>Claims box <paramref name="index"/>, counted from 1, once the list's wins reach it.</summary>
    public void OnClickMatchingRewardBox(int index)
    {
        if (_contentArenaResult?.listReward is not { } reward)
            return;
        if (Global.arenaAuto && !AutorewardCheck(reward, index))
            return;
        if (reward.currentWin == 0 || index is < 1 or > 3 || IsClaimed(reward, index) || reward.currentWin < WinsNeeded[index - 1])
            return;

        var group = RewardGroups(Data.GdArenaInfo[SeasonId])[index - 1];
        if (group == 0)
            return;

        NetworkManager.ListReward(OwnSNo, group, (_, response) =>
        {
            if (!response.Succeeded(out NetworkManager.RewardMatchingResult reply))
                return;

            if (_contentArenaResult is { } state)
                state.listReward = reply.listReward;
            ShowReward(reply.obtainReward, index);
        });
    }

    /// <summary>What the automatic run does before it claims a box.</summary>
    public enum AutoStep
    {
        /// <summary>The claim goes on.</summary>
        Claim,

        /// <summary>Nothing: the claim goes on and stops at its own checks.</summary>
        None,

        /// <summary>The run turns to the next box.</summary>
        NextBox,

        /// <summary>The run asks for a new list of opponents.</summary>
        Refresh,
    }

    /// <summary>Whether the claim of box <paramref name="index"/> goes on, after the automatic run's step if it takes one.</summary>
    public bool AutorewardCheck(ArenaMatchingListReward reward, int index)
    {
        switch (AutoStepFor(reward, index))
        {
            case AutoStep.Refresh:
                RenewalArenaAuto(reward);
                return false;
            case AutoStep.NextBox:
                RewardArenaAuto(index);
                return false;
            default:
                return true;
        }
    }

    /// <summary>
    /// The automatic run's rule for box <paramref name="index"/>: a new list once every box is claimed or the box is out of reach,
    /// the next box once this one is claimed, and otherwise the claim.
    /// </summary>
    public static AutoStep AutoStepFor(ArenaMatchingListReward reward, int index)
    {
        if (reward is { obtainReward1: true, obtainReward2: true, obtainReward3: true })
            return AutoStep.Refresh;
        if (index is < 1 or > 3)
            return AutoStep.None;

        var needed = WinsNeeded[index - 1];
        if (!IsClaimed(reward, index))
            return reward.currentWin >= needed ? AutoStep.Claim : AutoStep.Refresh;

        // A claimed third box leaves nothing to move on to.
        return index == 3 || reward.currentWin < needed ? AutoStep.None : AutoStep.NextBox;
    }

    /// <summary>Opens the popup of what a box gave, popping its icons in one after another.</summary>
    public void ShowReward(ArenaRewardItem reward, int index)
    {
        var popup = _objMatchingRewardPopup;
        RewardPopupParts.Open(popup, _rewardWindow);
        rewardItemPrefab.Object.Active = false;
        var iconTemplate = Templates.Get(InventoryItemSlot.TemplatePath);

        RewardPopupParts.Clear(_rewardTweens, _rewardItems, _rewardSlots);

        string? name = null;
        switch (reward.dropType)
        {
            case DropType.GOLD:
                AddRewardItem().ShowGold(reward.count);
                name = Data.GdItemInfo[GoldItemId].name;
                break;
            case DropType.DIAMOND:
                AddRewardItem().ShowDia(reward.count);
                name = Shell.Say("105");
                break;
            case DropType.STAMINA:
                AddRewardItem().ShowStamina(reward.count);
                name = Shell.Say("arena_reward_item_stamina");
                break;
            case DropType.ARENA_STAMINA:
                AddRewardItem().ShowStamina_Arena(reward.count);
                name = Shell.Say("arena_reward_item_stamina_arena");
                break;
            case DropType.ITEM:
                var row = Data.GdItemInfo.Find(reward.id);
                if (row.id != reward.id)
                    break;

                var slot = _rewardSlots.Count > 0 ? _rewardSlots[0] : AddRewardSlot(iconTemplate);
                slot.Object.Active = true;
                slot.SetItem(row, reward.count);
                slot.SetSize(RewardIconSize);
                name = row.name;
                break;
        }

        if (name is not null)
            rewardMessageLabel.Text = Shell.Say("arena_season_reward_get_text", name + " x " + reward.count);

        rewardItemGrid.Arrange();
        foreach (var (k, item) in _rewardItems.Index())
            _rewardTweens.Add(CurrencyRewardItem.PopIn(item.Object, (k + 1) * PopInterval));
        foreach (var (j, slot) in _rewardSlots.Index())
            _rewardTweens.Add(CurrencyRewardItem.PopIn(slot.Object, (j + _rewardItems.Count) * PopInterval));

        if (Global.arenaAuto)
            Run(Autoreward(index));
    }

    /// <summary>Fades the reward popup out and then draws the boxes anew.</summary>
    public void HideReward()
    {
        var popup = _objMatchingRewardPopup;
        if (!popup.ActiveInHierarchy)
            return;

        popup.Require<Panel>().Alpha = 1f;
        Tweener.Fade(popup, PopupSeconds, 0f, () =>
        {
            popup.Active = false;
            RefreshMatchingListReward();
        });
    }

    public IEnumerator<Wait> Autoreward(int index)
    {
        yield return Wait.Seconds(AutoPauseSeconds);
        if (!Global.arenaAuto)
            yield break;

        HideReward();
        yield return Wait.Seconds(AutoPauseSeconds);
        if (Global.arenaAuto)
            RewardArenaAuto(index);
    }

    /// <summary>Asks the lobby to claim the box after box <paramref name="index"/>.</summary>
    public void RewardArenaAuto(int index) => Lobby?.RewardArenaAuto(index + 1);

    /// <summary>Asks the lobby for a new list of opponents.</summary>
    public void RenewalArenaAuto(ArenaMatchingListReward reward) => Lobby?.RenewalArenaAuto();

    public void OnClickRefreshMatching()
    {
        if (_contentArenaResult?.listReward is not { } track)
            return;

        if (HasUnclaimedReward(track))
        {
            ROdozUIManager.Inst.ShowPopup(LocalizationManager.GT_Etc("arena_not_take_reward"));
            return;
        }

        if (track.remainListRefresh != 0)
        {
            ArenaRefreshMatching();
            return;
        }

        var question = ROdozUIManager.Inst.ShowPopup(ROdozUIPopup.Info.TwoButtonDefault with
        {
            message = Shell.SayCount("arena_not_free_refresh", Data.GdArenaInfo[SeasonId].listRefreshCostDia, Data.GdArenaInfo[SeasonId].listRefreshCostDia),
            okTitle = LocalizationManager.GT_Etc("Yes"),
            okHandler = _ => ArenaRefreshMatching(),
            cancelTitle = LocalizationManager.GT_Etc("No"),
            cancelHandler = _ =>
            {
                if (Global.arenaAuto && Lobby != null)
                    ROdozArenaLobby.StopArenaAuto();
            },
        });
        if (Global.arenaAuto && question != null)
            Run(AutoArenaRefresh(question));
    }

    /// <summary>Answers the paid refresh's question for the automatic run, which pays for new lists by itself.</summary>
    public IEnumerator<Wait> AutoArenaRefresh(ROdozUIPopup popup)
    {
        yield return Wait.Seconds(AutoConfirmSeconds);
        if (Global.arenaAuto && popup != null && popup.isShowing)
            popup.OK();
    }

    public void ArenaRefreshMatching() => NetworkManager.ListRefresh(OwnSNo, (_, response) =>
    {
        if (!response.Succeeded(out NetworkManager.ListRefreshResult reply) || _contentArenaResult is not { } state)
            return;

        (state.listReward, state.enemies) = (reply.listReward, reply.enemies);
        FillOpponentHeroes(reply.enemies);
        DataManager.instance.UdUserInfo = reply.udUser;
        ROdozUIManager.Inst.GetUI<ROdozCommonTopUI>(ROdozUIManager.Kind.CommonTopAdventure)?.RefreshZarnPoint(true);
        RefreshMatchingListReward();
        RefreshBattleList();
        if (Global.arenaAuto && Lobby is { } lobby)
            lobby.ArenaAuto();
    });

    static bool IsClaimed(ArenaMatchingListReward reward, int index) => index switch
    {
        1 => reward.obtainReward1,
        2 => reward.obtainReward2,
        _ => reward.obtainReward3,
    };

    ROdozArenaUIRewardItem AddRewardItem()
    {
        var item = rewardItemGrid.Object.AddChild(rewardItemPrefab.Object).Require<ROdozArenaUIRewardItem>();
        item.Object.Active = true;
        _rewardItems.Add(item);
        return item;
    }

    InventoryItemSlot AddRewardSlot(SceneObject template)
    {
        var slot = rewardItemGrid.Object.AddChild(template).Require<InventoryItemSlot>();
        _rewardSlots.Add(slot);
        return slot;
    }
}
