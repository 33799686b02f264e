/*
 * Plays the party editor and the hero screen: filling, swapping and saving a party, formations and
 * leaders, and looking at, turning and feeding a hero. The editor facts open it with OpenEditor,
 * change slots by taps and drags, and compare PartyMembers, five numbers in slot order with 0 for
 * an empty slot. CloseEditor matters as much as the edits, since the saved party is read from
 * ROdozUserSettings after it. PlaceInList and PlaceInParty turn a hero's unitSeq into a point on
 * the screen to tap or drag.
 */
using ROdoz.Engine.Animating;
using ROdoz.Game.Data;
using ROdoz.Game.Screens;

namespace ROdoz.Journeys;

public class HeroJourneys
{
    static DataManager Data => DataManager.instance;

    /// <summary>
    /// Can be used once the editor has been opened, and still answers after it closes, which
    /// CloseEditor relies on.
    /// </summary>
    static ROdozPartyManagementUI Editor => HeroScreens.PartyEditor!;

    [Fact]
    public void A_party_is_edited_by_tap_and_drag_and_saved_on_closing() => Journey.Play(Account.Rich, player =>
    {
        OpenEditor(player);
        player.Screenshot("party-editor");
        player.Tap("Button_Breakup");
        Assert.All(Editor.PartyMembers, seq => Assert.Equal(0, seq));

        var first = Editor.heroListView.heroCellDatas[0].unitSeq;
        player.Tap(PlaceInList(first));
        // The leader button greys for the hero who leads the party already, and is bright for any other.
        var leaderFace = Editor.detailsView.Object.Descendants().Single(each => each.Name == "Button_Leader").Require<Sprite>();
        Assert.Equal(first != Editor.PartyLeader, leaderFace.Color == Color.White);
        player.Screenshot("party-status");
        player.Tap("Tab_1");
        player.Screenshot("party-skills");
        player.Tap("Tab_2");
        player.Screenshot("party-equipment");
        var row = Editor.detailsView.Object.Descendants().First(row => row.ActiveInHierarchy && row.Name.StartsWith("Item_Equip"));
        player.Tap($"{row.Name}/Obj_ButtonEquip");
        player.Wait(0.5f);
        player.Screenshot("party-piece");
        player.Hit(Key.Escape);
        // Puts the hero chosen in the list into the third slot, so its number appears at index 2.
        player.Tap("Button_Switch", "Obj_PartySlot3/Sprite_IconFrame");
        Assert.Equal([0, 0, first, 0, 0], Editor.PartyMembers);

        // The party refuses two of the same hero, so the second must have another unitId and not
        // merely another unitSeq.
        var second = HeroOfAnotherKind(first);
        player.Drag(PlaceInList(second), player.Locate("Obj_PartySlot1/Sprite_IconFrame"));
        Assert.Equal([second, 0, first, 0, 0], Editor.PartyMembers);

        // Carried over a slot, the hero shows the slot's card; let go away from the slots, nothing changes.
        player.Press(PlaceInList(HeroOfAnotherKind(second)));
        player.MoveTo(player.Locate("Obj_PartySlot2/Sprite_IconFrame"));
        player.Wait(0.4f);
        player.Screenshot("party-drag");
        // Lets go 60 units away from the button, clear of it and of the slots, so that neither a
        // slot nor the break-up command takes the drop.
        player.MoveTo(player.Locate("Button_Breakup") + new Vector2(0f, -60f));
        player.Release();
        Assert.Equal([second, 0, first, 0, 0], Editor.PartyMembers);

        // Dropping one member on another swaps them: [second, 0, first] becomes [first, 0,
        // second].
        player.Drag(PlaceInParty(second), PlaceInParty(first));
        Assert.Equal([first, 0, second, 0, 0], Editor.PartyMembers);

        // Let go over its own empty frame, a card stays; over another slot's frame, it moves there.
        player.Drag(PlaceInParty(second), PlaceInParty(second) + new Vector2(30f, 0f));
        Assert.Equal([first, 0, second, 0, 0], Editor.PartyMembers);
        player.Drag(PlaceInParty(second), player.Locate("Obj_PartySlot2/Sprite_IconFrame"));
        Assert.Equal([first, second, 0, 0, 0], Editor.PartyMembers);
        // The first drag moves the second hero back to slot 3. The next drops the first hero on a
        // place that is no slot, which takes it out of the party, and the button beneath must not
        // act as if tapped, or the party would fill up.
        player.Drag(PlaceInParty(second), player.Locate("Obj_PartySlot3/Sprite_IconFrame"));
        player.Drag(PlaceInParty(first), player.Locate("Button_Auto"));
        Assert.Equal([0, 0, second, 0, 0], Editor.PartyMembers);

        // The fifth entry of a party has its slot, but nobody sees it or can be put there.
        Assert.NotNull(Editor.partyManageView.Object.Find("Obj_SpareSlots/Obj_PartySlot5/Sprite_IconFrame"));
        Assert.False(player.CanTap("Obj_PartySlot5"));
        Assert.False(Editor.SetPartyMember(1, first, 5));
        Assert.Equal([0, 0, second, 0, 0], Editor.PartyMembers);

        player.Tap("Button_Auto");
        long[] members = [.. Editor.PartyMembers];
        // Counts different heroes and leaves out id 0, so 4 means that the automatic choice filled
        // four slots without a twin. The fifth entry must stay empty.
        Assert.Equal(4, members.Select(seq => Data.GetUdUnit(seq).unitId).Distinct().Count(id => id != 0));
        Assert.Equal(0, members[4]);
        CloseEditor(player);
        // The same party is read in two lengths: one call gives the four usable slots, the other
        // all five entries with the trailing 0.
        Assert.Equal(members[..4], ROdozUserSettings.GetPartiesMemberSeq(1));
        Assert.Equal(members, ROdozUserSettings.GetParty(1));

        OpenEditor(player);
        // Only the order changes here, with the same members as before, and that alone must be
        // enough for closing to save.
        player.Drag(PlaceInParty(members[0]), PlaceInParty(members[1]));
        CloseEditor(player);
        Assert.Equal([members[1], members[0]], ROdozUserSettings.GetPartiesMemberSeq(1).Take(2));
    });

