using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Text;

namespace Minigame.Pastry;

/// <summary>
/// The shadda on the cake: a cake slides in with a word written on it without its shaddas, and the
/// word is said. The child drags the toothpick that carries the shadda and lets it go over the letter
/// that bears it; a word with two shaddas takes two toothpicks. When the last one is in, the shadda
/// flies up onto the letter and the cake slides away for the next one.
/// </summary>
public sealed partial class PastryGameManager : MonoBase
{
    /// <summary>Share of the gap to the pointer the toothpick closes each tenth of a second.</summary>
    private const float FollowRate = 10f;

    /// <summary>Units a second the toothpick glides home at.</summary>
    private const float HomeSpeed = 5f;

    public Camera mainCamera = null!;

    /// <summary>The toothpick can be dragged and dropped: from a ready word to its last shadda.</summary>
    public bool canPlay;

    public Node cake = null!;

    /// <summary>The word on the cake.</summary>
    public TextLabel mainText = null!;

    /// <summary>The toothpick with the shadda; its first picture is the candle that shows the sign.</summary>
    public Node toothpick = null!;

    /// <summary>The shadda that flies onto the letter; hidden at rest.</summary>
    public Node toothpickTashdid = null!;

    /// <summary>Toothpicks left on the letters already found this round.</summary>
    public List<Node> otherToothpick = [];

    public Vector2 toothpickStartPosition;

    /// <summary>The letters of the shown word that still wait for their shadda.</summary>
    public List<int> trueCharIndexs = [];

    /// <summary>The letter the toothpick was last let go over; -1 for none, and the toothpick goes home.</summary>
    public int selectedCharacterIndex = -1;

    /// <summary>The tutorial hand's targets, one a shadda letter.</summary>
    public List<Node> answers = [];

    public Vector2 answerBottomLeft;

    public Vector2 answerTopRight;

    public Vector3 insidePos;

    public Vector3 outsidePos;

    public bool isFirstRound = true;

    /// <summary>The sound of the toothpick taken up.</summary>
    public AudioClip? pickSound;

    /// <summary>The sound of the toothpick stuck into the cake over a letter.</summary>
    public AudioClip? dropSound;

    /// <summary>The word drawn this round, shaddas and all.</summary>
    public string Word { get; private set; } = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        mainCamera = Camera.Main!;
        toothpickStartPosition = new Vector2(toothpick.Position.X, toothpick.Position.Y);
    }

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: true, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            forcePlayTutorial = true;
        }

        insidePos = cake.Position;
        outsidePos = insidePos + new Vector3(20, 0, 0);
        cake.Position = outsidePos;
        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame()
    {
        BaseUpdate();
        if (canPlay)
        {
            MoveToothpick();
        }
    }

    private void MoveToothpick()
    {
        if (Pointer.IsDown)
        {
            if (Pointer.WasPressedThisFrame && pickSound is not null)
            {
                Sound.PlayAt(pickSound, toothpick.Position);
            }

            var target = PointerWorld();
            var step = MathF.Min(1f, Time.Delta * FollowRate);
            toothpick.Position = Vector3.Lerp(toothpick.Position, new Vector3(target, 0), step) with { Z = 0 };
        }
        else if (Pointer.WasReleasedThisFrame)
        {
            DropAt(PointerWorld().X);
        }
        else if (selectedCharacterIndex == -1)
        {
            var home = new Vector3(toothpickStartPosition, 0);
            toothpick.Position = DraggedPiece.StepTowards(toothpick.Position with { Z = 0 }, home, HomeSpeed * Time.Delta);
        }
    }

    /// <summary>
    /// Lets the toothpick go at a world x: over a letter it stands there and is judged; beside every
    /// letter nothing changes. Nothing is judged unless the round takes answers.
    /// </summary>
    public void DropAt(float x)
    {
        if (!canPlay)
        {
            return;
        }

        var boxes = LetterBoxes();
        var index = ShaddaWord.BoxAt(boxes, x);
        if (index < 0)
        {
            return;
        }

        var (bottomLeft, topRight) = boxes[index];
        selectedCharacterIndex = index;
        if (dropSound is not null)
        {
            Sound.PlayAt(dropSound, toothpick.Position);
        }

        toothpick.Position = new Vector3((bottomLeft.X + topRight.X) / 2, bottomLeft.Y, 0);
        if (!trueCharIndexs.Remove(index))
        {
            WrongAnswer(goToNextRound: false, playAudio: true);
            return;
        }

        if (trueCharIndexs.Count == 0)
        {
            answerBottomLeft = bottomLeft;
            answerTopRight = topRight;
            canPlay = false;
            RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
            return;
        }

        LeaveCopy();
        selectedCharacterIndex = -1;
    }

    /// <summary>The world corners of each shown letter, in the order of the shown word.</summary>
    public List<(Vector2 BottomLeft, Vector2 TopRight)> LetterBoxes() =>
        [.. mainText.GetCharacterBoxes().Select(b => (Flat(b.WorldBottomLeft), Flat(b.WorldTopRight)))];

    private void LeaveCopy()
    {
        var copy = Node.Clone(toothpick, toothpick.Parent, keepWorldPose: true);
        copy.Name = "Toothpick left";
        copy.Position = toothpick.Position;
        otherToothpick.Add(copy);
    }

    private Vector2 PointerWorld() => Flat(mainCamera.ScreenToWorld(Pointer.Position));

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
