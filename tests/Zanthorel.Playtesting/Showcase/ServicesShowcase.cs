/*
 * Builds a scene whose labels follow the current language. Build selects Persian, registers the
 * terms the scene adds, and then lays out a panel, two language buttons and a share button. The
 * panel's labels and the share text hold a term key instead of fixed text, so a language button
 * only has to call Terms.SetLanguage for them to change. Each button is a node with a picture, a
 * collider and a ShowcaseButton, which squashes the node under the pointer and runs the action it
 * was given when tapped.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// The services at work: a greeting that follows the language chosen with two flags of text, spoken
/// in it, the direction of its text, and a share button whose copy raises a toast.
/// </summary>
[Scene(Name)]
public sealed class ServicesShowcase : SceneBlueprint
{
    public const string Name = "showcase-services";

    /// <summary>The term the greeting shows and says.</summary>
    public const string Greeting = "Instruction.TapToStart";

    /// <summary>
    /// Public because the player compares the last clipboard text with it after a share.
    /// </summary>
    public const string SharedText = "زانتورل: بازی و یادگیری";

    private static readonly Color Ink = Color.Hex("#26224A");

    public override void Build(Scene scene)
    {
        // Comes before the log line and the labels, so the scene starts in Persian whichever
        // language was current before.
        Terms.SetLanguage(Language.Persian);
        // Supplies the direction and share terms used below. The greeting's term is not among
        // them, so it has to come from another source.
        Engine.Engine.Current.Localization.AddSource(ShowcaseTerms());
        Log.Info($"Showcase: the text runs {(Terms.IsRightToLeft ? "right to left" : "left to right")} in {Terms.Language}.");
        new Node("Main Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = Color.Hex("#1B1650") });
        new Node("Sky").Add(new SpriteRenderer { Sprite = Sprites.Get("art/welcome/sky"), SortingLayer = "Background" });

        var panel = new Node("Panel") { LocalPosition = new Vector3(0, 1.3f, 0) };
        // The with expression makes a copy, so the border of 60 is not written to the sprite that
        // Sprites.Get returned. Slicing keeps the corners in shape while the picture is stretched
        // to 10 by 4.
        panel.Add(new SpriteRenderer
        {
            Sprite = Sprites.Get("art/kit/panel")! with { Border = SpriteBorder.All(60) },
            DrawMode = SpriteDrawMode.Sliced,
            Size = new Vector2(10f, 4f),
            SortingLayer = "UI",
        });
        Label("Greeting", panel, new Vector3(0, 0.5f, 0), 0.62f, Ink, Greeting);
        Label("Direction", panel, new Vector3(0, -0.75f, 0), 0.36f, Color.Hex("#6E43D0"), "Showcase.Direction");

        // The captions are fixed text, each in its own language, so a reader can find the way back
        // from a language they cannot read.
        LanguageButton("Persian", "art/kit/pill-teal", new Vector3(-4.5f, -2.7f, 0), "فارسی", Language.Persian);
        LanguageButton("English", "art/kit/pill-orange", new Vector3(-0.9f, -2.7f, 0), "English", Language.English);
        var share = Button("Share", "art/kit/choice-purple", new Vector3(4.2f, -2.7f, 0), () => Device.Share(SharedText));
        // A child of the button, so zero is the button's own centre and the text shrinks with it
        // when pressed.
        Label("Share Text", share, Vector3.Zero, 0.4f, Color.Hex("#FFF8EC"), "Showcase.Share");
    }

    private static TermSource ShowcaseTerms()
    {
        var source = new TermSource("showcase");
        // Entries are keyed by language code, and each text names the direction of its own
        // language, so the label shows which way the text should run.
        source.Set("Showcase.Direction", new TermEntry(new Dictionary<string, string> { ["fa"] = "از راست به چپ", ["en"] = "Left to right" }));
        source.Set("Showcase.Share", new TermEntry(new Dictionary<string, string> { ["fa"] = "هم‌رسانی", ["en"] = "Share" }));
        return source;
    }

    private static void LanguageButton(string name, string picture, Vector3 at, string caption, Language language)
    {
        var button = Button(name, picture, at, () =>
        {
            // The language has to change first: the clip is asked for by term alone, and is meant
            // to be spoken in the language just chosen.
            Terms.SetLanguage(language);
            Log.Info($"Showcase: {language} chosen; the text runs {(language.IsRightToLeft ? "right to left" : "left to right")}.");
            Sound.PlayAt(Terms.Clip(Greeting), Vector3.Zero, group: AudioGroup.Speech);
        });
        var label = new Node("Caption", button).Add(new TextLabel { Text = caption, FontSize = 0.42f, Color = Color.Hex("#FFF8EC"), SortingLayer = "UI", SortingOrder = 2 });
        label.Node.LocalPosition = new Vector3(0, 0.05f, 0);
    }

    private static Node Button(string name, string picture, Vector3 at, Action pressed)
    {
        var button = new Node(name) { LocalPosition = at };
        // Order 1 keeps the picture under the captions, which use 2 in the same layer.
        button.Add(new SpriteRenderer { Sprite = Sprites.Get(picture), SortingLayer = "UI", SortingOrder = 1 });
        button.Add(new BoxCollider());
        button.Add(new ShowcaseButton { Pressed = pressed });
        return button;
    }

    private static void Label(string name, Node parent, Vector3 at, float size, Color color, string term)
    {
        var node = new Node(name, parent) { LocalPosition = at };
        node.Add(new TextLabel { FontSize = size, Color = color, SortingLayer = "UI", SortingOrder = 2 });
        node.Add(new TermLabel { Term = term });
    }
}

/// <summary>Squashes under the finger and does its job on a tap.</summary>
public sealed class ShowcaseButton : Component
{
    /// <summary>
    /// Does nothing by default, so a button made without an action can still be tapped.
    /// </summary>
    public Action Pressed { get; init; } = () => { };

    /// <summary>
    /// Press and release use the same id, built from the node's own, so the tweens of two buttons
    /// never share one.
    /// </summary>
    protected internal override void OnPointerPress(PointerInfo pointer) => Node.ScaleTo(0.9f, 0.08f).Id($"press{Node.Id}");

    protected internal override void OnPointerRelease(PointerInfo pointer) => Node.ScaleTo(1f, 0.25f).Ease(Ease.OutBack).Id($"press{Node.Id}");

    protected internal override void OnPointerTap(PointerInfo pointer) => Pressed();
}
