/*
 * Shows five enemy stands and then opens the party screen over them. Show runs Refresh before
 * Ready: the first fills the slots from the user's dimension record and starts the model loads,
 * the second prepares the party and subscribes to its closing. Models load one after another, each
 * callback starting the next index. Slots and model entries are kept between refreshes and share
 * one index with the lists filled by Layout. Closing the party leads through _OnPartyManagerClose
 * to Back and Hide, which also brings back the ladder's title.
 */
namespace ROdoz.Game.Screens;

/// <summary>The five enemies of the stage at the position, over which the party screen opens. Those who fell earlier stay grey.</summary>
public sealed partial class ROdozDimensionUIStageInfo : ROdozUI
{
    const int Enemies = 5;
    const int SlotSize = 75;
    const float TitleFadeSeconds = 0.1f;
    const string EnemySlotTemplate = "UI/Battle/Obj_EnemySlot_NEW";
    const string ModelTag = "Stage", IdleClip = "idle_01";
    const float ModelScale = 100f;

    /// <summary>
    /// The low place is 70 units further down, at the same depth.
    /// </summary>
    static readonly Vector3 ModelPlace = new(0f, 0f, -175f), LowModelPlace = new(0f, -70f, -175f);
    static readonly Color Fallen = new(0.5f, 0.5f, 0.5f, 1f);

    readonly List<ROdozUnitSlot> _enemySlots = [];
    readonly List<Model> _enemyModels = [];

    public Label stageNameLabel = null!;
    /// <summary>
    /// Layout fills these in stand order, so index 0 belongs to the stand numbered 1, and Refresh
    /// needs an entry in spriteX for each of the five enemies.
    /// </summary>
    public List<SceneObject> slotPos = [], unitPos = [], spriteX = [];

    static DataManager Data => DataManager.instance;

    /// <summary>
    /// Read afresh from the user's record on each use, so it follows the position when that record
    /// is replaced.
    /// </summary>
    static int stageID => Data.UdDimensionInfo.dimensionId;

    /// <summary>An enemy's model: the asset to show, empty for none, and the object once it is built.</summary>
    public sealed class Model(int npcId, string name)
    {
        public int npcId { get; } = npcId;

        /// <summary>
        /// A fallen enemy also gets an empty name, so _LoadModels passes over it.
        /// </summary>
        public string name { get; } = name;

        /// <summary>
        /// Stays null until Place has run; _LoadModels skips an entry that already has its model,
        /// so a later Refresh reuses it.
        /// </summary>
        public SceneObject? model { get; set; }
    }

    public override void Show()
    {
        base.Show();
        Refresh();
        Ready();
        // The ladder's title is faded out while this screen is up, and Hide fades it in again.
        if (LadderTitle() is { } title)
            Tweener.Fade(title, TitleFadeSeconds, 0f);
    }

    public override void Hide()
    {
        // The party screen lies over this one, so it is closed first if it is still showing.
        if (Shell.Manager.GetUI(Kind.PartyManager) is PartyManager { isShowing: true } party)
            party.Hide();
        base.Hide();
        if (LadderTitle() is { } title)
            Tweener.Fade(title, TitleFadeSeconds, 1f);
    }

    public override void Back() => Hide();

    public void BackButton()
    {
        Sound.Play(ROdozDimensionUI.ClickSound);
        Back();
    }

    public void Refresh()
    {
        var row = Data.GdDimensionInfo[stageID];
        var record = Data.UdDimensionInfo;
        var template = Templates.Get(EnemySlotTemplate);
        // Without a design row the slots and models stay as they were, and no load starts.
        if (row.id == 0)
            return;

        stageNameLabel.Text = LocalizationManager.GT_Stage($"Dimension_{row.id}");
        for (var i = 0; i < Enemies; i++)
        {
            var enemy = record.GetUnitInfo(i);
            var npc = Data.GdNpcInfo[enemy.id];
            // Slots are added in index order and never removed, so a missing one is next in line
            // and AddSlot can append it.
            var slot = i < _enemySlots.Count ? _enemySlots[i] : AddSlot(template, i);
            slot.Object.Active = true;
            slot.Set(npc, 0);
            slot.SetSize(SlotSize);
            slot.Object.SetPickable(false);
            slot.Object.Require<Sprite>("Card/Sprite_Face").Color = enemy.isAlive ? Color.White : Fallen;
            spriteX[i].Active = !enemy.isAlive;

            // Only a living enemy with an asset name wants a model. If one whose model was shown
            // has since fallen, the wanted name becomes empty, Renewed returns a new entry, and
            // the old model is destroyed below.
            var wanted = enemy.isAlive && !string.IsNullOrEmpty(npc.objName) ? npc.objName : "";
            var entry = Renewed(_enemyModels.ElementAtOrDefault(i), enemy.id, wanted);
            if (i >= _enemyModels.Count)
            {
                _enemyModels.Add(entry);
            }
            else if (entry != _enemyModels[i])
            {
                // The old object must go before its entry is replaced, because the entry holds the
                // reference used to destroy it.
                _enemyModels[i].model?.Destroy();
                _enemyModels[i] = entry;
            }
        }

        // Starts only after all five entries are up to date, since the loader walks the list by
        // index.
        _LoadModels(0);
    }

