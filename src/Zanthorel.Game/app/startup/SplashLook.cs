using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using static UiKitLook;

/// <summary>
/// The splash picture that the splash and the start-up loading scene share: the home planet under the
/// night sky with the character and the game's name, and a gear that turns while the app gets ready.
/// Both start transparent and fade in.
/// </summary>
internal static class SplashLook
{
    public const string NameTerm = "App.Name";

    public static Camera Camera() =>
        new Node("Main Camera") { Tag = Zanthorel.Engine.Drawing.Camera.MainTag }.Add(new Camera { Background = Color.Hex("#1B1650") });

    public static Node Canvas(Camera camera, string name)
    {
        var canvas = new Node(name);
        canvas.Add(new UiCanvas { Camera = camera });
        return canvas;
    }

    /// <summary>The splash picture with everything on it; its children fade with it.</summary>
    public static UiImage Picture(Node canvas)
    {
        var node = new Node("Splash", canvas);
        Stretched(node, -2);
        var picture = node.Add(new UiImage { Sprite = Sprites.Get("art/splash/splash"), Color = Color.White with { A = 0 }, RaycastTarget = false });
        node.Add(new UiGroup { BlocksPointer = false });
        node.Add(new FadesWithPicture());

        var character = new Node("Character", node);
        Sized(character, new Vector2(190, 240), new Vector2(0, 215), new Vector2(0.5f, 0));
        character.Add(new UiImage { Sprite = Sprites.Get("art/character"), PreserveAspect = true, RaycastTarget = false });

        var title = new Node("Title", node);
        title.Add(new UiRect { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(-200, 150), AnchoredPosition = new Vector2(0, -70) });
        title.Add(new TextLabel { FontSize = 110, Weight = FontWeight.Bold, Color = Color.Hex("#FFD23F"), Alignment = TextAlignment.Center, AutoSize = true, MinFontSize = 60, MaxFontSize = 110 });
        title.Add(new TermLabel { Term = NameTerm });
        return picture;
    }

    /// <summary>The gear in the lower corner, transparent at first.</summary>
    public static UiImage Gear(Node canvas)
    {
        var node = new Node("Gear", canvas);
        Sized(node, new Vector2(96, 96), new Vector2(-90, 90), new Vector2(1, 0));
        return node.Add(new UiImage { Sprite = Sprites.Get("icon:gear"), PreserveAspect = true, Color = Color.White with { A = 0 }, RaycastTarget = false });
    }
}
