using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;
using static UiKitLook;

/// <summary>
/// The sleep panel as a scene places it: a night shade over everything, a cream card with the sleeping
/// moon, a goodnight line that is also spoken, and a big red button that quits.
/// </summary>
public static class AppSleepPanelLook
{
    public const string MessageTerm = "Sleep.Message";
    public const string ExitTerm = "Sleep.Exit";

    // In front of the message boxes and the loader's fade: once asleep, nothing covers the panel.
    private const int OverlayOrder = 400;

    public static readonly Template Template = new(nameof(AppSleepPanel), Build);

    /// <summary>Grows the card in and says goodnight; the tweens run on real time, since sleep may stop the game's clock.</summary>
    internal static void Appear(Node panel)
    {
        if (panel.Find("Card") is { } card)
        {
            card.LocalScale = Vector3.Zero;
            card.ScaleTo(1f, 0.45f).Ease(Ease.OutBack).Unscaled();
        }

        if (panel.Find("Card/Moon") is { } moon)
        {
            moon.LocalRotateTo(8f, 1.6f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo).Unscaled().Id($"sleepMoon{moon.Id}");
        }

        if (panel.Find("Card/Face")?.GetComponent<UiRect>() is { } face)
        {
            face.AnchoredMoveTo(face.AnchoredPosition + new Vector2(0, 10), 1.4f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo).Unscaled().For(face);
        }

        SoundManager.instance?.PlayDialog(LocalizationSoundLoader.LoadAudioClip(MessageTerm));
    }

    private static void Build(Node root)
    {
        var panel = new Node("Panel", root, startActive: false);
        OverlayCanvas(panel, OverlayOrder);
        panel.Add(new StaysOnMainCamera());
        var shade = new Node("Night", panel);
        Stretched(shade, -4);
        shade.Add(new UiImage { Color = Color.Hex("#1B1650") with { A = 0.86f } });
        shade.Add(new UiButton { NormalTint = Color.White, HoveredTint = Color.White, PressedTint = Color.White, DisabledTint = Color.White });

        var card = new Node("Card", panel);
        Sized(card, new Vector2(720, 500), new Vector2(0, -10));
        Picture(card, UiKitLook.Panel);
        Icon(card, "Moon", "icon:crescent-moon", 150, new Vector2(-100, 160));
        Icon(card, "Face", "icon:sleeping-face", 130, new Vector2(70, 165));

        var message = new Node("Message", card);
        message.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(50, 170), OffsetMax = new Vector2(-50, -190) });
        message.Add(new Zanthorel.Engine.Text.TextLabel { FontSize = 46, Weight = Zanthorel.Engine.Text.FontWeight.Bold, Color = Ink, AutoSize = true, MinFontSize = 28, MaxFontSize = 46 });
        message.Add(new TermLabel { Term = MessageTerm });

        var exit = PillNode(card, "Exit", "red", 320);
        exit.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -170);
        exit.Find("Caption")!.Add(new TermLabel { Term = ExitTerm });
        var exitButton = AppButton(exit);

        root.Add(new AppSleepPanel { panel = panel, exitButton = exitButton });
    }

    private static void Icon(Node parent, string name, string sprite, float size, Vector2 at)
    {
        var node = new Node(name, parent);
        Sized(node, new Vector2(size, size), at);
        node.Add(new UiImage { Sprite = Sprites.Get(sprite), PreserveAspect = true, RaycastTarget = false });
    }
}