    /// <summary>
    /// Loads the model at idx, then calls itself with idx + 1 from the callback, so a single build
    /// is under way in each chain. With five entries, the call for index 5 ends the chain and hides
    /// the loading indicator.
    /// </summary>
    public void _LoadModels(int idx)
    {
        if (idx == 0)
            Shell.Manager.ShowLoadingIndicator();
        if (idx != 0 && idx >= _enemyModels.Count)
        {
            Shell.Manager.HideLoadingIndicator();
            return;
        }

        if (idx >= _enemyModels.Count)
            return;

        var entry = _enemyModels[idx];
        if (entry.name.Length == 0 || entry.model != null)
        {
            _LoadModels(idx + 1);
            return;
        }

        Shell.Manager.ShowLoadingIndicator();
        CreateModel(Data.GdNpcInfo[entry.npcId], model =>
        {
            // A null model leaves the entry empty but does not end the chain; the next Refresh
            // tries that enemy again.
            if (model != null)
                Place(model, entry, idx);
            _LoadModels(idx + 1);
        });
    }

    /// <summary>Builds an enemy's model that can be turned by a drag, idling from a random moment; none when this screen has gone.</summary>
    public void CreateModel(GdNpc gdNpc, Action<SceneObject?> handler) => ROdozObjectMaker.MakeEnemyAsync(gdNpc, model =>
    {
        if (!Object.ActiveInHierarchy)
            return;

        if (model != null)
            Prepare(model);
        handler(model);
    }, pool: null, equipMain: true, equipSub: true);

    /// <summary>The entry that stands for an enemy: the one held while it wants the same model, else a new one without a model.</summary>
    public static Model Renewed(Model? held, int npcId, string wanted) => held is not null && held.name == wanted ? held : new Model(npcId, wanted);

    /// <summary>Where a model stands under its position: one named for Adrian, in any case, stands lower.</summary>
    public static Vector3 PlaceOf(string modelName) =>
        modelName.Contains("adrian", StringComparison.OrdinalIgnoreCase) ? LowModelPlace : ModelPlace;

    /// <summary>Takes the fallen heroes out of the dimension party, and opens the party screen.</summary>
    public void Ready()
    {
        // Stage ids start at 1; with a lower one there is no stage to form a party for.
        if (stageID < 1)
            return;

        var row = Data.GdDimensionInfo[stageID];
        Global.SetGameMode(GameMode.Dimension);
        Global.SetCurrentModeStageID(stageID, 1);
        var members = ROdozUserSettings.GetParty(Parties.Dimension);
        // A fallen hero becomes 0 in place, so the others keep their positions: members 3, 7, 5
        // with 7 fallen become 3, 0, 5.
        var kept = Array.ConvertAll(members, seq => seq != 0 && Parties.HasFallenInDimension(seq) ? 0 : seq);
        // The party is saved only when a hero was taken out.
        if (!kept.SequenceEqual(members))
            ROdozUserSettings.SetPartyMembers(Parties.Dimension, kept);

        if (Shell.Manager.Show<PartyManager>(Kind.PartyManager, false) is not { } party)
            return;

        (party.stageID, party.NeedStamina) = (stageID, row.needStamina);
        // The handler takes itself off when it runs, so that one closing answers one opening.
        party.onClose += _OnPartyManagerClose;
        party.InitData();
    }

    public void _OnPartyManagerClose()
    {
        // Unsubscribes before going back, so the next Ready does not leave two handlers on the
        // party screen.
        if (Shell.Manager.GetUI<PartyManager>(Kind.PartyManager) is { } party)
            party.onClose -= _OnPartyManagerClose;
        Back();
    }

    /// <summary>
    /// Gives the label's parent, so whatever else sits under it fades too; null when the ladder
    /// screen or its label is absent, and then callers skip the fade.
    /// </summary>
    static SceneObject? LadderTitle() => Shell.Manager.GetUI<ROdozDimensionUI>(Kind.Dimension)?.titleLabel?.Object.Parent;

    ROdozUnitSlot AddSlot(SceneObject template, int index)
    {
        var slot = slotPos[index].AddChild(template).Require<ROdozUnitSlot>();
        slot.Object.LocalPosition = Vector3.Zero;
        _enemySlots.Add(slot);
        return slot;
    }

    void Prepare(SceneObject model)
    {
        model.Active = true;
        // Runs after the model is made active, though inactive children below it keep their own
        // layer along with everything under them.
        GiveLayer(model, Object.Layer);
        model.Tag = ModelTag;
        // Centred at 1 with height 2, the capsule reaches from 0 to 2 in the model's own units,
        // before Place scales it by 100.
        model.Add(new CapsuleCollider { Height = 2f, Center = new Vector3(0f, 1f, 0f), Radius = 0.65f });
        model.Add(new SpinObject { _camType = CameraType.UICamera, _targetTag = ModelTag });
        if (model.Get<ClipPlayer>() is not { } player)
            return;

        foreach (var state in player.States)
            state.Wrap = Wrap.Loop;
        if (player[IdleClip] is not { } idle)
            return;

        // A random start within the clip keeps neighbouring enemies from idling in step.
        idle.Time = Chance.Range(0f, idle.Length);
        player.Play(IdleClip);
        (player.DefaultClip, player.PlaysAutomatically) = (IdleClip, true);
    }

    static void GiveLayer(SceneObject part, int layer)
    {
        part.Layer = layer;
        foreach (var child in part.Children.Where(child => child.Active))
            GiveLayer(child, layer);
    }

    void Place(SceneObject model, Model entry, int idx)
    {
        // The parent is set without keeping the world pose, and the local place, half turn and
        // scale are then written in full.
        model.SetParent(unitPos[idx], keepWorldPose: false);
        model.LocalPosition = PlaceOf(model.Name);
        (model.LocalAngles, model.LocalScale) = (new Vector3(0f, 180f, 0f), new Vector3(ModelScale));
        entry.model = model;
    }
}
