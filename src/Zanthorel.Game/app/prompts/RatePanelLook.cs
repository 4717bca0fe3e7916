/*
 * Builds the rating card's nodes in code and hands them to a RatePanel component, which animates
 * them. The open button and the dim are siblings under the canvas, and the card is a child of the
 * dim, so switching the dim switches the card with it.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using static UiKitLook;

/// <summary>The rating card as a scene holds it: a round star button, and a dim with a cream card of five stars, the question and a rate button.</summary>
public static class RatePanelLook
{
    public const string QuestionTerm = "Rate.Question";
    public const string RateTerm = "Rate.Rate";

    /// <summary>Builds the rating card under an interface canvas, the open button at <paramref name="buttonAt"/> from the upper right.</summary>
    public static RatePanel Build(Node canvas, Vector2 buttonAt)
    {
        var open = new Node("Rate Button", canvas);
        Sized(open, new Vector2(112, 112), buttonAt, Vector2.One);
        open.Add(new UiImage { Sprite = RoundButton, PreserveAspect = true });
        ZanthorelReferralPanelLook.Icon(open, "Star", "icon:star", 70, new Vector2(0, 4));

        // Starts off; RatePanel turns it on when opening and off only after the card has shrunk.
        var dim = new Node("Rate Dim", canvas, startActive: false);
        Stretched(dim, -4);
        dim.Add(new UiImage { Color = Blocker });
        // All four tints are equal, so the dim keeps its colour when hovered or pressed.
        dim.Add(new UiButton { NormalTint = Color.White, HoveredTint = Color.White, PressedTint = Color.White, DisabledTint = Color.White });

        var card = new Node("Rate Card", dim);
        Sized(card, new Vector2(700, 440));
        Picture(card, UiKitLook.Panel);
        for (var i = 0; i < 5; i++)
        {
            // Stars stand 96 apart around the centre, x from -192 to 192, with heights 140, 150,
            // 158, 150, 140 forming a shallow arch.
            ZanthorelReferralPanelLook.Icon(card, $"Star {i + 1}", "icon:star", 84, new Vector2((i - 2) * 96, 140 + (i is 1 or 3 ? 10 : i == 2 ? 18 : 0)));
        }

        var question = new Node("Question", card);
        // The offsets are insets from the card's edges, leaving 600 by 150 of its 700 by 440.
        question.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(50, 160), OffsetMax = new Vector2(-50, -130) });
        question.Add(new TextLabel { FontSize = 44, Weight = FontWeight.Bold, Color = Ink, AutoSize = true, MinFontSize = 28, MaxFontSize = 44 });
        question.Add(new TermLabel { Term = QuestionTerm });

        var rate = PillNode(card, "Rate", "orange", 320);
        rate.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -140);
        rate.Find("Caption")!.Add(new TermLabel { Term = RateTerm });

        var close = new Node("Close", card);
        Sized(close, new Vector2(96, 96), new Vector2(14, -14), new Vector2(0, 1));
        close.Add(new UiImage { Sprite = CloseButton, PreserveAspect = true });

        // The component sits on the canvas, outside the inactive dim. Its start takes the card's
        // scale as the open size, so the card must be left at full scale here.
        return canvas.Add(new RatePanel
        {
            openPanelButton = AppButton(open),
            rateButton = AppButton(rate),
            closePanelButton = AppButton(close),
            panelDim = dim,
            panel = card,
        });
    }
}