    [Fact]
    public void A_formation_alone_is_saved_and_a_new_leader_keeps_the_other_edits() => Journey.Play(Account.Rich, player =>
    {
        OpenEditor(player);
        player.Tap("Button_Formation", "#0000002");
        var level = Formations.LevelOf(2);
        var cost = Formations.Bonuses(2, level).goldCost;
        // The stored and the local gold are set alike, so that the screen and the server judge by
        // the same sum.
        player.Backstage.ChangePlayer(player.UserId, stored => stored["user"]!["userGold"] = cost);
        Data.UdUserInfo.userGold = cost;
        // Choosing another formation and coming back makes the screen work out the button again
        // with the new gold.
        player.Tap("#0000003", "#0000002");
        var slot = Scenes.Find<ROdozPartyChangeFormationUI>()!.Object.Descendants().First(slot => slot.Name == "#0000002");
        Assert.False(slot.Require<Button>("Button_Upgrade").Usable);
        // The upgrade needs more gold than it costs: at a cost of 500, exactly 500 leaves the
        // button unusable, while 501 allows it and leaves the 1 that is checked below.
        player.Backstage.ChangePlayer(player.UserId, stored => stored["user"]!["userGold"] = cost + 1);
        Data.UdUserInfo.userGold = cost + 1;
        player.Tap("#0000003", "#0000002");
        player.Wait(0.5f);
        player.Screenshot("formation");
        player.Tap("#0000002/Button_Upgrade");
        player.Screenshot("formation-upgrade");
        player.Tap("Button_LevelUp");
        player.Until(() => Formations.LevelOf(2) == level + 1);
        Assert.Equal(1, Data.UdUserInfo.userGold);
        player.Hit(Key.Escape);
        CloseEditor(player);
        Assert.Equal(2, ROdozUserSettings.GetUdPartiesByType(1).formationId);

        OpenEditor(player);
        // Edits the second party and goes back to the first without closing, so these edits are
        // still unsaved when the leader changes. They must survive that and be saved at the close.
        player.Tap("Obj_PartyManage/Button_Next", "Button_Auto");
        long[] edited = [.. Editor.PartyMembers];
        player.Tap("Obj_PartyManage/Button_Prev");
        var leader = HeroOfAnotherKind(Parties.LeaderOf(1));
        player.Tap(PlaceInList(leader));
        Assert.Equal(Color.White, Editor.detailsView.Object.Descendants().Single(each => each.Name == "Button_Leader").Require<Sprite>().Color);
        player.Tap("Button_Leader");
        player.Screenshot("party-leader");
        player.Tap("Btn_Ok");
        player.Until(() => Parties.LeaderOf(1) == leader);
        CloseEditor(player);
        Assert.Equal(edited[..4], ROdozUserSettings.GetPartiesMemberSeq(2));
    });

