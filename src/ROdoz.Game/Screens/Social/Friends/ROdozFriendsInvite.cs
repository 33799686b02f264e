namespace ROdoz.Game.Screens;

/// <summary>Marks the card on which a player number is typed to invite its owner; the add-friend tab does the work.</summary>
public sealed class ROdozFriendsInvite : Component;
