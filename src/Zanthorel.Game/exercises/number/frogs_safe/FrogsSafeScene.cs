using System.Numerics;
using Minigame._4_1;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using Zanthorel.Game.Kit;

/// <summary>
/// A sunny pond with lily pads, a jetty and reeds, where the frog sits on top of its purple safe on
/// the grassy bank, breathing and blinking, and hops for joy when the safe opens. Beside the safe a
/// cream plate shows the equation, and the operator buttons wait in a row below it.
/// </summary>
[Scene("4_1")]
internal sealed class FrogsSafeScene : ExerciseScene
{
    private static readonly string[] Prizes = ["gem-stone", "crown", "trophy", "money-bag", "wrapped-gift", "glowing-star"];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("pond");
        var group = stage.Interface.Add(new UiGroup());
        var safe = Picture(stage.Interface, "Safe", stage.Art("safe-closed"), new Vector2(-340, -100), new Vector2(330, 363));
        var handle = Picture(safe.Node, "Handle", stage.Art("safe-handle"), new Vector2(0, 13), new Vector2(116, 116));
        var prize = Picture(safe.Node, "Prize", Sprites.Get($"icon:{Prizes[0]}")!, new Vector2(0, 33), new Vector2(157, 157));
        var openSafe = stage.Art("safe-open");
        Frog(stage, safe, openSafe);
        var row = OperatorRow(stage);

        stage.Add(new FrogsFoodGameManager
        {
            canvasGroup = group,
            buttonList = row.Node,
            handle = handle.Node,
            safe = safe,
            safeContent = prize,
            correctColor = Color.Hex("#17A398"),
            wrongColor = Color.Hex("#FF6B6B"),
            openSafeSprite = openSafe,
            closeSafeSprite = stage.Art("safe-closed"),
            prizeImages = [.. Prizes.Select(name => Sprites.Get($"icon:{name}")!)],
            openSafeSound = Clips.Get("audio/effects/safe-open"),
            safeHandleSound = Clips.Get("audio/effects/safe-handle"),
            operatorNames = [.. new[] { "add", "subtract", "multiply", "divide" }.Select(name => Terms.Clip($"4_1_{name}"))],
            equationTxt = Equation(stage),
            addBtn = row.Buttons[0],
            substractBtn = row.Buttons[1],
            multiplyBtn = row.Buttons[2],
            divisionBtn = row.Buttons[3],
        });
    }

    private static UiImage Picture(Node parent, string name, Sprite sprite, Vector2 at, Vector2 size)
    {
        var node = new Node(name, parent);
        node.Add(new UiRect { SizeDelta = size, AnchoredPosition = at });
        return node.Add(new UiImage { Sprite = sprite, RaycastTarget = false });
    }

    /// <summary>The frog on the safe's roof, its feet over the edge; it rides the safe's punch with it.</summary>
    private static void Frog(Stage stage, UiImage safe, Sprite openSafe)
    {
        var frog = new Node("Frog", safe.Node);
        frog.Add(new UiRect { SizeDelta = new Vector2(230, 192), Pivot = new Vector2(0.5f, 0), AnchoredPosition = new Vector2(0, 158) });
        frog.Add(new UiImage { Sprite = stage.Art("frog"), RaycastTarget = false });
        var eyes = new Node("Eyes closed", frog);
        eyes.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
        eyes.Add(new UiImage { Sprite = stage.Art("frog-blink"), RaycastTarget = false });
        eyes.SetActive(false);
        frog.Add(new Blinking { ClosedEyes = eyes, Delay = 2.4f }).Begin();
        frog.Add(new SafeFrog { Safe = safe, OpenSafe = openSafe });
    }

    /// <summary>The equation on its cream plate, which shows and hides with it.</summary>
    private static TextLabel Equation(Stage stage)
    {
        var node = new Node("Equation", stage.Interface);
        node.Add(new UiRect { SizeDelta = new Vector2(620, 150), AnchoredPosition = new Vector2(250, 150) });
        node.Add(new UiImage { Sprite = stage.Art("plate"), RaycastTarget = false });
        return node.Add(new TextLabel
        {
            FontSize = 84,
            MinFontSize = 40,
            AutoSize = true,
            Weight = FontWeight.ExtraBold,
            Color = Stage.Ink,
            Width = 520,
            ForceLeftToRight = true,
            PersianDigits = Terms.IsRightToLeft,
        });
    }

    /// <summary>The four operator buttons in a row that closes up round the ones a level offers.</summary>
    private static AnswerRow OperatorRow(Stage stage)
    {
        var row = stage.AnswerRow(4, new Vector2(250, -120));
        row.Node.Add(new UiRow { Spacing = 18, Padding = new UiPadding(24, 24, 24, 32), ChildAlignment = UiAlign.MiddleCenter, ControlChildWidth = false, ControlChildHeight = false });
        row.Node.Add(new UiContentFit { Horizontal = UiFit.Preferred });
        foreach (var (button, op) in row.Buttons.Zip(Enum.GetValues<FrogsFoodGameManager.OperatorType>()))
        {
            button.Node.Find("Label")!.GetComponent<TextLabel>()!.Text = FrogsFoodGameManager.OperatorText(op);
        }

        return row;
    }
}
