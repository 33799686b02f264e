/*
 * Shows another player's defence party in a popup of five slots. Layout builds the empty slots,
 * and Init sets the title, requests the party and, on a good reply, replaces the hero cards. Init
 * does not turn the popup on itself, while OnClose turns it off.
 */
namespace ROdoz.Game.Screens;

/// <summary>The defence party of a ranked player, one small hero card in each slot of the party.</summary>
public sealed class ROdozArenaOthersPartyInfo : ROdozUI
{
    const int Slots = 5;
    /// <summary>
    /// The 24 is the gap of the row in Layout, so the two have to change together.
    /// </summary>
    const float SlotPitch = ROdozHeroSlot.SmallSize + 24f;

    readonly List<SceneObject> slotPos = [];
    /// <summary>
    /// Holds only the cards made, without gaps, so an index here is not a slot number.
    /// </summary>
    readonly List<ROdozHeroSlot> _objSaveSlot = [];

    Label partyNameLabel = null!;
    SceneObject? _slotPrefab;

    public static Node Layout()
    {
        var ui = new ROdozArenaOthersPartyInfo();
        return LobbyLooks.Popup("Obj_OtherParty", Kit.Dialog(Kit.Heading("Label_Title").As(out ui.partyNameLabel), 680, ui.OnClose,
            Row(24, [.. Enumerable.Range(1, Slots).Select(slot => Kit.Slot($"Slot_{slot}", ROdozHeroSlot.SmallSize).Into(ui.slotPos))])
                .Size(Slots * SlotPitch, ROdozHeroSlot.SmallSize + 16f),
            Kit.Secondary("close", ui.OnClose))).With(ui);
    }

    public void Init(ArenaRanking data)
    {
        // Loaded at the first Init and kept for later ones.
        if (_slotPrefab == null)
            _slotPrefab = ROdozResourceManager.Load<SceneObject>(Global.useHeroSlotFrame(Global.HERO_SLOT_FRAME_TYPE.S));

        partyNameLabel.Text = $"[ffEE2CFF]{data.nickname}[-] {Shell.Say("arena_other_party_info")}";
        NetworkManager.ArenaTargetPartyInfo(DataManager.instance.UdUserInfo.sNo, data.sNo, data.defensePartyId, (_, response) =>
        {
            if (!response.Succeeded(out NetworkManager.ArenaTargetPartyInfoResult reply) || reply.party is not { } party)
                return;

            // The objects go before the list is cleared, since the list is how this class finds
            // them.
            foreach (var card in _objSaveSlot)
                card.Object.Destroy();
            _objSaveSlot.Clear();
            if (_slotPrefab == null)
                return;

            foreach (var (i, entry) in (party.units ?? []).Index())
            {
                // Skipped entries keep their place: heroes at 0 and 2 leave slot 1 empty. Entries
                // past the last slot are dropped.
                if (entry is not { unitId: not 0, unitSeq: not 0 } || i >= slotPos.Count)
                    continue;

                var card = slotPos[i].AddChild(_slotPrefab).Require<ROdozHeroSlot>();
                _objSaveSlot.Add(card);
                var hero = new UdUnit();
                hero.copyProperties(entry);
                card.SetOtherParty(hero, true);
            }
        });
    }

    /// <summary>
    /// The cards stay in their slots until the next good reply replaces them.
    /// </summary>
    public void OnClose() => SetActive(false);
}