    [Fact]
    public void A_hero_is_looked_at_and_fed_and_room_is_bought() => Journey.Play(Account.Rich, player =>
    {
        // A hero below its level cap is needed, because the potion later has to raise its
        // experience.
        var hero = Data.UdUnitInfo.Values.First(hero => hero.unitLevel < HeroLooks.LevelCap(hero));
        player.Tap("Heroes", "Details");
        player.UntilShown(Kind.HeroInfo);
        HeroGrowthJourneys.TapCard(player, hero.unitSeq);
        player.Until(() => HeroScreens.Info?.ShownUnitSeq == hero.unitSeq);
        player.Wait(2f);
        player.Screenshot("hero-info");
        player.Tap("Obj_Equip1/Obj_AllIcon");
        player.Wait(0.5f);
        player.Screenshot("hero-piece");
        player.Hit(Key.Escape);
        player.Tap("Obj_Skill2");
        player.Screenshot("hero-skill-tip");
        // Kept as an object, because a closed tip must still be asked whether it is active.
        var tip = HeroScreens.Info!.Object.Descendants().Single(part => part.Name == "Obj_SkillPopUp");
        Assert.True(tip.Active);
        player.Tap("Obj_Hero_Chara");
        Assert.False(tip.Active);
        player.Tap("Sprite_Look");
        player.Wait(0.5f);
        player.Screenshot("hero-status");
        player.Hit(Key.Escape);

        var potion = Data.UdItemInfo.Values.Where(item => item.gdItem.itemType == 8).MinBy(item => item.itemId);
        player.Tap("Button_ItemUse", $"{potion.itemId}/Obj_AllIcon");
        player.Wait(0.5f);
        player.Screenshot("hero-potions");
        player.Tap("Button_Done", "Use");
        player.Until(() => Data.GetUdUnit(hero.unitSeq).unitExp > hero.unitExp);
        // The count in the record fetched before the feeding is compared with a fresh one, so
        // exactly one potion must have gone.
        Assert.Equal(potion.itemCount - 1, UdItem.GetItemCount(potion.itemId));

        // Buying room moves the player to another unitInvenId, so a changed value is the proof of
        // the purchase.
        var step = Data.UdUserInfo.unitInvenId;
        player.Tap("Obj_UnitList/Button_Plus");
        player.Screenshot("hero-room");
        player.Tap("Button_Buy", "OK");
        Assert.NotEqual(step, Data.UdUserInfo.unitInvenId);
        player.Wait(0.5f);
        player.Hit(Key.Escape);
        player.Until(() => ROdozCommonTopUI.Current is { isShowing: true });
    });

    [Fact]
    public void A_drag_across_the_hero_turns_it_and_only_a_short_tap_makes_it_act() => Journey.Play(Account.Rich, player =>
    {
        var info = Shell.Manager.Show<ROdozUnitInfo>(Kind.HeroInfo)!;
        info.Set(Data.UdUnitInfo.Values.First().unitSeq);
        var stand = info.Object.Descendants().Single(part => part.Name == "Obj_Hero_Chara").Require<ModelStand>();
        player.Until(() => stand.Model != null);
        player.Wait(1f);
        var model = stand.Model!;
        var clips = model.Require<ClipPlayer>();
        var at = player.Locate("Obj_Hero_Chara");
        // Waits for the resting clip, so that a clip seen after a touch can be told from one that
        // was playing already.
        player.Until(() => clips.Current?.Name == "idle_01");

        var before = model.LocalAngles.Y;
        player.Press(at);
        player.MoveTo(at - new Vector2(100f, 0f));
        player.Wait(0.7f);
        player.Release();
        // A drag of 100 units to the left turns the model by 70 degrees. The double remainder
        // brings the difference into 0 to 360 first: from 350 to 60 is -290, and adding 360 gives
        // 70.
        Assert.Equal(70f, ((model.LocalAngles.Y - before) % 360f + 360f) % 360f, 0.5f);
        Assert.Equal("idle_01", clips.Current?.Name);

        player.Press(at);
        // Held without moving for 0.6 s, the touch is too long to count as a tap, so the model
        // must keep resting.
        player.Wait(0.6f);
        player.Release();
        Assert.Equal("idle_01", clips.Current?.Name);

        player.Tap(at);
        // The tap may start any one of these clips, so the check accepts each of them but not the
        // resting one.
        Assert.Contains(clips.Current?.Name, new[] { "attack_01", "attack_02", "attack_03", "idle_02", "win" });
    });

