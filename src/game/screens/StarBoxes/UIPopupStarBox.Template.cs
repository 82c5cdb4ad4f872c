/*
 * Builds the star box popup: a scrolling column with a track at its left, a bar that fills it, a
 * marker and one hidden model cell. OnStart in the other part of the class clones that cell for
 * each box, sets the column's real height and moves bar and marker. Positions here must therefore
 * agree with its arithmetic, which measures cells and marker from the top of the content and the
 * bar from the foot of the track.
 */
namespace Game.Screens;

// How the ladder and its cells look.
public sealed partial class UIPopupStarBox
{
    /// <summary>
    /// TrackX is the track's centre, measured from the centre of the content. TrackFoot is the
    /// space below the track, TrackRim the border left around the bar.
    /// </summary>
    private const float TrackX = -270, TrackWidth = 54, TrackFoot = 40, TrackRim = 10;

    // The rewards stand clear above the button, and the button clear of the cell's rim.
    private const float CellHeight = 300, ButtonY = -86;

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        var popup = root.Popup<UIPopupStarBox>();
        var card = popup.Panel((1000, 1520), "StarBox_Title");
        card.Text("StarBox_Note", (0, 572), size: 44, width: 720, lines: 2);
        var view = card.Picture("Ui_Well", (0, -94), (910, 1170)).Block(Color.Clear).Stretched(6).Clipped(cornerRadius: 30);
        // Hung from the top, so that ScrollTo can slide it up from 0. The height of 1200 holds
        // only until OnStart sets it from the number of boxes.
        var content = popup.chestContent = view.Box("Ladder", size: (900, 1200)).Anchored(Anchor.Top).Pivoted(Anchor.Top);
        popup.scrollRect = view.Node.Add(new Scroller { Content = content, Horizontal = false });
        // Replaces the field's default of 100, so the content ends 220 below the lowest cell's
        // reference point.
        popup.topPosY = 220;

        var side = (content.Width - TrackWidth) / 2;
        // With a width of 900, side is 423, which gives 153 on the left and 693 on the right and
        // leaves 54 for the track. The top inset ends it level with the highest cell's reference
        // point. Being stretched, it follows when OnStart changes the height.
        var track = content.Picture("Main_Track").Stretched(new Insets(side + TrackX, TrackFoot, side - TrackX, TopCellDepth));
        track.HitMargin = 50;
        (popup.bar, popup.showProgress) = (track.Rect, track.Tappable());
        // Fixed at its lower end, so setting its height makes it grow upwards. It starts at 0 and
        // is 34 wide, the track less both rims.
        popup.starBar = track.Picture("Main_TrackFill", (0, TrackRim), (TrackWidth - 2 * TrackRim, 0)).Untouchable()
            .Anchored(Anchor.Bottom).Pivoted(Anchor.Bottom).Rect;

        // Anchored to the top like the cells, so PlaceMarker can use their heights for it
        // directly.
        var marker = content.Box("Marker", (TrackX - 50, 0), Vec2.Zero).Anchored(Anchor.Top);
        popup.currentIcon = marker.Node;
        popup.currentStar = marker.Picture("Main_Marker", (-54, 0)).Untouchable()
            .Label("", (-9, 0), size: 48, width: 76).Outlined();
        popup.starBoxChest = Cell(content);
    }

    private static StarBoxChest Cell(UiRect content)
    {
        var place = content.Box("Cell", size: (900, CellHeight)).Anchored(Anchor.Top).Hidden();
        // HeightOf reads a cell's place through refPos, so it must be the node that AddCell moves.
        var cell = place.Node.Add(new StarBoxChest { refPos = place });
        // Reaches from -180 to 430, which leaves the left side free for the track and for badges
        // that end at -195.
        var panel = place.Picture("Ui_CardSmall", (125, 0), (610, CellHeight - 4));
        cell.starP = panel.Sunburst((-190, 0), 250).Tinted(Color.Hex("#FFCE45")).Node;
        var rewards = panel.Box("Rewards");
        cell.rewardIcons = rewards.Node;
        cell.chest = rewards.Icon("Main_Chest", (-190, 0), 186);
        cell.getBtn = panel.Tappable().Breathing(cell.chest, atOnce: false);
        cell.getBtn.downScale = 0.96f;
        var row = rewards.Row((100, 56), gap: 0);
        (cell.coinIcon, cell.coinNumsText) = Reward(row, "Ui_Coin");
        (cell.tipIcon, cell.tipNumsText) = Reward(row, "Ui_Hint");
        (cell.timeIcon, cell.timeNumsText) = Reward(row, "Ui_ExtraTime");
        (cell.stepIcon, cell.stepNumsText) = Reward(row, "Icon_Prop_Steps");
        // Only a picture: the whole panel takes the tap. It lies at 225 in the cell (125 + 100),
        // and the grey button below lands there too (-270 + 495), 4 larger each way to cover it.
        rewards.Picture("Ui_ButtonGreen", (100, ButtonY), (300, 84)).Untouchable()
            .Text("StarBox_Open", (0, 5), size: 40, width: 240).Outlined();

        cell.getIcon = panel.Box("Claimed").Node;
        cell.openChest = cell.getIcon.Icon("Main_ChestOpen", (-190, 8), 210);
        cell.getIcon.Icon("Ui_Tick", (100, 40), 110);
        cell.getIcon.Text("StarBox_Opened", (100, -62), size: 44, width: 330).Tinted(Color.Hex("#4E9333"));

        (cell.starNone, cell.starNoneRewardText) = Badge(place, "Ui_StarEmpty");
        (cell.starFull, cell.starFullRewardText) = Badge(place, "Ui_Star");

        // The empty badge brings the lock that hides the button.
        cell.starNone.Picture("Ui_ButtonGrey", (225 - TrackX, ButtonY), (304, 88)).Untouchable().Icon("Ui_Lock", (0, 5), 54);
        return cell;
    }

    private static (Node, Label) Reward(LineLayout row, string icon)
    {
        var reward = row.Box(icon, size: (112, 124));
        reward.Icon(icon, (0, 16), 84);
        return (reward.Node, reward.Label("", (0, -38), size: 38, width: 108).Outlined());
    }

    /// <summary>
    /// Empty and full badges get the same place on the track, so one has to be hidden while the
    /// other shows.
    /// </summary>
    private static (Node, Label) Badge(UiRect cell, string star)
    {
        var badge = cell.Icon(star, (TrackX, 0), 150);
        return (badge.Node, badge.Label("", (0, -8), size: 46, width: 76));
    }
}
