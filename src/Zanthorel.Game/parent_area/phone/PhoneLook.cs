/*
 * Creates the phone panel's node tree in code and hands its parts to an SMSPanelManager, which
 * drives them at run time. Build adds the manager first, then NumberPage and CodePage fill its
 * fields with the inputs, buttons, pads and halves they create, so the manager reaches its parts
 * through those references and not by node name. Both pages are put together from the same small
 * builders, with ParentLook supplying shared colours, sizing and text. No state is kept here
 * between calls.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>
/// The phone panel's look, in the parents' calm style: a white card over a shade, each page split into
/// the half with the field and its buttons and the half with the pad, which may trade places.
/// </summary>
internal static class PhoneLook
{
    /// <summary>
    /// Both halves take this height, so either one fits in the other's place.
    /// </summary>
    private const float HalfHeight = 480;

    /// <summary>Builds the closed panel on <paramref name="canvas"/>; it opens with <see cref="SMSPanelManager.IntroAnimation"/>.</summary>
    public static SMSPanelManager Build(Node canvas)
    {
        var root = new Node("Phone Panel", canvas);
        ParentLook.Fill(root);
        root.Add(new UiImage { Color = new Color(0.15f, 0.13f, 0.29f, 0.5f) });
        var card = new Node("Card", root);
        ParentLook.Sized(card, new Vector2(660, 1160));
        card.Add(new UiRoundedBox { Color = ParentLook.CardColor, CornerRadius = 36 });
        var panel = root.Add(new SMSPanelManager());
        panel._closeButton = CloseButton(card);
        NumberPage(card, panel);
        CodePage(card, panel);
        panel._loading = GearLoadingTemplate.Create(root);
        // Zero scale closes the panel while its root stays active. Both pages start inactive too,
        // so showing one takes SetActive as well as a larger scale.
        root.LocalScale = Vector3.Zero;
        return panel;
    }

    private static void NumberPage(Node card, SMSPanelManager panel)
    {
        var page = Page(card, "Number Page");
        var (fields, pads) = Halves(page);
        Line(fields, "Title", "ParentPhone.Title", 36, ParentLook.Ink, 200);
        Line(fields, "Hint", "ParentPhone.Hint", 24, ParentLook.Soft, 140, FontWeight.Regular);
        // The pad is made before the field, which needs it: on start SMSInputField subscribes to
        // its pad's OnNumpadTextChanged. The limit of 11 matches the textLength that a phone
        // number field sets for itself.
        var pad = Pad(pads, "Number Pad", 11);
        panel._phoneNumberInput = Field(fields, pad, SMSInputField.TextType.PhoneNumber, 40);
        panel._termsBTN = Link(fields, "Terms", "ParentPhone.Terms", -110);
        panel._confirmBTN = Confirm(fields, "Confirm", "ParentPhone.Confirm");
        panel._smsPanel = page;
        panel._phoneNumberRightSubPanel = fields;
        panel._phoneNumberLeftSubPanel = pads;
        panel._phoneNumberNumPad = pad;
    }

    private static void CodePage(Node card, SMSPanelManager panel)
    {
        var page = Page(card, "Code Page");
        var (fields, pads) = Halves(page);
        Line(fields, "Title", "ParentPhone.CodeTitle", 34, ParentLook.Ink, 210);
        // No term here: EnterCodePage writes the typed number into this line, and the countdown
        // writes the timer line below.
        var number = Line(fields, "Number", null, 28, ParentLook.Soft, 160, FontWeight.Regular);
        var pad = Pad(pads, "Code Pad", 5);
        panel._codeInput = Field(fields, pad, SMSInputField.TextType.None, 70);
        // Replaces the field's default of 6 to equal the pad's limit. The field ignores an entry
        // longer than textLength, so a pad with a higher limit would hold digits that the field
        // does not show.
        panel._codeInput.textLength = 5;
        panel._timer = Line(fields, "Timer", null, 28, ParentLook.Orange, -20);
        panel._gender = Genders(fields);
        panel._changePhoneNumberBTN = Link(fields, "Change Number", "ParentPhone.ChangeNumber", -160);
        panel._confirmCodeBTN = Confirm(fields, "Confirm Code", "ParentPhone.ConfirmCode");
        // This caption changes at run time between the confirm and the resend text, so its term
        // component is switched off and the translation is written by hand. EnterCodePage later
        // remembers this text as the one to restore.
        panel._confirmCodeBTN.Node.GetComponentInChildren<TermLabel>(true)!.Enabled = false;
        panel._confirmCodeBTN.Node.GetComponentInChildren<TextLabel>(true)!.Text = Terms.Translate("ParentPhone.ConfirmCode");
        panel.userPhoneNumber = number;
        panel._verifyPanel = page;
        panel._verifyPanelRightSubPanel = fields;
        panel._verifyPanelLeftSubPanel = pads;
        panel._codeNumPad = pad;
    }

    private static Node Page(Node card, string name)
    {
        var page = new Node(name, card);
        ParentLook.Fill(page);
        page.SetActive(false);
        return page;
    }

    /// <summary>
    /// The two centres lie 240 + 255 = 495 apart and each half is 480 high, which leaves a gap of
    /// 15 between them.
    /// </summary>
    private static (Node Fields, Node Pads) Halves(Node page)
    {
        var fields = new Node("Field Half", page);
        ParentLook.Sized(fields, new Vector2(600, HalfHeight), new Vector2(0, 240));
        var pads = new Node("Pad Half", page);
        ParentLook.Sized(pads, new Vector2(600, HalfHeight), new Vector2(0, -255));
        return (fields, pads);
    }

    private static TextLabel Line(Node half, string name, string? term, float size, Color color, float y, FontWeight weight = FontWeight.Bold)
    {
        var node = new Node(name, half);
        ParentLook.Sized(node, new Vector2(560, size * 1.8f), new Vector2(0, y));
        return ParentLook.Text(node, size, color, term, TextAlignment.Center, weight);
    }

    /// <summary>
    /// The rounded box must sit on the same node as the SMSInputField, because Paint looks for it
    /// there and recolours it; the tint set here lasts only until the first Paint. Paint also shows
    /// and hides the error node.
    /// </summary>
    private static SMSInputField Field(Node half, SMSNumPad pad, SMSInputField.TextType type, float y)
    {
        var node = new Node(type == SMSInputField.TextType.PhoneNumber ? "Phone Field" : "Code Field", half);
        ParentLook.Sized(node, new Vector2(460, 96), new Vector2(0, y));
        node.Add(new UiRoundedBox { Color = ParentLook.Tint, CornerRadius = 48, Shadow = false });
        var shown = new Node("Entry", node);
        ParentLook.Fill(shown, 12);
        var error = new Node("Error", node);
        ParentLook.Sized(error, new Vector2(520, 40), new Vector2(0, -72));
        var field = node.Add(new SMSInputField
        {
            textType = type,
            numPad = pad,
            displayText = ParentLook.Text(shown, 44, ParentLook.Ink, alignment: TextAlignment.Center, weight: FontWeight.ExtraBold),
            displayErrorText = ParentLook.Text(error, 22, Color.Hex("#D14848"), alignment: TextAlignment.Center, weight: FontWeight.Regular),
            errorObject = error,
        });
        return field;
    }

    private static ZanthorelButton Link(Node half, string name, string term, float y)
    {
        var node = new Node(name, half);
        ParentLook.Sized(node, new Vector2(300, 52), new Vector2(0, y));
        node.Add(new UiRoundedBox { Color = ParentLook.Tint, CornerRadius = 26, Shadow = false });
        var caption = new Node("Caption", node);
        ParentLook.Fill(caption, 4);
        ParentLook.Text(caption, 22, ParentLook.Blue, term, TextAlignment.Center);
        return ParentLook.Button(node);
    }

    private static ZanthorelButton Confirm(Node half, string name, string term)
    {
        var button = ParentLook.Pill(half, name, new Vector2(420, 92), ParentLook.Teal, term, 30);
        // Measured from centres, the button ends at -230 - 46 = -276, which is 36 below its half's
        // edge at -240. The gap of 15 and the key grid's margin of 27 keep it 6 clear of the keys.
        button.Node.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -230);
        return button;
    }

    /// <summary>
    /// Both toggles join one group: ConfirmCode asks it through AnyTogglesOn before a code is sent,
    /// and ChangePhoneNumber clears it.
    /// </summary>
    private static UiToggleGroup Genders(Node half)
    {
        var row = new Node("Gender", half);
        ParentLook.Sized(row, new Vector2(440, 70), new Vector2(0, -90));
        row.Add(new UiRow { Spacing = 20, ControlChildWidth = true, ExpandChildWidth = true, ControlChildHeight = true, ExpandChildHeight = true, Reverse = Terms.IsRightToLeft });
        var group = row.Add(new UiToggleGroup());
        foreach (var (name, term) in new[] { ("Girl", "ParentPhone.Girl"), ("Boy", "ParentPhone.Boy") })
        {
            var node = new Node(name, row);
            node.Add(new UiRect());
            node.Add(new UiRoundedBox { Color = ParentLook.Tint, CornerRadius = 35, Shadow = false });
            var chosen = new Node("Chosen", node);
            ParentLook.Fill(chosen);
            chosen.Add(new UiRoundedBox { Color = ParentLook.Purple, CornerRadius = 35, Shadow = false });
            var caption = new Node("Caption", node);
            ParentLook.Fill(caption, 6);
            ParentLook.Text(caption, 26, ParentLook.Ink, term, TextAlignment.Center);
            node.Add(new UiToggle { Checkmark = chosen, Group = group });
        }

        return group;
    }

    /// <summary>Three rows of digits and a last row of the swap button, zero and delete.</summary>
    private static SMSNumPad Pad(Node half, string name, int limit)
    {
        var node = new Node(name, half);
        ParentLook.Fill(node);
        // The grid places its children in the order they are added, so the order below is the
        // layout. Three keys take 3 x 170 + 2 x 20 = 550 of the half's 600 and a fourth would need
        // 740, so a row holds three; four rows take 4 x 96 + 3 x 14 = 426 of 480.
        node.Add(new UiGrid { CellSize = new Vector2(170, 96), Spacing = new Vector2(20, 14), ChildAlignment = UiAlign.MiddleCenter, StartCorner = Terms.IsRightToLeft ? UiCorner.UpperRight : UiCorner.UpperLeft });
        var pad = node.Add(new SMSNumPad { textLimit = limit });
        foreach (var digit in "123456789")
        {
            pad.textButtons.Add(Key(node, digit.ToString(), ParentLook.Tint));
        }

        // Only digits go into textButtons, because SMSNumPad makes each button there append its
        // label. Swap is added between 9 and 0 so that it takes the last row's first cell.
        pad.CustomButton = IconKey(node, "Swap", "up-down-arrow");
        pad.textButtons.Add(Key(node, "0", ParentLook.Tint));
        pad.deleteButton = IconKey(node, "Delete", "left-arrow");
        return pad;
    }

    /// <summary>
    /// The caption is data as well as looks: SMSNumPad types what the label reads and
    /// SimulatePressingNumber finds a key by it, so it must stay the bare digit.
    /// </summary>
    private static ZanthorelButton Key(Node pad, string digit, Color color)
    {
        var node = new Node($"Key {digit}", pad);
        node.Add(new UiRect());
        node.Add(new UiRoundedBox { Color = color, CornerRadius = 30, Shadow = false });
        var caption = new Node("Digit", node);
        ParentLook.Fill(caption);
        ParentLook.Text(caption, 48, ParentLook.Ink, alignment: TextAlignment.Center, weight: FontWeight.ExtraBold).Text = digit;
        return ParentLook.Button(node);
    }

    private static ZanthorelButton IconKey(Node pad, string name, string icon)
    {
        var node = new Node(name, pad);
        node.Add(new UiRect());
        node.Add(new UiRoundedBox { Color = Color.Hex("#E3DBF7"), CornerRadius = 30, Shadow = false });
        ParentLook.Icon(node, "Icon", icon, 56);
        return ParentLook.Button(node);
    }

    private static ZanthorelButton CloseButton(Node card)
    {
        // The anchor is the card's top right corner, or the top left for right-to-left languages.
        // The horizontal offset changes sign with it to keep the button inside the card: 56 to its
        // centre, less its half width of 40, leaves 16 at the edge.
        var start = Terms.IsRightToLeft ? 0f : 1f;
        var node = new Node("Close", card);
        ParentLook.Sized(node, new Vector2(80, 80), new Vector2(start == 1 ? -56 : 56, -56), new Vector2(start, 1));
        node.Add(new UiRoundedBox { Color = Color.Hex("#FF6B6B"), CornerRadius = 40, Shadow = false });
        ParentLook.Icon(node, "Cross", "cross-mark", 40);
        return ParentLook.Button(node);
    }
}
