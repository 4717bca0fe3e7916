/*
 * Lays out the settings page as four cards and passes their controls to a ParentPanel through its
 * fields. BuildSettings puts the cards in the page's column; each card method asks ParentLook.Card
 * for an area, fills it and stores the switches, buttons and texts in the panel, with SwitchRow
 * and RoundButton as shared helpers. No handlers are attached here, so the fields are the link to
 * the code that reacts. The sides for right-to-left reading are picked while building, and these
 * positions are not worked out again afterwards.
 */
using System.Numerics;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

public sealed partial class ParentPanelScene
{
    /// <summary>The settings: the play-time limit, the voice and the music, the content the child may play, and the downloaded games.</summary>
    private static void BuildSettings(UiScrollView page, ParentPanel panel)
    {
        // Page gave this content node a UiColumn, so the order of the calls below is the order of
        // the cards on the page.
        var column = page.Content.Node;
        LimitCard(column, panel);
        SoundsCard(column, panel);
        ContentCard(column, panel, page);
        DownloadsCard(column, panel);
    }

    private static void LimitCard(Node column, ParentPanel panel)
    {
        var area = ParentLook.Card(column, "Play Time Limit", "ParentPanel.LimitTitle", 330);
        // The switch line takes the top edge of the area and the minutes row the bottom edge, so
        // the two need no offsets between them.
        var row = SwitchRow(area, "Limit Switch", "ParentPanel.LimitSwitch", "alarm-clock", new Vector2(0, 1));
        panel.timeLimitSettingToggle = row;
        var container = new Node("Limit Value", area);
        // The X anchors 0 and 1 with a width delta of 0 stretch the row over the whole area; the
        // pivot at the bottom makes its 110 of height grow upwards from the edge.
        container.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(0, 110) });
        container.Add(new UiRoundedBox { Color = ParentLook.Tint, CornerRadius = 30, Shadow = false });
        // The offset's sign goes with the anchor, which keeps the button inside the row: left to
        // right, minus is anchored at the right edge and moved by -70, plus at the left edge and
        // moved by 70. Right to left swaps the two, so change both values together.
        var less = RoundButton(container, "Less", "−", new Vector2(Terms.IsRightToLeft ? 70 : -70, 0), new Vector2(Terms.IsRightToLeft ? 0 : 1, 0.5f));
        var more = RoundButton(container, "More", "+", new Vector2(Terms.IsRightToLeft ? -70 : 70, 0), new Vector2(Terms.IsRightToLeft ? 1 : 0, 0.5f));
        var value = new Node("Minutes", container);
        // The number stands at -40 and its unit at 60, or at 40 and -60 right to left, so the
        // number comes before the unit in either reading direction.
        ParentLook.Sized(value, new Vector2(120, 80), new Vector2(Terms.IsRightToLeft ? 40 : -40, 0));
        // It gets neither a term nor a text here; the minutes are left to the code that holds the
        // panel's field.
        panel.timeLimitSettingTimeValueText = ParentLook.Text(value, 46, ParentLook.Ink, alignment: TextAlignment.Center, weight: FontWeight.ExtraBold);
        var unit = new Node("Unit", container);
        ParentLook.Sized(unit, new Vector2(110, 60), new Vector2(Terms.IsRightToLeft ? -60 : 60, 0));
        ParentLook.Text(unit, 28, ParentLook.Soft, "ParentPanel.Minutes", TextAlignment.Center);
        // With a limit of 0 the card opens with its switch alone; a limit above 0 also shows the
        // minutes row. This is checked once, while building, and the panel gets the container so
        // that it can be shown or hidden later.
        container.SetActive(ZanthorelTimerManager.kidTimeLimitDuration > 0);
        panel.timeLimitSettingContainerGO = container;
        panel.timeLimitSettingReduceTimeLimitButton = less;
        panel.timeLimitSettingIncreaseTimeLimitButton = more;
    }

    private static void SoundsCard(Node column, ParentPanel panel)
    {
        var area = ParentLook.Card(column, "Sounds", "ParentPanel.SoundsTitle", 350);
        // Anchor Y 1 puts the voice line against the top of the area, and Y 0 on the next line
        // puts the music against the bottom.
        panel.mainCharacterSoundSettingToggle = SwitchRow(area, "Voice Switch", "ParentPanel.VoiceSwitch", "speaking-head", new Vector2(0, 1));
        panel.backgroundMusicSettingToggle = SwitchRow(area, "Music Switch", "ParentPanel.MusicSwitch", "musical-notes", new Vector2(0, 0));
    }

    private static void ContentCard(Node column, ParentPanel panel, UiScrollView page)
    {
        var area = ParentLook.Card(column, "Content", "ParentPanel.ContentTitle", 420);
        // The button hangs on the area's parent, so its offset of 50 counts from that node's upper
        // corner and not from the area's. The area must therefore have a parent.
        var info = new Node("Info", area.Parent!);
        ParentLook.Sized(info, new Vector2(64, 64), new Vector2(Terms.IsRightToLeft ? 50 : -50, -50), new Vector2(Terms.IsRightToLeft ? 0 : 1, 1));
        // A radius of 32 is half of the 64 side, which makes the box a circle.
        info.Add(new UiRoundedBox { Color = ParentLook.Blue, CornerRadius = 32, Shadow = false });
        var mark = new Node("Mark", info);
        ParentLook.Fill(mark);
        ParentLook.Text(mark, 38, Color.White, alignment: TextAlignment.Center, weight: FontWeight.ExtraBold).Text = "?";
        panel.contentLimitInfoButton = ParentLook.Button(info);
        var list = SkillRow(area, "Content List", page);
        panel.contentLimitScrollRect = list;
        // The panel gets a template beside the list and not finished rows, so one description
        // serves for every row made from it.
        panel.contentLimitScrollItemPrefab = ContentRow();
    }

    /// <summary>One exercise or minigame of the content list: picture, name, ages and its switch.</summary>
    private static Template ContentRow() => new("Content Row", node =>
    {
        node.Add(new UiRect { SizeDelta = new Vector2(230, 0) });
        node.Add(new UiRoundedBox { Color = ParentLook.Tint, CornerRadius = 24, Shadow = false });
        // The component goes on the row's own node, and its fields are filled below as each part
        // is made.
        var row = node.Add(new GameContentLimitScrollItem());
        // Picture, name and ages hang from the row's top edge and the switch from its bottom edge,
        // so a change of height opens or closes the space between ages and switch.
        var picture = new Node("Picture", node);
        ParentLook.Sized(picture, new Vector2(96, 96), new Vector2(0, -62), new Vector2(0.5f, 1));
        row.contentImage = picture.Add(new UiImage { PreserveAspect = true, RaycastTarget = false });
        var name = new Node("Name", node);
        // With the pivot on its top edge the name runs from 118 to 158 below the row's top, and
        // the ages start at 158. A taller name needs the ages moved down as well.
        name.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(-16, 40), AnchoredPosition = new Vector2(0, -118) });
        row.gameName = ParentLook.Text(name, 24, ParentLook.Ink, alignment: TextAlignment.Center);
        var ages = new Node("Ages", node);
        ages.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(-16, 32), AnchoredPosition = new Vector2(0, -158) });
        row.ageRangeText = ParentLook.Text(ages, 20, ParentLook.Soft, alignment: TextAlignment.Center, weight: FontWeight.Regular);
        row.toggle = SwitchToggleTemplate.Create(node, at: new Vector2(0, 0));
        var switchRect = row.toggle.Node.GetComponent<UiRect>()!;
        // The switch is made at the template's own anchor, so the anchor is replaced first and the
        // position then counts from the bottom middle.
        switchRect.Anchor = new Vector2(0.5f, 0);
        switchRect.AnchoredPosition = new Vector2(0, 58);
        // The switch is drawn at 80 percent of the size it has in the lines of the other cards.
        row.toggle.Node.LocalScale = new Vector3(0.8f, 0.8f, 1);
    });

    private static void DownloadsCard(Node column, ParentPanel panel)
    {
        var area = ParentLook.Card(column, "Downloads", "ParentPanel.DownloadsTitle", 250);
        var line = new Node("Line", area);
        // The words keep to the upper 45 percent of the area, from 0.55 to 1, and leave the rest
        // to the button.
        line.Add(new UiRect { AnchorMin = new Vector2(0, 0.55f), AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        ParentLook.Text(line, 24, ParentLook.Soft, "ParentPanel.DownloadsText", weight: FontWeight.Regular);
        var button = ParentLook.Pill(area, "Remove Downloads", new Vector2(420, 84), Color.Hex("#FF6B6B"), "ParentPanel.RemoveDownloads", 26);
        var rect = button.Node.GetComponent<UiRect>()!;
        rect.Anchor = new Vector2(0.5f, 0);
        rect.AnchoredPosition = new Vector2(0, 52);
        panel.deleteMinigamesContentButton = button;
    }

    /// <summary>A line of the card with its picture, its words and a switch at the end of the line.</summary>
    private static SwitchToggle SwitchRow(Node area, string name, string term, string icon, Vector2 anchor)
    {
        var row = new Node(name, area);
        // Only the anchor's Y is read. It serves as anchor and pivot alike, so 1 or 0 keeps the
        // line's 104 of height inside the area; with another pivot part of it would hang over the
        // edge.
        row.Add(new UiRect { AnchorMin = new Vector2(0, anchor.Y), AnchorMax = new Vector2(1, anchor.Y), Pivot = new Vector2(0.5f, anchor.Y), SizeDelta = new Vector2(0, 104) });
        // The side where reading starts, 0 for left and 1 for right; 1 - start is the far end.
        // Right to left, the icon is anchored at 1 and moved by -36, and the switch at 0 and moved
        // by 110.
        var start = Terms.IsRightToLeft ? 1f : 0f;
        ParentLook.Icon(row, "Icon", icon, 60, new Vector2(start == 1 ? -36 : 36, 0), new Vector2(start, 0.5f));
        var words = new Node("Words", row);
        Inset(words, 86, 240);
        ParentLook.Text(words, 28, ParentLook.Ink, term);
        var toggle = SwitchToggleTemplate.Create(row);
        var rect = toggle.Node.GetComponent<UiRect>()!;
        rect.Anchor = new Vector2(1 - start, 0.5f);
        rect.AnchoredPosition = new Vector2(start == 1 ? 110 : -110, 0);
        return toggle;
    }

    /// <summary>
    /// Makes a round button whose sign is plain text and not a term, so it reads the same in every
    /// language. The radius of 43 is half of the 86 side; change both together or it stops being a
    /// circle.
    /// </summary>
    private static ZanthorelButton RoundButton(Node parent, string name, string sign, Vector2 at, Vector2 anchor)
    {
        var node = new Node(name, parent);
        ParentLook.Sized(node, new Vector2(86, 86), at, anchor);
        node.Add(new UiRoundedBox { Color = ParentLook.Teal, CornerRadius = 43, Shadow = false });
        var label = new Node("Sign", node);
        ParentLook.Fill(label);
        ParentLook.Text(label, 52, Color.White, alignment: TextAlignment.Center, weight: FontWeight.ExtraBold).Text = sign;
        return ParentLook.Button(node);
    }
}
