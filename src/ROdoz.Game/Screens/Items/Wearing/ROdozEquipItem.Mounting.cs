namespace ROdoz.Game.Screens;

// Putting equipment on and taking it off. A handler runs only after the server has agreed.
partial class ROdozEquipItem
{
    /// <summary>Puts a piece into a slot of the selected hero.</summary>
    public void OnClickEquipBtn(long equipSeq, int slotIndex, Action? handler)
    {
        Sound.Play("Snd_UI_Button_Click");
        var hero = DataManager.instance.GetUdUnit(_heroSlot?.unitSeq ?? 0);
        NetworkManager.MountEquip(ItemScreens.sNo, hero.unitSeq, equipSeq, slotIndex + 1, (_, response) =>
        {
            if (!response.Succeeded(out NetworkManager.MountEquipResult reply))
                return;

            DataManager.instance.UpdateUdEquipInfo(reply.UdEquip, false);
            DataManager.instance.RemoveUdEquip(reply.currentUdEquip.equipSeq);
            DataManager.instance.UpdateUdUnitInfo(reply.UdUnit, false);
            if (_heroSlot != null)
                OnClickUnitslot(_heroSlot.Object, false, false);
            InitEquipList();
            ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
            Sound.Play("Snd_SE_Get_Equip");
            handler?.Invoke();
        });
    }

    /// <summary>Takes a piece off the hero that wears it, if the bag has room for it.</summary>
    public void OnUnmountEquip(long equipSeq, Action? handler)
    {
        Sound.Play("Click");
        var piece = DataManager.instance.GetUdEquip(equipSeq);
        if (!Equips.HasRoom)
        {
            Shell.Tell(LocalizationManager.GT_Etc("1100"));
            return;
        }

        NetworkManager.UnmountEquip(ItemScreens.sNo, equipSeq, piece.unitSeq, (_, response) =>
        {
            if (!response.Succeeded(out NetworkManager.UnmountEquipResult reply))
                return;

            _beforeEquipSlot = _currentEquipSlot;
            if (response.data.Contains("userDiaPay"))
                DataManager.instance.UdUserInfo.userDiaPay = reply.userDiaPay;
            DataManager.instance.UdUserInfo.userDiaBonus = reply.userDiaBonus;
            Shell.Loaded<ROdozCommonTopUI>(Kind.Common_CommonTop)?.RefreshZarnPoint(true);
            DataManager.instance.UpdateUdEquipInfo(reply.UdEquip, false);
            if (_heroSlot != null)
                OnClickUnitslot(_heroSlot.Object, true, true);
            InitEquipList();
            ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
            handler?.Invoke();
        });
    }

    /// <summary>
    /// Takes one piece off and puts another into the slot that was being changed, which the unmount's reply saves before it
    /// goes back to the first slot.
    /// </summary>
    public void ChangeEquip(long leftEquipSeq, long rightEqupSeq, Action? handler) =>
        OnUnmountEquip(leftEquipSeq, () => OnClickEquipBtn(rightEqupSeq, _beforeEquipSlot, handler));

    /// <summary>Takes a piece off after a question that names the cost.</summary>
    public void OnClickEquipRelease(long equipSeq)
    {
        if (!Equips.TryFind(equipSeq, out var piece))
            return;

        var cost = DataManager.instance.GdEquipGradeInfo[piece.grade].unmountDiaCost;
        ItemScreens.Confirm(ReleaseText(cost), "ok", "cancel", () => OnUnmountEquip(equipSeq, null));
    }

    /// <summary>The question before a release, which names the diamonds only when there are any to pay.</summary>
    public static string ReleaseText(int cost) =>
        cost != 0 ? Shell.SayCount("unit_equip_release", cost, cost) : LocalizationManager.GT_Etc("unit_equip_release_lowlevel");
}
