namespace ROdoz.Game.Screens;

// Putting equipment on and taking it off. A handler runs only after the server has agreed.
partial class ROdozEquipItem
{
    /// <summary>Puts a piece into a slot of the selected hero.</summary>
    public void OnClickEquipBtn(long equipSeq, int slotIndex, Action? handler) =>
        NetworkManager.MountEquip(ItemScreens.sNo, _unitSeq, equipSeq, slotIndex + 1, (_, response) =>
        {
            if (!response.Succeeded(out NetworkManager.MountEquipResult reply))
                return;

            DataManager.instance.UpdateUdEquipInfo(reply.UdEquip);
            DataManager.instance.RemoveUdEquip(reply.currentUdEquip.equipSeq);
            DataManager.instance.UpdateUdUnitInfo(reply.UdUnit);
            OnClickUnitslot(_unitSeq, isRefresh: false);
            InitEquipList();
            ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
            Sound.Play("Snd_SE_Get_Equip");
            handler?.Invoke();
        });

    public void OnUnmountEquip(long equipSeq, Action? handler)
    {
        if (!Equips.HasRoom)
        {
            Shell.Tell(Shell.Say("1100"));
            return;
        }

        NetworkManager.UnmountEquip(ItemScreens.sNo, equipSeq, DataManager.instance.GetUdEquip(equipSeq).unitSeq, (_, response) =>
        {
            if (!response.Succeeded(out NetworkManager.UnmountEquipResult reply))
                return;

            ItemScreens.SettleDiamonds(reply.userDiaBonus, reply.userDiaPay);
            DataManager.instance.UpdateUdEquipInfo(reply.UdEquip);
            OnClickUnitslot(_unitSeq, isRefresh: true);
            InitEquipList();
            ROdozUIMissionCleared.CheckNewMission(reply.MissionClearList, false);
            handler?.Invoke();
        });
    }

    /// <summary>Takes one piece off and puts another into its slot.</summary>
    public void ChangeEquip(long leftEquipSeq, long rightEqupSeq, Action? handler)
    {
        // The unmount's reply goes back to the first slot.
        var slotIndex = _currentEquipSlot;
        OnUnmountEquip(leftEquipSeq, () => OnClickEquipBtn(rightEqupSeq, slotIndex, handler));
    }

    /// <summary>Takes a piece off after a question that names the cost.</summary>
    public void OnClickEquipRelease(long equipSeq)
    {
        if (!Equips.TryFind(equipSeq, out var piece))
            return;

        var cost = Equips.OwnGrade(piece).unmountDiaCost;
        var question = cost != 0 ? Shell.Say("unit_equip_release", cost) : Shell.Say("unit_equip_release_lowlevel");
        ItemScreens.Confirm(question, "ok", "cancel", () => OnUnmountEquip(equipSeq, null));
    }
}
