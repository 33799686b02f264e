namespace ROdoz.Game.UI;

partial class ROdozUIPopup
{
    public enum ButtonType
    {
        One,
        Two,
    }

    /// <summary>What a message box shows and does. An empty title, of the box or of a button, gives the default text.</summary>
    public struct Info
    {
        public string? title;
        public string? message;
        public ButtonType buttonType;
        public bool smallFontSize;
        public string? okTitle;
        public Action<Result>? okHandler;
        public string? cancelTitle;

        /// <summary>Also called for the back key, and for a tap outside when that counts.</summary>
        public Action<Result>? cancelHandler;

        /// <summary>A template that is copied above the message.</summary>
        public SceneObject? thumbnail;

        /// <summary>Templates that are copied into a row above the message.</summary>
        public SceneObject[]? thumbnailArray;

        public float thumbnailHeight;

        /// <summary>Handed back in the result.</summary>
        public object? parameter;

        public bool cancelWhenTapOuter;
        public bool ignoresEscape;

        public static Info OneButtonDefault =>
            new() { title = LocalizationManager.GT_Etc("popup_notice"), okTitle = LocalizationManager.GT_Etc("OK") };

        public static Info TwoButtonDefault => OneButtonDefault with
        {
            buttonType = ButtonType.Two,
            okTitle = LocalizationManager.GT_Etc("Yes"),
            cancelTitle = LocalizationManager.GT_Etc("No"),
        };
    }

    /// <summary>How a box was answered. It stands for true after OK and for false after cancel, and equals that bool.</summary>
    public readonly struct Result(ROdozUIPopup popup, bool result, object? parameter) : IEquatable<Result>, IEquatable<bool>
    {
        public ROdozUIPopup popup { get; } = popup;
        public bool result { get; } = result;
        public object? parameter { get; } = parameter;

        public static implicit operator bool(Result answer) => answer.result;

        public static bool operator ==(Result answer, bool value) => answer.result == value;

        public static bool operator !=(Result answer, bool value) => answer.result != value;

        public static bool operator ==(bool value, Result answer) => answer.result == value;

        public static bool operator !=(bool value, Result answer) => answer.result != value;

        public bool Equals(bool other) => result == other;

        public bool Equals(Result other) => popup == other.popup && result == other.result && Equals(parameter, other.parameter);

        public override bool Equals(object? obj) => obj switch
        {
            bool value => Equals(value),
            Result other => Equals(other),
            _ => false,
        };

        public override int GetHashCode() => HashCode.Combine(parameter?.GetHashCode() ?? 0, result);
    }
}
