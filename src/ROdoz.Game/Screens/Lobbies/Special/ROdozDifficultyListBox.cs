namespace ROdoz.Game.Screens;

/// <summary>Makes its label name the difficulty of the next boss battle.</summary>
public sealed class ROdozDifficultyListBox : Component
{
    public void Set() => Object.Require<Label>().Text = Shell.Say(LobbyLooks.DifficultyKeys[Global.bossDungeondiffculty - 1]);
}
