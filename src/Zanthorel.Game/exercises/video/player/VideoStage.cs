using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using Zanthorel.Engine.Video;

namespace Zanthorel.Game.Video;

/// <summary>
/// What every interactive-video scene shows: the film over the whole frame (a video scene has no top
/// bar), a poster with a big play button until it plays, the download button, the close button in the
/// corner, the spinner and the error panel with its retry button; and the player that drives them. A
/// scene's own controller puts its panels on <see cref="Panels"/>, under the spinner, the error panel
/// and the close button.
/// </summary>
public sealed class VideoStage
{
    private const float BigButton = 200f;
    private const float CornerButton = 112f;
    private const float Margin = 30f;

    public VideoStage(string gameId)
    {
        GameId = gameId;
        new Node(nameof(Invoker)).Add(new Invoker());
        Camera = new Node("Main Camera") { Tag = Camera.MainTag }.Add(new Camera { Background = Color.Hex("#1B1650") });
        Player = new Node("Video Player").Add(new VideoPlayer { TargetCamera = Camera });
        Interface = new Node("Interface");
        Interface.Add(new UiCanvas { Camera = Camera, ReferenceResolution = new Vector2(Frame.LongSide, Frame.ShortSide), SortingLayer = "UI" });
        var back = Layer("Back");
        Panels = Layer("Panels");
        var front = Layer("Front");
        Manager = new Node(nameof(ZanthorelInteractiveVideoManager)).Add(new ZanthorelInteractiveVideoManager
        {
            videoPlayer = Player,
            backgroundRatioFitter = Poster(back),
            videoButton = Button(back, "button-play", BigButton, new Vector2(0.5f, 0.5f), Vector2.Zero, kit: true),
            downloadButton = DownloadButton(back, out var fill),
            downloadButtonDownloadImage = fill,
            loadingIcon = Spinner(front),
            errorPanel = ErrorPanel(front, out var retry),
            errorPanelRetryButton = retry,
            closeButton = Button(front, "button-close", CornerButton, new Vector2(0, 1), new Vector2(Margin + (CornerButton / 2), -Margin - (CornerButton / 2)), kit: true),
            videoUrl = InteractiveVideoSettings.VideoAddress(gameId),
            pingServerUrl = InteractiveVideoSettings.PingAddress,
        });
    }

    public string GameId { get; }

    public Camera Camera { get; }

    public VideoPlayer Player { get; }

    public ZanthorelInteractiveVideoManager Manager { get; }

    /// <summary>The interface canvas, 1280 by 720 units over the whole frame.</summary>
    public Node Interface { get; }

    /// <summary>Where a controller puts its panels: over the poster and the film, under the close button.</summary>
    public Node Panels { get; }

    /// <summary>The stops of the film as they are packed beside it (content/videos/GAMEID/stops.json).</summary>
    public string StopsText => Zanthorel.Engine.Engine.Current.Resources.LoadText($"videos/{GameId}/stops.json")
        ?? throw new InvalidOperationException($"The film {GameId} has no stops.");

    /// <summary>A picture packed with the film, by its content path or its path under the film's folder.</summary>
    public Sprite FilmPicture(string path)
    {
        var full = path.StartsWith("videos/", StringComparison.Ordinal) ? path : $"videos/{GameId}/{path}";
        return Sprites.Get(Path.ChangeExtension(full, null)) ?? throw new InvalidOperationException($"The film's picture \"{full}\" is missing.");
    }

    /// <summary>A picture of the video scenes' own art.</summary>
    public static Sprite Art(string name) =>
        Sprites.Get($"art/video/{name}") ?? throw new InvalidOperationException($"The picture \"art/video/{name}\" is missing.");

    /// <summary>A node that fills its parent's rectangle.</summary>
    public static Node Stretched(string name, Node parent)
    {
        var node = new Node(name, parent);
        node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        return node;
    }

    /// <summary>A round picture button of <paramref name="size"/> units, placed by an anchor and an offset from it.</summary>
    public static ZanthorelButton Button(Node parent, string art, float size, Vector2 anchor, Vector2 at, bool kit = false)
    {
        var node = new Node(art, parent);
        node.Add(new UiRect { Anchor = anchor, SizeDelta = new Vector2(size, size * 1.05f), AnchoredPosition = at });
        node.Add(new UiImage { Sprite = kit ? Sprites.Get($"art/kit/{art}")! : Art(art), PreserveAspect = true });
        return node.Add(new ZanthorelButton { clickSound = Clips.Get("audio/effects/click") });
    }

    private Node Layer(string name) => Stretched(name, Interface);

    private static UiAspectFit Poster(Node parent)
    {
        var node = new Node("Poster", parent);
        node.Add(new UiRect { Anchor = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(Frame.LongSide, Frame.ShortSide) });
        var art = Art("poster");
        node.Add(new UiImage { Sprite = art });
        return node.Add(new UiAspectFit { Mode = UiAspectMode.EnvelopeParent, AspectRatio = art.PixelSize.X / art.PixelSize.Y });
    }

    private static ZanthorelButton DownloadButton(Node parent, out UiImage fill)
    {
        var button = Button(parent, "download", CornerButton, new Vector2(1, 0), new Vector2(-Margin - (CornerButton / 2), Margin + (CornerButton / 2)));
        var ring = new Node("Progress", button.Node);
        ring.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        fill = ring.Add(new UiImage { Sprite = Art("download-fill"), Kind = UiImageKind.Filled, FillMethod = UiFillMethod.Radial, FillAmount = 0, RaycastTarget = false });
        return button;
    }

    private static UiImage Spinner(Node parent)
    {
        var holder = new Node("Loading", parent) { LocalScale = Vector3.Zero };
        holder.Add(new UiRect { Anchor = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(150, 150) });
        var icon = new Node("Spinner", holder);
        icon.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        return icon.Add(new UiImage { Sprite = Art("spinner"), PreserveAspect = true });
    }

    private static UiImage ErrorPanel(Node parent, out ZanthorelButton retry)
    {
        var node = new Node("Error panel", parent) { LocalScale = Vector3.Zero };
        node.Add(new UiRect { Anchor = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(560, 470) });
        var panel = node.Add(new UiImage { Sprite = Sprites.Get("art/kit/panel")! with { Border = new SpriteBorder(48, 60, 48, 48) }, Kind = UiImageKind.Sliced });
        var picture = new Node("Picture", node);
        picture.Add(new UiRect { Anchor = new Vector2(0.5f, 1), SizeDelta = new Vector2(300, 206), AnchoredPosition = new Vector2(0, -135) });
        picture.Add(new UiImage { Sprite = Art("error"), PreserveAspect = true });
        var text = new Node("Text", node);
        text.Add(new UiRect { Anchor = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(480, 70), AnchoredPosition = new Vector2(0, -40) });
        text.Add(new TextLabel { FontSize = 40, Weight = FontWeight.Bold, Color = Color.Hex("#26224A"), AutoSize = true, MinFontSize = 24 });
        text.Add(new TermLabel { Term = "InteractiveVideo.Error" });
        retry = Button(node, "retry", 130, new Vector2(0.5f, 0), new Vector2(0, 90));
        return panel;
    }
}
