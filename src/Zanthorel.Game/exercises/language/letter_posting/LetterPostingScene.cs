/*
 * Lays out the letter posting scene and wires its parts together by reference. The mailbox is made
 * first, because the envelope needs its slot and doors; pegs, letter template and envelope then go
 * into one EmailManager, which joins the stage with those fields already filled. No letter exists
 * yet: the manager stamps them from the template when it starts, shows the pegs it uses, and has
 * the envelope open each round.
 */
using System.Numerics;
using Minigame._1_15;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

/// <summary>
/// A sunny street in front of the post office, between colourful houses: big letters hang from pegs
/// on a line strung between two poles, an envelope waits on the tiled pavement by a bench, and an
/// orange mailbox stands on its post at the kerb.
/// </summary>
[Scene("1_15")]
internal sealed class LetterPostingScene : ExerciseScene
{
    private const float LineY = 3.45f;
    private const float GroundY = -4.3f;
    private const float MailboxX = 9.4f;

    /// <summary>
    /// Left to right, as EmailManager.UsableClips picks pegs by index: four letters use indices 0
    /// to 3 (x from -9.0 to -0.9), three draw from 1 to 4 (x from -6.3 to 1.8). Moving or
    /// reordering entries shifts where those rounds hang.
    /// </summary>
    private static readonly float[] Pegs = [-9.0f, -6.3f, -3.6f, -0.9f, 1.8f, 4.5f];

    protected override void Build(Stage stage)
    {
        stage.Backdrop("street");
        stage.Drifting("cloud", new Vector2(-3f, 4.2f), 0.2f, scale: 0.8f);
        var (mailbox, slot, open, closed) = Mailbox(stage);
        var manager = new EmailManager
        {
            spawnPoints = [.. Pegs.Select(x => Peg(stage, x))],
            letterPrefab = LetterTemplate(stage),
            envelope = EnvelopeOf(stage, mailbox, slot, open, closed),
        };
        stage.Add(manager);
    }

    /// <summary>
    /// The node itself marks the hanging point, which Letter measures from, so a letter's centre
    /// rests at 3.45 - 1.7 = 1.75; only the picture is offset. The peg stays hidden until
    /// HangLetters gives it a letter.
    /// </summary>
    private static Node Peg(Stage stage, float x)
    {
        var clip = new Node("Peg") { LocalPosition = new Vector3(x, LineY, 0) };
        new Node("Picture", clip) { LocalPosition = new Vector3(0, -0.42f, 0) }
            .Add(new SpriteRenderer { Sprite = stage.Art("peg"), SortingLayer = "Middle", SortingOrder = 20 });
        clip.SetActive(false);
        return clip;
    }

    private static Template LetterTemplate(Stage stage)
    {
        var paper = stage.Art("letter");
        return new Template("Letter", root =>
        {
            // Order 10 keeps a hanging letter under its peg (20) and the envelope (30).
            // Envelope.SetLetter lowers it to 1 during posting and puts it back afterwards.
            var group = root.Add(new SortingGroup { SortingLayer = "Middle", SortingOrder = 10 });
            var picture = root.Add(new SpriteRenderer { Sprite = paper, SortingLayer = "Middle" });
            var text = new Node("Sentence", root) { LocalPosition = new Vector3(0, -0.2f, 0) }.Add(new TextLabel
            {
                FontSize = 0.5f,
                Width = 2.3f,
                AutoSize = true,
                Weight = FontWeight.Bold,
                Color = Stage.Ink,
                SortingLayer = "Middle",
                SortingOrder = 1,
            });
            var collider = root.Add(new BoxCollider { Size = paper.WorldSize });
            root.Add(new Touchable { Sound = "audio/effects/rustle" });
            // Only references inside the template are set here; HangLetters must still supply
            // clipTransform and gameManager to each copy.
            root.Add(new Letter { text = text, paper = picture, collider = collider, sortingGroup = group });
        });
    }

    private static (Node Mailbox, Node Slot, Node Open, Node Closed) Mailbox(Stage stage)
    {
        var mailbox = stage.Prop("mailbox", new Vector2(MailboxX, GroundY), order: 3);
        var slot = new Node("Slot", mailbox) { LocalPosition = new Vector3(0, 4.15f, 0) };
        var open = Door(stage, mailbox, "door-open");
        var closed = Door(stage, mailbox, "door-closed");
        // Both doors share one spot, so just one may show at a time; Envelope swaps them.
        closed.SetActive(false);
        return (mailbox, slot, open, closed);
    }

    private static Node Door(Stage stage, Node mailbox, string art)
    {
        var door = new Node(art, mailbox) { LocalPosition = new Vector3(0, 3.25f, 0) };
        door.Add(new SpriteRenderer { Sprite = stage.Art(art), SortingLayer = "Middle", SortingOrder = 4 });
        return door;
    }

    private static Envelope EnvelopeOf(Stage stage, Node mailbox, Node slot, Node open, Node closed)
    {
        var node = new Node("Envelope") { LocalPosition = new Vector3(6.0f, -2.6f, 0) };
        node.Add(new SortingGroup { SortingLayer = "Middle", SortingOrder = 30 });
        var opened = new Node("Open", node);
        opened.Add(new SpriteRenderer { Sprite = stage.Art("envelope-open"), SortingLayer = "Middle" });
        var shut = new Node("Closed", node);
        shut.Add(new SpriteRenderer { Sprite = stage.Art("envelope-closed"), SortingLayer = "Middle" });
        shut.SetActive(false);
        // Its enabled state is what Envelope.IsOpen reports. Its size doesn't decide a drop:
        // Letter posts within 1 unit of the envelope's centre, so a release 1.05 to the side flies
        // back although the box reaches 1.1.
        var collider = node.Add(new BoxCollider { Size = new Vector2(2.2f, 1.6f) });
        node.Add(new Touchable { Sound = "audio/effects/click" });
        return node.Add(new Envelope
        {
            mailBox = mailbox,
            mailBoxMailPosition = slot,
            mailBoxDoorOpen = open,
            mailBoxDoorClosed = closed,
            envelopeOpenGameObject = opened,
            envelopeCloseGameObject = shut,
            collider = collider,
            slideInSound = Clips.Get("audio/effects/whoosh"),
            foldSound = Clips.Get("audio/effects/rustle"),
            closeSound = Clips.Get("audio/effects/puzzle-snap"),
            jumpSound = Clips.Get("audio/effects/hop"),
            doorSound = Clips.Get("audio/effects/drawer-close"),
            shakeSound = Clips.Get("audio/effects/boing"),
        });
    }
}
