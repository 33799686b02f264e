namespace ROdoz.Game.Entry;

/// <summary>Why the sign-in could not be given a fresh token, as the player is to be told it.</summary>
public enum RenewalFailure
{
    /// <summary>The servers did not answer, or their answer could not be read; trying again may do.</summary>
    Unanswered,

    /// <summary>The servers answered that the sign-in is no longer valid.</summary>
    Refused,

    /// <summary>The servers answered that they hold no account of the sign-in, so its progress is not on them.</summary>
    AccountGone,
}
