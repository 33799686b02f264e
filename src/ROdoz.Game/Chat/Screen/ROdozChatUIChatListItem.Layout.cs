namespace ROdoz.Game.Chat;

partial class ROdozChatUIChatListItem
{
    const float Width = 840f;
    const float BalloonWidth = 640f;
    const float BalloonHeight = 60f;
    const float TextInset = 16f;
    const float NarrowestBalloon = 96f;
    const float StampGap = 8f;

    internal static Node Layout() => Area("ChatListItem", Width, Height).With(out ROdozChatUIChatListItem ui).Holding(
        Talk("Obj_ChatMessage", Pivot.Left, Color.White,
            out ui.iconSprite, out ui.nicknameLabel, out ui.balloon, out ui.textLabel, out ui.dateLabel, out ui.timeLabel)
            .As(out ui.objChatMessage),
        Talk("Obj_ChatMyMessage", Pivot.Right, Color.Hex(0x9CC8FF),
            out ui.myIconSprite, out ui.myNicknameLabel, out ui.myBalloon, out ui.myTextLabel, out ui.myDateLabel, out ui.myTimeLabel)
            .As(out ui.objChatMyMessage),
        Kit.Caption("Label_Message").Width(Width).As(out ui.msgLabel).As(out ui.objMessage));

    /// <summary>A portrait and a name over a balloon, with the date and the time beside it. A name is shown as typed.</summary>
    static Node Talk(
        string name, Pivot side, Color tint, out Sprite icon, out Label nickname, out Sprite balloon, out Label text, out Label date,
        out Label time) => Group(name).Size(Width, Height).Holding(
        Kit.Slot("Sprite_Slot", 72).Dock(side).Holding(Kit.Icon("Sprite_Icon", "", 64).As(out icon)),
        Column(2,
            Kit.Caption("Label_Nickname").Bold().Tint(Theme.Gold).Width(BalloonWidth - TextInset).Align(side)
                .Set<Label>(label => label.ReadsMarkup = false).As(out nickname),
            Kit.Card("Sprite_Balloon", BalloonWidth, BalloonHeight).Tint(tint).As(out balloon).Holding(
                Kit.Body("Label_Text").Size(BalloonWidth - 2 * TextInset, BalloonHeight - 8).Align(side).As(out text))).Dock(side, 84),
        Column(
            Kit.Caption("Label_Date").Width(100).Align(side).As(out date),
            Kit.Caption("Label_Time").Width(100).Align(side).As(out time)).Dock(side, BalloonWidth + 92));

    /// <summary>
    /// Fits the balloon to its line, keeping its edge by the portrait, and brings the date and the time to its other edge.
    /// <paramref name="outward"/> is the way from the portrait toward the balloon: 1 to the right, -1 to the left.
    /// </summary>
    static void Reanchor(Label text, Sprite bubble, Label date, Label time, float outward)
    {
        const float widest = BalloonWidth - 2 * TextInset;
        text.Size = text.Size with { X = widest };
        var width = MathF.Max(NarrowestBalloon, MathF.Min(text.TextSize.X, widest) + 2 * TextInset);
        var nearEdge = Edge(bubble, -outward, bubble.Object.LocalPosition.X);
        bubble.Size = bubble.Size with { X = width };
        PlaceEdge(bubble, -outward, nearEdge);
        text.Size = text.Size with { X = width - 2 * TextInset };
        PlaceEdge(text, -outward, Edge(bubble, -outward, 0f) + outward * TextInset);
        var farEdge = Edge(bubble, outward, bubble.Object.LocalPosition.X);
        foreach (var stamp in (Label[])[date, time])
            PlaceEdge(stamp, -outward, farEdge + outward * StampGap);
    }

    /// <summary>Where the left (-1) or right (1) edge of a widget lies, for the widget's pivot at <paramref name="pivotX"/>.</summary>
    static float Edge(Widget widget, float side, float pivotX) => pivotX + (ShareRight(widget, side)) * widget.Size.X;

    static void PlaceEdge(Widget widget, float side, float x) =>
        widget.Object.LocalPosition = widget.Object.LocalPosition with { X = x - ShareRight(widget, side) * widget.Size.X };

    static float ShareRight(Widget widget, float side) => side > 0f ? 1f - widget.Pivot.Fraction().X : -widget.Pivot.Fraction().X;
}