    [Fact]
    public void A_held_potion_repeats_and_cancelling_spends_nothing() => Journey.Play(Account.Rich, player =>
    {
        // Takes the hero with the most levels left to gain, so that the cap does not stop the
        // potions from adding up.
        var hero = Data.UdUnitInfo.Values.MaxBy(hero => HeroLooks.LevelCap(hero) - hero.unitLevel);
        var potion = Data.UdItemInfo.Values.Where(item => item.gdItem.itemType == 8).MinBy(item => item.itemId);
        Shell.Manager.Show<ROdozUnitInfo>(Kind.HeroInfo)!.Set(hero.unitSeq);
        player.Tap("Button_ItemUse");
        player.Wait(0.5f);
        player.Press(player.Locate($"{potion.itemId}/Obj_AllIcon"));
        // The hold is judged in two parts: after 0.4 s no potion may have been counted, and after
        // 0.9 s in all the question must name three.
        player.Wait(0.4f);
        Assert.False(player.Sees($"x{potion.itemCount - 1}"));
        player.Wait(0.5f);
        player.Release();
        player.Tap("Button_Done");
        player.UntilSees("Use these potions?");
        player.Wait(0.3f);
        player.Screenshot("hero-potions-held");
        Assert.True(player.Sees($"{potion.gdItem.name}  {Shell.Say("1062", 3)}"));

        player.Tap("Cancel");
        // Leaves time for a wrongly sent request to take effect, so that the unchanged count and
        // experience mean something.
        player.Wait(1f);
        Assert.Equal(potion.itemCount, UdItem.GetItemCount(potion.itemId));
        Assert.Equal(hero.unitExp, Data.GetUdUnit(hero.unitSeq).unitExp);
    });

    [Fact]
    public void The_list_scrolls_a_twin_is_refused_and_one_model_stands() => Journey.Play(Account.Rich, player =>
    {
        OpenEditor(player);
        long[] members = [.. Editor.PartyMembers];
        var twin = Editor.heroListView.heroCellDatas.First(cell => !members.Contains(cell.unitSeq)).unitSeq;
        // Turns a hero outside the party into a copy of the first member that keeps its own
        // unitSeq. The copy exists in the local data alone.
        Data.UdUnitInfo[twin] = Data.GetUdUnit(members[0]) with { unitSeq = twin };
        // Dropped on the second member and not on the first: replacing its own double would leave
        // no twin in the party.
        player.Drag(PlaceInList(twin), PlaceInParty(members[1]));
        player.UntilSees("cannot hold two of the same hero");
        player.Tap("OK");
        player.Wait(0.5f);

        var place = PlaceInList(twin);
        // A short vertical drag must scroll the list instead of lifting the card, so the card's
        // place moves while the party stays the same.
        player.Drag(place, place - new Vector2(0f, 60f));
        Assert.True(PlaceInList(twin).Y < place.Y);
        Assert.Equal(members, Editor.PartyMembers);
        CloseEditor(player);

        long[] heroes = [.. members.Where(seq => seq != 0)];
        var info = Shell.Manager.Show<ROdozUnitInfo>(Kind.HeroInfo)!;
        info.Set(heroes[0]);
        // Picks the heroes one after another without waiting, so that their models may still be
        // loading when the next is asked for. A single model may remain, that of the last hero.
        Array.ForEach(heroes, seq => info.OnClickHeroSlot(seq, isPlaySfx: false));
        player.Wait(2f);
        var model = Assert.Single(info.Object.GetInChildren<ModelStand>()!.Object.GetAllInChildren<ClipPlayer>()).Object;
        Assert.Contains(Data.GetUdUnit(heroes[^1]).gdUnit.objName!, model.Name);
        var rig = info.Object.GetInChildren<ROdozUnitInfo_Camera>()!;
        // The camera must follow the model that stayed, not one of those replaced on the way.
        Assert.Same(model.Find("HitPoint"), rig.target);
        var (facing, middle) = (model.Forward, player.Locate(info.Object.GetInChildren<ModelStand>()!.Object.Name));
        player.Drag(middle, middle + new Vector2(80f, 0f));
        Assert.NotEqual(facing, model.Forward);
    });

    static void OpenEditor(Player player)
    {
        Shell.Manager.Show<ROdozPartyManagementUI>(Kind.PartyManager_PartyManagerEdit)!.Set(1);
        player.Wait(0.5f);
    }

    /// <summary>
    /// Closing is what saves the party, so the wait for the editor to be gone comes before callers
    /// read the saved settings.
    /// </summary>
    static void CloseEditor(Player player)
    {
        player.Wait(0.3f);
        player.Hit(Key.Escape);
        player.Until(() => !Editor.isShowing);
    }

    static long HeroOfAnotherKind(long seq) =>
        Editor.heroListView.heroCellDatas.First(cell => cell.unitId != Data.GetUdUnit(seq).unitId).unitSeq;

    static Vector2 PlaceInList(long seq) => PlaceOf(Editor.heroListView, seq);

    static Vector2 PlaceInParty(long seq) => PlaceOf(Editor.partyManageView, seq);

    /// <summary>
    /// Looks inside one view, because a party member can have a card in the list as well. It does
    /// not scroll, and it throws when the hero has no active card there, so callers must pick
    /// heroes that are in sight.
    /// </summary>
    static Vector2 PlaceOf(Component view, long seq) => UiRoot.ToScreen(
        view.Object.GetAllInChildren<ROdozHeroSlot>().First(card => card.unitSeq == seq && card.Object.ActiveInHierarchy)
            .Object.Position.XY());
}
