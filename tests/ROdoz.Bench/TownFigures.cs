using ROdoz.Engine.Controls;
using Kind = ROdoz.Game.UI.ROdozUIManager.Kind;
using PlayerPreset = ROdoz.LocalServer.PlayerPreset;

namespace ROdoz.Bench;

/// <summary>The town of a player with many buildings and heroes, and the screens that it opens.</summary>
sealed class TownFigures(Player player)
{
    const int HeroCount = 200;
    const int FirstSpareSerial = 1_000_000;

    static readonly string[] MenuButtons = ["Heroes", "Inventory", "Summon", "Shop", "Build", "Missions", "Mail", "Friends"];

    public void Enter()
    {
        player.ReachTitle();
        player.MakeAccount(PlayerPreset.Rich);
        player.Backstage.ChangePlayer(player.UserId, stored =>
        {
            stored["stamina"]!["staminaPoint"] = 9_000;
            for (var heroes = stored["heroes"]!.AsArray(); heroes.Count < HeroCount;)
            {
                var copy = heroes[^(heroes.Count % 8 + 1)]!.DeepClone();
                copy["unitSeq"] = FirstSpareSerial + heroes.Count;
                heroes.Add(copy);
            }
        });
        player.StartGame();
        player.UntilInTown();
    }

    /// <summary>Goes back to the town from a battle, by the way out that a battle's results take.</summary>
    public void Return()
    {
        Time.Scale = 1f;
        SceneManager.NextScene("Town", "Loading", null, null, Global.gameMode);
        player.UntilInTown();

        // The battles have cleared missions, whose strips would lie over the town that is measured.
        while (ROdozUIManager.Inst.IsShowing(Kind.Mission_MissionClear))
        {
            player.Tap("Sprite_Banner/Button_Close");
            player.Wait(1f);
        }
    }

    /// <summary>Wheels the party editor's list of heroes down through the frames that a measurement takes.</summary>
    public T ScrollHeroes<T>(Func<Action, T> measure)
    {
        var editor = ROdozUIManager.Inst.Show(Kind.PartyManager_PartyManagerEdit)!;
        player.Wait(1f);
        Input.Post(new InputEvent.PointerMoved(new Vector2(960f, 360f)));
        var measured = measure(Measure.GameFrame(player, () => Input.Post(new InputEvent.WheelTurned(-0.25f))));
        editor.Hide();
        player.Wait(1f);
        return measured;
    }

    /// <summary>The longest frame that the second opening of any screen of the town's menus causes.</summary>
    public double SlowestOpening() => MenuButtons.Max(button =>
    {
        OpenAndClose(button);
        return OpenAndClose(button);
    });

    double OpenAndClose(string button)
    {
        player.Press(player.Locate($"Button_{button}"));
        Input.Post(new InputEvent.PointerButton(IsDown: false));
        var longest = 0.0;
        for (var frame = 0; frame < 30 || Dispatcher.IsBusy; frame++)
            longest = Math.Max(longest, Measure.Once(() => player.Host.Step(Measure.FrameTime)));

        player.Wait(1f);
        player.Hit(Key.Escape);
        player.Wait(1f);
        return longest;
    }
}
